using System;

namespace Skarrow.Assets.scenes;

/// <summary>
/// How heavy the vehicles are, worked out from the player's driving, whose pushes are fixed numbers: the
/// accelerator gives an impulse of 9 to 27 (times the traction) each step, the brakes about 25 to 100, a
/// jump adds 600 to 1000 px/s to the main body alone, and a lean turns the main body by an angular
/// impulse divided by its density. Climbing a 25 degree slope under gravity 1200 takes an impulse of
/// about 8.5 a step per unit of mass, so a vehicle weighs about one unit in all (a design's body mass of
/// 650 to 1100 is that mass times 1000, the physics' density being mass per 1000 square pixels). It then
/// reaches its top speed within two seconds, stops from 1000 px/s within a second, and a lean through a
/// ramp jump turns it a full flip; light wheels leave the jump nearly all of its push.
/// </summary>
public static class VehicleTuning
{
    /// <summary>Each wheel's mass as a share of the main body's.</summary>
    public const double WHEEL_SHARE = 0.12;

    /// <summary>
    /// The designs' spring frequencies are raised by this much: a spring's stiffness follows the light
    /// wheel's mass, so the sag grows as 1 / (share x frequency^2), and at the designs' own frequencies
    /// these wheels would let the body down onto the ends of their slides.
    /// </summary>
    public const double SPRING_STIFFENING = 1.4;

    /// <summary>A density written with four significant digits: light parts need more than two decimals.</summary>
    public static double density(double value)
    {
        if (value <= 0)
            throw new ArgumentOutOfRangeException(nameof(value), value, "a density must be above 0");
        int digits = Math.Max(0, 3 - (int)Math.Floor(Math.Log10(value)));
        return Math.Round(value, Math.Min(15, digits));
    }
}
