/*
 * Draws small scenes on a real OpenGL device and compares the pixels read back with values worked
 * out by hand. Each test passes a function to the fixture's Run, which supplies the device; the
 * function creates its textures and targets, draws, reads the target, destroys them and returns
 * the bytes. SpriteRig gathers quads and holds the mesh, programs and colours: Fill covers a whole
 * target in one call, while Quad followed by Draw, or by the device calls themselves, gives finer
 * control. Read-backs are RGBA, bottom row first.
 */
using System;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Platform.Graphics;

/// <summary>
/// xUnit runs the tests of one collection one after another, so they do not use the shared fixture
/// at the same time.
/// </summary>
[Collection(GlCollection.Name)]
public class RaylibGpuDeviceTests
{
    private static readonly Vector4 NoAdd = Vector4.Zero;
    private static readonly Vector4 White = Vector4.One;

    private readonly XvfbFixture _gl;

    public RaylibGpuDeviceTests(XvfbFixture gl)
    {
        _gl = gl;
    }

    /// <summary>
    /// Opaque case: 200 * 0.5 + 0.25 * 255 = 163.75, so 164. At alpha 128 this is scaled by 128 /
    /// 255 to 82. The premultiplied texel is first divided by its alpha, giving about 199, 100 and
    /// 50, and so ends at the same result. The alpha-only texel counts as white: (0.5 + 0.25) * 128
    /// = 96.
    /// </summary>
    public static TheoryData<string, byte[], string[], byte[]> ColourTransformCases => new()
    {
        // straight colour × (0.5, 1, 1, 1) + (0.25, 0, 0, 0), premultiplied by the resulting alpha
        { "opaque straight texel", new byte[] { 200, 100, 50, 255 }, new[] { SpriteShader.SrcStraight, SpriteShader.ColorAdd }, new byte[] { 164, 100, 50, 255 } },
        { "half-transparent straight texel", new byte[] { 200, 100, 50, 128 }, new[] { SpriteShader.SrcStraight, SpriteShader.ColorAdd }, new byte[] { 82, 50, 25, 128 } },
        // the same colour stored premultiplied
        { "half-transparent premultiplied texel", new byte[] { 100, 50, 25, 128 }, new[] { SpriteShader.ColorAdd }, new byte[] { 82, 50, 25, 128 } },
        // alpha only: white at the texel's alpha
        { "alpha-only texel", new byte[] { 0, 0, 0, 128 }, new[] { SpriteShader.SrcAlphaOnly, SpriteShader.ColorAdd }, new byte[] { 96, 128, 128, 128 } },
    };

