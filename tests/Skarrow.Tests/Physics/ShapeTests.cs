/*
 * Checks which outlines a polygon accepts, how concave ones are split, and how materials feed into
 * a body's mass. The theories take their outlines from static members, each row holding one vertex
 * array and, for the convexity test, the expected answer. Where geometry alone would not prove
 * that a shape works, the test drops a ball of radius 10 on it and reads where it comes to rest.
 * The material test is one running sequence, in which each mass depends on the changes before it.
 */
using System;
using System.Collections.Generic;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class ShapeTests
{
    /// <summary>
    /// In order: too few corners, corners on one line with no area, a coordinate that is not a
    /// number, and a notch cut in at (20, 10).
    /// </summary>
    public static IEnumerable<object[]> BadPolygons => new[]
    {
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0) } },
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(20, 0) } },
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(10, double.NaN) } },
        new object[] { new[] { new Vec2(0, 0), new Vec2(40, 0), new Vec2(40, 40), new Vec2(20, 10), new Vec2(0, 40) } },
    };

    [Theory]
    [MemberData(nameof(BadPolygons))]
    public void PolygonRefusesOutlinesThatAreNotConvexAreas(Vec2[] vertices)
    {
        Assert.Throws<ArgumentException>(() => new Polygon(vertices));
    }

    /// <summary>
    /// The second row shows that a corner in the middle of a straight edge and a repeated corner do
    /// not spoil convexity.
    /// </summary>
    public static IEnumerable<object[]> ConvexOrNot => new[]
    {
        new object[] { new[] { new Vec2(0, 0), new Vec2(0, 10), new Vec2(10, 10), new Vec2(10, 0) }, true },
        new object[] { new[] { new Vec2(0, 0), new Vec2(5, 0), new Vec2(10, 0), new Vec2(10, 10), new Vec2(10, 10) }, true },
        new object[] { new[] { new Vec2(0, 0), new Vec2(200, 0), new Vec2(200, 100), new Vec2(100, 100), new Vec2(100, 50), new Vec2(0, 50) }, false },
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(20, 0) }, false },
        new object[] { new[] { new Vec2(0, 0), new Vec2(10, 0), new Vec2(10, double.NaN) }, false },
        // A long strip of ground far from the origin with a shallow dip in its top line of short edges.
        new object[] { LongGroundWithADip(), false },
    };

    /// <summary>
    /// The dip is 2 deep between edges about 40 long, in an outline 60000 wide. The turn there has
    /// a cross product of 160, against 54 million at a main corner, so a tolerance scaled to the
    /// whole outline could miss it.
    /// </summary>
    private static Vec2[] LongGroundWithADip() =>
        [new Vec2(0, 2700), new Vec2(60000, 2700), new Vec2(60000, 1800), new Vec2(50040, 1800), new Vec2(50000, 1802), new Vec2(49960, 1800), new Vec2(0, 1800)];

    [Theory]
    [MemberData(nameof(ConvexOrNot))]
    public void AnOutlineIsConvexWhenOnePolygonCanTakeIt(Vec2[] outline, bool convex)
    {
        Assert.Equal(convex, Polygon.isConvex(outline));
    }

    [Fact]
    public void PolygonAcceptsEitherWindingAndManyCorners()
    {
        var clockwise = new Polygon(new[] { new Vec2(0, 0), new Vec2(0, 10), new Vec2(10, 10), new Vec2(10, 0) });
        // The area comes out positive although these corners run in the opposite order to those of
        // the round polygon's usual counterpart, (0, 0), (10, 0), (10, 10), (0, 10).
        Assert.Equal(100, clockwise.area, 6);

        var round = new Polygon(Polygon.regular(50, 50, 24));
        Assert.Equal(0, round.localCOM.length, 6);
        Space space = PhysicsScene.space();
        var wheel = new Body(BodyType.STATIC, Vec2.zero) { space = space };
        // The shape is added once the body is already in the space, so this also covers shapes
        // that arrive late.
        wheel.addShape(round);
        Body ball = PhysicsScene.ball(space, new Vec2(0, -100), 10);

        PhysicsScene.run(space, 90);

        // Every piece of the 24-cornered polygon collides: the ball rests on its top.
        Assert.InRange(ball.position.y, -61, -59);
    }

    [Fact]
    public void ConcaveOutlineSplitsIntoConvexPiecesThatCoverIt()
    {
        // An L: a ball dropped into the notch lands on the notch's floor, not on a hull across it.
        var outline = new[] { new Vec2(0, 0), new Vec2(200, 0), new Vec2(200, 100), new Vec2(100, 100), new Vec2(100, 50), new Vec2(0, 50) };
        List<Vec2List> pieces = Polygon.convexDecomposition(outline);
        Assert.True(pieces.Count >= 2);
        double area = 0;
        var body = new Body(BodyType.STATIC, new Vec2(0, 0));
        foreach (Vec2List piece in pieces)
        {
            var polygon = new Polygon(piece);
            area += polygon.area;
            body.addShape(polygon);
        }
        // The bounding rectangle of 20000 less the missing corner of 5000 gives 15000; overlapping
        // pieces would exceed it and gaps would fall short.
        Assert.Equal(200 * 100 - 100 * 50, area, 3);

        // Gravity is negative here, so the ball falls toward smaller y, into the notch that opens
        // at larger y.
        Space space = PhysicsScene.space(-600);
        body.space = space;
        Body ball = PhysicsScene.ball(space, new Vec2(50, 150), 10);
        PhysicsScene.run(space, 90);
        // The notch's floor is at y = 50, so the ball's centre rests at 60. A hull would pass
        // through y = 75 at this x and hold the ball higher.
        Assert.InRange(ball.position.y, 59, 61);

        // The first and third edges of this outline cross at (5, 5), so it has no valid split.
        Assert.Throws<ArgumentException>(() => Polygon.convexDecomposition(new[] { new Vec2(0, 0), new Vec2(10, 10), new Vec2(10, 0), new Vec2(0, 10) }));
    }

    [Fact]
    public void MaterialSetsMassAndChangesReachEveryShapeThatSharesIt()
    {
        var material = new Material(density: 2);
        var body = new Body(BodyType.DYNAMIC, Vec2.zero) { space = PhysicsScene.space() };
        body.addShape(new Polygon(Polygon.box(100, 100), material));
        body.addShape(new Circle(10, new Vec2(200, 0), material));
        // Mass is area times density divided by 1000: a box of 10000 and a circle of about 314 at
        // density 2 give about 20.63.
        Assert.Equal((10000 + Math.PI * 100) * 2 / 1000, body.mass, 3);

        material.density = 1;
        Assert.Equal((10000 + Math.PI * 100) / 1000, body.mass, 3);

        Assert.True(body.removeShape(body.shapes[1]));
        // With the circle gone, the box alone weighs 10000 * 1 / 1000 = 10.
        Assert.Equal(10, body.mass, 3);

        // Out of the space the body does not hear the change; it catches up when it comes back.
        Space space = body.space!;
        body.space = null;
        material.density = 3;
        // A material lists a shape as a user while its body is in a space, so leaving the space
        // empties the list.
        Assert.Empty(material.users);
        body.space = space;
        Assert.Equal(30, body.mass, 3);
        Assert.Throws<ArgumentOutOfRangeException>(() => material.dynamicFriction = -1);
    }
}
