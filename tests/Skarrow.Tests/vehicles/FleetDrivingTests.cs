using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>
/// Every vehicle driven by the player's step from the keys on the test ground: its masses must suit the
/// fixed pushes of the driving code, so each one gets going, climbs, jumps, flips and stays whole.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class FleetDrivingTests
{
    public static IEnumerable<object[]> Vehicles() => Enumerable.Range(1, 16).Select(n => new object[] { n });


    // Where the test ground's slope starts, the ramp's lip and the landing beyond the gap.
    private const double RAMP_LIP = 2830, LANDING_START = 3325, LANDING_END = 4525, LANDING_TOP = 812;

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void It_stands_still_then_reaches_nine_tenths_of_its_top_speed_on_the_flat(int type)
    {
        using var d = new PlayerDrive(startX: -2500, type: type);
        Player p = d.player;
        d.step(150);
        Vec2 rest = p.mainBody!.body!.position;
        d.step(60);
        Assert.True(Vec2.distance(rest, p.mainBody.body.position) < 0.5, "it crept " + Vec2.distance(rest, p.mainBody.body.position) + " px");

        d.hold(Key.Up);
        double top = p.accelerationLimits().topSpeed;
        int steps = 0;
        while (p.velocityVector.length < 0.9 * top && steps < 180)
        {
            d.step();
            steps++;
        }
        Assert.True(steps < 180, "after 3 s it runs at " + p.velocityVector.length + " of " + top);
        Assert.True(d.maxComponent <= p.MAX_VELOCITY + 1e-6);
    }

    /// <summary>Up the slope and over the plateau, then the jump key on the ramp; with the lean held through the flight.</summary>
    private static (double turned, int flight) rampJump(PlayerDrive d, bool lean, bool level = false)
    {
        Player p = d.player;
        Body main = p.mainBody!.body!;
        d.hold(Key.Up);
        for (int i = 0; i < 600 && p.x < RAMP_LIP; i++)
            d.step();
        Assert.True(p.x >= RAMP_LIP, "it stopped at x " + p.x + " on the way up");
        // The jump key tapped step after step from the ramp on, until a jump goes off (off the ramp, or
        // off the plateau for the vehicles the slope's crest throws over the ramp).
        int jumps = p.jumpTotal;
        for (int i = 0; p.jumpTotal == jumps && p.x < LANDING_START; i++)
        {
            if (p.x > RAMP_LIP && i % 2 == 0)
                d.hold(Key.Space);
            else
                d.release(Key.Space);
            d.step();
        }
        d.release(Key.Space);
        Assert.True(p.jumpTotal > jumps, "no jump went off before the landing");
        while (p.airTime == 0 && p.x < LANDING_START)
            d.step();
        if (lean)
            d.hold(Key.Left);
        double start = main.rotation, turned = 0;
        int flight = 0;
        while (flight < 20 || p.colliding == false)
        {
            d.step();
            flight++;
            turned = Math.Min(turned, main.rotation - start);
            if (level)
            {
                // A player keeps the nose level for the landing.
                if (main.rotation > 0.1) { d.release(Key.Right); d.hold(Key.Left); }
                else if (main.rotation < -0.1) { d.release(Key.Left); d.hold(Key.Right); }
                else { d.release(Key.Left); d.release(Key.Right); }
            }
            Assert.True(flight < 300, "it never came down: " + main.position);
        }
        d.release(Key.Left);
        d.release(Key.Right);
        return (turned, flight);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void It_climbs_the_slope_and_jumps_the_ramp_over_the_gap(int type)
    {
        using var d = new PlayerDrive(startX: 1250, type: type);
        Player p = d.player;
        rampJump(d, lean: false, level: true);
        d.release(Key.Up);
        d.step(60);
        Body main = p.mainBody!.body!;
        // Over the gap, on the landing or on the low block above it, and still whole.
        Assert.True(p.x > LANDING_START && p.x < LANDING_END && main.position.y < LANDING_TOP,
            "it came down at " + main.position + " turned " + main.rotation + " with " + p.wheels.Count(w => w.colliding()) + " wheels down");
        Assert.True(d.maxRotationStep <= p.MAX_ANGULAR_DIFFERENCE + 1e-6, "rotation step " + d.maxRotationStep);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Leaning_back_through_the_ramp_jump_turns_a_full_back_flip(int type)
    {
        using var d = new PlayerDrive(startX: 1250, type: type);
        (double turned, int flight) = rampJump(d, lean: true);
        Assert.True(turned <= -2 * Math.PI, "the lean turned it " + turned + " rad in a flight of " + flight + " steps");
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void At_the_velocity_bound_every_wheel_stays_in_its_suspension(int type)
    {
        using var sim = new TestGroundSimulation();
        TestVehicle v = sim.fleetVehicle(type, x: -2400);
        sim.step(60);
        TestGroundSimulation.push(v, new Vec2(3000, 0));
        Body main = v.mainBody!.body!;
        int joined = v.compound!.constraints.Count(c => c.space != null);
        var anchors = v.wheels.Select(w => main.worldPointToLocal(w.body!.position)).ToArray();
        double worst = 0;
        for (int i = 0; i < 40; i++)
        {
            sim.step();
            for (int k = 0; k < v.wheels.Count; k++)
                worst = Math.Max(worst, Vec2.distance(anchors[k], main.worldPointToLocal(v.wheels[k].body!.position)));
        }
        // The suspension lets a wheel travel up to 16 px; a wheel pulled further is leaving its joints.
        Assert.True(worst < 24, "a wheel moved " + worst + " px from where it hangs");
        Assert.Equal(joined, v.compound.constraints.Count(c => c.space != null));
    }
}
