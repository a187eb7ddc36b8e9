/*
 * Follows a temporary render target through the static pool behind Filters.Temp and
 * Filters.Release: handed out, returned, reused, trimmed and at last destroyed. Age is counted in
 * frames, which the tests advance with Frames. Because the pool is static, the class joins the
 * DisplayStatics collection, whose tests xUnit does not run in parallel with each other.
 */
using System;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.filters;

[Collection(DisplayStatics.Name)]
public sealed class RenderTexturePoolTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();

    public void Dispose() => _gpu.Dispose();

    [Fact]
    public void AReturnedTextureServesTheNextRequestOfItsSizeUntilItHasIdledTooLong()
    {
        GpuRenderTarget first = Filters.Temp(16, 0);
        // A height of 0 is raised to 1, which is why the later request for 16 by 1 finds this
        // target.
        Assert.Equal((16, 1), (first.Width, first.Height));
        Filters.Release(first);

        Assert.NotSame(first, Filters.Temp(8, 8));
        GpuRenderTarget again = Filters.Temp(16, 1);
        Assert.Same(first, again);
        Filters.Release(again);

        // Idling for exactly IdleFrames still keeps the target; one frame more lets Trim drop it.
        // Destruction then waits another DestroyDelayFrames.
        Frames(RenderTexturePool.IdleFrames);
        Filters.Pool.Trim();
        Assert.Equal(1, Filters.Pool.FreeCount);

        Frames(1);
        Filters.Pool.Trim();
        Assert.Equal(0, Filters.Pool.FreeCount);
        Frames(Gpu.DestroyDelayFrames);
        Assert.True(first.Destroyed);
    }

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _gpu.Frame(() => { });
        }
    }

    [Fact]
    public void ReturningATextureTwiceIsAnErrorNotASharedTexture()
    {
        GpuRenderTarget temp = Filters.Temp(4, 4);
        Filters.Release(temp);
        Assert.Throws<InvalidOperationException>(() => Filters.Release(temp));
        // A target the pool did not hand out is refused in the same way.
        Assert.Throws<InvalidOperationException>(() => Filters.Release(_gpu.Device.CreateRenderTarget(4, 4)));
    }
}
