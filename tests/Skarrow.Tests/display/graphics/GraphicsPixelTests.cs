/*
 * Draws vector graphics into a `BitmapData` on a real GL device and compares single pixels with
 * values worked out by hand. Everything that touches the device runs inside `GlRenderer.Run`. One
 * test stresses a mesh too large for 16-bit indices; the other renders the scene built by
 * `Picture`, using textures from `Checker` and `TileAtlas`, and also saves it as a PNG.
 */
using System;
using System.IO;
using Skarrow.Assets.gfx.png;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.graphics;

/// <summary>Vector graphics drawn into bitmaps on the GL device.</summary>
[Collection(GlCollection.Name)]
public sealed class GraphicsPixelTests
{
    /// <summary>Where the picture of gradients, shapes, a bitmap fill and tiles is written to be looked at.</summary>
    public static readonly string PicturePath = Path.Combine(Path.GetTempPath(), "skarrow-vector-graphics.png");

    /// <summary>
    /// Shared by the tests, so it must not be modified; `Picture` fills in a matrix of its own for
    /// the gradient boxes.
    /// </summary>
    private static readonly Matrix Identity = new(1, 0, 0, 1, 0, 0);

    private readonly XvfbFixture _gl;

    public GraphicsPixelTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    /// <summary>
    /// Splits a 32-bit ARGB value: 0xFF20283A gives (32, 40, 58, 255). Alpha needs no mask because
    /// shifting an unsigned value brings in zeros.
    /// </summary>
    private static (int r, int g, int b, int a) Pixel(BitmapData bitmap, int x, int y)
    {
        uint p = bitmap.getPixel32(x, y);
        return ((int)(p >> 16) & 0xFF, (int)(p >> 8) & 0xFF, (int)p & 0xFF, (int)(p >> 24));
    }

    private static void AssertNear((int r, int g, int b, int a) expected, (int r, int g, int b, int a) actual, int tolerance, string what) =>
        Assert.True(Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance
                && Math.Abs(expected.b - actual.b) <= tolerance && Math.Abs(expected.a - actual.a) <= tolerance,
            $"{what}: expected {expected}, read {actual}");

    [Fact]
    public void A_line_mesh_larger_than_one_batch_draws_every_segment()
    {
        GlRenderer.Run(_gl, () =>
        {
            // 100 rows of 170 one-pixel segments: 68000 vertices in one mesh, more than 16-bit indices reach.
            var g = new Graphics();
            // A line of width 1 centred on row + 0.5 covers exactly one pixel row, which is why
            // the pixels can be compared with tolerance 0.
            g.lineStyle(1, 0xFF0000);
            for (int row = 0; row < 100; row++)
            {
                g.moveTo(0, row + 0.5);
                for (int x = 1; x <= 170; x++) g.lineTo(x, row + 0.5);
            }
            // The 17000 segments at 4 vertices each stay in a single command, so any splitting
            // into batches has to happen in `Render`.
            var mesh = Assert.IsType<MeshCmd>(Assert.Single(g.Commands));
            Assert.Equal(68000, mesh.pos.Count);

            var target = new BitmapData(170, 100, true, 0);
            target.BeginDraw();
            g.Render(Identity, null, GpuBlend.Normal);
            // In drawing order, vertex 65536 belongs to segment 16384, which is in row 96. The two
            // points in row 99 therefore prove that the part beyond 16-bit reach is drawn.
            foreach ((int x, int y) in new[] { (0, 0), (169, 0), (85, 50), (0, 99), (169, 99) })
                AssertNear((255, 0, 0, 255), Pixel(target, x, y), 0, $"segment at ({x}, {y})");
            target.dispose();
        });
    }

