using System;
using System.Runtime.InteropServices;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What answers the bridge on the desktop: a class of our own for each platform class the game
/// calls, registered by the platform's class and method names. Each does the desktop's own thing
/// where there is one, and otherwise answers as the caller's fallback would ("not available").
/// The names are the platform's, which the callers use too.
/// </summary>
public static class DesktopClasses
{
    public const string Build = "android.os.Build";
    public const string BuildVersion = "android.os.Build$VERSION";
    public const string Locale = "org.lumo.extension.locale.ExtensionLocale";
    public const string PlayReview = "org.lumo.extension.locale.PlayReview";
    public const string InputSdk = "org.lumo.extension.InputSdk";
    public const string ShareEx = "shareex.ShareEx";
    public const string Dialogs = "nativedialog.NativeDialog";
    public const string PlayGamesAuth = "org.lumo.extension.PlayGamesAuth";

    /// <summary>The desktop's classes over this machine: its firmware, its environment and its clipboard.</summary>
    public static JavaClasses NewTable() =>
        NewTable(new DmiFirmware(), Environment.GetEnvironmentVariable, static text => DeviceHost.current.setClipboard(text));

    public static JavaClasses NewTable(DmiFirmware firmware, Func<string, string?> environment, Action<string> clipboard)
    {
        ArgumentNullException.ThrowIfNull(firmware);
        ArgumentNullException.ThrowIfNull(environment);
        ArgumentNullException.ThrowIfNull(clipboard);
        var dialog = new DesktopNativeDialog();
        return JavaClasses.startUpOnly()
            // A desktop has no serial number to give away and no platform level: SDK 0 reads as the
            // oldest system, which needs no permission for notifications.
            .field(Build, "MANUFACTURER", () => firmware.manufacturer)
            .field(Build, "MODEL", () => firmware.model)
            .field(Build, "SERIAL", static () => "unknown")
            .field(BuildVersion, "SDK_INT", static () => 0)
            // The environment's locale; "" when it names none, so the game falls back to the engine's.
            .method(Locale, "getLangCode", args => DeviceLanguageTag.fromEnvironment(environment) ?? "")
            .method(Locale, "getOSInfo", static (object?[] _) => RuntimeInformation.OSDescription)
            // No store review flow: the game shows its own rate prompt.
            .method(PlayReview, "rateDialog", static (object?[] _) => false)
            // No input-context hints on the desktop.
            .method(InputSdk, "register", static (object?[] _) => false)
            .method(InputSdk, "setContext", static (object?[] _) => { })
            // The share sheet's desktop form: the text (which ends with the link) on the clipboard.
            .method(ShareEx, "share", args => clipboard(textArgument(args, 0)))
            // The platform's dialogs: the game's own dialog box, answering on a thread of its own.
            .method(Dialogs, "init", dialog.init)
            .method(Dialogs, "showMessage", dialog.showMessage)
            .method(Dialogs, "confirmMessage", dialog.confirmMessage);
    }

    private static string textArgument(object?[] args, int index) =>
        index < args.Length && args[index] is string text ? text : "";
}
