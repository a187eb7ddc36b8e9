using System;
using System.Globalization;
using controllers;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The game server's configuration: fetched at most every 5 minutes while the last fetch succeeded
/// and at once after a failed one, kept in static fields the whole game reads, a few values copied
/// into the save. Until a reply arrives the built-in values hold: every opponent drives itself and
/// no race is uploaded. An instance lives only for one fetch.
/// </summary>
public sealed class GetRemoteInfo
{
    public const int TIME_BETWEEN = 300000;
    public const int TIMEOUT = 10000;

    // ---- the configuration ----

    /// <summary>The configuration came from the server in this run.</summary>
    public static bool online;
    public static bool updateAvailable;
    public static bool updateRequired;
    public static int adsMinRaces = 3;
    public static bool consentGoogle;
    /// <summary>Percent chance that an opponent of a normal race is made up instead of fetched.</summary>
    public static double useBotChance = 100;
    /// <summary>Percent chance that a valid finished normal race is uploaded.</summary>
    public static double recordingUploadChance;
    public static int inAppRatings = -3;
    public static bool reviewMode;
    public static int liveEvents = 5;
    private static int _cashShopMode = 3;
    public static string promotionCountryCodes = "off";
    public static string promotionCountryCodes2 = "off";
    public static string promotionUrl = "";
    public static string promotionUrl2 = "";
    public static int promotionShowSeconds;
    public static int promotionShowCount;
    public static bool gameStats;
    public static bool googleCloudSave;
    public static bool googleLeaderboards;
    public static int difficultyLevel = 50;

    /// <summary>Cash per XP level from the server; null keeps the economy's built-in value.</summary>
    public static int? cashPerLevel;

    // ---- bookkeeping ----

    private static bool _loading;
    private static Action? _callback;
    private static int _timeBetween;

    /// <summary>Starts a fetch, or calls back at once when one is in flight or the last success is recent.</summary>
    public GetRemoteInfo(Action? callback)
    {
        _callback = callback;
        if (_loading || (online && unchecked(Lib.getTimer() - _timeBetween) <= TIME_BETWEEN))
        {
            callBack();
            return;
        }
        _timeBetween = Lib.getTimer();
        online = false;
        updateAvailable = false;
        updateRequired = false;
        useBotChance = 100;
        recordingUploadChance = 0;
        reviewMode = false;
        _loading = true;
        GameServerRequest.send(KesRegistry.URL_GET_INFO, TIMEOUT, cached: false, static (reply, _) => apply(reply), static _ => failed());
    }

    /// <summary>Forgets the pending callback.</summary>
    public void destroy() => _callback = null;

    /// <summary>The cash-shop layout mode, as the player's age allows it.</summary>
    public static int cashShopMode
    {
        get
        {
            int age = GameContext.Current.Menus.checkAge();
            if (reviewMode || age < 2) return 3;
            if (age > 1) return _cashShopMode;
            return _cashShopMode switch
            {
                1 or 3 => _cashShopMode,
                4 => 3,
                _ => 1,
            };
        }
    }

    /// <summary>Every field back to its built-in value (a new run, for tests).</summary>
    public static void reset()
    {
        online = updateAvailable = updateRequired = consentGoogle = reviewMode = false;
        gameStats = googleCloudSave = googleLeaderboards = false;
        adsMinRaces = 3;
        useBotChance = 100;
        recordingUploadChance = 0;
        inAppRatings = -3;
        liveEvents = 5;
        _cashShopMode = 3;
        promotionCountryCodes = promotionCountryCodes2 = "off";
        promotionUrl = promotionUrl2 = "";
        promotionShowSeconds = promotionShowCount = 0;
        difficultyLevel = 50;
        cashPerLevel = null;
        _loading = false;
        _callback = null;
        _timeBetween = 0;
    }

    private static void failed()
    {
        _loading = false;
        callBack();
    }

    private static void callBack()
    {
        Action? callback = _callback;
        _callback = null;
        callback?.Invoke();
    }

