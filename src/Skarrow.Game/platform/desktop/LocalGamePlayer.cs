using System;
using System.Collections.Generic;
using System.IO;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// The desktop's game-services player: a stable id made once for this user, the achievements' steps
/// and the leaderboards' best scores, kept in one file of the data folder ("game-services.json"),
/// replaced whole on every change. Safe to use from the sign-in class's thread and the main loop.
/// A file that does not read is set aside (".bad") with one warning, and a new player begins.
/// </summary>
public sealed class LocalGamePlayer
{
    public const string FILE_NAME = "game-services.json";

    /// <summary>Steps that mark an achievement unlocked.</summary>
    public const int UNLOCKED = 100;

    private readonly object _lock = new();
    private readonly string _path;
    private string _id = "";
    private readonly Dictionary<string, int> _steps = new(StringComparer.Ordinal);
    private readonly Dictionary<string, long> _scores = new(StringComparer.Ordinal);
    private bool _loaded;

    public LocalGamePlayer(string folder) => _path = Path.Combine(folder, FILE_NAME);

    /// <summary>The player's id: 32 hexadecimal digits, made and stored at the first ask.</summary>
    public string id
    {
        get
        {
            lock (_lock)
            {
                load();
                if (_id.Length == 0)
                {
                    _id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
                    write();
                }
                return _id;
            }
        }
    }

    public int steps(string achievement)
    {
        lock (_lock)
        {
            load();
            return _steps.TryGetValue(achievement, out int s) ? s : 0;
        }
    }

    /// <summary>The achievements at <see cref="UNLOCKED"/>.</summary>
    public int unlockedCount()
    {
        lock (_lock)
        {
            load();
            int count = 0;
            foreach (int s in _steps.Values)
                if (s >= UNLOCKED) count++;
            return count;
        }
    }

    /// <summary>Raises an achievement's steps (never lowers them); false when the file could not be written.</summary>
    public bool raiseSteps(string achievement, int steps)
    {
        lock (_lock)
        {
            load();
            if (_steps.TryGetValue(achievement, out int old) && old >= steps)
                return true;
            _steps[achievement] = Math.Min(steps, UNLOCKED);
            return write();
        }
    }

    /// <summary>The best (lowest) score kept for a leaderboard, or 0.</summary>
    public long best(string leaderboard)
    {
        lock (_lock)
        {
            load();
            return _scores.TryGetValue(leaderboard, out long s) ? s : 0;
        }
    }

    /// <summary>Keeps a score when it beats the kept one; false when the file could not be written.</summary>
    public bool submit(string leaderboard, long score)
    {
        lock (_lock)
        {
            load();
            if (_scores.TryGetValue(leaderboard, out long old) && old <= score)
                return true;
            _scores[leaderboard] = score;
            return write();
        }
    }

    private void load()
    {
        if (_loaded)
            return;
        _loaded = true;
        if (!File.Exists(_path))
            return;
        try
        {
            JsonNode root = JsonNode.Parse(File.ReadAllText(_path)) ?? throw new JsonException("empty");
            string id = (string?)root["playerId"] ?? "";
            if (id.Length != 32 || !isHex(id))
                throw new JsonException("no player id of 32 hexadecimal digits");
            _id = id;
            if (root["achievements"] is JsonObject achievements)
                foreach ((string key, JsonNode? value) in achievements)
                    _steps[key] = Math.Clamp((int?)value ?? 0, 0, UNLOCKED);
            if (root["scores"] is JsonObject scores)
                foreach ((string key, JsonNode? value) in scores)
                    if ((long?)value is long s and > 0) _scores[key] = s;
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException or InvalidOperationException or UnauthorizedAccessException)
        {
            Log.Warning("Game services: " + _path + " does not read (" + e.Message + "); it is kept as " + FILE_NAME + ".bad and a new player begins");
            _id = "";
            _steps.Clear();
            _scores.Clear();
            try { File.Move(_path, _path + ".bad", overwrite: true); }
            catch (IOException) { }
        }
    }

    private bool write()
    {
        var achievements = new JsonObject();
        foreach ((string key, int s) in _steps) achievements[key] = s;
        var scores = new JsonObject();
        foreach ((string key, long s) in _scores) scores[key] = s;
        var root = new JsonObject { ["playerId"] = _id, ["achievements"] = achievements, ["scores"] = scores };
        try
        {
            AtomicFile.Write(_path, Encoding.UTF8.GetBytes(root.ToJsonString()));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("Game services: " + _path + " could not be written (" + e.Message + ")");
            return false;
        }
    }

    private static bool isHex(string text)
    {
        foreach (char c in text)
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c)) return false;
        return true;
    }
}
