/*
 * Checks what happens to a vehicle that is wrecked, stuck or across the finish line: respawn at
 * the checkpoint, parking beyond the line, or the end of the race. xUnit builds a fresh instance
 * for each test case, so the constructor and Dispose bracket one rig and its race state. Most
 * tests pose a StuntPlayer by hand and call checkCrashed, crashed or finishLineBegin directly,
 * without a physics step between calls; a few let the rig step so that the sensors or the step
 * counters do the work. The second class builds its own rigs, for levels with a death sensor or
 * without a finish line.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>The finish line, the crash checks, the respawn and parking, on the rig's floor with a finish line at x 1500.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerCrashTests : IDisposable
{
    public const double FinishX = 1500;

    /// <summary>
    /// Its y of 100 is also the height at which a parked wreck is expected, so moving the sensor
    /// changes the parking test.
    /// </summary>
    private static readonly string FinishLine = VehicleRig.phys("finishLine", "STATIC", "BOX 20,400", FinishX, 100,
        "sensor=\"true\" callbackTypes=\"finishLine\"");

    private readonly StuntRig _rig = new(FinishLine);

    /// <summary>
    /// A race time other than zero lets the finish test tell a stored time from a default, and
    /// gives the stepped tests a base to count from.
    /// </summary>
    public PlayerCrashTests() => _rig.rig.race.raceTime = 41_000;

    public void Dispose() => _rig.Dispose();

    private TestRaceState race => _rig.rig.race;

    /// <summary>A player standing on the floor with its checkpoint at (200, 100), turned by 0.25.</summary>
    private StuntPlayer standing()
    {
        StuntPlayer p = _rig.player();
        // The vehicle settles on the floor first, so the tests start from rest and not from the
        // drop.
        _rig.step(30);
        p.setLastCheckpoint(200, 100, 0.25);
        return p;
    }

    /// <summary>
    /// Halves go toward positive infinity: 10.5 gives 11, but -10.5 gives -10. Math.Round would
    /// give 10 for the first by default, and -11 for the second when rounding away from zero.
    /// </summary>
    [Theory]
    [InlineData(10.5, 11)]
    [InlineData(-10.5, -10)]
    [InlineData(10.49, 10)]
    [InlineData(-10.51, -11)]
    [InlineData(3, 3)]
    public void A_checkpoint_rounds_halves_up_on_both_sides_of_zero(double at, double stored)
    {
        StuntPlayer p = _rig.player();
        p.setLastCheckpoint(at, -at, 1.2345);
        // The x is checked against a literal and the y, which has the opposite sign, against
        // roundHalfUp itself. The rotation below is stored unrounded.
        Assert.Equal(new Vec2(stored, Player.roundHalfUp(-at)), p.lastCheckpointPosition);
        Assert.Equal(1.2345, p.lastCheckpointRotation);
    }

    [Theory]
    // On its nose or its tail, too slow to lean out of it: put back once it has stood there a while.
    [InlineData(false, 95, 150, true)]
    [InlineData(true, -100, 60, true)]
    // A wheelie it can still hold or right, or fast enough to lean: never.
    [InlineData(false, 70, 150, false)]
    [InlineData(false, 95, 400, false)]
    public void A_vehicle_standing_tipped_on_one_wheel_is_put_back_once_it_has_stood_there_longer_than_a_lean_takes(bool rear,
        double wheelieAngle, double speed, bool putBack)
    {
        StuntPlayer p = standing();
        _rig.rig.controls.accelerateValue = 1;
        // The rig isn't stepped in this loop, so the race clock is moved by hand, 16 ms a pass.
        // The cap of 400 passes is 6.4 s, which ends the cases that are never put back and is well
        // beyond the wait of the others.
        int step = 0;
        // Crawling along on the one wheel, rocking so that one step in five reads no tilt.
        while (p.crashTotal == 0 && step < 400)
        {
            race.raceTime = 41_000 + step * 16;
            // A single reading without tilt must not restart the wait. If it did, the tipped time
            // would never get past four steps, or 64 ms, and the first two cases would fail.
            if (step % 5 == 4)
                p.bothWheels();
            else
                p.oneWheel(rear, wheelieAngle, speed);
            p.checkCrashed();
            step++;
        }
        // For the cases put back, a wait of 3000 ms gives bounds of 3336 and 3640 ms, so the
        // respawn has to come on pass 209 to 227. The 19 spare steps leave room for the rocking.
        if (!putBack)
        {
            Assert.Equal(0, p.crashTotal);
            return;
        }
        // Its 3 s, then the wreck's 21 counted steps.
        Assert.InRange(step * 16, TippedClock.TIPPED_TIME + 21 * 16, TippedClock.TIPPED_TIME + 40 * 16);
        Assert.Equal(1, p.crashTotal);
        Assert.Equal(new Vec2(200, 100), p.body.position);
    }

    [Theory]
    // Overturned on one wheel with no tilt read against the ground, or wedged on its wheels (both, or up
    // on its nose) with the accelerator down and not moving: put back. Overturned but still fast, or wedged without the
    // accelerator: not.
    [InlineData(true, 135, 0, 1, true)]
    [InlineData(true, 135, 400, 1, false)]
    [InlineData(false, 0, 0, 1, true)]
    [InlineData(false, 0, 0, 0, false)]
    [InlineData(true, 75, 0, 1, true)]
    public void A_vehicle_overturned_on_one_wheel_or_wedged_on_both_is_put_back(bool oneWheel, double bodyAngle, double speed,
        double accelerator, bool putBack)
    {
        StuntPlayer p = standing();
        _rig.rig.controls.accelerateValue = accelerator;
        int step = 0;
        while (p.crashTotal == 0 && step < 400)
        {
            race.raceTime = 41_000 + step * 16;
            if (oneWheel)
                p.oneWheel(false, 0, speed);
            else
                p.bothWheels();
            // Angle, speed and spin are written after the pose call, so these are the values
            // checkCrashed reads. The spin is zeroed because a turning vehicle is not treated as
            // wrecked.
            p.bodyAngle = bodyAngle;
            p.speed = speed;
            p.body.angularVel = 0;
            p.checkCrashed();
            step++;
        }
        Assert.Equal(putBack ? 1 : 0, p.crashTotal);
    }

    [Fact]
    public void A_vehicle_resting_on_its_roof_gets_three_pushes_upright_then_is_put_back()
    {
        StuntPlayer p = standing();
        p.onBody();
        var pushes = new System.Collections.Generic.List<int>();
        int calls = 0;
        while (p.crashTotal == 0 && calls < 100)
        {
            // Velocity and spin are cleared on each pass because nothing steps the body. What is
            // read after checkCrashed is then one push alone, not a sum of pushes.
            p.body.velocity = Vec2.zero;
            p.body.angularVel = 0;
            p.onBody();
            Assert.True(p.checkCrashed());
            calls++;
            // An upward speed above 1000 marks a call that pushed, since y grows downward.
            if (p.body.velocity.y < -1000)
            {
                Assert.Equal(new Vec2(100, -1100), p.body.velocity);
                pushes.Add(calls);
            }
        }
        // Two steps counted before each push; after the third push, 21 steps and the respawn.
        Assert.Equal(new[] { 3, 6, 9 }, pushes);
        // The third push comes on call 9 and the respawn on the 21st call after it, so 30 calls in
        // all.
        Assert.Equal(9 + 21, calls);
        Assert.Equal(1, p.crashTotal);
        Assert.Equal(new Vec2(200, 100), p.body.position);
        Assert.Equal(0.25, p.body.rotation, 9);
        // The respawn also clears the count of pushes, so it starts from zero for the next wreck.
        Assert.Equal(0, p.crashedCounterSelfRights);
    }

    [Fact]
    public void A_spinning_vehicle_on_its_roof_is_left_alone()
    {
        StuntPlayer p = standing();
        // Forty calls are more than the 30 after which a still vehicle on its roof is respawned,
        // so the spin alone accounts for the result.
        for (int i = 0; i < 40; i++)
        {
            p.onBody();
            p.body.angularVel = 0.2;
            Assert.False(p.checkCrashed());
        }
        Assert.Equal(0, p.crashTotal);
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 20 counted steps leave the vehicle where it
    /// is, and the 21st respawns it.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, 1)]
    public void Stuck_against_a_wall_with_the_pedal_down_it_is_put_back_after_21_steps(int steps, int respawns)
    {
        StuntPlayer p = standing();
        _rig.controls.accelerateValue = 1;
        for (int i = 0; i < steps; i++)
        {
            p.bothWheels();
            p.onBody();
            // Written after onBody, so that two wheels and the body count as touching together
            // when the check runs.
            p.wheelsTouching = 2;
            p.speed = 1.5;
            // The check reports a wreck from the first step on; the count only delays the respawn.
            Assert.True(p.checkCrashed());
        }
        Assert.Equal(respawns, p.crashTotal);
    }

    [Fact]
    public void Below_the_world_past_the_finish_the_wreck_is_parked_and_not_counted()
    {
        StuntPlayer p = standing();
        p.crossed = true;
        p.setxya(new Vec2(900, Gk.worldBounds.height + 50), 0);
        // Parking waits for the same 21 counted steps as a respawn does.
        for (int i = 0; i < 21; i++)
            Assert.True(p.checkCrashed());
        Assert.Equal(0, p.crashTotal);
        // The x tells parking from a respawn, because the checkpoint at x 200 has the same y of
        // 100.
        Assert.Equal(new Vec2(FinishX + Player.PARK_DISTANCE, 100), p.body.position);
        // Without gravitational mass the jointed bodies are not pulled down from the parking
        // place.
        Assert.All(p.compound!.bodies.Where(b => b.constraints.Count > 0), b => Assert.Equal(0, b.gravMass));
    }

    [Fact]
    public void Without_checkpoints_a_wreck_ends_the_race_and_leaves_for_the_results_two_seconds_later()
    {
        // The helper still stores a checkpoint afterwards, so this flag alone makes the wreck end
        // the race.
        race.noCheckpoints = true;
        StuntPlayer p = standing();
        p.crashed();
        int crashed = p.recordingCrashPending ? 1 : 0;
        Assert.True(race.timeOut);
        Assert.Equal(0, p.crashTotal);
        Assert.Equal(FinishX + Player.PARK_DISTANCE, p.body.position.x, 6);
        Assert.Equal(0, crashed);
        // The waits add up to 1.9 s and then 2.1 s, which brackets the two-second delay.
        StuntRig.wait(1.9);
        Assert.DoesNotContain("doButtonQuit", race.calls);
        StuntRig.wait(0.2);
        Assert.Contains("doButtonQuit", race.calls);
    }

    [Fact]
    public void A_respawn_clears_the_flight_and_marks_the_next_recording_entry()
    {
        StuntPlayer p = standing();
        p.air();
        // A turn just past half a circle is enough for one back flip. The total still reads 1
        // after the crash, while the combos and the invert steps are cleared.
        p.turn(-Math.PI - 0.1);
        p.bodyAngle = 175;
        p.updateInverts();
        p.crashed();
        int crashed = p.recordingCrashPending ? 1 : 0;
        Assert.Equal((1, 1, 0, 0), (p.crashTotal, crashed, p.combos, p.invertSteps));
        Assert.Equal(1, p.backFlipTotal);
    }

    [Fact]
    public void Crossing_the_line_finishes_the_race_once_with_the_race_time_and_the_standing()
    {
        StuntPlayer p = standing();
        p.finishLineBegin();
        Assert.True(p.crossedFinishLine);
        Assert.Equal(41_000, p.finishTime);
        Assert.Equal(new[] { "hideUI " + Player.FINISHED_UI_KEPT, "addStanding You en 41000 True" }, race.calls);
        // The clock moves on before the second contact, so a finish time written twice would show
        // as 50,000. The contact itself is still counted, which brings finishLineColliding to 2.
        race.raceTime = 50_000;
        p.finishLineBegin();
        Assert.Equal(41_000, p.finishTime);
        Assert.Equal(1, p.recordingSaves);
        Assert.Equal(2, p.finishLineColliding);
    }

    [Fact]
    public void Touching_the_line_after_the_time_ran_out_does_not_finish()
    {
        StuntPlayer p = standing();
        race.timeOut = true;
        p.finishLineBegin();
        Assert.False(p.crossedFinishLine);
        Assert.Empty(race.calls);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void In_an_items_event_too_few_items_at_the_line_give_the_race_up(int items, bool finishes)
    {
        // The event asks for 5 items. Exactly 5 finishes the race, while 4 calls buttonQuit and
        // leaves the line uncrossed.
        Fakes.on.LiveEventActive = static () => true;
        Fakes.on.LiveEventType = static () => Player.LIVE_EVENT_ITEMS;
        Fakes.on.LiveEventItemValue = static () => 5;
        StuntPlayer p = standing();
        race.itemCount = items;
        p.finishLineBegin();
        Assert.Equal(finishes, p.crossedFinishLine);
        Assert.Equal(!finishes, race.calls.Contains("buttonQuit"));
    }

    [Fact]
    public void The_race_counts_as_finished_201_steps_after_the_crossing()
    {
        StuntPlayer p = standing();
        p.finishLineBegin();
        // The player's own step does the counting, so the rig has to run: after 200 steps the flag
        // is still down, and step 201 raises it.
        _rig.step(200);
        Assert.False(race.levelFinished);
        _rig.step();
        Assert.True(race.levelFinished);
    }

    [Fact]
    public void Driving_through_the_line_sensor_crosses_it_and_brakes()
    {
        StuntPlayer p = standing();
        p.setxya(new Vec2(FinishX - 200, 200), 0);
        p.body.velocity = new Vec2(900, 0);
        // At 900 units a second and 60 steps a second the 200 units take about 14 steps without
        // drag, so 60 leaves ample room.
        for (int i = 0; i < 60 && !p.crossedFinishLine; i++)
            _rig.step();
        Assert.True(p.crossedFinishLine);
        // No pedal is pressed, so the vehicle has to lose its speed by itself after the crossing.
        _rig.step(120);
        Assert.True(p.velocityVector.length < 100, "still at " + p.velocityVector.length);
    }
}

/// <summary>Crash cases that need a level of their own.</summary>
[Collection(GamekitCollection.Name)]
public sealed class PlayerCrashLevelTests
{
    [Fact]
    public void The_death_sensor_wrecks_the_vehicle()
    {
        using var rig = new StuntRig(VehicleRig.phys("death", "STATIC", "BOX 400,40", 1000, 200,
            "sensor=\"true\" callbackTypes=\"death\""));
        StuntPlayer p = rig.player();
        rig.step(30);
        p.setLastCheckpoint(200, 100, 0);
        p.setxya(new Vec2(1000, 100), 0);
        // The vehicle is placed above the sensor and falls into it. Forty steps cover the fall,
        // the wreck and the respawn, and the tolerance of 50 allows for movement after it.
        rig.step(40);
        Assert.Equal(1, p.crashTotal);
        Assert.True(Math.Abs(p.body.position.x - 200) < 50, "at " + p.body.position);
    }


    [Fact]
    public void Parking_without_a_finish_line_moves_the_wreck_far_right_with_one_warning()
    {
        using var rig = new StuntRig();
        rig.rig.race.noCheckpoints = true;
        StuntPlayer p = rig.player();
        rig.step(30);
        double x = p.body.position.x;
        // Capture starts after the settling steps, so the lines counted come from the two crashes.
        using var log = LogCapture.Start();
        p.crashed();
        p.crashed();
        // Each crash parks the wreck one PARK_DISTANCE further from where it stands, hence twice
        // the distance, but the warning is logged once.
        Assert.InRange(p.body.position.x, x + 2 * Player.PARK_DISTANCE - 0.1, x + 2 * Player.PARK_DISTANCE + 0.1);
        Assert.Single(log.Lines, l => l.Message.Contains("finishLine"));
    }
}