    /// <summary>
    /// The columns of each row are matched to the parameters by position, so the two must change
    /// together.
    /// </summary>
    [Theory]
    [MemberData(nameof(ColourTransformCases))]
    public void MultiplierAndOffsetTransformAKnownTexel(string name, byte[] texel, string[] defines, byte[] expected)
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture texture = device.CreateTexture(1, 1, texel);
            GpuRenderTarget target = device.CreateRenderTarget(4, 4);
            // One and Zero write the shader's output without mixing, so the read-back shows the
            // colour transform alone.
            rig.Fill(target, texture, new Vector4(0.5f, 1, 1, 1), new Vector4(0.25f, 0, 0, 0), BlendFactor.One, BlendFactor.Zero, defines);
            byte[] read = device.ReadPixels(target);
            device.Destroy(texture);
            device.Destroy(target);
            return read;
        });

        // The fill covers the target evenly, so one pixel stands for all; pixel 5 is column 1 of
        // row 1, away from the edges.
        AssertPixel(expected, pixels, 5, name);
    }

    [Fact]
    public void MultiplierAloneScalesColourAndAlpha()
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture texture = device.CreateTexture(1, 1, new byte[] { 200, 100, 50, 255 });
            GpuRenderTarget target = device.CreateRenderTarget(2, 2);
            // The offset is zero and the shader is built without ColorAdd, so this covers the
            // variant that multiplies and nothing more.
            rig.Fill(target, texture, new Vector4(0.5f, 1, 1, 0.5f), NoAdd, BlendFactor.One, BlendFactor.Zero, SpriteShader.SrcStraight);
            byte[] read = device.ReadPixels(target);
            device.Destroy(texture);
            device.Destroy(target);
            return read;
        });

        // (100, 100, 50) at alpha 0.5, premultiplied
        AssertPixel(new byte[] { 50, 50, 25, 128 }, pixels, 0, "multiplied");
    }

    /// <summary>
    /// Each channel is source * first factor + background * second factor. Normal red: 0.5 + 0.2 *
    /// 0.5 = 0.6, so 153. Add alpha: 0.5 + 0.8 is cut to 1, so 255. Multiply red: 0.5 * 0.2 + 0.2 *
    /// 0.5 = 0.2, so 51. Screen green: 0.25 + 0.4 * 0.75 = 0.55, so 140. Erase alpha: 0.8 * 0.5 =
    /// 0.4, so 102.
    /// </summary>
    public static TheoryData<string, BlendFactor, BlendFactor, byte[]> BlendCases => new()
    {
        // source premultiplied (0.5, 0.25, 0, 0.5) over background (0.2, 0.4, 0.6, 0.8)
        { "normal", BlendFactor.One, BlendFactor.OneMinusSourceAlpha, new byte[] { 153, 115, 77, 230 } },
        { "add", BlendFactor.One, BlendFactor.One, new byte[] { 179, 166, 153, 255 } },
        { "multiply", BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha, new byte[] { 51, 77, 77, 204 } },
        { "screen", BlendFactor.One, BlendFactor.OneMinusSourceColor, new byte[] { 153, 140, 153, 230 } },
        { "erase", BlendFactor.Zero, BlendFactor.OneMinusSourceAlpha, new byte[] { 26, 51, 77, 102 } },
        { "copy", BlendFactor.One, BlendFactor.Zero, new byte[] { 128, 64, 0, 128 } },
    };

    [Theory]
    [MemberData(nameof(BlendCases))]
    public void EachBlendPairGivesItsPixelOverAKnownBackground(string name, BlendFactor source, BlendFactor destination, byte[] expected)
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuRenderTarget target = device.CreateRenderTarget(4, 4);
            device.SetRenderTarget(target);
            // Clear works on the current target, so the target is set first. The fill must then
            // blend over this colour, not clear it away.
            device.Clear(0.2f, 0.4f, 0.6f, 0.8f);
            // The colour is given straight; the shader premultiplies (1, 0.5, 0, 0.5) to the (0.5,
            // 0.25, 0, 0.5) that the expected values start from.
            rig.Fill(target, rig.White, new Vector4(1, 0.5f, 0, 0.5f), NoAdd, source, destination, SpriteShader.SrcStraight);
            byte[] read = device.ReadPixels(target);
            device.Destroy(target);
            return read;
        });

        AssertPixel(expected, pixels, 10, name);
    }

    [Fact]
    public void RangesOfOneMeshDrawEachWithTheTextureAndBlendSetBeforeIt()
    {
        // Three 2x2 quads side by side: red, then green, then red again under a blend that keeps the background.
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture red = device.CreateTexture(1, 1, new byte[] { 255, 0, 0, 255 });
            GpuTexture green = device.CreateTexture(1, 1, new byte[] { 0, 255, 0, 255 });
            GpuRenderTarget target = device.CreateRenderTarget(6, 2);
            device.SetRenderTarget(target);
            device.Clear(0, 0, 1, 1);
            for (int i = 0; i < 3; i++)
            {
                rig.Quad(i * 2, 0, 2, 2, 0, 0, 1, 1, White, NoAdd);
            }

            // All three quads go up in one upload; the draws below differ in index range and
            // state, not in geometry.
            rig.Geometry.UploadTo(device, rig.Mesh);
            GpuProgram program = rig.Program(SpriteShader.SrcStraight);
            device.UseProgram(program);
            rig.SetColours(program);
            device.SetUniform(program, device.GetUniformLocation(program, SpriteShader.Projection),
                Matrix4x4.CreateOrthographicOffCenter(0, 6, 2, 0, -1, 1));
            (GpuTexture Texture, BlendFactor Source, BlendFactor Destination)[] ranges =
            {
                (red, BlendFactor.One, BlendFactor.Zero),
                (green, BlendFactor.One, BlendFactor.Zero),
                (red, BlendFactor.Zero, BlendFactor.One),
            };
            for (int i = 0; i < ranges.Length; i++)
            {
                device.BindTexture(0, ranges[i].Texture);
                device.SetBlend(ranges[i].Source, ranges[i].Destination);
                // A quad has 6 indices, so quad i starts at index i * 6. Texture and blend must be
                // set before this call, as each draw uses what is current.
                device.DrawMesh(rig.Mesh, i * 6, 6);
            }

            byte[] read = device.ReadPixels(target);
            device.Destroy(target);
            device.Destroy(red);
            device.Destroy(green);
            return read;
        });

        // The third pair of columns stays at the blue clear colour, because Zero and One drop the
        // source and keep the background.
        byte[][] expected = { new byte[] { 255, 0, 0, 255 }, new byte[] { 0, 255, 0, 255 }, new byte[] { 0, 0, 255, 255 } };
        for (int column = 0; column < 6; column++)
        {
            AssertPixel(expected[column / 2], pixels, column, $"column {column}");
            // The target is 6 wide, so adding 6 gives the same column one row up.
            AssertPixel(expected[column / 2], pixels, 6 + column, $"column {column}, upper row");
        }
    }

    [Fact]
    public void ScissorKeepsPixelsOutsideUnchanged()
    {
        const int size = 8;
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuRenderTarget target = device.CreateRenderTarget(size, size);
            device.SetRenderTarget(target);
            // The clear comes before the scissor, since in OpenGL a scissor also limits clearing
            // and the outside would not turn red.
            device.Clear(1, 0, 0, 1);
            // Bottom-left origin: columns 2..4 of rows 1..3 counted from the bottom.
            device.SetScissor(2, 1, 3, 3);
            rig.Quad(0, 0, size, size, 0, 0, 1, 1, new Vector4(0, 1, 0, 1), NoAdd);
            GpuProgram program = rig.Program(SpriteShader.SrcStraight);
            device.UseProgram(program);
            rig.SetColours(program);
            device.SetUniform(program, device.GetUniformLocation(program, SpriteShader.Projection),
                Matrix4x4.CreateOrthographicOffCenter(0, size, size, 0, -1, 1));
            device.BindTexture(0, rig.White);
            device.SetBlend(BlendFactor.One, BlendFactor.Zero);
            rig.Geometry.UploadTo(device, rig.Mesh);
            device.DrawMesh(rig.Mesh);
            // Lifts the clipping so that it does not stay set on the device after this scene.
            device.DisableScissor();
            byte[] read = device.ReadPixels(target);
            device.Destroy(target);
            return read;
        });

        for (int row = 0; row < size; row++)
        {
            for (int column = 0; column < size; column++)
            {
                // Rows 1 to 3 from the bottom would be rows 4 to 6 from the top, so mixing up the
                // origin fails the test.
                bool inside = column >= 2 && column < 5 && row >= 1 && row < 4;
                byte[] expected = inside ? new byte[] { 0, 255, 0, 255 } : new byte[] { 255, 0, 0, 255 };
                AssertPixel(expected, pixels, row * size + column, $"column {column}, row {row} from the bottom");
            }
        }
    }

    [Fact]
    public void RenderTargetReadsBackBottomRowFirstWithTexturesUpright()
    {
        // Pixel (x, y) of the image, y from the top, carries red = 60·x and green = 60·y.
        var image = new byte[4 * 4 * 4];
        for (int y = 0; y < 4; y++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Four bytes per pixel, rows from the top. Steps of 60 lie far outside the
                // tolerance of 1, and the largest value, 180, fits in a byte. Blue stays 0.
                int i = (y * 4 + x) * 4;
                image[i] = (byte)(60 * x);
                image[i + 1] = (byte)(60 * y);
                image[i + 3] = 255;
            }
        }

        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture texture = device.CreateTexture(4, 4, image);
            GpuRenderTarget target = device.CreateRenderTarget(4, 4);
            // No defines are passed, so the texel is taken as premultiplied; at alpha 255 that
            // equals the straight colour.
            rig.Fill(target, texture, White, NoAdd, BlendFactor.One, BlendFactor.Zero);
            byte[] read = device.ReadPixels(target);
            device.Destroy(texture);
            device.Destroy(target);
            return read;
        });

        for (int row = 0; row < 4; row++)
        {
            for (int x = 0; x < 4; x++)
            {
                // Row 0 of the read-back is the bottom row of the image: y = 3.
                AssertPixel(new byte[] { (byte)(60 * x), (byte)(60 * (3 - row)), 0, 255 }, pixels, row * 4 + x, $"x {x}, read-back row {row}");
            }
        }
    }

    [Fact]
    public void TextureUpdateAddressesItsRectangleFromTheTopLeft()
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture texture = device.CreateTexture(4, 4, GpuPixels.Solid(4, 4, 0, 0, 255, 255));
            // The rectangle is x 1, y 0, 2 wide and 1 high: the two middle pixels of the top row.
            device.UpdateTexture(texture, 1, 0, 2, 1, GpuPixels.Solid(2, 1, 255, 255, 0, 255));
            GpuRenderTarget target = device.CreateRenderTarget(4, 4);
            rig.Fill(target, texture, White, NoAdd, BlendFactor.One, BlendFactor.Zero);
            byte[] read = device.ReadPixels(target);
            device.Destroy(texture);
            device.Destroy(target);
            return read;
        });

        // The updated pixels sit in the image's top row, the last row read back.
        for (int i = 0; i < 16; i++)
        {
            // The top row is read back last and starts at pixel 3 * 4 = 12, so columns 1 and 2 are
            // pixels 13 and 14.
            bool updated = i == 13 || i == 14;
            AssertPixel(updated ? new byte[] { 255, 255, 0, 255 } : new byte[] { 0, 0, 255, 255 }, pixels, i, $"pixel {i}");
        }
    }

    [Fact]
    public void TwoThousandQuadsWithOneTextureAreOneDrawCall()
    {
        (long calls, byte[] pixels) = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuRenderTarget target = device.CreateRenderTarget(100, 80);
            // A small fill first, so that the mesh has to grow for the big one.
            rig.Fill(target, rig.White, new Vector4(1, 0, 0, 1), NoAdd, BlendFactor.One, BlendFactor.Zero, SpriteShader.SrcStraight);
            // 40 rows of 50 quads, each 2x2, tile the 100x80 target without gaps.
            for (int y = 0; y < 80; y += 2)
            {
                for (int x = 0; x < 100; x += 2)
                {
                    rig.Quad(x, y, 2, 2, 0, 0, 1, 1, new Vector4(0, 0, 1, 1), NoAdd);
                }
            }

            // Exactly 8000 vertices means that the quad of the earlier fill is no longer in the
            // batch.
            Assert.Equal(2000 * 4, rig.Geometry.VertexCount);
            // The earlier fill was counted too, so the difference is taken around the big draw.
            long before = device.DrawCalls;
            rig.Draw(target, rig.White, BlendFactor.One, BlendFactor.Zero, SpriteShader.SrcStraight);
            long drawn = device.DrawCalls - before;
            byte[] read = device.ReadPixels(target);
            device.Destroy(target);
            return (drawn, read);
        });

        Assert.Equal(1, calls);
        // Blue everywhere shows that no quad was lost while the mesh grew; a missing one would
        // leave the red of the first fill.
        for (int i = 0; i < 100 * 80; i++)
        {
            AssertPixel(new byte[] { 0, 0, 255, 255 }, pixels, i, $"pixel {i}");
        }
    }

    /// <summary>
    /// U runs from 0 to 2 over four pixels and is sampled at 0.25, 0.75, 1.25 and 1.75. Repeat
    /// starts over with red at 1.25, while Clamp stays on the last texel, which is blue and has no
    /// red.
    /// </summary>
    [Theory]
    [InlineData(GpuWrap.Repeat, new byte[] { 255, 0, 255, 0 })]
    [InlineData(GpuWrap.Clamp, new byte[] { 255, 0, 0, 0 })]
    public void WrapModeDecidesWhatLiesBeyondTheTexture(GpuWrap wrap, byte[] expectedRed)
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture texture = device.CreateTexture(2, 1, new byte[] { 255, 0, 0, 255, 0, 0, 255, 255 }, wrap);
            GpuRenderTarget target = device.CreateRenderTarget(4, 1);
            // These sample points inside the texture fall on texel centres, so filtering mixes no
            // neighbours and the red values can be compared exactly.
            rig.Quad(0, 0, 4, 1, 0, 0, 2, 1, White, NoAdd);
            rig.Draw(target, texture, BlendFactor.One, BlendFactor.Zero);
            byte[] read = device.ReadPixels(target);
            device.Destroy(texture);
            device.Destroy(target);
            return read;
        });

        for (int x = 0; x < 4; x++)
        {
            Assert.Equal(expectedRed[x], pixels[x * 4]);
        }
    }

    [Fact]
    public void MipmapsAverageAMinifiedTexture()
    {
        var checker = new byte[8 * 8 * 4];
        for (int i = 0; i < 64; i++)
        {
            // A checkerboard: white where column plus row is even, black elsewhere, 32 texels of
            // each.
            byte v = ((i % 8) + (i / 8)) % 2 == 0 ? (byte)255 : (byte)0;
            checker[i * 4] = checker[i * 4 + 1] = checker[i * 4 + 2] = v;
            checker[i * 4 + 3] = 255;
        }

        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuTexture texture = device.CreateTexture(8, 8, checker);
            device.GenerateMipmaps(texture);
            Assert.True(texture.HasMipmaps);
            // One pixel for 8x8 texels makes the draw use the smallest level, 8 halved three
            // times.
            GpuRenderTarget target = device.CreateRenderTarget(1, 1);
            rig.Fill(target, texture, White, NoAdd, BlendFactor.One, BlendFactor.Zero);
            byte[] read = device.ReadPixels(target);
            device.Destroy(texture);
            device.Destroy(target);
            return read;
        });

        // Half white and half black average to 127.5; the range leaves room for rounding from
        // level to level.
        Assert.InRange(pixels[0], 120, 135);
    }

    [Fact]
    public void ViewportScalesDrawingIntoItsRectangle()
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuRenderTarget target = device.CreateRenderTarget(4, 4);
            device.SetRenderTarget(target);
            device.Clear(0, 0, 0, 0);
            GpuProgram program = rig.Program(SpriteShader.SrcStraight);
            device.UseProgram(program);
            device.SetUniform(program, device.GetUniformLocation(program, SpriteShader.Projection),
                Matrix4x4.CreateOrthographicOffCenter(0, 4, 4, 0, -1, 1));
            device.BindTexture(0, rig.White);
            device.SetBlend(BlendFactor.One, BlendFactor.Zero);
            // The projection still spans 4x4 units, so the quad for the whole target shrinks into
            // columns 2 and 3 of the two bottom rows.
            device.SetViewport(2, 0, 2, 2);
            rig.Quad(0, 0, 4, 4, 0, 0, 1, 1, White, NoAdd);
            rig.SetColours(program);
            rig.Geometry.UploadTo(device, rig.Mesh);
            device.DrawMesh(rig.Mesh);
            byte[] read = device.ReadPixels(target);
            device.Destroy(target);
            return read;
        });

        for (int i = 0; i < 16; i++)
        {
            bool inside = i % 4 >= 2 && i / 4 < 2;
            // Alpha is enough to tell the two apart: the clear wrote 0 and the opaque quad writes
            // 255.
            Assert.Equal(inside ? 255 : 0, pixels[i * 4 + 3]);
        }
    }

    [Fact]
    public void AProgramThatDoesNotCompileIsAnError()
    {
        // Assert.Throws wants this exact type, so Run has to let the device's exception through
        // without wrapping it.
        var error = Assert.Throws<InvalidOperationException>(() =>
            _gl.Run(device => device.CreateProgram(SpriteShader.Vertex, "#version 330\nvoid main() { nonsense; }")));
        Assert.Contains("failed to compile", error.Message);
    }

    [Fact]
    public void DestroyingAnotherTargetKeepsTheCurrentOne()
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            GpuRenderTarget kept = device.CreateRenderTarget(2, 2);
            device.SetRenderTarget(kept);
            GpuRenderTarget other = device.CreateRenderTarget(2, 2);
            device.Destroy(other);
            // The target is not set again after the other one is destroyed. If that had dropped
            // the binding, the green would not land in the kept target.
            device.Clear(0, 1, 0, 1);
            byte[] read = device.ReadPixels(kept);
            device.Destroy(kept);
            return read;
        });

        AssertPixel(new byte[] { 0, 255, 0, 255 }, pixels, 3, "kept target");
    }

    [Theory]
    [InlineData(true)]
    // The branching form hardware drivers get: each quad samples its own unit as well.
    [InlineData(false)]
    public void OneDrawSamplesEachQuadsOwnTextureUnitInItsOwnColour(bool indexed)
    {
        byte[] pixels = _gl.Run(device =>
        {
            using var rig = new SpriteRig(device);
            // Built directly, because the fragment source depends on the unit count and on the
            // indexed flag. The test therefore owns this program and destroys it at the end.
            GpuProgram program = device.CreateProgram(SpriteShader.Vertex, SpriteShader.Fragment(device.TextureUnits, indexed), SpriteShader.SrcStraight);
            GpuTexture[] textures = { device.CreateTexture(1, 1, new byte[] { 255, 0, 0, 255 }), device.CreateTexture(1, 1, new byte[] { 0, 255, 0, 255 }) };
            GpuRenderTarget target = device.CreateRenderTarget(3, 1);
            device.SetRenderTarget(target);
            device.Clear(0, 0, 0, 0);
            device.UseProgram(program);
            // With the first and the last unit in use, both ends of the shader's unit range are
            // covered.
            int last = device.TextureUnits - 1;
            // A sampler uniform starts out at unit 0 in OpenGL, so without this loop each quad
            // would read the red texture.
            for (int unit = 0; unit < device.TextureUnits; unit++)
            {
                device.SetSampler(program, device.GetUniformLocation(program, SpriteShader.TextureSampler(unit)), unit);
            }

            device.BindTexture(0, textures[0]);
            device.BindTexture(last, textures[1]);
            // Red on unit 0, green on the last unit, then red again in half alpha (premultiplied on the way out).
            int white = rig.Colours.Find(White, NoAdd), half = rig.Colours.Find(new Vector4(1, 1, 1, 0.5f), NoAdd);
            // The last two arguments are the colour's index, as returned by Find, and the texture
            // unit; both travel with the vertices, which lets one draw mix them.
            rig.Geometry.AddQuad(0, 0, 1, 1, 0, 0, 1, 1, white, 0);
            rig.Geometry.AddQuad(1, 0, 1, 1, 0, 0, 1, 1, white, last);
            rig.Geometry.AddQuad(2, 0, 1, 1, 0, 0, 1, 1, half, 0);
            // Comes after both Find calls, so that the two colours are there to be handed to the
            // program.
            rig.SetColours(program);
            device.SetUniform(program, device.GetUniformLocation(program, SpriteShader.Projection),
                Matrix4x4.CreateOrthographicOffCenter(0, 3, 1, 0, -1, 1));
            device.SetBlend(BlendFactor.One, BlendFactor.Zero);
            rig.Geometry.UploadTo(device, rig.Mesh);
            device.DrawMesh(rig.Mesh);
            byte[] read = device.ReadPixels(target);
            device.Destroy(target);
            device.Destroy(textures[0]);
            device.Destroy(textures[1]);
            device.Destroy(program);
            return read;
        });

        AssertPixel(new byte[] { 255, 0, 0, 255 }, pixels, 0, "unit 0");
        AssertPixel(new byte[] { 0, 255, 0, 255 }, pixels, 1, "last unit");
        // Red at half alpha leaves the shader as 255 * 0.5 in both red and alpha, about 128.
        AssertPixel(new byte[] { 128, 0, 0, 128 }, pixels, 2, "unit 0 in half alpha");
    }

    /// <summary>
    /// Compares the four channels of one pixel. The index counts pixels, not bytes, so callers pass
    /// row * width + column.
    /// </summary>
    private static void AssertPixel(byte[] expected, byte[] pixels, int index, string what)
    {
        for (int channel = 0; channel < 4; channel++)
        {
            int actual = pixels[index * 4 + channel];
            // A difference of 1 is allowed because drivers may round halves either way: 0.3 * 255
            // = 76.5 can come back as 76 or 77.
            if (Math.Abs(actual - expected[channel]) > 1)
            {
                // Reports the whole pixel and not just the failing channel, since a swapped or
                // unscaled colour is easier to recognise that way.
                Assert.Fail($"{what}: expected RGBA ({string.Join(", ", expected)}) within 1, got " +
                    $"({pixels[index * 4]}, {pixels[index * 4 + 1]}, {pixels[index * 4 + 2]}, {pixels[index * 4 + 3]})");
            }
        }
    }
}
