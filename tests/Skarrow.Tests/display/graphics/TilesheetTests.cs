/*
 * Checks how a Tilesheet numbers its tiles and turns their pixel rectangles into texture
 * coordinates. Tiles are added with addTileRect and read back with getTileRect, which gives the
 * rectangle, or GetTile, which gives the coordinates along with the bitmap version they belong to.
 */
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.graphics;

/// <summary>Numbered tiles over a bitmap and their texture rectangles.</summary>
[Collection(DisplayStatics.Name)]
public sealed class TilesheetTests : System.IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    [Fact]
    public void TilesAreNumberedInOrderAndNumbersOutsideTheSheetGiveNothing()
    {
        var sheet = new Tilesheet(new BitmapData(32, 32));
        var rect = new Rectangle(0, 0, 8, 8);

        Assert.Equal(0, sheet.addTileRect(rect));
        Assert.Equal(1, sheet.addTileRect(new Rectangle(8, 0, 8, 8), new Point(4, 2)));
        Assert.Equal(2, sheet.addTileRect(new Rectangle(16, 0, 8, 8)));
        // The sheet must have copied the rectangle, so this later change does not move tile 0.
        rect.x = 99;

        Assert.Equal(3, sheet.numTiles);
        Assert.Equal(0, sheet.getTileRect(0)!.x);
        // The same object is handed out on repeated calls, so a caller that changes it changes
        // what the next one sees.
        Assert.Same(sheet.getTileRect(1), sheet.getTileRect(1));
        Assert.Equal((4.0, 2.0), (sheet.GetTile(1)!.centerX, sheet.GetTile(1)!.centerY));
        Assert.Null(sheet.getTileRect(-1));
        Assert.Null(sheet.getTileRect(3));
        Assert.Null(sheet.GetTile(-1));
        Assert.Null(sheet.GetTile(3));
    }

    [Fact]
    public void ATilesTextureRectangleIsRecomputedWhenItsViewBecomesWritable()
    {
        GpuTexture texture = _gpu.Texture(64, 32);
        BitmapData view = BitmapData.fromTextureRegion(texture, 16, 0, 32, 32);
        var sheet = new Tilesheet(view);
        sheet.addTileRect(new Rectangle(0, 0, 16, 16));

        Tilesheet.Tile tile = sheet.GetTile(0)!;
        // The view starts at x = 16 in a texture 64 wide, so the tile runs from 16 / 64 = 0.25 to
        // 32 / 64 = 0.5.
        Assert.Equal((0, 0.25f, 0f, 0.5f, 0.5f), (tile.bitmapVersion, tile.u0, tile.v0, tile.u1, tile.v1));

        // The view now has pixels of its own, 32 by 32, so the offset is gone and u runs from 0 to
        // 16 / 32. Fetch the tile again after such a change instead of keeping old coordinates.
        view.MakeWritable();
        tile = sheet.GetTile(0)!;
        Assert.Equal((1, 0f, 0f, 0.5f, 0.5f), (tile.bitmapVersion, tile.u0, tile.v0, tile.u1, tile.v1));
        Assert.Same(view, sheet.vuzBitmap);
    }
}
