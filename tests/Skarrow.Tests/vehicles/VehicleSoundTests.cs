/*
 * Checks engine, skid, turbo and impact sounds by calling the vehicle's sound methods directly and
 * reading its protected state through SoundTestVehicle. The engine and skid channels are static,
 * so every vehicle offers its sound to the same ones, and constructing another vehicle resets
 * them. Tests therefore make all their vehicles first and only then play. The methods that feed
 * these channels work only while KesRegistry.firstUpdate is true, which the constructor sets and
 * Dispose restores.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.display.assets;
using Skarrow.Tests.display.sound;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>A vehicle whose shared channels and step values a test may read and set.</summary>
internal sealed class SoundTestVehicle : Vehicle
{
    public SoundTestVehicle(KesState state, double x, double y, int type = 16) : base(state, x, y, type, -1, true)
    {
    }

    /// <summary>
    /// The static members read state common to all vehicles, while the instance members further
    /// down belong to one vehicle.
    /// </summary>
    public static GkSound? engineChannel => _engineSound;
    public static double engineVolume => _engineSoundVolume;
    public static double enginePitch => _engineSoundPitch;
    public static double engineTargetPitch => _engineSoundTargetPitch;
    public static double engineDoppler => _engineSoundDoppler;
    public static double enginePan => _engineSoundPan;
    public static GkSound? skidChannel => _brakingAndWheelspinSound;
    public static double skidVolume => _brakingAndWheelspinSoundVolume;
    public GkSound? turboSpecialSound => _turboSpecialSound;
    public int turboSpecialSoundFrames => _turboSpecialSoundFrames;
    public double[]? gearsLerp => _engineSoundGearsLerp;
    public int[]? gearsFrames => _engineSoundGearsFrames;
    public double engineSoundMin => _engineSoundMin;
    public double vehicleVelocity { set => _vehicleVelocity = value; }
    public int collidingWheelsCount { set => _collidingWheelsCount = value; }
}

/// <summary>The shared engine and skid channels, the special turbo sound and the impact knock, on the silent mixer.</summary>
[Collection(GamekitCollection.Name)]
public sealed class VehicleSoundTests : IDisposable
{
    /// <summary>
    /// Fields are initialised before the constructor body runs, so the mixer is in place before the
    /// store and the rig are used.
    /// </summary>
    private readonly SoundStatics _mixer = new();
    private readonly MemoryAssetStore _store = new MemoryAssetStore()
        .Clip("sfx/engineTest", 1).Clip("sfx/wheelspin", 1).Clip("sfx/whine", 1)
        .Clip("sfx/vehicleImpact1", 0.2).Clip("sfx/vehicleImpact2", 0.2).Clip("sfx/vehicleImpact3", 0.2);
    private readonly VehicleRig _r;

    public VehicleSoundTests()
    {
        vuz.Assets.UseStore(_store);
        _r = new VehicleRig();
        KesRegistry.firstUpdate = true;
    }

    /// <summary>
    /// One test leaves firstUpdate changed if it fails half way, so it is set back here along with
    /// the sound state, before the rig and the mixer go.
    /// </summary>
    public void Dispose()
    {
        KesRegistry.firstUpdate = true;
        Gk.sound.destroy(forceDestroy: true);
        KesSound.reset();
        _r.Dispose();
        _mixer.Dispose();
    }

    /// <summary>
    /// The scene file is stored before the vehicle is constructed because created() needs it to
    /// build vehicleScene. A test passes other root attributes to choose another sound setup, and
    /// these replace the engine ones.
    /// </summary>
    private SoundTestVehicle build(string rootAttributes = "engineSound=\"engineTest\" engineSoundLerp=\"0.0012\" engineSoundMin=\"0.6\"")
    {
        _r.rig.assets["vehicles/vehicle16.oel"] = VehicleRig.vehicleScene(rootAttributes: rootAttributes);
        var v = new SoundTestVehicle(_r.state, 400, 300);
        _r.state.add(v);
        v.created();
        Assert.NotNull(v.vehicleScene);
        return v;
    }

    /// <summary>An unbuilt vehicle standing at a place: enough to be heard from.</summary>
    private SoundTestVehicle at(double x, double y) => new(_r.state, x, y);

    private static (double x, double y) cameraCentre
    {
        get
        {
            KesCamera c = KesRegistry.mainCamera!;
            return (c.scroll.x + c.width / 2.0, c.scroll.y + c.height / 2.0);
        }
    }

    [Fact]
    public void TheGearTablesComeFromTheVehicleFile()
    {
        SoundTestVehicle v = build();
        v.initEngineSound();
        // The first gear takes the file's engineSoundLerp and each of the next five is 0.0001
        // lower, from 0.0012 down to 0.0007. Rounding removes the floating-point remainder of
        // those subtractions.
        Assert.Equal(new[] { 0.0012, 0.0011, 0.0010, 0.0009, 0.0008, 0.0007 }, v.gearsLerp!.Select(l => Math.Round(l, 6)));
        Assert.Equal(new[] { 70, 90, 110, 140, 170, 200 }, v.gearsFrames);
        Assert.Equal(0.6, v.engineSoundMin);
        v.destroyEngineSound();
        Assert.Null(v.gearsLerp);
    }

    [Fact]
    public void TheLouderOfTwoOpponentsAtEqualDistanceOwnsPitchDopplerAndPan()
    {
        SoundTestVehicle caller = build();
        (double cx, double cy) = cameraCentre;
        // Both stand 200 px from the camera centre, so distance can't decide and the offered
        // volumes 0.5 and 0.9 do.
        SoundTestVehicle left = at(cx - 200, cy), right = at(cx + 200, cy);
        caller.playEngineSound(left, 0.5, 1.2);
        caller.playEngineSound(right, 0.9, 2.0);
        Assert.Equal(2.0, SoundTestVehicle.engineTargetPitch);
        Assert.Equal(KesSoundPosition.pan(right), SoundTestVehicle.enginePan);
        Assert.True(SoundTestVehicle.enginePan > 0);
        Assert.Equal(KesSoundPosition.doppler(right), SoundTestVehicle.engineDoppler);
        // A quieter offer later in the frame changes nothing.
        caller.playEngineSound(left, 0.1, 0.5);
        Assert.Equal(2.0, SoundTestVehicle.engineTargetPitch);
        // The first offer started the channel looped, from the caller's own engine.
        GkSound channel = SoundTestVehicle.engineChannel!;
        Assert.True(channel.looped);
    }

    [Fact]
    public void WithNoOpponentNearTheEngineChannelFallsSilentButKeepsRunning()
    {
        SoundTestVehicle caller = build();
        (double cx, double cy) = cameraCentre;
        // Every construction forgets the channels: the vehicles come first.
        SoundTestVehicle near = at(cx, cy), far = at(cx + 10000, cy);
        caller.playEngineSound(near, 1, 1);
        GkSound channel = SoundTestVehicle.engineChannel!;
        // Repeated offers from out of earshot bring the volume down step by step, and 400 are
        // enough for it to reach exactly 0, as the check below demands.
        for (int i = 0; i < 400; i++)
            caller.playEngineSound(far, 1, 1);
        Assert.Equal(0, SoundTestVehicle.engineVolume);
        Assert.Same(channel, SoundTestVehicle.engineChannel);
        Assert.True(channel.exists);
        Assert.False(channel.playing);
        // An opponent coming near is heard on the same channel again.
        for (int i = 0; i < 4; i++)
            caller.playEngineSound(near, 1, 1);
        Assert.True(channel.playing);
    }

    [Fact]
    public void OnlyTheFirstLogicStepOfAFrameFeedsTheSharedChannels()
    {
        SoundTestVehicle caller = build();
        (double cx, double cy) = cameraCentre;
        SoundTestVehicle near = at(cx, cy);
        KesRegistry.firstUpdate = false;
        caller.playEngineSound(near, 1, 1.5);
        caller.updateBrakingAndWheelspinSound(caller, 1, 1, true);
        // These are the starting values, volume 0 and target pitch 1, so neither call has touched
        // the shared state.
        Assert.Equal((0.0, 1.0), (SoundTestVehicle.engineVolume, SoundTestVehicle.engineTargetPitch));
        Assert.Null(SoundTestVehicle.engineChannel);
        Assert.Equal(0, SoundTestVehicle.skidVolume);
        Assert.Null(SoundTestVehicle.skidChannel);
        KesRegistry.firstUpdate = true;
        caller.playEngineSound(near, 1, 1.5);
        Assert.NotNull(SoundTestVehicle.engineChannel);
    }

    [Fact]
    public void TheLoudestSkidIsKeptAndOnlyTheCallerThatUpdatesAppliesAndDecaysIt()
    {
        SoundTestVehicle player = build();
        (double cx, double cy) = cameraCentre;
        SoundTestVehicle near = at(cx, cy), far = at(cx + 10000, cy);
        // With the last argument false, a call only offers a volume: 0.8 is stored, and the lower
        // 0.1 that follows doesn't replace it.
        player.updateBrakingAndWheelspinSound(near, 0.3, 0.8, false);
        player.updateBrakingAndWheelspinSound(near, 0.2, 0.1, false);
        Assert.Equal(0.8, SoundTestVehicle.skidVolume, 9);
        Assert.Null(SoundTestVehicle.skidChannel);
        // The far vehicle adds nothing audible, so the stored 0.8 stands. The last argument is
        // true here, which first applies 0.8 to the channel and then decays the stored value to
        // 0.76.
        player.updateBrakingAndWheelspinSound(far, 1, 1, true);
        GkSound skid = SoundTestVehicle.skidChannel!;
        Assert.Equal(0.8, skid.volume, 9);
        Assert.Equal(0.8 * 0.95, SoundTestVehicle.skidVolume, 9);
    }

    [Fact]
    public void ANonLoopingSpecialTurboSoundIsHeard300StepsAndComesBack602StepsLater()
    {
        SoundTestVehicle v = build("turboSpecialSound=\"whine\" turboSpecialSoundLoop=\"false\"");
        v.turboing = true;
        v.updateTurboSpecialSound();
        GkSound sound = v.turboSpecialSound!;
        Assert.True(sound.volume > 0);
        int heard = 1;
        // Counted from the step after it started: 300 steps above 0, down to -601, then back to 300.
        for (int i = 1; i <= 1201; i++)
        {
            v.updateTurboSpecialSound();
            if (v.turboSpecialSoundFrames > 0)
                heard++;
            if (i == 300)
                Assert.Equal(0, v.turboSpecialSoundFrames);
            if (i == 301 + 601)
                Assert.Equal(300, v.turboSpecialSoundFrames);
        }
        // The starting step counts 1 and steps 1 to 299 add 299. The counter is back at 300 on
        // step 902 and still at 1 on step 1201, which adds 300 more.
        Assert.Equal(600, heard);
        // Turbo off: it decays, whatever the counter says.
        v.turboing = false;
        for (int i = 0; i < 400; i++)
            v.updateTurboSpecialSound();
        Assert.False(sound.playing);
    }

    [Fact]
    public void ALoopingSpecialTurboSoundPlaysForAsLongAsTheTurboAndAPlayOnceOneIsLeftAlone()
    {
        SoundTestVehicle loop = build("turboSpecialSound=\"whine\" turboSpecialSoundLoop=\"true\"");
        loop.turboing = true;
        for (int i = 0; i < 2000; i++)
            loop.updateTurboSpecialSound();
        Assert.True(loop.turboSpecialSound!.playing);
        // A looping sound never runs its counter down, so it still stands at 300 after 2000 steps.
        Assert.Equal(300, loop.turboSpecialSoundFrames);

        SoundTestVehicle once = build("turboSpecialSound=\"whine\" turboSpecialSoundPlayOnce=\"true\"");
        once.turboing = true;
        once.updateTurboSpecialSound();
        // The per-step update doesn't create a sound marked to play once.
        Assert.Null(once.turboSpecialSound);
    }

    /// <summary>
    /// Stands in the list of camera shake targets so that a shake can be read from its offset.
    /// </summary>
    private sealed class ShakeTarget : IKesShakeTarget
    {
        public vuz.Point shakeOffset { get; } = new(0, 0);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AnImpactIsLouderWithSpeedAndShakesUnlessExactlyOneWheelIsDown(int wheelsDown, bool shakes)
    {
        SoundTestVehicle v = build();
        var target = new ShakeTarget();
        _r.state.shakeCameraTargets!.Add(target);
        // Half way out to the sound radius: the knock is heard at half its volume.
        (double cx, double cy) = cameraCentre;
        SoundTestVehicle near = at(cx + 0.75 * 400, cy);
        v.vehicleVelocity = 500;
        near.vehicleVelocity = 500;
        near.collidingWheelsCount = wheelsDown;
        _r.state.add(near);
        near.playImpactSound();
        // Any of the three impact clips may be the one played, so the search goes by their common
        // name, and Single also fails if two knocks sound at once.
        GkSound knock = Gk.sound.list.members.Single(s => s is { exists: true } && (s.name ?? "").Contains("vehicleImpact"))!;
        // Speed 500 times 0.0017 is 0.85, and half of that for the distance gives 0.425.
        Assert.Equal(500 * 0.0017 * 0.5, knock.volume, 6);
        // The shake reaches the targets only when the state is stepped.
        _r.step();
        Assert.Equal(shakes, target.shakeOffset.x != 0 || target.shakeOffset.y != 0);
    }
}
