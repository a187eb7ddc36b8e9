using System;
using gamekit;
using vuz;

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

    /// <summary>
    /// (x, y) turned about the pivot by an angle in degrees, y mirrored about the pivot (see
    /// <see cref="rotateXY"/>); written into <paramref name="point"/>, or a new point when none is given.
    /// </summary>
    public static Point rotatePoint(double x, double y, double pivotX, double pivotY, double angle, Point? point = null)
    {
        rotateXY(x, y, pivotX, pivotY, angle, out double rotatedX, out double rotatedY);
        point ??= new Point(0, 0);
        point.setTo(rotatedX, rotatedY);
        return point;
    }

    /// <summary>Where line AB meets line EF as a new point; null for parallel lines, or with
    /// <paramref name="segment"/> when the point lies outside either segment.</summary>
    public static Point? lineIntersectLine(Point A, Point B, Point E, Point F, bool segment) =>
        intersectLines(A.x, A.y, B.x, B.y, E.x, E.y, F.x, F.y, segment, out double x, out double y)
            ? new Point(x, y)
            : null;

    public static double getDistance(Point a, Point b) => Math.Sqrt(squared(b.x - a.x, b.y - a.y));

    /// <summary>
    /// How far an object lies from the camera's centre, in half camera widths at the camera's zoom:
    /// 1.0 is half a screen width away at zoom 1. The object's point is its corner plus half its
    /// larger side on both axes.
    /// </summary>
    public static double distanceFromCamera(GkObject o, KesCamera? camera = null)
    {
        camera ??= KesRegistry.mainCamera;
        return camera == null ? 0 : distanceFromCamera(o, camera, camera.cameraZoom);
    }

    internal static double distanceFromCamera(GkObject o, GkCamera camera, double cameraZoom)
    {
        double half = Math.Max(o.width, o.height) / 2;
        double dx = o.x + half - (camera.scroll.x + camera.width / 2.0);
        double dy = o.y + half - (camera.scroll.y + camera.height / 2.0);
        return Math.Sqrt(squared(dx, dy)) / (camera.width / 2.0) * cameraZoom;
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
