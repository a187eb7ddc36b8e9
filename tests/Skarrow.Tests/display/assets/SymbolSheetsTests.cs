/*
 * Checks how named sheets of animation frames become bitmaps, either cut from one grid texture or
 * taken from a texture per frame. SymbolSheets.Get takes a sheet name, a frame number or -1 for
 * all frames in one strip, two scales and a maximum strip width. The tests compare the resulting
 * sizes, texel rectangles and textures with the catalogue that a memory store serves. Later tests
 * replace the store before the first lookup, to see what a missing or faulty catalogue does.
 */
using System;
using System.Linq;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using vuz;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Skarrow.Tests.display.assets;

using Assets = vuz.Assets;

/// <summary>Frames and strips of grid sheets and image sheets, and the catalogue they are read from.</summary>
[Collection(DisplayStatics.Name)]
public sealed class SymbolSheetsTests : IDisposable
{
    /// <summary>
    /// Here w and h give the size of a frame as shown, cw and ch its cell in texels. The pics entry
    /// mixes fractions and a numeric string to test conversion, and its unreadable "columns" does
    /// no harm because the sheet has images. The paged grid begins at texel (30, 12) of its page.
    /// </summary>
    private const string Catalogue = """
        {
          "grid": {"w": 100, "h": 50, "cw": 200, "ch": 100, "frames": 10, "columns": 4},
          "pics": {"w": 10.9, "h": 10, "cw": "20", "ch": 20.7, "frames": 3, "images": [0, -1, 2], "columns": "ignored"},
          "noTexture": {"w": 10, "h": 10, "cw": 10, "ch": 10, "frames": 2, "columns": 2},
          "paged": {"w": 100, "h": 50, "cw": 200, "ch": 100, "frames": 10, "columns": 4, "page": "gfxHd/atlas/race0", "x": 30, "y": 12}
        }
        """;

    /// <summary>
    /// No texture is added for noTexture, nor one for image 1 of pics, whose middle frame is
    /// numbered -1.
    /// </summary>
    private readonly AssetStatics _assets = new(new MemoryAssetStore().Text("symbolSheets/symbolSheets", Catalogue)
        .Texture("symbolSheets/grid", 800, 300).Texture("gfxHd/atlas/race0", 900, 400).Texture("symbolSheets/pics_0", 20, 20).Texture("symbolSheets/pics_2", 20, 20));

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Counts the pieces a bitmap is drawn in. The counter travels by ref because the static lambda
    /// cannot capture a local.
    /// </summary>
    private static int PartCount(BitmapData bitmap)
    {
        int parts = 0;
        bitmap.ForEachPart(0, 0, bitmap.width, bitmap.height, ref parts,
            static (ref int n, RectangleF _, float _, float _, float _, float _) => n++);
        return parts;
    }

    /// <summary>
    /// With 4 columns of 200 by 100 texels, frame 5 is in column 1 of row 1, at (200, 100). Frame
    /// 12 is held to the last frame, 9, which is column 1 of row 2, at (200, 200).
    /// </summary>
    [Theory]
    [InlineData(5, 200, 100)]
    [InlineData(12, 200, 200)] // past the last frame: the last one
    [InlineData(0, 0, 0)]
    public void AGridFrameIsAViewOfItsCellStretchedOverTheFrameSize(int frame, float texelX, float texelY)
    {
        BitmapData bitmap = SymbolSheets.Get("grid", frame, 1, 1, 2048)!;

        Assert.Equal((100, 50, true), (bitmap.width, bitmap.height, bitmap.isView));
        Assert.Same(Assets.LoadTexture("symbolSheets/grid"), bitmap.texture);
        Cell cell = bitmap.CellAt(0, 0, 1, 1);
        Assert.Equal(new RectangleF(0, 0, 100, 50), cell.logical);
        Assert.Equal(new RectangleF(texelX, texelY, 200, 100), cell.texel);
    }

