using System;

namespace kestrow;

public static partial class KesUtil
{
    // Plane geometry on plain coordinates; the Point-valued operations (rotatePoint,
    // lineIntersectLine, getDistance) are thin forms over these.

    /// <summary>
    /// The parabolic sine approximation used to turn attached objects: cheap and smooth, within
    /// about 0.001 of the true sine over [−π, π].
    /// </summary>
    internal static double fastSin(double r)
    {
        r = wrapAngle(r);
        double y = r < 0
            ? 1.27323954 * r + 0.405284735 * r * r
            : 1.27323954 * r - 0.405284735 * r * r;
        return y + 0.225 * (y * Math.Abs(y) - y);
    }

    /// <summary>The same approximation a quarter turn on.</summary>
    internal static double fastCos(double r)
    {
        r = wrapAngle(r) + Math.PI / 2;
        if (r > Math.PI) r -= 2 * Math.PI;
        return fastSin(r);
    }

    /// <summary>
    /// Turns (x, y) about the pivot by an angle in degrees with the y axis mirrored about the pivot:
    /// at angle 0, (x, y) becomes (x, 2 × pivotY − y). Callers rotating an offset into screen space
    /// pass the negated y and a zero pivot.
    /// </summary>
    internal static void rotateXY(double x, double y, double pivotX, double pivotY, double angle,
        out double rotatedX, out double rotatedY)
    {
        double r = wrapAngle(-angle * Math.PI / 180);
        double s = fastSin(r);
        double c = fastCos(r);
        double dx = x - pivotX, dy = y - pivotY;
        rotatedX = pivotX + dx * c - dy * s;
        rotatedY = pivotY - dx * s - dy * c;
    }

    /// <summary>
    /// Where line AB meets line EF; false for parallel lines. With <paramref name="segment"/> the
    /// point must also lie within both segments (no farther from either end than the segment is long).
    /// </summary>
    internal static bool intersectLines(double ax, double ay, double bx, double by,
        double ex, double ey, double fx, double fy, bool segment, out double x, out double y)
    {
        x = y = 0;
        double d = (by - ay) * (ex - fx) - (ax - bx) * (fy - ey);
        if (d == 0) return false;
        double u = ey * fx - fy * ex;
        double v = ay * bx - by * ax;
        x = ((ax - bx) * u - v * (ex - fx)) / d;
        y = (v * (fy - ey) - (by - ay) * u) / d;
        if (!segment) return true;

        double ab = squared(bx - ax, by - ay);
        double ef = squared(fx - ex, fy - ey);
        return squared(x - bx, y - by) <= ab && squared(x - ax, y - ay) <= ab
            && squared(x - fx, y - fy) <= ef && squared(x - ex, y - ey) <= ef;
    }

    private static double squared(double dx, double dy) => dx * dx + dy * dy;

    // Into [−π, π]. One turn either way covers every angle the game produces; anything beyond is
    // reduced exactly rather than left outside the range where the approximation holds.
    private static double wrapAngle(double r)
    {
        if (r < -Math.PI) r += 2 * Math.PI;
        else if (r > Math.PI) r -= 2 * Math.PI;
        if (r < -Math.PI || r > Math.PI) r = Math.IEEERemainder(r, 2 * Math.PI);
        return r;
    }
}
