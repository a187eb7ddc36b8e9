using System.Collections.Generic;

namespace Skarrow.Game;

/// <summary>
/// What the powerups and paint-jobs screen shows first after a chest: the tab it opens on, and the won
/// powerups and paint jobs the player has not looked at yet. Kept in memory only, so a new run forgets
/// them. The garage, the lobby and the live event turn the markers into the badge of their powerups button.
/// </summary>
public static class UnviewedRewards
{
    public const int TAB_POWERUPS = 1;
    public const int TAB_PAINT_JOBS = 3;

    /// <summary>The tab the powerups screen opens on next.</summary>
    public static int tab = TAB_POWERUPS;

    /// <summary>The powerups screen is open (a chest over it leaves its tab alone).</summary>
    public static bool open;

    /// <summary>The empty powerup kinds there were when the powerups screen last opened: the garage's top-up badge shows only for a new count.</summary>
    public static int unviewedEmptyCount;

    private static readonly HashSet<int> _powerups = new();
    private static readonly HashSet<(int vehicle, int paintJob)> _paintJobs = new();

    /// <summary>A won powerup kind the player holds none of is marked; one already held is nothing new.</summary>
    public static void addUnviewedPowerup(int kind)
    {
        if (Powerups.getTotal(kind) > 0)
            return;
        _powerups.Add(kind);
    }

    public static void addUnviewedPaintJob(int vehicle, int paintJob) => _paintJobs.Add((vehicle, paintJob));

    public static bool isUnviewedPowerup(int kind) => _powerups.Contains(kind);

    public static bool isUnviewedPaintJob(int vehicle, int paintJob) => _paintJobs.Contains((vehicle, paintJob));

    public static void viewedPowerup(int kind) => _powerups.Remove(kind);

    public static void viewedPaintJob(int vehicle, int paintJob) => _paintJobs.Remove((vehicle, paintJob));

    /// <summary>The marked powerup kinds the player now holds (a marked kind still at none shows nothing new).</summary>
    public static int unviewedPowerups()
    {
        int n = 0;
        foreach (int kind in _powerups)
        {
            if (Powerups.getTotal(kind) > 0)
                n++;
        }
        return n;
    }

    /// <summary>The marked paint jobs 1..<paramref name="paintJobs"/> of a vehicle.</summary>
    public static int unviewedPaintJobs(int vehicle, int paintJobs = kestrow.KesRegistry.TOTAL_PAINT_JOBS)
    {
        int n = 0;
        for (int p = 1; p <= paintJobs; p++)
        {
            if (_paintJobs.Contains((vehicle, p)))
                n++;
        }
        return n;
    }

    public static bool anyUnviewedPaintJob => _paintJobs.Count > 0;

    /// <summary>What the powerups button's badge counts: the new powerups and the vehicle's new paint jobs.</summary>
    public static int unviewedItems(int vehicle) => unviewedPowerups() + unviewedPaintJobs(vehicle);

    /// <summary>The tab the next opening shows; an open screen keeps the tab the player is on.</summary>
    public static void showNext(int nextTab)
    {
        if (!open)
            tab = nextTab;
    }

    public static void reset()
    {
        tab = TAB_POWERUPS;
        open = false;
        unviewedEmptyCount = 0;
        _powerups.Clear();
        _paintJobs.Clear();
    }
}
