namespace vuz;

/// <summary>
/// The outlines behind a dynamic font: its vertical metrics in font units and each character rendered
/// at a pixel size (pixels per em).
/// </summary>
internal interface IGlyphSource
{
    /// <summary>Font units per em; the dynamic font's nominal size.</summary>
    int unitsPerEm { get; }

    /// <summary>Height above the baseline, in font units.</summary>
    int ascent { get; }

    /// <summary>Distance from one baseline to the next (ascent + depth below the baseline + line gap), in font units.</summary>
    int lineHeight { get; }

    /// <summary>Whether the source has an outline (or an empty glyph such as a blank) for the character.</summary>
    bool Has(char c);

    /// <summary>Renders the character at a pixel size into <paramref name="image"/>; false when the source does not have it.</summary>
    bool Render(char c, int pixelSize, GlyphImage image);
}
