namespace Skarrow.Platform.Fonts;

/// <summary>A rasterised glyph: one coverage byte per pixel, rows top first, placed by its box.</summary>
public sealed record GlyphBitmap(GlyphBox Box, byte[] Alpha)
{
    public int Width => Box.Width;

    public int Height => Box.Height;
}
