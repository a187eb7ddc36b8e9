using System;
using System.Globalization;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The upgrade steps of the vehicles. A step raises one of seven stat fractions by 0.1; a vehicle
/// takes a fixed number of steps, and its driving strength follows the share of them bought.
/// </summary>
public static class Upgrades
{
    /// <summary>The seven stats, in the order the steps raise them.</summary>
    public static readonly string[] STATS = ["topSpeed", "acceleration", "brakes", "handling", "grip", "jumpPower", "turbo"];

    /// <summary>The cap on upgrade steps of each vehicle, by vehicle − 1.</summary>
    public static readonly int[] UPGRADES_PER_VEHICLE = [6, 8, 8, 12, 16, 16, 20, 20, 24, 24, 28, 28, 28, 28, 12, 6];

    /// <summary>The vehicle's key prefix: "vehicles.vehicle&lt;N&gt;.".</summary>
    public static string vehicleKey(int vehicle) => "vehicles.vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".";

    public static string statKey(int vehicle, string stat) => vehicleKey(vehicle) + "upgrades." + stat;

    /// <summary>The steps bought: ten per whole stat, rounded, at most the cap; 0 when a stat is not a number.</summary>
    public static int getVehicleTotal(int vehicle)
    {
        double sum = 0;
        foreach (string stat in STATS)
            sum += 10 * NumberText.parseFloat(KesSharedObject.getData(statKey(vehicle, stat)));
        if (double.IsNaN(sum))
            return 0;
        return Math.Min(NumberText.roundInt(sum), getUpgradeTarget(vehicle));
    }

    public static int getTotal()
    {
        int total = 0;
        for (int v = 1; v <= UPGRADES_PER_VEHICLE.Length; v++)
            total += getVehicleTotal(v);
        return total;
    }

    /// <summary>The vehicle's cap; a number outside the vehicles takes the nearest vehicle's (above 16, the starting vehicle's).</summary>
    public static int getUpgradeTarget(int vehicle) =>
        UPGRADES_PER_VEHICLE[Math.Clamp(vehicle, 1, UPGRADES_PER_VEHICLE.Length) - 1];

    public static bool isVehicleFullyUpgraded(int vehicle) => getVehicleTotal(vehicle) >= getUpgradeTarget(vehicle);

    /// <summary>The share of the vehicle's steps bought, 0..1: the one measure of upgrade strength.</summary>
    public static double getVehiclePercent(int vehicle) =>
        Math.Clamp((double)getVehicleTotal(vehicle) / getUpgradeTarget(vehicle), 0, 1);

    /// <summary>Buys one step: the first stat that is 0.9 or less grows by 0.1. False when full or no stat can grow.</summary>
    public static bool upgrade(int vehicle)
    {
        if (isVehicleFullyUpgraded(vehicle))
            return false;
        foreach (string stat in STATS)
        {
            string key = statKey(vehicle, stat);
            double value = NumberText.parseFloat(KesSharedObject.getData(key));
            if (value <= 0.9)
            {
                KesSharedObject.setData(key, value + 0.1);
                return true;
            }
        }
        return false;
    }

    /// <summary>The paint job the vehicle shows: the saved choice, or paint job 1 when the save holds none of 1..3.</summary>
    public static int getPaintJob(int vehicle)
    {
        int paintJob = NumberText.parseInt(KesSharedObject.getData(vehicleKey(vehicle) + "paintJob"));
        return paintJob is >= 1 and <= KesRegistry.TOTAL_PAINT_JOBS ? paintJob : 1;
    }
}
