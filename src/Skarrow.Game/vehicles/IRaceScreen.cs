using gamekit;

namespace Skarrow.Game;

/// <summary>
/// What the run's recording and the opponents read of the race screen beyond <see cref="IVehicleRace"/>:
/// the counters and checksum a run is uploaded with, the standings, the place badge and the finish line.
/// </summary>
public interface IRaceScreen : IVehicleRace
{
    /// <summary>Every track-object counter together: a live event's items.</summary>
    int itemCount { get; }

    /// <summary>CRC-32 of the level file's text.</summary>
    int levelCrc32 { get; }

    /// <summary>A finisher's row in the standings.</summary>
    void addStanding(string name, string language, int time, bool localPlayer);

    /// <summary>The in-race interface has the place badge above the player.</summary>
    bool hasPlaceBadge { get; }

    /// <summary>One more opponent is ahead of the player in this step.</summary>
    void countOpponentAhead();

    /// <summary>The level's "finishLine" object; null when the level has none.</summary>
    GkObject? finishLine { get; }
}
