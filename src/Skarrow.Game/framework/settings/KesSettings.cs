using System;
using System.Collections;
using System.Collections.Generic;
using System.Text;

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

    /// <summary>The configuration file shipped with the assets (resource id, extension removed).</summary>
    public const string CONFIG_FILE = "config/game";

    /// <summary>
    /// Fills the settings from the configuration file's text (a flat JSON object of strings), then
    /// lets each environment variable SKARROW_&lt;KEY&gt; (the key in upper snake case: codecKey is
    /// SKARROW_CODEC_KEY) override its setting. A file that does not read as such an object is
    /// reported and leaves only the overrides; it never stops the game from starting.
    /// </summary>
    public static void load(string? configText, IDictionary environment, Action<string>? warn = null)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        if (configText != null)
        {
            try
            {
                if (vuz.Json.parse(configText) is vuz.DynamicObject record)
                {
                    foreach (KeyValuePair<string, object?> pair in record)
                        values[pair.Key] = vuz.NumberText.formatValue(pair.Value);
                }
                else
                {
                    warn?.Invoke("KesSettings: " + CONFIG_FILE + " is not a JSON object");
                }
            }
            catch (FormatException e)
            {
                warn?.Invoke("KesSettings: " + CONFIG_FILE + " does not read: " + e.Message);
            }
        }
        foreach (string key in new List<string>(values.Keys))
        {
            if (environment[environmentName(key)] is string overridden)
                values[key] = overridden;
        }
        lock (_writeLock)
        {
            var next = new Dictionary<string, string>(_values, StringComparer.Ordinal);
            foreach (KeyValuePair<string, string> pair in values)
                next[pair.Key] = pair.Value;
            _values = next;
        }
    }

    /// <summary>The environment variable that overrides a setting: codecKey is SKARROW_CODEC_KEY.</summary>
    public static string environmentName(string key)
    {
        var name = new StringBuilder("SKARROW_");
        for (int i = 0; i < key.Length; i++)
        {
            char c = key[i];
            if (char.IsUpper(c) && i > 0 && !char.IsUpper(key[i - 1]))
                name.Append('_');
            name.Append(char.IsLetterOrDigit(c) ? char.ToUpperInvariant(c) : '_');
        }
        return name.ToString();
    }
}
