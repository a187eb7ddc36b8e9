using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Starts a race straight from the command line, as the opponent lobby would: the level and vehicle
/// go into the save, the retries start afresh and the race screen opens. Leaving its results for a
/// screen that is not built yet starts the same race again.
/// </summary>
public static class RaceLaunch
{
    /// <summary>What the assets lack for that race ("no level file levels/level3.oel"); null when they hold it.</summary>
    public static string? missing(int level, int? vehicle)
    {
        string levelFile = PlayState.levelFile(level);
        if (vuz.Assets.getText(levelFile) == null)
            return "the assets hold no level " + level + " (" + levelFile + ")";
        if (vehicle is int type)
        {
            string vehicleFile = "vehicles/vehicle" + type + ".oel";
            if (vuz.Assets.getText(vehicleFile) == null)
                return "the assets hold no vehicle " + type + " (" + vehicleFile + ")";
        }
        return null;
    }

    public static PlayState start(int level, int? vehicle)
    {
        KesSharedObject.setData("player.level", level);
        if (vehicle is int type)
            KesSharedObject.setData("player.vehicle", type);
        RaceResults.resetRetries();
        RaceResults.developmentRace = true;
        RaceKinds.registerSlotStandIns(KesObjectFactory.standard);
        return new PlayState();
    }
}
