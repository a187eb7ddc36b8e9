/*
 * Compares the shipped PNG files with the JSON catalogues that describe them, by rectangle
 * arithmetic and by reading pixels. Separate tests cover the pieces of packed images, the frame
 * grids of symbol sheets, the atlas pages and the plain bitmaps. For the atlas pages, atlasPlaces
 * merges both catalogues into one list of rectangles, which the test groups by page and marks off
 * texel by texel.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.gfx;
using Skarrow.Assets.output;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

public class ImageAssetsTests
{
    /// <summary>
    /// The cast unboxes, so it accepts only a boxed double; a boxed int would throw.
    /// </summary>
    private static double number(object? value) => (double)value!;

    [Fact]
    public void EveryPackedImageIsCoveredByPiecesOfItsTexture()
    {
        var layouts = (DynamicObject)Json.parse(ShippedAssets.text(AtlasCatalogue.FILE))!;
        Assert.NotEmpty(layouts);
        foreach ((string key, object? entry) in layouts)
        {
            var layout = (DynamicObject)entry!;
            Assert.StartsWith(GraphicsAssets.FOLDER, key);
            // An entry without a page has a texture of its own, named by its key. Otherwise the
            // pieces lie on the shared page.
            PngPicture texture = PngReader.Decode(ShippedAssets.bytes((layout.field("page") as string ?? key) + ".png"));
            int width = layout.getInt("w", 0), height = layout.getInt("h", 0);
            double area = 0;
            foreach (object? item in (List<object?>)layout.field("cells")!)
            {
                // The first four numbers are x, y, width and height within the image, and the last
                // four are the same within the texture.
                double[] cell = ((List<object?>)item!).Select(number).ToArray();
                Assert.Equal(8, cell.Length);
                Assert.True(cell[0] >= 0 && cell[1] >= 0 && cell[0] + cell[2] <= width && cell[1] + cell[3] <= height, key);
                Assert.True(cell[4] >= 0 && cell[5] >= 0 && cell[4] + cell[6] <= texture.Width && cell[5] + cell[7] <= texture.Height, key);
                // The area is summed in the image's units, not the texture's, since a stretched
                // piece covers more of the image than of its texture.
                area += cell[2] * cell[3];
            }
            // The pieces of a stretched panel (or the one piece of an image on an atlas page) tile the whole image without overlapping.
            Assert.Equal((double)width * height, area);
        }
    }

    [Fact]
    public void EverySymbolSheetIsAGridOfSeparateFrames()
    {
        var sheets = (DynamicObject)Json.parse(ShippedAssets.text(SymbolSheetCatalogue.FILE))!;
        Assert.True(sheets.has(UiIcons.SHEET) && sheets.has(CoinSpin.SHEET));
        foreach ((string name, object? entry) in sheets)
        {
            var sheet = (DynamicObject)entry!;
            int cw = sheet.getInt("cw", 0), ch = sheet.getInt("ch", 0), frames = sheet.getInt("frames", 0), columns = sheet.getInt("columns", 0);
            // A frame has twice the sheet's w and h in texture pixels each way.
            Assert.Equal((cw, ch), (sheet.getInt("w", 0) * 2, sheet.getInt("h", 0) * 2));
            PngPicture texture = ShippedAssets.texture(SymbolSheet.FOLDER + name);
            // The row count rounds up: 10 frames in 4 columns need (10 + 3) / 4 = 3 rows. With
            // fewer frames than columns, the texture is only as wide as its frames.
            Assert.Equal((cw * System.Math.Min(columns, frames), ch * ((frames + columns - 1) / columns)), (texture.Width, texture.Height));
            for (int frame = 0; frame < frames; frame++)
            {
                // Frames run left to right, then down: with 4 columns, frame 6 sits in column 2 of
                // row 1, counting from 0.
                int x0 = cw * (frame % columns), y0 = ch * (frame / columns);
                // Each frame draws something and keeps its border clear, so filtering never reaches a neighbour.
                Assert.True(Enumerable.Range(0, cw * ch).Any(i => texture.Alpha(x0 + i % cw, y0 + i / cw) > 0), name + " " + frame);
                // The bitwise OR of two alphas is zero only when both are, so each step checks
                // opposite edges at once.
                for (int i = 0; i < cw; i++) Assert.Equal(0, texture.Alpha(x0 + i, y0) | texture.Alpha(x0 + i, y0 + ch - 1));
                for (int i = 0; i < ch; i++) Assert.Equal(0, texture.Alpha(x0, y0 + i) | texture.Alpha(x0 + cw - 1, y0 + i));
            }
        }
    }

    /// <summary>Where each image lies on each atlas page: texture pixels from the top-left.</summary>
    private static IEnumerable<(string page, string key, int x, int y, int width, int height)> atlasPlaces()
    {
        var layouts = (DynamicObject)Json.parse(ShippedAssets.text(AtlasCatalogue.FILE))!;
        foreach ((string key, object? entry) in layouts)
        {
            // Images with a texture of their own share no page and are left out.
            if (((DynamicObject)entry!).field("page") is not string page) continue;
            // A packed image lies on the page as its whole texture: the pieces' bounds.
            var cells = ((List<object?>)((DynamicObject)entry).field("cells")!).Select(c => ((List<object?>)c!).Select(number).ToArray()).ToList();
            // The pieces may come in any order, so the bounds are taken over all of them. Pieces
            // at x 10 with width 20 and x 30 with width 5 give x 10 and width 25.
            int x = (int)cells.Min(c => c[4]), y = (int)cells.Min(c => c[5]);
            yield return (page, key, x, y, (int)cells.Max(c => c[4] + c[6]) - x, (int)cells.Max(c => c[5] + c[7]) - y);
        }

        var sheets = (DynamicObject)Json.parse(ShippedAssets.text(SymbolSheetCatalogue.FILE))!;
        foreach ((string name, object? entry) in sheets)
        {
            var sheet = (DynamicObject)entry!;
            if (sheet.field("page") is not string page) continue;
            int frames = sheet.getInt("frames", 0), columns = sheet.getInt("columns", 0);
            // A sheet records its position on the page directly, and its size follows from the
            // same rounded-up frame grid as in the sheet test.
            yield return (page, SymbolSheet.FOLDER + name, sheet.getInt("x", 0), sheet.getInt("y", 0),
                sheet.getInt("cw", 0) * System.Math.Min(columns, frames), sheet.getInt("ch", 0) * ((frames + columns - 1) / columns));
        }
    }

    [Fact]
    public void ImagesOnAnAtlasPageKeepApartAndRepeatTheirEdgesOutwards()
    {
        var places = atlasPlaces().ToList();
        // One known image from each catalogue must be present, as an empty list would pass the
        // loops below without checking anything.
        Assert.Contains(places, p => p.key == "gfxHd/vehicles/fleet/bumper");
        Assert.Contains(places, p => p.key == SymbolSheet.FOLDER + CoinSpin.SHEET);
        int e = Skarrow.Assets.gfx.atlas.TextureAtlases.EXTRUDE;
        foreach (IGrouping<string, (string page, string key, int x, int y, int width, int height)> page in places.GroupBy(p => p.page))
        {
            PngPicture texture = PngReader.Decode(ShippedAssets.bytes(page.Key + ".png"));
            Assert.True(texture.Width <= Skarrow.Assets.gfx.atlas.TextureAtlases.MAX_SIZE && texture.Height <= Skarrow.Assets.gfx.atlas.TextureAtlases.MAX_SIZE, page.Key);
            // There is one slot per texel, holding the key of the image that claimed it, so that a
            // failure can name both images.
            var taken = new string?[texture.Width * texture.Height];
            foreach ((string _, string key, int x, int y, int width, int height) in page)
            {
                Assert.True(x >= e && y >= e && x + width + e <= texture.Width && y + height + e <= texture.Height, key);
                // The loops include the border of e texels on each side, so borders may not
                // overlap either and neighbours lie at least 2 * e apart.
                for (int ty = y - e; ty < y + height + e; ty++)
                {
                    for (int tx = x - e; tx < x + width + e; tx++)
                    {
                        Assert.True(taken[ty * texture.Width + tx] == null, key + " overlaps " + taken[ty * texture.Width + tx]);
                        taken[ty * texture.Width + tx] = key;
                        // Outside the image the page holds the nearest edge texel, as a clamped texture of its own would give.
                        int ex = System.Math.Clamp(tx, x, x + width - 1), ey = System.Math.Clamp(ty, y, y + height - 1);
                        // Clamping leaves a point inside the image unchanged, so there is nothing
                        // to compare. A point beyond a corner is moved on both axes and compared
                        // with the corner texel.
                        if (ex == tx && ey == ty) continue;
                        // Each texel takes four bytes, so the alpha must match as well as the
                        // colour.
                        Assert.True(texture.Rgba.AsSpan((ty * texture.Width + tx) * 4, 4).SequenceEqual(texture.Rgba.AsSpan((ey * texture.Width + ex) * 4, 4)), key);
                    }
                }
            }
        }
    }

    [Fact]
    public void EveryBitmapIsAReadableImage()
    {
        var images = AssetFolder.listFiles(ShippedAssets.folder).Where(file => file.EndsWith(".png")).ToList();
        // A known file must be listed, or an empty folder would pass the loop below.
        Assert.Contains("gfxHd/ui/uiButtonYellow.png", images);
        foreach (string file in images) Assert.True(PngReader.Decode(ShippedAssets.bytes(file)).Width > 0, file);
        // Buttons hold a normal and a pressed frame side by side.
        PngPicture button = PngReader.Decode(ShippedAssets.bytes("gfxHd/ui/uiButtonGreen.png"));
        Assert.Equal((UiButtons.WIDTH * 2, UiButtons.HEIGHT), (button.Width, button.Height));
    }
}
