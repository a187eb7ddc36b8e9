/*
 * Names the strings for TextFormat.align, where null means unset and Merge keeps the earlier
 * alignment.
 */
namespace vuz;

public static class TextFormatAlign
{
    public const string LEFT = "left";
    public const string RIGHT = "right";
    public const string CENTER = "center";
    public const string JUSTIFY = "justify";
    public const string START = "start";
    public const string END = "end";
}
