using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Skarrow.Physics;

/// <summary>
/// A closed outline of any shape, convex or concave, in the body's coordinates, that collides along its
/// edges as one smooth surface: each edge knows its neighbours, so a wheel rolling from one edge onto the
/// next feels no seam, however many corners the outline has. It is meant for ground that never moves:
/// the outline has no mass for the engine (its area still counts for a still body's mass), and, as it is
/// no solid, what gets inside it is not pushed out. The queries treat the area it encloses as solid.
/// </summary>
public sealed class EdgeLoop : Shape
{
    /// <summary>Corners closer than this (pixels) are one corner: the engine needs edges of some length.</summary>
    private const double MinEdge = 0.5;

    /// <summary>Width of the upright strips the edges are sorted into for the inside test.</summary>
    private const double StripWidth = 200;

    private readonly Vec2List _verts;
    private double _left, _top, _right, _bottom;
    // The edges (by their first corner) that reach into each strip of the bounds.
    private int[][] _strips = Array.Empty<int[]>();

    public EdgeLoop(IReadOnlyList<Vec2> outline, Material? material = null, InteractionFilter? filter = null)
        : base(material, filter)
    {
        ArgumentNullException.ThrowIfNull(outline);
        _verts = validated(outline);
        index();
    }

    /// <summary>The corners, counter-clockwise in the engine's sense (positive signed area).</summary>
    public IReadOnlyList<Vec2> localVerts => _verts;

    /// <summary>The area the outline encloses.</summary>
    public override double area => Outline.signedArea(_verts);

    public override Vec2 localCOM => Outline.centroid(_verts);

    /// <summary>Whether a point of the body's coordinates lies inside the outline (on an edge counts as inside).</summary>
    public bool containsLocal(Vec2 p)
    {
        if (p.x < _left || p.x > _right || p.y < _top || p.y > _bottom)
            return false;
        int strip = Math.Min((int)((p.x - _left) / StripWidth), _strips.Length - 1);
        bool inside = false;
        int n = _verts.Count;
        foreach (int i in _strips[strip])
        {
            Vec2 a = _verts[i], b = _verts[(i + 1) % n];
            if (distanceToSegment(p, a, b) < 1e-9)
                return true;
            // Crossings of the upward half-line from p, each edge counted with one end open.
            if ((a.x > p.x) != (b.x > p.x))
            {
                double y = a.y + (b.y - a.y) * (p.x - a.x) / (b.x - a.x);
                if (y < p.y)
                    inside = !inside;
            }
        }
        return inside;
    }

    /// <summary>Whether a world point lies inside the outline, with the body where it is.</summary>
    public bool containsWorld(Vec2 p) => containsLocal(owner!.worldPointToLocal(p));

    /// <summary>The distance from a point of the body's coordinates to the nearest edge.</summary>
    public double distanceToEdges(Vec2 p)
    {
        double nearest = double.PositiveInfinity;
        for (int i = 0; i < _verts.Count; i++)
            nearest = Math.Min(nearest, distanceToSegment(p, _verts[i], _verts[(i + 1) % _verts.Count]));
        return nearest;
    }

    internal override void engineShapes(List<AetherShape> output, float density)
    {
        var vertices = new Vertices(_verts.Count);
        foreach (Vec2 v in _verts)
            vertices.Add(Units.toEngine(v));
        output.Add(new ChainShape(vertices, true));
    }

    internal override void translate(Vec2 offset)
    {
        for (int i = 0; i < _verts.Count; i++)
            _verts[i] += offset;
        index();
    }

    internal override bool insideCircle(Vec2 centre, double radius) => Outline.insideCircle(owner!, _verts, centre, radius);

