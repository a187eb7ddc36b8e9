/*
 * Checks how a JSON catalogue of images cut into cells turns into bitmaps that share cached
 * textures. Each test gets a fresh AssetStatics, whose memory store answers the loader's requests,
 * then asks the static Assets class for bitmaps or layouts and compares sizes, texture identity
 * and texel rectangles. Tests that need another catalogue swap the store with Assets.UseStore
 * before they first read from it. Because the loader state is static, the class runs in the
 * display statics collection and disposes its AssetStatics.
 */
using System;
using Skarrow.Platform.Graphics;
using vuz;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Skarrow.Tests.display.assets;

using Assets = vuz.Assets;

/// <summary>The atlas catalogue and the bitmaps handed out as views of cached textures.</summary>
[Collection(DisplayStatics.Name)]
public sealed class AtlasTests : IDisposable
{
    /// <summary>
    /// A cell lists eight numbers: x, y, width and height in the image, then the same four in
    /// texels. The second panel cell stretches 4 texels over 100 pixels, which is how a 24 by 30
    /// texture fills a 120 by 60 image. Entries with a page take their texels from that page, and
    /// bar has a fractional width and no height on purpose.
    /// </summary>
    private const string Catalogue = """
        {
          "gfxHd/ui/panel": {"w": 120, "h": 60, "cells": [[0, 0, 20, 60, 0, 0, 20, 30], [20, 0, 100, 60, 20, 0, 4, 30]]},
          "gfxHd/ui/bar": {"w": 40.5, "cells": [[0, 0, 40, 10, 0, 0, 8, 8]]},
          "gfxHd/track/plank": {"w": 30, "h": 10, "page": "gfxHd/atlas/race0", "cells": [[0, 0, 30, 10, 52, 2, 30, 10]]},
          "gfxHd/ui/box": {"w": 90, "h": 20, "page": "gfxHd/atlas/race0", "cells": [[0, 0, 10, 20, 2, 2, 10, 20], [10, 0, 80, 20, 12, 2, 4, 20]]}
        }
        """;

    /// <summary>
    /// xUnit builds a new instance for each test, so no texture cached by one test reaches the
    /// next.
    /// </summary>
    private readonly AssetStatics _assets = new(new MemoryAssetStore()
        .Text("gfx_layouts", Catalogue).Texture("gfxHd/ui/panel", 24, 30).Texture("gfxHd/ui/bar", 8, 8).Texture("gfxHd/flag", 16, 12)
        .Texture("gfxHd/atlas/race0", 100, 40));

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void AnAtlasIdGivesABitmapOfItsLogicalSizeMadeOfItsCells()
    {
        // Two requests for one id must give two bitmap objects over one cached texture, so a
        // caller can dispose its bitmap without taking away the other's.
        BitmapData panel = Assets.getBitmapData("gfxHd/ui/panel.png")!;
        BitmapData second = Assets.getBitmapData("gfxHd/ui/panel.png")!;

        Assert.Equal((120, 60, true), (panel.width, panel.height, panel.hasCells));
        // x = 70 falls in the second cell, which spans 20 to 120, so its texel rectangle comes
        // back.
        Assert.Equal(new RectangleF(20, 0, 4, 30), panel.CellAt(70, 10, 1, 1).texel);
        Assert.NotSame(panel, second);
        Assert.Same(panel.texture, second.texture);
        Assert.Same(Assets.LoadTexture("gfxHd/ui/panel"), panel.texture);
    }

    [Fact]
    public void AnImageOnAnAtlasPageIsARectangleOfThePageAsIfItWereATextureOfItsOwn()
    {
        BitmapData plank = Assets.getBitmapData("gfxHd/track/plank.png")!;

        Assert.True(Assets.exists("gfxHd/track/plank.png"));
        Assert.Same(Assets.LoadTexture("gfxHd/atlas/race0"), plank.texture);
        Assert.Equal((30, 10, true, false), (plank.width, plank.height, plank.isView, plank.hasCells));
        // The page is 100 by 40 and the plank starts at texel (52, 2): 52/100 = 0.52, 2/40 = 0.05,
        // 82/100 = 0.82 and 12/40 = 0.3.
        plank.GetUV(0, 0, 30, 10, out float u0, out float v0, out float u1, out float v1);
        Assert.Equal((0.52f, 0.05f, 0.82f, 0.3f), (u0, v0, u1, v1));
        // A frame cut from it stays on the page too.
        RectangleF frame = plank.subView(10, 0, 10, 10).CellAt(0, 0, 1, 1).texel;
        Assert.Equal((62, 2, 10, 10), ((int)frame.X, (int)frame.Y, (int)Math.Round(frame.Width), (int)Math.Round(frame.Height)));
    }

