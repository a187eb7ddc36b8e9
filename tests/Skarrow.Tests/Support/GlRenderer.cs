using System;
using vuz;

namespace Skarrow.Tests.Support;

/// <summary>
/// Runs bitmap work on the GL test window with the renderer on its device, inside a frame. Afterwards
/// what the renderer made (and the gradient cache) is freed and the device left as a new frame finds it.
/// </summary>
internal static class GlRenderer
{
    public static T Run<T>(XvfbFixture gl, Func<T> work) => gl.Run(device =>
    {
        Gpu.UseDevice(device);
        Graphics.ClearGradientCache();
        try
        {
            Gpu.BeginFrame(device.WindowWidth, device.WindowHeight, 0, 0, 0, 0);
            T result = work();
            Gpu.EndFrame();
            return result;
        }
        finally
        {
            Graphics.ClearGradientCache();
            Gpu.Shutdown();
            device.BeginFrame(device.WindowWidth, device.WindowHeight);
        }
    });

    public static void Run(XvfbFixture gl, Action work) => Run(gl, () =>
    {
        work();
        return 0;
    });
}
