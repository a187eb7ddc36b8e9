namespace gamekit;

/// <summary>Rules for counting step time shared by timers and tweens.</summary>
public static class GkTime
{
    /// <summary>
    /// Seconds of slack when a counted time is compared with a duration. Steps of 1/60 s do not add up exactly in
    /// binary, so 30 of them can fall a hair short of 0.5 s; the slack makes a duration that is a whole number of
    /// steps end on that step.
    /// </summary>
    public const double EPSILON = 1e-9;
}
