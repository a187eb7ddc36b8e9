using System;
using vuz;

namespace kestrow;

// Folding a cloud copy made on another device into the local save. Every rule only raises
// progress: counts and unlocks take the larger value or the union, best times the smaller, and
// nothing is removed. What the copy lacks reads as 0, not-a-number or "not true", so it never
// lowers or clears a local value.
public sealed partial class KesSharedObject
{
    /// <summary>The "no time" value of best and average times.</summary>
    public const int NO_TIME = 999999;

    private static readonly string[] MERGE_COUNTERS =
    [
        "player.stats.backFlips", "player.stats.frontFlips", "player.stats.seeSaws",
        "player.stats.perfectLandings", "player.stats.inverts", "player.stats.invertTime",
        "player.stats.verticalHolds", "player.stats.verticalHoldTime", "player.stats.roofTouches",
        "player.stats.backWheelies", "player.stats.frontWheelies", "player.stats.backWheelieTime",
        "player.stats.frontWheelieTime", "player.stats.cashUpgrades", "ads.rewardAdsViewed",
        "events.played", "events.won",
    ];

    private static readonly string[] MERGE_RACE_COUNTERS =
        ["player.multiplayer.played", "player.multiplayer.won", "player.multiplayer.streak", "player.multiplayer.bestStreak"];

    /// <summary>The powerups' save names, in their fixed order.</summary>
    public static readonly string[] POWERUP_NAMES =
    [
        "cashMagnet", "wheelieBoost", "perfectLandingBoost", "superBrakes", "cashBoost", "superTraction",
        "turboStart", "superJump", "superSpin", "superTurbo", "airJump", "airDrop",
    ];

    /// <summary>
    /// Merges a parsed cloud copy (its root element) into the save and saves. The copy comes from
    /// another device: a value of it that holds elements instead is skipped with a warning.
    /// </summary>
    public static void mergeNewXML(Xml copy)
    {
        if (_sharedObject == null || _xml == null) return;

        services.mergeCashFromXml(copy);
        services.mergeRetriesFromXml(copy);

        foreach (string key in MERGE_COUNTERS)
            takeLargerInteger(copy, key);

        double xp = NumberText.parseFloat(valueAt(copy, "player.multiplayer.xp"));
        if (xp > NumberText.parseFloat(getData("player.multiplayer.xp")))
            setData("player.multiplayer.xp", xp);

        foreach (string key in MERGE_RACE_COUNTERS)
            takeLargerInteger(copy, key);

        string? appleName = valueAt(copy, "player.multiplayer.appleLoginName");
        if (!string.IsNullOrEmpty(appleName) && getData("player.multiplayer.appleLoginName") == "")
            setData("player.multiplayer.appleLoginName", appleName);

        string? avatars = valueAt(copy, "player.multiplayer.unlockedAvatars");
        if (avatars != null)
        {
            foreach (string entry in avatars.Split(','))
            {
                if (entry.Length == 0) continue;
                int id = NumberText.parseInt(entry);
                if (!services.avatarUnlocked(id)) services.addUnlockedAvatar(id);
            }
        }

        takeLargerInteger(copy, "player.multiplayer.prizeBoxesHighestUnlock");

        for (int n = 1; exists(_xml, "tiers.tier" + n + ".played"); n++)
        {
            string tier = "tiers.tier" + n + ".";
            if (readInteger(copy, tier + "played") <= NumberText.parseInt(getData(tier + "played"))) continue;
            // A tier's three values belong together: the copy that raced more wins all of them.
            foreach (string field in new[] { "played", "won", "streak" })
                setData(tier + field, readInteger(copy, tier + field));
        }

        if (valueAt(copy, "powerups.purchases") != null)
            takeLargerInteger(copy, "powerups.purchases");
        foreach (string name in POWERUP_NAMES)
        {
            if (valueAt(copy, "powerups." + name) != null)
                takeLargerInteger(copy, "powerups." + name);
            if (valueAt(copy, "powerups." + name + "Level") != null)
                takeLargerInteger(copy, "powerups." + name + "Level");
        }

        for (int n = 1; exists(_xml, "levels.level" + n + ".played"); n++)
        {
            string level = "levels.level" + n + ".";
            int played = readPlayed(valueAt(copy, level + "played"));
            if (played > readPlayed(getData(level + "played")))
                setData(level + "played", played);

            string? copyBest = valueAt(copy, level + "bestTime");
            if (copyBest == null) continue;
            int best = NumberText.parseInt(copyBest);
            // Only a real time counts: an empty, zero, negative or "no time" value in the copy
            // would otherwise become an unbeatable best time.
            if (best > 0 && best < NO_TIME && best < NumberText.parseInt(getData(level + "bestTime")))
            {
                setData(level + "bestTime", best);
                setData(level + "bestTimeUploaded", false);
            }
        }

        for (int n = 1; exists(_xml, "achievements.achievement" + n + ".unlocked"); n++)
        {
            string achievement = "achievements.achievement" + n + ".";
            if (valueAt(copy, achievement + "unlocked") == "true") setData(achievement + "unlocked", true);
            if (valueAt(copy, achievement + "viewed") == "true") setData(achievement + "viewed", true);
        }
        services.setAchievementsUnlockedStatus();

        for (int n = 1; exists(_xml, "vehicles.vehicle" + n + ".unlocked"); n++)
            mergeVehicle(copy, "vehicles.vehicle" + n + ".");

        save();
    }

    private static void mergeVehicle(Xml copy, string vehicle)
    {
        if (valueAt(copy, vehicle + "unlocked") == "true") setData(vehicle + "unlocked", true);

        foreach (string stat in VEHICLE_STATS)
        {
            string key = vehicle + "upgrades." + stat;
            double upgrade = NumberText.parseFloat(valueAt(copy, key));
            if (upgrade > NumberText.parseFloat(getData(key)))
                setData(key, Math.Min(1, Math.Abs(upgrade)));
        }

        string paintKey = vehicle + "upgrades.paintJob";
        string? copyPaint = valueAt(copy, paintKey);
        if (copyPaint == null) return;
        string[] theirs = copyPaint.Split(',');
        string[] ours = (getData(paintKey) ?? "").Split(',');
        var owned = new string[KesRegistry.TOTAL_PAINT_JOBS];
        for (int i = 0; i < owned.Length; i++)
            owned[i] = isOwned(ours, i) || isOwned(theirs, i) ? "1" : "0";
        setData(paintKey, string.Join(",", owned));
    }

    private static bool isOwned(string[] flags, int index) => index < flags.Length && flags[index] == "1";

    /// <summary>The local key takes the copy's value when that is the larger integer.</summary>
    private static void takeLargerInteger(Xml copy, string key)
    {
        int theirs = readInteger(copy, key);
        if (theirs > NumberText.parseInt(getData(key)))
            setData(key, theirs);
    }

    private static int readInteger(Xml copy, string key) => NumberText.parseInt(valueAt(copy, key));

    /// <summary>A level's race count, which older saves kept as a flag.</summary>
    private static int readPlayed(string? text) => text switch
    {
        "false" => 0,
        "true" => 1,
        _ => NumberText.parseInt(text),
    };
}
