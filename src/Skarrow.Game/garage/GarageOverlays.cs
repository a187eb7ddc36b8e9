namespace Skarrow.Game;

/// <summary>
/// The overlays the garage opens by class name, and the statics through which they and the garage talk:
/// the cash shop's target for its flying cash and its rewarded-advert start, and the overlays of the
/// arrival prompts. The owners of those overlays read and set these.
/// </summary>
public static class GarageOverlays
{
    public const string CASH_SHOP = "BuyCashSubState";
    public const string MISSION_COMPLETE = "MissionCompleteSubState";
    public const string TUTORIAL_UPGRADES = "TutorialUpgrades";
    public const string TUTORIAL_TOP_UP = "TutorialTopUpPowerups";

    /// <summary>Where the cash shop's flying cash heads for.</summary>
    public static double cashEmitterTargetX, cashEmitterTargetY;

    /// <summary>The cash shop starts its rewarded-advert offer at once.</summary>
    public static bool cashShopAutoShowRewarded;

    public static void reset()
    {
        cashEmitterTargetX = cashEmitterTargetY = 0;
        cashShopAutoShowRewarded = false;
    }
}