    private static void apply(Xml reply)
    {
        _loading = false;
        online = true;
        var a = new RemoteAttributes(reply, (KesSharedObject.getData("iso.country") ?? "").ToLowerInvariant() + "_");

        if (a.get("u", true) is { } u)
        {
            updateAvailable = u != "0";
            updateRequired = u == "2";
        }
        if (a.get("defaultControls", false) is { } controls && KesSharedObject.getData("player.multiplayer.played") == "0")
        {
            int type = ReplyNumbers.integer(controls, -1, 0, 2);
            if (type >= 0)
            {
                if (type == 0 && Controllers.keyboardActive) type = 2;
                KesSharedObject.setData("controls.type", type);
                Controls.type = type;
                Controls.init();
            }
        }
        if (a.get("abTestsA", false) is { } ab)
            storeInteger("abTests.a", ab, 0, 1000);
        if (a.get("reviewMode", false) is { } review)
            reviewMode = NumberText.parseInt(review) == 1;
        if (a.get("liveEvents", false) is { } events)
            liveEvents = ReplyNumbers.integer(events, 5, 0, 1000);
        if (a.get("inAppRatings", true) is { } ratings)
            inAppRatings = ReplyNumbers.integer(ratings, -3, -1000, 1000);

        if (a.get("useBotChance", true) is { } bots)
            useBotChance = ReplyNumbers.real(bots, 100, -100, 100);
        bool offlineBotsOff = useBotChance <= 0;
        KesSharedObject.setData("player.multiplayer.disableOfflineBots", offlineBotsOff ? "true" : "false");
        if (offlineBotsOff) useBotChance = Math.Abs(useBotChance);

        if (a.get("recordingUploadChance", true) is { } uploads)
            recordingUploadChance = ReplyNumbers.real(uploads, 0, 0, 100);
        if (a.get("consentGoogle", true) is { } consent)
            consentGoogle = NumberText.parseInt(consent) != 0;
        if (a.get("adsMinRaces", true) is { } minRaces)
            adsMinRaces = ReplyNumbers.integer(minRaces, 3, 0, 1000000);
        if (reviewMode) adsMinRaces = 10000;
        if (a.get("adsBanner", true) is { } banner)
            storeInteger("ads.banner", banner, 0, 100);
        if (reviewMode) KesSharedObject.setData("ads.banner", 0);
        storeMinutes(a, "adsStartTime", "ads.startTime");
        storeMinutes(a, "adsTimeBetween", "ads.timeBetween");
        storeMinutes(a, "adsTimeAfterRewarded", "ads.timeAfterRewarded");
        if (a.get("xpRewards", true) is { } rewards)
        {
            if (isCountList(rewards))
                KesSharedObject.setData("player.multiplayer.xpRewards", rewards);
            else
                GameServerRequest.warn(KesRegistry.URL_GET_INFO, "\"xpRewards\" is not a list of counts; the stored one stays");
        }
        if (a.get("cashPerLevel", true) is { } cash)
        {
            // One coin would be worth an infinite or negative share of a level.
            int perLevel = ReplyNumbers.integer(cash, 0, 1, 100000000);
            if (perLevel > 0) cashPerLevel = perLevel;
        }
        promotionCountryCodes = a.get("promotionCountryCodes", true) ?? promotionCountryCodes;
        promotionCountryCodes2 = a.get("promotionCountryCodes2", true) ?? promotionCountryCodes2;
        promotionUrl = a.get("promotionUrl", true) ?? promotionUrl;
        promotionUrl2 = a.get("promotionUrl2", true) ?? promotionUrl2;
        gameStats = a.get("gameStats", true) == "1";
        googleCloudSave = a.get("googleCloudSave", true) == "1";
        googleLeaderboards = a.get("googleLeaderboards", true) == "1";
        difficultyLevel = a.get("difficultyLevel", true) is { } difficulty
            ? Math.Clamp(NumberText.parseInt(difficulty), 0, 100)
            : 50;
        if (a.get("promotionShowCount", true) is { } showCount)
            promotionShowCount = ReplyNumbers.integer(showCount, 0, 0, 1000000);
        if (a.get("promotionShowSeconds", true) is { } showSeconds)
            promotionShowSeconds = ReplyNumbers.integer(showSeconds, 0, 0, int.MaxValue);
        if (a.get("cashShopMode", true) is { } shopMode)
            _cashShopMode = ReplyNumbers.integer(shopMode, 3, 0, 100);
        callBack();
    }

    private static void storeInteger(string key, string text, int min, int max)
    {
        int value = ReplyNumbers.integer(text, int.MinValue, min, max);
        if (value != int.MinValue) KesSharedObject.setData(key, value);
    }

    /// <summary>An advert spacing in minutes; a value that is not a finite number of minutes up to a year leaves the stored one.</summary>
    private static void storeMinutes(RemoteAttributes a, string attribute, string key)
    {
        if (a.get(attribute, true) is not { } text) return;
        double minutes = ReplyNumbers.real(text, double.NaN, 0, 525600);
        if (!double.IsNaN(minutes)) KesSharedObject.setData(key, minutes);
    }

    private static bool isCountList(string text)
    {
        if (text.Length == 0) return false;
        foreach (string part in text.Split(','))
        {
            if (part.Length == 0 || part.Length > 6) return false;
            foreach (char c in part)
                if (c is < '0' or > '9') return false;
        }
        return true;
    }

    /// <summary>The reply's attributes, a country's override first where the attribute has one.</summary>
    private readonly struct RemoteAttributes(Xml reply, string countryPrefix)
    {
        public string? get(string name, bool hasOverride) =>
            hasOverride && reply.exists(countryPrefix + name) ? reply.get(countryPrefix + name) : reply.get(name);
    }
}
