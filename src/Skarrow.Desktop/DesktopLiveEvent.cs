using Skarrow.Game;

namespace Skarrow.Desktop;

/// <summary>
/// <c>--live-event</c>: the race is a live event on the <c>--race</c> level, as if the live-event screens had
/// chosen it. The event is of the plain kind with an hour left and no best time, and its level is read
/// from the shipped assets instead of the game server. The live-event screens replace this when they exist.
/// </summary>
public static class DesktopLiveEvent
{
    /// <summary>How much of the event is left when the race starts, ms.</summary>
    public const int RemainingTime = 3_600_000;

    /// <summary>The counted test level's live-event variant, whose people face both ways.</summary>
    public const int CountedLiveEventLevelNumber = 102;

    /// <summary>The level a live event on <paramref name="raceLevel"/> races: its live-event variant where it has one.</summary>
    public static int levelFor(int raceLevel) =>
        raceLevel == CommandLineOptions.CountedTestLevelNumber ? CountedLiveEventLevelNumber : raceLevel;

    /// <summary>Makes the race a live event on <paramref name="level"/> for every piece of it.</summary>
    public static void install(int level) => GameContext.Current.LiveEvent = new ShippedLiveEvent(level, RemainingTime);
}
