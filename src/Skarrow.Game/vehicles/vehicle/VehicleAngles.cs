using System;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The angle arithmetic of the vehicle step. Body, wheelie and contact angles are degrees; physics
/// rotations are radians. y grows downwards, so a positive angle turns clockwise on screen.
/// </summary>
public static class VehicleAngles
{
    public const double RADIANS_TO_DEGREES = 180.0 / Math.PI;

    /// <summary>A body and its velocity that differ by less than this (degrees) go the same way.</summary>
    public const double FORWARDS_MAX_DIFFERENCE = 120;

    /// <summary>The direction of a vector in degrees, -180..180.</summary>
    public static double degrees(Vec2 v) => Math.Atan2(v.y, v.x) * RADIANS_TO_DEGREES;

    /// <summary>A rotation in radians as degrees within [0, 360).</summary>
    public static double degrees360(double radians)
    {
        double d = radians * RADIANS_TO_DEGREES % 360;
        return d < 0 ? d + 360 : d;
    }

    /// <summary>The angle folded into (-180, 180], so that 179 and -179 lie 2 degrees apart, not 358.</summary>
    public static double wrap(double degrees)
    {
        double d = degrees % 360;
        if (d > 180) d -= 360;
        else if (d <= -180) d += 360;
        return d;
    }

    /// <summary>
    /// Whether a vehicle moving at <paramref name="speed"/> in the direction <paramref name="velocityAngle"/>
    /// travels the way its body points (the body angle less the wheelie tilt). Below the minimum speed it
    /// never does. The difference is wrapped: at the top of a loop the body and the velocity point near ±180
    /// and must not flip the answer from one step to the next.
    /// </summary>
    public static bool travelingForwards(double speed, double minVelocity, double bodyAngle, double wheelieAngle,
        double velocityAngle)
    {
        if (speed < minVelocity)
            return false;
        return Math.Abs(wrap(bodyAngle - wheelieAngle - velocityAngle)) < FORWARDS_MAX_DIFFERENCE;
    }

    /// <summary>
    /// The tilt of the body against the ground while one wheel touches: positive on the right (front)
    /// wheel, negative on the left one. Rounding can put the dot product just outside [-1, 1]; that
    /// counts as no tilt.
    /// </summary>
    public static double wheelieAngle(Vec2 bodyAngleVector, Vec2 collisionVector, bool onRightWheel)
    {
        double a = Math.Acos(bodyAngleVector.dot(collisionVector)) * RADIANS_TO_DEGREES;
        if (double.IsNaN(a))
            a = 0;
        return onRightWheel ? a : -a;
    }

    /// <summary>The unit vector from <paramref name="from"/> to <paramref name="to"/>; zero when they coincide.</summary>
    public static Vec2 direction(Vec2 from, Vec2 to)
    {
        Vec2 d = to - from;
        double length = d.length;
        return length > 0 ? d / length : Vec2.zero;
    }
}
