/*
 * Checks bitmap filling, copying, drawing and reading by comparing pixels, and in one place the
 * stored bytes, with colours worked out beforehand. Each test passes its body to GlRenderer.Run
 * along with the fixture, makes its own bitmaps there, changes them and reads them back, mainly
 * through AssertPixel. Colours are written as 0xAARRGGBB with straight alpha, while ReadAll
 * returns RGBA bytes with the colour already multiplied by alpha. Each body ends by disposing its
 * bitmaps and destroying the textures it created.
 */
using System;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.bitmap;

/// <summary>Bitmap drawing and pixel reads on the GL device.</summary>
[Collection(GlCollection.Name)]
public sealed class BitmapDataPixelTests
{
    private const uint Clear = 0x00000000;
    private const uint Red = 0xFFFF0000;
    private const uint Blue = 0xFF0000FF;
    private const uint White = 0xFFFFFFFF;

    /// <summary>
    /// Passed in by xunit through the collection; every test hands it on to GlRenderer.Run.
    /// </summary>
    private readonly XvfbFixture _gl;

    public BitmapDataPixelTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    private static string Hex(uint argb) => "0x" + argb.ToString("X8");

    /// <summary>
    /// The message is built before Assert.True runs, so the pixel is read twice even when the check
    /// passes.
    /// </summary>
    private static void AssertPixel(uint expected, BitmapData bitmap, int x, int y) =>
        Assert.True(expected == bitmap.getPixel32(x, y), $"pixel ({x}, {y}): expected {Hex(expected)}, read {Hex(bitmap.getPixel32(x, y))}");

    [Fact]
    public void A_half_transparent_fill_is_stored_premultiplied_and_reads_back_straight()
    {
        GlRenderer.Run(_gl, () =>
        {
            var bitmap = new BitmapData(8, 8, true, 0);
            bitmap.fillRect(new Rectangle(0, 0, 4, 8), 0x80FF0000);
            // A premultiplied red of 64 at alpha 128 reads as 64·255/128 truncated: 127.
            bitmap.fillRect(new Rectangle(4, 0, 4, 8), 0x80800000);

            byte[] stored = bitmap.ReadAll();
            // Full red at alpha 128 is stored as 255·128/255 = 128. Byte 16 below is the fifth
            // pixel of the row (4 pixels · 4 bytes), the first of the second fill, where
            // 128·128/255 truncates to 64.
            Assert.Equal(new byte[] { 128, 0, 0, 128 }, stored[0..4]);
            Assert.Equal(new byte[] { 64, 0, 0, 128 }, stored[16..20]);
            AssertPixel(0x80FF0000, bitmap, 1, 1);
            AssertPixel(0x807F0000, bitmap, 6, 6);
            // getPixel gives the same colour without its alpha byte.
            Assert.Equal(0x7F0000u, bitmap.getPixel(6, 6));
            // Column 8 is one past the last and column -1 one before the first; reads outside the
            // bitmap give 0 and do not throw.
            AssertPixel(0, bitmap, 8, 0);
            AssertPixel(0, bitmap, -1, 0);

            var opaque = new BitmapData(4, 4, false, 0);
            opaque.fillRect(new Rectangle(0, 0, 4, 4), 0x80FF0000);
            // Without transparency the fill's alpha of 0x80 is dropped and the pixel is fully
            // opaque red, not a blend with the background.
            AssertPixel(Red, opaque, 2, 2);

            bitmap.dispose();
            opaque.dispose();
            // A disposed bitmap still answers: its size is 0 by 0 and a read gives 0.
            Assert.Equal(0, bitmap.width);
            Assert.Equal(0, bitmap.height);
            Assert.Equal(0u, bitmap.getPixel32(1, 1));
        });
    }

    [Fact]
    public void A_bitmap_wider_than_the_texture_cap_keeps_its_logical_pixels()
    {
        GlRenderer.Run(_gl, () =>
        {
            var wide = new BitmapData(3000, 1000);
            Assert.Equal(3000, wide.width);
            // The width is capped at 2048 and the height shrinks by the same factor:
            // 1000·2048/3000 = 682.7, which becomes 683.
            Assert.Equal((2048, 683), (wide.renderTexture!.Width, wide.renderTexture.Height));
            // Coordinates stay logical. Column 2800 falls near texture column 1911, so the reads
            // at 2900 and 2700 lie well to either side of the scaled edge.
            wide.fillRect(new Rectangle(2800, 800, 200, 200), Blue);

            AssertPixel(Blue, wide, 2900, 900);
            AssertPixel(White, wide, 100, 100);
            AssertPixel(White, wide, 2700, 900);
            // The read is scaled back to the logical size: 12,000,000 bytes, not the 2048·683·4 of
            // the texture.
            Assert.Equal(3000 * 1000 * 4, wide.ReadAll().Length);
            wide.dispose();
        });
    }

