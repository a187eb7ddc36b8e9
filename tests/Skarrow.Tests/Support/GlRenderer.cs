using System;
using Skarrow.Platform.Graphics;
using vuz;

namespace Skarrow.Tests.Support;

/// <summary>
/// Runs renderer work on the GL test window with the renderer on its device. Afterwards what the
/// renderer made (and the gradient cache) is freed and the device left as a new frame finds it.
/// </summary>
internal static class GlRenderer
{
    /// <summary>The work starts its own frames, of the sizes it needs.</summary>
    public static T WithDevice<T>(XvfbFixture gl, Func<RaylibGpuDevice, T> work) => gl.Run(device =>
    {
        Gpu.UseDevice(device);
        Graphics.ClearGradientCache();
        try
        {
            return work(device);
        }
        finally
        {
            Graphics.ClearGradientCache();
            Gpu.Shutdown();
            device.BeginFrame(device.WindowWidth, device.WindowHeight);
        }
    });

    /// <summary>The work runs inside one frame of the test window's size.</summary>
    public static T Run<T>(XvfbFixture gl, Func<T> work) => WithDevice(gl, device =>
    {
        Gpu.BeginFrame(device.WindowWidth, device.WindowHeight, 0, 0, 0, 0);
        T result = work();
        Gpu.EndFrame();
        return result;
    });

    public static void Run(XvfbFixture gl, Action work) => Run(gl, () =>
    {
        work();
        return 0;
    });
}
