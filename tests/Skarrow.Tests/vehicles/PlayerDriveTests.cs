using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Platform.Input;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Vehicle 16 driven by the player's step on the test ground, through the host with scripted keys in
/// keyboard mode: what the step produces, measured every step.
/// </summary>
internal sealed class PlayerDrive : IDisposable
{
    public readonly HostHarness h = new();
    public readonly List<string> trace = new();
    public double maxComponent;
    public double maxRotationStep;
    private double? _lastRotation;
    private readonly Func<int> _seedSource;

    public PlayerDrive(double startX = -1200, string layoutFile = "", Action<Dictionary<string, string>>? assets = null,
        Action<HostHarness>? beforeStart = null, string groundFile = VehicleTestGroundState.GROUND, int type = 16)
    {
        // The game object takes its seed from the generator's source when it is made, so the source is what fixes it.
        _seedSource = global::gamekit.Gk.random.seedSource;
        global::gamekit.Gk.random.seedSource = static () => TestGroundSimulation.Seed;
        Dictionary<string, string> a = h.kes.save.assets;
        a[TestGroundScene.FILE] = TestGroundScene.testGround().text();
        foreach (VehicleDesign design in VehicleFleet.DESIGNS)
            a[VehicleScenes.file(design.number)] = VehicleFleet.scene(design).text();
        assets?.Invoke(a);
        Fakes.reset();
        beforeStart?.Invoke(h);
        h.start(1280, 720, () => new PlayerTestGroundState(type, layoutFile: layoutFile, startX: startX, groundFile: groundFile));
        step(20);
    }

    public PlayerTestGroundState state => (PlayerTestGroundState)KesRegistry.state!;
    public Player player => state.player!;

    public void step(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            h.frame(GameHost.FrameTime);
            if (state.player?.mainBody?.body is { } b)
                maxComponent = Math.Max(maxComponent, Math.Max(Math.Abs(b.velocity.x), Math.Abs(b.velocity.y)));
            // The rotation as the step's limit left it, before the driving.
            if (state.player is { } p)
            {
                if (_lastRotation is double last)
                    maxRotationStep = Math.Max(maxRotationStep, Math.Abs(p.limitedRotation - last));
                _lastRotation = p.limitedRotation;
            }
        }
    }

    public void hold(Key key) => h.devices.PressKey(key);
    public void release(Key key) => h.devices.ReleaseKey(key);

    public void Dispose()
    {
        Fakes.reset();
        h.Dispose();
        global::gamekit.Gk.random.seedSource = _seedSource;
    }
}

[Collection(GamekitCollection.Name)]
public sealed class PlayerDriveTests
{
    /// <summary>The scripted run: accelerate, jump, lean back in the air, land, lean back on the flat, brake.</summary>
    private static List<string> run(PlayerDrive d)
    {
        var log = new List<string>();
        Player p = d.player;
        void note(string what) => log.Add(what + " " + p.mainBody!.body!.position + " " + p.mainBody.body.rotation + " " + p.velocityVector);

        d.hold(Key.Up);
        d.step(300);
        note("accelerated");
        d.hold(Key.Space);
        d.step();
        d.release(Key.Space);
        d.step(5);
        note("jumped");
        d.hold(Key.Left);
        d.step(20);
        d.release(Key.Left);
        note("leaned");
        d.step(120);
        note("landed");
        d.hold(Key.Left);
        d.step(60);
        note("wheelie");
        d.release(Key.Left);
        d.release(Key.Up);
        d.hold(Key.Down);
        d.step(60);
        note("braked");
        d.release(Key.Down);
        return log;
    }

