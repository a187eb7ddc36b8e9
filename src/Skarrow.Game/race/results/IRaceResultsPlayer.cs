namespace Skarrow.Game;

/// <summary>
/// What the results panel reads of the player's vehicle: the finish time, whether the run may be kept
/// as a best time, and the race's stunt totals in the order of <see cref="PlayState.STAT_KEYS"/>.
/// </summary>
public interface IRaceResultsPlayer : IRacePlayer
{
    /// <summary>The race time at the finish line, ms; 0 without a finish.</summary>
    int finishTime { get; }

    /// <summary>The run's recording would pass the server's checks.</summary>
    bool isRecordingValid();

    /// <summary>The race total of the stunt statistic at that index of <see cref="PlayState.STAT_KEYS"/>.</summary>
    double stuntStat(int index);
}
