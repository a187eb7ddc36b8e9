using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Game;

/// <summary>What the host draws next, into an offscreen target of the device and read back: for pictures taken without a window to show them.</summary>
public static class HostReadBack
{
    /// <summary>The host's next frame at that size, read back as RGBA with the bottom row first.</summary>
    public static byte[] draw(IGpuDevice device, GameHost host, int width, int height)
    {
        GpuRenderTarget target = device.CreateRenderTarget(width, height);
        host.DrawGame();
        Gpu.BeginFrame(width, height, 0, 0, 0, 1);
        DisplayRenderer.RenderStage(host.stage!);
        Gpu.EndFrame();
        Gpu.ScreenBuffer.Execute(target);
        byte[] read = device.ReadPixels(target);
        device.Destroy(target);
        return read;
    }
}
