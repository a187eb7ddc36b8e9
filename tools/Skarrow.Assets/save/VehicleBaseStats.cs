using System;
using System.Collections.Generic;

namespace Skarrow.Assets.save;

/// <summary>
/// The driving character of each of the 16 vehicles: the seven base stats (0..1) that the player's
/// vehicle and the made-up opponents drive with. A vehicle's stats are its strength along the unlock
/// chain plus the profile of its body type, so vehicles later in the chain drive better and each type
/// keeps its own strong and weak points.
/// </summary>
public static class VehicleBaseStats
{
    /// <summary>The stat names in the order the save keeps them.</summary>
    public static readonly string[] NAMES = ["topSpeed", "acceleration", "turbo", "brakes", "grip", "handling", "jumpPower"];

    /// <summary>The body types; a vehicle's shape, sound and handling follow its type.</summary>
    public enum Body { Buggy, Truck, SportsCar, Monster, Tractor, Trike, Rally, Pickup, DuneRacer, HotRod, Kart, Jeep, Rocket }

    /// <summary>What each body type is good and bad at, per stat in <see cref="NAMES"/> order.</summary>
    private static readonly Dictionary<Body, double[]> PROFILES = new()
    {
        [Body.Buggy] = [0.00, 0.05, 0.00, 0.00, 0.05, 0.05, 0.05],
        [Body.Truck] = [-0.05, -0.10, 0.00, 0.05, 0.10, -0.05, -0.05],
        [Body.SportsCar] = [0.15, 0.10, 0.05, 0.05, -0.05, 0.00, -0.15],
        [Body.Monster] = [-0.05, 0.00, 0.00, -0.05, 0.15, -0.10, 0.15],
        [Body.Tractor] = [-0.15, -0.05, -0.05, 0.10, 0.15, -0.05, -0.10],
        [Body.Trike] = [0.05, 0.10, 0.00, -0.05, -0.10, 0.15, 0.05],
        [Body.Rally] = [0.05, 0.05, 0.05, 0.00, 0.05, 0.05, -0.05],
        [Body.Pickup] = [0.00, -0.05, 0.05, 0.05, 0.05, -0.05, 0.00],
        [Body.DuneRacer] = [0.10, 0.05, 0.00, -0.05, 0.00, 0.05, 0.10],
        [Body.HotRod] = [0.15, 0.15, 0.10, -0.10, -0.10, -0.05, -0.05],
        [Body.Kart] = [-0.05, 0.15, 0.00, 0.10, 0.05, 0.15, -0.10],
        [Body.Jeep] = [0.00, 0.00, -0.05, 0.05, 0.10, 0.00, 0.05],
        [Body.Rocket] = [0.15, 0.05, 0.15, -0.10, -0.05, -0.05, 0.00],
    };

    /// <summary>
    /// Vehicle number to (strength, body). Vehicle 16 starts the game; its full upgrade unlocks 3, and
    /// the chain runs on to 14. Vehicles 1, 2 and 15 are mission rewards, placed in strength between.
    /// </summary>
    private static readonly Dictionary<int, (double strength, Body body)> VEHICLES = new()
    {
        [16] = (0.15, Body.Buggy),
        [3] = (0.20, Body.Truck),
        [4] = (0.25, Body.SportsCar),
        [5] = (0.30, Body.Monster),
        [6] = (0.35, Body.Tractor),
        [7] = (0.40, Body.Trike),
        [8] = (0.45, Body.Rally),
        [9] = (0.50, Body.Pickup),
        [10] = (0.55, Body.DuneRacer),
        [11] = (0.60, Body.HotRod),
        [12] = (0.65, Body.Monster),
        [13] = (0.70, Body.Rally),
        [14] = (0.75, Body.SportsCar),
        [1] = (0.35, Body.Kart),
        [2] = (0.50, Body.Jeep),
        [15] = (0.65, Body.Rocket),
    };

    /// <summary>The body type of a vehicle.</summary>
    public static Body body(int vehicle) => VEHICLES[vehicle].body;

    /// <summary>The seven stats of a vehicle, in <see cref="NAMES"/> order, each rounded to 0.01.</summary>
    public static double[] of(int vehicle)
    {
        (double strength, Body body) = VEHICLES[vehicle];
        double[] profile = PROFILES[body];
        var stats = new double[NAMES.Length];
        for (int i = 0; i < stats.Length; i++)
            stats[i] = Math.Round(Math.Clamp(strength + profile[i], 0.05, 0.95), 2, MidpointRounding.AwayFromZero);
        return stats;
    }
}
