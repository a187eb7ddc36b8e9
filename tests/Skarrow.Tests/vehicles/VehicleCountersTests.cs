/*
 * Checks the small counters and rules behind vehicle behaviour on their own, with no level or rig.
 * Each test creates an object or plain variables, makes one call per imagined game step and reads
 * the returned flag or the count. State carries over from call to call, so the loop lengths sit
 * right at the limits, and changing one shifts the meaning of every assertion after it in that
 * test.
 */
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.vehicles;

public class VehicleCountersTests
{
    /// <summary>
    /// Defaults describe a body pressed on something with no wheel touching and no time in the air.
    /// The crush limit is 300000 and must be exceeded: 300001 counts as crush, 300000 does not.
    /// </summary>
    private static bool crushStep(CrushCounter c, double factor, bool pastFinish = false, int airTime = 0,
        int oldAirTime = 0, bool bodyColliding = true, bool wheelTouching = false) =>
        c.step(bodyColliding, pastFinish, wheelTouching, airTime, oldAirTime, 60, factor, 300000);

    [Fact]
    public void BodyCrushMustLastSixStepsBeforeTheFinish()
    {
        var c = new CrushCounter();
        for (int i = 0; i < 5; i++)
            Assert.False(crushStep(c, 300001));
        Assert.True(crushStep(c, 300001));
    }

    [Fact]
    public void AStepWithoutCrushTakesOneStepBack()
    {
        var c = new CrushCounter();
        for (int i = 0; i < 5; i++)
            crushStep(c, 300001);
        // The count goes from 5 to 4 here and to 3 on the next call, where the body touches
        // nothing. Three more crushed steps bring it to 6, which wrecks.
        Assert.False(crushStep(c, 300000));
        Assert.False(crushStep(c, 0, bodyColliding: false));
        Assert.Equal(3, c.count);
        Assert.False(crushStep(c, 300001));
        Assert.False(crushStep(c, 300001));
        Assert.True(crushStep(c, 300001));
    }

    [Theory]
    [InlineData(true, 0)]   // past the finish line
    [InlineData(false, 60)] // the step after a long jump
    public void OneCrushedStepWrecks(bool pastFinish, int oldAirTime)
    {
        Assert.True(crushStep(new CrushCounter(), 300001, pastFinish, oldAirTime: oldAirTime));
    }

    [Fact]
    public void AFreshLandingForgivesBeforeTheFinishOnly()
    {
        // With the count at 5, one more crushed step would wreck. A landing on the wheels clears
        // it to 0 instead, but past the finish the same landing wrecks at once.
        var c = new CrushCounter { count = 5 };
        Assert.False(crushStep(c, 1e9, airTime: 60, wheelTouching: true));
        Assert.Equal(0, c.count);
        Assert.True(crushStep(c, 1e9, pastFinish: true, airTime: 60, wheelTouching: true));
    }

    [Fact]
    public void WheelGraceAndSoundLockOut()
    {
        var w = new WheelContactCounter();
        // The result says whether a touch sound is due. Touches are counted, so two begins need
        // two ends before the wheel is clear.
        Assert.True(w.begin());
        Assert.False(w.begin());
        w.end();
        Assert.True(w.colliding);
        w.end();
        Assert.False(w.colliding);

        for (int i = 0; i < 8; i++)
        {
            w.step();
            Assert.True(w.wasColliding);
        }
        w.step();
        Assert.False(w.wasColliding);

        // The sound waited nine steps of its thirty; a touch now is silent and restarts both counts.
        Assert.False(w.begin());
        Assert.Equal(9, w.wasCollidingCount);
        w.end();
        // The silent touch put the sound count back to 30, so 29 steps leave 1 and the next touch
        // is silent too. That touch restarts it again, and only a full 30 steps bring the sound
        // back.
        for (int i = 0; i < 29; i++)
            w.step();
        Assert.False(w.begin());
        w.end();
        for (int i = 0; i < 30; i++)
            w.step();
        Assert.True(w.begin());
    }

    [Fact]
    public void CountsDoNotRunDownWhileTouching()
    {
        var w = new WheelContactCounter();
        w.begin();
        // Fifty steps would use up both counts if they ran during contact; they stay at their
        // starting 9 and 30.
        for (int i = 0; i < 50; i++)
            w.step();
        Assert.Equal(9, w.wasCollidingCount);
        Assert.Equal(30, w.wasCollidingSoundCount);
    }

