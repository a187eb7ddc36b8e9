using System;

namespace Skarrow.Game;

/// <summary>
/// A mission's count as a race raises it: each step hands in the race's counter of the mission's kind,
/// and whatever the counter gained since the last step is added, up to the target. Counters start at 0
/// in every race, so the first step of a race only brings the remembered counter down to it.
/// </summary>
public sealed class MissionTally
{
    public int target;
    public int progress;

    /// <summary>The counter at the previous step.</summary>
    public int oldProgress;

    /// <summary>progress / target within 0..1 (0 for a target that is not above 0, which no draw gives).</summary>
    public double percentComplete;

    /// <summary>Set when a step changed <see cref="percentComplete"/>; the race's mission bar clears it.</summary>
    public bool progressChanged;

    public void add(int counter)
    {
        if (counter > oldProgress)
            progress += counter - oldProgress;
        oldProgress = counter;
        progress = Math.Min(progress, target);
        double before = percentComplete;
        percentComplete = share(progress, target);
        if (percentComplete != before)
            progressChanged = true;
    }

    public static double share(int progress, int target) => target > 0 ? Math.Clamp((double)progress / target, 0, 1) : 0;
}
