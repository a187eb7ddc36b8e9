namespace gamekit;

/// <summary>One finger (or the mouse) on the screen, from its touch-down to the step after its release.</summary>
public sealed class GkTouch : GkPointer
{
    internal const int JustReleasedState = -1;
    internal const int PressedState = 1;
    internal const int JustPressedState = 2;

    internal int state;

    /// <summary>The host's id of the touch.</summary>
    public int touchPointID { get; internal set; }

    /// <summary>Where the touch went down.</summary>
    public double justPressedScreenX { get; internal set; }
    public double justPressedScreenY { get; internal set; }

    /// <summary>Held, including the step it went down in.</summary>
    public bool pressed => state > 0;

    /// <summary>Went down in this step.</summary>
    public bool justPressed => state == JustPressedState;

    /// <summary>Came up in this step (its last step in the touch list).</summary>
    public bool justReleased => state == JustReleasedState;

    /// <summary>Not held any more.</summary>
    public bool released => state <= 0;
}
