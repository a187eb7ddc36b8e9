/*
 * Window-mode texts for the string field Stage.displayState, which starts as NORMAL.
 */
namespace vuz;

public static class StageDisplayState
{
    public const string NORMAL = "normal";
    public const string FULL_SCREEN = "fullScreen";
    public const string FULL_SCREEN_INTERACTIVE = "fullScreenInteractive";
}
