/*
 * Checks the space's point, ray and circle queries against bodies placed at known coordinates.
 * Gravity is zero and no test steps the space, so positions stay exactly as given and the expected
 * distances can be worked out by hand. The list comparisons also fix the order of the results,
 * which here is the order in which the bodies were added. Each test ends up passing an
 * InteractionFilter as well, to show that shapes it rejects are left out.
 */
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class QueryTests
{
    [Fact]
    public void BodiesUnderAPointAreEveryBodyWithAShapeThere()
    {
        Space space = PhysicsScene.space(0);
        Body first = PhysicsScene.box(space, new Vec2(0, 0), 100, 100, BodyType.STATIC);
        Body elsewhere = PhysicsScene.ball(space, new Vec2(500, 0));
        Body second = PhysicsScene.ball(space, new Vec2(30, 0), 40);
        // A sensor shape still counts for point queries, unlike for the ray cast tested below.
        second.shapes[0].sensorEnabled = true;
        var output = new System.Collections.Generic.List<Body> { elsewhere };

        // (40, 10) lies inside the box, which spans -50 to 50, and about 14 from the ball's
        // centre, within its radius of 40. (-40, 10) is about 71 from that centre, so the box
        // alone is found there.
        Assert.Equal(new[] { first, second }, space.bodiesUnderPoint(new Vec2(40, 10)));
        Assert.Equal(new[] { first }, space.bodiesUnderPoint(new Vec2(-40, 10)));
        Assert.Empty(space.bodiesUnderPoint(new Vec2(300, 0)));
        // The output list is appended to, not replaced.
        Assert.Equal(new[] { elsewhere, first }, space.bodiesUnderPoint(new Vec2(-40, 10), null, output));

        second.shapes[0].filter = new InteractionFilter(collisionGroup: 2);
        // The query's mask of 1 shares no bit with the second shape's group of 2, so that body
        // drops out.
        Assert.Equal(new[] { first }, space.bodiesUnderPoint(new Vec2(40, 10), new InteractionFilter(collisionGroup: 1, collisionMask: 1)));
    }

    [Fact]
    public void RayCastReportsTheNearestOuterSurfaceItsDistanceAndNormal()
    {
        Space space = PhysicsScene.space(0);
        Body ground = PhysicsScene.ground(space, top: 0);
        Body coin = PhysicsScene.ball(space, new Vec2(0, -50), 10, BodyType.STATIC);
        // The coin lies on the ray 40 units from its origin, but as a sensor it must be passed
        // over in favour of the ground at 100.
        coin.shapes[0].sensorEnabled = true;
        Body crate = PhysicsScene.box(space, new Vec2(200, -20), 40, 40, BodyType.STATIC);
        var ray = new Ray(new Vec2(0, -100), new Vec2(0, 1), 900);

        RayResult hit = space.rayCast(ray)!.Value;
        Assert.Same(ground, hit.body);
        Assert.Equal(100, hit.distance, 1);
        Assert.Equal(-1, hit.normal.y, 4);
        Assert.Equal(0, hit.position.y, 1);

        // A ray that starts inside the crate finds the ground below it, not the crate.
        ray.origin = new Vec2(200, -20);
        // The crate spans y from -40 to 0, so the origin is at its centre.
        Assert.Same(ground, space.rayCast(ray)!.Value.body);

        // Filtered out, too short, or pointing nowhere: no hit.
        ray.origin = new Vec2(0, -100);
        Assert.Null(space.rayCast(ray, new InteractionFilter(collisionGroup: 1, collisionMask: 2)));
        ray.maxDistance = 50;
        // The ground is 100 away, twice the ray's reach of 50.
        Assert.Null(space.rayCast(ray));
        ray.maxDistance = 900;
        ray.direction = Vec2.zero;
        Assert.Null(space.rayCast(ray));

        // Sideways into the crate: its left face, normal pointing back along the ray.
        var side = new Ray(new Vec2(0, -20), new Vec2(3, 0));
        RayResult crateHit = space.rayCast(side)!.Value;
        Assert.Same(crate, crateHit.body);
        // The direction has length 3, yet the distance is in world units: the crate's left face is
        // at x = 200 - 20 = 180.
        Assert.Equal(180, crateHit.distance, 1);
        Assert.Equal(-1, crateHit.normal.x, 4);
    }

    [Fact]
    public void BodiesInACircleOverlapOrLieInsideIt()
    {
        Space space = PhysicsScene.space(0);
        Body near = PhysicsScene.ball(space, new Vec2(50, 0), 10);
        Body straddling = PhysicsScene.box(space, new Vec2(100, 0), 40, 40);
        Body far = PhysicsScene.ball(space, new Vec2(300, 0), 10);
        Body touchingCorner = PhysicsScene.box(space, new Vec2(-100, -100), 40, 40);

        // The nearest corner of touchingCorner is (-80, -80), about 113.1 from the centre. Radius
        // 112 just misses it and 114 just reaches it, although its bounding box overlaps the
        // circle's in both cases.
        Assert.Equal(new[] { near, straddling }, space.bodiesInCircle(Vec2.zero, 112));
        Assert.Equal(new[] { near, straddling }, space.bodiesInCircle(Vec2.zero, 100));
        // The straddling box spans x from 80 to 120, so radius 100 overlaps it without containing
        // it; the near ball ends at 60 and lies wholly inside.
        Assert.Equal(new[] { near }, space.bodiesInCircle(Vec2.zero, 100, containment: true));
        Assert.Equal(new[] { near, straddling, touchingCorner }, space.bodiesInCircle(Vec2.zero, 114));
        Assert.DoesNotContain(far, space.bodiesInCircle(Vec2.zero, 200));

        straddling.shapes[0].filter = new InteractionFilter(collisionGroup: 4);
        // The mask ~4 has all bits but the one in the straddling shape's group.
        Assert.Equal(new[] { near }, space.bodiesInCircle(Vec2.zero, 100, false, new InteractionFilter(-1, ~4)));
    }
}
