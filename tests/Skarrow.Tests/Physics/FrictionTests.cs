/*
 * Runs small scenes through the engine and checks how far or how fast bodies end up, covering
 * static, sliding and rolling friction. The slope test builds its own ramp, while the rolling
 * tests share a helper that rolls a wheel for 120 steps and returns the speed it has left. Each
 * rolling test compares two such runs, and each run builds a new space so that nothing carries
 * over.
 */
using System;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class FrictionTests
{
    [Theory]
    [InlineData(1.0, false)]  // static friction above tan(20 degrees) holds the box
    [InlineData(0.2, true)]   // dynamic friction alone lets it slide
    public void StaticFrictionHoldsABoxOnASlopeWhereSlidingFrictionWouldNot(double staticFriction, bool slides)
    {
        Space space = PhysicsScene.space();
        double slope = 20 * Math.PI / 180;
        var surface = new Material(dynamicFriction: 0.2, staticFriction: staticFriction);
        var ramp = new Body(BodyType.STATIC, Vec2.zero) { rotation = slope, space = space };
        ramp.addShape(new Polygon(Polygon.box(1000, 20), surface));
        // The ramp is 20 thick and the box 40 high, so the centres lie 10 + 20 = 30 apart along
        // the ramp's normal. Converting from the ramp's own frame sets the box flush on the tilted
        // surface.
        Vec2 onTop = ramp.localPointToWorld(new Vec2(0, -30));
        var box = new Body(BodyType.DYNAMIC, onTop) { rotation = slope, space = space };
        box.addShape(new Polygon(Polygon.box(40, 40), surface));

        PhysicsScene.run(space, 120);

        double moved = Vec2.distance(onTop, box.position);
        if (slides)
            Assert.True(moved > 20, "moved " + moved);
        else
            Assert.InRange(moved, 0, 2);
    }

    [Fact]
    public void RollingFrictionSlowsARollingWheel()
    {
        double free = rollAfterTwoSeconds(0);
        double braked = rollAfterTwoSeconds(1);
        Assert.True(free > 280, "a free wheel keeps rolling: " + free);
        Assert.True(braked < free / 2, "rolling friction slowed it to " + braked);
    }

    [Fact]
    public void AFreeWheelingTyreRollsOutSoonerThanAGrippingOne()
    {
        // The free-wheel setting is 25 over the tyre's density; the ground keeps its own small value.
        double gripping = rollAfterTwoSeconds(0.02, 0.02);
        double freeWheeling = rollAfterTwoSeconds(25, 0.02);
        Assert.True(gripping > 250, "a gripping tyre keeps rolling: " + gripping);
        Assert.True(freeWheeling < gripping * 0.9, "the free-wheeling tyre rolled out to " + freeWheeling);
    }

    private static double rollAfterTwoSeconds(double rollingFriction) => rollAfterTwoSeconds(rollingFriction, rollingFriction);

    private static double rollAfterTwoSeconds(double tyre, double groundFriction)
    {
        Space space = PhysicsScene.space();
        PhysicsScene.ground(space, 0, 5000, new Material(rollingFriction: groundFriction));
        Body wheel = PhysicsScene.ball(space, new Vec2(0, -20), 20, BodyType.DYNAMIC, new Material(rollingFriction: tyre));
        wheel.velocity = new Vec2(300, 0);
        // The spin matches the travel, 300 / 20 = 15 radians a second, so the wheel starts out
        // rolling without slip and loses no speed to sliding first.
        wheel.angularVel = 300 / 20.0;
        PhysicsScene.run(space, 120);
        return wheel.velocity.x;
    }
}
