namespace Skarrow.Game;

/// <summary>
/// A sheet animation counted in logic steps: the frame advances every <see cref="wait"/> steps and
/// wraps to the first past the last. Pads of one kind share one, so they all show the same frame.
/// </summary>
public sealed class StepAnimation
{
    public readonly int wait;

    /// <summary>Steps left until the next frame.</summary>
    public int left;

    /// <summary>The frame shown.</summary>
    public int index;

    public StepAnimation(int wait)
    {
        this.wait = wait;
        left = wait;
    }

    /// <summary>One step of a sheet of <paramref name="frames"/> frames.</summary>
    public void step(int frames)
    {
        left--;
        if (left > 0)
            return;
        left = wait;
        index++;
        if (index >= frames)
            index = 0;
    }

    public void reset()
    {
        left = wait;
        index = 0;
    }
}
