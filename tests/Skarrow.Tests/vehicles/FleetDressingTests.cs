/*
 * Builds fleet vehicles on a test ground and checks what they carry: powerup dressing, cargo on
 * the bed and the turbo flame. The theories take their vehicle numbers from the design and cargo
 * tables, so a row added there is tested without touching this code. Each test creates its own
 * ground, asks it for a vehicle, steps the simulation and then inspects the vehicle's scene.
 * Powerups advance through updatePowerups, which the test has to call itself after each step.
 */
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Vehicles 1 to 15 holding every powerup: all their dressing shows, the flames burn and the rocket comes off.</summary>
[Collection(GamekitCollection.Name)]
public sealed class FleetDressingTests
{
    /// <summary>
    /// The second argument of Range is a count, so this runs from 1 to POWERUP_KINDS inclusive.
    /// </summary>
    private static readonly int[] Every = Enumerable.Range(1, Vehicle.POWERUP_KINDS).ToArray();

    public static IEnumerable<object[]> Numbers() => VehicleFleet.DESIGNS.Select(d => new object[] { d.number });

    [Theory]
    [MemberData(nameof(Numbers))]
    public void WithEveryPowerupAllItsDressingShowsTheFlamesBurnAndTheRocketFliesOff(int type)
    {
        using var ground = new TestGroundSimulation();
        // Capture starts before the vehicle is built, so warnings from its construction count as
        // well as those from stepping.
        using var log = LogCapture.Start();
        TestVehicle v = ground.fleetVehicle(type, powerups: Every);
        KesCreateObjects scene = v.vehicleScene!;
        KesPhysSprite rocket = v.turboStartSprite!;
        Assert.Same(scene.getObject(VehicleDressing.ROCKET), rocket);
        // The four boosts are switched on again after every update, so they are on at the checks
        // below whatever the last update did to them.
        for (int step = 0; step < 30; step++)
        {
            ground.step();
            v.updatePowerups();
            v.powerupWheelieBoostOn();
            v.powerupPerfectLandingBoostOn();
            v.powerupAirJumpOn();
            v.powerupAirDropOn();
        }
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        foreach (string name in VehicleDressing.SPRITES)
            Assert.All(scene.getObjects(name, true)!, o => Assert.True(((GkSprite)o).exists, name + " is gone"));
        foreach (string flame in VehicleDressing.PIPES.SelectMany(p => p.flames))
            Assert.Equal("add", ((GkSprite)scene.getObject(flame)!).blend);
        Assert.True(v.powerupWheelieBoostIsOn() && v.powerupPerfectLandingBoostIsOn() && v.powerupAirJumpIsOn() && v.powerupAirDropIsOn());
        // Riding on its weld while the vehicle stands, then off and away once its time is up.
        Assert.True(v.inCompoundChildPositions(rocket.body!), "the rocket is loose");
        Assert.True(System.Math.Abs(rocket.body!.position.x - TestGroundSimulation.position(v).x) < v.totalWidth / 2, "the rocket fell off");
        v.powerupTurboStartOff();
        // Measured from where the rocket is when the turbo ends, so the 20 units below are travel
        // made after that moment.
        double start = rocket.body.position.x;
        for (int step = 0; step < 60; step++)
        {
            ground.step();
            v.updatePowerups();
        }
        Assert.False(v.powerupTurboStart);
        // The absolute value accepts flight in either direction.
        Assert.True(System.Math.Abs(rocket.body.position.x - start) > 20, "the rocket did not fly off");
    }

    /// <summary>
    /// Distinct keeps a vehicle with several pieces of cargo from being tested more than once; the
    /// test itself loops over all its pieces.
    /// </summary>
    public static IEnumerable<object[]> Carriers() => VehicleDressing.CARGO.Select(c => c.vehicle).Distinct().Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Carriers))]
    public void TheCargoRidesOnItsBedWithoutTouchingDown(int type)
    {
        using var ground = new TestGroundSimulation();
        TestVehicle v = ground.fleetVehicle(type, drop: 20);
        // A long run, so cargo that slides slowly has time to leave the bed.
        ground.step(240);
        foreach (VehicleDressing.Cargo c in VehicleDressing.cargo(VehicleFleet.design(type)))
        {
            var cargo = (CarryObject)v.vehicleScene!.getObject(c.name)!;
            Assert.False(cargo.dropped, c.name + " of vehicle " + type + " fell off");
            // Still on the bed: between the vehicle's ends and above its main body.
            Skarrow.Physics.Vec2 at = cargo.body!.position, body = TestGroundSimulation.position(v);
            Assert.True(System.Math.Abs(at.x - body.x) < v.totalWidth / 2 && at.y < body.y, c.name + " slid to " + (at - body));
        }
    }

    [Fact]
    public void TheSuperTurboBurnsTheTurboFlameBlueToWhite()
    {
        using var ground = new TestGroundSimulation();
        TestVehicle v = ground.fleetVehicle(15);
        var turbo = (KesEmitter)v.vehicleScene!.getEmitter("emitterTurbo")!;
        // Comes before the emitter starts, so the particles examined below are all emitted with
        // the super turbo's colours.
        v.initPowerUpSuperTurbo();
        turbo.start(false, 0, 0.01);
        ground.step(10);
        // The emitter's members can include particles that do not exist at the moment, and those
        // are skipped.
        KesParticle[] live = turbo.members.OfType<KesParticle>().Where(p => p.exists).ToArray();
        Assert.NotEmpty(live);
        // Start plus range gives the end colour: (0, 0, 1) + (1, 1, 0) = (1, 1, 1), white. Halfway
        // through, it would be (0.5, 0.5, 1).
        foreach (KesParticle p in live)
        {
            Assert.Equal((0.0, 0.0, 1.0), (p.life.startRed, p.life.startGreen, p.life.startBlue));
            Assert.Equal((1.0, 1.0, 0.0), (p.life.rangeRed, p.life.rangeGreen, p.life.rangeBlue));
        }
        // Blue as it leaves, turning white as it fades.
        KesParticle oldest = live.MinBy(p => p.life.lifespan / p.life.maxLifespan)!;
        // Blue must stay at full while red has risen: 0x8080FF passes, 0x0000FF fails for lack of
        // red.
        Assert.True((oldest.color & 0xFF) == 0xFF && ((oldest.color >> 16) & 0xFF) > 0, "the flame stays pure blue: " + oldest.color.ToString("X6"));
    }
}
