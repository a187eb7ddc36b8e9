/*
 * Drives cargo pieces through a small simulated level and checks when they drop, sound, burst or
 * explode, and how wheels react to them. A test describes its objects as markup strings, level
 * builds a rig from them, and stepping the rig advances the physics before the outcome is
 * asserted. Level objects are then fetched by name through the registry, while parts of a vehicle
 * come from its own scene. Sound, random numbers and the emitter lookup counters are static, so
 * the constructor prepares the asset store and seed first and Dispose clears up after each test.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.display.sound;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Cargo riding on vehicles, dropping, bursting and blowing up, and wheels that ignore it.</summary>
[Collection(GamekitCollection.Name)]
public sealed class CarriedCargoTests : IDisposable
{
    /// <summary>
    /// Only the name varies, because the cargo finds its emitter by name.
    /// </summary>
    private static string emitter(string name) =>
        "<e className=\"KesEmitter\" name=\"" + name + "\" x=\"0\" y=\"0\" width=\"10\" height=\"10\" quantity=\"5\" frequency=\"0.05\" gravity=\"50\""
        + " alphaStartMin=\"1\" alphaStartMax=\"1\" alphaEndMin=\"0\" alphaEndMax=\"0\" scaleStartMin=\"1\" scaleStartMax=\"1\""
        + " scaleEndMin=\"0.5\" scaleEndMax=\"0.5\" minRotation=\"0\" maxRotation=\"0\" directionAngle=\"90\" directionAngleRange=\"20\""
        + " distance=\"100\" distanceRange=\"10\" lifespan=\"0.5\" lifespanRange=\"0.2\" frames=\"1\" colorStart=\"0xFF0000\" colorEnd=\"0x0000FF\" gfx=\"none.png\"/>";

    /// <summary>
    /// The first serves the cardboard box and the other three the oil drum, which is why the drum
    /// test expects 3 lookups.
    /// </summary>
    private static readonly string Emitters = emitter("emitterDestroyBox") + emitter("emitterExplosionSmoke")
        + emitter("emitterExplosion") + emitter("emitterExplosionSparks");

    private readonly SoundStatics _mixer = new();
    private readonly MemoryAssetStore _store = new MemoryAssetStore()
        .Clip("sfx/vehicleImpact1", 0.2).Clip("sfx/trashCan", 0.2).Clip("sfx/smashBox", 0.2).Clip("sfx/tireImpact", 0.2)
        .Clip("sfx/explosion1", 0.5).Clip("sfx/explosion2", 0.5).Clip("sfx/explosion3", 0.5);
    /// <summary>
    /// Null until level runs. It holds just the latest rig, so a test that called level twice would
    /// leave the first one undisposed.
    /// </summary>
    private VehicleRig? _r;

    public CarriedCargoTests()
    {
        vuz.Assets.UseStore(_store);
        // A fixed seed makes whatever draws from this generator repeat from run to run.
        Gk.random.seed = 38;
    }

    public void Dispose()
    {
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        _r?.Dispose();
        _mixer.Dispose();
    }

    /// <summary>
    /// With emitters set to false the level holds none, so a box's search for its burst comes up
    /// empty.
    /// </summary>
    private VehicleRig level(string objects, bool emitters = true) =>
        _r = new VehicleRig((emitters ? Emitters : "") + objects);

    /// <summary>
    /// Mask 3 is 1 + 2, so fresh cargo meets both its own group 1 and group 2. Dropping takes bit 1
    /// away and leaves 2.
    /// </summary>
    private static string cargo(string className, string name, double x, double y, string extra = "") =>
        VehicleRig.phys(name, "DYNAMIC", "BOX 30,20", x, y,
            "collisionGroup=\"1\" collisionMask=\"3\" callbackTypes=\"everything,carryObject\" " + extra, className);

    /// <summary>
    /// Needs level to have run. A wrong name or type yields null despite the signature, and shows
    /// up as a null reference at first use.
    /// </summary>
    private T get<T>(string name) where T : class => (KesRegistry.mainCreateObjects!.getObject(name) as T)!;

    /// <summary>
    /// Matches by substring, so "vehicleImpact" also counts "vehicleImpact1". Sounds that no longer
    /// exist are left out, so this is not a tally of everything ever played.
    /// </summary>
    private int started(string sound) =>
        Gk.sound.list.members.Count(s => s is { exists: true } && (s.name ?? "").Contains(sound));

    [Fact]
    public void CargoOnAVehicleNeitherSoundsNorDropsAndTheGroundDropsItWithAKnock()
    {
        VehicleRig r = level(cargo("CarryObject", "crate", 0, 150));
        TestVehicle v = r.vehicle(VehicleRig.vehicleScene());
        var crate = get<CarryObject>("crate");
        r.step(60);
        // It rests on the vehicle's body.
        Assert.InRange(crate.body!.position.y, v.mainBody!.body!.position.y - 30, v.mainBody.body.position.y - 20);
        Assert.False(crate.dropped);
        Assert.Equal(0, started("vehicleImpact1"));

        // Taken off and laid on the ground beside it.
        crate.body.position = new Vec2(600, VehicleRig.FloorTop - 30);
        // Y grows downward, so a positive speed drives the crate into the floor.
        crate.body.velocity = new Vec2(0, 400);
        r.step(10);
        Assert.True(crate.dropped);
        Assert.Equal(1, started("vehicleImpact1"));
        // It no longer meets its own group.
        Assert.Equal(2, crate.interactionFilter.collisionMask);
    }

    [Fact]
    public void AnArielDropsInSilence()
    {
        VehicleRig r = level(cargo("CarryObjectAriel", "parcel", 600, VehicleRig.FloorTop - 40));
        var parcel = get<CarryObjectAriel>("parcel");
        Assert.Equal("", parcel.impactSound);
        r.step(30);
        Assert.True(parcel.dropped);
        // The name has no number here, so any variant of the impact sound would fail the test.
        Assert.Equal(0, started("vehicleImpact"));
    }

    [Fact]
    public void ABoxBurstsInTheStepOfItsFirstGroundContactAndTheEmitterIsLookedUpOnce()
    {
        // The second box starts 40 higher and lands later, so the loop also sees steps where one
        // box has burst and the other has not.
        VehicleRig r = level(cargo("CarryObjectCardboardBox", "box1", 600, VehicleRig.FloorTop - 40)
            + cargo("CarryObjectCardboardBox", "box2", 900, VehicleRig.FloorTop - 80));
        var box1 = get<CarryObjectCardboardBox>("box1");
        var box2 = get<CarryObjectCardboardBox>("box2");
        // The cap of 120 makes a box that never lands fail the asserts below instead of hanging
        // the test.
        for (int i = 0; i < 120 && !(box1.dropped && box2.dropped); i++)
        {
            r.step();
            // Checked after each step: a box that dropped but lived on, or died without dropping,
            // fails at once.
            foreach (CarryObjectCardboardBox box in new[] { box1, box2 })
                Assert.Equal(box.dropped, !box.alive);
        }
        Assert.False(box1.alive || box2.alive);
        // The counter is shared by the class, so two bursts with one lookup prove the second box
        // reused the found emitter.
        Assert.Equal(1, CarryObjectCardboardBox.emitters.lookups);
        Assert.True(started("smashBox") >= 1);
        // Destroying a box forgets the emitter for every box.
        box1.destroy();
        Assert.Equal(0, CarryObjectCardboardBox.emitters.lookups);
    }

    [Fact]
    public void ALevelWithoutTheBurstWarnsOnceAndTheBoxStillBreaks()
    {
        using var log = LogCapture.Start();
        VehicleRig r = level(cargo("CarryObjectCardboardBox", "box1", 600, VehicleRig.FloorTop - 40)
            + cargo("CarryObjectCardboardBox", "box2", 900, VehicleRig.FloorTop - 40), emitters: false);
        r.step(60);
        Assert.False(get<CarryObjectCardboardBox>("box1").alive || get<CarryObjectCardboardBox>("box2").alive);
        // Two boxes break but exactly one warning may name the emitter; none or two would both
        // fail.
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"emitterDestroyBox\""));
    }

    [Fact]
    public void ADrumExplodesWhenItsFuseRunsOutWithOneLookupPerEmitterAndAShakeEvenMuted()
    {
        VehicleRig r = level(cargo("CarryObjectOilDrum", "drum", 400, VehicleRig.FloorTop - 40));
        var drum = get<CarryObjectOilDrum>("drum");
        // Read before the first step, while the fuse still has its full length.
        int fuse = drum.timer;
        Assert.InRange(fuse, 20, 90);
        Assert.Equal("trashCan", drum.impactSound);
        var target = new ShakeTarget();
        r.state.shakeCameraTargets!.Add(target);
        // Muting is static, so the finally block restores it even when a step throws, or later
        // tests would run muted.
        KesSound.SetMuted(true);
        int updates = 0;
        try
        {
            for (int i = 0; i < 200 && drum.alive; i++)
            {
                r.step();
                // The step in which the drum drops counts too, and so does the one in which it
                // explodes. A fuse of 20 therefore gives 21.
                if (drum.dropped)
                    updates++;
            }
        }
        finally
        {
            KesSound.SetMuted(false);
        }
        // Counted from the update of the step it dropped in: the one that finds the fuse at 0.
        Assert.Equal(fuse + 1, updates);
        Assert.False(drum.alive);
        Assert.Equal(3, CarryObjectOilDrum.emitters.lookups);
        // A shake may move the target along one axis alone, so either offset is enough.
        Assert.True(target.shakeOffset.x != 0 || target.shakeOffset.y != 0);
    }

    [Fact]
    public void ADrumCrushedWhileRidingExplodesThoughItNeverDropped()
    {
        VehicleRig r = level("");
        // A light drum on the body under a heavy lid of the same vehicle: squeezed, never touching the ground.
        string drum = VehicleRig.phys("drum", "DYNAMIC", "BOX 40,20", 0, -26,
            "collisionGroup=\"1\" collisionMask=\"3\" density=\"0.01\" callbackTypes=\"everything,carryObject\"", "CarryObjectOilDrum");
        // Group 2 with mask 1 lets the lid press on the drum, whose mask 3 accepts it. Its density
        // is 5000 times the drum's, which gives the squeeze.
        string lid = VehicleRig.phys("lid", "DYNAMIC", "BOX 60,10", 0, -42, "collisionGroup=\"2\" collisionMask=\"1\" density=\"50\"");
        TestVehicle v = r.vehicle(VehicleRig.vehicleScene(extra: drum + lid));
        var d = (CarryObjectOilDrum)v.vehicleScene!.getObject("drum")!;
        for (int i = 0; i < 60 && d.alive; i++)
            r.step();
        // Still not dropped, so the explosion cannot be the end of a fuse started by touching the
        // ground.
        Assert.False(d.dropped);
        Assert.False(d.alive);
    }

    /// <summary>
    /// The plain sprite is the control: the same slab in the same place must register, so the zero
    /// for cargo comes from its class and not from a wheel that missed it.
    /// </summary>
    [Theory]
    [InlineData("CarryObject", 0)]
    [InlineData("KesPhysSprite", 1)]
    public void AWheelRestingOnCargoCountsNoContact(string className, int touching)
    {
        // A still kinematic slab that only the wheels meet: it never touches the ground itself.
        VehicleRig r = level(VehicleRig.phys("slab", "KINEMATIC", "BOX 400,20", 400, VehicleRig.FloorTop - 60,
            "collisionGroup=\"1\" collisionMask=\"2\" callbackTypes=\"everything,carryObject\"", className));
        TestVehicle v = r.vehicle(VehicleRig.vehicleScene(), x: 400, y: VehicleRig.FloorTop - 80);
        r.step(60);
        Wheel wheel = v.wheels[0];
        // Min folds any number of contacts into 1, so the row's 0 or 1 means "none" or "some".
        Assert.Equal(touching, Math.Min(1, wheel.contactCount));
        Assert.Equal(touching == 1, wheel.wasColliding());
        Assert.Equal(touching == 1, wheel.collisionMaterial != null);
        Assert.Equal(touching, Math.Min(1, started("tireImpact")));
        // It rests on the slab all the same.
        Assert.True(wheel.body!.position.y < VehicleRig.FloorTop - 60);
    }

    /// <summary>
    /// The offset starts at zero and has no setter, so a shake has to change the point in place.
    /// </summary>
    private sealed class ShakeTarget : IKesShakeTarget
    {
        public vuz.Point shakeOffset { get; } = new(0, 0);
    }
}
