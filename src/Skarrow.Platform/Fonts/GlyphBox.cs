namespace Skarrow.Platform.Fonts;

/// <summary>
/// The pixels a glyph covers at some scale, relative to the pen position on the baseline, with y
/// growing downwards: (X0, Y0) is the top-left pixel, (X1, Y1) lies just past the bottom-right one.
/// </summary>
public readonly record struct GlyphBox(int X0, int Y0, int X1, int Y1)
{
    public int Width => X1 - X0;

    public int Height => Y1 - Y0;

    public bool IsEmpty => Width <= 0 || Height <= 0;
}