    [Fact]
    public void Vehicle_sixteen_drives_jumps_spins_and_brakes_from_the_keys_within_the_bounds()
    {
        using var d = new PlayerDrive(startX: -2500);
        Player p = d.player;
        double x0 = p.x;
        d.hold(Key.Up);
        d.step(180);
        // Close to its top speed within 3 s of a standing start.
        Assert.True(p.velocityVector.x > 0.9 * p.accelerationLimits().topSpeed, "speed after 3 s " + p.velocityVector.x);
        Assert.True(p.x > x0 + 1000);

        // The jump key lifts it off, and it comes down again.
        d.hold(Key.Space);
        d.step();
        d.release(Key.Space);
        Assert.Equal(1, p.jumpTotal);
        d.step(8);
        Assert.True(p.airTime > 0, "not in the air");
        d.step(15);
        int landedAfter = -1;
        for (int i = 0; i < 240 && landedAfter < 0; i++)
        {
            d.step();
            if (p.airTime == 0)
                landedAfter = i;
        }
        Assert.True(landedAfter >= 0, "it never landed");

        // Down brakes a forward run.
        d.step(60);
        double before = p.velocityVector.length;
        d.release(Key.Up);
        d.hold(Key.Down);
        d.step(20);
        Assert.True(p.braking || p.velocityVector.length < before, "no braking");

        Assert.True(d.maxComponent <= 3000 + 1e-6);
        Assert.True(d.maxRotationStep <= 0.2 + 1e-9, "rotation step " + d.maxRotationStep);
    }

    [Fact]
    public void Down_from_a_standstill_backs_it_up_and_down_at_speed_brakes_it()
    {
        using var d = new PlayerDrive(startX: -1500);
        Player p = d.player;
        d.hold(Key.Down);
        d.step(90);
        Assert.True(p.velocityVector.x < -200, "reversing at " + p.velocityVector.x);
        Assert.False(p.braking);
        d.release(Key.Down);
        d.step(60);

        d.hold(Key.Up);
        d.step(120);
        double speed = p.velocityVector.x;
        d.release(Key.Up);
        d.hold(Key.Down);
        int steps = 0;
        while (p.travelingForwards && steps < 180)
        {
            d.step();
            steps++;
            if (p.travelingForwards)
                Assert.True(p.braking, "not braking at step " + steps);
        }
        // The brakes stop it from speed within a second and a half.
        Assert.True(steps < 90, "from " + speed + " it took " + steps + " steps to stop");
    }

    [Fact]
    public void A_higher_turbo_level_lets_it_run_faster()
    {
        double topSpeedAt(double turbo)
        {
            using var d = new PlayerDrive(startX: -2500, layoutFile: PlayerPictureTests.LAYOUT,
                assets: a => a[PlayerPictureTests.LAYOUT] = PlayerPictureTests.layout());
            Player p = d.player;
            p.increaseTurboLevel(turbo, silent: true);
            d.hold(Key.Up);
            d.step(200);
            return p.velocityVector.x;
        }
        double plain = topSpeedAt(0), turbo = topSpeedAt(4);
        Assert.True(turbo > plain + 100, "turbo " + turbo + ", plain " + plain);
    }

    /// <summary>The body's rotation 15 steps into the lean after a jump at speed, with or without the lean.</summary>
    private static double rotationAfterJump(bool lean)
    {
        using var d = new PlayerDrive();
        d.hold(Key.Up);
        d.step(240);
        d.hold(Key.Space);
        d.step();
        d.release(Key.Space);
        d.step(8);
        if (lean)
            d.hold(Key.Left);
        d.step(15);
        return d.player.mainBody!.body!.rotation;
    }

    [Fact]
    public void Leaning_back_in_the_air_turns_the_nose_up()
    {
        double plain = rotationAfterJump(lean: false), leaned = rotationAfterJump(lean: true);
        Assert.True(leaned < plain, "leaned " + leaned + ", not leaned " + plain);
    }

    [Fact]
    public void The_same_keys_and_seed_give_the_same_drive_bit_for_bit()
    {
        List<string> first, second;
        // A drive first, so both compared drives start from what a drive leaves in the shared caches.
        using (var d = new PlayerDrive())
            run(d);
        using (var d = new PlayerDrive())
            first = run(d);
        using (var d = new PlayerDrive())
            second = run(d);
        for (int i = 0; i < first.Count; i++)
            Assert.True(first[i] == second[i], first[i] + "\n" + second[i]);
    }
}