    [Fact]
    public void SuspensionLearnsInTheAirStiffensToTwiceAndResetsOnTouch()
    {
        var body = new Body();
        var wheel = new Body();
        var soft = new PivotJoint(body, wheel, Vec2.zero, Vec2.zero) { stiff = false, frequency = 4 };
        var stiff = new PivotJoint(body, wheel, Vec2.zero, Vec2.zero) { frequency = 7 };
        // The stiff joint comes first, so the suspension must skip it to learn 4 rather than 7,
        // and must leave its frequency alone throughout.
        var joints = new List<Constraint> { stiff, soft };
        var s = new WheelSuspension();

        s.step(joints, airborne: true);
        Assert.Equal(4, s.jointFrequency);
        Assert.Equal(4, soft.frequency);

        for (int i = 0; i < 100; i++)
            s.step(joints, airborne: true);
        // Twice the learned 4 is 8; the range allows for the last increase passing it slightly.
        Assert.InRange(soft.frequency, 8, 8.1);
        Assert.Equal(7, stiff.frequency);

        s.step(joints, airborne: false);
        Assert.Equal(4, soft.frequency);
        Assert.Equal(7, stiff.frequency);
    }

    [Fact]
    public void SurfaceTangentTurnsWithTheTouchedBody()
    {
        Vec2 t = WheelSurface.tangent(new Vec2(0, -1), 0);
        Assert.Equal(new Vec2(1, 0), t);
        // A quarter turn of the touched body carries the tangent from (1, 0) to (0, 1). The
        // comparison is rounded because the cosine of half pi is not exactly zero in floating
        // point.
        Vec2 turned = WheelSurface.tangent(new Vec2(0, -1), System.Math.PI / 2);
        Assert.Equal(0, turned.x, 12);
        Assert.Equal(1, turned.y, 12);
    }

    [Fact]
    public void LightsFadeInElevenStepsAndHideTheStepAfterDark()
    {
        double alpha = 0;
        bool visible = false;
        // Ten additions of 0.1 give slightly less than 1 in floating point, so it takes an
        // eleventh step to reach exactly 1.
        for (int i = 0; i < 10; i++)
            LightFade.step(true, ref alpha, ref visible);
        Assert.True(alpha < 1);
        LightFade.step(true, ref alpha, ref visible);
        Assert.Equal(1, alpha);
        Assert.True(visible);
    }

    [Fact]
    public void OneStepBrakeFromDark()
    {
        double alpha = 0;
        bool visible = false;
        LightFade.step(true, ref alpha, ref visible);
        Assert.Equal((0.1, true), (alpha, visible));
        // Alpha reaches 0 on this step but the light stays visible; the following step hides it.
        LightFade.step(false, ref alpha, ref visible);
        Assert.Equal((0.0, true), (alpha, visible));
        LightFade.step(false, ref alpha, ref visible);
        Assert.Equal((0.0, false), (alpha, visible));
    }

    [Fact]
    public void DebrisAllowanceRefillsOnScreenAndTheTwelfthCrushedStepDrops()
    {
        var d = new DebrisClock();
        d.reset();
        // All 240 allowed steps off screen pass. One step on screen refills the allowance, so it
        // takes another 240 and then one more to drop the debris.
        for (int i = 0; i < 240; i++)
            Assert.False(d.offScreen());
        Assert.False(d.onScreen(0));
        Assert.Equal(240, d.delay);
        for (int i = 0; i < 240; i++)
            d.offScreen();
        Assert.True(d.offScreen());

        d.reset();
        for (int i = 0; i < 11; i++)
            Assert.False(d.onScreen(50001));
        Assert.True(d.onScreen(50001));
        Assert.False(d.onScreen(50000));
    }

    [Theory]
    [InlineData("normal", "normal", false, false)]
    [InlineData("land", "land", true, true)]
    [InlineData("crash", "normal", false, true)]
    public void AnimationStartsWhenNewOrReplayed(string last, string name, bool replay, bool starts)
    {
        Assert.Equal(starts, DriverAnimation.starts(last, name, replay));
    }
}
