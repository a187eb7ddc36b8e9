namespace Skarrow.Game;

/// <summary>The overlays the garage opens by class name besides those of the race and the shops.</summary>
public static class GarageOverlays
{
    public const string CASH_SHOP = "BuyCashSubState";
    public const string MISSION_COMPLETE = "MissionCompleteSubState";
    public const string TUTORIAL_UPGRADES = "TutorialUpgrades";
    public const string TUTORIAL_TOP_UP = "TutorialTopUpPowerups";
}
