/*
 * Checks when the static renderer `Gpu` lets go of textures, targets and unused assets, and that
 * drawing carries on when a shader or target is gone. Each test records work inside `_gpu.Frame`
 * and then reads static state such as `Gpu.frame` or `Gpu.UnloadCount`. Since all tests share that
 * state, the class sits in the `DisplayStatics` collection, whose members xUnit does not run in
 * parallel with each other.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.gpu;

[Collection(DisplayStatics.Name)]
public sealed class GpuLifetimeTests : IDisposable
{
    private readonly HeadlessGpu _gpu = new();
    /// <summary>
    /// xUnit builds a new instance per test, so this reads the loader before the test body can
    /// replace it.
    /// </summary>
    private readonly IGpuAssets? _savedLoader = Gpu.AssetLoader;

    public void Dispose()
    {
        Gpu.AssetLoader = _savedLoader;
        _gpu.Dispose();
    }

    [Fact]
    public void AQueuedTextureIsDestroyedAtTheStartOfTheThirdFrameAfter()
    {
        GpuTexture texture = Gpu.Device.CreateTexture(1, 1, new byte[4]);
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(8, 8);
        var destroyedAt = new Dictionary<string, int>();
        // Queued in frame 1 means gone in frame 4, and queued in 2 means gone in 5. `Destroyed`
        // stays true in later passes, so `TryAdd` is what keeps the first frame seen.
        for (int frame = 1; frame <= 6; frame++)
        {
            _gpu.Frame(() =>
            {
                if (Gpu.frame == 1)
                {
                    Gpu.DestroyLater(texture);
                }

                // Handing over a render target's texture takes the target with it.
                if (Gpu.frame == 2)
                {
                    Gpu.DestroyLater(rt.Texture);
                }
            });
            if (texture.Destroyed)
            {
                destroyedAt.TryAdd("texture", Gpu.frame);
            }

            if (rt.Destroyed)
            {
                destroyedAt.TryAdd("target", Gpu.frame);
            }
        }

        Assert.Equal(new Dictionary<string, int> { ["texture"] = 4, ["target"] = 5 }, destroyedAt);
    }

    /// <summary>
    /// The request is made in frame 10, so it is due at 10 + 3 = 13. With loading, postponing goes
    /// on after every frame, yet the unload must still come at 612: postponement cannot hold it off
    /// for ever.
    /// </summary>
    [Theory]
    [InlineData(false, 13)]
    [InlineData(true, 612)]
    public void AnUnloadComesThreeFramesAfterItsRequestOrAfterTheLastPostponement(bool loading, int unloadFrame)
    {
        var assets = new RecordingAssets();
        Gpu.AssetLoader = assets;
        int unloadedAt = -1;
        // If no unload comes within 700 frames, `unloadedAt` stays -1 and the first assertion
        // fails.
        for (int frame = 1; frame <= 700 && unloadedAt < 0; frame++)
        {
            _gpu.Frame(() =>
            {
                if (Gpu.frame == 10)
                {
                    Gpu.UnloadUnusedLater();
                }
            });
            if (loading && Gpu.frame >= 10)
            {
                Gpu.PostponeUnload();
            }

            if (Gpu.UnloadCount > 0)
            {
                unloadedAt = Gpu.frame;
            }
        }

        Assert.Equal(unloadFrame, unloadedAt);
        Assert.Equal(new[] { unloadFrame }, assets.Unloads);
        // Texture releases are held back while a scene loads and for 3 frames after.
        Assert.Equal((1, 3, false), assets.Releases[0]);
        Assert.Equal((unloadFrame, 3, loading), assets.Releases[^1]);
    }

    [Fact]
    public void AMissingShaderIsLoggedOnceAndDrawingGoesOnShowingNothing()
    {
        using LogCapture log = LogCapture.Start();
        // The wrapper forwards to the same recording device, so any draw that did get through
        // would still be listed there.
        Gpu.UseDevice(new ProgramlessDevice(_gpu.Device));

        NullGpuDraw[] shown = _gpu.Frame(() => Gpu.FillRect(0, 0, 10, 10, 1, 1, 1, 1, GpuBlend.Normal));
        _gpu.Frame(() => Gpu.FillRect(0, 0, 10, 10, 1, 1, 1, 1, GpuBlend.Add));

        Assert.Empty(shown);
        Assert.Equal(1, Gpu.DrawCallsLastFrame);
        LogLine line = Assert.Single(log.Lines);
        Assert.Equal((LogLevel.Error, "SKSprite shader missing (Assets/Resources/SKSprite.shader)"), (line.Level, line.Message));
    }

    [Fact]
    public void DrawingIntoATargetDestroyedBeforeItRanShowsNothing()
    {
        // Commands for `rt` are only recorded here, while `Device.Destroy` acts at once. The
        // target is therefore gone when they are replayed, and only the screen fill, whose target
        // is null, remains.
        GpuRenderTarget rt = Gpu.Device.CreateRenderTarget(8, 8);
        NullGpuDraw[] shown = _gpu.Frame(() =>
        {
            Gpu.SetTarget(rt);
            Gpu.Clear(0, 0, 0, 0);
            Gpu.FillRect(0, 0, 8, 8, 1, 1, 1, 1, GpuBlend.Normal);
            Gpu.SetScreen(1280, 720);
            Gpu.Device.Destroy(rt);
            Gpu.FillRect(0, 0, 8, 8, 1, 1, 1, 1, GpuBlend.Normal);
        });

        Assert.Null(Assert.Single(shown).Target);
    }

    private sealed class RecordingAssets : IGpuAssets
    {
        public List<(int Frame, int Delay, bool Loading)> Releases { get; } = new();

        public List<int> Unloads { get; } = new();

        public void ProcessTextureReleases(int frame, int delayFrames, bool loading) => Releases.Add((frame, delayFrames, loading));

        public void UnloadUnused() => Unloads.Add(Gpu.frame);
    }
}