    [Fact]
    public void Gradients_shapes_a_bitmap_fill_and_tiles_land_where_they_should()
    {
        GlRenderer.Run(_gl, () =>
        {
            GpuTexture checker = Gpu.Device.CreateTexture(16, 16, Checker(16, 8, 0xE0E0E0, 0x3070C0));
            GpuTexture atlas = Gpu.Device.CreateTexture(32, 16, TileAtlas());
            BitmapData checkerView = BitmapData.fromTexture(checker);
            BitmapData atlasView = BitmapData.fromTexture(atlas);
            var sheet = new Tilesheet(atlasView);
            // Tile ids follow the order of these calls: yellow is 0 and cyan is 1. The point (8,
            // 8) is the tile's centre, so tiles are placed and rotated about it.
            sheet.addTileRect(new Rectangle(0, 0, 16, 16), new vuz.Point(8, 8));
            sheet.addTileRect(new Rectangle(16, 0, 16, 16), new vuz.Point(8, 8));

            Graphics g = Picture(checkerView, sheet);
            var target = new BitmapData(400, 300, true, 0xFF20283A);
            target.BeginDraw();
            g.Render(Identity, null, GpuBlend.Normal);

            byte[] rows = TestPixels.TopRowFirst(target.ReadAll(), target.width, target.height);
            // Written before the first assertion, so the picture is there to look at even when a
            // pixel is wrong.
            File.WriteAllBytes(PicturePath, PngFile.encode(target.width, target.height, rows));

            // Linear gradient: red at the left end, yellow in the middle, blue at the right end.
            AssertNear((255, 0, 0, 255), Pixel(target, 22, 70), 8, "linear gradient, left");
            AssertNear((255, 255, 0, 255), Pixel(target, 105, 70), 8, "linear gradient, middle");
            // Pixel 188 has its centre at 168.5 of 170, which is ratio 252.75 rather than 255. Red
            // and green are still about 4.5 there, hence the tolerance.
            AssertNear((0, 0, 255, 255), Pixel(target, 188, 70), 8, "linear gradient, right");
            // Radial gradient: white in the centre, fading out to the background at the rim.
            AssertNear((255, 255, 255, 255), Pixel(target, 300, 75), 12, "radial gradient, centre");
            // The circle ends at y = 75 + 60 = 135, so this pixel is the last one inside, where
            // alpha has almost reached 0.
            AssertNear((0x20, 0x28, 0x3A, 255), Pixel(target, 300, 134), 12, "radial gradient, rim");
            // Rounded rectangle: the corner is cut, the inside is green, the outline white.
            AssertNear((0x20, 0x28, 0x3A, 255), Pixel(target, 21, 151), 0, "rounded rectangle, corner");
            AssertNear((0x30, 0xA0, 0x50, 255), Pixel(target, 100, 210), 0, "rounded rectangle, inside");
            // The outline is 3 wide and centred on y = 150, so it spans 148.5 to 151.5 and covers
            // this pixel completely.
            AssertNear((255, 255, 255, 255), Pixel(target, 100, 149), 0, "rounded rectangle, outer half of the outline");
            // Bitmap fill repeats the checker every 16 pixels, from the fill's origin.
            AssertNear((0xE0, 0xE0, 0xE0, 255), Pixel(target, 214, 154), 0, "checker, light square");
            // Measured from the fill's origin at x = 210, pixel 222 is texel 12, in the dark
            // square. Pixel 230 is texel 20, which wraps round to 4 and is light again.
            AssertNear((0x30, 0x70, 0xC0, 255), Pixel(target, 222, 154), 0, "checker, dark square");
            AssertNear((0xE0, 0xE0, 0xE0, 255), Pixel(target, 230, 154), 0, "checker, repeated");
            // Tiles: a plain yellow tile, a cyan tile tinted to half green, one at half alpha, and the skipped ones.
            AssertNear((255, 220, 0, 255), Pixel(target, 320, 180), 0, "yellow tile");
            AssertNear((0, 110, 220, 255), Pixel(target, 360, 180), 2, "cyan tile, green halved");
            // Each channel is the mean of tile and background, for example (255 + 32) / 2 = 143
            // for red.
            AssertNear(((255 + 0x20) / 2, (220 + 0x28) / 2, 0x3A / 2, 255), Pixel(target, 320, 250), 2, "tile at half alpha");
            AssertNear((0x20, 0x28, 0x3A, 255), Pixel(target, 360, 250), 0, "tile with alpha 0 is skipped");

            target.dispose();
            // The test created the textures itself, so it destroys them separately after disposing
            // of the views.
            checkerView.dispose();
            atlasView.dispose();
            Gpu.Device.Destroy(checker);
            Gpu.Device.Destroy(atlas);
        });
    }

