using System.Runtime.CompilerServices;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;
using vuz;

namespace Skarrow.Bench;

/// <summary>
/// The game's services for benchmarks, installed when the benchmark assembly loads (in the switcher's
/// process and in every run's own process): a GPU device that draws nothing, a silent mixer, the
/// shipped asset folder. Benchmarks that draw for real swap their window's device in with Gpu.UseDevice.
/// </summary>
internal static class HeadlessServices
{
    [ModuleInitializer]
    internal static void Install() => GameServices.Install(new PlatformServices
    {
        gpuDevice = new NullGpuDevice(),
        assets = new ResourceStore(),
        imageDecoder = new RaylibImageDecoder(),
        mixer = AudioMixer.Silent(),
        deviceHost = new HeadlessDeviceHost(),
    });
}
