using System.Collections.Generic;

namespace vuz;

public partial class TextField
{
    /// <summary>One laid-out line: y is its top in field units, offsetX its alignment offset.</summary>
    public sealed class Line
    {
        public readonly List<Glyph> glyphs = new();
        public double width;
        public double ascent;
        public double descent;
        public double leading;
        public double y;
        public double offsetX;

        internal void Clear()
        {
            glyphs.Clear();
            width = ascent = descent = leading = y = offsetX = 0;
        }
    }

    /// <summary>One character of a line: x is its left edge within the line before alignment.</summary>
    public readonly record struct Glyph(char c, double x, double advance, TextFormat format);
}
