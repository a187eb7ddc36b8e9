/*
 * Requests one participant's profile from the constructor itself, so creating the object starts
 * the work. Malformed ids answer null before the constructor returns; otherwise the reply is
 * merged with the roster entry by record and handed over by answer. The callback runs at most
 * once, and not at all after destroy or when sameState is false.
 */
using System;
using System.Globalization;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The profile record of a participant of the current live event: the name, XP, country and language
/// from the loaded participant list, the record and device from the server, whose answers are reused
/// for 5 minutes.
/// </summary>
public sealed class UserAccountGetLiveEvents
{
    public const int TIMEOUT = 10000;

    private static readonly string[] RecordAttributes = { "played", "won", "eventsPlayed", "eventsWon", "streak", "bestStreak" };

    private static readonly ProfileCache _cache = new();

    private Action<Xml?>? _callback;
    private readonly string _index;

    public UserAccountGetLiveEvents(ILiveEventRoster roster, string index, Action<Xml?> callback)
    {
        _callback = callback;
        _index = index;
        if (!ServerIds.accept(roster.eventId, "live event id") || !ServerIds.accept(index, "participant index"))
        {
            answer(null);
            return;
        }
        string text = KesRegistry.URL_USER_GET_LIVE_EVENTS + "?eventId=" + roster.eventId + "&index=" + index;
        // Must precede the send: it drops a kept reply whose stamp is over 300000 ms old, which
        // the cached send could otherwise return again.
        _cache.renew(text);
        GameServerRequest.send(text, TIMEOUT, cached: true, (reply, sameState) =>
        {
            // The participant is looked up when the reply arrives, so one missing from the roster
            // by then gives a null profile.
            if (sameState) answer(record(reply, roster.participant(_index)));
            _callback = null;
        }, sameState =>
        {
            if (sameState) answer(null);
            _callback = null;
        });
    }

    public void destroy() => _callback = null;

    public static void resetRun() => _cache.clear();

    private static Xml? record(Xml reply, LiveEventParticipant? participant)
    {
        if (participant == null || reply.exists("error")) return null;
        // Checked before building, so the copy loop below never meets a missing attribute;
        // "device" is optional and becomes "".
        foreach (string name in RecordAttributes)
        {
            if (!reply.exists(name))
            {
                GameServerRequest.warn(KesRegistry.URL_USER_GET_LIVE_EVENTS, "the reply has no \"" + name + "\"");
                return null;
            }
        }
        Xml r = Xml.createElement("r");
        r.set("name", participant.username);
        foreach (string name in RecordAttributes) r.set(name, reply.get(name)!);
        // Invariant culture keeps the point as decimal separator: 12.5 gives "12.5" even where the
        // device's locale writes a comma.
        r.set("xp", participant.xp.ToString("R", CultureInfo.InvariantCulture));
        r.set("country", participant.country);
        r.set("language", participant.language);
        r.set("device", reply.get("device") ?? "");
        return r;
    }

    private void answer(Xml? record)
    {
        // Emptied before the call, so a callback that calls destroy or throws leaves nothing to
        // run twice.
        Action<Xml?>? callback = _callback;
        _callback = null;
        callback?.Invoke(record);
    }
}
