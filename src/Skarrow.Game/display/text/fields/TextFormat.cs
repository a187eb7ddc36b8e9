using System.Collections.Generic;

namespace vuz;

/// <summary>
/// A text style in which every field may be unset (null). Layout and drawing use font, size, color,
/// bold, italic, align, leading and letterSpacing; the other fields are only carried.
/// </summary>
public class TextFormat
{
    public string? font;
    public double? size;
    /// <summary>0xRRGGBB.</summary>
    public int? color;
    public bool? bold;
    public bool? italic;
    public bool? underline;
    public string? url;
    public string? target;
    /// <summary>One of the <see cref="TextFormatAlign"/> values.</summary>
    public string? align;
    public double? leftMargin;
    public double? rightMargin;
    public double? indent;
    public double? leading;
    public double? letterSpacing;
    public double? kerning;
    public List<double>? tabStops;
    public double? blockIndent;
    public bool? bullet;

    public TextFormat(string? font = null, double? size = null, int? color = null, bool? bold = null, bool? italic = null,
        bool? underline = null, string? url = null, string? target = null, string? align = null, double? leftMargin = null,
        double? rightMargin = null, double? indent = null, double? leading = null)
    {
        this.font = font;
        this.size = size;
        this.color = color;
        this.bold = bold;
        this.italic = italic;
        this.underline = underline;
        this.url = url;
        this.target = target;
        this.align = align;
        this.leftMargin = leftMargin;
        this.rightMargin = rightMargin;
        this.indent = indent;
        this.leading = leading;
    }

    /// <summary>A copy of every field (the tab stops as a list of their own).</summary>
    public TextFormat Clone() => new(font, size, color, bold, italic, underline, url, target, align, leftMargin, rightMargin, indent, leading)
    {
        letterSpacing = letterSpacing,
        kerning = kerning,
        tabStops = tabStops == null ? null : new List<double>(tabStops),
        blockIndent = blockIndent,
        bullet = bullet,
    };

    /// <summary>
    /// Takes over the style fields that are set in <paramref name="other"/>; url, target, kerning, tab
    /// stops, block indent and bullet are never taken over.
    /// </summary>
    public void Merge(TextFormat other)
    {
        if (other.font != null) font = other.font;
        if (other.size != null) size = other.size;
        if (other.color != null) color = other.color;
        if (other.bold != null) bold = other.bold;
        if (other.italic != null) italic = other.italic;
        if (other.underline != null) underline = other.underline;
        if (other.align != null) align = other.align;
        if (other.leftMargin != null) leftMargin = other.leftMargin;
        if (other.rightMargin != null) rightMargin = other.rightMargin;
        if (other.indent != null) indent = other.indent;
        if (other.leading != null) leading = other.leading;
        if (other.letterSpacing != null) letterSpacing = other.letterSpacing;
    }
}
