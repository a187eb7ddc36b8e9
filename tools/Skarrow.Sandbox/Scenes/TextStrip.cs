using System;
using System.Text;
using Skarrow.Platform.Fonts;

namespace Skarrow.Sandbox.Scenes;

/// <summary>
/// One line of text rasterised into a white image whose alpha is the glyph coverage. Characters the first
/// font lacks come from the second. The game's text layer does this properly with a glyph atlas; the test
/// scene only needs to show that the system fonts rasterise.
/// </summary>
internal static class TextStrip
{
    public static (int Width, int Height, byte[] Rgba) Rasterise(string text, float pixelHeight, TrueTypeFont font, TrueTypeFont? fallback)
    {
        const int pad = 2;
        float mainScale = font.ScaleForPixelHeight(pixelHeight);
        int height = (int)MathF.Ceiling(pixelHeight) + 2 * pad;
        float baseline = pad + font.VerticalMetrics.Ascent * mainScale;

        // First pass measures, second pass draws.
        int width = (int)MathF.Ceiling(Layout(text, pixelHeight, font, fallback, null, 0, 0)) + 2 * pad;
        var alpha = new byte[width * height];
        Layout(text, pixelHeight, font, fallback, alpha, width, baseline);

        var rgba = new byte[width * height * 4];
        for (int i = 0; i < alpha.Length; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = alpha[i];
        }

        return (width, height, rgba);
    }

    private static float Layout(string text, float pixelHeight, TrueTypeFont font, TrueTypeFont? fallback,
        byte[]? alpha, int stride, float baseline)
    {
        float pen = 2;
        TrueTypeFont? previousFont = null;
        int previousGlyph = 0;
        foreach (Rune rune in text.EnumerateRunes())
        {
            TrueTypeFont face = font;
            int glyph = font.FindGlyph(rune.Value);
            if (glyph == 0 && fallback != null && fallback.FindGlyph(rune.Value) is int other and not 0)
            {
                face = fallback;
                glyph = other;
            }

            float scale = face.ScaleForPixelHeight(pixelHeight);
            if (face == previousFont)
            {
                pen += face.GetKerning(previousGlyph, glyph) * scale;
            }

            if (alpha != null)
            {
                GlyphBitmap bitmap = face.RasterizeGlyph(glyph, scale);
                int left = (int)MathF.Round(pen) + bitmap.Box.X0;
                int top = (int)MathF.Round(baseline) + bitmap.Box.Y0;
                for (int y = 0; y < bitmap.Height; y++)
                {
                    for (int x = 0; x < bitmap.Width; x++)
                    {
                        int tx = left + x;
                        int ty = top + y;
                        if (tx >= 0 && ty >= 0 && tx < stride && ty < alpha.Length / stride)
                        {
                            // Neighbouring glyph boxes overlap; keep the stronger coverage.
                            int at = ty * stride + tx;
                            alpha[at] = Math.Max(alpha[at], bitmap.Alpha[y * bitmap.Width + x]);
                        }
                    }
                }
            }

            pen += face.GetGlyphMetrics(glyph).Advance * scale;
            previousFont = face;
            previousGlyph = glyph;
        }

        return pen;
    }
}
