/*
 * Checks which commands `Gpu` records when the target, clip or viewport changes, and what the
 * device then draws. Work for render textures goes to `Gpu.OffscreenBuffer` and work for the
 * window to `Gpu.ScreenBuffer`; tests either compare `Describe()` of a list or look at the draws
 * after it has been executed. `BeginFrame` has to come before any recording, directly or through
 * `_gpu.Frame`.
 */
using System;
using System.Linq;
using System.Numerics;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Skarrow.Tests.display.gpu;

[Collection(DisplayStatics.Name)]
public sealed class GpuTargetTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    /// <summary>
    /// A fill is held back until the state changes, so it is missing from the first description and
    /// appears as a draw only once the target is rebound with another logical size.
    /// </summary>
    [Fact]
    public void SettingTheCurrentTargetAgainRecordsNothingAndANewLogicalSizeRebindsIt()
    {
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(128, 64);
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        Gpu.SetTarget(rt, 64, 32);
        Gpu.FillRect(0, 0, 4, 4, 1, 1, 1, 1, GpuBlend.Normal);
        Assert.Equal(new[] { "SetTarget 128x64", "Projection" }, Gpu.OffscreenBuffer.Describe());

        Gpu.SetTarget(rt, 64, 32);
        Assert.Equal(2, Gpu.OffscreenBuffer.Count);

        Gpu.SetTarget(rt);
        Assert.Equal(new[] { "Draw Normal Straight 2", "SetTarget 128x64", "Projection" }, Gpu.OffscreenBuffer.Describe()[2..]);
        // The projection maps the logical size onto the whole target, y down.
        Matrix4x4 projection = Gpu.OffscreenBuffer[4].Matrix;
        // Entry 4 is the second projection. It uses the target's own 128x64 as logical size; under
        // the first one, (64, 32) would already be the bottom right corner.
        Assert.Equal(new Vector2(-1, 1), Vector2.Transform(Vector2.Zero, projection));
        Assert.Equal(new Vector2(1, -1), Vector2.Transform(new Vector2(128, 64), projection));
    }

    /// <summary>
    /// Scissor y counts from the bottom. In the first case 720 logical rows fit into 600 pixels, so
    /// a clip 360 high becomes 300 and ends at 60 + 300 = 360 from the top, which leaves 720 - 360
    /// = 360 below it. In the second, 720 - 20 - 50 = 650. In the third everything doubles, and 128
    /// - 64 = 64.
    /// </summary>
    public static TheoryData<string, float[]?, float[]?, string> ClipCases => new()
    {
        { "screen through the letterbox", new float[] { 0, 60, 1280, 600 }, new float[] { 0, 0, 1280, 360 }, "Scissor 0 360 1280 300" },
        { "screen without a viewport", null, new float[] { 10, 20, 100, 50 }, "Scissor 10 650 100 50" },
        { "render texture at twice its logical size", null, new float[] { 0, 0, 64, 32 }, "Scissor 0 64 128 64" },
        { "screen, no clip", null, null, "NoScissor" },
    };

    [Theory]
    [MemberData(nameof(ClipCases))]
    public void AClipBecomesABottomUpScissorOfTargetPixels(string target, float[]? viewport, float[]? clip, string scissor)
    {
        if (viewport != null)
        {
            Gpu.ScreenViewport = new RectangleF(viewport[0], viewport[1], viewport[2], viewport[3]);
        }

        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        GpuCommandList list = Gpu.ScreenBuffer;
        // The case's label also selects the path: one that starts with "render texture" is
        // recorded offscreen, so rewording it changes what is tested.
        if (target.StartsWith("render texture", StringComparison.Ordinal))
        {
            Gpu.SetTarget(Gpu.Device.CreateRenderTarget(256, 128), 128, 64);
            list = Gpu.OffscreenBuffer;
        }

        Gpu.SetClip(clip == null ? null : new RectangleF(clip[0], clip[1], clip[2], clip[3]));

        Assert.Equal(scissor, list.Describe()[^1]);
    }

    [Fact]
    public void TheScreenListClearsTheWindowAndThenDrawsIntoTheLetterbox()
    {
        Gpu.ScreenViewport = new RectangleF(0, 60, 1280, 600);
        // The clear has to precede the viewport command so that the bars are covered too. With 60
        // rows above and below, the rectangle is the same counted from either edge.
        NullGpuDraw draw = Assert.Single(_gpu.Frame(() => Gpu.FillRect(0, 0, 10, 10, 1, 1, 1, 1, GpuBlend.Normal)));

        Assert.Equal(new[] { "SetCameraTarget", "Clear 0 0 0 1", "Viewport 0 60 1280 600" }, Gpu.ScreenBuffer.Describe()[..3]);
        Assert.Null(draw.Target);
        Assert.Equal(new GpuRect(0, 60, 1280, 600), draw.Viewport);
    }

    [Fact]
    public void ExecutingOffscreenWorkKeepsTheTargetAndItsClip()
    {
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(128, 64);
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        Gpu.SetTarget(rt, 64, 32);
        Gpu.SetClip(new RectangleF(0, 0, 32, 16));
        Gpu.FillRect(0, 0, 64, 32, 1, 1, 1, 1, GpuBlend.Copy);

        // Executing in the middle of a frame empties the list, so target, projection and clip must
        // be recorded afresh for later draws. The clip of 32x16 doubles to 64x32 and starts at 64
        // - 32 = 32 from the bottom.
        Gpu.ExecuteOffscreen();

        NullGpuDraw draw = Assert.Single(_gpu.Device.Draws);
        Assert.Equal((rt, new GpuRect(0, 32, 64, 32)), (draw.Target, draw.Scissor));
        Assert.Equal(new[] { "SetTarget 128x64", "Projection", "Scissor 0 32 64 32" }, Gpu.OffscreenBuffer.Describe());
        Assert.False(Gpu.TargetIsScreen);
    }

    [Fact]
    public void ARenderTextureWithMipmapsGetsThemRegeneratedWhenDrawingIntoItFinishes()
    {
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(64, 64);
        // This first call gives the texture its mipmaps. The count is taken after it, so the one
        // extra call can only come from the frame.
        Gpu.Device.GenerateMipmaps(rt.Texture);
        int before = _gpu.Device.Calls.Count(c => c.StartsWith("GenerateMipmaps", StringComparison.Ordinal));

        _gpu.Frame(() =>
        {
            Gpu.SetTarget(rt);
            Gpu.FillRect(0, 0, 64, 64, 1, 1, 1, 1, GpuBlend.Normal);
        });

        Assert.Equal(before + 1, _gpu.Device.Calls.Count(c => c.StartsWith("GenerateMipmaps", StringComparison.Ordinal)));
    }

    [Fact]
    public void ACopyDrawsIntoItsTargetAndLeavesTheCurrentTargetBound()
    {
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(32, 32);
        GpuRenderTarget copy = Gpu.Device.CreateRenderTarget(16, 16);
        GpuTexture source = Gpu.Device.CreateTexture(1, 1, new byte[] { 9, 9, 9, 9 });

        NullGpuDraw[] draws = _gpu.Frame(() =>
        {
            Gpu.SetTarget(rt);
            Gpu.FillRect(0, 0, 8, 8, 1, 1, 1, 1, GpuBlend.Normal);
            Gpu.CopyTexture(source, copy);
            Gpu.FillRect(8, 0, 8, 8, 1, 1, 1, 1, GpuBlend.Normal);
            // A blit from the screen leaves no target bound until the screen is set again.
            Gpu.SetScreen(1280, 720);
            Gpu.Blit(source, copy);
            Assert.False(Gpu.TargetIsScreen);
            Gpu.SetScreen(1280, 720);
            Assert.True(Gpu.TargetIsScreen);
        });

        // The second fill must return to `rt` without another `SetTarget`. Its 32x32 viewport
        // shows that the 16x16 one used for the copy was replaced as well.
        Assert.Equal(new[] { rt, copy, rt, copy }, draws.Select(d => d.Target));
        // Factors one and zero overwrite the destination instead of blending with it.
        Assert.Equal((BlendFactor.One, BlendFactor.Zero), (draws[1].Source, draws[1].Destination));
        Assert.Same(source, draws[1].Texture);
        Assert.Equal(new GpuRect(0, 0, 32, 32), draws[2].Viewport);
    }
}
