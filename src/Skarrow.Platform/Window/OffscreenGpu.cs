using System;
using Skarrow.Platform.Graphics;

namespace Skarrow.Platform.Window;

/// <summary>
/// A hidden window and the GL device on it, ready to draw into render targets: what GL tests and
/// benchmarks draw with when no one is to see the frames.
/// </summary>
public sealed class OffscreenGpu : IDisposable
{
    private readonly RaylibWindow _window;

    /// <summary>Opens the window; without a display this throws with the reason instead of crashing.</summary>
    public OffscreenGpu(int width = 320, int height = 240)
    {
        _window = new RaylibWindow(new WindowOptions { Width = width, Height = height, Hidden = true, TargetFrameRate = 0 });
        try
        {
            Device = new RaylibGpuDevice();
            Device.BeginFrame(_window.Width, _window.Height);
        }
        catch
        {
            // The process has one window; a half-made rig must not keep it from the next one.
            _window.Dispose();
            throw;
        }
    }

    public RaylibGpuDevice Device { get; }

    public void Dispose() => _window.Dispose();
}
