using System;
using System.Collections.Generic;

namespace vuz;

public partial class TextField
{
    /// <summary>
    /// Raster sizes are capped here: a field zoomed far in would otherwise ask for glyphs larger than an
    /// atlas page and show nothing. Above the cap the glyphs are drawn enlarged instead.
    /// </summary>
    public const int MaxRasterSize = 512;

    private static readonly GlyphRequests _requests = new();

    /// <summary>The size of a format as the fonts are asked for it: whole units, halves to even, at least 1.</summary>
    internal static int SizeOf(TextFormat format) => WholeSize(format.size ?? 12, int.MaxValue);

    internal static FontStyle StyleOf(TextFormat format) =>
        (FontStyle)((format.bold == true ? 1 : 0) | (format.italic == true ? 2 : 0));

    /// <summary>The advance of a character in field units: the font's whole-pixel advance plus letter spacing.</summary>
    internal static double Advance(char c, TextFormat format)
    {
        int size = SizeOf(format);
        DynamicFont? font = FontLibrary.For(FontLibrary.Get(format.font), c);
        if (font == null) return size / 2.0;
        FontStyle style = StyleOf(format);
        if (!font.GetCharacterInfo(c, out CharacterInfo info, size, style))
        {
            font.RequestCharactersInTexture(new ReadOnlySpan<char>(in c), size, style);
            if (!font.GetCharacterInfo(c, out info, size, style)) return size / 2.0;
        }
        return info.advance + (format.letterSpacing ?? 0);
    }

    /// <summary>The height above and depth below the baseline of text in a format.</summary>
    internal static void VerticalMetrics(TextFormat format, out double ascent, out double descent)
    {
        int size = SizeOf(format);
        DynamicFont? font = FontLibrary.Get(format.font);
        if (font == null || font.fontSize < 1)
        {
            ascent = 0.9 * size;
            descent = 0.25 * size;
            return;
        }
        double scale = size / (double)font.fontSize;
        ascent = scale * font.ascent;
        descent = Math.Max(0, scale * font.lineHeight - ascent);
    }

    /// <summary>
    /// Puts every character of the text into its font's atlas, at its layout size or, with a raster
    /// scale, at its raster size: one request per font, size and style.
    /// </summary>
    private void RequestGlyphs(double? rasterScale)
    {
        _requests.Clear();
        for (int i = 0; i < _text.Length; i++)
        {
            char c = _text[i];
            TextFormat format = _charFormats[i];
            DynamicFont? font = FontLibrary.For(FontLibrary.Get(format.font), c);
            if (font == null) continue;
            int size = rasterScale is double r ? RasterSize(r * SizeOf(format)) : SizeOf(format);
            _requests.Add(font, size, StyleOf(format), c);
        }
        _requests.Send();
    }

    /// <summary>A raster size: whole pixels, halves to even, at least 1 and at most <see cref="MaxRasterSize"/>.</summary>
    internal static int RasterSize(double pixels) => WholeSize(pixels, MaxRasterSize);

    private static int WholeSize(double size, int max)
    {
        double whole = Math.Round(size, MidpointRounding.ToEven);
        if (!(whole >= 1)) return 1;
        return whole >= max ? max : (int)whole;
    }

    /// <summary>Characters gathered per font, size and style, sent as one atlas request each. Reused from call to call.</summary>
    private sealed class GlyphRequests
    {
        private sealed class Group
        {
            public DynamicFont font = null!;
            public int size;
            public FontStyle style;
            public char[] chars = new char[64];
            public int count;
        }

        private readonly List<Group> _groups = new();
        private int _used;

        public void Clear() => _used = 0;

        public void Add(DynamicFont font, int size, FontStyle style, char c)
        {
            Group? group = null;
            for (int i = 0; i < _used; i++)
            {
                Group g = _groups[i];
                if (g.font == font && g.size == size && g.style == style)
                {
                    group = g;
                    break;
                }
            }
            if (group == null)
            {
                if (_used == _groups.Count) _groups.Add(new Group());
                group = _groups[_used++];
                group.font = font;
                group.size = size;
                group.style = style;
                group.count = 0;
            }
            if (group.count == group.chars.Length) Array.Resize(ref group.chars, group.chars.Length * 2);
            group.chars[group.count++] = c;
        }

        public void Send()
        {
            for (int i = 0; i < _used; i++)
            {
                Group g = _groups[i];
                g.font.RequestCharactersInTexture(g.chars.AsSpan(0, g.count), g.size, g.style);
                g.font = null!;
            }
            _used = 0;
        }
    }
}
