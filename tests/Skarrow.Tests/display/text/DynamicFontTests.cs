/*
 * Checks how DynamicFont turns requested characters into atlas pages, character records and device
 * textures. A test asks for characters with RequestCharactersInTexture, reads the result with
 * GetCharacterInfo, and compares it with the page bytes or with the pixels a NullGpuDevice holds.
 * The request has to come first, since a look-up alone finds nothing. The box font makes sizes
 * easy to predict: at size 20 an "a" advances 12 and is 14 high.
 */
using System;
using System.Linq;
using Skarrow.Platform.Graphics;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.text;

/// <summary>Characters rasterised into the append-only atlas, their boxes and corners, the synthetic styles and the page textures.</summary>
[Collection(DisplayStatics.Name)]
public sealed class DynamicFontTests : IDisposable
{
    /// <summary>
    /// The graphics device is static, so it is shut down after each test; a device set with
    /// UseDevice in one test doesn't reach the next.
    /// </summary>
    public void Dispose() => Gpu.Shutdown();

    [Fact]
    public void ARequestedCharacterHasItsAdvanceBoxAndCornersOverItsCoverage()
    {
        DynamicFont font = BoxGlyphs.Font("boxes");
        Assert.False(font.GetCharacterInfo('a', out _, 20, FontStyle.Normal));
        font.RequestCharactersInTexture("a", 20, FontStyle.Normal);
        Assert.True(font.GetCharacterInfo('a', out CharacterInfo a, 20, FontStyle.Normal));
        Assert.Equal((12, 0, 0, 12, 14), (a.advance, a.minX, a.minY, a.maxX, a.maxY));

        // The corners enclose exactly the glyph's pixels on the page, which is kept bottom-up in v.
        int size = font.atlasPageSize;
        // The corners are fractions of the page. Columns are u times the size, but rows are (1 -
        // v) times the size, because row 0 of the coverage bytes lies at v = 1. Rounding removes
        // float error before whole pixels are compared.
        int x0 = (int)Math.Round(a.uvTopLeft.X * size), x1 = (int)Math.Round(a.uvBottomRight.X * size);
        int y0 = (int)Math.Round((1 - a.uvTopLeft.Y) * size), y1 = (int)Math.Round((1 - a.uvBottomRight.Y) * size);
        Assert.Equal((12, 14), (x1 - x0, y1 - y0));
        Assert.Equal(a.uvTopLeft.X, a.uvBottomLeft.X);
        Assert.Equal(a.uvTopLeft.Y, a.uvTopRight.Y);
        byte[] page = font.PageCoverage(a.page);
        Assert.All(Enumerable.Range(y0, y1 - y0), y => Assert.All(Enumerable.Range(x0, x1 - x0), x => Assert.Equal(255, page[y * size + x])));
        // The pixel above the top left corner and the one right of the top right corner are empty,
        // so the box isn't cut too small.
        Assert.Equal(0, page[(y0 - 1) * size + x0]);
        Assert.Equal(0, page[y0 * size + x1]);
    }

    [Fact]
    public void BlanksHaveAnAdvanceButNoPlaceAndMissingCharactersNoInformation()
    {
        DynamicFont font = BoxGlyphs.Font("boxes", " a");
        font.RequestCharactersInTexture(" b", 10, FontStyle.Normal);
        Assert.True(font.GetCharacterInfo(' ', out CharacterInfo blank, 10, FontStyle.Normal));
        // Page -1 marks a character that has metrics but no pixels.
        Assert.Equal((3, -1), (blank.advance, blank.page));
        Assert.False(font.GetCharacterInfo('b', out _, 10, FontStyle.Normal));
        Assert.Equal(0, font.pageCount);
    }

    [Fact]
    public void TheAtlasOnlyGrowsAndAFullPageStartsANewTexture()
    {
        DynamicFont font = BoxGlyphs.Font("boxes", atlasPageSize: 64);
        font.RequestCharactersInTexture("a", 20, FontStyle.Normal);
        font.GetCharacterInfo('a', out CharacterInfo first, 20, FontStyle.Normal);
        // Copied, so later writes to the page can't change the bytes compared against.
        byte[] before = (byte[])font.PageCoverage(0).Clone();

        // Nineteen sizes of eight letters are 152 glyphs, far more than two pages of 64 by 64 can
        // hold, so new pages must open.
        for (int size = 21; size < 40; size++) font.RequestCharactersInTexture("abcdefgh", size, FontStyle.Normal);

        Assert.True(font.pageCount > 2);
        font.GetCharacterInfo('a', out CharacterInfo again, 20, FontStyle.Normal);
        Assert.Equal(first, again);
        // Later glyphs only fill pixels that were empty.
        byte[] after = font.PageCoverage(0);
        Assert.All(Enumerable.Range(0, before.Length).Where(i => before[i] != 0), i => Assert.Equal(before[i], after[i]));
        Assert.NotSame(font.TextureOf(0), font.TextureOf(1));
    }

