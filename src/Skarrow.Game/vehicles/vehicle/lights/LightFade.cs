namespace Skarrow.Game;

/// <summary>
/// How a brake or turbo light fades: 0.1 of alpha per step in and out. Ten steps of 0.1 stop just short
/// of 1 in double precision, so a full fade takes eleven steps; a light stays visible for the step in
/// which it reaches alpha 0 and is hidden in the next.
/// </summary>
public static class LightFade
{
    public const double STEP = 0.1;

    /// <summary>One step; alpha stays within 0..1 as the sprite keeps it.</summary>
    public static void step(bool lit, ref double alpha, ref bool visible)
    {
        if (lit)
        {
            if (alpha < 1)
                alpha = clamp(alpha + STEP);
            visible = true;
        }
        else if (alpha > 0)
        {
            alpha = clamp(alpha - STEP);
        }
        else
        {
            visible = false;
        }
    }

    private static double clamp(double a) => a < 0 ? 0 : a > 1 ? 1 : a;
}
