/*
 * Checks the packing at two levels. AtlasPacker places single rectangles on one page, and
 * TextureAtlases groups bitmaps by key and spreads a group over as many pages as it needs. The
 * packer tests look at the resulting geometry and mostly leave exact positions open, so another
 * placement strategy can pass. The group test relies on adding everything before pack() is called.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.gfx.atlas;
using Xunit;

namespace Skarrow.Tests.tools;

public class TextureAtlasesTests
{
    /// <summary>
    /// The sizes are a flat list of width and height pairs, placed in the order listed.
    /// </summary>
    [Theory]
    [InlineData(64, 64, new[] { 32, 32, 32, 32, 32, 32, 32, 32 })] // exactly full
    [InlineData(100, 60, new[] { 40, 20, 30, 50, 10, 10, 60, 10, 25, 25, 5, 45 })]
    [InlineData(2048, 2048, new[] { 1028, 516, 1028, 516, 1028, 516, 520, 208, 436, 184, 24, 28 })]
    public void PlacedRectanglesStayOnThePageAndApart(int pageWidth, int pageHeight, int[] sizes)
    {
        var packer = new AtlasPacker(pageWidth, pageHeight);
        var placed = new List<(int x, int y, int w, int h)>();
        for (int i = 0; i < sizes.Length; i += 2)
        {
            Assert.True(packer.tryPlace(sizes[i], sizes[i + 1], out int x, out int y), $"rectangle {i / 2}");
            placed.Add((x, y, sizes[i], sizes[i + 1]));
        }

        foreach ((int x, int y, int w, int h) in placed)
            Assert.True(x >= 0 && y >= 0 && x + w <= pageWidth && y + h <= pageHeight);
        for (int i = 0; i < placed.Count; i++)
        for (int j = i + 1; j < placed.Count; j++)
        {
            (int x, int y, int w, int h) a = placed[i], b = placed[j];
            // The comparisons are strict, so rectangles may share an edge: one ending at x = 32
            // and one starting there do not overlap.
            Assert.False(a.x < b.x + b.w && b.x < a.x + a.w && a.y < b.y + b.h && b.y < a.y + a.h, $"{i} and {j} overlap");
        }
        // The used size reaches to the furthest right and bottom edges, not to the full page size.
        Assert.Equal((placed.Max(p => p.x + p.w), placed.Max(p => p.y + p.h)), (packer.usedWidth, packer.usedHeight));
    }

    [Fact]
    public void ARectangleWithoutRoomIsRefusedAndTheRestOfThePageStaysUsable()
    {
        var packer = new AtlasPacker(64, 64);
        Assert.True(packer.tryPlace(64, 40, out _, out _));

        // Only 24 rows are left below the first rectangle, so a height of 30 fails; a width of 65
        // exceeds the page. The 64 by 24 that follows fits only if neither refusal took any space.
        Assert.False(packer.tryPlace(10, 30, out _, out _));
        Assert.False(packer.tryPlace(65, 1, out _, out _));
        Assert.True(packer.tryPlace(64, 24, out int x, out int y));
        Assert.Equal((0, 40), (x, y));
    }

    [Fact]
    public void AGroupTooLargeForOnePageGoesOnMoreAndItsFirstTierOnTheFirst()
    {
        // Maps a key to its group and tier. A null means no group, and addBitmap then returns
        // false.
        var atlases = new TextureAtlases(key => key.StartsWith("gfxHd/big", StringComparison.Ordinal) ? ("g", 1)
            : key.StartsWith("gfxHd/small", StringComparison.Ordinal) ? ("g", 0) : null);
        // Two sides and four EXTRUDE widths fill MAX_SIZE, so four pictures fit as two by two and
        // the fifth needs a second page.
        int side = TextureAtlases.MAX_SIZE / 2 - 2 * TextureAtlases.EXTRUDE;
        for (int i = 0; i < 5; i++) Assert.True(atlases.addBitmap("gfxHd/big" + i, new Picture(side, side)));
        // Added last but with the lower tier, 0 against 1, so finding it on page 0 shows that tier
        // outranks the order of adding.
        Assert.True(atlases.addBitmap("gfxHd/small", new Picture(8, 8)));
        Assert.False(atlases.addBitmap("gfxHd/alone", new Picture(8, 8)));

        IReadOnlyList<AtlasPage> pages = atlases.pack();

        Assert.Equal(new[] { "gfxHd/atlas/g0", "gfxHd/atlas/g1" }, pages.Select(page => page.name));
        Assert.Contains(pages[0].placements, p => p.member.key == "gfxHd/small");
        Assert.Equal(6, pages.Sum(page => page.placements.Count));
        Assert.All(pages, page => Assert.True(page.width <= TextureAtlases.MAX_SIZE && page.height <= TextureAtlases.MAX_SIZE));
        AtlasPlacement small = pages[0].placements.Single(p => p.member.key == "gfxHd/small");
        Assert.Equal(new AtlasCell(0, 0, 8, 8, small.x, small.y, 8, 8), Assert.Single(small.cells));
    }
}
