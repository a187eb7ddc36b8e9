/*
 * Drives a whole vehicle over a level floor and checks what it reports about wheel contact, body
 * hits, loose loads, broken joints, crash debris and lights. Each test builds a TestVehicle from
 * scene text through the shared rig, changes bodies or flags by hand, runs the rig's step and
 * reads the outcome back. xUnit creates a new instance for each test, so the rig field starts
 * fresh. A test that needs another level disposes that rig and stores a new one, and the class's
 * Dispose then releases whichever is current.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

[Collection(GamekitCollection.Name)]
public sealed class VehicleContactTests : IDisposable
{
    private const string Part = "collisionGroup=\"2\" collisionMask=\"1\" ";
    private VehicleRig _r = new();

    public void Dispose() => _r.Dispose();

    [Fact]
    public void WheelsSettleOnTheGroundAndTheirGraceOutlivesABounce()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        _r.step(90);
        Assert.Equal(2, v.collidingWheels);
        Assert.True(v.colliding);
        Assert.Equal(0, v.airTime);
        Assert.True(v.vehicleVelocity < 5);
        Assert.All(v.wheels, w => Assert.Equal(0, w.collisionAngle, 1));

        // Lifted clear: the wheels stay "on the ground" for their grace steps, then the vehicle flies.
        v.setxya(new Vec2(0, 0), 0);
        // The wheels count as touching for eight steps after the lift and stop on the ninth. The
        // vehicle's own flag is read only after one further step.
        for (int i = 0; i < 8; i++)
        {
            _r.step();
            Assert.True(v.wheels[0].wasColliding(), "grace step " + i);
            Assert.True(v.colliding);
        }
        _r.step();
        Assert.False(v.wheels[0].wasColliding());
        _r.step();
        Assert.False(v.colliding);
        Assert.True(v.airTime > 0);
        Assert.True(v.wheels[0].jointFrequency > 0, "the suspension learned its rest frequency in the air");
    }

    [Fact]
    public void ABodyOnTheGroundCountsWhileACrateIsIgnored()
    {
        // Level objects are fixed when a rig is built, so the crate needs a new one. The old rig
        // goes first because its Dispose resets the static KesRegistry frame count that the new
        // constructor also sets.
        _r.Dispose();
        _r = new VehicleRig(VehicleRig.phys("crate", "DYNAMIC", "BOX 300,20", 1000, 270, ""));
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        // Upside down on the crate: the roof touches a loose dynamic object only.
        v.setxya(new Vec2(1000, 200), Math.PI);
        _r.step(40);
        Assert.False(v.bodyColliding);
        Assert.Equal(0, v.impacts);
        // Upside down on the ground.
        v.setxya(new Vec2(0, 230), Math.PI);
        _r.step(40);
        Assert.True(v.bodyColliding);
        // TestVehicle overrides playImpactSound to count calls, so this is the number of impact
        // sounds asked for, not of contacts.
        Assert.Equal(1, v.impacts);
        Assert.Contains(v.mainBody!.body!, v.bodiesColliding);
    }

    [Fact]
    public void ALooseLoadStaysUntilItTouchesSomethingElseThenComesOffBouncy()
    {
        // The body is 30 high around y 0, so its roof is at -15. The load is 20 high around -26,
        // so it starts with its underside at -16, one unit above the roof.
        string load = VehicleRig.phys("load", "DYNAMIC", "BOX 30,20", 0, -26, "collisionGroup=\"1\" collisionMask=\"3\"");
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene(load));
        var loadSprite = (KesPhysSprite)v.vehicleScene!.getObject("load")!;
        Body b = loadSprite.body!;
        _r.step(60);
        Assert.True(v.inCompoundChildPositions(b), "riding on its own vehicle only");
        Assert.Equal(0, loadSprite.material!.elasticity);

        // Knocked to the ground.
        b.position = new Vec2(200, 280);
        _r.step(10);
        Assert.False(v.inCompoundChildPositions(b));
        Assert.Equal(1.1, loadSprite.material.elasticity);
        // Bit 2 is the collision group the rig gives to body and wheels, so a load that has come
        // off stops colliding with them.
        Assert.Equal(0, loadSprite.interactionFilter.collisionMask & (8 | 2));
        Assert.Equal(0, loadSprite.interactionFilter.sensorMask);
        // Leaving the child position list does not take the body out of the compound; the two
        // memberships are separate.
        Assert.Same(v.compound, b.compound);
    }

    [Fact]
    public void ABrokenJointTakesWhatHangsOnlyOnItsPart()
    {
        // The bumper spans x 60 to 80, starting at the body's right edge. The flag starts at 80
        // and is welded to the bumper alone, so nothing else ties it to the vehicle.
        string parts = VehicleRig.phys("bumper", "DYNAMIC", "BOX 20,20", 70, 0, "collisionGroup=\"2\" collisionMask=\"11\"")
            + VehicleRig.phys("flag", "DYNAMIC", "BOX 10,10", 85, -15, "collisionGroup=\"2\" collisionMask=\"11\"");
        // The huge force limit keeps the weld whole while the vehicle settles; the test breaks it
        // later by lowering the limit.
        string joints = "<weld name=\"bumperWeld\" body1Name=\"body\" body2Name=\"bumper\" x=\"62\" y=\"0\" breakUnderForce=\"true\" maxForce=\"1e12\"/>"
            + "<weld name=\"flagWeld\" body1Name=\"bumper\" body2Name=\"flag\" x=\"82\" y=\"-10\"/>";
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene(parts, joints));
        var bumper = (KesPhysSprite)v.vehicleScene!.getObject("bumper")!;
        var flag = (KesPhysSprite)v.vehicleScene.getObject("flag")!;
        Constraint weld = v.vehicleScene.getJoint("bumperWeld")!;
        Assert.Contains(weld.cbTypes, t => t.name == v.ID + "jointBreakable");

        _r.step(60);
        Assert.NotNull(weld.space);
        weld.maxForce = 1e-3;
        _r.step(2);
        Assert.Null(weld.space);
        Assert.False(v.inCompoundChildPositions(bumper.body!));
        Assert.False(v.inCompoundChildPositions(flag.body!));
        // The broken part still hits its vehicle; what hung on it does not.
        Assert.Equal(11, bumper.interactionFilter.collisionMask);
        // 11 is 8 + 2 + 1. The flag loses 8 and 2, the same bits a dropped load loses, and keeps
        // 1.
        Assert.Equal(1, flag.interactionFilter.collisionMask);
        Assert.True(v.inCompoundChildPositions(v.wheels[0].body!));
    }

    [Fact]
    public void AfterACrashGravityIsNormalWhileTheDebrisFallsTheWayTheVehicleFell()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        _r.step(30);
        // A negative gravMass makes a body fall upwards. The crash must turn the vehicle's own
        // bodies back to positive and hand the negative sign to the debris.
        foreach (Body b in v.compound!.bodies)
            b.gravMass = -Math.Abs(b.gravMass);
        v.crashed();
        Assert.All(v.compound.bodies, b => Assert.True(b.gravMass > 0));
        ExplosionVehicleObject hull = v.explosionObjects.Single(p => p.name == "explosionbody");
        ExplosionVehicleObject wheel = v.explosionObjects.Single(p => p.name == "explosionwheel1");
        Assert.True(hull.alive && wheel.alive);
        Assert.True(hull.body!.gravMass < 0 && wheel.body!.gravMass < 0);
        // No step runs between the crash and these checks, so each debris piece must still be
        // exactly where its part is.
        Assert.Equal(v.mainBody!.body!.position, hull.body.position);
        Assert.Equal(v.wheels[0].body!.position, wheel.body.position);
        Assert.Same(_r.state.space, hull.body.space);
        Assert.Equal("", wheel.impactSound);
        Assert.Equal("vehicleImpact3", hull.impactSound);
        Assert.Equal(DriverAnimation.NORMAL, v.driver!.lastAnimation);
    }

    [Fact]
    public void OnADaytimeLevelPlainLightsStayOffWhileBrakeLightsStillFade()
    {
        _r.Dispose();
        _r = new VehicleRig(levelAttributes: "daytime=\"true\"");
        string lights = "<l className=\"AttachedLight\" name=\"headlight\" x=\"60\" y=\"0\" body1Name=\"body\"/>"
            + "<l className=\"BrakeLight\" name=\"brakeLight\" x=\"-60\" y=\"0\" body1Name=\"body\"/>"
            + "<l className=\"BrakeLight\" name=\"spareLight\" x=\"-60\" y=\"5\" body1Name=\"body\"/>";
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene(lights));
        var head = (AttachedLight)v.vehicleScene!.getObject("headlight")!;
        var brake = (BrakeLight)v.vehicleScene.getObject("brakeLight")!;
        var spare = (BrakeLight)v.vehicleScene.getObject("spareLight")!;
        Assert.False(head.visible || head.active);
        Assert.Same(v, brake.vehicle);
        // Both lights are BrakeLight objects on the same body, but only the one named brakeLight
        // is given the vehicle. Without one, update leaves the spare hidden.
        Assert.Null(spare.vehicle);

        v.braking = true;
        // Starting from zero makes a single update worth one fade step, 0.1. The lights are
        // updated by hand, so the vehicle's own update, which calls resetBrake, does not come in
        // between.
        brake.alpha = 0;
        brake.update();
        spare.update();
        Assert.True(brake.visible);
        Assert.Equal(0.1, brake.alpha, 12);
        Assert.False(spare.visible);
    }
}
