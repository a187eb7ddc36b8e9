/*
 * Builds a flat list of dotted save keys paired with first values, all of them strings, even for
 * numbers, flags and lists. Single keys are added one at a time; numbered or named families come
 * from loops over the constants and name tables, so changing one of those changes a whole family
 * of keys at once. The order of the add calls and of the names in each table is the order of the
 * result. Nothing here checks for duplicates or reads a store, so a repeated key would simply
 * appear twice.
 */
using System.Collections.Generic;

namespace Skarrow.Tests.framework.save;

/// <summary>
/// Every save key that the game reads or writes, across all subsystems, in the order the defaults
/// lay them out, each with a plausible first value. A write to a key the defaults lack is lost, so
/// the shipped defaults must hold all of these. Sections that the store copies whole are listed
/// with the keys their owners use.
/// </summary>
internal static class SaveKeyInventory
{
    /// <summary>
    /// These counts are inclusive upper bounds of loops that start at 1, so 16 gives vehicle1 to
    /// vehicle16 and no vehicle0.
    /// </summary>
    public const int VEHICLES = 16;
    public const int LEVELS = 28;
    public const int TIERS = 20;
    public const int ACHIEVEMENTS = 12;

    /// <summary>
    /// Each name yields two keys per vehicle, one directly under the vehicle and one under its
    /// upgrades group, so a name added here adds 32 entries for 16 vehicles.
    /// </summary>
    public static readonly string[] VEHICLE_STATS =
        ["topSpeed", "acceleration", "turbo", "brakes", "grip", "handling", "jumpPower"];

    /// <summary>
    /// Each name is used twice, once as it stands and once with "Level" appended, so cashBoost
    /// gives powerups.cashBoost and powerups.cashBoostLevel.
    /// </summary>
    public static readonly string[] POWERUPS =
    [
        "cashMagnet", "wheelieBoost", "perfectLandingBoost", "superBrakes", "cashBoost", "superTraction",
        "turboStart", "superJump", "superSpin", "superTurbo", "airJump", "airDrop",
    ];

    /// <summary>
    /// These become leaves under player.stats and start at "0", the two kinds of names, counts and
    /// times, alike.
    /// </summary>
    public static readonly string[] PLAYER_STATS =
    [
        "backFlips", "frontFlips", "seeSaws", "perfectLandings", "inverts", "invertTime", "verticalHolds",
        "verticalHoldTime", "roofTouches", "backWheelies", "frontWheelies", "backWheelieTime",
        "frontWheelieTime", "cashUpgrades",
    ];

    /// <summary>The keys with their first values, in document order.</summary>
    public static List<(string key, string value)> entries()
    {
        // A new list is made on each call, so a caller may change its copy without affecting later
        // calls. The local function captures this list, which keeps the lines below down to key
        // and value.
        var list = new List<(string, string)>();
        void add(string key, string value) => list.Add((key, value));

        add("player.uuid", "0");
        add("player.vehicle", "16");
        add("player.level", "1");
        add("player.rateDialog", "3");
        add("player.localCash", "0");
        add("player.remoteCash", "");
        add("player.localRetries", "0");
        add("player.remoteRetries", "");
        foreach (string stat in PLAYER_STATS) add("player.stats." + stat, "0");
        add("player.multiplayer.name", "");
        add("player.multiplayer.defaultName", "");
        add("player.multiplayer.avatar", "1");
        add("player.multiplayer.unlockedAvatars", "5,4,3,2,1");
        add("player.multiplayer.prizeBoxesHighestUnlock", "0");
        add("player.multiplayer.appleLoginName", "");
        add("player.multiplayer.appleLoginId", "");
        add("player.multiplayer.googleId", "");
        // The whole series is one leaf value with commas inside it, not one key per number.
        add("player.multiplayer.xpRewards", "3,4,6,16,20,24,28,36,42,48,56,64,70,80,84,96,112,128,144,160");
        add("player.multiplayer.disableOfflineBots", "false");
        add("player.multiplayer.xp", "1");
        add("player.multiplayer.played", "0");
        add("player.multiplayer.won", "0");
        add("player.multiplayer.streak", "0");
        add("player.multiplayer.bestStreak", "0");

        // Each vehicle adds 17 keys: unlocked, paintJob, seven stats, seven upgrades and
        // upgrades.paintJob, which makes 272 for 16 vehicles.
        for (int v = 1; v <= VEHICLES; v++)
        {
            string vehicle = "vehicles.vehicle" + v + ".";
            // Only vehicle 16 starts unlocked, which agrees with the "16" given to player.vehicle
            // above; the two must change together, or a new player would start on a locked
            // vehicle.
            add(vehicle + "unlocked", v == 16 ? "true" : "false");
            add(vehicle + "paintJob", "0");
            foreach (string stat in VEHICLE_STATS) add(vehicle + stat, "0.5");
            foreach (string stat in VEHICLE_STATS) add(vehicle + "upgrades." + stat, "0");
            // The paint upgrade holds three comma-separated parts, unlike the single "0" of the
            // other upgrades.
            add(vehicle + "upgrades.paintJob", "0,0,0");
        }

        // Five keys per level, 140 in all. Both times start at 999999 rather than 0, so that a
        // first real time is lower than the stored one.
        for (int n = 1; n <= LEVELS; n++)
        {
            string level = "levels.level" + n + ".";
            add(level + "played", "0");
            add(level + "bestTime", "999999");
            add(level + "bestTimeUploaded", "false");
            add(level + "averageTime", "999999");
            add(level + "excludeIndexes", "0");
        }

        for (int n = 1; n <= TIERS; n++)
        {
            add("tiers.tier" + n + ".played", "0");
            add("tiers.tier" + n + ".won", "0");
            add("tiers.tier" + n + ".streak", "0");
        }

        for (int n = 1; n <= ACHIEVEMENTS; n++)
        {
            add("achievements.achievement" + n + ".unlocked", "false");
            add("achievements.achievement" + n + ".viewed", "false");
        }

        // The purchases counter belongs to the section as a whole and stands outside the loop, so
        // the section has 1 + 12 x 2 = 25 keys.
        add("powerups.purchases", "0");
        foreach (string name in POWERUPS)
        {
            add("powerups." + name, "-1");
            add("powerups." + name + "Level", "0");
        }

        add("missions.mission1.type", "0");
        add("missions.mission1.target", "0");
        add("missions.mission1.targetClassName", "");
        add("missions.mission1.progress", "0");
        add("missions.mission1.time", "-1");

        add("events.lastEventEnteredId", "-1");
        add("events.played", "0");
        add("events.won", "0");

        add("ads.startTime", "3");
        add("ads.timeBetween", "3");
        add("ads.timeAfterRewarded", "3");
        add("ads.banner", "0");
        add("ads.rewardAdsViewed", "0");

        add("iso.language", "");
        add("iso.country", "");
        add("iso.countryChosen", "0");

        add("sound.mute", "false");
        add("sound.volume", "1");

        add("controls.type", "0");

        add("notifications.enabled", "false");

        add("ageGateAndGDPR.year", "0");
        add("ageGateAndGDPR.seenAgeGate", "false");
        add("ageGateAndGDPR.accepted", "0");
        add("ageGateAndGDPR.seenGDPR", "false");

        add("abTests.a", "0");

        add("promotion.shownCount", "0");
        add("promotion.shownTime", "-1");

        add("bonusChest.opened", "0");
        add("bonusChest.time", "-1");
        add("bonusChest.prizeBoxesOpened", "0");

        add("gamecenter.loggedIn", "false");
        return list;
    }
}
