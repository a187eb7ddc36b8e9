namespace Skarrow.Game;

/// <summary>One of the driver's short animations: frames of the driver's sheet at a frame rate, never looped.</summary>
public sealed class DriverAnimation
{
    public readonly string name;
    public readonly int[] frames;
    public readonly double frameRate;

    private DriverAnimation(string name, double frameRate, params int[] frames)
    {
        this.name = name;
        this.frameRate = frameRate;
        this.frames = frames;
    }

    public const string NORMAL = "normal";
    public const string ACCELERATE = "accelerate";
    public const string BRAKE = "brake";
    public const string CRASH = "crash";
    public const string LAND = "land";

    /// <summary>The five poses: at rest, accelerating, braking, hitting something, landing.</summary>
    public static readonly DriverAnimation[] all =
    {
        new(NORMAL, 15, 0),
        new(ACCELERATE, 5, 1, 2, 2, 2, 1, 0),
        new(BRAKE, 5, 0, 3, 3, 3, 0),
        new(CRASH, 25, 3, 4, 4, 3, 0, 1, 2, 1, 0, 3, 3, 3, 3, 0),
        new(LAND, 15, 3, 4, 4, 4, 3, 0),
    };

    /// <summary>
    /// Whether a request starts an animation: another one than the last started, or the same again
    /// when asked to replay it. A finished animation is still the last one.
    /// </summary>
    public static bool starts(string lastAnimation, string name, bool replay) => replay || name != lastAnimation;
}
