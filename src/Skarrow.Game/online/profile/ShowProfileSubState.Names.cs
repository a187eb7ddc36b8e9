using System;
using kestrow;

namespace Skarrow.Game;

// The rules of the player's name that other screens ask the card about, and the device names it shows.
public sealed partial class ShowProfileSubState
{
    /// <summary>The preference that marks a name the player edited by hand (1), absent before.</summary>
    public const string NameEditedPref = "sk_nameEdited";

    /// <summary>Names may be edited unless the configuration puts the game in review mode.</summary>
    public static bool editUsernameEnabled() => !GetRemoteInfo.reviewMode;

    /// <summary>A default-name stem followed by 1 to 4 decimal digits, compared ordinally (null counts as "").</summary>
    public static bool isGeneratedName(string? name)
    {
        name ??= "";
        foreach (string stem in KesAssets.defaultNames)
        {
            if (!name.StartsWith(stem, StringComparison.Ordinal))
                continue;
            int digits = name.Length - stem.Length;
            if (digits >= 1 && digits <= 4 && allDigits(name.AsSpan(stem.Length)))
                return true;
        }
        return false;
    }

    /// <summary>The saved name is still the generated one and the player has never edited it by hand.</summary>
    public static bool isFirstNameEdit() => !nameEdited() && isGeneratedName(KesSharedObject.getUserName());

    /// <summary>What this machine reports itself as in its profile record: the game runs on a desktop, shown as "PC".</summary>
    public static string localDevice() => "desktop";

    /// <summary>The shown name of a record's device (compared in lower case); "" for one the card does not name.</summary>
    public static string deviceName(string? device) => (device ?? "").ToLowerInvariant() switch
    {
        "android" => "Android",
        "ios" => "iOS",
        "amazon" => "Amazon Tablet",
        "firestick" => "Amazon Fire TV",
        "desktop" => "PC",
        _ => "",
    };

    private static bool nameEdited() => OnlineServices.installedPreferences?.GetInt(NameEditedPref) is int edited && edited != 0;

    private static void markNameEdited()
    {
        if (OnlineServices.installedPreferences is not { } preferences) return;
        preferences.SetInt(NameEditedPref, 1);
        preferences.Save();
    }

    private static bool allDigits(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c < '0' || c > '9')
                return false;
        return true;
    }
}
