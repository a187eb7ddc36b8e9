/*
 * Drives a TestVehicle through the physics of a TestGroundSimulation with no player, using only
 * pushes and counted steps. Each test makes its own simulation in a using declaration, places a
 * vehicle, steps until it has settled, acts on it, steps again and then checks position, speed,
 * wheel contacts or wreck pieces. The step counts are part of the checks: a reading taken before
 * the vehicle has settled would mix the drop with the effect under test. The y axis points down,
 * so a smaller y or a negative vertical push means upwards.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Vehicle 16 driven by hand over the test ground.</summary>
[Collection(GamekitCollection.Name)]
public sealed class VehicleSimulationTests
{
    [Fact]
    public void DroppedItComesToRestWithoutJitter()
    {
        using var sim = new TestGroundSimulation();
        TestVehicle v = sim.vehicle(TestGroundScene.START_X);
        sim.step(240);
        Vec2 rest = TestGroundSimulation.position(v);
        double drift = 0;
        // The largest distance over all 60 steps is kept, so a twitch that returns to the resting
        // place still fails.
        for (int i = 0; i < 60; i++)
        {
            sim.step();
            drift = Math.Max(drift, Vec2.distance(rest, TestGroundSimulation.position(v)));
        }
        Assert.True(drift < 0.5, "the body moved " + drift + " px at rest");
        Assert.Equal(2, v.collidingWheels);
        Assert.False(v.bodyColliding);
        Assert.False(v.travelingForwards);
        // Precision 0 compares whole degrees, so a lean of 0.4 passes and one of 0.6 does not.
        Assert.Equal(0, v.bodyAngle, 0);
        // The load still rides on the bed.
        Assert.True(v.inCompoundChildPositions(((KesPhysSprite)v.vehicleScene!.getObject("load")!).body!));
    }

    [Fact]
    public void PushedItRollsClimbsJumpsAndLands()
    {
        using var sim = new TestGroundSimulation();
        TestVehicle v = sim.vehicle(TestGroundScene.START_X + 1000);
        sim.step(120);
        Vec2 start = TestGroundSimulation.position(v);

        TestGroundSimulation.push(v, new Vec2(700, 0));
        sim.step(5);
        Assert.True(v.travelingForwards, "speed " + v.vehicleVelocity + " body " + v.bodyAngle + " wheelie " + v.wheelieAngle + " v " + v.mainBody!.body!.velocity);
        Assert.True(v.vehicleVelocity > 300, "speed " + v.vehicleVelocity);
        bool climbed = false;
        // The loop stops at the first step that is more than 40 px above the start, so the body
        // angle below is read while the vehicle is on the slope.
        for (int i = 0; i < 120 && !climbed; i++)
        {
            sim.step();
            climbed = TestGroundSimulation.position(v).y < start.y - 40;
        }
        Assert.True(climbed, "it never went up the slope");
        Assert.True(v.bodyAngle < -10, "the body leans up the slope: " + v.bodyAngle);

        // Back on the flat, a jump.
        v.setxya(start, 0);
        // Settling comes before the landings are read, so touching down after being put back is
        // not counted as part of the jump.
        sim.step(60);
        int landings = v.landings;
        TestGroundSimulation.push(v, new Vec2(0, -700));
        sim.step(20);
        // More than 10 of the 20 steps must have been airborne, which leaves room for the wheels
        // to leave the ground a little late.
        Assert.True(v.airTime > 10);
        Assert.False(v.colliding);
        sim.step(120);
        // Light wheels may bounce once on touching down.
        Assert.InRange(v.landings, landings + 1, landings + 2);
        Assert.Equal(2, v.collidingWheels);
    }

    [Fact]
    public void OnTheMovingPlatformItsSpeedOverTheGroundIsNought()
    {
        using var sim = new TestGroundSimulation();
        TestVehicle v = sim.vehicle(TestGroundScene.PLATFORM_X, TestGroundScene.PLATFORM_TOP);
        sim.step(40);
        // Free wheels do not carry it along: it is set going at the platform's speed.
        Body main = v.mainBody!.body!;
        // Only the missing speed is pushed in, so what the body has already picked up from the
        // platform is not added twice.
        TestGroundSimulation.push(v, new Vec2(TestGroundScene.PLATFORM_SPEED - main.velocity.x, 0));
        sim.step(20);
        Assert.Equal(2, v.collidingWheels);
        Assert.True(main.velocity.x > TestGroundScene.PLATFORM_SPEED * 0.9, "it rides along at " + main.velocity);
        // The body moves at over nine tenths of the platform's speed while this reading stays
        // under 20, which shows that the vehicle's speed is taken relative to what it stands on.
        Assert.True(v.vehicleVelocity < 20, "speed over the platform " + v.vehicleVelocity);
        Assert.False(v.travelingForwards);
    }

    [Fact]
    public void ACrashLaysTheDebrisOnItsPartsAndTheBlastThrowsThemApart()
    {
        using var sim = new TestGroundSimulation();
        TestVehicle v = sim.vehicle(TestGroundScene.START_X);
        sim.step(120);
        ExplosionVehicleObject hull = v.explosionObjects.Single(p => p.name == "explosionbody");
        Assert.NotNull(hull.attachedEmitter);
        Assert.False(hull.attachedEmitter!.emitting || hull.attachedEmitter.visible);
        Assert.All(v.explosionObjects, p => Assert.False(p.alive));
        v.crashed();
        Assert.True(hull.attachedEmitter.emitting, "the body's wreck smokes");
        var sparks = (KesEmitter)KesRegistry.mainCreateObjects!.getEmitter("emitterExplosion")!;
        Assert.True(sparks.emitting, "the explosion burst");
        Vec2 body = TestGroundSimulation.position(v);
        ExplosionVehicleObject wheel = v.explosionObjects.Single(p => p.name == "explosionwheel2");
        // Exact equality holds only before the next step, since the pieces start on the parts they
        // replace and then move by themselves. The names count wheels from 1 and the array from 0,
        // so explosionwheel2 belongs to wheels[1].
        Assert.Equal(body, hull.body!.position);
        Assert.Equal(v.wheels[1].body!.position, wheel.body!.position);
        Assert.All(v.explosionObjects, p => Assert.True(p.alive));

        // The vehicle kinds add the blast.
        KesUtil.explode(body, v.CRASH_EXPLOSION_RADIUS, v.CRASH_EXPLOSION_STRENGTH, null, typeof(ExplosionVehicleObject));
        sim.step(10);
        // The hull is in the list too, at distance 0 from itself, so the maximum is that of the
        // farthest other piece.
        double spread = v.explosionObjects.Max(p => Vec2.distance(p.body!.position, hull.body.position));
        Assert.True(spread > 100, "the pieces stayed together: " + spread);
        Assert.True(v.explosionObjects.Any(p => p.body!.position.y < body.y - 20), "nothing flew up");
    }

    [Fact]
    public void WreckPiecesOutOfSightGoAfterTheirAllowanceAndComeBackOnTheNextCrash()
    {
        using var sim = new TestGroundSimulation();
        TestVehicle v = sim.vehicle(TestGroundScene.START_X);
        sim.step(60);
        v.crashed();
        // Nothing is drawn here, so every piece counts as out of sight.
        sim.step(ExplosionVehicleObject.DELAY);
        Assert.All(v.explosionObjects, p => Assert.True(p.alive));
        sim.step(1);
        Assert.All(v.explosionObjects, p => Assert.False(p.alive));
        ExplosionVehicleObject hull = v.explosionObjects.Single(p => p.name == "explosionbody");
        Assert.False(hull.attachedEmitter!.emitting);
        // A piece that has gone is also out of the physics space, so it can't collide with
        // anything while it waits for the next crash.
        Assert.Null(hull.body!.space);

        v.crashed();
        Assert.All(v.explosionObjects, p => Assert.True(p.alive));
        Assert.True(hull.attachedEmitter.emitting);
        // The allowance must be full again, or the reused pieces would vanish too early after the
        // second crash.
        Assert.Equal(ExplosionVehicleObject.DELAY, hull.delay);
    }

    [Fact]
    public void EveryRunGivesTheSamePositions()
    {
        // Each call builds and disposes its own simulation, so the second run matches only if
        // nothing left over from the first affects it.
        static string run()
        {
            using var sim = new TestGroundSimulation();
            TestVehicle v = sim.vehicle(TestGroundScene.START_X + 1000);
            sim.step(60);
            TestGroundSimulation.push(v, new Vec2(600, -200));
            sim.step(200);
            return string.Join(";", v.compound!.bodies.Select(b => b.position + "/" + b.rotation));
        }
        Assert.Equal(run(), run());
    }
}
