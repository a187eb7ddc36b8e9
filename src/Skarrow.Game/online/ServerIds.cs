using System.Text.RegularExpressions;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// Ids, indexes and profile keys that the server sends and the game later stores or sends back. Only
/// short texts of letters, digits, "_" and "-" are taken, so none can add a parameter to a request or a
/// path to a save key; anything else is dropped with one warning.
/// </summary>
public static partial class ServerIds
{
    public const int MaxLength = 64;

    public static bool isValid(string? value) => value != null && Pattern().IsMatch(value);

    /// <summary>True for a well-formed value; otherwise warns once, naming what it was, and returns false.</summary>
    public static bool accept(string? value, string what)
    {
        if (isValid(value)) return true;
        Log.Warning("GameServer: a " + what + " from the server that is not 1 to " + MaxLength
                    + " letters, digits, \"_\" or \"-\" was dropped");
        return false;
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex Pattern();
}
