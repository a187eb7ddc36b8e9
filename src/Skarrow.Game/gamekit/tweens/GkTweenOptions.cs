using System;

namespace gamekit;

/// <summary>The optional settings of a tween.</summary>
public sealed class GkTweenOptions
{
    public GkTweenType type { get; init; } = GkTweenType.ONESHOT;

    /// <summary>The easing curve; null for linear.</summary>
    public Func<double, double>? ease { get; init; }

    /// <summary>Seconds before the first run starts.</summary>
    public double startDelay { get; init; }

    /// <summary>Seconds between runs or legs of a repeating tween.</summary>
    public double loopDelay { get; init; }

    /// <summary>Called with the tween at the end of every run.</summary>
    public Action<GkTween>? onComplete { get; init; }

    /// <summary>Called with the tween after every update that moved it.</summary>
    public Action<GkTween>? onUpdate { get; init; }

    /// <summary>Survives a state switch; only for tweens of things that outlive a state (the sound volumes).</summary>
    public bool persistent { get; init; }
}