    private static Graphics Picture(BitmapData checker, Tilesheet sheet)
    {
        var g = new Graphics();

        var box = new Matrix(1, 0, 0, 1, 0, 0);
        box.createGradientBox(170, 110, 0, 20, 20);
        g.beginGradientFill("linear", new[] { 0xFF0000, 0xFFFF00, 0x0000FF }, new[] { 1.0, 1.0, 1.0 }, new[] { 0, 128, 255 }, box);
        g.drawRect(20, 20, 170, 110);
        g.endFill();

        box.createGradientBox(120, 120, 0, 240, 15);
        // The last two stops have the same orange and differ only in alpha, so the rim fades out
        // without changing hue.
        g.beginGradientFill("radial", new[] { 0xFFFFFF, 0xFF8000, 0xFF8000 }, new[] { 1.0, 1.0, 0.0 }, new[] { 0, 100, 255 }, box);
        g.drawCircle(300, 75, 60);
        g.endFill();

        g.lineStyle(3, 0xFFFFFF);
        g.beginFill(0x30A050);
        g.drawRoundRect(20, 150, 170, 120, 40);
        g.endFill();
        // Ends the outline, so that the bitmap fill below is drawn without one.
        g.lineStyle();

        g.beginBitmapFill(checker, new Matrix(1, 0, 0, 1, 210, 150));
        g.drawRect(210, 150, 80, 120);
        g.endFill();

        // x, y, id, scale, rotation, red, green, blue, alpha.
        const int flags = Graphics.TILE_SCALE | Graphics.TILE_ROTATION | Graphics.TILE_RGB | Graphics.TILE_ALPHA;
        // Nine values per tile: x, y and id, then one each for scale and rotation, three for
        // colour and one for alpha. The flags must match this layout, or every later tile is read
        // from the wrong offset. The last tile's id 7 is not in the sheet and must not stop the
        // drawing.
        sheet.drawTiles(g, new double[]
        {
            320, 180, 0, 2, 0, 1, 1, 1, 1,
            360, 180, 1, 2, Math.PI / 4, 1, 0.5, 1, 1,
            320, 250, 0, 2, 0, 1, 1, 1, 0.5,
            360, 250, 1, 2, 0, 1, 1, 1, 0,
            340, 215, 7, 1, 0, 1, 1, 1, 1,
        }, false, flags);
        return g;
    }

    private static byte[] Checker(int size, int square, int light, int dark)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Integer division gives the square's column and row, and an even sum is light:
                // (4, 4) gives 0 + 0, while (12, 4) gives 1 + 0 and is dark. The size must be an
                // even number of squares for the pattern to repeat without a seam.
                int c = ((x / square) + (y / square)) % 2 == 0 ? light : dark;
                Put(pixels, (y * size + x) * 4, c, 255);
            }
        }
        return pixels;
    }

    // Two 16×16 tiles: a yellow square and a cyan one, each inside a transparent 1-pixel frame.
    private static byte[] TileAtlas()
    {
        var pixels = new byte[32 * 16 * 4];
        // Running from 1 to 14 leaves the outer pixels at the zeros of the new array, which forms
        // the transparent frame.
        for (int y = 1; y < 15; y++)
        {
            for (int x = 1; x < 15; x++)
            {
                Put(pixels, (y * 32 + x) * 4, 0xFFDC00, 255);
                Put(pixels, (y * 32 + x + 16) * 4, 0x00DCDC, 255);
            }
        }
        return pixels;
    }

    /// <summary>
    /// Writes the bytes in RGBA order, so 0xFFDC00 becomes 255, 220, 0. The colour is stored as
    /// given, not multiplied by alpha.
    /// </summary>
    private static void Put(byte[] pixels, int at, int rgb, byte alpha)
    {
        pixels[at] = (byte)(rgb >> 16);
        pixels[at + 1] = (byte)(rgb >> 8);
        pixels[at + 2] = (byte)rgb;
        pixels[at + 3] = alpha;
    }
}
