using System.Collections.Generic;

namespace Skarrow.GameServer;

/// <summary>
/// What the server keeps: uploaded runs, the players' profiles and upload keys, the live events and
/// the documents it serves. Behind an interface so that a lasting store can replace the memory one.
/// Every member is safe to call from several request threads.
/// </summary>
public interface IGameServerStore
{
    /// <summary>The configuration attributes "info_android.php" answers with, in order.</summary>
    IReadOnlyList<KeyValuePair<string, string>> configuration { get; }

    /// <summary>Replaces the configuration attributes.</summary>
    void configure(params (string name, string value)[] attributes);

    /// <summary>Keeps a run and returns it with its index; false when the key does not match the player's first one.</summary>
    bool addRun(UploadedRun run, string key, out UploadedRun stored);

    /// <summary>A run of the level neither by an excluded player nor with an excluded index, the newest first.</summary>
    UploadedRun? findRun(int level, ISet<string> excludeIds, ISet<string> excludeIndexes);

    /// <summary>The run a profile key ("level_table_index") names.</summary>
    UploadedRun? runOf(string profileKey);

    IReadOnlyList<UploadedRun> runs { get; }

    void setProfile(PlayerProfile profile);

    PlayerProfile? profile(string id);

    /// <summary>"0" every upload of the player removed, "2" nothing was stored for them, "1" the key is wrong.</summary>
    string deleteUploads(string id, string key);

    /// <summary>The player ids whose uploads were deleted, in order.</summary>
    IReadOnlyList<string> deletions { get; }

    LiveEvent liveEvent { get; }

    /// <summary>Live-event documents by path below "live_events_3/" ("levels/level3.php").</summary>
    IDictionary<string, string> documents { get; }

    /// <summary>Remote pictures by path below "assets_3/".</summary>
    IDictionary<string, byte[]> assets { get; }
}
