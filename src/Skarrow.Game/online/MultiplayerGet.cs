using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// Obtains one opponent for the next normal race and appends it to the opponent cache the race reads:
/// another player's run from the game server, or a self-driving opponent made up on the device when the
/// remote configuration's bot chance says so, when the player has never finished the lobby's first level,
/// or when the server's answer is missing or unusable. One instance is one request.
/// </summary>
public sealed partial class MultiplayerGet
{
    public const int TIMEOUT = 5000;
    public const int MAX_EXCLUDE_INDEXES = 25;
    public const double BOT_WAIT = 0.15;

    /// <summary>The races after which a player with offline opponents turned off gets none without a connection.</summary>
    public const int OFFLINE_BOTS_RACES = 6;

    private static List<Recording> _recordingsCache = new();
    private static int _level;
    private static bool _useBots;
    private static string? _excludeIds;
    private static string? _excludeIndexes;

    private Action<Recording?>? _callback;
    private readonly bool _alwaysCallback;
    private KesState? _state;
    private readonly int _startTime;
    private bool _done;

    /// <summary>The next race's opponents.</summary>
    public static IReadOnlyList<Recording> recordingsCache => _recordingsCache;

    /// <summary>The race's reader of the cache.</summary>
    public static readonly Func<IReadOnlyList<IKesOpponentRecording>> cacheReader = static () => _recordingsCache;

    public static int level => _level;
    public static bool useBots => _useBots;
    public static string? excludeIds => _excludeIds;
    public static string? excludeIndexes => _excludeIndexes;

    /// <summary>An empty opponent list and a fresh shuffle of the made-up names and countries.</summary>
    public static void clearCache(GkRandom? random = null)
    {
        GkRandom r = random ?? Gk.random;
        _recordingsCache = new List<Recording>();
        _useBots = false;
        r.shuffle(KesAssets.botNames, 3 * KesAssets.botNames.Length);
        r.shuffle(KesAssets.countryCodes, 3 * KesAssets.countryCodes.Length);
        r.shuffle(KesAssets.countryCodesCommon, 3 * KesAssets.countryCodesCommon.Length);
    }

    /// <summary>The level of the next race; with an empty list the exclusion lists start again from the save.</summary>
    public static void init(int level)
    {
        _level = level;
        if (_recordingsCache.Count != 0)
            return;
        _excludeIndexes = KesSharedObject.getData(excludeIndexesKey(level));
        string me = MultiplayerSet.playerId();
        _excludeIds = me.Length == 0 || me == "0" || !ServerIds.isValid(me) ? "-1" : me;
    }

    /// <summary>
    /// Requests one opponent. <paramref name="callback"/> gets the new record, or null when none could be
    /// had; without <paramref name="alwaysCallback"/> nothing happens once the asking screen has gone.
    /// </summary>
    public MultiplayerGet(string index, int table, Action<Recording?>? callback, bool alwaysCallback)
    {
        _ = index;
        _ = table;
        _callback = callback;
        _alwaysCallback = alwaysCallback;
        _state = KesRegistry.state;
        _startTime = Lib.getTimer();

        bool first = !MultiplayerGetPlayersState.finished(MultiplayerGetPlayersState.indexToLevel[0]);
        if (first)
            _useBots = true;
        bool bot = Gk.random.chance(GetRemoteInfo.useBotChance);
        if (bot || _useBots)
        {
            if (first) makeUp();
            else waitThenMakeUp();
            return;
        }
        GameServerRequest.send(requestText(), TIMEOUT, cached: false, replied, failed);
    }

    /// <summary>Forgets the screen and the callback.</summary>
    public void destroy()
    {
        _state = null;
        _callback = null;
        _done = true;
    }

    /// <summary>"&lt;level&gt;_&lt;table&gt;_&lt;index&gt;" of a server run; "0" for none or a made-up opponent.</summary>
    public static string profileKey(Recording? recording) =>
        ProfileKey.of(_level, recording);

    public static string excludeIndexesKey(int level) => "levels.level" + level.ToString(CultureInfo.InvariantCulture) + ".excludeIndexes";

    /// <summary>The request's parameters, in the protocol's order.</summary>
    public static string requestText()
    {
        int t = MultiplayerGetPlayersState.tier;
        int played = NumberText.parseInt(save(tierKey(t, "played")));
        int won = NumberText.parseInt(save(tierKey(t, "won")));
        double winRatio = played < 1 ? won : Math.Truncate((double)won / played * 100) / 100;
        return KesRegistry.URL_MULTIPLAYER_GET
            + "?level=" + text(_level)
            + "&unlockedVehicles=" + text(unlockedVehicles())
            + "&upgradeRatio=" + NumberText.formatFloat(upgradeShare())
            + "&tier=" + text(t)
            + "&played=" + text(played)
            + "&streak=" + text(NumberText.parseInt(save(tierKey(t, "streak"))))
            + "&winRatio=" + NumberText.formatFloat(winRatio)
            + "&country=" + countryParameter()
            + "&time=" + timeParameter()
            + "&playerCount=" + text(_recordingsCache.Count)
            + "&excludeIds=" + (_excludeIds ?? "-1")
            + "&excludeIndexes=" + (_excludeIndexes ?? "0");
    }

    /// <summary>How many of the 16 vehicles the player has unlocked.</summary>
    public static int unlockedVehicles()
    {
        int count = 0;
        for (int v = 1; v <= KesRegistry.TOTAL_VEHICLES; v++)
            if (KesSharedObject.getData(Upgrades.vehicleKey(v) + "unlocked") == "true")
                count++;
        return count;
    }

