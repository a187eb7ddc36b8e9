namespace Skarrow.Platform.Input;

/// <summary>
/// One gamepad's readings for a frame. Sticks are -1..1 with y positive upwards; triggers are 0 (released)
/// .. 1 (fully pressed). A disconnected pad reads all neutral.
/// </summary>
public sealed class GamepadState
{
    public bool Connected { get; set; }

    public float LeftStickX { get; set; }

    public float LeftStickY { get; set; }

    public float RightStickX { get; set; }

    public float RightStickY { get; set; }

    public float LeftTrigger { get; set; }

    public float RightTrigger { get; set; }

    public bool DpadUp { get; set; }

    public bool DpadDown { get; set; }

    public bool DpadLeft { get; set; }

    public bool DpadRight { get; set; }

    /// <summary>The bottom face button (A on most pads).</summary>
    public bool FaceSouth { get; set; }

    /// <summary>The right face button (B on most pads).</summary>
    public bool FaceEast { get; set; }

    /// <summary>The left face button (X on most pads).</summary>
    public bool FaceWest { get; set; }

    /// <summary>The top face button (Y on most pads).</summary>
    public bool FaceNorth { get; set; }

    public bool Start { get; set; }

    public void CopyFrom(GamepadState other)
    {
        Connected = other.Connected;
        LeftStickX = other.LeftStickX;
        LeftStickY = other.LeftStickY;
        RightStickX = other.RightStickX;
        RightStickY = other.RightStickY;
        LeftTrigger = other.LeftTrigger;
        RightTrigger = other.RightTrigger;
        DpadUp = other.DpadUp;
        DpadDown = other.DpadDown;
        DpadLeft = other.DpadLeft;
        DpadRight = other.DpadRight;
        FaceSouth = other.FaceSouth;
        FaceEast = other.FaceEast;
        FaceWest = other.FaceWest;
        FaceNorth = other.FaceNorth;
        Start = other.Start;
    }

    public void Clear() => CopyFrom(Neutral);

    private static readonly GamepadState Neutral = new();
}
