using System;
using System.IO;
using StbTrueTypeSharp;

namespace Skarrow.Platform.Fonts;

/// <summary>
/// One TrueType or OpenType face read through StbTrueTypeSharp: metrics, glyph lookup, kerning and
/// rasterising glyphs into alpha bitmaps. The glyph atlas of the text layer is built on this. Only fonts
/// of the system are read, which fontconfig vouches for.
/// </summary>
public sealed unsafe class TrueTypeFont : IDisposable
{
    private readonly StbTrueType.stbtt_fontinfo _info;
    // The file the face reads from when it was loaded from one; null when the font library holds a copy.
    private readonly MappedFontFile? _mapped;
    private bool _disposed;

    private TrueTypeFont(StbTrueType.stbtt_fontinfo info, MappedFontFile? mapped = null)
    {
        _info = info;
        _mapped = mapped;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        VerticalMetrics = new FontVerticalMetrics(ascent, descent, lineGap);
    }

    /// <summary>Reads face <paramref name="index"/> of a font file's bytes (0 unless the file is a collection).</summary>
    public static TrueTypeFont Load(byte[] data, int index = 0)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The smallest font header is 12 bytes; stb reads it without checking the length.
        if (data.Length < 12 || index < 0)
        {
            throw new InvalidDataException($"not a font (or no face {index} in it)");
        }

        int offset;
        fixed (byte* p = data)
        {
            offset = StbTrueType.stbtt_GetFontOffsetForIndex(p, index);
        }

        StbTrueType.stbtt_fontinfo? info = offset < 0 ? null : StbTrueType.CreateFont(data, offset);
        if (info == null)
        {
            throw new InvalidDataException($"not a font (or no face {index} in it)");
        }

        return new TrueTypeFont(info);
    }

    /// <summary>Face <see cref="SystemFontFile.Index"/> of an installed font, read from the file where it lies.</summary>
    public static TrueTypeFont Load(SystemFontFile file)
    {
        ArgumentNullException.ThrowIfNull(file);
        MappedFontFile mapped = MappedFontFile.Open(file.Path);
        try
        {
            // As for bytes: the header must be there before stb looks at it.
            var info = new StbTrueType.stbtt_fontinfo();
            int offset = mapped.Length < 12 || file.Index < 0 ? -1 : StbTrueType.stbtt_GetFontOffsetForIndex(mapped.Bytes, file.Index);
            if (offset < 0 || offset >= mapped.Length || StbTrueType.stbtt_InitFont(info, mapped.Bytes, offset) == 0)
            {
                throw new InvalidDataException($"not a font (or no face {file.Index} in it)");
            }

            return new TrueTypeFont(info, mapped);
        }
        catch
        {
            mapped.Dispose();
            throw;
        }
    }

    public FontVerticalMetrics VerticalMetrics { get; }

    /// <summary>Scale from font units to pixels so that ascent − descent is <paramref name="pixelHeight"/>.</summary>
    public float ScaleForPixelHeight(float pixelHeight)
    {
        CheckAlive();
        return StbTrueType.stbtt_ScaleForPixelHeight(_info, pixelHeight);
    }

    /// <summary>Scale from font units to pixels so that one em is <paramref name="pixelSize"/>.</summary>
    public float ScaleForEmSize(float pixelSize)
    {
        CheckAlive();
        return StbTrueType.stbtt_ScaleForMappingEmToPixels(_info, pixelSize);
    }

    /// <summary>The glyph of a Unicode code point, or 0 (the missing glyph) when the font has none.</summary>
    public int FindGlyph(int codepoint)
    {
        CheckAlive();
        return StbTrueType.stbtt_FindGlyphIndex(_info, codepoint);
    }

    public bool HasGlyph(int codepoint) => FindGlyph(codepoint) != 0;

    public GlyphMetrics GetGlyphMetrics(int glyph)
    {
        CheckAlive();
        int advance, bearing;
        StbTrueType.stbtt_GetGlyphHMetrics(_info, glyph, &advance, &bearing);
        return new GlyphMetrics(advance, bearing);
    }

    /// <summary>Extra advance in font units between two glyphs written one after the other (usually ≤ 0).</summary>
    public int GetKerning(int firstGlyph, int secondGlyph)
    {
        CheckAlive();
        return StbTrueType.stbtt_GetGlyphKernAdvance(_info, firstGlyph, secondGlyph);
    }

    public GlyphBox GetGlyphBox(int glyph, float scale)
    {
        CheckAlive();
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(_info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        return new GlyphBox(x0, y0, x1, y1);
    }

    /// <summary>
    /// Rasterises a glyph at a scale into <paramref name="destination"/>, its box's top-left pixel at index
    /// 0, <paramref name="stride"/> bytes per row; returns the box. An empty glyph (a blank) writes nothing.
    /// </summary>
    public GlyphBox RasterizeGlyph(int glyph, float scale, Span<byte> destination, int stride)
    {
        GlyphBox box = GetGlyphBox(glyph, scale);
        if (box.IsEmpty)
        {
            return box;
        }

        if (stride < box.Width || destination.Length < (box.Height - 1) * stride + box.Width)
        {
            throw new ArgumentException(
                $"a glyph of {box.Width}x{box.Height} does not fit {destination.Length} bytes with stride {stride}", nameof(destination));
        }

        fixed (byte* p = destination)
        {
            StbTrueType.stbtt_MakeGlyphBitmap(_info, p, box.Width, box.Height, stride, scale, scale, glyph);
        }

        return box;
    }

    public GlyphBitmap RasterizeGlyph(int glyph, float scale)
    {
        GlyphBox box = GetGlyphBox(glyph, scale);
        var alpha = new byte[Math.Max(0, box.Width) * Math.Max(0, box.Height)];
        if (!box.IsEmpty)
        {
            RasterizeGlyph(glyph, scale, alpha, box.Width);
        }

        return new GlyphBitmap(box, alpha);
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            _info.Dispose();
            _mapped?.Dispose();
        }
    }

    private void CheckAlive() => ObjectDisposedException.ThrowIf(_disposed, this);
}
