using System;
using System.IO;

namespace Skarrow.Platform.Storage;

/// <summary>
/// Where the game keeps its per-user data (preferences, saves): $XDG_DATA_HOME/skarrow, else
/// ~/.local/share/skarrow.
/// </summary>
public static class UserDataFolder
{
    public const string AppFolderName = "skarrow";

    public static string Default => Resolve(Environment.GetEnvironmentVariable);

    /// <param name="environment">Reads an environment variable (injectable for tests).</param>
    public static string Resolve(Func<string, string?> environment)
    {
        // The base-directory rules say a relative XDG_DATA_HOME is invalid and must be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, AppFolderName);

        string? home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppFolderName);
    }
}
