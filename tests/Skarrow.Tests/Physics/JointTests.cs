/*
 * Checks that each kind of joint holds its limits, gives way or breaks as set, and survives
 * changes to its bodies. A test builds a space, ties a body to space.world or to another body,
 * gives it a push or lets gravity pull, and then looks at where it ended up. Where the whole
 * course matters and not just the end, record samples a value after each step, and Max and Min
 * pick out its extremes. Steps are 1/60 of a second, so 120 of them make two seconds, and y grows
 * downwards.
 */
using System;
using System.Collections.Generic;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class JointTests
{
    /// <summary>Steps the space and records a measure after every step.</summary>
    private static List<double> record(Space space, int steps, Func<double> measure)
    {
        var values = new List<double>();
        for (int i = 0; i < steps; i++)
        {
            space.step(PhysicsScene.Step, 10, 10);
            values.Add(measure());
        }
        return values;
    }

    [Fact]
    public void DistanceJointHoldsBetweenItsMinimumAndMaximum()
    {
        Space space = PhysicsScene.space();
        var anchor = new Vec2(0, 0);
        // Starts at 75, between the limits of 50 and 100, so the joint is slack until the ball has
        // fallen to the far limit.
        Body ball = PhysicsScene.ball(space, new Vec2(0, 75), 10);
        new DistanceJoint(space.world, ball, anchor, Vec2.zero, 50, 100) { space = space };

        List<double> falling = record(space, 120, () => Vec2.distance(anchor, ball.position));
        Assert.InRange(Max(falling), 99, 101);
        Assert.Equal(100, falling[^1], 0);

        // Thrown up past the anchor's near limit, the ball is stopped at the minimum.
        ball.velocity = new Vec2(0, -2000);
        List<double> thrown = record(space, 30, () => Vec2.distance(anchor, ball.position));
        Assert.InRange(Min(thrown), 49, 51);
    }

    [Theory]
    [InlineData(true)]   // the engine holds the point on the line; the layer adds the range
    [InlineData(false)]  // a force limit leaves the whole joint to the layer
    public void LineJointSlidesAlongItsAxisWithFreeRotation(bool engineSolved)
    {
        Space space = PhysicsScene.space();
        Body slider = PhysicsScene.box(space, new Vec2(0, 0), 40, 20);
        // At 300 a second the slider would cover 600 in two seconds, so it has to run into the
        // limit of 200. Gravity pulls across the axis, which makes y staying near 0 a check that
        // the line holds.
        var joint = new LineJoint(space.world, slider, Vec2.zero, Vec2.zero, new Vec2(1, 0), -200, 200) { space = space };
        // The limit is far too high to be reached; setting it at all is what changes how the joint
        // is solved.
        if (!engineSolved)
            joint.maxForce = 1e9;

        slider.velocity = new Vec2(300, 0);
        slider.angularVel = 2;
        List<double> xs = record(space, 120, () => slider.position.x);

        Assert.InRange(Math.Abs(slider.position.y), 0, 1);
        Assert.InRange(Max(xs), 199, 201);
        // Free turning at 2 radians a second gives about 4 in two seconds, so more than 3 rules
        // out a joint that brakes the rotation.
        Assert.True(Math.Abs(slider.rotation) > 3, "the slider kept turning");
    }

    [Theory]
    [InlineData(-0.3, 0.3, 8.0)]
    [InlineData(-0.3, 0.3, -8.0)]
    [InlineData(0.5, 0.5, 8.0)]
    public void AngleJointKeepsTheRelativeAngleWithinItsLimits(double min, double max, double spin)
    {
        Space space = PhysicsScene.space();
        Body wheel = PhysicsScene.box(space, new Vec2(0, 0), 80, 20);
        // The pivot carries the weight and keeps the centre in place, leaving the angle joint with
        // only the rotation to hold.
        new PivotJoint(space.world, wheel, Vec2.zero, Vec2.zero) { space = space };
        new AngleJoint(space.world, wheel, min, max) { space = space };

        // Starts in the middle of the range, so the spin's sign decides which limit is hit first.
        // With equal limits of 0.5 this is the one allowed angle, and the joint must stop the spin
        // at once.
        wheel.rotation = (min + max) / 2;
        wheel.angularVel = spin;
        List<double> angles = record(space, 120, () => wheel.rotation);

        Assert.InRange(Min(angles), min - 0.05, max + 0.05);
        Assert.InRange(Max(angles), min - 0.05, max + 0.05);
        Assert.InRange(angles[^1], min - 0.02, max + 0.02);
    }

    [Fact]
    public void AngleJointRatioCouplesTheTwoRotations()
    {
        Space space = PhysicsScene.space(0);
        Body a = PhysicsScene.box(space, new Vec2(0, 0), 80, 20);
        Body b = PhysicsScene.box(space, new Vec2(200, 0), 80, 20);
        new PivotJoint(space.world, a, Vec2.zero, Vec2.zero) { space = space };
        new PivotJoint(space.world, b, new Vec2(200, 0), Vec2.zero) { space = space };
        new AngleJoint(a, b, 0, 0, ratio: 2) { space = space };

        a.angularVel = 1;
        PhysicsScene.run(space, 60);

        // With both limits at 0 the joint keeps a's angle at twice b's, so a at 0.6 means b at
        // 0.3. The next check rules out the empty match where neither has turned.
        Assert.Equal(a.rotation, 2 * b.rotation, 1);
        Assert.True(Math.Abs(a.rotation) > 0.1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BreakableWeldBreaksOnceAndLeavesTheSpace(bool removeOnBreak)
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0));
        // The limit is half the box's weight, so hanging still already asks too much of the weld.
        // The space is set last, so the joint enters it with its limits in place.
        var weld = new WeldJoint(space.world, box, Vec2.zero, Vec2.zero)
        {
            breakUnderForce = true,
            maxForce = box.mass * PhysicsScene.Gravity / 2,
            removeOnBreak = removeOnBreak,
            space = space,
        };
        var breakable = new CbType("breakable");
        weld.cbTypes.add(breakable);
        var broken = new List<Constraint>();
        new ConstraintListener(CbEvent.BREAK, breakable, cb => broken.Add(cb.constraint)).space = space;

        PhysicsScene.run(space, 60);

        // A single report even though the run goes on for the rest of the 60 steps: a broken weld
        // that stays in the space must not break again.
        Assert.Single(broken);
        Assert.Same(weld, broken[0]);
        // A weld that breaks leaves the space only when removeOnBreak is set; otherwise it stays
        // there, switched off. The active check below therefore applies to the second case alone.
        Assert.Equal(removeOnBreak ? null : space, weld.space);
        Assert.False(!removeOnBreak && weld.active);
        Assert.True(box.position.y > 100, "the box fell once the weld broke");
    }

    [Fact]
    public void WeldStrongEnoughHolds()
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0));
        var weld = new WeldJoint(space.world, box, Vec2.zero, Vec2.zero)
        {
            breakUnderForce = true,
            maxForce = box.mass * PhysicsScene.Gravity * 2,
            space = space,
        };

        PhysicsScene.run(space, 60);

        Assert.Same(space, weld.space);
        Assert.InRange(box.position.y, -1, 1);
    }

    [Fact]
    public void JointWithATinyMaximumForceGivesWayWithoutBreaking()
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0));
        var weld = new WeldJoint(space.world, box, Vec2.zero, Vec2.zero) { space = space };
        PhysicsScene.run(space, 10);
        Assert.InRange(box.position.y, -1, 1);

        // breakUnderForce is not set here, so exceeding the limit weakens the weld but leaves it
        // in the space. The first ten steps showed that it held before the limit came in.
        weld.maxForce = 0.001;
        PhysicsScene.run(space, 60);

        Assert.Same(space, weld.space);
        Assert.True(box.position.y > 100, "the weld no longer holds the box up");
    }

    [Fact]
    public void PivotBreaksWhenItsErrorGrowsTooLarge()
    {
        Space space = PhysicsScene.space();
        Body ball = PhysicsScene.ball(space, new Vec2(0, 0));
        var pin = new PivotJoint(space.world, ball, Vec2.zero, Vec2.zero) { breakUnderError = true, maxError = 5, space = space };
        PhysicsScene.run(space, 10);
        Assert.Same(space, pin.space);

        // Moves the ball 60 away from its pin, far over the allowed 5, so that one step is enough
        // to break it. Hanging under gravity for ten steps had not.
        ball.position = new Vec2(60, 0);
        space.step(PhysicsScene.Step);

        Assert.Null(pin.space);
    }

    [Fact]
    public void MotorDrivesTheRelativeSpinWithinItsTorque()
    {
        Space space = PhysicsScene.space(0);
        Body wheel = PhysicsScene.ball(space, new Vec2(0, 0), 30);
        new PivotJoint(space.world, wheel, Vec2.zero, Vec2.zero) { space = space };
        var motor = new MotorJoint(space.world, wheel, rate: 5) { space = space };

        space.step(PhysicsScene.Step);
        Assert.Equal(5, wheel.angularVel, 3);

        // A weak motor only gets there slowly: at most maxForce x dt of angular impulse per step.
        wheel.angularVel = 0;
        // One step's angular impulse is then inertia x 60 / 60 = inertia, which changes the spin
        // by exactly 1 radian a second, short of the motor's rate of 5.
        motor.maxForce = wheel.inertia * 60;
        space.step(PhysicsScene.Step);
        Assert.Equal(1, wheel.angularVel, 3);
    }

    [Fact]
    public void SoftPivotSpringsBackInsteadOfSnapping()
    {
        Space space = PhysicsScene.space(0);
        Body box = PhysicsScene.box(space, new Vec2(50, 0));
        new PivotJoint(space.world, box, Vec2.zero, Vec2.zero) { stiff = false, frequency = 2, damping = 1, space = space };

        // A stiff joint would close the gap of 50 at once; after one step the box must still be
        // beyond 40.
        space.step(PhysicsScene.Step);
        Assert.True(box.position.x > 40, "a soft joint does not snap");

        PhysicsScene.run(space, 180);
        Assert.InRange(box.position.length, 0, 1);
    }

    [Fact]
    public void PivotToABodyTakenOutAndPutBackHoldsAgain()
    {
        Space space = PhysicsScene.space();
        Body ball = PhysicsScene.ball(space, new Vec2(0, 0));
        var pin = new PivotJoint(space.world, ball, Vec2.zero, Vec2.zero) { space = space };
        PhysicsScene.run(space, 5);

        ball.space = null;
        PhysicsScene.run(space, 5);
        ball.space = space;
        PhysicsScene.run(space, 60);

        Assert.Same(space, pin.space);
        Assert.InRange(ball.position.length, 0, 1);
        // The list must hold the pin exactly once, so taking the ball out and putting it back may
        // neither drop the joint nor register it twice.
        Assert.Equal(new[] { pin }, ball.constraints);
    }

    [Fact]
    public void ConnectedBodiesFollowJointsButNotThroughTheWorld()
    {
        Space space = PhysicsScene.space(0);
        Body a = PhysicsScene.box(space, new Vec2(0, 0));
        Body b = PhysicsScene.box(space, new Vec2(100, 0));
        Body c = PhysicsScene.box(space, new Vec2(200, 0));
        Body pinned = PhysicsScene.box(space, new Vec2(300, 0));
        new PivotJoint(a, b, new Vec2(50, 0), new Vec2(-50, 0)) { space = space };
        new PivotJoint(b, c, new Vec2(50, 0), new Vec2(-50, 0)) { space = space };
        new PivotJoint(space.world, a, Vec2.zero, Vec2.zero) { space = space };
        new PivotJoint(space.world, pinned, new Vec2(300, 0), Vec2.zero) { space = space };

        // a and pinned are both tied to space.world, yet pinned is missing from the result because
        // the search does not pass through the world. The argument 1 below limits it to direct
        // neighbours, which drops c.
        Assert.Equal(new[] { b, c }, a.connectedBodies());
        Assert.Equal(new[] { b }, a.connectedBodies(1));
    }

    private static double Max(List<double> values)
    {
        // Starting from negative infinity lets the first value win whatever its sign; an empty
        // list returns the infinity itself, which fails a range check.
        double m = double.NegativeInfinity;
        foreach (double v in values)
            m = Math.Max(m, v);
        return m;
    }

    private static double Min(List<double> values)
    {
        double m = double.PositiveInfinity;
        foreach (double v in values)
            m = Math.Min(m, v);
        return m;
    }
}
