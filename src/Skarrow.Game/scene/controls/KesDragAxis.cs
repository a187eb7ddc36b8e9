namespace kestrow;

/// <summary>The drag state of one axis of a <see cref="KesDragScroller"/>.</summary>
public sealed class KesDragAxis
{
    internal KesDragAxis(bool vertical) => this.vertical = vertical;

    /// <summary>The y axis (else x).</summary>
    public readonly bool vertical;

    /// <summary>The drag position, on the step grid.</summary>
    public double drag;

    /// <summary>The anchor of the threshold and button-lock tests.</summary>
    public double start;

    /// <summary>The position eased toward (snap or scroll target).</summary>
    public double target;

    /// <summary>The last finger position, in screen pixels.</summary>
    public double input;

    /// <summary>The release velocity, in positions per step.</summary>
    public double velocity;

    /// <summary>Inertia stops below this speed.</summary>
    public double inertiaMinSpeed = 10;

    /// <summary>Steps left before the velocity may be sampled.</summary>
    public int inertiaWaitFrames;

    /// <summary>The limits, relative to the grid.</summary>
    public double min;
    public double max;

    public bool atMin => drag <= min + 1;
    public bool atMax => drag >= max - 1;

    internal void reset()
    {
        drag = start = target = input = velocity = min = max = 0;
        inertiaMinSpeed = 10;
        inertiaWaitFrames = 0;
    }
}
