using System.Collections.Generic;

namespace Skarrow.Assets.save;

/// <summary>
/// Every section and key that the game reads or writes in its save, with the value a new player starts
/// with. The save store only writes keys that exist in the defaults (a write to a missing key is lost),
/// so a key the game touches belongs here; the file "settings/settings.xml" is written from this list.
/// </summary>
public static class SaveDefaults
{
    public const string FILE = "settings/settings.xml";
    public const string ROOT = "save";

    public const int VEHICLES = 16;
    public const int STARTING_VEHICLE = 16;
    public const int LEVELS = 28;
    public const int TIERS = 20;
    public const int ACHIEVEMENTS = 12;

    /// <summary>A level without a finishing time, and a level without an average.</summary>
    public const string NO_TIME = "999999";

    /// <summary>The powerups' save names, in kind order 1 to 12.</summary>
    public static readonly string[] POWERUPS =
    [
        "cashMagnet", "superTraction", "cashBoost", "superBrakes", "superSpin", "wheelieBoost",
        "turboStart", "superJump", "perfectLandingBoost", "superTurbo", "airJump", "airDrop",
    ];

    /// <summary>The race statistics counted over the player's whole career.</summary>
    public static readonly string[] STATS =
    [
        "backFlips", "frontFlips", "seeSaws", "perfectLandings", "inverts", "invertTime", "verticalHolds",
        "verticalHoldTime", "roofTouches", "backWheelies", "frontWheelies", "backWheelieTime",
        "frontWheelieTime", "cashUpgrades",
    ];

    /// <summary>Wins needed per arena tier before the remote configuration sends its own list.</summary>
    public const string XP_REWARDS = "3,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160";

    public const string STARTING_CASH = "250";
    public const string STARTING_RETRIES = "3";

    /// <summary>The inventory in document order: sections in the order below, keys as listed.</summary>
    public static IReadOnlyList<SaveKey> keys() => _keys;

    private static readonly List<SaveKey> _keys = build();

    private static List<SaveKey> build()
    {
        var keys = new List<SaveKey>();
        void add(string key, string value) => keys.Add(new SaveKey(key, value));

        // player: identity, current choices, currencies, statistics and the online profile.
        add("player.uuid", "0");
        add("player.vehicle", STARTING_VEHICLE.ToString(System.Globalization.CultureInfo.InvariantCulture));
        add("player.level", "1");
        add("player.rateDialog", "3");
        add("player.versionTagSent", "false");
        add("player.localCash", STARTING_CASH);
        add("player.remoteCash", "");
        add("player.localRetries", STARTING_RETRIES);
        add("player.remoteRetries", "");
        foreach (string stat in STATS) add("player.stats." + stat, "0");
        add("player.multiplayer.name", "");
        add("player.multiplayer.defaultName", "");
        add("player.multiplayer.avatar", "1");
        add("player.multiplayer.unlockedAvatars", "1,2,3,4,5");
        add("player.multiplayer.prizeBoxesHighestUnlock", "0");
        add("player.multiplayer.appleLoginName", "");
        add("player.multiplayer.appleLoginId", "");
        // No sign-in token: the game never keeps one in the save, where it would lie in the clear.
        add("player.multiplayer.googleId", "");
        add("player.multiplayer.registered", "false");
        add("player.multiplayer.xpRewards", XP_REWARDS);
        add("player.multiplayer.disableOfflineBots", "false");
        add("player.multiplayer.xp", "1");
        add("player.multiplayer.played", "0");
        add("player.multiplayer.won", "0");
        add("player.multiplayer.streak", "0");
        add("player.multiplayer.bestStreak", "0");

        // vehicles: a paint job of "0" and no owned paint jobs mark a vehicle that a new save finishes
        // with paint job 1; only the starting vehicle is unlocked.
        for (int n = 1; n <= VEHICLES; n++)
        {
            string vehicle = "vehicles.vehicle" + n + ".";
            add(vehicle + "unlocked", n == STARTING_VEHICLE ? "true" : "false");
            add(vehicle + "paintJob", "0");
            double[] stats = VehicleBaseStats.of(n);
            for (int i = 0; i < stats.Length; i++)
                add(vehicle + VehicleBaseStats.NAMES[i], vuz.NumberText.formatFloat(stats[i]));
            foreach (string stat in VehicleBaseStats.NAMES) add(vehicle + "upgrades." + stat, "0");
            add(vehicle + "upgrades.paintJob", "0,0,0");
        }

        for (int n = 1; n <= LEVELS; n++)
        {
            string level = "levels.level" + n + ".";
            add(level + "played", "0");
            add(level + "bestTime", NO_TIME);
            add(level + "bestTimeUploaded", "false");
            add(level + "averageTime", NO_TIME);
            add(level + "excludeIndexes", "0");
        }

        for (int n = 1; n <= TIERS; n++)
        {
            string tier = "tiers.tier" + n + ".";
            add(tier + "played", "0");
            add(tier + "won", "0");
            add(tier + "streak", "0");
        }

        for (int n = 1; n <= ACHIEVEMENTS; n++)
        {
            add("achievements.achievement" + n + ".unlocked", "false");
            add("achievements.achievement" + n + ".viewed", "false");
        }

        // powerups: a count of -1 means the kind was never obtained.
        add("powerups.purchases", "0");
        foreach (string powerup in POWERUPS)
        {
            add("powerups." + powerup, "-1");
            add("powerups." + powerup + "Level", "0");
        }

        // missions: type 1 until the first mission is drawn; time -1 means its window has not started.
        add("missions.mission1.type", "1");
        add("missions.mission1.target", "50");
        add("missions.mission1.targetClassName", "");
        add("missions.mission1.progress", "0");
        add("missions.mission1.time", "-1");

        add("events.lastEventEnteredId", "-1");
        add("events.played", "0");
        add("events.won", "0");
        // The last event whose prize the winner was handed; 0 none.
        add("events.prizeEventId", "0");

        // ads: the spacings are minutes; the remote configuration replaces all four.
        add("ads.startTime", "2");
        add("ads.timeBetween", "3");
        add("ads.timeAfterRewarded", "2");
        add("ads.banner", "0");
        add("ads.rewardAdsViewed", "0");

        // iso: empty language and country are chosen from the device at start.
        add("iso.language", "");
        add("iso.country", "");
        add("iso.countryChosen", "0");

        add("sound.mute", "false");
        add("sound.volume", "1");

        // controls: type 0 is the touch scheme. The "tilt" flag of earlier builds stays out: the store
        // turns an old save's own flag into a type, and a default flag would override the default type.
        add("controls.type", "0");

        add("notifications.enabled", "false");

        add("ageGateAndGDPR.year", "0");
        add("ageGateAndGDPR.seenAgeGate", "false");
        add("ageGateAndGDPR.accepted", "0");
        add("ageGateAndGDPR.seenGDPR", "false");

        add("abTests.a", "0");

        add("promotion.shownCount", "0");
        add("promotion.shownTime", "-1");
        add("promotion.promotion", "");

        add("bonusChest.opened", "0");
        add("bonusChest.time", "-1");
        add("bonusChest.prizeBoxesOpened", "0");

        add("gamecenter.loggedIn", "false");
        return keys;
    }
}
