using System;
using System.Globalization;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The device language and a few device facts, asked of the platform side's classes through the
/// bridge (on the desktop: the environment's locale and the firmware's maker and model). The
/// screen is always in its normal landscape orientation.
/// </summary>
public static class ExtensionLocale
{
    private static NativeBridge bridge => GameContext.Current.Bridge;

    /// <summary>The device language tag with "-" between its parts ("de-DE", "zh-Hant-TW").</summary>
    public static string getLangCode() =>
        langCodeOf(bridge.CallStaticRet<string?>(DesktopClasses.Locale, "getLangCode", null), GameLocale.LanguageCode,
            CultureInfo.CurrentCulture.Name, CultureInfo.CurrentUICulture.Name);

    /// <summary>The system's version, after the platform's name.</summary>
    public static string getOSInfo() => "Android v" + bridge.CallStaticRet(DesktopClasses.Locale, "getOSInfo", "");

    /// <summary>Maker, model and serial joined by blanks; "Unknown" when any of them cannot be read.</summary>
    public static string getDeviceInfo()
    {
        try
        {
            const string Build = DesktopClasses.Build;
            return bridge.GetStatic<string>(Build, "MANUFACTURER") + " " + bridge.GetStatic<string>(Build, "MODEL") +
                " " + bridge.GetStatic<string>(Build, "SERIAL");
        }
        catch (Exception)
        {
            return "Unknown";
        }
    }

    /// <summary>The platform's level (0 on the desktop); a failure to read it reaches the caller.</summary>
    public static int getAndroidSDK() => bridge.GetStatic<int>(DesktopClasses.BuildVersion, "SDK_INT");

    /// <summary>True when the platform's own review flow was started; otherwise the game asks itself.</summary>
    public static bool rateDialog() => bridge.CallStaticRet(DesktopClasses.PlayReview, "rateDialog", false);

    /// <summary>A short language code: two letters, or "zh-hans" / "zh-hant" for Chinese.</summary>
    public static string getSmartLangCode() => smartLangCodeOf(getLangCode());

    /// <summary>Quits the application: the frame loop ends after the save is written.</summary>
    public static void exit() => Lib.exit();

    /// <summary>3 when the screen is turned landscape-right, else 1; a desktop screen never turns.</summary>
    public static int getOrientation() => 1;

    /// <summary>
    /// The device tag when there is one; otherwise the culture name (then the interface culture
    /// name) that starts with the engine's language code, or that code itself.
    /// </summary>
    internal static string langCodeOf(string? deviceTag, string engineCode, string? cultureName,
        string? uiCultureName)
    {
        if (!string.IsNullOrEmpty(deviceTag))
            return deviceTag.Replace('_', '-');
        foreach (string? name in new[] { cultureName, uiCultureName })
        {
            if (!string.IsNullOrEmpty(name) && name.StartsWith(engineCode, StringComparison.OrdinalIgnoreCase))
                return name;
        }
        return engineCode;
    }

    internal static string smartLangCodeOf(string langCode)
    {
        string s = langCode.ToLowerInvariant().Replace('_', '-');
        if (!s.StartsWith("zh", StringComparison.Ordinal))
            return s.Length < 3 ? s : s[..2];
        if (s.Contains("hans", StringComparison.Ordinal))
            return "zh-hans";
        if (s.Contains("hant", StringComparison.Ordinal))
            return "zh-hant";
        string[] fields = s.Split('-');
        string region = fields.Length > 1 ? fields[1] : "";
        return region is "cn" or "sg" or "my" or "rcn" or "rsg" or "rmy" ? "zh-hans" : "zh-hant";
    }
}
