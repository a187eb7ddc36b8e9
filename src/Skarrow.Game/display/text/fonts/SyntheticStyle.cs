using System;
using Skarrow.Platform.Fonts;

namespace vuz;

/// <summary>
/// Bold and italic made from the regular outlines, since the game's fonts come as one regular face each:
/// bold smears every row to the right by a stroke of about a sixteenth of the size (and advances by as
/// much more), italic slants the rows above the baseline to the right and those below it to the left.
/// </summary>
internal static class SyntheticStyle
{
    /// <summary>Horizontal shift per pixel of height above the baseline.</summary>
    public const double Slant = 0.2;

    /// <summary>The extra stroke width of bold at a pixel size, at least one pixel.</summary>
    public static int BoldStroke(int pixelSize) => Math.Max(1, (pixelSize + 8) / 16);

    /// <summary>
    /// The character in <paramref name="style"/>: <paramref name="regular"/> itself for the normal style,
    /// otherwise one of the two work images, which are overwritten.
    /// </summary>
    public static GlyphImage Apply(FontStyle style, int pixelSize, GlyphImage regular, GlyphImage work1, GlyphImage work2)
    {
        GlyphImage image = regular;
        if (style is FontStyle.Bold or FontStyle.BoldAndItalic)
        {
            Embolden(image, BoldStroke(pixelSize), work1);
            image = work1;
        }
        if (style is FontStyle.Italic or FontStyle.BoldAndItalic)
        {
            Slope(image, work2);
            image = work2;
        }
        return image;
    }

    private static void Embolden(GlyphImage source, int stroke, GlyphImage target)
    {
        if (source.box.IsEmpty)
        {
            target.Reset(source.advance + stroke, source.box);
            return;
        }
        GlyphBox box = source.box;
        target.Reset(source.advance + stroke, new GlyphBox(box.X0, box.Y0, box.X1 + stroke, box.Y1));
        int sw = source.width, tw = target.width;
        for (int y = 0; y < source.height; y++)
        {
            for (int x = 0; x < tw; x++)
            {
                byte most = 0;
                for (int k = Math.Max(0, x - stroke); k <= Math.Min(sw - 1, x); k++)
                    most = Math.Max(most, source.alpha[y * sw + k]);
                target.alpha[y * tw + x] = most;
            }
        }
    }

    private static void Slope(GlyphImage source, GlyphImage target)
    {
        if (source.box.IsEmpty)
        {
            target.Reset(source.advance, source.box);
            return;
        }
        GlyphBox box = source.box;
        // Row y (y down from the baseline) moves right by Slant times the height of its centre above the baseline.
        double top = -(box.Y0 + 0.5) * Slant, bottom = -(box.Y1 - 0.5) * Slant;
        int grow0 = (int)Math.Floor(Math.Min(top, bottom)), grow1 = (int)Math.Ceiling(Math.Max(top, bottom));
        target.Reset(source.advance, new GlyphBox(box.X0 + grow0, box.Y0, box.X1 + grow1, box.Y1));
        int sw = source.width, tw = target.width;
        for (int y = 0; y < source.height; y++)
        {
            double shift = -(box.Y0 + y + 0.5) * Slant - grow0;
            for (int x = 0; x < tw; x++)
            {
                // The source position that lands on this pixel, read between its two neighbours.
                double sx = x - shift;
                int left = (int)Math.Floor(sx);
                double t = sx - left;
                double a = Sample(source.alpha, sw, y, left) * (1 - t) + Sample(source.alpha, sw, y, left + 1) * t;
                target.alpha[y * tw + x] = (byte)Math.Round(a);
            }
        }
    }

    private static byte Sample(byte[] alpha, int width, int row, int x) => x < 0 || x >= width ? (byte)0 : alpha[row * width + x];
}
