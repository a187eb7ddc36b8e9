using System;
using System.Collections.Generic;
using System.Numerics;

namespace vuz;

/// <summary>
/// Cuts one simple polygon into triangles by ear clipping. It works on indices, so a caller can append
/// the points to a mesh first and triangulate with the mesh's vertex count as the base. Main thread only.
/// </summary>
public static class Triangulator
{
    private const double Epsilon = 1e-9;

    // The ring of vertices not yet clipped; shared so that a call allocates nothing.
    private static readonly List<int> _work = new();

    /// <summary>
    /// Appends the triangles of <paramref name="poly"/> (no repeated closing point) to
    /// <paramref name="outIdx"/> as point indices plus <paramref name="baseIndex"/>, each wound with
    /// positive signed area (clockwise on a y-down screen). Fewer than 3 points give nothing. A polygon
    /// that crosses itself gets a fan over what is left once no ear can be cut, so some triangles may
    /// overlap or stick out.
    /// </summary>
    public static void EarClip(IReadOnlyList<Vector2> poly, List<int> outIdx, int baseIndex)
    {
        int n = poly.Count;
        if (n < 3) return;

        double area = 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 p = poly[i], q = poly[(i + 1) % n];
            area += (double)p.X * q.Y - (double)p.Y * q.X;
        }
        List<int> ring = _work;
        ring.Clear();
        if (area > 0)
            for (int i = 0; i < n; i++) ring.Add(i);
        else
            for (int i = n - 1; i >= 0; i--) ring.Add(i);

        // Each pass takes one vertex off the ring, so n² passes are far more than a clean polygon needs.
        long squared = (long)n * n;
        long guard = squared > int.MaxValue ? 0 : squared;
        long passes = 0;

        while (ring.Count > 3)
        {
            if (passes >= guard) return;
            passes++;
            if (!ClipOne(poly, ring, outIdx, baseIndex))
            {
                // No ear left (a crossed or touching outline): cover the rest with a fan.
                for (int h = 1; h < ring.Count - 1; h++) Add(outIdx, baseIndex, ring[0], ring[h], ring[h + 1]);
                return;
            }
        }
        if (ring.Count == 3) Add(outIdx, baseIndex, ring[0], ring[1], ring[2]);
    }

    /// <summary>True when p lies inside the triangle or on its edge, whichever way the triangle winds.</summary>
    public static bool PointInTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        double d1 = Sign(p, a, b), d2 = Sign(p, b, c), d3 = Sign(p, c, a);
        double min = Math.Min(d1, Math.Min(d2, d3));
        double max = Math.Max(d1, Math.Max(d2, d3));
        return !(min < 0 && max > 0);
    }

    /// <summary>The signed double area of the triangle p1, p2, p3.</summary>
    public static double Sign(Vector2 p1, Vector2 p2, Vector2 p3) =>
        ((double)p1.X - p3.X) * ((double)p2.Y - p3.Y) - ((double)p2.X - p3.X) * ((double)p1.Y - p3.Y);

    // Scans the ring from its start and takes off the first degenerate corner or clean ear it meets.
    private static bool ClipOne(IReadOnlyList<Vector2> poly, List<int> ring, List<int> outIdx, int baseIndex)
    {
        int m = ring.Count;
        for (int p = 0; p < m; p++)
        {
            int prev = ring[(p - 1 + m) % m], cur = ring[p], next = ring[(p + 1) % m];
            Vector2 a = poly[prev], b = poly[cur], c = poly[next];
            double corner = ((double)b.X - a.X) * ((double)c.Y - a.Y) - ((double)b.Y - a.Y) * ((double)c.X - a.X);
            if (Math.Abs(corner) <= Epsilon)
            {
                // A straight or doubled corner adds no area: drop it without a triangle.
                ring.RemoveAt(p);
                return true;
            }
            if (corner < -Epsilon) continue; // reflex corner
            if (AnyInside(poly, ring, prev, cur, next, a, b, c)) continue;
            Add(outIdx, baseIndex, prev, cur, next);
            ring.RemoveAt(p);
            return true;
        }
        return false;
    }

    // Compared by index, so another point at the same coordinates as a corner still blocks the ear.
    private static bool AnyInside(IReadOnlyList<Vector2> poly, List<int> ring, int prev, int cur, int next,
        Vector2 a, Vector2 b, Vector2 c)
    {
        foreach (int index in ring)
        {
            if (index == prev || index == cur || index == next) continue;
            if (PointInTriangle(poly[index], a, b, c)) return true;
        }
        return false;
    }

    private static void Add(List<int> outIdx, int baseIndex, int i, int j, int k)
    {
        outIdx.Add(i + baseIndex);
        outIdx.Add(j + baseIndex);
        outIdx.Add(k + baseIndex);
    }
}