    private static Vec2List validated(IReadOnlyList<Vec2> input)
    {
        var verts = new Vec2List(input.Count);
        foreach (Vec2 v in input)
        {
            if (!v.isFinite)
                throw new ArgumentException("Outline corners must be finite numbers.", nameof(input));
            if (verts.Count == 0 || Vec2.distance(verts[^1], v) >= MinEdge)
                verts.Add(v);
        }
        while (verts.Count > 1 && Vec2.distance(verts[0], verts[^1]) < MinEdge)
            verts.RemoveAt(verts.Count - 1);
        if (verts.Count < 3)
            throw new ArgumentException("An outline needs at least 3 distinct points.", nameof(input));
        double a = Outline.signedArea(verts);
        if (Math.Abs(a) < 0.01)
            throw new ArgumentException("An outline must enclose an area.", nameof(input));
        if (crossesItself(verts))
            throw new ArgumentException("An outline must not cross itself.", nameof(input));
        if (a < 0)
            verts.Reverse();
        return verts;
    }

    /// <summary>Sorts the edges into upright strips, so the inside test looks at a few edges only.</summary>
    private void index()
    {
        _left = _top = double.PositiveInfinity;
        _right = _bottom = double.NegativeInfinity;
        foreach (Vec2 v in _verts)
        {
            _left = Math.Min(_left, v.x);
            _right = Math.Max(_right, v.x);
            _top = Math.Min(_top, v.y);
            _bottom = Math.Max(_bottom, v.y);
        }
        int count = Math.Max(1, (int)Math.Ceiling((_right - _left) / StripWidth));
        var strips = new List<int>[count];
        for (int s = 0; s < count; s++)
            strips[s] = new List<int>();
        int n = _verts.Count;
        for (int i = 0; i < n; i++)
        {
            double x0 = Math.Min(_verts[i].x, _verts[(i + 1) % n].x), x1 = Math.Max(_verts[i].x, _verts[(i + 1) % n].x);
            int first = Math.Min((int)((x0 - _left) / StripWidth), count - 1);
            int last = Math.Min((int)((x1 - _left) / StripWidth), count - 1);
            for (int s = first; s <= last; s++)
                strips[s].Add(i);
        }
        _strips = new int[count][];
        for (int s = 0; s < count; s++)
            _strips[s] = strips[s].ToArray();
    }

    /// <summary>Whether two edges that are not neighbours meet (a sweep over the edges sorted by their left end).</summary>
    private static bool crossesItself(Vec2List verts)
    {
        int n = verts.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++)
            order[i] = i;
        Array.Sort(order, (i, j) => Math.Min(verts[i].x, verts[(i + 1) % n].x).CompareTo(Math.Min(verts[j].x, verts[(j + 1) % n].x)));
        for (int k = 0; k < n; k++)
        {
            int i = order[k];
            Vec2 a = verts[i], b = verts[(i + 1) % n];
            double right = Math.Max(a.x, b.x);
            for (int m = k + 1; m < n; m++)
            {
                int j = order[m];
                Vec2 c = verts[j], d = verts[(j + 1) % n];
                if (Math.Min(c.x, d.x) > right)
                    break;
                if (j == (i + 1) % n || i == (j + 1) % n)
                    continue;
                if (segmentsMeet(a, b, c, d))
                    return true;
            }
        }
        return false;
    }

    private static bool segmentsMeet(Vec2 a, Vec2 b, Vec2 c, Vec2 d)
    {
        double d1 = (b - a).cross(c - a), d2 = (b - a).cross(d - a);
        double d3 = (d - c).cross(a - c), d4 = (d - c).cross(b - c);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0)))
            return true;
        // Touching or overlapping in a line.
        return (d1 == 0 && onSegment(a, b, c)) || (d2 == 0 && onSegment(a, b, d))
            || (d3 == 0 && onSegment(c, d, a)) || (d4 == 0 && onSegment(c, d, b));
    }

    private static bool onSegment(Vec2 a, Vec2 b, Vec2 p) =>
        p.x >= Math.Min(a.x, b.x) && p.x <= Math.Max(a.x, b.x) && p.y >= Math.Min(a.y, b.y) && p.y <= Math.Max(a.y, b.y);

    private static double distanceToSegment(Vec2 p, Vec2 a, Vec2 b)
    {
        Vec2 edge = b - a;
        double t = Math.Clamp((p - a).dot(edge) / edge.lengthSquared, 0, 1);
        return Vec2.distance(a + edge * t, p);
    }

}
