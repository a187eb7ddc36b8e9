namespace Skarrow.Game;

/// <summary>The race as a mission counts it.</summary>
public interface IMissionRace
{
    /// <summary>The race is the screen on show and has its player (a timed mission counts only then).</summary>
    bool countsForMission { get; }

    /// <summary>What the race has counted so far towards a mission of <paramref name="missionType"/>.</summary>
    int missionCount(int missionType);
}
