/*
 * Keeps runs, profiles, upload keys and deletions in plain collections behind one lock, and hands
 * out copies of its lists. A player's first accepted upload fixes their key, which later uploads
 * and deletions must match. Configuration, documents and assets do without that lock, and callers
 * lock the live event themselves.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;

namespace Skarrow.GameServer;

/// <summary>The store of a test server: everything in memory, gone when the server stops.</summary>
public sealed class MemoryGameServerStore : IGameServerStore
{
    private readonly object _lock = new();
    /// <summary>
    /// In upload order, which findRun relies on to return the newest match.
    /// </summary>
    private readonly List<UploadedRun> _runs = new();
    private readonly Dictionary<string, PlayerProfile> _profiles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _keys = new(StringComparer.Ordinal);
    private readonly List<string> _deletions = new();
    /// <summary>
    /// Shared by all levels and players and not lowered by deletions, so an index is not reused.
    /// </summary>
    private int _nextIndex;

    /// <summary>
    /// Replaced whole and never altered once published, so a reader in mid-loop finishes on the old
    /// array.
    /// </summary>
    private volatile KeyValuePair<string, string>[] _configuration = Array.Empty<KeyValuePair<string, string>>();

    public IReadOnlyList<KeyValuePair<string, string>> configuration => _configuration;

    public void configure(params (string name, string value)[] attributes)
    {
        var pairs = new KeyValuePair<string, string>[attributes.Length];
        for (int i = 0; i < attributes.Length; i++)
            pairs[i] = new KeyValuePair<string, string>(attributes[i].name, attributes[i].value);
        _configuration = pairs;
    }

    /// <summary>
    /// The same object for the store's lifetime, which is what makes locking on it work.
    /// </summary>
    public LiveEvent liveEvent { get; } = new();

    public IDictionary<string, string> documents { get; } = new ConcurrentDictionary<string, string>(StringComparer.Ordinal);

    public IDictionary<string, byte[]> assets { get; } = new ConcurrentDictionary<string, byte[]>(StringComparer.Ordinal);

    public IReadOnlyList<UploadedRun> runs
    {
        get
        {
            lock (_lock) return _runs.ToArray();
        }
    }

    public IReadOnlyList<string> deletions
    {
        get
        {
            lock (_lock) return _deletions.ToArray();
        }
    }

    public bool addRun(UploadedRun run, string key, out UploadedRun stored)
    {
        lock (_lock)
        {
            // An unknown player passes with any key. A refusal stores nothing and uses up no
            // index.
            if (_keys.TryGetValue(run.playerId, out string? known) && known != key)
            {
                stored = run;
                return false;
            }
            _keys[run.playerId] = key;
            _nextIndex++;
            // The caller's run keeps its placeholder index; only this copy carries the real one.
            stored = run with { index = _nextIndex.ToString(CultureInfo.InvariantCulture) };
            _runs.Add(stored);
            return true;
        }
    }

    public UploadedRun? findRun(int level, ISet<string> excludeIds, ISet<string> excludeIndexes)
    {
        lock (_lock)
        {
            for (int i = _runs.Count - 1; i >= 0; i--)
            {
                UploadedRun run = _runs[i];
                if (run.level == level && !excludeIds.Contains(run.playerId) && !excludeIndexes.Contains(run.index))
                    return run;
            }
            return null;
        }
    }

    public UploadedRun? runOf(string profileKey)
    {
        // "5_2_1" means level 5, table 2, index 1; any other number of parts names no run.
        string[] parts = profileKey.Split('_');
        if (parts.Length != 3) return null;
        lock (_lock)
        {
            foreach (UploadedRun run in _runs)
            {
                if (run.level.ToString(CultureInfo.InvariantCulture) == parts[0]
                    && run.table.ToString(CultureInfo.InvariantCulture) == parts[1] && run.index == parts[2])
                    return run;
            }
            return null;
        }
    }

    public void setProfile(PlayerProfile profile)
    {
        // Checks no key, so callers must have had the upload accepted first.
        lock (_lock) _profiles[profile.id] = profile;
    }

    public PlayerProfile? profile(string id)
    {
        lock (_lock) return _profiles.TryGetValue(id, out PlayerProfile? p) ? p : null;
    }

    public string deleteUploads(string id, string key)
    {
        lock (_lock)
        {
            if (!_keys.TryGetValue(id, out string? known)) return "2";
            if (known != key) return "1";
            _runs.RemoveAll(run => run.playerId == id);
            // Forgetting the key lets the next upload under this id set a new one. The profile
            // stays.
            _keys.Remove(id);
            _deletions.Add(id);
            return "0";
        }
    }
}
