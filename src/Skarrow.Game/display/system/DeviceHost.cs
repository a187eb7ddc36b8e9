namespace vuz;

/// <summary>The machine the device services speak to.</summary>
public static class DeviceHost
{
    public static IDeviceHost current = new HeadlessDeviceHost();
}
