/*
 * Checks TrueTypeFont against a real Latin font: metrics, kerning, glyph bitmaps, and the refusal
 * of bad data. Most tests go from a character to a glyph index with FindGlyph and from a pixel
 * height to a scale, then pass both to RasterizeGlyph. Loading from a file and loading from bytes
 * are held to the same results and the same exception. Each loaded font is disposed by its own
 * test.
 */
using System;
using System.IO;
using System.Linq;
using Skarrow.Platform.Fonts;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Platform.Fonts;

public class TrueTypeFontTests
{
    private static TrueTypeFont LoadLatin() =>
        TrueTypeFont.Load(SystemPackages.Latin());

    [Fact]
    public void MetricsAdvanceAndKerningComeFromTheFont()
    {
        using TrueTypeFont font = LoadLatin();

        FontVerticalMetrics metrics = font.VerticalMetrics;
        Assert.True(metrics.Ascent > 0 && metrics.Descent < 0);
        // Descent is negative, so subtracting it adds the depth below the baseline to the height
        // above it.
        Assert.Equal(metrics.Ascent - metrics.Descent + metrics.LineGap, metrics.LineHeight);
        float scale = font.ScaleForPixelHeight(32);
        // The scale fits ascent to descent into the pixel height; the line gap is left out of the
        // 32 pixels.
        Assert.Equal(32f, (metrics.Ascent - metrics.Descent) * scale, 3);

        int a = font.FindGlyph('A');
        int v = font.FindGlyph('V');
        Assert.True(font.GetGlyphMetrics(a).Advance > 0);
        Assert.True(font.GetKerning(a, v) < 0, "A and V move closer together");
        // A private use code point the font has no glyph for gives index 0, the missing glyph in
        // TrueType.
        Assert.Equal(0, font.FindGlyph(0x10FFFD));
    }

    [Fact]
    public void AGlyphRasterisesAboveTheBaselineWithSoftEdges()
    {
        using TrueTypeFont font = LoadLatin();
        float scale = font.ScaleForPixelHeight(32);

        GlyphBitmap glyph = font.RasterizeGlyph(font.FindGlyph('O'), scale);

        // Y runs downwards from the baseline at 0, so a negative Y0 lies above it, and Y1 may end
        // at most 2 pixels short of it.
        Assert.True(glyph.Box.Y0 < 0 && glyph.Box.Y1 > -3, "the letter stands on the baseline");
        Assert.Equal(glyph.Width * glyph.Height, glyph.Alpha.Length);
        Assert.Contains((byte)255, glyph.Alpha);
        Assert.Contains((byte)0, glyph.Alpha);
        // Values between 0 and 255 are partly covered edge pixels, which a plain on-or-off bitmap
        // would lack.
        Assert.Contains(glyph.Alpha, b => b is > 0 and < 255);
    }

    [Fact]
    public void RasterisingIntoAnAtlasRowMatchesTheGlyphBitmap()
    {
        using TrueTypeFont font = LoadLatin();
        float scale = font.ScaleForPixelHeight(20);
        int glyph = font.FindGlyph('g');
        GlyphBitmap alone = font.RasterizeGlyph(glyph, scale);
        const int stride = 64;
        // The 3 extra bytes shift the glyph from the start of the array, so that an offset the
        // rasteriser ignored would show.
        var atlas = new byte[stride * alone.Height + 3];

        GlyphBox box = font.RasterizeGlyph(glyph, scale, atlas.AsSpan(3), stride);

        Assert.Equal(alone.Box, box);
        for (int row = 0; row < box.Height; row++)
        {
            // The lone bitmap is packed, with rows box.Width apart, while atlas rows lie 64 apart
            // behind the 3-byte offset, so rows are compared one at a time.
            Assert.Equal(alone.Alpha.Skip(row * box.Width).Take(box.Width), atlas.Skip(3 + row * stride).Take(box.Width));
        }

        // The buffer holds a single row, too little for a glyph several rows high.
        Assert.Throws<ArgumentException>(() => font.RasterizeGlyph(glyph, scale, new byte[box.Width], box.Width));
    }

    [Fact]
    public void ABlankHasAnAdvanceButNoPixels()
    {
        using TrueTypeFont font = LoadLatin();
        int space = font.FindGlyph(' ');

        GlyphBitmap glyph = font.RasterizeGlyph(space, font.ScaleForPixelHeight(24));

        Assert.True(glyph.Box.IsEmpty);
        Assert.Empty(glyph.Alpha);
        Assert.True(font.GetGlyphMetrics(space).Advance > 0);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(11, false)]
    [InlineData(4096, false)]
    [InlineData(0, true)]
    [InlineData(11, true)]
    [InlineData(4096, true)]
    public void BytesThatAreNoFontAreRefused(int length, bool fromFile)
    {
        using var folder = new TempFolder();
        string path = folder.Write("font.ttf", new byte[length]);

        // Both overloads must raise exactly this exception type, as Assert.Throws does not accept
        // a derived one.
        Assert.Throws<InvalidDataException>(() => fromFile
            ? TrueTypeFont.Load(new SystemFontFile(path, 0, "None"))
            : TrueTypeFont.Load(new byte[length]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFaceIndexPastASingleFontIsRefused(bool fromFile)
    {
        SystemFontFile latin = SystemPackages.Latin();
        byte[] data = File.ReadAllBytes(latin.Path);

        // The data itself is valid here; face index 1 is what must be refused, since the file
        // holds one face at index 0.
        Assert.Throws<InvalidDataException>(() => fromFile
            ? TrueTypeFont.Load(latin with { Index = 1 })
            : TrueTypeFont.Load(data, 1));
    }

    [Fact]
    public void AFontReadFromItsFileGivesTheGlyphsOfItsBytes()
    {
        SystemFontFile latin = SystemPackages.Latin();
        using TrueTypeFont fromFile = TrueTypeFont.Load(latin);
        using TrueTypeFont fromBytes = TrueTypeFont.Load(File.ReadAllBytes(latin.Path), latin.Index);

        int glyph = fromFile.FindGlyph('Ж');
        // Equal indices let the one glyph value serve both fonts below.
        Assert.Equal(fromBytes.FindGlyph('Ж'), glyph);
        GlyphBitmap a = fromFile.RasterizeGlyph(glyph, fromFile.ScaleForPixelHeight(40)), b = fromBytes.RasterizeGlyph(glyph, fromBytes.ScaleForPixelHeight(40));
        Assert.Equal(b.Box, a.Box);
        Assert.Equal(b.Alpha, a.Alpha);
    }
}
