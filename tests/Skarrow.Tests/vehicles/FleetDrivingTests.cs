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

    // On the test ground: the ramp's lip, the landing beyond the gap, the low block's underside (a
    // wheel whose centre is below it stands on the landing, not on the block).
    private static readonly double RAMP_LIP = TestGroundScene.RAMP_LIP, LANDING_START = TestGroundScene.LANDING_START,
        LANDING_END = TestGroundScene.LANDING_END, BLOCK_BOTTOM = TestGroundScene.BLOCK_BOTTOM;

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
        // The jump key tapped step after step from the ramp on, until a jump goes off.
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
                steerUpright(d);
            Assert.True(flight < 300, "it never came down: " + main.position);
        }
        d.release(Key.Left);
        d.release(Key.Right);
        return (turned, flight);
    }

    /// <summary>
    /// A player's hands in the air: lean towards the nearest upright pose, easing off so the spin dies
    /// out on it (the lean's push is only known from the spin it makes).
    /// </summary>

    private static void steerUpright(PlayerDrive d)
    {
        Body main = d.player.mainBody!.body!;
        double off = Math.IEEERemainder(main.rotation, 2 * Math.PI);
        double wanted = Math.Clamp(-4 * off, -8, 8);
        d.release(Key.Left);
        d.release(Key.Right);
        if (main.angularVel < wanted - 0.5)
            d.hold(Key.Right);
        else if (main.angularVel > wanted + 0.5)
            d.hold(Key.Left);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void It_climbs_the_slope_jumps_the_ramp_and_lands_on_its_wheels_beyond_the_gap(int type)
    {
        using var d = new PlayerDrive(startX: 1250, type: type);
        Player p = d.player;
        Body main = p.mainBody!.body!;
        int joined = p.compound!.constraints.Count(c => c.space != null);
        rampJump(d, lean: false, level: true);
        string at() => main.position + " turned " + main.rotation + ", " + p.wheels.Count(w => w.colliding()) + " wheels down";
        // The first touch after the flight is a wheel's, not the nose's or the roof's.
        Assert.True(p.wheels.Any(w => w.colliding()), "it came down on its body at " + at());
        d.release(Key.Up);
        for (int i = 0; i < 90; i++)
        {
            steerUpright(d);
            d.step();
        }
        d.release(Key.Left);
        d.release(Key.Right);
        d.step(30);
        // On the landing itself, past the gap and not on top of the low block: every wheel on it.
        Assert.True(p.x > LANDING_START - 100 && p.x < LANDING_END, "it came down at " + at());
        foreach (Wheel w in p.wheels)
            Assert.True(w.colliding() && w.body!.position.y > BLOCK_BOTTOM, "a wheel stands at " + w.body!.position + ": " + at());
        Assert.True(Math.Cos(main.rotation) > 0.9, "it came to rest at " + at());
        Assert.Equal((0, 0, 0), (p.crashTotal, p.crashedCounter, p.crashedCounterSelfRights));
        Assert.Equal(joined, p.compound.constraints.Count(c => c.space != null));
        Assert.True(d.maxRotationStep <= p.MAX_ANGULAR_DIFFERENCE + 1e-6, "rotation step " + d.maxRotationStep);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Leaning_back_through_the_ramp_jump_makes_a_back_flip(int type)
    {
        using var d = new PlayerDrive(startX: 1250, type: type);
        (double turned, int flight) = rampJump(d, lean: true);
        // The stunts count a back flip once the nose has gone over backwards by half a turn in the air.
        Assert.True(d.player.backFlipTotal >= 1 && turned < -Math.PI,
            "the lean turned it " + turned + " rad in a flight of " + flight + " steps, " + d.player.backFlipTotal + " back flips");
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Leaning_back_at_speed_holds_a_back_wheelie_without_going_over(int type)
    {
        using var d = new PlayerDrive(startX: -2500, type: type);
        Player p = d.player;
        Body main = p.mainBody!.body!;
        d.hold(Key.Up);
        d.step(60);
        d.hold(Key.Left);
        int run = 0, longest = 0;
        double highest = 0;
        for (int i = 0; i < 150; i++)
        {
            d.step();
            run = p.wheels[0].colliding() && !p.wheels[^1].colliding() ? run + 1 : 0;
            longest = Math.Max(longest, run);
            highest = Math.Min(highest, main.rotation);
        }
        Assert.True(longest >= 90, "on the rear wheel alone for " + longest + " steps at most");
        Assert.True(highest > -Math.PI / 2, "it went over backwards: " + highest);
    }

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void Left_on_its_roof_it_is_pushed_up_and_the_lean_turns_it_onto_its_wheels(int type)
    {
        using var d = new PlayerDrive(startX: -1500, type: type);
        Player p = d.player;
        Body main = p.mainBody!.body!;
        d.step(30);
        // Turned over in the air a little at a time: the step lets the rotation change 0.2 rad at most.
        Vec2 above = main.position - new Vec2(0, 80);
        for (int k = 1; k <= 20; k++)
        {
            p.setxya(above, Math.PI * k / 20);
            d.step();
        }
        for (int i = 0; i < 300 && p.crashedCounterSelfRights == 0 && Math.Cos(main.rotation) < 0.9; i++)
            d.step();
        // Some fall back onto their wheels from the roof by themselves; the others get the push.
        if (p.crashedCounterSelfRights == 1)
        {
            // Up in the air, the lean turns it the rest of the way round.
            for (int i = 0; i < 200 && !(p.airTime == 0 && p.colliding && i > 10); i++)
            {
                steerUpright(d);
                d.step();
            }
            d.release(Key.Left);
            d.release(Key.Right);
        }
        else if (Math.Cos(main.rotation) < 0.9)
        {
            // Lying on its roof on a wheel: the accelerator rolls it, and the wheelie joint turns it back.
            d.hold(Key.Up);
            for (int i = 0; i < 240 && Math.Cos(main.rotation) < 0.9; i++)
                d.step();
            d.release(Key.Up);
        }
        d.step(120);
        Assert.True(Math.Cos(main.rotation) > 0.9 && p.wheels.All(w => w.colliding()),
            "it lies at " + main.rotation + " with " + p.wheels.Count(w => w.colliding()) + " wheels down");
        Assert.Equal(0, p.crashTotal);
    }

    public static IEnumerable<object[]> Loaded() =>
        VehicleFleet.DESIGNS.Where(d => d.has(VehicleExtras.Load)).Select(d => new object[] { d.number });

    [Theory]
    [MemberData(nameof(Loaded))]
    public void Its_loose_load_stays_aboard_through_a_full_throttle_start_and_three_seconds_on_the_flat(int type)
    {
        using var d = new PlayerDrive(startX: -2500, type: type);
        Player p = d.player;
        Body main = p.mainBody!.body!;
        Body load = ((kestrow.KesPhysSprite)p.vehicleScene!.getObject("load")!).body!;
        d.step(60);
        Vec2 put = main.worldPointToLocal(load.position);
        // The body's frame is centred on the main body; the bed runs from the tailgate to the cab.
        VehicleDesign design = VehicleFleet.design(type);
        (double rear, double front, double _) = design.bed;
        double half = 14;
        (double lo, double hi) = (design.place(rear, 0).x + half - 4, design.place(front, 0).x - half + 4);
        d.hold(Key.Up);
        for (int i = 0; i < 180; i++)
        {
            d.step();
            Vec2 at = main.worldPointToLocal(load.position);
            // Sliding along the bed is fine; lifting off it or passing the tailgate is falling off.
            Assert.True(at.x > lo && at.x < hi && Math.Abs(at.y - put.y) < 4,
                "after " + i + " steps the load is at " + at + " on a bed from " + lo + " to " + hi + " at " + put.y);
        }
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
