/*
 * Checks the player's driving step: speed and rotation limits, the order of its parts, and the
 * locks on jumping. The formulas are called as static methods with plain numbers, while the rest
 * runs a TestPlayer on the rig with control values set by hand. The constructor marks the level as
 * started, so a test of the start line has to clear that flag before it steps. TestPlayer's calls
 * list and atStunts hook let a test look inside a step that is still running.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

[Collection(GamekitCollection.Name)]
public sealed class PlayerDrivingTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public PlayerDrivingTests() => _rig.race.levelStarted = true;

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The default height starts the vehicle just above the floor; the air tests pass a y far above
    /// it so that it stays in flight.
    /// </summary>
    private TestPlayer player(double y = VehicleRig.FloorTop - 20) =>
        _rig.player((s, x, py) => new TestPlayer(s, x, py), y: y);

    private static Body body(Player p) => p.mainBody!.body!;

    [Fact]
    public void Above_turbo_level_nine_the_half_step_term_is_dropped()
    {
        // At level 8.9 the second argument adds 0.5 * 0.37 to 0.36, which makes 0.545. At 9.5 it
        // adds nothing, so the higher level gives the larger ratio only when that argument is
        // zero.
        Assert.Equal(0.38, Player.turboSpeedRatio(9.5, 0.5));
        Assert.Equal(0.36 + 0.5 * (0.36 + (0.38 - 0.36) * 0.5), Player.turboSpeedRatio(8.9, 0.5), 12);
        Assert.True(Player.turboSpeedRatio(9.5, 0) < Player.turboSpeedRatio(8.9, 0));
        Assert.Equal(0, Player.turboSpeedRatio(0, 0));
    }

    [Fact]
    public void The_angle_joint_eases_by_a_tenth_of_the_whole_gap()
    {
        var seen = new List<double>();
        double f = 0.0001;
        for (int i = 0; i < 20; i++)
        {
            // The gap is cut to a whole number before the tenth is taken. From 0.0001 the gap of
            // 2.9499 counts as 2 and adds 0.2; from 1.0001 it counts as 1 and adds 0.1; at 2.0001
            // it counts as 0, so the value stops short of 2.95.
            f = Player.easeTruncated(f, 2.95);
            seen.Add(Math.Round(f, 4));
        }
        Assert.Equal(new[] { 0.2001, 0.4001, 0.6001, 0.8001, 1.0001, 1.1001, 1.2001, 1.3001, 1.4001, 1.5001,
            1.6001, 1.7001, 1.8001, 1.9001, 2.0001, 2.0001 }, seen.GetRange(0, 16));
    }

    [Fact]
    public void Before_the_start_the_vehicle_is_held_on_the_line()
    {
        _rig.race.levelStarted = false;
        TestPlayer p = player();
        _rig.controls.accelerateValue = 1;
        _rig.step(90);
        Assert.True(body(p).velocity.length < 1, "it moved at " + body(p).velocity.length);
    }

    [Fact]
    public void Velocity_and_rotation_are_clipped_within_the_recordings_range()
    {
        TestPlayer p = player();
        _rig.step(30);
        Body b = body(p);
        // This first call stores the rotation that the next one measures its 0.2 limit from.
        p.limitVelocity(true);
        double before = b.rotation;
        b.rotation = before + 0.5;
        b.velocity = new Vec2(5000, -4000);
        b.angularVel = 35;
        p.limitVelocity(true);
        Assert.Equal(before + 0.2, b.rotation, 6);
        Assert.Equal(new Vec2(3000, -3000), b.velocity);
        Assert.Equal(20, b.angularVel, 6);
        b.rotation = b.rotation - 0.5;
        // With false the rotation is neither clipped nor stored: it stays at before + 0.2 - 0.5,
        // and the old rotation keeps its value.
        p.limitVelocity(false);
        Assert.Equal(before + 0.2, p.limitOldRotation, 6);
        Assert.Equal(before - 0.3, b.rotation, 6);
    }

    [Fact]
    public void Velocity_is_clipped_at_both_ends_of_the_step()
    {
        TestPlayer p = player();
        _rig.step(30);
        var seen = new List<double>();
        // The hook runs in mid-step. It records the speed left by the first clip, then sets 9000
        // again so that only a second clip can bring it down to 3000.
        p.atStunts = pl => { seen.Add(body(pl).velocity.x); body(pl).velocity = new Vec2(9000, 0); };
        body(p).velocity = new Vec2(9000, 0);
        _rig.step();
        Assert.True(seen[0] <= 3000 + 1e-6);
        Assert.Equal(3000, body(p).velocity.x, 6);
    }

    [Fact]
    public void The_step_calls_the_race_parts_in_order()
    {
        TestPlayer p = player();
        _rig.step(30);
        var calls = new List<string>();
        p.calls = calls;
        // The recording has counted this step by the time the stunts run.
        int steps = p.recordingSteps;
        // The hook runs once "stunts" is already in the list, so the entry goes in before the last
        // one. It is added only if the recording has counted this step.
        p.atStunts = _ =>
        {
            if (p.recordingSteps == steps + 1)
                calls.Insert(calls.Count - 1, "recording");
        };
        _rig.step();
        Assert.Equal(new[] { "rocketSound", "recording", "stunts", "crashed", "engineSound" }, calls);

        calls.Clear();
        _rig.race.levelFinished = true;
        _rig.step();
        Assert.Equal(new[] { "rocketSound", "finishSound", "crashed" }, calls);

        calls.Clear();
        // The level is still marked finished here, so this also shows that the check for the start
        // comes first.
        _rig.race.levelStarted = false;
        _rig.step();
        Assert.Equal(new[] { "rocketSound", "startSound" }, calls);
    }

    [Fact]
    public void A_standing_start_pushes_three_times_as_hard_as_a_forward_run()
    {
        Assert.Equal(3 * 0.5, Player.accelerationFactor(0.5, travelingForwards: false));
        Assert.Equal(0.5, Player.accelerationFactor(0.5, travelingForwards: true));
        Assert.Equal(0, Player.accelerationFactor(-0.2, travelingForwards: false));
    }

    [Fact]
    public void A_jump_locks_jumping_braking_and_reversing_for_twenty_steps()
    {
        TestPlayer p = player();
        _rig.step(40);
        _rig.controls.jumpValue = 1;
        _rig.step();
        Assert.Equal(1, p.jumpTotal);
        Assert.Equal(Player.JUMPING_FRAMES, p.jumping);
        // The jump key stays down through these steps, so only the lock prevents a second jump.
        _rig.step(Player.JUMPING_FRAMES - 1);
        Assert.Equal(1, p.jumpTotal);
        _rig.controls.jumpValue = 0;
        _rig.step(120);
        // The lock is set without a jump, after the vehicle has had time to land. The next step
        // takes one off the count and ignores the key.
        p.setJumping();
        _rig.controls.jumpValue = 1;
        _rig.step();
        Assert.Equal(1, p.jumpTotal);
        Assert.Equal(Player.JUMPING_FRAMES - 1, p.jumping);
    }

    [Fact]
    public void The_air_jump_needs_sixteen_steps_in_the_air_and_comes_once_a_flight()
    {
        // The power-ups are saved before the player is made.
        PlayerRig.save("powerups.airJump", 1);
        PlayerRig.save("powerups.airJumpLevel", 10);
        TestPlayer p = player(y: -3000);
        _rig.controls.jumpValue = 1;
        int firstJumpAt = -1;
        for (int i = 0; i < 40 && firstJumpAt < 0; i++)
        {
            _rig.step();
            if (p.doubleJumped)
                firstJumpAt = p.airTime;
        }
        // It jumped in its 16th step in the air; the step then counted one more.
        Assert.Equal(17, firstJumpAt);
        Assert.Equal(-600, body(p).velocity.y, 6);
        double vy = body(p).velocity.y;
        _rig.step();
        // Gravity alone makes y velocity grow; another jump would have set it back to -600.
        Assert.True(body(p).velocity.y > vy, "a second air jump was made");
    }

    [Fact]
    public void The_air_drop_needs_no_air_time()
    {
        PlayerRig.save("powerups.airDrop", 1);
        PlayerRig.save("powerups.airDropLevel", 0);
        TestPlayer p = player(y: -3000);
        _rig.step(2);
        // It is moving up at 500 after two steps in the air, far fewer than the air jump needs,
        // and one step later it is heading down.
        body(p).velocity = new Vec2(0, -500);
        _rig.controls.invertedJumpValue = 1;
        _rig.step();
        Assert.InRange(body(p).velocity.y, 195, 230);
    }
}
