using System;
using System.Linq;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Tests.Support;

/// <summary>
/// The renderer on a fresh recording null device for one test, without a window; the gradient cache
/// starts empty and the renderer is shut down again afterwards. Tests using it belong to the display
/// statics collection, since the renderer is process-wide.
/// </summary>
public sealed class HeadlessGpu : IDisposable
{
    /// <param name="device">A device that stands in front of <see cref="Device"/>, such as one that fails on purpose.</param>
    public HeadlessGpu(IGpuDevice? device = null)
    {
        Device = new NullGpuDevice();
        Gpu.UseDevice(device ?? Device);
        Graphics.ClearGradientCache();
    }

    public NullGpuDevice Device { get; }

    /// <summary>A texture of the given size, every pixel one RGBA colour.</summary>
    public GpuTexture Texture(int width, int height, uint rgba = 0xFFFFFFFF)
    {
        byte[] pixels = GpuPixels.Solid(width, height, (byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return Device.CreateTexture(width, height, pixels);
    }

    /// <summary>Runs one drawn frame as the host does, replays its screen list and returns the draws made in it.</summary>
    public NullGpuDraw[] Frame(Action draw, int width = 1280, int height = 720)
    {
        int before = Device.Draws.Count;
        Gpu.BeginFrame(width, height, 0, 0, 0, 1);
        draw();
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute();
        return Device.Draws.Skip(before).ToArray();
    }

    /// <summary>Starts as many frames as it takes for textures queued for destruction now to be destroyed.</summary>
    public void PassDestroyDelay()
    {
        for (int i = 0; i < Gpu.DestroyDelayFrames; i++) Frame(() => { });
    }

    public void Dispose()
    {
        Graphics.ClearGradientCache();
        Gpu.Shutdown();
    }
}
