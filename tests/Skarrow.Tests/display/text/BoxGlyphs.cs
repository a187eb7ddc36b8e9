using System;
using System.Collections.Generic;
using Skarrow.Platform.Fonts;
using vuz;

namespace Skarrow.Tests.display.text;

/// <summary>
/// A made-up font for layout tables: 100 units per em, ascent 80 and line height 100 (so size 10 has
/// ascent 8, descent 2); every character is a solid box 0.7 em tall standing on the baseline, 0.6 em
/// wide and advancing as much, except the narrow blank and "i" (0.3 em) and the wide "W" and "m"
/// (1.0 and 0.9 em). It has the printable ASCII characters unless told otherwise.
/// </summary>
internal sealed class BoxGlyphs : IGlyphSource
{
    private readonly HashSet<char> _covered = new();

    public BoxGlyphs(string? covered = null)
    {
        if (covered == null)
        {
            for (char c = ' '; c <= '~'; c++) _covered.Add(c);
        }
        else
        {
            foreach (char c in covered) _covered.Add(c);
        }
    }

    public int unitsPerEm => 100;

    public int ascent => 80;

    public int lineHeight => 100;

    public static double EmWidth(char c) => c switch
    {
        ' ' or 'i' => 0.3,
        'W' => 1.0,
        'm' => 0.9,
        _ => 0.6,
    };

    public bool Has(char c) => _covered.Contains(c);

    public bool Render(char c, int pixelSize, GlyphImage image)
    {
        if (!Has(c)) return false;
        int advance = (int)Math.Round(EmWidth(c) * pixelSize);
        if (c == ' ')
        {
            image.Reset(advance, new GlyphBox(0, 0, 0, 0));
            return true;
        }
        image.Reset(advance, new GlyphBox(0, -(int)Math.Round(0.7 * pixelSize), Math.Max(1, advance), 0));
        Array.Fill(image.alpha, (byte)255, 0, image.width * image.height);
        return true;
    }

    /// <summary>A dynamic font of these boxes.</summary>
    public static DynamicFont Font(string name, string? covered = null, int atlasPageSize = 256) =>
        new(name, new BoxGlyphs(covered), atlasPageSize);
}
