/*
 * Rendering-quality texts for the string field Stage.quality, which starts as HIGH.
 */
namespace vuz;

public static class StageQuality
{
    public const string LOW = "low";
    public const string MEDIUM = "medium";
    public const string HIGH = "high";
    public const string BEST = "best";
}