    /// <summary>
    /// The same cell positions as in the plain grid, moved by the page offset: frame 5 lies at (200
    /// + 30, 100 + 12) = (230, 112).
    /// </summary>
    [Theory]
    [InlineData(5, 230, 112)]
    [InlineData(0, 30, 12)]
    public void AGridOnAnAtlasPageHasItsFramesWhereTheGridLiesThere(int frame, float texelX, float texelY)
    {
        BitmapData bitmap = SymbolSheets.Get("paged", frame, 1, 1, 2048)!;
        BitmapData strip = SymbolSheets.Get("paged", -1, 1, 1, 250)!;

        Assert.Same(Assets.LoadTexture("gfxHd/atlas/race0"), bitmap.texture);
        Assert.Equal((100, 50), (bitmap.width, bitmap.height));
        Assert.Equal(new RectangleF(texelX, texelY, 200, 100), bitmap.CellAt(0, 0, 1, 1).texel);
        Assert.Same(bitmap.texture, strip.texture);
        // Two frames fit in 250 pixels, so (150, 225) is column 1 of row 4, frame 9. Its cell at
        // (200, 200) moves by the offset to (230, 212).
        Assert.Equal(new RectangleF(230, 212, 200, 100), strip.CellAt(150, 225, 1, 1).texel);
    }

    [Fact]
    public void AllFramesOfAGridSheetAreOneViewInRowsNoWiderThanAsked()
    {
        BitmapData strip = SymbolSheets.Get("grid", -1, 1, 1, 250)!;

        // 250 / 100 allows 2 frames a row, so 10 frames take 5 rows of 50 pixels: 200 by 250.
        Assert.Equal((200, 250, true), (strip.width, strip.height, strip.isView));
        Assert.Equal(10, PartCount(strip));
        Cell last = strip.CellAt(150, 225, 1, 1);
        Assert.Equal(new RectangleF(100, 200, 100, 50), last.logical);
        Assert.Equal(new RectangleF(200, 200, 200, 100), last.texel);
    }

    /// <summary>
    /// In the first case 100 * 0.001 = 0.1 is floored to 0 and then raised to 1, so a tiny scale
    /// still gives a bitmap with a size.
    /// </summary>
    [Theory]
    [InlineData(0.001, 0.001, 2048, 1, 1)]
    [InlineData(0.5, 0.5, 2048, 50, 25)]
    [InlineData(1, 1, 50, 100, 50)] // narrower than a frame: still one a row
    public void FrameSizesAreScaledFlooredAndAtLeastOne(double scaleX, double scaleY, int maxWidth, int width, int height)
    {
        BitmapData frame = SymbolSheets.Get("grid", 0, scaleX, scaleY, maxWidth)!;
        Assert.Equal((width, height), (frame.width, frame.height));

        BitmapData strip = SymbolSheets.Get("grid", -1, scaleX, scaleY, maxWidth)!;
        // A row holds as many frames as fit, from 1 to 10, and the row count is rounded up. At
        // half scale all ten fit, giving 500 by 25; with a maximum of 50 there is one a row,
        // giving 100 by 500.
        int perRow = Math.Max(1, Math.Min(10, maxWidth / width));
        Assert.Equal((perRow * width, (10 + perRow - 1) / perRow * height), (strip.width, strip.height));
    }

    [Fact]
    public void AnImageSheetFrameIsItsOwnTextureAndANegativeImageNumberAnEmptyFrame()
    {
        BitmapData first = SymbolSheets.Get("pics", 0, 1, 1, 2048)!;
        // Frame 1 has image number -1, so no texture is looked up and a transparent bitmap of the
        // frame size, not a view, comes back.
        BitmapData empty = SymbolSheets.Get("pics", 1, 1, 1, 2048)!;

        Assert.Equal((10, 10, true), (first.width, first.height, first.isView));
        Assert.Same(Assets.LoadTexture("symbolSheets/pics_0"), first.texture);
        Assert.Equal(new RectangleF(0, 0, 20, 20), first.CellAt(0, 0, 1, 1).texel);
        Assert.Equal((10, 10, false), (empty.width, empty.height, empty.isView));
        Assert.Equal(0u, empty.getPixel32(5, 5));
    }

    [Fact]
    public void AllFramesOfAnImageSheetAreDrawnIntoOneNewBitmap()
    {
        BitmapData strip = SymbolSheets.Get("pics", -1, 1, 1, 2048)!;

        // The strip's drawing has to be executed before the device's list of draws is inspected.
        Gpu.ExecuteOffscreen();

        // Three frames of 10 pixels, the width of 10.9 being floored, stand side by side. Separate
        // textures cannot be shown as one view, hence a bitmap with a render texture.
        Assert.Equal((30, 10, false), (strip.width, strip.height, strip.isView));
        // Each frame was drawn from its own texture; the empty one drew nothing.
        GpuTexture?[] drawnFrom = _assets.Renderer.Device.Draws.Where(d => d.Target == strip.renderTexture).Select(d => d.Texture).ToArray();
        Assert.Contains(Assets.LoadTexture("symbolSheets/pics_0"), drawnFrom);
        Assert.Contains(Assets.LoadTexture("symbolSheets/pics_2"), drawnFrom);
    }

