using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The direction target that every weather emitter of one kind eases toward: a class-wide value, so a second rain
/// emitter of a scene eases toward where the first one jumped. Directions are degrees (180 points straight down,
/// screen y growing downward); the emitter's launch angle is radians, as the emitter keeps it.
/// </summary>
public sealed class WeatherDirection
{
    public readonly double min;
    public readonly double max;

    /// <summary>The percentage chance, per draw, of jumping to a new target.</summary>
    public readonly double newTargetChance;

    /// <summary>The target, shared by every emitter of the kind.</summary>
    public double target;

    public WeatherDirection(double min, double max, double newTargetChance)
    {
        this.min = min;
        this.max = max;
        this.newTargetChance = newTargetChance;
    }

    /// <summary>A new direction drawn across the range; it becomes the target too.</summary>
    public double draw()
    {
        target = Gk.random.number(min, max);
        return target;
    }

    /// <summary>
    /// One draw's change of <paramref name="angle"/>: now and then a new target, otherwise 1% of the way toward it.
    /// An extra draw between logic steps changes nothing, so the drift follows the logic rate.
    /// </summary>
    public double step(double angle, bool extraDraw)
    {
        if (extraDraw)
            return angle;
        if (Gk.random.chance(newTargetChance))
            return draw();
        return angle + (target - angle) * 0.01;
    }

    /// <summary>The launch angle (radians) of a direction in degrees.</summary>
    public static double launchAngle(double degrees) => (degrees - 90) * System.Math.PI / 180;
}
