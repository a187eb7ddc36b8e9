/*
 * Turns a script path and the parsed form of a request into the reply text. The server's request
 * handler calls answer, which tries the table built in the constructor, then the store's
 * live-event documents, and otherwise gives null, which the server sends as a 404. A script that
 * finds nothing or refuses still replies, with an error element carrying a code. Scripts of the
 * first folder work through the store's methods, which do their own locking. The live-event
 * scripts read and change the store's one shared LiveEvent directly, so they hold its lock while
 * they do.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Skarrow.GameServer;

/// <summary>
/// The scripts of both folders, by path below the server's root, in one explicit table. Each takes the
/// request's form parameters and returns the reply document, or null when there is nothing at that
/// path (the live-event documents the store does not hold).
/// </summary>
public sealed class GameScripts
{
    /// <summary>
    /// Ends in a slash and starts without one, because the server strips leading slashes from the
    /// request path before looking it up.
    /// </summary>
    public const string Scripts = "scripts_20/";
    public const string LiveEvents = "live_events_3/";
    /// <summary>
    /// No script in the table uses this prefix: the server checks for it first and sends the
    /// picture bytes itself.
    /// </summary>
    public const string Assets = "assets_3/";

    private readonly IGameServerStore _store;
    /// <summary>
    /// Filled only in the constructor, so several request threads can read it without a lock.
    /// Ordinal comparison makes the case of a path count.
    /// </summary>
    private readonly Dictionary<string, Func<FormBody, string>> _table;

    public GameScripts(IGameServerStore store)
    {
        _store = store;
        _table = new Dictionary<string, Func<FormBody, string>>(StringComparer.Ordinal)
        {
            [Scripts + "info_android.php"] = info,
            [Scripts + "multiplayer_get.php"] = multiplayerGet,
            [Scripts + "multiplayer_set.php"] = multiplayerSet,
            [Scripts + "multiplayer_delete.php"] = multiplayerDelete,
            [Scripts + "user_get.php"] = userGet,
            [LiveEvents + "info.php"] = eventInfo,
            [LiveEvents + "assets.php"] = eventAssets,
            [LiveEvents + "multiplayer_get_players.php"] = eventPlayers,
            [LiveEvents + "multiplayer_get.php"] = eventGet,
            [LiveEvents + "multiplayer_set.php"] = eventSet,
            [LiveEvents + "user_get.php"] = eventUserGet,
        };
    }

    /// <summary>The script paths the server answers (the live-event documents come on top).</summary>
    public IEnumerable<string> paths => _table.Keys;

    /// <summary>The reply to a request for <paramref name="path"/>, or null when nothing lives there.</summary>
    public string? answer(string path, FormBody form)
    {
        // The table goes first, so a stored document named "info.php" is never reached. Other
        // paths lose the folder prefix before the lookup: "live_events_3/levels/level3.php" is
        // sought as "levels/level3.php".
        if (_table.TryGetValue(path, out Func<FormBody, string>? script)) return script(form);
        if (path.StartsWith(LiveEvents, StringComparison.Ordinal)
            && _store.documents.TryGetValue(path.Substring(LiveEvents.Length), out string? document))
            return document;
        return null;
    }

    // ---- scripts folder ----

    private string info(FormBody form)
    {
        var reply = new ReplyElement("info");
        foreach (KeyValuePair<string, string> attribute in _store.configuration) reply.set(attribute.Key, attribute.Value);
        return reply.ToString();
    }

    private string multiplayerGet(FormBody form)
    {
        // An exclusion list that was not sent reads as "" and becomes an empty set, which excludes
        // nothing; "7*9*" excludes 7 and 9.
        UploadedRun? run = _store.findRun(form.integer("level"), starList(form["excludeIds"]), starList(form["excludeIndexes"]));
        if (run == null) return ReplyElement.error("1");
        // The user name is stored percent-encoded, as it was uploaded, and decoded only on the way
        // out: "A%20B" leaves as "A B".
        return new ReplyElement()
            .set("id", run.playerId).set("username", Uri.UnescapeDataString(run.username)).set("vehicle", run.vehicle).set("country", run.country)
            .set("avatar", run.avatar).set("language", run.language).set("table", run.table).set("index", run.index)
            .set("powerups", run.powerups).set("recording", run.recording).set("time", run.time).set("xp", run.xp)
            .ToString();
    }

    private string multiplayerSet(FormBody form)
    {
        string id = form["id"];
        // The form gives "" for a missing parameter, so this refuses an upload without a player or
        // a recording before anything is stored.
        if (id.Length == 0 || form["recording"].Length == 0) return ReplyElement.error("1");
        // The index here is only a placeholder: addRun stores a copy with the real one. Table is
        // the same for every upload, so the first run a new store takes, on level 5, is later
        // named "5_2_1".
        var run = new UploadedRun
        {
            playerId = id, level = form.integer("level"), table = 2, index = "0",
            vehicle = form.integer("vehicle"), paintJob = form.integer("paintJob"), time = form.integer("time"),
            levelCheck = form.integer("levelCheck"), vehicleCheck = form.integer("vehicleCheck"),
            powerups = form["powerups"], recording = form["recording"],
            username = form["username"], avatar = form["avatar"], country = form["country"], language = form["language"],
            xp = form["xp"],
        };
        // The key check inside addRun has to pass before the profile is written; in the other
        // order a wrong key would still overwrite the player's profile.
        if (!_store.addRun(run, form["key"], out _)) return ReplyElement.error("3");
        _store.setProfile(profileOf(id, form));
        // Code "0" reports success, although it travels in an error element.
        return ReplyElement.error("0");
    }

    private string multiplayerDelete(FormBody form) => ReplyElement.error(_store.deleteUploads(form["id"], form["key"]));

    private string userGet(FormBody form)
    {
        // The id sent here is a profile key ("level_table_index"), not a player id. It leads to a
        // run and from there to the run's player, so once the uploads are deleted the lookup fails
        // even though the profile is still stored.
        UploadedRun? run = _store.runOf(form["id"]);
        PlayerProfile? p = run == null ? null : _store.profile(run.playerId);
        if (p == null) return ReplyElement.error("1");
        return new ReplyElement()
            .set("name", Uri.UnescapeDataString(p.name)).set("played", p.played).set("won", p.won)
            .set("eventsPlayed", p.eventsPlayed).set("eventsWon", p.eventsWon).set("xp", p.xp).set("streak", p.streak)
            .set("bestStreak", p.bestStreak).set("country", p.country).set("language", p.language).set("device", p.device)
            .ToString();
    }

    // ---- live-events folder ----

    private string eventInfo(FormBody form)
    {
        LiveEvent e = _store.liveEvent;
        // secondsLeft and winnerNow must be called under this lock, since both read fields and
        // participants that another thread may be changing.
        lock (e)
        {
            return new ReplyElement()
                .set("eventId", e.eventId).set("activeEventId", e.activeEventId).set("time", e.secondsLeft()).set("type", e.type)
                .set("itemValue", e.itemValue).set("level", e.level).set("winner", e.winnerNow()).set("assetsId", e.assetsId)
                .ToString();
        }
    }

    private string eventAssets(FormBody form)
    {
        LiveEvent e = _store.liveEvent;
        lock (e)
        {
            return new ReplyElement()
                .set("nameText", e.nameText).set("infoText", e.infoText).set("rulesText", e.rulesText)
                .set("buttonText1", e.buttonText1).set("buttonText2", e.buttonText2).set("backgroundName", e.backgroundName)
                .set("buttonName", e.buttonName).set("vignetteColor", e.vignetteColor)
                .ToString();
        }
    }

    /// <summary>
    /// Each name is both an attribute of the reply and the upload parameter its values come from.
    /// The exception is "index", which the server assigns and keeps in the participant itself.
    /// </summary>
    private static readonly string[] ParticipantLists =
        { "index", "id", "username", "xp", "country", "language", "vehicle", "paintJob", "avatar", "time" };

    private string eventPlayers(FormBody form)
    {
        LiveEvent e = _store.liveEvent;
        lock (e)
        {
            if (form["eventId"] != e.eventId || e.participants.Count == 0) return ReplyElement.error("0");
            var reply = new ReplyElement();
            foreach (string list in ParticipantLists)
            {
                var values = new StringBuilder();
                // Builds parallel lists with a "*" after every value: times 61 and 58 give
                // "61*58*". A value that was not uploaded still adds its "*", so the same position
                // in each list belongs to the same participant.
                foreach (EventParticipant p in e.participants)
                    values.Append(list == "index" ? p.index : list == "username" ? Uri.UnescapeDataString(p.upload[list]) : p.upload[list]).Append('*');
                reply.set(list, values.ToString());
            }
            return reply.ToString();
        }
    }

    private string eventGet(FormBody form)
    {
        // The entry can be read after participant has released the lock, because eventSet swaps in
        // a new record instead of altering the old one, and a form does not change once parsed.
        EventParticipant? p = participant(form);
        if (p == null) return ReplyElement.error("1");
        string recording = p.upload["recording"];
        // An entry uploaded without a recording is still answered, with the word "bot" in its
        // place.
        return new ReplyElement().set("powerups", p.upload["powerups"]).set("recording", recording.Length == 0 ? "bot" : recording).ToString();
    }

    private string eventSet(FormBody form)
    {
        LiveEvent e = _store.liveEvent;
        lock (e)
        {
            if (form["eventId"] != e.eventId || form["id"].Length == 0) return ReplyElement.error("1");
            int known = e.participants.FindIndex(p => p.id == form["id"]);
            if (known < 0)
            {
                // Count plus 1 makes the first entrant "1". The numbers stay unique because
                // entries here are only appended or replaced in place; removing one would let a
                // number be given twice.
                string index = (e.participants.Count + 1).ToString(CultureInfo.InvariantCulture);
                e.participants.Add(new EventParticipant { index = index, id = form["id"], upload = form });
            }
            else if (form.integer("time", int.MaxValue) < e.participants[known].upload.integer("time", int.MaxValue))
            {
                // Reached only by a strictly faster run: 58 replaces 61, another 61 does not. A
                // missing or unreadable time counts as int.MaxValue and so replaces nothing. The
                // copy keeps the entrant's index and id.
                e.participants[known] = e.participants[known] with { upload = form };
            }
            // A slower run that was dropped gets the same "0" as one that was kept.
            return ReplyElement.error("0");
        }
    }

    private string eventUserGet(FormBody form)
    {
        EventParticipant? p = participant(form);
        if (p == null) return ReplyElement.error("1");
        // The figures come from the form of the participant's kept run, not from the stored
        // profile, so a later, slower upload does not update them.
        FormBody u = p.upload;
        return new ReplyElement()
            .set("played", u["played"]).set("won", u["won"]).set("eventsPlayed", u["eventsPlayed"]).set("eventsWon", u["eventsWon"])
            .set("streak", u["streak"]).set("bestStreak", u["bestStreak"]).set("device", "desktop")
            .ToString();
    }

    private EventParticipant? participant(FormBody form)
    {
        LiveEvent e = _store.liveEvent;
        lock (e)
        {
            if (form["eventId"] != e.eventId) return null;
            // Indexes are compared as text, so "01" does not find "1", and a request without an
            // index finds nobody that eventSet entered.
            return e.participants.Find(p => p.index == form["index"]);
        }
    }

    // ---- helpers ----

    private static PlayerProfile profileOf(string id, FormBody form) => new()
    {
        id = id, name = form["username"], played = form["played"], won = form["won"], eventsPlayed = form["eventsPlayed"],
        eventsWon = form["eventsWon"], xp = form["xp"], streak = form["streak"], bestStreak = form["bestStreak"],
        country = form["country"], language = form["language"],
    };

    /// <summary>The values of a "*"-joined list, empties left out.</summary>
    private static HashSet<string> starList(string text) =>
        new(text.Split('*', StringSplitOptions.RemoveEmptyEntries), StringComparer.Ordinal);
}
