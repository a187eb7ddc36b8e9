using System;
using System.Collections.Generic;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class EdgeLoopTests
{
    /// <summary>
    /// A ground whose top runs level from x 0 to 3000 in 40-unit steps with every third corner a
    /// hair higher (well under a pixel), and then a gentle dip: the kind of line the level terrain is.
    /// </summary>
    private static List<Vec2> groundLine()
    {
        var top = new List<Vec2>();
        for (int x = 0; x <= 3000; x += 40)
            top.Add(new Vec2(x, x % 120 == 0 ? -0.05 : 0));
        for (int x = 3040; x <= 4200; x += 40)
            top.Add(new Vec2(x, heightAt(x)));
        top.Add(new Vec2(4200, 400));
        top.Add(new Vec2(0, 400));
        return top;
    }

    private const double DipDepth = 30, DipWidth = 1200;

    private static double heightAt(double x) => x <= 3000 ? 0 : DipDepth * (1 - Math.Cos(2 * Math.PI * (x - 3000) / DipWidth)) / 2;

    /// <summary>
    /// How fast a rider at x climbs when it follows the ground at the speed: on the edge it is on or
    /// on a neighbour, as the step may have just taken it over a corner.
    /// </summary>
    private static double climbAt(double x, double speed)
    {
        double climb = 0;
        for (double x0 = Math.Floor(x / 40) * 40 - 40; x0 <= x + 40; x0 += 40)
            climb = Math.Max(climb, -speed * (heightAt(x0 + 40) - heightAt(x0)) / 40);
        return climb;
    }

    /// <summary>
    /// The largest upward speed beyond what the ground's own shape gives, of a body pushed along it at a
    /// steady speed.
    /// </summary>
    private static double largestBump(Body ground, Func<Space, Body> make, double speed)
    {
        Space space = ground.space!;
        Body rider = make(space);
        double largest = 0;
        for (int step = 0; step < 240 && rider.position.x < 4100; step++)
        {
            // Hold the speed along the ground, as a driven wheel does; the engine decides the rest.
            rider.velocity = new Vec2(speed, rider.velocity.y);
            space.step(PhysicsScene.Step, 10, 10);
            if (step > 20)
                largest = Math.Max(largest, -rider.velocity.y - climbAt(rider.position.x, speed));
        }
        Assert.True(rider.position.x > 4000, "the rider got stuck at x " + rider.position.x);
        return largest;
    }

    public static IEnumerable<object[]> Riders => new[]
    {
        new object[] { "wheel", (Func<Space, Body>)wheel },
        new object[] { "crate", (Func<Space, Body>)(s => PhysicsScene.box(s, new Vec2(100, -20.5), 60, 40)) },
    };

    private static Body wheel(Space space) => PhysicsScene.ball(space, new Vec2(100, -20.5), 20);

    [Theory]
    [MemberData(nameof(Riders))]
    public void ARiderCrossesTheCornersOfOneLoopWithoutABump(string rider, Func<Space, Body> make)
    {
        Space space = PhysicsScene.space();
        var ground = new Body(BodyType.STATIC, Vec2.zero);
        ground.addShape(new EdgeLoop(groundLine()));
        ground.space = space;

        // No corner sends it upwards faster than the ground's own shape does, give or take a few pixels
        // a second, on the level and out of the dip (side by side pieces send a wheel up at over 200).
        double bump = largestBump(ground, make, 1500);
        Assert.True(bump < 20, rider + " bumped upwards at " + bump + " px/s");
    }

    [Fact]
    public void SideBySidePiecesOfTheSameLineBumpAWheelWhereTheyMeet()
    {
        // The fault the loop is for: the same ground as convex pieces, one per edge of its top, in one body.
        Space space = PhysicsScene.space();
        var ground = new Body(BodyType.STATIC, Vec2.zero);
        List<Vec2> line = groundLine();
        for (int i = 0; i < line.Count - 3; i++)
            ground.addShape(new Polygon(new[] { line[i], line[i + 1], new Vec2(line[i + 1].x, 400), new Vec2(line[i].x, 400) }));
        ground.space = space;

        double bump = largestBump(ground, wheel, 1500);
        Assert.True(bump > 50, "the wheel crossed the pieces smoothly (" + bump + " px/s)");
    }

    [Fact]
    public void ContactsReportTheLoopsEdgeWithItsOutwardNormal()
    {
        Space space = PhysicsScene.space();
        var ground = new Body(BodyType.STATIC, Vec2.zero);
        ground.addShape(new EdgeLoop(groundLine()));
        ground.space = space;
        Body ball = PhysicsScene.ball(space, new Vec2(500, -40));
        var ballType = new CbType();
        var groundType = new CbType();
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        Edge? edge = null;
        new InteractionListener(CbEvent.ONGOING, InteractionType.COLLISION, ballType, groundType,
            cb => edge = cb.arbiters[0].referenceEdge2).space = space;

        PhysicsScene.run(space, 60);

        Assert.NotNull(edge);
        Assert.Same(ground.shapes[0], edge!.shape);
        Assert.Null(edge.polygon);
        Assert.Equal(-1, edge.localNormal.y, 3);
        Assert.InRange(ball.position.y, -21, -19);
    }

    [Fact]
    public void OnACornerOfTheLoopTheEdgeFacesTheRoundShape()
    {
        // A crest: the ball lands just right of its corner, off both edges' faces.
        Space space = PhysicsScene.space();
        var ground = new Body(BodyType.STATIC, Vec2.zero);
        ground.addShape(new EdgeLoop(new[] { new Vec2(-200, 100), new Vec2(0, 0), new Vec2(200, 100) }));
        ground.space = space;
        Body ball = PhysicsScene.ball(space, new Vec2(3, -30), 20);
        var ballType = new CbType();
        var groundType = new CbType();
        ball.cbTypes.add(ballType);
        ground.cbTypes.add(groundType);
        Vec2? first = null;
        Vec2 centre = Vec2.zero;
        new InteractionListener(CbEvent.BEGIN, InteractionType.COLLISION, ballType, groundType, cb =>
        {
            first ??= cb.arbiters[0].referenceEdge2?.worldNormal;
            centre = ball.position;
        }).space = space;

        PhysicsScene.run(space, 30);

        Assert.NotNull(first);
        Vec2 towardBall = centre.unit();
        Assert.True(first!.Value.dot(towardBall) > 0.99, "the corner's normal " + first + " does not face the ball at " + centre);
    }

    [Fact]
    public void QueriesTreatTheInsideOfALoopAsSolid()
    {
        Space space = PhysicsScene.space(0);
        var ground = new Body(BodyType.STATIC, new Vec2(100, 0));
        ground.addShape(new EdgeLoop(groundLine()));
        ground.space = space;

        // Deep inside (far from every edge), near an edge, above the ground.
        Assert.Equal(new[] { ground }, space.bodiesUnderPoint(new Vec2(2100, 200)));
        Assert.Equal(new[] { ground }, space.bodiesUnderPoint(new Vec2(2100, 1)));
        Assert.Empty(space.bodiesUnderPoint(new Vec2(2100, -1)));
        Assert.Equal(new[] { ground }, space.bodiesInCircle(new Vec2(2100, 200), 5));
        Assert.Equal(new[] { ground }, space.bodiesInCircle(new Vec2(2100, -30), 40));
        Assert.Empty(space.bodiesInCircle(new Vec2(2100, -30), 20));
        Assert.Empty(space.bodiesInCircle(new Vec2(2100, 200), 5, containment: true));

        // From above the ray meets the top; from inside it passes through as through any solid.
        RayResult hit = space.rayCast(new Ray(new Vec2(2100, -100), new Vec2(0, 1), 900))!.Value;
        Assert.Same(ground, hit.body);
        Assert.Equal(100, hit.distance, 1);
        Assert.Equal(-1, hit.normal.y, 3);
        Assert.Null(space.rayCast(new Ray(new Vec2(2100, 200), new Vec2(0, -1), 900)));
    }

    public static IEnumerable<object[]> BadOutlines => new[]
    {
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(10.2, 0.1) } },
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(20, 0) } },
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(10, double.NaN) } },
        new object[] { new[] { new Vec2(0, 0), new Vec2(40, 40), new Vec2(40, 0), new Vec2(0, 40) } },
    };

    [Theory]
    [MemberData(nameof(BadOutlines))]
    public void ALoopRefusesOutlinesThatEncloseNoSimpleArea(Vec2[] outline)
    {
        Assert.Throws<ArgumentException>(() => new EdgeLoop(outline));
    }

    [Fact]
    public void ALoopTakesEitherWindingAndStraightCorners()
    {
        var clockwise = new EdgeLoop(new[] { new Vec2(0, 0), new Vec2(0, 10), new Vec2(5, 10), new Vec2(10, 10), new Vec2(10, 0) });
        Assert.Equal(100, clockwise.area, 3);
        Assert.Equal(5, clockwise.localCOM.x, 3);
        Assert.True(clockwise.containsLocal(new Vec2(5, 5)));
        Assert.False(clockwise.containsLocal(new Vec2(15, 5)));
    }
}
