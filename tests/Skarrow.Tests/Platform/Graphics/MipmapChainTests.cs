/*
 * Checks GenerateMipmaps on a real OpenGL device from two sides: its levels must equal those the
 * driver makes, and making them must not disturb the drawing state. Each test does its device work
 * inside the fixture's Run and returns the pixels, which are compared afterwards. SpriteRig
 * supplies the program, mesh and quads for drawing.
 */
using System;
using System.Numerics;
using Raylib_cs;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Platform.Graphics;

[Collection(GlCollection.Name)]
public class MipmapChainTests
{
    private static readonly Vector4 White = Vector4.One;

    private readonly XvfbFixture _gl;

    public MipmapChainTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    [Theory]
    [InlineData(16, 16)]
    [InlineData(75, 30)]
    [InlineData(3, 17)]
    public unsafe void EveryLevelIsWhatTheDriversOwnGenerationMakes(int width, int height)
    {
        byte[] pixels = new byte[width * height * 4];
        // The seed comes from the size, so each case gets the same noise on every run.
        new Random(width * 31 + height).NextBytes(pixels);
        // Counts the full chain with level 0: 75x30 halves its longer side through 75, 37, 18, 9,
        // 4, 2, 1, which makes 7.
        int levels = MipmapChain.Levels(width, height);

        (byte[] ours, byte[] drivers)[] drawn = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture ours = device.CreateTexture(width, height, pixels);
            GpuTexture drivers = device.CreateTexture(width, height, pixels);
            device.GenerateMipmaps(ours);
            int driverLevels = 0;
            Rlgl.GenTextureMipmaps(drivers.Id, width, height, PixelFormat.UncompressedR8G8B8A8, &driverLevels);
            // Without a mipmap filter, shrinking the texture would sample level 0 alone and the
            // comparison would say nothing about the other levels.
            Rlgl.TextureParameters(drivers.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_MIP_LINEAR);
            Assert.Equal(driverLevels, levels);

            // Drawn at each level's own size, a trilinear texture shows that level (and a little of the
            // next where a side is odd), so equal pictures mean equal levels.
            var pictures = new (byte[], byte[])[levels];
            // Level 0 is the uploaded image itself, so its entry stays empty and both loops start
            // at 1.
            for (int level = 1; level < levels; level++)
            {
                GpuRenderTarget target = device.CreateRenderTarget(Math.Max(1, width >> level), Math.Max(1, height >> level));
                // One and Zero replace what the target holds, so the second fill keeps no trace of
                // the first.
                rig.Fill(target, ours, White, Vector4.Zero, BlendFactor.One, BlendFactor.Zero, SpriteShader.SrcStraight);
                byte[] fromOurs = device.ReadPixels(target);
                rig.Fill(target, drivers, White, Vector4.Zero, BlendFactor.One, BlendFactor.Zero, SpriteShader.SrcStraight);
                pictures[level] = (fromOurs, device.ReadPixels(target));
                device.Destroy(target);
            }

            device.Destroy(ours);
            device.Destroy(drivers);
            return pictures;
        });

        // The match must be exact, with no tolerance for rounding.
        for (int level = 1; level < levels; level++)
            Assert.True(drawn[level].ours.AsSpan().SequenceEqual(drawn[level].drivers), $"level {level} differs");
    }

    [Fact]
    public void DrawingGoesOnIntoTheSameTargetViewportScissorAndBlendAfterMipmapsAreMade()
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture other = device.CreateTexture(8, 8, GpuPixels.Solid(8, 8, 255, 0, 0, 255));
            GpuRenderTarget target = device.CreateRenderTarget(4, 4);
            // The target comes first, since the clear, viewport, scissor and blend that follow are
            // meant for it.
            device.SetRenderTarget(target);
            device.Clear(0, 0, 1, 1);
            GpuProgram program = rig.Program(SpriteShader.SrcStraight);
            device.UseProgram(program);
            device.SetUniform(program, device.GetUniformLocation(program, SpriteShader.Projection),
                Matrix4x4.CreateOrthographicOffCenter(0, 4, 4, 0, -1, 1));
            device.BindTexture(0, rig.White);
            device.SetBlend(BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
            // The 4x4 projection is squeezed into a viewport 2 pixels wide, so the full quad
            // covers the left two columns.
            device.SetViewport(0, 0, 2, 4);
            device.SetScissor(0, 0, 2, 2);
            // Sits between setting the state and drawing. Any target, viewport, scissor, blend,
            // program or texture binding it left changed would show in the pixels.
            device.GenerateMipmaps(other);

            // Half-transparent white over the blue background, in the viewport's left half, cut to its bottom.
            rig.Quad(0, 0, 4, 4, 0, 0, 1, 1, new Vector4(1, 1, 1, 0.5f), Vector4.Zero);
            // Follows Quad, which brings in the colour that the program must be given.
            rig.SetColours(program);
            rig.Geometry.UploadTo(device, rig.Mesh);
            device.DrawMesh(rig.Mesh);
            byte[] read = device.ReadPixels(target);
            device.Destroy(other);
            device.Destroy(target);
            return read;
        });

        // Rows come back bottom row first, so the scissor's bottom-left 2x2 are the first two rows' left halves.
        for (int i = 0; i < 16; i++)
        {
            bool drawn = i % 4 < 2 && i / 4 < 2;
            // White at half alpha is premultiplied to 0.5 in each channel. Over blue, red and
            // green are 0.5 + 0 = 128, while blue and alpha are 0.5 + 1 * 0.5 = 255.
            byte[] expected = drawn ? new byte[] { 128, 128, 255, 255 } : new byte[] { 0, 0, 255, 255 };
            for (int channel = 0; channel < 4; channel++)
                Assert.InRange(pixels[i * 4 + channel], expected[channel] - 1, expected[channel] + 1);
        }
    }
}
