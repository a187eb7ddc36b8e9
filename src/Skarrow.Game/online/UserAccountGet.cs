using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// A player's profile record (an element "r" with name, record, XP, country, language and device) for
/// the profile card: the local player's from the save at once, a server run's uploader from the server,
/// whose answers are reused for 5 minutes.
/// </summary>
public sealed class UserAccountGet
{
    public const int TIMEOUT = 10000;

    /// <summary>The id of the player at this device.</summary>
    public const string LOCAL_PLAYER = "-1";

    private static readonly ProfileCache _cache = new();

    private Action<Xml?>? _callback;

    /// <param name="id">"-1" for this device's player, else a server run's profile key.</param>
    /// <param name="callback">Gets the record, or null (an "error" attribute in it means no profile).</param>
    public UserAccountGet(string id, Action<Xml?> callback)
    {
        _callback = callback;
        if (id == LOCAL_PLAYER)
        {
            answer(localRecord());
            return;
        }
        if (!ServerIds.accept(id, "profile key"))
        {
            answer(null);
            return;
        }
        string text = KesRegistry.URL_USER_GET + "?id=" + id;
        _cache.renew(text);
        GameServerRequest.send(text, TIMEOUT, cached: true,
            (reply, sameState) => answerIf(sameState, reply), sameState => answerIf(sameState, null));
    }

    public void destroy() => _callback = null;

    /// <summary>The record of the player at this device, from the save.</summary>
    public static Xml localRecord()
    {
        Xml r = Xml.createElement("r");
        r.set("name", KesSharedObject.getUserName() ?? "");
        r.set("played", save("player.multiplayer.played"));
        r.set("won", save("player.multiplayer.won"));
        r.set("eventsPlayed", save("events.played"));
        r.set("eventsWon", save("events.won"));
        r.set("xp", save("player.multiplayer.xp"));
        r.set("streak", save("player.multiplayer.streak"));
        r.set("bestStreak", save("player.multiplayer.bestStreak"));
        r.set("country", save("iso.country"));
        r.set("language", KesAssets.loadedLanguageISO);
        r.set("device", ShowProfileSubState.localDevice());
        return r;
    }

    /// <summary>Forgets the renewal stamps (a new run, for tests).</summary>
    public static void resetRun() => _cache.clear();

    private static string save(string key) => KesSharedObject.getData(key) ?? "";

    private void answerIf(bool sameState, Xml? record)
    {
        if (sameState) answer(record);
        _callback = null;
    }

    private void answer(Xml? record)
    {
        Action<Xml?>? callback = _callback;
        _callback = null;
        callback?.Invoke(record);
    }
}