    /// <summary>The upgrade share 0..1 of the player's current vehicle.</summary>
    public static double upgradeShare()
    {
        int vehicle = NumberText.parseInt(save("player.vehicle"));
        return vehicle is >= 1 and <= KesRegistry.TOTAL_VEHICLES ? Upgrades.getVehiclePercent(vehicle) : 0;
    }

    internal static string tierKey(int tier, string what) => "tiers.tier" + text(tier) + "." + what;

    internal static string save(string key) => KesSharedObject.getData(key) ?? "";

    internal static string text(int value) => value.ToString(CultureInfo.InvariantCulture);

    // The country and the average time are sent as the save holds them; a stored text that is not a
    // country code or a whole number is sent as none, so that it cannot add parameters of its own.
    private static string countryParameter()
    {
        string country = save("iso.country");
        foreach (char c in country)
            if (c is not (>= 'a' and <= 'z' or >= 'A' and <= 'Z'))
                return "zz";
        return country.Length is >= 1 and <= 8 ? country : "zz";
    }

    private static string timeParameter()
    {
        string time = save("levels.level" + text(_level) + ".averageTime");
        return int.TryParse(time, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int ms) ? text(ms) : "999999";
    }

    private bool current => _alwaysCallback || (_state != null && ReferenceEquals(KesRegistry.state, _state));

    private void replied(Xml reply, bool sameState)
    {
        if (_done || (!sameState && !_alwaysCallback))
        {
            _done = true;
            return;
        }
        Recording? record = ServerRunReply.read(reply, out _);
        // A server that ignores the exclusions may send the player's own run: it is no opponent.
        if (record != null && record.id == MultiplayerSet.playerId())
        {
            Skarrow.Platform.Logging.Log.Warning("GameServer: " + KesRegistry.URL_MULTIPLAYER_GET + " sent the player's own run; an opponent is made up instead");
            record = null;
        }
        if (record == null)
        {
            _useBots = true;
            waitThenMakeUp();
            return;
        }
        accept(record, Gk.random);
    }

    private void failed(bool sameState)
    {
        if (_done || (!sameState && !_alwaysCallback))
        {
            _done = true;
            return;
        }
        if (!offlineBotsOff() || NumberText.parseInt(save("player.multiplayer.played")) < OFFLINE_BOTS_RACES || OnlineServices.connected())
        {
            _useBots = true;
            waitThenMakeUp();
            return;
        }
        finish(null);
    }

    private static bool offlineBotsOff() => save("player.multiplayer.disableOfflineBots") == "true";

    private void accept(Recording record, GkRandom random)
    {
        int n = _recordingsCache.Count;
        record.username = shownName(record.id, record.username, random);
        if (record.id == "0")
        {
            record.country = random.chance(10) ? KesAssets.countryCodes[n % KesAssets.countryCodes.Length]
                : KesAssets.countryCodesCommon[n % KesAssets.countryCodesCommon.Length];
            record.xp = random.number(1, XP.level() + 2);
            if (record.powerups.Length == 0)
                record.powerups = getPowerupString((random.integer(1, 4) + record.table) * 15, random);
        }
        else
        {
            _excludeIds = _excludeIds is null or "-1" ? record.id : _excludeIds + "*" + record.id;
        }
        record.paintJob = paintJobOf(record.paintJob);
        _recordingsCache.Add(record);
        _excludeIndexes = addIndex(_excludeIndexes, record.index);
        KesSharedObject.setData(excludeIndexesKey(_level), _excludeIndexes);
        finish(record);
    }

    /// <summary>
    /// The paint job a reply's header names; the header carries five bits, and a value the vehicle
    /// sheets have no frame for counts as the first paint job.
    /// </summary>
    public static int paintJobOf(int headerPaintJob) => headerPaintJob is >= 1 and <= 3 ? headerPaintJob : 1;

    /// <summary>The list with the index appended ("0" = none), the oldest dropped past 25.</summary>
    public static string addIndex(string? list, string index)
    {
        var entries = new List<string>();
        if (!string.IsNullOrEmpty(list) && list != "0")
            entries.AddRange(list.Split('*'));
        entries.Add(index);
        if (entries.Count > MAX_EXCLUDE_INDEXES)
            entries.RemoveRange(0, entries.Count - MAX_EXCLUDE_INDEXES);
        return string.Join("*", entries);
    }

    private void waitThenMakeUp()
    {
        double waited = (Lib.getTimer() - _startTime) / 1000.0;
        if (waited >= BOT_WAIT)
        {
            makeUp();
            return;
        }
        new GkTimer().start(BOT_WAIT - waited, _ => makeUp());
    }

    private void makeUp()
    {
        if (_done || !current)
        {
            _done = true;
            return;
        }
        Recording bot = madeUp(_level, _recordingsCache.Count, PlayerStanding.fromSave(_level), Gk.random);
        _recordingsCache.Add(bot);
        finish(bot);
    }

    private void finish(Recording? record)
    {
        Action<Recording?>? callback = _callback;
        _callback = null;
        _state = null;
        _done = true;
        callback?.Invoke(record);
    }

    /// <summary>Forgets the cache and the lists, and the shuffle of the tables (tests, a new run).</summary>
    public static void resetRun()
    {
        restoreTables();
        _recordingsCache = new List<Recording>();
        _useBots = false;
        _level = 0;
        _excludeIds = null;
        _excludeIndexes = null;
    }
}
