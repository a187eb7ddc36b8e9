using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>The garage over a save set up for a look: as it stands, with every vehicle unlocked, or standing on a locked vehicle.</summary>
public static class GarageScreenAt
{
    public static GarageState allUnlocked()
    {
        for (int vehicle = 1; vehicle <= 16; vehicle++)
            KesSharedObject.setData(VehicleLocks.unlockedKey(vehicle), "true");
        return new GarageState();
    }

    /// <summary>The carousel starts on vehicle 3, locked until the buggy is fully upgraded.</summary>
    public static GarageState onLockedVehicle()
    {
        KesSharedObject.setData(VehicleLocks.unlockedKey(3), "false");
        KesSharedObject.setData(GarageState.VEHICLE_KEY, 3);
        return new GarageState();
    }

    /// <summary>The levelled-up screen for a player who just reached level 2, which has a rank name of its own.</summary>
    public static LeveledUpState leveledUpToTwo()
    {
        KesSharedObject.setData(XP.XP_KEY, 2);
        LeveledUpState.nextStateName = "GarageState";
        return new LeveledUpState();
    }
}