    [Fact]
    public void AGlyphLargerThanAPageIsNotInTheAtlas()
    {
        DynamicFont font = BoxGlyphs.Font("boxes", atlasPageSize: 64);
        font.RequestCharactersInTexture("W", 80, FontStyle.Normal);
        Assert.False(font.GetCharacterInfo('W', out _, 80, FontStyle.Normal));
    }

    [Fact]
    public void BoldWidensTheStrokeAndTheAdvanceItalicSlantsWithoutMovingThePen()
    {
        DynamicFont font = BoxGlyphs.Font("boxes");
        foreach (FontStyle style in Enum.GetValues<FontStyle>()) font.RequestCharactersInTexture("m", 40, style);
        font.GetCharacterInfo('m', out CharacterInfo normal, 40, FontStyle.Normal);
        font.GetCharacterInfo('m', out CharacterInfo bold, 40, FontStyle.Bold);
        font.GetCharacterInfo('m', out CharacterInfo italic, 40, FontStyle.Italic);
        font.GetCharacterInfo('m', out CharacterInfo both, 40, FontStyle.BoldAndItalic);

        Assert.Equal((36, 0, 36, 28), (normal.advance, normal.minX, normal.maxX, normal.maxY));
        // At size 40 bold adds 3 to both the advance and the right edge (36 to 39); italic below
        // keeps the advance of 36 and only widens the box.
        Assert.Equal((39, 0, 39), (bold.advance, bold.minX, bold.maxX));
        Assert.Equal(36, italic.advance);
        Assert.True(italic.maxX > normal.maxX + 4, "the top of an italic glyph leans right");
        Assert.Equal(39, both.advance);
        Assert.True(both.maxX > italic.maxX);

        // In the italic box, the top row starts further right than the bottom row.
        byte[] page = font.PageCoverage(italic.page);
        int size = font.atlasPageSize;
        int left = (int)Math.Round(italic.uvTopLeft.X * size), top = (int)Math.Round((1 - italic.uvTopLeft.Y) * size);
        // Gives the first column whose coverage is above half, so the soft edge of the slanted
        // stroke doesn't count. First throws if a row has no such pixel.
        int FirstInked(int row) => Enumerable.Range(0, italic.glyphWidth).First(x => page[(top + row) * size + left + x] > 127);
        Assert.True(FirstInked(0) > FirstInked(italic.glyphHeight - 1) + 4);
    }

    [Fact]
    public void PageTexturesAreWhiteWithTheCoverageAsAlphaAndFollowNewGlyphsAndNewDevices()
    {
        var device = new NullGpuDevice();
        Gpu.UseDevice(device);
        DynamicFont font = BoxGlyphs.Font("boxes", atlasPageSize: 64);
        font.RequestCharactersInTexture("a", 10, FontStyle.Normal);
        GpuTexture texture = font.TextureOf(0);
        Assert.Equal((64, 64), (texture.Width, texture.Height));
        byte[] pixels = device.PixelsOf(texture);
        Assert.Equal(new byte[] { 255, 255, 255, 0 }, pixels[..4]);
        // Every fourth byte is the alpha. Counting the full ones on both sides compares the
        // coverage without depending on row order.
        Assert.Equal(font.PageCoverage(0).Count(b => b == 255), pixels.Where((_, i) => i % 4 == 3).Count(b => b == 255));

        font.RequestCharactersInTexture("b", 10, FontStyle.Normal);
        Assert.Same(texture, font.TextureOf(0));
        Assert.Contains(device.Calls, call => call.StartsWith("UpdateTexture ", StringComparison.Ordinal));
        Assert.Equal(font.PageCoverage(0).Count(b => b == 255), device.PixelsOf(texture).Where((_, i) => i % 4 == 3).Count(b => b == 255));

        // A texture belongs to the device that made it, so after a change of device the page is
        // uploaded again, with both "a" and "b" on it.
        var other = new NullGpuDevice();
        Gpu.UseDevice(other);
        GpuTexture remade = font.TextureOf(0);
        Assert.NotSame(texture, remade);
        Assert.Equal(device.PixelsOf(texture), other.PixelsOf(remade));
    }
}
