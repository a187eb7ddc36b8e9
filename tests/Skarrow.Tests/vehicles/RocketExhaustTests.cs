/*
 * Checks which way the exhaust particles fly in two poses of the same vehicle. It first stands on
 * the ground for 90 steps, and each live particle must fly backwards close to the rocket's line.
 * Then it is lifted and tilted, and the particles near the rocket must leave along its turned
 * axis.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>The turbo-start rocket's exhaust as the asset tool writes it, burning on vehicles standing on the test ground.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RocketExhaustTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(3)]
    [InlineData(14)]
    public void TheExhaustBlowsStraightBackOutOfTheRocketsTail(int type)
    {
        using var ground = new TestGroundSimulation();
        TestVehicle v = type == 16 ? ground.vehicle(TestGroundScene.START_X) : ground.fleetVehicle(type, turboStart: true);
        // fleetVehicle has set this before building, but vehicle() builds without it, so type 16
        // gets it here, before the first step.
        v.powerupTurboStart = true;
        ground.step(90);
        var exhaust = (KesEmitter)v.vehicleScene!.getEmitter(VehicleDressing.ROCKET_EXHAUST)!;
        var rocket = (KesPhysSprite)v.vehicleScene.getObject(VehicleDressing.ROCKET)!;
        KesParticle[] live = exhaust.members.OfType<KesParticle>().Where(p => p.exists).ToArray();
        Assert.NotEmpty(live);
        double line = rocket.body!.position.y;
        foreach (KesParticle p in live)
        {
            Assert.True(p.velocity.x < 0, "a particle flies forward: " + p.velocity.x);
            // A slope of 0.15 allows about 8.5 degrees off level.
            Assert.True(Math.Abs(p.velocity.y) < 0.15 * -p.velocity.x, "a particle drifts off the rocket's line: " + p.velocity.x + ", " + p.velocity.y);
            double cy = p.y + p.height / 2.0;
            Assert.True(Math.Abs(cy - line) < 20, "a particle " + (cy - line) + " off the rocket's line");
        }

        // Tipped nose up in the air, the jet still leaves along the rocket's axis, not level.
        const double tilt = -0.4;
        v.setxya(TestGroundSimulation.position(v) - new Skarrow.Physics.Vec2(0, 400), tilt);
        ground.step(6);
        Skarrow.Physics.Body body = rocket.body!;
        double back = body.rotation + Math.PI;
        // Particles from before the move lie some 400 units lower, so a box of 80 around the
        // rocket keeps just the new ones.
        KesParticle[] fresh = exhaust.members.OfType<KesParticle>()
            .Where(p => p.exists && Math.Abs(p.x + p.width / 2.0 - body.position.x) < 80 && Math.Abs(p.y + p.height / 2.0 - body.position.y) < 80).ToArray();
        Assert.NotEmpty(fresh);
        Assert.InRange(body.rotation, tilt - 0.1, tilt + 0.1);
        foreach (KesParticle p in fresh)
        {
            double heading = Math.Atan2(p.velocity.y, p.velocity.x);
            // The remainder brings the difference into -180 to 180 degrees, so headings of -179
            // and 179 count as 2 apart, not 358.
            double off = Math.Abs(Math.IEEERemainder(heading - back, 2 * Math.PI));
            Assert.True(off < 8 * Math.PI / 180, "a particle leaves " + off * 180 / Math.PI + " degrees off the rocket's axis");
        }
    }
}
