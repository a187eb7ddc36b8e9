namespace vuz;

/// <summary>The blend of a GPU draw; every display blend mode ends up as one of these.</summary>
public enum GpuBlend
{
    Normal = 0,
    Add = 1,
    Multiply = 2,
    Screen = 3,
    Erase = 4,
    Copy = 5,
    /// <summary>The number of modes, not a mode.</summary>
    Count = 6,
}
