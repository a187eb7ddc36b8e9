/*
 * Scaling-mode texts for Stage.scaleMode, which starts as NO_SCALE; being constants, they are
 * compiled into callers.
 */
namespace vuz;

public static class StageScaleMode
{
    public const string NO_SCALE = "noScale";
    public const string EXACT_FIT = "exactFit";
    public const string SHOW_ALL = "showAll";
    public const string NO_BORDER = "noBorder";
}
