/*
 * Single bodies are put through gravity, impulses, sleep, crushing and compounds, and the results
 * compared with values worked out by hand. Most tests build a space and its bodies with
 * PhysicsScene, set properties, run a number of steps and read the state back. Y grows downwards,
 * so a positive fall is down, and a step is 1/60 of a second. Tests that must see an impulse or a
 * velocity alone use space(0), which has no gravity.
 */
using System;
using Skarrow.Physics;
using Xunit;

namespace Skarrow.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(-1.0)]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(2.5)]
    public void GravityMassScalesTheFallAnySignIncluded(double factor)
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0));
        box.gravMass = factor * box.mass;

        PhysicsScene.run(space, 60);

        // Acceleration is gravity times gravMass / mass, so the factor is all that is left after
        // one second. Precision 0 compares values rounded to whole numbers.
        Assert.Equal(factor * PhysicsScene.Gravity, box.velocity.y, 0);
        // One second of steps: the stepped fall is half a step's worth longer than g/2.
        Assert.Equal(factor * PhysicsScene.Gravity * 61 / 120, box.position.y, 0);
        Assert.Equal(0, box.rotation, 6);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGravityMassGivenOutsideTheSpacePullsOnceTheBodyIsInIt(bool leavesAndComesBack)
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0));
        box.space = null;
        // Set while the body is in no space, so the value has to be kept by the body and take
        // effect on entry.
        box.gravMass = -box.mass;
        box.space = space;
        // The second trip checks that leaving does not put gravMass back to the mass.
        if (leavesAndComesBack)
        {
            box.space = null;
            box.space = space;
        }

        PhysicsScene.run(space, 60);

        Assert.Equal(-PhysicsScene.Gravity, box.velocity.y, 0);
    }

    [Fact]
    public void SettingTheMassKeepsTheFallAndScalesInertia()
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0), 100, 20);
        // 100 x 20 pixels give a mass of 2, one unit per 1000 square pixels; the inertia is that
        // of a solid rectangle, 2 * 10400 / 12 = 1733.
        Assert.Equal(2, box.mass, 4);
        Assert.Equal(2 * (100 * 100 + 20 * 20) / 12.0, box.inertia, 0);
        Assert.Equal(2, box.gravMass, 4);

        box.mass = 0.5;
        // Until it is set by hand, gravMass follows the mass, so the lighter box falls just as
        // fast.
        Assert.Equal(0.5, box.gravMass, 6);
        Assert.Equal(0.5 * (100 * 100 + 20 * 20) / 12.0, box.inertia, 0);
        PhysicsScene.run(space, 60);
        Assert.Equal(PhysicsScene.Gravity, box.velocity.y, 0);

        // A gravity mass set by hand stays when the mass changes.
        box.gravMass = -0.5;
        box.mass = 1;
        Assert.Equal(-0.5, box.gravMass);
    }

    [Fact]
    public void ImpulseAtAPointPushesAndTurns()
    {
        Space space = PhysicsScene.space(0);
        Body box = PhysicsScene.box(space, new Vec2(100, 100), 100, 20);
        double inertia = box.inertia;

        box.applyImpulse(new Vec2(0, 10), new Vec2(150, 100));

        // 10 / 2 = 5 for the push. The point lies 50 to the right of the centre, so the turn is 50
        // * 10 / 1733, about 0.29.
        Assert.Equal(5, box.velocity.y, 4);
        Assert.Equal(50 * 10 / inertia, box.angularVel, 4);

        // An angular impulse of minus the inertia takes exactly 1 off the angular velocity,
        // whatever the box's size.
        box.applyAngularImpulse(-inertia);
        Assert.Equal(50 * 10 / inertia - 1, box.angularVel, 4);
    }

    [Theory]
    [InlineData(1.7325e-4, 0.003)]  // a rocket's push
    [InlineData(0.5, 27.0)]         // a vehicle body's strongest acceleration step
    [InlineData(9.9, 13860.0)]      // a blast on the heaviest body it moves
    public void ImpulsesOfSceneSizeGiveVelocityChangesOfImpulseOverMass(double mass, double impulse)
    {
        Space space = PhysicsScene.space(0);
        Body body = PhysicsScene.box(space, Vec2.zero, 20, 20);
        body.mass = mass;

        body.applyImpulse(new Vec2(impulse, 0));
        space.step(PhysicsScene.Step);

        // The tolerance is a share of the expected value, as the three cases span about 17, 54 and
        // 1400 pixels a second.
        Assert.Equal(impulse / mass, body.velocity.x, impulse / mass * 1e-5);
        Assert.Equal(impulse / mass * PhysicsScene.Step, body.position.x, impulse / mass * 1e-5);
    }

    [Fact]
    public void ThreeThousandPixelsPerSecondIsNotCappedAndDoesNotTunnel()
    {
        Space space = PhysicsScene.space(0);
        Body fast = PhysicsScene.ball(space, new Vec2(0, 0), 10);
        fast.velocity = new Vec2(3000, 3000);
        space.step(PhysicsScene.Step);
        Assert.Equal(50, fast.position.x, 3);
        Assert.Equal(50, fast.position.y, 3);
        Assert.Equal(3000, fast.velocity.x, 3);

        // The wall is 10 wide and the ball moves 50 a step, so testing overlap only at the end of
        // steps could miss it. Unstopped, 30 steps would take the ball to 1500.
        PhysicsScene.box(space, new Vec2(400, 0), 10, 400, BodyType.STATIC);
        Body bullet = PhysicsScene.ball(space, new Vec2(0, 0), 10);
        bullet.velocity = new Vec2(3000, 0);
        PhysicsScene.run(space, 30);
        Assert.True(bullet.position.x < 400, "the ball stopped at the wall");
    }

    [Fact]
    public void CrushFactorMeasuresSqueezingNotResting()
    {
        Space space = PhysicsScene.space();
        PhysicsScene.ground(space);
        Body resting = PhysicsScene.box(space, new Vec2(-200, -20), 20, 20);
        Body squeezed = PhysicsScene.box(space, new Vec2(0, -10), 20, 20);
        Body press = PhysicsScene.box(space, new Vec2(0, -40), 100, 40, BodyType.KINEMATIC);
        // Lets the loose boxes settle first, so that landing does not count as crushing.
        PhysicsScene.run(space, 10);

        // 60 a second is one pixel a step. A kinematic body does not give way, so the box is
        // pressed 3 pixels into the ground's resistance.
        press.velocity = new Vec2(0, 60);
        PhysicsScene.run(space, 3);

        Assert.InRange(resting.crushFactor(), 0, 1);
        Assert.True(squeezed.crushFactor() > 5000, "crush factor " + squeezed.crushFactor());
    }

    [Fact]
    public void PointsConvertBetweenBodyAndWorldAndTheBodyRotatesAboutAPoint()
    {
        var body = new Body(BodyType.DYNAMIC, new Vec2(100, 50)) { rotation = Math.PI / 2 };
        // A quarter turn takes local (10, 0) to (0, 10), which added to (100, 50) gives (100, 60).
        Vec2 world = body.localPointToWorld(new Vec2(10, 0));
        Assert.Equal(100, world.x, 5);
        Assert.Equal(60, world.y, 5);
        Vec2 back = body.worldPointToLocal(world);
        Assert.Equal(10, back.x, 9);
        Assert.Equal(0, back.y, 9);

        // The offset from the pivot, (100, 0), turns to (0, 100), so the body lands at (0, 150),
        // and its own rotation grows by the same quarter turn.
        body.rotate(new Vec2(0, 50), Math.PI / 2);
        Assert.Equal(0, body.position.x, 4);
        Assert.Equal(150, body.position.y, 4);
        Assert.Equal(Math.PI, body.rotation, 5);
    }

    [Fact]
    public void AlignMovesTheOriginOntoTheCentreOfMass()
    {
        Space space = PhysicsScene.space(0);
        var body = new Body(BodyType.DYNAMIC, new Vec2(100, 0)) { space = space };
        var circle = new Circle(10, new Vec2(30, 0));
        body.addShape(circle);
        Assert.Equal(30, body.localCOM.x, 4);

        // The body moves by its centre of mass, 100 + 30, and its shapes move back by 30, so the
        // circle stays where it was in the world.
        body.align();

        Assert.Equal(130, body.position.x, 4);
        Assert.Equal(0, body.localCOM.x, 4);
        Assert.Equal(0, circle.localCOM.x, 6);
    }

    [Fact]
    public void SleepingBodyWaitsForAnImpulseUnlessTheImpulseMaySleep()
    {
        Space space = PhysicsScene.space();
        Body box = PhysicsScene.box(space, new Vec2(0, 0));
        box.sleep();
        PhysicsScene.run(space, 30);
        Assert.True(box.isSleeping);
        // Compared exactly: a sleeping body is not stepped at all, so even a tiny drift is an
        // error.
        Assert.Equal(0, box.position.y);

        box.applyImpulse(new Vec2(0, -100), null, sleepable: true);
        Assert.True(box.isSleeping);
        // Even a zero impulse wakes the body, since waking depends on the sleepable argument and
        // not on the size of the impulse.
        box.applyImpulse(Vec2.zero);
        Assert.False(box.isSleeping);
        PhysicsScene.run(space, 30);
        Assert.True(box.position.y > 50);

        // Turning its gravity round wakes a sleeping body, which then falls upwards.
        box.sleep();
        double y = box.position.y;
        box.gravMass = -box.mass;
        PhysicsScene.run(space, 30);
        Assert.True(box.position.y < y - 50);
    }

    [Fact]
    public void BodyHeldStillNeitherFallsNorGivesWay()
    {
        Space space = PhysicsScene.space();
        Body held = PhysicsScene.box(space, new Vec2(0, 0), 100, 20);
        held.allowMovement = false;
        held.allowRotation = false;
        Body ball = PhysicsScene.ball(space, new Vec2(0, -200));

        PhysicsScene.run(space, 90);
        held.applyAngularImpulse(1000);

        Assert.Equal(Vec2.zero, held.position);
        Assert.Equal(0, held.rotation);
        // The held box's top edge is at -10 and the ball comes to rest on it, its centre near -30.
        Assert.InRange(ball.position.y, -32, -29);
        Assert.Equal(0, held.angularVel);

        // Only movement is given back; rotation stays locked.
        held.allowMovement = true;
        PhysicsScene.run(space, 30);
        Assert.True(held.position.y > 50, "free again, it falls");
    }

    [Fact]
    public void CompoundCarriesItsBodiesAndJointsInAndOutOfTheSpace()
    {
        Space space = PhysicsScene.space();
        var compound = new Compound();
        // Made without a space, because bodies in a compound enter and leave through the compound.
        Body a = PhysicsScene.box(null, new Vec2(0, 0));
        Body b = PhysicsScene.box(null, new Vec2(100, 0));
        a.compound = compound;
        b.compound = compound;
        var joint = new PivotJoint(a, b, new Vec2(50, 0), new Vec2(-50, 0)) { compound = compound };

        compound.space = space;
        Assert.Same(space, a.space);
        Assert.Same(space, joint.space);
        // A member cannot leave the space by itself; it has to leave the compound first, as b does
        // next.
        Assert.Throws<InvalidOperationException>(() => b.space = null);

        b.compound = null;
        // Leaving the compound does not take b out of the space, so it stays when the compound
        // goes.
        Assert.Same(space, b.space);
        compound.space = null;
        Assert.Null(a.space);
        Assert.Null(joint.space);
        Assert.Same(space, b.space);
        // The space's own world body is listed first and remains when the others have left.
        Assert.Equal(new[] { space.world, b }, space.bodies);
    }
}
