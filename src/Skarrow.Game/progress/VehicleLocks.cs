using System.Globalization;
using kestrow;

namespace Skarrow.Game;

/// <summary>Which vehicles the player has: each vehicle's "unlocked" flag in the save; a missing flag counts as locked.</summary>
public static class VehicleLocks
{
    public static string unlockedKey(int vehicle) => "vehicles.vehicle" + vehicle.ToString(CultureInfo.InvariantCulture) + ".unlocked";

    public static bool isUnlocked(int vehicle) => KesSharedObject.getData(unlockedKey(vehicle)) == "true";

    /// <summary>The number of unlocked vehicles among 1..16.</summary>
    public static int totalUnlocked()
    {
        int total = 0;
        for (int vehicle = 1; vehicle <= KesRegistry.TOTAL_VEHICLES; vehicle++)
            if (isUnlocked(vehicle))
                total++;
        return total;
    }
}
