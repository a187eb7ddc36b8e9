using System;
using System.IO;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skarrow.Tests.Platform.Audio;

/// <summary>
/// Points ALSA at its null device for the whole test run, so tests that open the audio device get a real,
/// ready device that plays nothing (and runs faster than real time) on any machine. ALSA reads the
/// variable from the native environment when raylib first opens audio; .NET's own environment copy is
/// not enough, and the module initializer sets it before any test thread starts.
/// </summary>
internal static class NullAlsaDevice
{
    public static string ConfigPath { get; } = Path.Combine(AppContext.BaseDirectory, "null-alsa.conf");

    [ModuleInitializer]
    internal static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        File.WriteAllText(ConfigPath, "pcm.!default { type null }\n");
        setenv("ALSA_CONFIG_PATH", ConfigPath, 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int setenv(string name, string value, int overwrite);
}
