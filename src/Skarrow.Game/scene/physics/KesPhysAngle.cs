using System;

namespace kestrow;

/// <summary>How a drawn object takes its angle from a body.</summary>
public static class KesPhysAngle
{
    /// <summary>A body rotation in radians as a drawn angle in degrees within [0, 360).</summary>
    public static double fromRotation(double radians)
    {
        double degrees = radians * 180 / Math.PI % 360;
        if (degrees < 0)
            degrees += 360;
        // A hair below 0 would otherwise round up to a full turn.
        return degrees >= 360 ? 0 : degrees;
    }
}
