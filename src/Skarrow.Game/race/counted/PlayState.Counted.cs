/*
 * Turns each RaceCounter value into a one-step rise of its own tally; callers reach it through
 * ICountedRace and retire the minimap marker themselves.
 */
namespace Skarrow.Game;

// The counted track objects raise the race's counters.
public partial class PlayState : ICountedRace
{
    public void count(RaceCounter counter)
    {
        // A value without a case here changes no tally and raises no error, so a new RaceCounter
        // member needs its own case.
        switch (counter)
        {
            case RaceCounter.KnockedOver: objectsKnockedOver++; break;
            case RaceCounter.Destroyed: objectsDestroyed++; break;
            case RaceCounter.ToFinishLine: objectsToFinishLine++; break;
            case RaceCounter.Collected: objectsCollected++; break;
            case RaceCounter.Sold: objectsSold++; break;
            case RaceCounter.Passed: objectsPassed++; break;
        }
    }
}
