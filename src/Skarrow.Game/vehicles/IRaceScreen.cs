using gamekit;

namespace Skarrow.Game;

/// <summary>
/// What the run's recording and the opponents read of the race screen beyond <see cref="IVehicleRace"/>:
/// the checksum a run is uploaded with, the place badge and the finish line.
/// </summary>
public interface IRaceScreen : IVehicleRace
{
    /// <summary>CRC-32 of the level file's text.</summary>
    int levelCrc32 { get; }

    /// <summary>The in-race interface has the place badge above the player.</summary>
    bool hasPlaceBadge { get; }

    /// <summary>One more opponent is ahead of the player in this step.</summary>
    void countOpponentAhead();

    /// <summary>The level's "finishLine" object; null when the level has none.</summary>
    GkObject? finishLine { get; }
}
