namespace Skarrow.Game;

/// <summary>
/// Turns variable frame times into fixed logic steps of <see cref="FrameTime"/>. Time beyond
/// <see cref="MaxStepsPerFrame"/> steps is dropped, so after a stall the game runs slow for a
/// moment instead of racing through a burst of steps. A step runs once 0.97 of its length has
/// built up: a display a hair faster than 60 Hz still gets one step per frame, and the small debt
/// is paid back by later frames.
/// </summary>
public sealed class StepAccumulator
{
    public const double FrameTime = 1.0 / 60;
    public const int MaxStepsPerFrame = 4;
    public const double MaxAccumulated = MaxStepsPerFrame * FrameTime;
    public const double StepThreshold = 0.97 * FrameTime;

    /// <summary>Frame time not yet spent on steps, in seconds; slightly negative after a step is possible.</summary>
    public double accumulated { get; private set; }

    /// <summary>Adds a frame's unscaled time, capped at <see cref="MaxAccumulated"/>.</summary>
    public void add(double frameSeconds)
    {
        double a = accumulated + frameSeconds;
        accumulated = a > MaxAccumulated ? MaxAccumulated : a;
    }

    /// <summary>Takes one step's time when enough has built up; call until it gives false.</summary>
    public bool takeStep()
    {
        if (accumulated < StepThreshold)
            return false;
        accumulated -= FrameTime;
        return true;
    }

    /// <summary>Forgets the time built up: a pause or a return from it must not be made up for.</summary>
    public void clear() => accumulated = 0;

    /// <summary>How far the display is between the last step and the next one, 0..1, for blending.</summary>
    public double blendWeight => accumulated / FrameTime;
}
