using kestrow;

namespace Skarrow.Game;

/// <summary>When a counted object counts, over the live event's answer.</summary>
public static class CountedServices
{
    /// <summary>
    /// A counted object may count now: outside live events always; in a live event only while the
    /// player is there and has not crossed the finish line.
    /// </summary>
    public static bool countsNow() => !GameContext.Current.LiveEvent.active() || playerRacing();

    /// <summary>The player is there and has not crossed the finish line.</summary>
    public static bool playerRacing() => KesRegistry.player is Vehicle { crossedFinishLine: false };
}
