/*
 * Covers vehicle rules that reach beyond a single vehicle: contact listeners, ground emitters,
 * screen shake, minimap markers and race flags. The first class mostly uses the plain rig, while
 * VehicleRaceFlagTests builds its rig on a TestRaceState and changes that state to steer the
 * vehicle. Both belong to one xUnit collection, so their tests do not run in parallel; the rig
 * works through the static KesRegistry, which parallel tests would overwrite.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

[Collection(GamekitCollection.Name)]
public sealed class VehicleListenerRuleTests : IDisposable
{
    private VehicleRig _r = new();

    public void Dispose() => _r.Dispose();

    [Fact]
    public void ContactsArrivingThroughAnotherVehiclesListenerReachTheirOwnVehicle()
    {
        TestVehicle a = _r.vehicle(VehicleRig.vehicleScene(), x: 0);
        // The rig stores scene text under a file name made from the type, so a second type gives B
        // its own entry. At 600 apart, two vehicles 140 wide do not touch.
        TestVehicle b = _r.vehicle(VehicleRig.vehicleScene(), x: 600, type: 15);
        // B's roof also carries A's body type, so A's listener hears B's hits as well as B's own.
        b.mainBody!.addCallbackType(a.ID + Vehicle.VEHICLE_BODY);
        b.setxya(new Vec2(600, 230), Math.PI);
        _r.step(40);
        Assert.Empty(a.bodiesColliding);
        Assert.False(a.bodyColliding);
        Assert.Equal(0, a.impacts);
        Assert.True(b.bodyColliding);
        Assert.All(b.bodiesColliding, body => Assert.Same(b.mainBody.body, body));
        // A lone vehicle landing on its roof gets one impact; B gets two because the landing
        // reaches it once through each listener.
        Assert.Equal(2, b.impacts);
    }

    [Fact]
    public void GroundNamingAnEmitterTheLevelLacksWarnsOnceAndThrowsNothing()
    {
        _r.Dispose();
        // The floor is 4000 wide around 0 and ends at x 2000. The mud reaches from 1800 to 2200
        // with its top at the same height, so it carries a vehicle placed at that edge.
        _r = new VehicleRig(VehicleRig.phys("mud", "STATIC", "BOX 400,40", 2000, VehicleRig.FloorTop + 20, "emitterName=\"emitterMud\""));
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene(), x: 2000);
        _r.step(60);
        Assert.Equal("emitterMud", v.wheels[0].collisionEmitterName);
        // Capture starts after the settling steps, so the log holds what the two calls below
        // write, and the second must add no warning.
        using var log = LogCapture.Start();
        v.wheelEmitter();
        v.wheelEmitter();
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"emitterMud\""));
    }

    private sealed class ShakeTarget : IKesShakeTarget
    {
        /// <summary>
        /// There is no setter, so a shake has to be written into this one Point, which the test
        /// reads afterwards.
        /// </summary>
        public vuz.Point shakeOffset { get; } = new(0, 0);
    }

    [Fact]
    public void ACrashShakesTheScreenEvenWhenItsSoundDoesNotPlay()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        var target = new ShakeTarget();
        _r.state.shakeCameraTargets!.Add(target);
        // Muting is static state shared with other tests, so the old value is kept and put back
        // even if the crash throws.
        bool muted = KesSound.muted;
        KesSound.SetMuted(true);
        try
        {
            v.crashed();
            _r.step();
        }
        finally
        {
            KesSound.SetMuted(muted);
        }
        Assert.True(target.shakeOffset.x != 0 || target.shakeOffset.y != 0);
    }

    private sealed class Marker : IVehicleMiniMapMarker
    {
        public string? name { get; set; }
        public double updatePosition(double x) => x / 1000;
    }

    [Fact]
    public void TwoOpponentsTakeTwoMarkers()
    {
        // Both markers share a name and a lookup returns the first match. A vehicle renames the
        // marker it takes, so B's lookup passes A's and finds the second. A's repeated call must
        // keep its marker, as none is left under the old name.
        var markers = new List<Marker> { new() { name = "uiMiniMapAi" }, new() { name = "uiMiniMapAi" } };
        _r.Dispose();
        _r = new VehicleRig(state: new TestRaceState { miniMapMarkers = name => markers.FirstOrDefault(m => m.name == name) });
        TestVehicle a = _r.vehicle(VehicleRig.vehicleScene(), x: 0);
        TestVehicle b = _r.vehicle(VehicleRig.vehicleScene(), x: 600, type: 15);
        a.updateMiniMap("uiMiniMapAi");
        b.updateMiniMap("uiMiniMapAi");
        a.updateMiniMap("uiMiniMapAi");
        Assert.All(markers, m => Assert.Equal("uiMiniMapAiUsed", m.name));
    }
}

[Collection(GamekitCollection.Name)]
public sealed class VehicleRaceFlagTests : IDisposable
{
    private readonly TestRaceState _race = new();
    private readonly VehicleRig _r;

    /// <summary>
    /// The rig is built here because a field initializer cannot read another instance field such as
    /// _race.
    /// </summary>
    public VehicleRaceFlagTests() => _r = new VehicleRig(state: _race);

    public void Dispose() => _r.Dispose();

    [Fact]
    public void BeforeTheStartTheWheelsHoldStillAndRevvingOnlyDrainsTraction()
    {
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        _r.step(60);
        double held = v.wheels[0].body!.rotation;
        // The wheel is spun by hand while levelStarted is still false; its rotation must stay at
        // the held value all the same.
        v.wheels[0].body!.angularVel = 20;
        v.accelerating = true;
        _r.step(30);
        Assert.Equal(held, v.wheels[0].body!.rotation, 5);
        Assert.True(v.traction < 0, "revving on the line: " + v.traction);
        // Friction keeps the scene's value of 1 although traction is already below zero. The
        // drained traction takes effect only once the level has started.
        Assert.Equal(1, v.wheels[0].material!.dynamicFriction);

        _race.levelStarted = true;
        _r.step(2);
        Assert.NotEqual(held, v.wheels[0].body!.rotation);
        Assert.Equal(0, v.wheels[0].material!.dynamicFriction);   // the wheels spin off the line
    }

    [Fact]
    public void TheCameraGoesToAVehicleThatIsNotOnScreen()
    {
        var target = new KesCameraTarget(_race, 0, 0);
        // moveCamera finds the camera through the race state, so the target must be set before the
        // call.
        _race.mainCameraTarget = target;
        TestVehicle v = _r.vehicle(VehicleRig.vehicleScene());
        v.moveCamera();
        Assert.Same(v, target.target);
        Assert.Equal(60, target.targetHeight);
        Assert.Equal(1.0 / 60, target.lerp, 12);
    }
}
