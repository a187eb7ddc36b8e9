namespace Skarrow.Platform.Fonts;

/// <summary>A glyph's horizontal metrics in font units.</summary>
public readonly record struct GlyphMetrics(int Advance, int LeftSideBearing);
