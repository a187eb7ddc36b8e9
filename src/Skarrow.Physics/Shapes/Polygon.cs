using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.ConvexHull;
using nkast.Aether.Physics2D.Common.Decomposition;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// A convex polygon in the body's coordinates. Concave outlines are first split with
/// <see cref="convexDecomposition"/>, one polygon per piece.
/// </summary>
public sealed class Polygon : Shape
{
    // The engine takes at most this many corners per piece; a larger convex polygon is fanned out.
    private const int MaxEngineVertices = 8;

    private readonly Vec2List _verts;

    public Polygon(IReadOnlyList<Vec2> localVerts, Material? material = null, InteractionFilter? filter = null)
        : base(material, filter)
    {
        ArgumentNullException.ThrowIfNull(localVerts);
        _verts = validated(localVerts);
    }

    /// <summary>The corners, counter-clockwise in the engine's sense (positive signed area).</summary>
    public IReadOnlyList<Vec2> localVerts => _verts;

    public override double area => Outline.signedArea(_verts);

    public override Vec2 localCOM => Outline.centroid(_verts);

    /// <summary>A width x height rectangle centred on the origin.</summary>
    public static Vec2List box(double width, double height)
    {
        double hw = width / 2, hh = height / 2;
        return new Vec2List { new Vec2(-hw, -hh), new Vec2(hw, -hh), new Vec2(hw, hh), new Vec2(-hw, hh) };
    }

    /// <summary>A rectangle with its corner at (x, y).</summary>
    public static Vec2List rect(double x, double y, double width, double height) =>
        new Vec2List { new Vec2(x, y), new Vec2(x + width, y), new Vec2(x + width, y + height), new Vec2(x, y + height) };

    /// <summary>A regular polygon of <paramref name="edgeCount"/> edges on an ellipse centred on the origin.</summary>
    public static Vec2List regular(double xRadius, double yRadius, int edgeCount, double angleOffset = 0)
    {
        if (edgeCount < 3)
            throw new ArgumentOutOfRangeException(nameof(edgeCount), edgeCount, "A polygon needs at least 3 edges.");
        var list = new Vec2List(edgeCount);
        for (int i = 0; i < edgeCount; i++)
        {
            double a = angleOffset + 2 * Math.PI * i / edgeCount;
            list.Add(new Vec2(xRadius * Math.Cos(a), yRadius * Math.Sin(a)));
        }
        return list;
    }

    /// <summary>
    /// Whether the outline (either winding, repeated corners allowed) is one convex area, which a
    /// single polygon can take: every corner turns the same way, corners in a line aside.
    /// </summary>
    public static bool isConvex(IReadOnlyList<Vec2> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        Vec2List verts;
        try
        {
            verts = withoutRepeats(outline);
        }
        catch (ArgumentException)
        {
            return false;
        }
        double a = Outline.signedArea(verts);
        if (verts.Count < 3 || Math.Abs(a) < 0.01)
            return false;
        if (a < 0)
            verts.Reverse();
        // Each corner against its own edges: a tolerance from the outline's size alone takes every corner
        // between short edges of a long or far-off outline for a straight one, so a long piece of ground
        // with its dips would pass for convex.
        int turns = 0;
        for (int i = 0; i < verts.Count; i++)
        {
            double turn = turnAt(verts, i);
            Vec2 prev = verts[(i + verts.Count - 1) % verts.Count], cur = verts[i], next = verts[(i + 1) % verts.Count];
            double tolerance = StraightSine * (cur - prev).length * (next - cur).length;
            if (turn < -tolerance)
                return false;
            if (turn > tolerance)
                turns++;
        }
        return turns >= 3;
    }

