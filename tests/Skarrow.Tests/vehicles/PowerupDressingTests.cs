/*
 * Checks how a vehicle's powerup dressing is hidden, faded in, lit and let go. Each test composes
 * a scene as XML from the sprite, rocket and joint strings, and the vehicle helper stores it,
 * builds a DressedTestVehicle with the chosen powerup numbers and finishes its loading. Loading
 * sets up the dressing through initPowerups, and each update then runs updatePowerups. Tests
 * advance time by whole game steps, 60 to the second, and read existence, alpha, emitter frequency
 * and collision settings. Sound, assets and random numbers are static state, so the constructor
 * sets them up and Dispose clears the sound.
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

/// <summary>A vehicle that sets its powerups by number and runs the dressing's step; an opponent fades in.</summary>
internal sealed class DressedTestVehicle : Vehicle
{
    private readonly int[] _powerups;
    private readonly bool _opponent;

    public DressedTestVehicle(KesState state, double x, double y, bool opponent, params int[] powerups)
        : base(state, x, y, 16, -1, true)
    {
        _opponent = opponent;
        _powerups = powerups;
        // Has to come after _powerups is assigned, because the override loops over the array and
        // would throw on null.
        setPowerups();
    }

    /// <summary>
    /// Reads false until the base constructor has returned, since the field is assigned after it.
    /// </summary>
    protected override bool fadesInPowerups => _opponent;

    /// <summary>
    /// The base runs first, so whatever it sets, the listed numbers end up switched on.
    /// </summary>
    public override void setPowerups()
    {
        base.setPowerups();
        foreach (int p in _powerups)
            setPowerup(p, true);
    }

    /// <summary>
    /// The dressing is looked up among the scene's objects, so without a scene both this and the
    /// update leave it alone.
    /// </summary>
    public override void loaded(KesCreateObjects? builder)
    {
        base.loaded(builder);
        if (vehicleScene != null)
            initPowerups();
    }

    public override void update()
    {
        base.update();
        if (vehicleScene != null)
            updatePowerups();
    }

    /// <summary>
    /// Gives null both for a name the scene lacks and for an object that is no GkSprite; the scene
    /// itself must be loaded.
    /// </summary>
    public GkSprite? flame(string name) => vehicleScene!.getObject(name) as GkSprite;
    public int airJumpTicks => _airJumpSpriteTicks;
}

/// <summary>The powerup dressing, the flames and the turbo-start rocket of a vehicle on a level.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PowerupDressingTests : IDisposable
{
    /// <summary>
    /// Field initializers run in this order before the constructor body, so the rig already exists
    /// when the store is installed and the seed is set.
    /// </summary>
    private readonly SoundStatics _mixer = new();
    private readonly MemoryAssetStore _store = new MemoryAssetStore().Clip("sfx/upgradeTurbo", 0.2);
    private readonly VehicleRig _r = new();

    public PowerupDressingTests()
    {
        vuz.Assets.UseStore(_store);
        // A fixed seed makes the random draws the same on every run.
        Gk.random.seed = 5;
    }

    /// <summary>
    /// Sounds are destroyed first, while the rig and the mixer still exist, so none is left in the
    /// static Gk.sound for the next test.
    /// </summary>
    public void Dispose()
    {
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        _r.Dispose();
        _mixer.Dispose();
    }

    private static string sprite(string name, double x, double y) =>
        "<s className=\"KesAttachedSprite\" name=\"" + name + "\" x=\"" + VehicleRig.n(x) + "\" y=\"" + VehicleRig.n(y)
        + "\" body1Name=\"body\" color=\"0x336699\"/>";

    /// <summary>
    /// The frequency of 0.05 written here is what the player's test expects to find unchanged; an
    /// opponent's exhaust is switched to the silent value on loading.
    /// </summary>
    private const string Exhaust =
        "<e className=\"KesAttachedEmitter\" name=\"emitterTurboStart\" bodyName=\"turboStart\" x=\"20\" y=\"-25\" width=\"4\" height=\"4\""
        + " quantity=\"0\" frequency=\"0.05\" gravity=\"0\" alphaStartMin=\"1\" alphaStartMax=\"1\" alphaEndMin=\"0\" alphaEndMax=\"0\""
        + " scaleStartMin=\"1\" scaleStartMax=\"1\" scaleEndMin=\"1\" scaleEndMax=\"1\" minRotation=\"0\" maxRotation=\"0\""
        + " directionAngle=\"180\" directionAngleRange=\"10\" distance=\"50\" distanceRange=\"0\" lifespan=\"0.3\" lifespanRange=\"0\""
        + " frames=\"1\" colorStart=\"0xFFFFFF\" colorEnd=\"0xFFFFFF\" gfx=\"none.png\"/>";

    private static readonly string Rocket =
        VehicleRig.phys("turboStart", "DYNAMIC", "BOX 30,10", 40, -25,
            "collisionGroup=\"16\" collisionMask=\"1\" density=\"0.1\" callbackTypes=\"everything,carryObject\"", "CarryObject")
        + Exhaust;

    /// <summary>
    /// The device is empty here, and the test without powerups looks for the value that replaces
    /// it.
    /// </summary>
    private const string RocketJoint =
        "<weld name=\"jointTurboStart\" body1Name=\"body\" body2Name=\"turboStart\" x=\"40\" y=\"-20\" device=\"\"/>";

    /// <summary>
    /// The name superBrakes stands twice on purpose of the check below: two sprites share it, and
    /// both must go when the powerup is not held.
    /// </summary>
    private static readonly string AllDressing = string.Concat(
        new[] { "cashMagnet", "wheelieBoost", "emitterWheelieBoost1", "emitterWheelieBoost2", "perfectLandingBoost",
                "emitterPerfectLandingBoost", "cashBoost", "superTurbo", "superSpin", "superJump", "superBrakes", "superBrakes",
                "superTraction", "airJump", "emitterAirJump", "airDrop", "emitterAirDrop" }
            .Select((name, i) => sprite(name, -50 + 6 * i, -20)));

    private DressedTestVehicle vehicle(string extra, bool opponent, params int[] powerups)
    {
        // The scene must be stored before the vehicle is built, as its loading reads this path.
        // The joint is written even when the extra objects hold no rocket for it.
        _r.rig.assets["vehicles/vehicle16.oel"] = VehicleRig.vehicleScene(extra: extra, joints: RocketJoint);
        var v = new DressedTestVehicle(_r.state, 400, VehicleRig.FloorTop - 20, opponent, powerups);
        _r.state.add(v);
        v.created();
        Assert.NotNull(v.vehicleScene);
        return v;
    }

    /// <summary>Logic steps as the game runs them: tweens, then the state.</summary>
    private void steps(int count)
    {
        for (int i = 0; i < count; i++)
            Gk.game!.step();
    }

    private static double seconds(int step) => step / 60.0;

    [Fact]
    public void WithoutPowerupsEveryDressingGoesAndTheRocketIsNeverJoined()
    {
        DressedTestVehicle v = vehicle(AllDressing + Rocket, opponent: false);
        // Walks the objects themselves instead of asking by name, so the second sprite of a shared
        // name is checked too. The driver is no powerup and is left out.
        foreach (object o in v.vehicleScene!.objects!)
            if (o is KesAttachedSprite { name: string n } s && n != "driver")
                Assert.False(s.exists, n + " stays");
        Assert.Null(v.turboStartSprite);
        Assert.False(((KesPhysSprite)v.vehicleScene.getObject("turboStart")!).exists);
        Assert.Equal("flash", v.vehicleScene.xml!.elementsNamed("joints").First().elements().First(j => j.get("name") == "jointTurboStart").get("device"));
    }

    [Fact]
    public void AnOpponentWhoseOnlyPowerupIsTheTurboStartFadesItInLightsItAndLetsItGoAfterSixSeconds()
    {
        DressedTestVehicle v = vehicle(AllDressing + Rocket, opponent: true, 7);
        KesPhysSprite rocket = v.turboStartSprite!;
        KesEmitter exhaust = v.turboStartEmitter!;
        Assert.Equal(Vehicle.TURBO_START_SILENT_FREQUENCY, exhaust.frequency);
        Assert.False(v.flame("cashMagnet")!.exists);

        // A value of -1 means not seen yet, and each step is noted the first time it occurs. An
        // event that never comes stays negative and fails its range check.
        int litAt = -1, detachedAt = -1, fadeStartedAt = -1;
        // Seven seconds, or 420 steps, is the limit; the loop ends sooner, at the step where the
        // rocket comes off.
        for (int step = 1; step <= 7 * 60 && detachedAt < 0; step++)
        {
            steps(1);
            if (fadeStartedAt < 0 && rocket.alpha > 0 && rocket.alpha < 1)
                fadeStartedAt = step;
            if (litAt < 0 && exhaust.frequency == Vehicle.TURBO_START_BURNING_FREQUENCY)
                litAt = step;
            if (!v.powerupTurboStart)
                detachedAt = step;
        }
        Assert.InRange(seconds(fadeStartedAt), 4.0, 4.05);
        Assert.InRange(seconds(litAt), 4.24, 4.27);
        Assert.Equal(1, rocket.alpha, 6);
        Assert.InRange(seconds(detachedAt), 6.0, 6.52);
        // Off the vehicle: afloat, spinning, in the detached group; the joint lets go.
        Body b = rocket.body!;
        Assert.Equal(0, b.gravMass);
        Assert.InRange(b.angularVel, -8.5, -2.5);
        Assert.Equal((4, -7), (rocket.interactionFilter.collisionGroup, rocket.interactionFilter.collisionMask));
        // The joint is still in the scene, but a maximum force of 0.001 can no longer hold the
        // rocket.
        Assert.Equal(0.001, v.vehicleScene!.getJoint("jointTurboStart")!.maxForce);

        // Pushed while the exhaust burns, then silent after 2.5 s, and it starts to fall.
        steps(60);
        Assert.NotEqual(Vehicle.TURBO_START_SILENT_FREQUENCY, exhaust.frequency);
        steps(100);
        // 60 + 100 steps are about 2.67 s after the rocket came off, just past the 2.5 s of
        // burning.
        Assert.Equal(Vehicle.TURBO_START_SILENT_FREQUENCY, exhaust.frequency);
        Assert.Equal(Vehicle.TURBO_START_GRAVITY_MASS, b.gravMass);

        // A second call changes nothing.
        b.gravMass = 0.5;
        // The mass was set to 0.5 by hand as a marker: a call that ran again would put it back to
        // 0.
        v.powerupTurboStartOff();
        Assert.Equal((0.5, 4), (b.gravMass, rocket.interactionFilter.collisionGroup));
    }

    /// <summary>
    /// The fade's completion normally lights the exhaust. Calling it by hand after the detachment
    /// gives the late order without waiting for the tween.
    /// </summary>
    [Fact]
    public void AFadeInEndingAfterTheRocketCameOffLeavesTheExhaustAlone()
    {
        DressedTestVehicle v = vehicle(Rocket, opponent: true, 7);
        v.powerupTurboStartOff();
        v.powerupTurboStartTweenComplete();
        Assert.Equal(Vehicle.TURBO_START_SILENT_FREQUENCY, v.turboStartEmitter!.frequency);
    }

    [Fact]
    public void ThePlayersDressingShowsAsTheFileHasItAndItsExhaustRunsAtOnce()
    {
        DressedTestVehicle v = vehicle(AllDressing + Rocket, opponent: false, 1, 7);
        GkSprite magnet = v.flame("cashMagnet")!;
        // 300 steps are five seconds, past the time at which an opponent's dressing has faded in,
        // so a fade wrongly started here would have come to light.
        steps(300);
        Assert.True(magnet.exists);
        Assert.Equal(1.0, magnet.alpha);
        Assert.Equal(0.05, v.turboStartEmitter!.frequency);
    }

    [Fact]
    public void AnAirFlameLitOnceBurns40StepsAndARelightNeitherReplaysItsSoundNorExtendsIt()
    {
        DressedTestVehicle v = vehicle(AllDressing, opponent: false, 11);
        GkSprite flame = v.flame("emitterAirJump")!;
        Assert.Equal(0, flame.alpha);
        Assert.Equal("add", flame.blend);
        v.powerupAirJumpOn();
        Assert.True(v.powerupAirJumpIsOn());
        // Counts afresh at each call the sounds that still exist, so a replay would show as a
        // second one.
        int sounds() => Gk.sound.list.members.Count(s => s is { exists: true } && (s.name ?? "").Contains("upgradeTurbo"));
        Assert.Equal(1, sounds());
        int burning = 0;
        for (int i = 0; i < 60; i++)
        {
            steps(1);
            if (i == 10)
                v.powerupAirJumpOn();
            if (v.powerupAirJumpIsOn())
                burning++;
        }
        // The relight comes after the eleventh step; had it restarted the time, the flame would
        // have burned for about 11 + 40 = 51 steps.
        Assert.Equal(40, burning);
        Assert.Equal(1, sounds());
        Assert.False(v.powerupAirJumpIsOn());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WheelieFlamesWithoutTheirPipeStayAsTheFileShowsThemUnlessThePowerupIsHeld(bool held)
    {
        // The scene has both flames but no wheelieBoost sprite, the pipe they belong to.
        string flames = sprite("emitterWheelieBoost1", -60, 0) + sprite("emitterWheelieBoost2", -60, 5);
        DressedTestVehicle v = held ? vehicle(flames, opponent: false, 6) : vehicle(flames, opponent: false);
        steps(3);
        GkSprite f = v.flame("emitterWheelieBoost1")!;
        Assert.True(f.exists);
        // Holding the powerup puts the flame out until it is lit; without it the alpha stays at
        // the 1 the file gives.
        Assert.Equal(held ? 0 : 1, f.alpha);
        if (!held)
            return;
        v.powerupWheelieBoostOn();
        Assert.True(v.powerupWheelieBoostIsOn());
        Assert.InRange(f.alpha, 0.8, 1);
        // This flame lasts a single step, so it has to be lit again on each step it should burn.
        steps(1);
        Assert.False(v.powerupWheelieBoostIsOn());
    }

    [Fact]
    public void AFlameTheFileLacksIsReportedOnceAndNothingThrows()
    {
        // Capture starts before the vehicle is built, so a warning given while loading is counted
        // as well. The five steps and the attempt to light the flame must not add another.
        using var log = LogCapture.Start();
        DressedTestVehicle v = vehicle(sprite("perfectLandingBoost", 0, 0), opponent: false, 9);
        steps(5);
        v.powerupPerfectLandingBoostOn();
        Assert.False(v.powerupPerfectLandingBoostIsOn());
        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("\"emitterPerfectLandingBoost\"")
            && l.Message.Contains("vehicle16.oel"));
    }
}
