/*
 * Spells the pixel-snapping modes as compile-time strings, giving callers one shared text.
 */
namespace vuz;

public static class PixelSnapping
{
    public const string NEVER = "never";
    public const string AUTO = "auto";
    public const string ALWAYS = "always";
}
