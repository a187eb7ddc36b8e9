using System.Collections.Generic;

namespace kestrow;

/// <summary>
/// The values that differ between deployments of the game (game-server host, codec key, ...).
/// They are filled at start from the configuration file shipped with the assets, where environment
/// variables may override each one; nothing here is a built-in value. A setting that was never given
/// reads as "".
/// </summary>
public static class KesSettings
{
    /// <summary>The 10,000-character key of the payload codec, shared with the assets and the game server.</summary>
    public const string CODEC_KEY = "codecKey";

    /// <summary>The game server's host name (optionally with ":port"); "" runs the game offline.</summary>
    public const string GAME_SERVER = "gameServer";

    private static readonly object _writeLock = new();

    // Readers take the current snapshot without locking; a write publishes a new dictionary, so a
    // reader never sees one half-changed.
    private static volatile Dictionary<string, string> _values = new(System.StringComparer.Ordinal);

    public static string codecKey => get(CODEC_KEY);

    public static string gameServer => get(GAME_SERVER);

    /// <summary>The value of a setting, or "" when it was never set.</summary>
    public static string get(string name) => _values.TryGetValue(name, out string? value) ? value : "";

    /// <summary>Sets one setting (the configuration loader, and tests).</summary>
    public static void set(string name, string value)
    {
        lock (_writeLock)
        {
            var next = new Dictionary<string, string>(_values, System.StringComparer.Ordinal) { [name] = value };
            _values = next;
        }
    }
}