    [Fact]
    public void Colour_bounds_find_the_one_opaque_pixel()
    {
        GlRenderer.Run(_gl, () =>
        {
            var bitmap = new BitmapData(20, 20, true, 0);
            bitmap.setPixel32(5, 7, Red);
            // The mask keeps only alpha. With false as the last argument the bounds enclose pixels
            // that differ from the colour 0, here just (5, 7).
            Assert.Equal("(x=5, y=7, w=1, h=1)", bitmap.getColorBoundsRect(0xFF000000, 0, false).ToString());
            // With true they enclose the pixels that match. The one opaque pixel is a hole in the
            // middle, so the bounds still span the whole bitmap.
            Assert.Equal("(x=0, y=0, w=20, h=20)", bitmap.getColorBoundsRect(0xFF000000, 0, true).ToString());
            // No pixel is blue, so the result is empty. Leaving out the last argument acts like
            // true, since false would match everything here.
            Assert.Equal("(x=0, y=0, w=0, h=0)", bitmap.getColorBoundsRect(0xFFFFFFFF, Blue).ToString());
            bitmap.dispose();
        });
    }

    [Fact]
    public void Copying_from_a_negative_origin_keeps_the_copy_aligned_and_shortens_it()
    {
        GlRenderer.Run(_gl, () =>
        {
            var source = new BitmapData(100, 100, true, Blue);
            source.fillRect(new Rectangle(0, 0, 5, 5), Red);
            var dest = new BitmapData(100, 100, true, Clear);
            dest.copyPixels(source, new Rectangle(-10, -10, 20, 20), new vuz.Point(0, 0));

            // Source (0, 0) lands at (10, 10), and the copy keeps its requested size of 20.
            AssertPixel(Clear, dest, 9, 9);
            // Source columns 0 to 19 land on 10 to 29: the red block of 5 covers 10 to 14, blue
            // follows up to 29, and 30 is untouched.
            AssertPixel(Red, dest, 10, 10);
            AssertPixel(Red, dest, 14, 14);
            AssertPixel(Blue, dest, 15, 15);
            AssertPixel(Blue, dest, 29, 29);
            AssertPixel(Clear, dest, 30, 30);
            source.dispose();
            dest.dispose();
        });
    }

    [Fact]
    public void Copied_transparent_pixels_replace_the_destination_unless_alpha_is_merged()
    {
        GlRenderer.Run(_gl, () =>
        {
            var source = new BitmapData(4, 1, true, Clear);
            source.setPixel32(0, 0, Red);
            var replaced = new BitmapData(4, 1, true, White);
            var merged = new BitmapData(4, 1, true, White);
            replaced.copyPixels(source, source.rect, new vuz.Point(0, 0));
            // The last argument merges alpha: a transparent source pixel then leaves the white
            // below it, where the plain copy above overwrites it with transparency.
            merged.copyPixels(source, source.rect, new vuz.Point(0, 0), null, null, true);

            AssertPixel(Red, replaced, 0, 0);
            AssertPixel(Clear, replaced, 1, 0);
            AssertPixel(Red, merged, 0, 0);
            AssertPixel(White, merged, 1, 0);
            source.dispose();
            replaced.dispose();
            merged.dispose();
        });
    }

    [Fact]
    public void Copying_and_drawing_a_bitmap_into_itself_reads_the_old_content()
    {
        GlRenderer.Run(_gl, () =>
        {
            var strip = new BitmapData(4, 1, true, Blue);
            strip.setPixel32(0, 0, Red);
            // Source and destination overlap in column 1. Red, blue from columns 0 and 1 go to 1
            // and 2; a copy that read its own output would smear red into column 2.
            strip.copyPixels(strip, new Rectangle(0, 0, 2, 1), new vuz.Point(1, 0));
            AssertPixel(Red, strip, 0, 0);
            AssertPixel(Red, strip, 1, 0);
            AssertPixel(Blue, strip, 2, 0);
            AssertPixel(Blue, strip, 3, 0);

            // The strip is now red, red, blue, blue, and shifting its old content by 2 puts the
            // two reds over the blues.
            strip.draw(strip, new Matrix(1, 0, 0, 1, 2, 0));
            AssertPixel(Red, strip, 2, 0);
            AssertPixel(Red, strip, 3, 0);
            strip.dispose();
        });
    }

    [Fact]
    public void A_tinted_view_shows_its_tint_in_the_first_read_and_when_drawn()
    {
        GlRenderer.Run(_gl, () =>
        {
            GpuTexture texture = Gpu.Device.CreateTexture(2, 2, GpuPixels.Solid(2, 2, 200, 100, 50, 255));
            BitmapData view = BitmapData.fromTexture(texture);
            view.tint(0.5, 0.5, 0.5);
            Assert.True(view.isView);
            // Halving 200, 100 and 50 gives 100, 50 and 25, or 0x64, 0x32 and 0x19, with alpha
            // unchanged. Nothing is drawn before this read, so the tint has to be applied by the
            // read itself.
            AssertPixel(0xFF643219, view, 1, 1);

            var target = new BitmapData(2, 2, true, Clear);
            target.draw(view);
            AssertPixel(0xFF643219, target, 0, 0);
            view.dispose();
            target.dispose();
            // The test created the texture, so it destroys it here, once the view on it is gone.
            Gpu.Device.Destroy(texture);
        });
    }

