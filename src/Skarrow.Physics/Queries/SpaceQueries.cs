/*
 * Answers spatial queries in two stages: the engine reports fixtures near a box or along a
 * segment, and callbacks here apply the filter and the exact test. The public methods put their
 * arguments in fields, because the kept callbacks take only what the engine passes. Circle and
 * point queries share run, which gathers bodies in the scratch sets, adds edge loops the engine
 * cannot report, then sorts and appends. As fields and sets are shared, one query must end before
 * the next begins.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// The space's circle, point and ray queries. Results list each body once, in creation order (the
/// engine's own order depends on its tree), so that callers that draw random numbers per body stay
/// deterministic. The callbacks and scratch sets are kept, so queries allocate nothing.
/// </summary>
internal sealed class SpaceQueries
{
    private readonly Space _space;
    /// <summary>
    /// One shape may own several fixtures; this set lets the circle query test it once.
    /// </summary>
    private readonly HashSet<Shape> _testedShapes = new HashSet<Shape>();
    private readonly HashSet<Body> _foundSet = new HashSet<Body>();
    private readonly List<Body> _found = new List<Body>();
    private readonly QueryReportFixtureDelegate _onCircleFixture;
    private readonly QueryReportFixtureDelegate _onPointFixture;
    private readonly RayCastReportFixtureDelegate _onRayFixture;
    private static readonly Comparison<Body> s_byId = (a, b) => a.id.CompareTo(b.id);

    private Vec2 _centre;
    private Vec2 _pointInScene;
    private Vec2 _rayOrigin;
    private double _radius;
    private bool _containment;
    private InteractionFilter? _filter;
    private AVec _point;
    private Shape? _rayShape;
    private AVec _rayNormal;
    private AVec _rayPoint;
    private float _rayFraction;

    public SpaceQueries(Space space)
    {
        _space = space;
        _onCircleFixture = onCircleFixture;
        _onPointFixture = onPointFixture;
        _onRayFixture = onRayFixture;
    }

    public List<Body> bodiesInCircle(Vec2 centre, double radius, bool containment, InteractionFilter? filter, List<Body>? output)
    {
        if (!centre.isFinite)
            throw new ArgumentOutOfRangeException(nameof(centre), centre, "The centre must be finite.");
        // Written as a negated comparison so that NaN, which fails every comparison, is refused
        // too. Radius 0 is allowed.
        if (!(radius >= 0) || double.IsInfinity(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "The radius must be a finite number of 0 or more.");
        output ??= new List<Body>();
        _centre = centre;
        _radius = radius;
        _containment = containment;
        _filter = filter;
        // The box also covers corners outside the circle, so a reported fixture is only a
        // candidate. With centre (100, 100) and radius 10, a circle of radius 1 at (109, 109)
        // touches the box but lies about 12.7 away, more than 11, and overlapsCircle rejects it.
        var aabb = new AABB(Units.toEngine(centre - new Vec2(radius, radius)), Units.toEngine(centre + new Vec2(radius, radius)));
        run(ref aabb, _onCircleFixture, output, centre);
        return output;
    }

    public List<Body> bodiesUnderPoint(Vec2 point, InteractionFilter? filter, List<Body>? output)
    {
        if (!point.isFinite)
            throw new ArgumentOutOfRangeException(nameof(point), point, "The point must be finite.");
        output ??= new List<Body>();
        _point = Units.toEngine(point);
        _pointInScene = point;
        _filter = filter;
        // A small margin in engine units gives the box some size around the point; the callback
        // then tests the exact point.
        var d = new AVec(1e-4f, 1e-4f);
        var aabb = new AABB(_point - d, _point + d);
        run(ref aabb, _onPointFixture, output, point);
        return output;
    }

    public RayResult? rayCast(Ray ray, InteractionFilter? filter)
    {
        ArgumentNullException.ThrowIfNull(ray);
        Vec2 direction = ray.direction.unit();
        // The engine needs a finite segment; a ray longer than any level is as good as endless.
        double length = Math.Min(ray.maxDistance, 1e7);
        if (direction.lengthSquared == 0 || length <= 0)
            return null;
        _filter = filter;
        _rayOrigin = ray.origin;
        _rayShape = null;
        // Fraction 1 is the far end of the segment. The hit distance is the final fraction times
        // length, so 0.25 of 400 pixels gives 100.
        _rayFraction = 1;
        _space.engine.RayCast(_onRayFixture, Units.toEngine(ray.origin), Units.toEngine(ray.origin + direction * length));
        _filter = null;
        if (_rayShape == null)
            return null;
        Shape hit = _rayShape;
        _rayShape = null;
        return new RayResult(_rayFraction * length, new Vec2(_rayNormal.X, _rayNormal.Y), Units.fromEngine(_rayPoint), hit);
    }

    private void run(ref AABB aabb, QueryReportFixtureDelegate callback, List<Body> output, Vec2 centre)
    {
        _testedShapes.Clear();
        _foundSet.Clear();
        _found.Clear();
        _space.engine.QueryAABB(callback, ref aabb);
        // The engine files an edge loop by its edges: a place deep inside one touches none of them. A
        // loop wholly inside the circle has its edges in the box and is found above.
        IReadOnlyList<Body> bodies = _space.bodies;
        // Skipped for containment, where enclosing the circle's centre does not put a loop inside
        // the circle.
        for (int b = 0; b < bodies.Count && !_containment; b++)
        {
            Body body = bodies[b];
            if (_foundSet.Contains(body))
                continue;
            IReadOnlyList<Shape> shapes = body.shapes;
            for (int i = 0; i < shapes.Count; i++)
            {
                if (shapes[i] is EdgeLoop loop && loop.fixtures.Count > 0 && loop.containsWorld(centre)
                    && (_filter == null || _filter.shouldCollide(loop.filter)))
                {
                    _foundSet.Add(body);
                    _found.Add(body);
                    break;
                }
            }
        }
        // Reset here because bodiesUnderPoint does not set the flag but its pass through the loop
        // above depends on it being false.
        _containment = false;
        _found.Sort(s_byId);
        // Appends without clearing, so the caller's earlier entries stay in front, unsorted and
        // not checked for duplicates.
        output.AddRange(_found);
        _filter = null;
    }

    private bool onCircleFixture(Fixture fixture)
    {
        // Returning true tells the engine to go on with the next fixture, so rejected candidates
        // never end the query.
        if (fixture.Tag is not Shape shape || !_testedShapes.Add(shape))
            return true;
        Body body = shape.owner!;
        if (_foundSet.Contains(body) || (_filter != null && !_filter.shouldCollide(shape.filter)))
            return true;
        bool hit;
        if (_containment)
        {
            // The filter only has to accept the shape that was reported; containment is then
            // judged on all of the body's shapes.
            hit = insideCircle(body);
        }
        else
        {
            hit = overlapsCircle(shape);
        }
        if (hit && _foundSet.Add(body))
            _found.Add(body);
        return true;
    }

    private bool onPointFixture(Fixture fixture)
    {
        if (fixture.Tag is not Shape shape)
            return true;
        Body body = shape.owner!;
        if (_foundSet.Contains(body) || (_filter != null && !_filter.shouldCollide(shape.filter)))
            return true;
        // The engine's chain has no interior, so its own point test cannot find a loop; the
        // outline test stands in for it.
        bool hit = shape is EdgeLoop loop ? loop.containsWorld(_pointInScene) : fixture.TestPoint(ref _point);
        if (hit && _foundSet.Add(body))
            _found.Add(body);
        return true;
    }

    private bool insideCircle(Body body)
    {
        foreach (Shape s in body.shapes)
            if (!s.insideCircle(_centre, _radius))
                return false;
        return true;
    }

    private float onRayFixture(Fixture fixture, AVec point, AVec normal, float fraction)
    {
        // Sensors are not surfaces.
        if (fixture.Tag is not Shape shape || fixture.IsSensor)
            return -1;
        if (_filter != null && !_filter.shouldCollide(shape.filter))
            return -1;
        // An edge loop is hit from inside too; as for a solid, a ray that starts inside it does not hit it.
        if (shape is EdgeLoop loop && loop.containsWorld(_rayOrigin))
            return -1;
        _rayShape = shape;
        _rayNormal = normal;
        _rayPoint = point;
        _rayFraction = fraction;
        // Returning the fraction cuts the ray at this hit. Later reports can only be nearer, so
        // the last one stored is the nearest, whatever order the engine visits fixtures in.
        return fraction;
    }

    private bool overlapsCircle(Shape shape)
    {
        Body body = shape.owner!;
        if (shape is Circle circle)
            return Vec2.distance(body.localPointToWorld(circle.localCOM), _centre) <= circle.radius + _radius;
        if (shape is EdgeLoop loop)
        {
            Vec2 local = body.worldPointToLocal(_centre);
            return loop.containsLocal(local) || loop.distanceToEdges(local) <= _radius;
        }
        var polygon = (Polygon)shape;
        // Working in the body's coordinates avoids transforming each corner; distances stay the
        // same.
        Vec2 c = body.worldPointToLocal(_centre);
        IReadOnlyList<Vec2> v = polygon.localVerts;
        bool inside = true;
        double nearest = double.PositiveInfinity;
        for (int i = 0; i < v.Count; i++)
        {
            Vec2 a = v[i];
            Vec2 b = v[(i + 1) % v.Count];
            Vec2 edge = b - a;
            // For a convex outline with positive signed area, an inside point is never on the
            // negative side of an edge.
            if (edge.cross(c - a) < 0)
                inside = false;
            // Clamping keeps the nearest point on the edge itself, not on its endless line. For
            // edge (10, 0) to (10, 10) and c = (13, 5), t is 0.5 and the distance 3, so a radius
            // of 4 overlaps although c is outside.
            double t = Math.Clamp((c - a).dot(edge) / edge.lengthSquared, 0, 1);
            nearest = Math.Min(nearest, Vec2.distance(a + edge * t, c));
        }
        return inside || nearest <= _radius;
    }
}
