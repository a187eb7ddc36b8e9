using System;
using System.Collections.Generic;
using System.Globalization;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What the player's vehicle asks of the powerups, the upgrades and live events. Until those subsystems
/// install their own answers, each one reads the save as they do, so a race in a test is set up through
/// save keys.
/// </summary>
public static class PlayerServices
{
    /// <summary>The number held of a powerup kind 1..12; -1 when never obtained.</summary>
    public static Func<int, int> powerupTotal = static kind => savedInt("powerups." + PowerupType.saveName(kind));

    /// <summary>A powerup kind's level, 0..10.</summary>
    public static Func<int, int> powerupLevel =
        static kind => Math.Clamp(savedInt("powerups." + PowerupType.saveName(kind) + "Level"), 0, 10);

    /// <summary>The share of a vehicle's upgrades bought, 0..1.</summary>
    public static Func<int, double> vehiclePercent = savedVehiclePercent;

    /// <summary>How many upgrade steps a vehicle has; the garage's table answers per vehicle.</summary>
    public static Func<int, int> vehicleUpgradeCount = static _ => 70;

    /// <summary>The current race belongs to a live event.</summary>
    public static Func<bool> liveEventActive = static () => false;

    /// <summary>The kind of the live event raced (Player.LIVE_EVENT_*); 0 outside live events.</summary>
    public static Func<int> liveEventType = static () => 0;

    /// <summary>The live event's item value: the items needed, or the milliseconds an item is worth.</summary>
    public static Func<int> liveEventItemValue = static () => 0;

    /// <summary>Puts every answer back to reading the save.</summary>
    public static void reset()
    {
        powerupTotal = static kind => savedInt("powerups." + PowerupType.saveName(kind));
        powerupLevel = static kind => Math.Clamp(savedInt("powerups." + PowerupType.saveName(kind) + "Level"), 0, 10);
        vehiclePercent = savedVehiclePercent;
        vehicleUpgradeCount = static _ => 70;
        liveEventActive = static () => false;
        liveEventType = static () => 0;
        liveEventItemValue = static () => 0;
    }

    public static int savedInt(string key) => NumberText.parseInt(KesSharedObject.getData(key));

    // Keys already warned about: a broken save is reported once, not every race.
    private static readonly HashSet<string> _warned = new(StringComparer.Ordinal);

    /// <summary>
    /// A saved number that feeds the physics: missing, not a number or not finite counts as 0, with one
    /// warning naming the key, so no NaN ever reaches a body.
    /// </summary>
    public static double savedNumber(string key)
    {
        double value = NumberText.parseFloat(KesSharedObject.getData(key));
        if (double.IsFinite(value))
            return value;
        if (_warned.Add(key))
            Log.Warning("Player: the saved \"" + key + "\" is not a number; it counts as 0");
        return 0;
    }

    private static double savedVehiclePercent(int vehicle)
    {
        int count = vehicleUpgradeCount(vehicle);
        if (count <= 0)
            return 0;
        string prefix = "vehicles.vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".upgrades.";
        double sum = 0;
        foreach (string stat in KesSharedObject.VEHICLE_STATS)
            sum += savedNumber(prefix + stat);
        double steps = Math.Min(Math.Round(sum * 10), count);
        return Math.Clamp(steps / count, 0, 1);
    }
}
