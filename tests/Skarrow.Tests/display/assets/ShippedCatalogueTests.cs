using System;
using System.Linq;
using Skarrow.Platform.Resources;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.assets;

using Assets = vuz.Assets;

/// <summary>The catalogues the asset tool ships read cleanly and name only textures that exist.</summary>
[Collection(DisplayStatics.Name)]
public sealed class ShippedCatalogueTests : IDisposable
{
    private readonly AssetStatics _assets = new();
    private readonly ResourceStore _shipped = new();

    public ShippedCatalogueTests() => Assets.UseStore(_shipped);

    public void Dispose() => _assets.Dispose();

    [Fact]
    public void EveryAtlasImageHasItsTextureAndComesOutAtItsLogicalSize()
    {
        Assert.NotEmpty(Assets.Layouts);
        foreach ((string path, Assets.Layout layout) in Assets.Layouts)
        {
            Assert.True(_shipped.Exists(layout.page ?? path, ResourceKind.Texture), path);
            Assert.NotEmpty(layout.cells);
        }

        // The largest image's texture is much smaller than the image: it is stretched from a few pieces.
        (string largest, Assets.Layout size) = Assets.Layouts.MaxBy(e => e.Value.width * e.Value.height);
        BitmapData bitmap = Assets.getBitmapData(largest + ".png")!;
        Assert.Equal((size.width, size.height), (bitmap.width, bitmap.height));
        bitmap.dispose();

        // An image moved onto an atlas page still answers to its own name, at its own size.
        Assert.NotNull(Assets.Layouts["gfxHd/vehicles/fleet/bumper"].page);
        Assert.True(Assets.exists("gfxHd/vehicles/fleet/bumper.png"));
        BitmapData bumper = Assets.getBitmapData("gfxHd/vehicles/fleet/bumper.png")!;
        Assert.Equal((24, 28, false), (bumper.width, bumper.height, bumper.hasCells));
        bumper.dispose();
    }

    [Fact]
    public void EverySymbolSheetHasItsTextures()
    {
        Assert.NotEmpty(SymbolSheets.Sheets);
        foreach ((string name, SymbolSheets.Sheet sheet) in SymbolSheets.Sheets)
        {
            if (sheet.images == null)
                Assert.True(_shipped.Exists(sheet.gridTexture, ResourceKind.Texture), name);
            else
                foreach (int image in sheet.images)
                    Assert.True(image < 0 || _shipped.Exists(SymbolSheets.Folder + name + "_" + image, ResourceKind.Texture), name + " " + image);
            Assert.True(sheet.frames > 0 && sheet.cw > 0 && sheet.ch > 0, name);
        }
    }
}
