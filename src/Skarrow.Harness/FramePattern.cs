using System;
using gamekit;

namespace Skarrow.Harness;

/// <summary>How the harness's frames fall against the logic steps, as on the displays the game meets.</summary>
public enum FrameKind
{
    /// <summary>One step per frame: a 60 Hz display.</summary>
    OneStep,

    /// <summary>Two steps per frame: a display drawing at 30 Hz.</summary>
    TwoSteps,

    /// <summary>A seeded random 1 to 4 steps per frame, as after hitches.</summary>
    RandomSteps,

    /// <summary>Frames of 1/120 s with render interpolation on: every second frame is a draw without a step.</summary>
    ExtraDraws,
}

/// <summary>
/// A frame pattern: the refresh rate the host is told and the time each frame gives it. The random
/// pattern draws from its own generator, seeded with the race's seed, never from the game's.
/// </summary>
public sealed class FramePattern
{
    private readonly GkRandom _random;

    public FramePattern(FrameKind kind, int seed = 1)
    {
        this.kind = kind;
        _random = new GkRandom(seed);
    }

    public FrameKind kind { get; }

    /// <summary>The display rate the host runs at: 120 for the extra draws, 30 for two steps, else 60.</summary>
    public int refreshRate => kind switch
    {
        FrameKind.ExtraDraws => 120,
        FrameKind.TwoSteps => 30,
        _ => 60,
    };

    /// <summary>The next frame's time in seconds (whole steps of 1/60 s, or half a step at 120 Hz).</summary>
    public double nextFrameSeconds() => kind switch
    {
        FrameKind.OneStep => 1 / 60.0,
        FrameKind.TwoSteps => 2 / 60.0,
        FrameKind.RandomSteps => _random.integer(1, 4) / 60.0,
        FrameKind.ExtraDraws => 1 / 120.0,
        _ => throw new InvalidOperationException("unknown frame kind " + kind),
    };

    public override string ToString() => kind.ToString();
}
