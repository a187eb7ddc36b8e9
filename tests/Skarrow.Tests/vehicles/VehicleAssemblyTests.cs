/*
 * Tests how a vehicle is put together from its scene file: which wheels it takes, where its bodies
 * stand, what belongs to its compound and what happens when the scene is incomplete. The rig
 * builds the vehicle in one call, except in the last test, which hands a parsed document to
 * xmlLoaded itself. Poses are read from the physics bodies, so they are compared to a few
 * decimals.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.vehicles;

[Collection(GamekitCollection.Name)]
public sealed class VehicleAssemblyTests : IDisposable
{
    private readonly VehicleRig _r = new();

    public void Dispose() => _r.Dispose();

    [Fact]
    public void WheelsAreFoundByConsecutiveNumbers()
    {
        // The search stops at the missing wheel3, so wheel4 is left out although the scene has it.
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene(wheels: 4, skipWheel: "wheel3"));
        Assert.Equal(new[] { "wheel1", "wheel2" }, v.wheels.Select(w => w.name));
    }

    [Fact]
    public void AfterLoadingTheMainBodyStandsRaisedByTheHeightAndEverythingRests()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene(), x: 500, y: 280);
        Body main = v.mainBody!.body!;
        // The physics keeps single precision.
        Assert.Equal(500, main.position.x, 3);
        // The y passed in is 280 and the vehicle's height 60, so the main body stands at 280 - 60
        // = 220.
        Assert.Equal(220, main.position.y, 3);
        Assert.Equal(0, main.rotation);
        foreach (Body b in v.compound!.bodies)
        {
            Assert.Equal(Vec2.zero, b.velocity);
            Assert.Equal(0, b.angularVel);
        }
        Assert.Equal(main.position, new Vec2(v.x, v.y));
        // The two debris pieces of the same scene are not counted here.
        Assert.Equal(3, v.compound.bodies.Count);
        Assert.Equal(2, v.compound.constraints.Count);
        Assert.Equal((140.0, 60.0), (v.totalWidth, v.totalHeight));
    }

    [Fact]
    public void DebrisStaysOutOfTheCompoundAndTheChildPositionsAndSetxyaLeavesItAlone()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        Assert.Equal(2, v.explosionObjects.Count);
        foreach (ExplosionVehicleObject piece in v.explosionObjects)
        {
            Body b = piece.body!;
            Assert.Null(b.compound);
            Assert.False(v.inCompoundChildPositions(b));
            Assert.Null(b.space);
            Vec2 before = b.position;
            v.setxya(new Vec2(900, 100), 0.5);
            Assert.Equal(before, b.position);
        }
    }

    [Fact]
    public void SetxyaTwiceGivesTheSamePoseAndStraightensBentJoints()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        var p = new Vec2(700, 150);
        v.setxya(p, 0.3);
        var first = v.compound!.bodies.Select(b => (b.position, b.rotation)).ToArray();
        // Bend the vehicle, then place it again.
        v.wheels[0].body!.position += new Vec2(13, -7);
        // The bend must leave no trace: if setxya only shifted each body from where it stands, the
        // wheel would carry its 13 and -7 along. The second call shows that placing an already
        // placed vehicle changes nothing.
        v.setxya(p, 0.3);
        v.setxya(p, 0.3);
        var second = v.compound.bodies.Select(b => (b.position, b.rotation)).ToArray();
        for (int i = 0; i < first.Length; i++)
        {
            Assert.Equal(first[i].position.x, second[i].position.x, 3);
            Assert.Equal(first[i].position.y, second[i].position.y, 3);
            Assert.Equal(first[i].rotation, second[i].rotation, 5);
        }
        // The wheel turned with the body about the main body's position.
        Vec2 offset = v.wheels[1].body!.position - p;
        // (45, 25) is the second wheel's offset at rotation 0.
        Assert.Equal(new Vec2(45, 25).rotated(0.3).x, offset.x, 3);
        Assert.Equal(new Vec2(45, 25).rotated(0.3).y, offset.y, 3);
    }

    [Fact]
    public void TwoVehiclesNeverCollideWhateverTheirFilters()
    {
        // The two start 10 apart in x and 30 in y, so they overlap, and a mask of -1 has every bit
        // set. Only something other than the filters can then keep them from colliding.
        TestVehicle a = _r.vehicle(VehicleRig.vehicleScene(), x: 400, y: 280);
        TestVehicle b = _r.vehicle(VehicleRig.vehicleScene(), x: 410, y: 250, type: 15);
        // Filters that would collide with everything.
        foreach (Vehicle v in new[] { a, b })
            foreach (Body body in v.compound!.bodies)
                ((KesPhysSprite)body.userData.parent!).interactionFilter.collisionMask = -1;
        _r.step(120);
        Assert.DoesNotContain(a.bodiesColliding, x => x.compound == b.compound);
        double gap = Math.Abs(a.mainBody!.body!.position.y - b.mainBody!.body!.position.y);
        // Falling through each other, both end on the same floor at nearly equal height; a vehicle
        // resting on the other would stand higher.
        Assert.True(gap < 5, "the second vehicle came to rest inside the first, at " + gap);
    }

    [Fact]
    public void ASceneWithoutWhatAVehicleNeedsIsRefusedAsAWholeAndTheVehicleStaysInert()
    {
        // Two faults at once: the refusal has to check the whole scene and name both in a single
        // error, not stop at the first.
        string scene = VehicleRig.vehicleScene().Replace("name=\"driver\"", "name=\"pilot\"").Replace("<width>140</width>", "<width>wide</width>");
        using var log = LogCapture.Start();
        TestVehicle v = _r.vehicle(scene);
        Assert.Null(v.vehicleScene);
        Assert.Equal(0, KesRegistry.loading);
        string error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error).Message;
        Assert.Contains("vehicles/vehicle16.oel", error);
        Assert.Contains("no object \"driver\"", error);
        Assert.Contains("width is not a number", error);
        // With no scene built, each of these calls must return without throwing.
        _r.step(3);
        v.moveCamera();
        v.crashed();
        v.destroy();
    }

    /// <summary>
    /// Without the powerup an empty device becomes "flash", while a missing attribute stays missing
    /// and another value is kept. With the powerup the empty device stays empty.
    /// </summary>
    [Theory]
    [InlineData(false, "device=\"\"", "flash")]
    [InlineData(true, "device=\"\"", "")]
    [InlineData(false, "", null)]
    [InlineData(false, "device=\"mobile\"", "mobile")]
    public void TheTurboStartJointIsSwitchedOffWithoutThePowerup(bool powerup, string device, string? expected)
    {
        Xml doc = Xml.parse(VehicleRig.vehicleScene(joints: "<weld body1Name=\"body\" body2Name=\"turboStart\" x=\"0\" y=\"0\" " + device + "/>")).firstElement()!;
        var v = new TestVehicle(_r.state, 0, 0, 16) { powerupTurboStart = powerup };
        // xmlLoaded edits the document in place, so the weld is read back from the same doc.
        Assert.True(v.xmlLoaded(doc));
        Xml weld = doc.elementsNamed("joints").First().elementsNamed("weld").First();
        Assert.Equal(expected, weld.get("device"));
    }
}
