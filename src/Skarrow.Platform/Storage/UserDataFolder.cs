using System;
using System.IO;

namespace Skarrow.Platform.Storage;

/// <summary>
/// Where the game keeps its per-user data (preferences, saves): "$XDG_DATA_HOME/skarrow", else
/// "~/.local/share/skarrow". A relative XDG_DATA_HOME is ignored, as the XDG rules ask, so nothing
/// lands in whatever folder the game happened to be started from.
/// </summary>
public static class UserDataFolder
{
    public const string AppFolderName = "skarrow";

    /// <summary>The folder for this user, read from the process environment.</summary>
    public static string Default =>
        Resolve(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder for the given XDG_DATA_HOME value and home folder.</summary>
    public static string Resolve(string? xdgDataHome, string? home)
    {
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome))
            return Path.Combine(xdgDataHome, AppFolderName);
        if (string.IsNullOrEmpty(home))
            throw new InvalidOperationException(
                "There is no folder for the player's files: set HOME or an absolute XDG_DATA_HOME.");
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
