/*
 * Alignment codes for the string field Stage.align, which starts as TOP_LEFT.
 */
namespace vuz;

public static class StageAlign
{
    public const string TOP_LEFT = "TL";
    public const string TOP = "T";
    public const string LEFT = "L";
}
