using System.Numerics;

namespace vuz;

/// <summary>
/// One character of a dynamic font at one pixel size and style, as it sits in the glyph atlas: its
/// whole-pixel advance, its pixel box relative to the pen on the baseline (y up), the atlas page it is on
/// and the page's texture coordinates of its four corners (v up: v = 0 is the page's bottom row).
/// </summary>
public readonly record struct CharacterInfo(
    char index,
    int size,
    FontStyle style,
    int advance,
    int minX,
    int minY,
    int maxX,
    int maxY,
    int page,
    Vector2 uvTopLeft,
    Vector2 uvTopRight,
    Vector2 uvBottomRight,
    Vector2 uvBottomLeft)
{
    public int glyphWidth => maxX - minX;

    public int glyphHeight => maxY - minY;
}
