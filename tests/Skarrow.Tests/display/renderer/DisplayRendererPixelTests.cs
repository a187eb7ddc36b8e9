using System;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.renderer;

/// <summary>A stage drawn by the display renderer on the GL device and read back.</summary>
[Collection(GlCollection.Name)]
public sealed class DisplayRendererPixelTests
{
    private const int Width = 120;
    private const int Height = 40;

    private readonly XvfbFixture _gl;

    public DisplayRendererPixelTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Fact]
    public void NestedAlphaAScrollWindowAndAGlowShowOnTheScreen()
    {
        byte[] pixels = GlRenderer.WithDevice(_gl, device =>
        {
            var stage = new Stage(Width, Height);
            // Column 0..40: white at alpha 0.5 inside alpha 0.5 over black.
            var faded = new Sprite { alpha = 0.5 };
            faded.addChild(Square(0, 0, 40, 40, 0xFFFFFF, 0.5));
            stage.addChild(faded);
            // Column 40..80: a red field seen through a 20 pixel wide window scrolled by 10.
            var window = new Sprite { x = 50, scrollRect = new Rectangle(10, 0, 20, 40) };
            window.addChild(Square(0, 0, 200, 40, 0xFF0000, 1));
            stage.addChild(window);
            // Column 80..120: a green square with a white glow around it.
            Sprite glowing = Square(0, 0, 16, 16, 0x00FF00, 1);
            glowing.x = 92;
            glowing.y = 12;
            glowing.filters = new BitmapFilter[] { new GlowFilter(0xFFFFFF, 1, 5, 5, 1, 1, false, false) };
            stage.addChild(glowing);

            GpuRenderTarget camera = device.CreateRenderTarget(Width, Height);
            Gpu.BeginFrame(Width, Height, 0, 0, 0, 1);
            DisplayRenderer.RenderStage(stage);
            Gpu.EndFrame();
            Gpu.ScreenBuffer.Execute(camera);
            byte[] read = device.ReadPixels(camera);
            device.Destroy(camera);
            return read;
        });

        AssertPixel(pixels, 20, 20, 64, 64, 64);
        AssertPixel(pixels, 45, 20, 0, 0, 0);
        AssertPixel(pixels, 60, 20, 255, 0, 0);
        AssertPixel(pixels, 75, 20, 0, 0, 0);
        AssertPixel(pixels, 100, 20, 0, 255, 0);
        // The glow's box of five covers two, then one column of the square from one and two pixels out.
        AssertPixel(pixels, 91, 20, 102, 102, 102);
        AssertPixel(pixels, 90, 20, 51, 51, 51);
        AssertPixel(pixels, 84, 20, 0, 0, 0);
    }

    private static Sprite Square(double x, double y, double w, double h, int colour, double alpha)
    {
        var sprite = new Sprite { alpha = alpha };
        sprite.graphics.beginFill(colour);
        sprite.graphics.drawRect(x, y, w, h);
        sprite.graphics.endFill();
        return sprite;
    }

    /// <summary>The pixel at (x, y) from the top left; the read-back holds the bottom row first.</summary>
    private static byte[] Pixel(byte[] pixels, int x, int y) => pixels.AsSpan(((Height - 1 - y) * Width + x) * 4, 4).ToArray();

    private static void AssertPixel(byte[] pixels, int x, int y, int r, int g, int b)
    {
        byte[] p = Pixel(pixels, x, y);
        Assert.True(Math.Abs(p[0] - r) <= 2 && Math.Abs(p[1] - g) <= 2 && Math.Abs(p[2] - b) <= 2,
            $"pixel ({x}, {y}): expected {r} {g} {b}, read {p[0]} {p[1]} {p[2]}");
    }
}
