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
    private const string Catalogue = """
        {
          "gfxHd/ui/panel": {"w": 120, "h": 60, "cells": [[0, 0, 20, 60, 0, 0, 20, 30], [20, 0, 100, 60, 20, 0, 4, 30]]},
          "gfxHd/ui/bar": {"w": 40.5, "cells": [[0, 0, 40, 10, 0, 0, 8, 8]]}
        }
        """;

    private readonly AssetStatics _assets = new(new MemoryAssetStore()
        .Text("gfx_layouts", Catalogue).Texture("gfxHd/ui/panel", 24, 30).Texture("gfxHd/ui/bar", 8, 8).Texture("gfxHd/flag", 16, 12));

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void AnAtlasIdGivesABitmapOfItsLogicalSizeMadeOfItsCells()
    {
        BitmapData panel = Assets.getBitmapData("gfxHd/ui/panel.png")!;
        BitmapData second = Assets.getBitmapData("gfxHd/ui/panel.png")!;

        Assert.Equal((120, 60, true), (panel.width, panel.height, panel.hasCells));
        Assert.Equal(new RectangleF(20, 0, 4, 30), panel.CellAt(70, 10, 1, 1).texel);
        Assert.NotSame(panel, second);
        Assert.Same(panel.texture, second.texture);
        Assert.Same(Assets.LoadTexture("gfxHd/ui/panel"), panel.texture);
    }

    [Fact]
    public void SizesAreWholeNumbersAndAMissingOneIsZero()
    {
        Assets.Layout bar = Assets.Layouts["gfxHd/ui/bar"];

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

    [Theory]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1, "cells": [[0, 0, 1, 1, 0, 0, 1, "1"]]}, "c": {"w": 1, "h": 1, "cells": []}}""")]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1}, "c": {"w": 1, "h": 1, "cells": []}}""")]
    [InlineData("""{"a": {"w": 1, "h": 1, "cells": []}, "b": {"w": 1, "h": 1, "cells": [[0, 0, 1, 1]]}}""")]
    public void ABadEntryIsAnErrorAndKeepsTheEntriesBeforeIt(string catalogue)
    {
        Assets.UseStore(new MemoryAssetStore().Text("gfx_layouts", catalogue));

        var error = Assert.Throws<Error>(() => Assets.Layouts);

        Assert.StartsWith("ERROR: ", error.Message);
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