    [Fact]
    public void APackedImageOnAnAtlasPageIsMadeOfItsCellsThere()
    {
        BitmapData box = Assets.getBitmapData("gfxHd/ui/box.png")!;

        Assert.Same(Assets.LoadTexture("gfxHd/atlas/race0"), box.texture);
        Assert.Equal((90, 20, true), (box.width, box.height, box.hasCells));
        Assert.Equal(new RectangleF(12, 2, 4, 20), box.CellAt(50, 10, 1, 1).texel);
    }

    [Fact]
    public void AMissingPageIsAMissingImage()
    {
        using var log = new CapturedDisplayLog();
        // This store has the catalogue but no textures, so plank is listed while its page cannot
        // be loaded.
        Assets.UseStore(new MemoryAssetStore().Text("gfx_layouts", Catalogue));

        Assert.False(Assets.exists("gfxHd/flag.png"));
        Assert.Null(Assets.getBitmapData("gfxHd/track/plank.png"));
        Assert.Equal(new[] { "Assets.getBitmapData: missing gfxHd/track/plank.png" }, log.lines(DisplayLogLevel.Warning, "Assets"));
    }

    [Fact]
    public void SizesAreWholeNumbersAndAMissingOneIsZero()
    {
        Assets.Layout bar = Assets.Layouts["gfxHd/ui/bar"];

        // 40.5 is cut to 40, and the absent "h" reads as 0 instead of raising an error.
        Assert.Equal((40, 0), (bar.width, bar.height));
        Assert.Equal(new Cell(new RectangleF(0, 0, 40, 10), new RectangleF(0, 0, 8, 8)), Assert.Single(bar.cells));
    }

    [Fact]
    public void AnyOtherIdGivesAViewOfTheWholeTextureAndAMissingOneIsWarnedAbout()
    {
        using var log = new CapturedDisplayLog();

        BitmapData flag = Assets.getBitmapData("gfxHd/flag.png")!;

        Assert.Equal((16, 12, true, false), (flag.width, flag.height, flag.isView, flag.hasCells));
        Assert.Null(Assets.getBitmapData("gfxHd/none.png"));
        Assert.Equal(new[] { "Assets.getBitmapData: missing gfxHd/none.png" }, log.lines(DisplayLogLevel.Warning, "Assets"));
    }

    /// <summary>
    /// The bad entries are, in order: a string among the cell numbers, no cells, a cell of four
    /// numbers, a page that is no string, and a page path that climbs out of the folder.
    /// </summary>
    [Theory]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1, "cells": [[0, 0, 1, 1, 0, 0, 1, "1"]]}, "c": {"w": 1, "h": 1, "cells": []}}""")]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1}, "c": {"w": 1, "h": 1, "cells": []}}""")]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1, "cells": [[0, 0, 1, 1]]}}""")]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1, "page": 7, "cells": [[0, 0, 1, 1, 0, 0, 1, 1]]}}""")]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1, "page": "../../etc/passwd", "cells": [[0, 0, 1, 1, 0, 0, 1, 1]]}}""")]
    public void ABadEntryIsAnErrorAndKeepsTheEntriesBeforeIt(string catalogue)
    {
        Assets.UseStore(new MemoryAssetStore().Text("gfx_layouts", catalogue));

        var error = Assert.Throws<Error>(() => Assets.Layouts);

        Assert.StartsWith("ERROR: ", error.Message);
        // The second read does not throw again: it gives what was read before the bad entry, so
        // "c" is absent as well.
        Assert.Equal(new[] { "a" }, Assets.Layouts.Keys);
    }

    [Fact]
    public void WithoutACatalogueNoIdIsAnAtlas()
    {
        Assets.UseStore(new MemoryAssetStore());

        Assert.Empty(Assets.Layouts);
    }

    [Fact]
    public void OnlyJsonNumbersAreCellNumbers()
    {
        Assert.Equal(2.5f, Assets.F(2.5));
        Assert.Throws<Error>(() => Assets.F("2.5"));
        Assert.Throws<Error>(() => Assets.F(null));
    }
}
