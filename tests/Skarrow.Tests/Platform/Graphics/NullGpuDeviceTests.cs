/*
 * Checks the GPU device that draws nothing but validates calls and records them, so rendering code
 * can be tested without a graphics context. Setters change the current state, and DrawMesh copies
 * that state with the geometry into Draws and adds a line to Calls. With Recording off the checks
 * and the draw counter remain, but nothing is kept. The tests also pin which exception each kind
 * of misuse raises.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Xunit;

namespace Skarrow.Tests.Platform.Graphics;

public class NullGpuDeviceTests
{
    [Fact]
    public void ADrawKeepsTheStateAndGeometryItWasMadeWith()
    {
        var device = new NullGpuDevice();
        device.BeginFrame(1280, 720);
        GpuProgram program = SpriteShader.Create(device, SpriteShader.SrcStraight);
        GpuTexture texture = device.CreateTexture(1, 1, new byte[] { 1, 2, 3, 4 });
        GpuRenderTarget target = device.CreateRenderTarget(64, 32);
        GpuMesh mesh = device.CreateMesh();
        var geometry = new BatchGeometry();
        geometry.AddQuad(0, 0, 8, 8, 0, 0, 1, 1, 0, 0);

        // Comes before the scissor, because switching the target resets viewport and scissor.
        device.SetRenderTarget(target);
        device.SetScissor(1, 2, 3, 4);
        device.UseProgram(program);
        device.BindTexture(0, texture);
        device.SetBlend(BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha);
        geometry.UploadTo(device, mesh);
        device.DrawMesh(mesh);

        NullGpuDraw draw = Assert.Single(device.Draws);
        Assert.Same(program, draw.Program);
        Assert.Same(texture, draw.Texture);
        Assert.Same(target, draw.Target);
        // No viewport was set, so the draw reports the target's full 64x32 and not the 1280x720
        // frame.
        Assert.Equal(new GpuRect(0, 0, 64, 32), draw.Viewport);
        Assert.Equal(new GpuRect(1, 2, 3, 4), draw.Scissor);
        Assert.Equal((BlendFactor.DestinationColor, BlendFactor.OneMinusSourceAlpha), (draw.Source, draw.Destination));
        // Recorded vertices carry the texture object itself where the batch stores a slot number,
        // so position and UV are compared first and the texture separately.
        Assert.Equal(geometry.Vertices.ToArray().Select(v => (v.Position, v.Uv)), draw.Vertices.Select(v => (v.Position, v.Uv)));
        Assert.All(draw.Vertices, v => Assert.Same(texture, v.Texture));
        Assert.Equal(6, draw.Indices.Length);
        Assert.Equal(1, device.DrawCalls);
        Assert.Equal("SRC_STRAIGHT", program.Defines);
        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"DrawMesh {mesh.VertexArrayId} 6"), device.Calls[^1]);
    }

    /// <summary>
    /// The mesh has 12 indices. The cases are a negative start, a range ending at 9 + 6 = 15, a
    /// count that is no multiple of 3, and a negative count that is one.
    /// </summary>
    [Theory]
    [InlineData(-3, 3)]
    [InlineData(9, 6)]
    [InlineData(0, 4)]
    [InlineData(0, -3)]
    public void ARangeDrawOutsideTheMeshOrOfPartTrianglesIsRefused(int first, int count)
    {
        var device = new NullGpuDevice();
        device.BeginFrame(64, 64);
        device.UseProgram(SpriteShader.Create(device));
        GpuMesh mesh = device.CreateMesh();
        var geometry = new BatchGeometry();
        geometry.AddQuad(0, 0, 8, 8, 0, 0, 1, 1, 0, 0);
        geometry.AddQuad(8, 0, 8, 8, 0, 0, 1, 1, 0, 0);
        geometry.UploadTo(device, mesh);

        Assert.Throws<ArgumentOutOfRangeException>(() => device.DrawMesh(mesh, first, count));
        // Indices 6 to 11 are the second quad, which starts at x = 8. Finding a single draw also
        // shows that the refused one left no record.
        device.DrawMesh(mesh, 6, 6);
        Assert.Equal(8f, Assert.Single(device.Draws).Vertices[0].Position.X);
    }

    [Fact]
    public void SwitchingTargetResetsViewportAndScissor()
    {
        var device = new NullGpuDevice();
        device.BeginFrame(800, 600);
        GpuRenderTarget target = device.CreateRenderTarget(10, 20);
        device.SetViewport(5, 5, 5, 5);
        device.SetScissor(0, 0, 1, 1);

        // The new target brings its own full viewport, 10x20, and a null scissor, which means no
        // clipping.
        device.SetRenderTarget(target);
        Assert.Equal((new GpuRect(0, 0, 10, 20), (GpuRect?)null), (device.Viewport, device.Scissor));

        // Null selects the screen again, with the size given to BeginFrame.
        device.SetRenderTarget(null);
        Assert.Equal(new GpuRect(0, 0, 800, 600), device.Viewport);
    }

    [Fact]
    public void TextureUpdatesLandInThePixelsKeptForTests()
    {
        var device = new NullGpuDevice();
        GpuTexture texture = device.CreateTexture(2, 2, new byte[16]);

        device.UpdateTexture(texture, 1, 1, 1, 1, new byte[] { 9, 8, 7, 6 });

        // Pixel (1, 1) of a texture 2 wide starts at byte (1 * 2 + 1) * 4 = 12.
        Assert.Equal(new byte[] { 9, 8, 7, 6 }, device.PixelsOf(texture)[12..16]);
        // One pixel at x = 2 ends at 3, past the width of 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => device.UpdateTexture(texture, 2, 0, 1, 1, new byte[4]));
    }

    [Fact]
    public void ADeviceThatIsNotRecordingChecksEveryCallButKeepsAndAllocatesNothing()
    {
        var device = new NullGpuDevice { Recording = false };
        device.BeginFrame(64, 64);
        GpuProgram program = SpriteShader.Create(device);
        int projection = device.GetUniformLocation(program, SpriteShader.Projection);
        GpuRenderTarget target = device.CreateRenderTarget(512, 256);
        GpuTexture texture = device.CreateTexture(2, 2, new byte[16]);
        GpuMesh mesh = device.CreateMesh();
        var geometry = new BatchGeometry();
        geometry.AddQuad(0, 0, 8, 8, 0, 0, 1, 1, 0, 0);
        // Matrix, pixels and geometry are made outside the frame, so that the measured frame has
        // no allocations of its own.
        Matrix4x4 matrix = Matrix4x4.CreateOrthographicOffCenter(0, 512, 256, 0, -1, 1);
        var pixels = new byte[16];

        void frame()
        {
            device.SetRenderTarget(target);
            device.UseProgram(program);
            device.SetUniform(program, projection, matrix);
            device.UpdateTexture(texture, 0, 0, 2, 2, pixels);
            device.BindTexture(0, texture);
            geometry.UploadTo(device, mesh);
            device.DrawMesh(mesh, 0, 6);
        }

        // The first run lets one-time allocations, such as growing buffers, happen before the
        // measurement.
        frame();
        long before = GC.GetAllocatedBytesForCurrentThread();
        frame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Draws are still counted, the warm-up frame included.
        Assert.Equal(2, device.DrawCalls);
        Assert.Empty(device.Calls);
        Assert.Empty(device.Draws);
        Assert.Empty(device.PixelsOf(target.Texture));
        Assert.Null(device.UniformOf(program, SpriteShader.Projection));
        // The bounds check works without recording: 1 + 2 runs past the side of 2.
        Assert.Throws<ArgumentOutOfRangeException>(() => device.UpdateTexture(texture, 1, 1, 2, 2, new byte[16]));
    }

    [Fact]
    public void MisuseIsReportedAsTheRealDeviceWouldReportIt()
    {
        var device = new NullGpuDevice();
        GpuMesh mesh = device.CreateMesh();
        device.UpdateMesh(mesh, new GpuVertex[3], new ushort[] { 0, 1, 2 });

        // The mesh has geometry, but no program has been put to use.
        Assert.Throws<InvalidOperationException>(() => device.DrawMesh(mesh));
        // Three vertices allow indices 0 to 2, so 3 is refused.
        Assert.Throws<ArgumentException>(() => device.UpdateMesh(mesh, new GpuVertex[3], new ushort[] { 0, 1, 3 }));
        // A 2x2 RGBA texture needs 16 bytes; 15 is one short.
        Assert.Throws<ArgumentException>(() => device.CreateTexture(2, 2, new byte[15]));
        GpuTexture texture = device.CreateTexture(1, 1, new byte[4]);
        device.Destroy(texture);
        Assert.Throws<ObjectDisposedException>(() => device.BindTexture(0, texture));
        GpuRenderTarget target = device.CreateRenderTarget(2, 2);
        // A target owns its texture, which goes when the target is destroyed and cannot be
        // destroyed by itself.
        Assert.Throws<InvalidOperationException>(() => device.Destroy(target.Texture));
        device.Destroy(target);
        Assert.True(target.Texture.Destroyed);
    }
}