    /// <summary>
    /// Splits a simple (not self-crossing) outline, convex or concave, in either winding, into convex
    /// pieces that together cover it.
    /// </summary>
    public static List<Vec2List> convexDecomposition(IReadOnlyList<Vec2> outline)
    {
        ArgumentNullException.ThrowIfNull(outline);
        Vec2List cleaned = withoutRepeats(outline);
        if (cleaned.Count < 3)
            throw new ArgumentException("An outline needs at least 3 distinct points.", nameof(outline));
        var vertices = new Vertices(cleaned.Count);
        foreach (Vec2 v in cleaned)
            vertices.Add(new AVec((float)v.x, (float)v.y));
        if (Math.Abs(vertices.GetSignedArea()) < 1e-6)
            throw new ArgumentException("An outline must enclose an area.", nameof(outline));
        if (!vertices.IsSimple())
            throw new ArgumentException("An outline must not cross itself.", nameof(outline));
        vertices.ForceCounterClockWise();

        var result = new List<Vec2List>();
        foreach (Vertices piece in Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Bayazit))
        {
            Vertices convex = piece.IsConvex() ? piece : GiftWrap.GetConvexHull(piece);
            var list = new Vec2List(convex.Count);
            foreach (AVec v in convex)
                list.Add(new Vec2(v.X, v.Y));
            if (list.Count >= 3 && Math.Abs(Outline.signedArea(list)) > 1e-6)
                result.Add(list);
        }
        return result;
    }

    internal override void engineShapes(List<AetherShape> output, float density)
    {
        // Fan out from the first corner: every piece is convex because the whole is.
        for (int start = 1; start < _verts.Count - 1;)
        {
            int end = Math.Min(start + MaxEngineVertices - 2, _verts.Count - 1);
            var piece = new Vertices(end - start + 2) { Units.toEngine(_verts[0]) };
            for (int i = start; i <= end; i++)
                piece.Add(Units.toEngine(_verts[i]));
            output.Add(new PolygonShape(piece, density));
            start = end;
        }
    }

    internal override void translate(Vec2 offset)
    {
        for (int i = 0; i < _verts.Count; i++)
            _verts[i] += offset;
    }

    internal override bool insideCircle(Vec2 centre, double radius) => Outline.insideCircle(owner!, _verts, centre, radius);

    private static Vec2List validated(IReadOnlyList<Vec2> input)
    {
        Vec2List verts = withoutRepeats(input);
        if (verts.Count < 3)
            throw new ArgumentException("A polygon needs at least 3 distinct corners.", nameof(input));
        double a = Outline.signedArea(verts);
        if (Math.Abs(a) < 0.01)
            throw new ArgumentException("A polygon must enclose an area.", nameof(input));
        if (a < 0)
            verts.Reverse();

        // Convex: every turn goes the same way (collinear corners are dropped).
        double tolerance = turnTolerance(verts);
        var convex = new Vec2List(verts.Count);
        for (int i = 0; i < verts.Count; i++)
        {
            double turn = turnAt(verts, i);
            if (turn < -tolerance)
                throw new ArgumentException("A polygon must be convex; split a concave outline with Polygon.convexDecomposition.", nameof(input));
            if (turn > tolerance)
                convex.Add(verts[i]);
        }
        if (convex.Count < 3)
            throw new ArgumentException("A polygon must enclose an area.", nameof(input));
        return convex;
    }

    /// <summary>
    /// How far a corner may turn the wrong way and still count as straight: relative, as pieces from a
    /// decomposition carry rounding of the engine's single precision.
    /// </summary>
    /// <summary>A corner whose turn has a sine under this runs on straight, for <see cref="isConvex"/>.</summary>
    private const double StraightSine = 1e-6;

    private static double turnTolerance(Vec2List verts)
    {
        double size = 0;
        foreach (Vec2 v in verts)
            size = Math.Max(size, Math.Max(Math.Abs(v.x), Math.Abs(v.y)));
        return 1e-6 * Math.Max(1, size * size);
    }

    /// <summary>The turn at corner i of a counter-clockwise outline: positive to the left.</summary>
    private static double turnAt(Vec2List verts, int i)
    {
        Vec2 prev = verts[(i + verts.Count - 1) % verts.Count];
        Vec2 cur = verts[i];
        Vec2 next = verts[(i + 1) % verts.Count];
        return (cur - prev).cross(next - cur);
    }

    private static Vec2List withoutRepeats(IReadOnlyList<Vec2> input)
    {
        var list = new Vec2List(input.Count);
        foreach (Vec2 v in input)
        {
            if (!v.isFinite)
                throw new ArgumentException("Polygon corners must be finite numbers.", nameof(input));
            if (list.Count == 0 || Vec2.distance(list[^1], v) > 1e-9)
                list.Add(v);
        }
        while (list.Count > 1 && Vec2.distance(list[0], list[^1]) <= 1e-9)
            list.RemoveAt(list.Count - 1);
        return list;
    }

}
