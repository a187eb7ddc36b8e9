using System;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.gpu;

/// <summary>Whole frames through the renderer on the GL device, read back pixel by pixel.</summary>
[Collection(GlCollection.Name)]
public sealed class GpuReadBackTests
{
    private const int Column = 16;
    private const int Width = Column * 6;
    private const int Height = 32;

    // A half-transparent orange fill (premultiplied 0.5, 0.25, 0, 0.5) over the background
    // (0.2, 0.4, 0.6, 0.8), one column per blend in the order of GpuBlend.
    private static readonly byte[][] OverBackground =
    {
        new byte[] { 153, 115, 77, 230 },
        new byte[] { 179, 166, 153, 255 },
        new byte[] { 51, 77, 77, 204 },
        new byte[] { 153, 140, 153, 230 },
        new byte[] { 26, 51, 77, 102 },
        new byte[] { 128, 64, 0, 128 },
    };

    private readonly XvfbFixture _gl;

    public GpuReadBackTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Fact]
    public void EveryBlendGivesItsPixelOnTheScreenAndInARenderTextureAndAMirroredQuadShows()
    {
        (byte[] screen, byte[] texture) = GlRenderer.WithDevice(_gl, device =>
        {
            // The screen list is replayed into a target of the screen's size so that it can be read.
            GpuRenderTarget camera = device.CreateRenderTarget(Width, Height);
            GpuRenderTarget rt = device.CreateRenderTarget(Width, Column);
            Gpu.BeginFrame(Width, Height, 0.2f, 0.4f, 0.6f, 0.8f);

            Gpu.SetTarget(rt);
            Gpu.Clear(0.2f, 0.4f, 0.6f, 0.8f);
            FillColumns();

            // Top half: the same fills on the screen; bottom half: the render texture mirrored left to right.
            Gpu.SetScreen(Width, Height);
            FillColumns();
            Gpu.Quad(rt.Texture, SrcKind.Premultiplied, GpuBlend.Copy,
                new Vector2(Width, Column), new Vector2(0, Column), new Vector2(0, Height), new Vector2(Width, Height),
                0, 0, 1, 1, Vector4.One, Vector4.Zero);
            Gpu.EndFrame();
            Gpu.ScreenBuffer.Execute(camera);
            var read = (device.ReadPixels(camera), device.ReadPixels(rt));
            device.Destroy(camera);
            device.Destroy(rt);
            return read;
        });

        for (int blend = 0; blend < 6; blend++)
        {
            int x = blend * Column + Column / 2;
            string name = ((GpuBlend)blend).ToString();
            AssertPixel(OverBackground[blend], texture, Width, Column, x, Column / 2, "render texture, " + name);
            AssertPixel(OverBackground[blend], screen, Width, Height, x, Column / 2, "screen, " + name);
            AssertPixel(OverBackground[blend], screen, Width, Height, Width - 1 - x, Column + Column / 2, "mirrored, " + name);
        }
    }

    [Theory]
    [InlineData(2f, 0f)]
    [InlineData(1f, 0.5f)]
    public void ColourAboveFullSaturatesBeforeTheShaderPremultiplies(float redMultiplier, float redOffset)
    {
        byte[] pixels = GlRenderer.WithDevice(_gl, device =>
        {
            GpuRenderTarget rt = device.CreateRenderTarget(4, 4);
            GpuTexture texel = device.CreateTexture(1, 1, new byte[] { 200, 100, 50, 128 });
            Gpu.BeginFrame(4, 4, 0, 0, 0, 1);
            Gpu.SetTarget(rt);
            Gpu.Quad(texel, SrcKind.Straight, GpuBlend.Copy, new(0, 0), new(4, 0), new(4, 4), new(0, 4), 0, 0, 1, 1,
                new Vector4(redMultiplier, 1, 1, 1), new Vector4(redOffset, 0, 0, 0));
            Gpu.EndFrame();
            byte[] read = device.ReadPixels(rt);
            device.Destroy(rt);
            device.Destroy(texel);
            return read;
        });

        // Red is full before it is premultiplied by alpha 0.5, however far above full it went.
        AssertPixel(new byte[] { 128, 50, 25, 128 }, pixels, 4, 4, 1, 1, "saturated red");
    }


    private static void FillColumns()
    {
        for (int blend = 0; blend < 6; blend++)
        {
            Gpu.FillRect(blend * Column, 0, Column, Column, 1, 0.5f, 0, 0.5f, (GpuBlend)blend);
        }
    }

    /// <summary>Checks the pixel at (x, y), y from the top, of pixels read back bottom row first.</summary>
    private static void AssertPixel(byte[] expected, byte[] pixels, int width, int height, int x, int y, string what)
    {
        int i = ((height - 1 - y) * width + x) * 4;
        for (int c = 0; c < 4; c++)
        {
            Assert.True(Math.Abs(expected[c] - pixels[i + c]) <= 3,
                $"{what}: expected ({string.Join(", ", expected)}), read ({pixels[i]}, {pixels[i + 1]}, {pixels[i + 2]}, {pixels[i + 3]})");
        }
    }
}
