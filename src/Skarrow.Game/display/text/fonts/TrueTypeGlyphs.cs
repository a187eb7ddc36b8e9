using System;
using Skarrow.Platform.Fonts;

namespace vuz;

/// <summary>
/// Glyphs from one or more TrueType or OpenType faces: a character comes from the first face that has
/// it, so a Latin face can be backed by a CJK one. The metrics are the first face's.
/// </summary>
internal sealed class TrueTypeGlyphs : IGlyphSource
{
    private readonly TrueTypeFont[] _faces;

    public TrueTypeGlyphs(params TrueTypeFont[] faces)
    {
        if (faces.Length == 0) throw new ArgumentException("a font needs at least one face", nameof(faces));
        _faces = faces;
        // stb gives the scale for one pixel per em, which is 1 / units per em.
        unitsPerEm = (int)Math.Round(1 / faces[0].ScaleForEmSize(1));
        ascent = faces[0].VerticalMetrics.Ascent;
        lineHeight = faces[0].VerticalMetrics.LineHeight;
    }

    public int unitsPerEm { get; }

    public int ascent { get; }

    public int lineHeight { get; }

    public bool Has(char c) => Find(c, out _) != null;

    public bool Render(char c, int pixelSize, GlyphImage image)
    {
        TrueTypeFont? face = Find(c, out int glyph);
        if (face == null) return false;
        float scale = face.ScaleForEmSize(pixelSize);
        GlyphMetrics metrics = face.GetGlyphMetrics(glyph);
        GlyphBox box = face.GetGlyphBox(glyph, scale);
        image.Reset((int)Math.Round(metrics.Advance * scale), box);
        if (!box.IsEmpty) face.RasterizeGlyph(glyph, scale, image.alpha, box.Width);
        return true;
    }

    private TrueTypeFont? Find(char c, out int glyph)
    {
        foreach (TrueTypeFont face in _faces)
        {
            glyph = face.FindGlyph(c);
            if (glyph != 0) return face;
        }
        glyph = 0;
        return null;
    }
}
