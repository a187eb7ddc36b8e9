using System;
using System.Collections.Generic;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// Completes one participant of the live event into an opponent: the server sends the participant's
/// recorded run, which must pass the recording check for the participant's vehicle and time, or "bot"
/// for a participant without one, who is then raced by a self-driving opponent paced to the listed
/// time. The event's opponents gather in a list of their own until the player races.
/// </summary>
public sealed class MultiplayerGetLiveEvents
{
    public const int TIMEOUT = 10000;

    /// <summary>The reply's recording of a participant who has no run.</summary>
    public const string BOT = "bot";

    /// <summary>The table of a live-event participant's record.</summary>
    public const int TABLE = 4;

    private static List<Recording> _recordingsCache = new();

    private Action<Recording?>? _callback;
    private readonly bool _alwaysCallback;
    private Recording? _recording;
    private LiveEventPlayerData? _entry;

    /// <summary>The event's opponents gathered so far, in the order they came.</summary>
    public static List<Recording> recordingsCache => _recordingsCache;

    /// <summary>Asks for the run of the participant with <paramref name="index"/>; <paramref name="callback"/> gets the opponent or null.</summary>
    public MultiplayerGetLiveEvents(string index, Action<Recording?>? callback, bool alwaysCallback)
    {
        _callback = callback;
        _alwaysCallback = alwaysCallback;
        _entry = Data.playerData.Find(p => p.index == index);
        // A vehicle the race has no scene for cannot race, with a run or without.
        if (_entry == null || _entry.vehicle is < 1 or > KesRegistry.TOTAL_VEHICLES)
        {
            answer(null, true);
            return;
        }
        _recording = new Recording
        {
            id = "0", index = _entry.index, table = TABLE, username = _entry.username, avatar = _entry.avatar, vehicle = _entry.vehicle,
            country = _entry.country, language = _entry.language, paintJob = _entry.paintJob, time = _entry.time, xp = 0,
            powerups = "", recording = "",
        };
        GameServerRequest.send(KesRegistry.URL_MULTIPLAYER_GET_LIVE_EVENTS + "?eventId=" + Data.eventId.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "&index=" + _entry.index, TIMEOUT, cached: false, replied, sameState => answer(null, sameState));
    }

    public static void clearCache() => _recordingsCache = new List<Recording>();

    /// <summary>The place of the first opponent of that participant in the list, or -1.</summary>
    public static int exists(string index) => _recordingsCache.FindIndex(r => r.index == index);

    /// <summary>The event's opponents become the next race's.</summary>
    public static void copyCacheToMain()
    {
        MultiplayerGet.clearCache();
        foreach (Recording r in _recordingsCache)
            MultiplayerGet.add(r);
    }

    public void destroy() => _callback = null;

    private void replied(Xml reply, bool sameState)
    {
        Recording record = _recording!;
        string? text = reply.get("recording");
        if (!reply.exists("powerups") || string.IsNullOrEmpty(text))
        {
            answer(null, sameState);
            return;
        }
        if (text != BOT)
        {
            byte[]? bytes;
            try
            {
                bytes = KesBytesEncryption.decode(text);
            }
            catch (FormatException)
            {
                bytes = null;
            }
            if (bytes == null || bytes.Length == 0 || !RecordingCheck.valid(bytes, _entry!.vehicle, _entry.time, liveEvent: true))
            {
                Skarrow.Platform.Logging.Log.Warning("GameServer: the run of live-event participant " + _entry!.index
                    + " does not pass the recording check; it is not raced");
                answer(null, sameState);
                return;
            }
            record.recording = text;
        }
        record.powerups = reply.get("powerups")!;
        if (!sameState && !_alwaysCallback)
        {
            _callback = null;
            return;
        }
        _recordingsCache.Add(record);
        answer(record, sameState);
    }

    private void answer(Recording? record, bool sameState)
    {
        Action<Recording?>? callback = _callback;
        _callback = null;
        if (sameState || _alwaysCallback)
            callback?.Invoke(record);
    }

    /// <summary>Forgets the event's opponents (tests, a new run).</summary>
    public static void resetRun() => clearCache();
}
