using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// Conversion between scene pixels and the engine's internal units. The engine moves a body at most
/// 2 units per step; at 50 pixels per unit that is 6000 px/s at 60 steps per second, twice the fastest
/// velocity the vehicles allow (3000 px/s per axis, about 4250 px/s diagonally), while bodies of
/// 20 to 200 pixels stay between 0.4 and 4 units, where the solver is at its best.
/// Masses pass through unchanged; a material's density is mass per 1000 square pixels.
/// </summary>
internal static class Units
{
    public const double PixelsPerUnit = 50.0;
    public const double UnitsPerPixel = 1.0 / PixelsPerUnit;

    /// <summary>Engine density per scene density, so that the engine's mass equals the scene mass.</summary>
    public const double DensityScale = PixelsPerUnit * PixelsPerUnit / 1000.0;

    public static AVec toEngine(Vec2 v) => new AVec((float)(v.x * UnitsPerPixel), (float)(v.y * UnitsPerPixel));

    public static Vec2 fromEngine(AVec v) => new Vec2(v.X * PixelsPerUnit, v.Y * PixelsPerUnit);

    public static float toEngine(double pixels) => (float)(pixels * UnitsPerPixel);

    public static double fromEngine(float units) => units * PixelsPerUnit;

    /// <summary>Inertia and angular impulse scale with the square of length.</summary>
    public const double AreaScale = PixelsPerUnit * PixelsPerUnit;
}
