using System;

namespace vuz;

/// <summary>Memory, clipboard and quitting.</summary>
public static class System
{
    /// <summary>Bytes the runtime has allocated and not yet freed, capped to a 32-bit count.</summary>
    public static int totalMemory => (int)Math.Min(GC.GetTotalMemory(false), int.MaxValue);

    public static void gc() => GC.Collect();

    public static void setClipboard(string text) => DeviceHost.current.setClipboard(text);

    /// <summary>Quits the application; the code has no meaning here.</summary>
    public static void exit(int code = 0) => DeviceHost.current.exit();
}