    [Fact]
    public void AnUnknownSheetGivesNothingAndAMissingGridTextureNothingForAStrip()
    {
        Assert.True(SymbolSheets.Has("grid"));
        Assert.False(SymbolSheets.Has("none"));
        Assert.Null(SymbolSheets.Get("none", 0, 1, 1, 2048));
        // Without its texture the sheet gives null for a strip, yet a single frame still comes
        // back as an empty bitmap of the right size, so callers must handle both.
        Assert.Null(SymbolSheets.Get("noTexture", -1, 1, 1, 2048));
        BitmapData frame = SymbolSheets.Get("noTexture", 1, 1, 1, 2048)!;
        Assert.Equal((10, 10, false), (frame.width, frame.height, frame.isView));
    }

    [Fact]
    public void MembersAreReadAsNumbersAndTruncated()
    {
        SymbolSheets.Sheet pics = SymbolSheets.Sheets["pics"];

        // w keeps its fraction, while cw is read from the string "20" and ch is cut from 20.7 to
        // 20.
        Assert.Equal(("pics", 10.9, 10.0, 20, 20, 3), (pics.name, pics.w, pics.h, pics.cw, pics.ch, pics.frames));
        Assert.Equal(new[] { 0, -1, 2 }, pics.images);
        Assert.Equal(2.5, SymbolSheets.D("2.5"));
        Assert.Equal(3, SymbolSheets.D(3.0));
    }

    [Fact]
    public void AMissingCatalogueIsLoggedOnceAndLeavesNoSheets()
    {
        var store = new MemoryAssetStore();
        Assets.UseStore(store);
        using LogCapture log = LogCapture.Start();

        // Two lookups must cause one load and one error line: the failed read is remembered as an
        // empty catalogue, not tried again.
        Assert.False(SymbolSheets.Has("grid"));
        Assert.Null(SymbolSheets.Get("grid", 0, 1, 1, 2048));

        LogLine line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Error, "Resources/symbolSheets/symbolSheets.json missing"), (line.Level, line.Message));
        Assert.Equal(new[] { "text:symbolSheets/symbolSheets" }, store.Loads);
    }

    /// <summary>
    /// The cases are a missing cell width, a page without its y offset, a page path outside the
    /// atlas folder, and a page on a sheet that has images.
    /// </summary>
    [Theory]
    [InlineData("\"ch\": 1, \"frames\": 1, \"columns\": 1", "ERROR: Symbol sheet member missing: b.cw")]
    [InlineData("\"cw\": 1, \"ch\": 1, \"frames\": 1, \"columns\": 1, \"page\": \"gfxHd/atlas/p0\", \"x\": 3", "ERROR: Symbol sheet member missing: b.y")]
    [InlineData("\"cw\": 1, \"ch\": 1, \"frames\": 1, \"columns\": 1, \"page\": \"/etc/p0\", \"x\": 3, \"y\": 3", "ERROR: Bad symbol sheet page: b")]
    [InlineData("\"cw\": 1, \"ch\": 1, \"frames\": 1, \"images\": [0], \"page\": \"gfxHd/atlas/p0\", \"x\": 3, \"y\": 3", "ERROR: Bad symbol sheet page: b")]
    public void ABadSheetIsAnErrorAndKeepsTheSheetsBeforeIt(string b, string message)
    {
        // Replace is case-sensitive, so it fills the capital B and leaves the key "b" alone.
        Assets.UseStore(new MemoryAssetStore().Text("symbolSheets/symbolSheets", """
            {"a": {"w": 1, "h": 1, "cw": 1, "ch": 1, "frames": 1, "columns": 1},
             "b": {"w": 1, "h": 1, B},
             "c": {"w": 1, "h": 1, "cw": 1, "ch": 1, "frames": 1, "columns": 1}}
            """.Replace("B", b)));

        // Asking for the good sheet "a" raises the error too, since the first lookup reads the
        // whole catalogue. Afterwards "a" is there, and "c", which follows the bad sheet, is not.
        var error = Assert.Throws<Error>(() => SymbolSheets.Has("a"));

        Assert.Equal(message, error.Message);
        Assert.Equal(new[] { "a" }, SymbolSheets.Sheets.Keys);
    }
}
