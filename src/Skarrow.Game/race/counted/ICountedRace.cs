namespace Skarrow.Game;

/// <summary>The race a counted track object counts into: the race screen, with its counters and its cash.</summary>
public interface ICountedRace : ICashRace
{
    /// <summary>Raises one of the race's counters by one.</summary>
    void count(RaceCounter counter);
}
