using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What each upgrade step of each vehicle unlocks: a paint job, the next vehicle of the unlock chain
/// (16 → 3 → 4 → … → 14), or a powerup chest. Paint jobs and vehicles are granted here; powerups are
/// granted by the reward chest.
/// </summary>
public static class UpgradeUnlocks
{
    private static readonly UnlockData None = new(UnlockType.NONE, 0);

    // The table lists only the steps that give something; "p" is a powerup the chest draws, "p1" the
    // cash magnet, "jN" paint job N and "vN" vehicle N.
    private static readonly string[] Rows =
    [
        "2 j1; 4 j2; 6 j3",
        "2 p; 3 j2; 6 p; 7 j3; 8 j1",
        "2 p1; 3 j2; 4 p1; 5 j1; 7 j3; 8 v4",
        "2 p; 4 j3; 6 p; 8 j2; 10 p; 11 j1; 12 v5",
        "2 p; 4 j1; 8 p; 10 j2; 12 p; 14 j3; 16 v6",
        "3 j3; 5 p; 7 j2; 9 p; 11 p; 13 j1; 16 v7",
        "1 j2; 6 p; 8 j1; 11 p; 15 j3; 17 p; 20 v8",
        "1 p; 3 p; 5 j3; 8 p; 10 j2; 14 p; 16 j1; 20 v9",
        "2 p; 5 j3; 8 p; 14 j1; 17 p; 20 j2; 24 v10",
        "1 p; 4 p; 7 j2; 10 p; 13 j3; 17 j1; 20 p; 24 v11",
        "2 j3; 8 p; 11 j2; 14 p; 17 p; 20 j1; 23 p; 28 v12",
        "1 p; 4 j1; 7 p; 10 p; 13 j2; 18 p; 21 p; 24 j3; 28 v13",
        "2 p; 5 j1; 8 p; 11 p; 15 p; 20 p; 22 j2; 25 j3; 28 v14",
        "3 p; 7 p; 9 j1; 12 p; 16 p; 20 p; 23 p; 25 j2; 28 j3",
        "1 p; 3 j3; 8 p; 10 j1; 12 j2",
        "2 j2; 4 j1; 5 j3; 6 v3",
    ];

    /// <summary>The rewards by vehicle − 1, one entry per step up to the vehicle's cap (entry s − 1 is step s).</summary>
    public static readonly UnlockData[][] UNLOCKS = build();

    /// <summary>The entry most recently looked at by <see cref="doUnlock"/>, check-only calls included.</summary>
    public static UnlockType lastRewardType = UnlockType.NONE;

    public static int lastReward;

    /// <summary>The reward of a step; null when the vehicle or the step is beyond the table.</summary>
    public static UnlockData? getUnlockData(int vehicle, int upgrade)
    {
        if (vehicle < 1 || vehicle > UNLOCKS.Length || upgrade < 1 || upgrade > UNLOCKS[vehicle - 1].Length)
            return null;
        return UNLOCKS[vehicle - 1][upgrade - 1];
    }

    /// <summary>
    /// Whether the reward of a step is still to be given; unless <paramref name="checkOnly"/>, a new paint
    /// job or vehicle is granted too. A powerup counts as new only for the newest step bought.
    /// </summary>
    public static bool doUnlock(int vehicle, int upgrade, bool checkOnly)
    {
        UnlockData? data = getUnlockData(vehicle, upgrade);
        if (data == null)
            return false;
        lastRewardType = data.type;
        lastReward = data.reward;
        switch (data.type)
        {
            case UnlockType.NONE:
            case UnlockType.AVATAR:
                return false;
            case UnlockType.PAINT_JOB:
                return unlockPaintJob(vehicle, data.reward, checkOnly);
            case UnlockType.VEHICLE:
                return unlockVehicle(data.reward, checkOnly);
            case UnlockType.POWERUP:
            case UnlockType.CASH:
            case UnlockType.BONUS_CHEST_CASH:
                return upgrade >= Upgrades.getVehicleTotal(vehicle);
            default:
                throw new InvalidOperationException("ERROR: Unknown unlock type");
        }
    }

    /// <summary>Grants the paint jobs and vehicles of every step already bought that are missing (an old save, a cloud merge).</summary>
    public static void doOldUnlocks()
    {
        for (int v = 1; v <= UNLOCKS.Length; v++)
        {
            int total = Upgrades.getVehicleTotal(v);
            for (int s = 1; s <= total; s++)
                doUnlock(v, s, false);
        }
    }

    public static string paintJobsKey(int vehicle) => Upgrades.vehicleKey(vehicle) + "upgrades.paintJob";

    private static bool unlockPaintJob(int vehicle, int paintJob, bool checkOnly)
    {
        string[] flags = (KesSharedObject.getData(paintJobsKey(vehicle)) ?? "").Split(',');
        bool isNew = paintJob < 1 || paintJob > flags.Length || flags[paintJob - 1] != "1";
        if (!isNew || checkOnly)
            return isNew;
        ProgressServices.current.paintJobWon(vehicle, paintJob);
        var owned = new string[KesRegistry.TOTAL_PAINT_JOBS];
        for (int i = 0; i < owned.Length; i++)
            owned[i] = i < flags.Length && flags[i].Length > 0 ? flags[i] : "0";
        if (paintJob >= 1 && paintJob <= owned.Length)
            owned[paintJob - 1] = "1";
        KesSharedObject.setData(paintJobsKey(vehicle), string.Join(",", owned));
        return true;
    }

    private static bool unlockVehicle(int vehicle, bool checkOnly)
    {
        string key = Upgrades.vehicleKey(vehicle) + "unlocked";
        bool isNew = KesSharedObject.getData(key) == "false";
        if (!isNew || checkOnly)
            return isNew;
        KesSharedObject.setData(key, true);
        ProgressServices.current.vehicleUnlocked();
        return true;
    }

    private static UnlockData[][] build()
    {
        var table = new UnlockData[Rows.Length][];
        for (int v = 0; v < Rows.Length; v++)
        {
            var row = new UnlockData[Upgrades.UPGRADES_PER_VEHICLE[v]];
            Array.Fill(row, None);
            foreach (string step in Rows[v].Split("; "))
            {
                string[] parts = step.Split(' ');
                string reward = parts[1];
                int number = reward.Length > 1 ? int.Parse(reward.AsSpan(1), System.Globalization.CultureInfo.InvariantCulture) : 0;
                UnlockType type = reward[0] switch
                {
                    'p' => UnlockType.POWERUP,
                    'j' => UnlockType.PAINT_JOB,
                    _ => UnlockType.VEHICLE,
                };
                row[int.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) - 1] = new UnlockData(type, number);
            }
            table[v] = row;
        }
        return table;
    }
}
