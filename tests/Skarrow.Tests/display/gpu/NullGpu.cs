using System;
using System.Linq;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Tests.display.gpu;

/// <summary>The renderer on a fresh recording device for one test; it is shut down again afterwards.</summary>
internal sealed class NullGpu : IDisposable
{
    public NullGpu(IGpuDevice? device = null)
    {
        Device = new NullGpuDevice();
        Gpu.UseDevice(device ?? Device);
    }

    public NullGpuDevice Device { get; }

    /// <summary>Runs one drawn frame as the host does, replays its screen list and returns the draws the device made in it.</summary>
    public NullGpuDraw[] Frame(Action draw, int width = 1280, int height = 720)
    {
        int before = Device.Draws.Count;
        Gpu.BeginFrame(width, height, 0, 0, 0, 1);
        draw();
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute();
        return Device.Draws.Skip(before).ToArray();
    }

    public void Dispose() => Gpu.Shutdown();
}
