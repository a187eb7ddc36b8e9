namespace Skarrow.Game;

/// <summary>The race's six counters of track objects, which missions and live events read.</summary>
public enum RaceCounter
{
    KnockedOver,
    Destroyed,
    ToFinishLine,
    Collected,
    Sold,
    Passed,
}
