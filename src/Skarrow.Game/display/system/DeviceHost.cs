using System;

namespace vuz;

/// <summary>The machine the device services speak to.</summary>
public static class DeviceHost
{
    private static IDeviceHost? _current;

    /// <summary>The window's host, which the game's services installed; tests may swap it.</summary>
    public static IDeviceHost current
    {
        get => _current ?? throw new ServicesNotInstalledException("DeviceHost.current");
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }

    internal static void Install(IDeviceHost? installed) => _current = installed;
}
