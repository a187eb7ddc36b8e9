using System;
using Skarrow.Physics;

namespace kestrow;

/// <summary>How a drawn object follows its body every step, shared by every physics-backed drawing.</summary>
public static class KesPhysFollow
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

    /// <summary>
    /// Takes <paramref name="angularDamping"/> of the body's spin away while it moves. The spin test is signed
    /// on purpose: a body turning backwards is damped only while it slides.
    /// </summary>
    public static void damp(Body body, double angularDamping)
    {
        if (angularDamping != 0 && (body.angularVel > 0.01 || body.velocity.length > 0.01))
            body.angularVel *= 1 - angularDamping;
    }
}
