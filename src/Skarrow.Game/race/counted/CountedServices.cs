using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What the counted track objects ask of the mission and the live events. Until their owners install
/// answers, the mission's target class comes from the scene builder's services (the same answer that
/// decides which mission objects are built), a mission runs while the race screen has one, and a live
/// event is what the scene builder's services say.
/// </summary>
public static class CountedServices
{
    /// <summary>A timed mission is running.</summary>
    public static Func<bool> missionActive = static () => RaceServices.mission() != null;

    /// <summary>The class name the running mission counts; "" for none.</summary>
    public static Func<string> missionTargetClassName = static () => KesCreateObjects.services.missionTargetClassName();

    /// <summary>The race belongs to a live event.</summary>
    public static Func<bool> liveEventActive = static () => KesCreateObjects.services.liveEventActive();

    public static void reset()
    {
        missionActive = static () => RaceServices.mission() != null;
        missionTargetClassName = static () => KesCreateObjects.services.missionTargetClassName();
        liveEventActive = static () => KesCreateObjects.services.liveEventActive();
    }

    /// <summary>
    /// A counted object may count now: outside live events always; in a live event only while the
    /// player is there and has not crossed the finish line.
    /// </summary>
    public static bool countsNow() => !liveEventActive() || playerRacing();

    /// <summary>The player is there and has not crossed the finish line.</summary>
    public static bool playerRacing() => KesRegistry.player is Vehicle { crossedFinishLine: false };
}
