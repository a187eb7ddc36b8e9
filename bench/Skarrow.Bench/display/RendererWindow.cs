using System;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Window;
using vuz;

namespace Skarrow.Bench.display;

/// <summary>A hidden window whose GL device the renderer draws on, for the benchmarks that replay real frames.</summary>
internal sealed class RendererWindow : IDisposable
{
    private readonly OffscreenGpu _window;

    public RaylibGpuDevice Device => _window.Device;

    public RendererWindow()
    {
        // Without a display this fails with the reason, and the run reports the benchmark as not run.
        _window = new OffscreenGpu();
        Gpu.UseDevice(Device);
    }

    /// <summary>Prints the last measured frame's figures, then shuts the renderer and the window down.</summary>
    public void Close(int runLength)
    {
        // The next frame's start publishes the counts of the last one measured.
        Gpu.BeginFrame(1280, 720, 0, 0, 0, 1);
        Console.WriteLine($"// RunLength={runLength}: {Gpu.DrawCallsLastFrame} draw calls, {Gpu.QuadsLastFrame} quads per frame");
        Dispose();
    }

    public void Dispose()
    {
        Gpu.Shutdown();
        _window.Dispose();
    }
}
