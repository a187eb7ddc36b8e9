namespace vuz;

/// <summary>The styles a dynamic font rasterises a character in; the names are the ones glyph requests are grouped by.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
