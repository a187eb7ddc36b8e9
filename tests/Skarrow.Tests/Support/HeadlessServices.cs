using System.Runtime.CompilerServices;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;
using vuz;

namespace Skarrow.Tests.Support;

/// <summary>
/// The game's services for tests, installed once before any test runs: a recording GPU device that
/// draws nothing, a silent mixer, the shipped asset folder, the platform's image decoder and a headless
/// machine. A test that needs another device, store or mixer swaps it in for itself (Gpu.UseDevice,
/// Assets.UseStore, SoundMixer.current) and puts it back afterwards.
/// </summary>
public static class HeadlessServices
{
    /// <summary>A fresh headless set of the game's services.</summary>
    public static PlatformServices Create() => new()
    {
        gpuDevice = new NullGpuDevice(),
        assets = new ResourceStore(),
        imageDecoder = new RaylibImageDecoder(),
        mixer = AudioMixer.Silent(),
        deviceHost = new HeadlessDeviceHost(),
    };

    /// <summary>Installs a fresh headless set (the test run starts with one; a test that removed it reinstalls it).</summary>
    [ModuleInitializer]
    public static void Install() => GameServices.Install(Create());
}