    [Fact]
    public void Drawing_with_a_clip_leaves_the_rest_and_flood_fill_covers_everything()
    {
        GlRenderer.Run(_gl, () =>
        {
            var red = new BitmapData(10, 10, true, Red);
            var bitmap = new BitmapData(10, 10, true, White);
            // The clip covers columns and rows 2 to 4, so (5, 5) is the first pixel outside it.
            bitmap.draw(red, null, null, null, new Rectangle(2, 2, 3, 3));
            AssertPixel(White, bitmap, 1, 1);
            AssertPixel(Red, bitmap, 2, 2);
            AssertPixel(Red, bitmap, 4, 4);
            AssertPixel(White, bitmap, 5, 5);

            // The clip is gone afterwards.
            bitmap.fillRect(new Rectangle(8, 8, 2, 2), Blue);
            AssertPixel(Blue, bitmap, 9, 9);

            // The seed lies in the red square, yet the formerly white (0, 0) and blue (9, 9) turn
            // green too: the fill does not stop at a change of colour.
            bitmap.floodFill(3, 4, 0xFF00FF00);
            AssertPixel(0xFF00FF00, bitmap, 0, 0);
            AssertPixel(0xFF00FF00, bitmap, 9, 9);
            red.dispose();
            bitmap.dispose();
        });
    }

    [Fact]
    public void Colour_transforms_change_only_their_rectangle_and_clones_are_independent()
    {
        GlRenderer.Run(_gl, () =>
        {
            var bitmap = new BitmapData(4, 4, true, 0xFF808080);
            BitmapData before = bitmap.clone();
            bitmap.colorTransform(new Rectangle(0, 0, 2, 4), new ColorTransform(2, 0, 1, 1, 0, 0, 64, 0));
            // Red is 128·2, clamped to 255; green is multiplied by 0; blue is 128 + 64 = 192, or
            // 0xC0. The clone taken beforehand keeps its grey.
            AssertPixel(0xFFFF00C0, bitmap, 1, 1);
            AssertPixel(0xFF808080, bitmap, 3, 3);
            AssertPixel(0xFF808080, before, 1, 1);

            bitmap.tint(0.5, 0.5, 0.5);
            // Unlike the transform, the tint covers the whole bitmap; 0x80 halves to 0x40 outside
            // the earlier rectangle.
            AssertPixel(0xFF404040, bitmap, 3, 3);
            bitmap.dispose();
            before.dispose();
        });
    }

    [Fact]
    public void Views_of_atlas_cells_read_back_piece_by_piece()
    {
        GlRenderer.Run(_gl, () =>
        {
            // Left half red, right half blue.
            var pixels = new byte[4 * 2 * 4];
            for (int i = 0; i < 8; i++)
            {
                // i % 4 is the column in a row of 4 pixels, so both rows get the same halves.
                // Green keeps the array's initial 0.
                bool left = i % 4 < 2;
                pixels[i * 4] = (byte)(left ? 255 : 0);
                pixels[i * 4 + 2] = (byte)(left ? 0 : 255);
                pixels[i * 4 + 3] = 255;
            }
            GpuTexture atlas = Gpu.Device.CreateTexture(4, 2, pixels);
            // Swapped halves, with a gap no cell covers in between.
            BitmapData view = BitmapData.fromTextureCells(atlas, 6, 2, new[]
            {
                new Cell(new System.Drawing.RectangleF(0, 0, 2, 2), new System.Drawing.RectangleF(2, 0, 2, 2)),
                new Cell(new System.Drawing.RectangleF(4, 0, 2, 2), new System.Drawing.RectangleF(0, 0, 2, 2)),
            });
            // A cell names its place in the view first and its source in the atlas second, so view
            // column 0 shows atlas column 2, which is blue. Columns 2 and 3 have no cell and read
            // as transparent.
            AssertPixel(Blue, view, 0, 0);
            AssertPixel(Clear, view, 3, 1);
            AssertPixel(Red, view, 5, 1);

            // Writing to a view turns it into a bitmap with pixels of its own; the pieces around
            // the written pixel must come along unchanged.
            view.fillRect(new Rectangle(0, 0, 1, 1), White);
            Assert.False(view.isView);
            AssertPixel(White, view, 0, 0);
            AssertPixel(Blue, view, 1, 1);
            AssertPixel(Red, view, 4, 0);
            view.dispose();
            Gpu.Device.Destroy(atlas);
        });
    }
}
