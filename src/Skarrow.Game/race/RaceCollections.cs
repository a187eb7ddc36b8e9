using System;
using System.Runtime;

namespace Skarrow.Game;

/// <summary>
/// Keeps the collector out of the race: from the moment the race's screen has loaded (just after the
/// collection screens make as they open) until the race is left, the runtime is asked to collect
/// nothing while the race allocates up to <see cref="Budget"/>. The physics engine's continuous
/// collision allocates a little on every step, and each collection that frees it would stall a step.
/// A race that allocates more sees one ordinary collection when the budget runs out, and none is
/// held back after it. One race at a time holds the region: a second that starts meanwhile (tests
/// race several in one process) races under the first one's.
/// </summary>
internal static class RaceCollections
{
    /// <summary>
    /// About a minute of the most a race step allocates (19 KB with six vehicles), four of the densest
    /// level's; the memory it holds back is given back when the race ends.
    /// </summary>
    public const long Budget = 64L << 20;

    private static readonly object s_lock = new object();
    private static bool s_holding;

    public static void begin()
    {
        lock (s_lock)
        {
            if (s_holding || GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
                return;
            try
            {
                s_holding = GC.TryStartNoGCRegion(Budget);
            }
            catch (ArgumentOutOfRangeException)
            {
                // More than this runtime lets a region hold: the race runs with the ordinary collector.
            }
            catch (InvalidOperationException)
            {
                // Someone else's region is open.
            }
        }
    }

    public static void end()
    {
        lock (s_lock)
        {
            if (!s_holding)
                return;
            s_holding = false;
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
                return; // the budget ran out, or a collection was asked for: the region is over already
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // A collection ended the region in the meantime.
            }
        }
    }
}
