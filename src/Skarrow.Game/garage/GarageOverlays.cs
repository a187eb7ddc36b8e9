using System;

namespace Skarrow.Game;

/// <summary>
/// The overlays the garage opens by class name, and the statics through which they and the garage talk:
/// the reward chest's start point, reward and callbacks, the cash shop's target for its flying cash and its
/// rewarded-advert start, and the overlays of the arrival prompts. The owners of those overlays read and set these.
/// </summary>
public static class GarageOverlays
{
    public const string REWARD_CHEST = "PowerupUnlockSubState";
    public const string CASH_SHOP = "BuyCashSubState";
    public const string MISSION_COMPLETE = "MissionCompleteSubState";
    public const string TUTORIAL_UPGRADES = "TutorialUpgrades";
    public const string TUTORIAL_TOP_UP = "TutorialTopUpPowerups";

    /// <summary>Where the reward chest starts from: the middle of the reward mark over the bar just lit.</summary>
    public static double chestStartX, chestStartY;

    /// <summary>The reward the chest hands out (the purchase's own, whatever was looked at since).</summary>
    public static UnlockData? chestReward;

    /// <summary>The vehicle whose upgrade gave the reward.</summary>
    public static int chestVehicle;

    /// <summary>Run by the chest 0.01 s after it closes.</summary>
    public static Action? chestClosed;

    /// <summary>Run by the chest when it unlocked a vehicle: the garage reveals it.</summary>
    public static Action<int>? chestVehicleUnlocked;

    /// <summary>Where the cash shop's flying cash heads for.</summary>
    public static double cashEmitterTargetX, cashEmitterTargetY;

    /// <summary>The cash shop starts its rewarded-advert offer at once.</summary>
    public static bool cashShopAutoShowRewarded;

    public static void reset()
    {
        chestStartX = chestStartY = 0;
        chestReward = null;
        chestVehicle = 0;
        chestClosed = null;
        chestVehicleUnlocked = null;
        cashEmitterTargetX = cashEmitterTargetY = 0;
        cashShopAutoShowRewarded = false;
    }
}
