using System.Collections.Generic;

namespace Skarrow.Game;

/// <summary>
/// What the powerups and paint-jobs screen shows first after a chest: the tab it opens on, and the won
/// powerups and paint jobs the player has not looked at yet. Kept in memory only, so a new run forgets them.
/// </summary>
public static class UnviewedRewards
{
    public const int TAB_POWERUPS = 1;
    public const int TAB_PAINT_JOBS = 3;

    /// <summary>The tab the powerups screen opens on next.</summary>
    public static int tab = TAB_POWERUPS;

    /// <summary>The powerups screen is open (a chest over it leaves its tab alone).</summary>
    public static bool open;

    private static readonly HashSet<int> _powerups = new();
    private static readonly HashSet<(int vehicle, int paintJob)> _paintJobs = new();

    public static void addUnviewedPowerup(int kind) => _powerups.Add(kind);

    public static void addUnviewedPaintJob(int vehicle, int paintJob) => _paintJobs.Add((vehicle, paintJob));

    public static bool isUnviewedPowerup(int kind) => _powerups.Contains(kind);

    public static bool isUnviewedPaintJob(int vehicle, int paintJob) => _paintJobs.Contains((vehicle, paintJob));

    public static void viewedPowerup(int kind) => _powerups.Remove(kind);

    public static void viewedPaintJob(int vehicle, int paintJob) => _paintJobs.Remove((vehicle, paintJob));

    public static void reset()
    {
        tab = TAB_POWERUPS;
        open = false;
        _powerups.Clear();
        _paintJobs.Clear();
    }
}
