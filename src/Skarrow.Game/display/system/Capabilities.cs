using System.Runtime.InteropServices;

namespace vuz;

/// <summary>Facts about the screen, the language and the system.</summary>
public static class Capabilities
{
    /// <summary>The DPI assumed when the screen does not report one.</summary>
    public const double DefaultDpi = 160;

    public static double screenDPI => dpiOrDefault(DeviceHost.current.screenDpi);

    public static int screenResolutionX => DeviceHost.current.screenWidth;

    public static int screenResolutionY => DeviceHost.current.screenHeight;

    public static string language => GameLocale.LanguageCode;

    public static string os => RuntimeInformation.OSDescription;

    public static string version => AppVersion.text;

    internal static double dpiOrDefault(double reported) => reported > 0 ? reported : DefaultDpi;
}
