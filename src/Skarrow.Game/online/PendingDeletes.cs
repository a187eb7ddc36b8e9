using System.Collections.Generic;
using System.Globalization;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// Deletions of players' uploaded races that the server has not confirmed yet, kept in the device's
/// preferences across runs. Each player whose uploads are to go has a slot of its own: the first slot
/// is the three keys "pendingDelete.recordings.id", ".key" and ".tries", further players get
/// "pendingDelete.recordings2.id" and so on beside them. A deletion is sent when it is queued and
/// once in every later run, and it stays until the server confirms it: none is overwritten by the
/// next player's, and none is given up.
/// </summary>
public static class PendingDeletes
{
    public const int TIMEOUT = 10000;

    /// <summary>Sends after which each further send is reported: the server has long been refusing or unreachable.</summary>
    public const int MaxTries = 10;

    public const string RecordingsId = "pendingDelete.recordings.id";
    public const string RecordingsKey = "pendingDelete.recordings.key";
    public const string RecordingsTries = "pendingDelete.recordings.tries";

    /// <summary>Player ids whose deletion request is in flight.</summary>
    private static readonly HashSet<string> _sendingRecordings = new();

    /// <summary>The once-per-run resend has happened.</summary>
    private static bool _retried;

    private static IPreferences prefs => OnlineServices.preferences;

    /// <summary>Queues a deletion for the player (replacing only that player's earlier one), resets its try count and sends at once.</summary>
    public static void addRecordings(string id, string key)
    {
        if (id.Length == 0 || key.Length == 0) return;
        int slot = slotOf(id);
        if (slot < 0) slot = count();
        prefs.SetString(idKey(slot), id);
        prefs.SetString(keyKey(slot), key);
        prefs.SetInt(triesKey(slot), 0);
        prefs.Save();
        send(id);
    }

    /// <summary>Sends every queued deletion that is not already in flight.</summary>
    public static void sendRecordings()
    {
        foreach (string id in queuedIds()) send(id);
    }

    /// <summary>The first call of a run sends the queue; later calls do nothing.</summary>
    public static void retryAll()
    {
        if (_retried) return;
        _retried = true;
        sendRecordings();
    }

    /// <summary>The queued player ids, in queue order.</summary>
    public static List<string> queuedIds()
    {
        var ids = new List<string>();
        for (int slot = 0, n = count(); slot < n; slot++) ids.Add(prefs.GetString(idKey(slot)));
        return ids;
    }

    /// <summary>Sends made so far for the player's deletion, or -1 when none is queued.</summary>
    public static int tries(string id)
    {
        int slot = slotOf(id);
        return slot < 0 ? -1 : prefs.GetInt(triesKey(slot));
    }

    /// <summary>Forgets the run's state (a new run, for tests).</summary>
    public static void resetRun()
    {
        _sendingRecordings.Clear();
        _retried = false;
    }

    private static void send(string id)
    {
        int slot = slotOf(id);
        if (slot < 0 || _sendingRecordings.Contains(id)) return;
        string key = prefs.GetString(keyKey(slot));
        if (key.Length == 0) return;
        int tries = prefs.GetInt(triesKey(slot)) + 1;
        prefs.SetInt(triesKey(slot), tries);
        prefs.Save();
        if (tries > MaxTries)
        {
            Log.Warning("PendingDeletes: a deletion of uploaded races is still unconfirmed after "
                        + (tries - 1).ToString(CultureInfo.InvariantCulture) + " tries; it is sent again");
        }
        _sendingRecordings.Add(id);
        string text = KesRegistry.URL_MULTIPLAYER_DELETE + "?id=" + id + "&key=" + key;
        GameServerRequest.send(text, TIMEOUT, cached: false, (reply, _) =>
        {
            _sendingRecordings.Remove(id);
            string? error = reply.get("error");
            if (error is "0" or "2") clear(id);
        }, _ => _sendingRecordings.Remove(id));
    }

    /// <summary>Removes a confirmed deletion; the last slot moves into its place so that the slots stay contiguous.</summary>
    private static void clear(string id)
    {
        int slot = slotOf(id);
        if (slot < 0) return;
        int last = count() - 1;
        if (slot != last)
        {
            prefs.SetString(idKey(slot), prefs.GetString(idKey(last)));
            prefs.SetString(keyKey(slot), prefs.GetString(keyKey(last)));
            prefs.SetInt(triesKey(slot), prefs.GetInt(triesKey(last)));
        }
        prefs.DeleteKey(idKey(last));
        prefs.DeleteKey(keyKey(last));
        prefs.DeleteKey(triesKey(last));
        prefs.Save();
    }

    private static int count()
    {
        int n = 0;
        while (prefs.GetString(idKey(n)).Length != 0) n++;
        return n;
    }

    private static int slotOf(string id)
    {
        for (int slot = 0, n = count(); slot < n; slot++)
            if (prefs.GetString(idKey(slot)) == id) return slot;
        return -1;
    }

    private static string prefix(int slot) =>
        slot == 0 ? "pendingDelete.recordings." : "pendingDelete.recordings" + (slot + 1).ToString(CultureInfo.InvariantCulture) + ".";

    private static string idKey(int slot) => prefix(slot) + "id";
    private static string keyKey(int slot) => prefix(slot) + "key";
    private static string triesKey(int slot) => prefix(slot) + "tries";
}
