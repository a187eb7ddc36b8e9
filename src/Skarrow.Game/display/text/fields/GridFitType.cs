/*
 * Names grid fitting modes as plain strings, so the compiler checks no value.
 */
namespace vuz;

/// <summary>Carried only.</summary>
public static class GridFitType
{
    public const string NONE = "none";
    public const string PIXEL = "pixel";
    public const string SUBPIXEL = "subpixel";
}
