namespace Skarrow.Platform.Input;

/// <summary>Where a finger is in its life on the touch screen during one frame.</summary>
public enum TouchPhase
{
    None = 0,
    Began = 1,
    Moved = 2,
    Ended = 3,
    Cancelled = 4,
    Stationary = 5,
}
