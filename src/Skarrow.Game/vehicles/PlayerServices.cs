using System;
using System.Collections.Generic;
using System.Globalization;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What the player's vehicle asks of the powerups, the upgrades and live events. The powerups and the
/// upgrades answer from their models over the save, so a race in a test is set up through save keys;
/// the live events answer neutrally until their owner installs its own.
/// </summary>
public static class PlayerServices
{
    /// <summary>The number held of a powerup kind 1..12; -1 when never obtained.</summary>
    public static Func<int, int> powerupTotal = Powerups.getTotal;

    /// <summary>A powerup kind's level, 0..10.</summary>
    public static Func<int, int> powerupLevel = Powerups.getLevel;

    /// <summary>The share of a vehicle's upgrades bought, 0..1.</summary>
    public static Func<int, double> vehiclePercent = Upgrades.getVehiclePercent;

    /// <summary>The current race belongs to a live event.</summary>
    public static Func<bool> liveEventActive = static () => false;

    /// <summary>The kind of the live event raced (Player.LIVE_EVENT_*); 0 outside live events.</summary>
    public static Func<int> liveEventType = static () => 0;

    /// <summary>The live event's item value: the items needed, or the milliseconds an item is worth.</summary>
    public static Func<int> liveEventItemValue = static () => 0;

    /// <summary>Puts every answer back to the models' and the neutral ones.</summary>
    public static void reset()
    {
        powerupTotal = Powerups.getTotal;
        powerupLevel = Powerups.getLevel;
        vehiclePercent = Upgrades.getVehiclePercent;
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
}
