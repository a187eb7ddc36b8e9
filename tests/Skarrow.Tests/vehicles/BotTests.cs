using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Platform.Logging;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>A self-driving opponent whose inner state a test can set and read.</summary>
internal sealed class TestBot : Bot
{
    public TestBot(KesState state, double x, double y, IKesOpponentRecording entry, int skill)
        : base(state, x, y, entry, skill, -1)
    {
    }

    public double topSpeedRatio => _topSpeedRatio;
    public double brakes => _brakes;
    public double grip => _grip;
    public double jumpPower => _jumpPower;
    public double crashChance { get => _crashChance; set => _crashChance = value; }
    public double jumpChance { get => _jumpChance; set => _jumpChance = value; }
    public double essentialJumpChance { get => _essentialJumpChance; set => _essentialJumpChance = value; }
    public double wheelieChance { get => _wheelieChance; set => _wheelieChance = value; }
    public double spinChance { get => _spinChance; set => _spinChance = value; }
    public double speed { get => _speedPercent; set => _speedPercent = value; }
    public int airTime { get => _airTime; set => _airTime = value; }
    public Vec2 flight { get => _velocityVector; set => _velocityVector = value; }
    public double miniMapPosition { set => _miniMapPosition = value; }
    public void setGoodStart(bool on, int wait) => (_goodStart, _goodStartWait) = (on, wait);
    public void setPreferLeft(bool on) => _preferLeft = on;
    public void setHolds(int left, int right) => (_spinningLeft, _spinningRight) = (left, right);
    public void setRay(double distance, double angle) => (_rayResultDistance, _rayResultAngle) = (distance, angle);
    public double headingDegrees { set => _bodyAngleVector = new Vec2(Math.Cos(value * Math.PI / 180), Math.Sin(value * Math.PI / 180)); }
    public void setTurbo(double level) => _turboLevel = level;
    public void setCrossedFinishLine(bool on) => _crossedFinishLine = on;
    public void setCrashedCounter(int count) => _crashedCounter = count;
    public int wasCollidingWheels => _wasCollidingWheelsCount;
    public double wheelieAngle { set => _wheelieAngle = value; }

    /// <summary>The wheels have just left the ground: one still in its grace, none touching, the body clear.</summary>
    public void setTakeOff() => (_wasCollidingWheelsCount, _collidingWheelsCount, _bodyColliding) = (1, 0, false);

    /// <summary>What the step's bookkeeping would have found, for a stuck test asked on its own.</summary>
    public void setContact(int wheels, bool body, double bodyAngle, double speed)
    {
        _wasCollidingWheelsCount = _collidingWheelsCount = wheels;
        _bodyColliding = body;
        _bodyAngle = bodyAngle;
        _vehicleVelocity = speed;
    }
}

internal sealed record BotEntry(string username = "Bot [1]", int vehicle = 16, int paintJob = 2, int table = 0,
    int time = 40000, string powerups = "") : IKesOpponentRecording
{
    public string id => "0";
    public string country => "";
    public string language => "en";
    public string recording => "";
    public int avatar => 5;
}

[Collection(GamekitCollection.Name)]
public sealed class BotTests : IDisposable
{
    private readonly PlayerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    private TestBot bot(BotEntry? entry = null, double x = -500)
    {
        _rig.vehicles.rig.assets["vehicles/vehicle16.oel"] = PlayerRig.scene();
        var b = new TestBot(_rig.state, x, VehicleRig.FloorTop - 20, entry ?? new BotEntry(), (entry ?? new BotEntry()).table);
        _rig.state.add(b);
        b.created();
        Assert.NotNull(b.vehicleScene);
        return b;
    }

    private static void saveStats(int vehicle, string value)
    {
        foreach (string stat in new[] { "topSpeed", "acceleration", "brakes", "handling", "grip", "jumpPower", "turbo" })
            PlayerRig.save("vehicles.vehicle" + vehicle + "." + stat, value);
    }

    [Theory]
    [InlineData(4, 1, 1.0)]
    [InlineData(0, 1, 0.9)]
    [InlineData(2, 0.5, 0.5)]
    [InlineData(0, -2, 0.9)]
    public void A_stat_share_is_the_skill_tenth_plus_nine_tenths_of_the_saved_stat(int skill, double saved, double expected) =>
        Assert.Equal(expected, Bot.statRatio(0.1 * skill * 0.25, saved), 12);

    [Fact]
    public void Skill_0_and_stats_of_0_give_the_weakest_driver_and_a_broken_stat_counts_as_0_with_one_warning()
    {
        saveStats(16, "0");
        TestBot b = bot();
        Assert.Equal((0.0, 40.0, 1.5, 600.0), (b.topSpeedRatio, b.brakes, b.grip, b.jumpPower));

        saveStats(16, "fast");
        using var log = LogCapture.Start();
        TestBot broken = bot();
        Assert.Equal((0.0, 40.0, 1.5, 600.0), (broken.topSpeedRatio, broken.brakes, broken.grip, broken.jumpPower));
        Assert.Contains(log.Lines, l => l.Message.Contains("vehicles.vehicle16.grip") && l.Message.Contains("counts as 0"));
    }

    [Theory]
    [InlineData(-0.5, -0.375)]
    [InlineData(1.5, 1.125)]
    [InlineData(-1.0, -0.75)]
    public void Super_traction_takes_three_quarters_of_the_grip_never_below_the_best(double grip, double expected) =>
        Assert.Equal(expected, Bot.superTractionGrip(grip), 12);

    [Theory]
    // early (ms), speed factor, crash, jump, essential jump, wheelie, spin
    [InlineData(0, 1.0, 0, 0, 100, 10.5, 5)]
    [InlineData(3000, 0.5, 40, 0.3, 85, 1, 0)]
    [InlineData(9000, 0.5, 40, 0.3, 85, 1, 0)]
    [InlineData(-3000, 1.2, 0, 0, 100, 20, 10)]
    [InlineData(-1500, 1.1, 0, 0, 100, 15.25, 7.5)]
    public void The_schedule_slows_an_early_bot_and_speeds_a_late_one(double early, double speed, double crash, double jump,
        double essential, double wheelie, double spin)
    {
        TestBot b = bot();
        b.applySchedule(Bot.schedule(early));
        Assert.Equal(speed, b.speed, 9);
        Assert.Equal(crash, b.crashChance, 9);
        Assert.Equal(jump, b.jumpChance, 9);
        Assert.Equal(essential, b.essentialJumpChance, 9);
        Assert.Equal(wheelie, b.wheelieChance, 9);
        Assert.Equal(spin, b.spinChance, 9);
    }

    [Fact]
    public void In_the_race_the_schedule_reads_the_track_share_against_the_target_time_after_the_bot_s_own_wait()
    {
        _rig.race.levelStarted = true;
        TestPlayer p = _rig.player((s, x, y) => new TestPlayer(s, x, y), x: 3000);
        TestBot b = bot(new BotEntry(time: 40000));
        double setUpSpeed = b.speed;
        b.miniMapPosition = 0.5;
        _rig.race.raceTime = b.catchupWait;
        b.updateSkills(double.NaN);
        Assert.Equal(setUpSpeed, b.speed);

        // Halfway at 23 s against a 40 s target: 3 s late.
        _rig.race.raceTime = 23000;
        b.updateSkills(double.NaN);
        Assert.Equal(1.2, b.speed, 9);
        // Halfway at 17 s: 3 s early.
        _rig.race.raceTime = 17000;
        b.updateSkills(double.NaN);
        Assert.Equal((0.5, 40.0), (b.speed, b.crashChance));

        // Once the player is over the line the bot drives on schedule.
        p.setCrossedFinishLine(true);
        b.updateSkills(double.NaN);
        Assert.Equal((1.0, 0.0), (b.speed, b.crashChance));
    }

    [Fact]
    public void Every_bot_draws_its_own_wait_before_following_its_schedule()
    {
        Gk.random.seed = 11;
        List<int> waits = Enumerable.Range(0, 5).Select(i => bot(x: -500 + 300 * i).catchupWait).ToList();
        Assert.All(waits, w => Assert.InRange(w, 2000, 8000));
        Assert.True(waits.Distinct().Count() > 1, string.Join(", ", waits));
    }

    [Fact]
    public void A_trigger_of_chance_100_jumps_at_the_bot_s_essential_jump_chance()
    {
        _rig.race.levelStarted = true;
        TestBot b = bot();
        _rig.step(40);
        Assert.True(b.wasCollidingWheels >= 1, "wheels " + b.wasCollidingWheels + " y " + b.mainBody!.body!.position.y);

        b.essentialJumpChance = 0;
        for (int i = 0; i < 50; i++)
            b.autoplayActionJump(100);
        Assert.Equal(0, b.jumping);

        b.essentialJumpChance = 100;
        double vy = b.mainBody!.body!.velocity.y;
        b.autoplayActionJump(100);
        Assert.Equal(Bot.JUMPING_FRAMES, b.jumping);
        Assert.True(b.mainBody.body.velocity.y < vy - 500, "the jump pushes up");

        // A trigger with reverse chance 0 ends a reversal an earlier one started.
        b.autoplayActionReverse(100);
        Assert.True(b.reversing);
        b.autoplayActionReverse(0);
        Assert.False(b.reversing);
    }

    [Fact]
    public void A_good_start_holds_the_pedal_until_the_start_and_until_its_wait_has_run_out()
    {
        TestBot b = bot();
        b.setGoodStart(true, 200);
        Assert.False(b.controlsAccelerate());
        for (int i = 0; i < 199; i++)
            b.controlsUpdate();
        _rig.race.levelStarted = true;
        Assert.False(b.controlsAccelerate());
        b.controlsUpdate();
        Assert.True(b.controlsAccelerate());

        _rig.race.levelStarted = false;
        b.setGoodStart(false, 200);
        Assert.True(b.controlsAccelerate());
    }

    public static IEnumerable<object[]> SpinCases() => new[]
    {
        new object[] { 21, -301.0, 100.0, true },
        new object[] { 20, -301.0, 100.0, false },
        new object[] { 21, -300.0, 100.0, false },
        new object[] { 21, -301.0, 0.0, false },
    };

    [Theory]
    [MemberData(nameof(SpinCases))]
    public void Over_a_void_a_random_spin_needs_air_time_a_fast_rise_and_the_roll(int airTime, double vy, double chance, bool spins)
    {
        TestBot b = bot();
        b.setPreferLeft(true);
        b.airTime = airTime;
        b.flight = new Vec2(200, vy);
        b.spinChance = chance;
        b.setRay(-1, 0);
        Assert.Equal(spins, b.controlsLeft());
        if (spins)
            Assert.InRange(b.spinningLeft, 119, 299);
        Assert.False(b.controlsRight(), "the right lean waits for the running hold");
    }

    [Fact]
    public void The_slope_rule_turns_toward_the_ground_ahead_and_a_crash_landing_aims_at_it_upside_down()
    {
        Assert.Equal(0, Bot.slopeAngle(new Vec2(0, -1), crash: false), 9);
        Assert.Equal(180, Bot.slopeAngle(new Vec2(0, -1), crash: true), 9);
        Assert.Equal(-45, Bot.slopeAngle(new Vec2(-Math.Sqrt(0.5), -Math.Sqrt(0.5)), crash: false), 9);

        TestBot b = bot();
        b.airTime = 30;
        // Level heading, ground rising ahead at 45 degrees (-45 in screen angles): lean left, one query.
        b.setRay(500, -45);
        Assert.True(b.controlsLeft());
        Assert.False(b.controlsRight());
        b.setRay(500, 180);
        Assert.False(b.controlsLeft());
        Assert.True(b.controlsRight());
    }

    /// <summary>Headings (degrees) of a bot whose gravity is turned up, the roof's slope, and the lean it takes: -1 left, 1 right, 0 none.</summary>
    public static IEnumerable<object[]> RoofCases() => new[]
    {
        new object[] { 0.0, 180.0, 1 },     // the right way up for the road: turn over toward the roof
        new object[] { 150.0, 180.0, 1 },
        new object[] { -170.0, 180.0, 0 },  // a little past level with the roof: near enough
        new object[] { -150.0, 180.0, -1 }, // further past: turn back, not round again
        new object[] { 170.0, -180.0, 0 },  // the same roof given as -180
        new object[] { 150.0, -180.0, 1 },
    };

    [Theory]
    [MemberData(nameof(RoofCases))]
    public void With_gravity_turned_up_the_slope_rule_turns_the_short_way_to_the_roof(double heading, double roof, int lean)
    {
        TestBot b = bot();
        b.mainBody!.body!.gravMass = -b.mainBody.body.gravMass;
        b.airTime = 30;
        b.spinChance = 100;
        b.headingDegrees = heading;
        // No ground in the flight's line counts as a level roof, never as a void to spin over.
        foreach (double distance in new[] { 500.0, -1 })
        {
            b.setRay(distance, roof);
            Assert.Equal((lean == -1, lean == 1), (b.controlsLeft(), b.controlsRight()));
            b.setHolds(0, 0);
        }
    }

    [Fact]
    public void Just_after_its_gravity_turns_a_bot_eases_off_its_turn_before_it_meets_the_roof()
    {
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 10_000;
        TestBot b = bot();
        Body main = b.mainBody!.body!;
        foreach (Body part in b.compound!.bodies)
            part.gravMass = -Math.Abs(part.gravMass);
        b.checkCrashed();
        b.airTime = 30;
        b.headingDegrees = 120;
        // Turning toward the roof at about 230 degrees a second: a quarter of a second on, it is there.
        main.angularVel = 4;
        b.setRay(500, 180);
        Assert.Equal((false, false), (b.controlsLeft(), b.controlsRight()));
        // Long after the turn it leans on until it is level with the roof.
        _rig.race.raceTime += Bot.GRAVITY_TURN_GRACE;
        Assert.Equal((false, true), (b.controlsLeft(), b.controlsRight()));
    }

    [Fact]
    public void Just_out_of_a_ceiling_run_a_bot_levels_for_the_road_instead_of_spinning_for_a_stunt()
    {
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 10_000;
        TestBot b = bot();
        foreach (double sign in new[] { -1.0, 1.0 })
        {
            foreach (Body part in b.compound!.bodies)
                part.gravMass = sign * Math.Abs(part.gravMass);
            b.checkCrashed();
        }
        // Rising fast over nothing, upside down from the roof, with a wheelie hold from the road still running.
        b.airTime = 30;
        b.flight = new Vec2(300, -400);
        b.headingDegrees = 170;
        b.spinChance = 100;
        b.setHolds(100, 0);
        b.controlsUpdate();
        b.setPreferLeft(true);
        Assert.Equal(0, b.spinningLeft);
        Assert.True(b.controlsLeft(), "turns toward level");
        Assert.Equal(0, b.spinningLeft);
        // Long after, over a void, a spin for the stunt is the bot's to roll again.
        _rig.race.raceTime += Bot.GRAVITY_TURN_GRACE;
        Assert.True(b.controlsLeft());
        Assert.InRange(b.spinningLeft, 119, 299);
    }

    [Fact]
    public void In_a_ceiling_run_the_flight_ray_takes_the_roof_for_the_ground_until_gravity_is_back()
    {
        TestBot b = bot();
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 10_000;
        Body main = b.mainBody!.body!;
        var roof = new Body(BodyType.STATIC, new Vec2(main.position.x, main.position.y - 400)) { space = main.space };
        roof.addShape(new Polygon(Polygon.box(4000, 40)));
        b.airTime = 30;
        void turn(double sign)
        {
            foreach (Body part in b.compound!.bodies)
                part.gravMass = sign * Math.Abs(part.gravMass);
            b.checkCrashed();
        }

        // Gravity turned up: the roof is the ground, whether the flight meets it or not, and the road below is not.
        turn(-1);
        b.flight = new Vec2(100, -400);
        b.controlsUpdate();
        Assert.True(b.rayResultDistance > 0);
        Assert.Equal(180, Math.Abs(b.rayResultAngle), 6);
        b.flight = new Vec2(400, 0);
        b.controlsUpdate();
        Assert.Equal((-1.0, 180.0), (b.rayResultDistance, b.rayResultAngle));
        b.flight = new Vec2(100, 400);
        b.controlsUpdate();
        Assert.True(b.rayResultDistance > 0);
        Assert.Equal(180, Math.Abs(b.rayResultAngle), 6);

        // Gravity back while still rising toward the roof: level for the road.
        turn(1);
        b.flight = new Vec2(100, -400);
        b.controlsUpdate();
        Assert.True(b.rayResultDistance > 0);
        Assert.Equal(0, b.rayResultAngle, 6);
        // Long after, the flight's surface is the one to turn to, whichever way it faces.
        _rig.race.raceTime += Bot.GRAVITY_TURN_GRACE;
        b.controlsUpdate();
        Assert.Equal(180, Math.Abs(b.rayResultAngle), 6);
    }

    [Fact]
    public void A_hold_lasts_its_number_of_queries_and_spin_uses_them_up_faster_than_steps()
    {
        TestBot b = bot();
        b.airTime = 3;
        b.wheelieChance = 0;
        b.setHolds(30, 0);
        int on = 0;
        while (b.controlsLeft())
            on++;
        Assert.Equal(30, on);

        b.airTime = 30;
        b.setRay(-1, 0);
        b.spinChance = 0;
        b.setHolds(30, 0);
        int steps = 0;
        while (b.spinningLeft > 0)
        {
            b.spin();
            steps++;
        }
        Assert.True(steps < 30, steps + " steps");
    }

    [Theory]
    [InlineData(true, 20.0, true)]
    [InlineData(false, -20.0, true)]
    [InlineData(false, 95.0, false)]
    [InlineData(true, -95.0, false)]
    [InlineData(false, 160.0, false)]
    public void Tipped_on_one_wheel_past_the_righting_angle_a_bot_neither_starts_nor_keeps_a_wheelie(bool preferLeft, double wheelieAngle, bool holds)
    {
        // Knocked onto its nose by a cone under a wheel, a bot that went on leaning forward would keep the
        // joint from righting it until the stuck test wrecked it.
        TestBot b = bot();
        b.setContact(1, false, wheelieAngle, 400);
        b.wheelieAngle = wheelieAngle;
        b.setPreferLeft(preferLeft);
        b.airTime = 0;
        b.wheelieChance = 100;
        bool lean = preferLeft ? b.controlsLeft() : b.controlsRight();
        Assert.Equal(holds, lean);
        Assert.Equal(holds, b.wheelieHold);

        // A hold begun nearer level ends there too.
        b.wheelieAngle = 0;
        Assert.True(preferLeft ? b.controlsLeft() : b.controlsRight());
        b.wheelieChance = 0;
        b.wheelieAngle = wheelieAngle;
        Assert.Equal(holds, preferLeft ? b.controlsLeft() : b.controlsRight());
        Assert.Equal(holds, b.wheelieHold);
    }

    [Fact]
    public void A_wheelie_hold_ends_when_the_wheels_leave_the_ground_and_a_spin_begun_in_the_air_runs_on()
    {
        TestBot b = bot();
        b.setContact(2, false, 0, 800);
        b.setPreferLeft(false);
        b.wheelieChance = 100;
        b.airTime = 0;
        Assert.True(b.controlsRight());
        Assert.True(b.wheelieHold && b.spinningRight >= 29, "a wheelie hold on the ground");

        // Just off a crest, the wheels still in their grace and no new wheelie drawn: the hold is gone.
        b.wheelieChance = 0;
        b.airTime = 1;
        Assert.False(b.controlsRight());
        Assert.Equal((0, 0), (b.spinningLeft, b.spinningRight));

        // In the air over a void with no spin drawn: nothing leans either.
        b.wheelieChance = 100;
        b.airTime = 0;
        Assert.True(b.controlsRight());
        b.airTime = 6;
        b.flight = new Vec2(1200, -400);
        b.spinChance = 0;
        b.setRay(-1, 0);
        Assert.False(b.controlsRight());
        Assert.Equal((0, 0), (b.spinningLeft, b.spinningRight));

        // A spin begun in the air runs on, even with level ground ahead that the flight-path rule would not lean for.
        b.setHolds(0, 40);
        b.setRay(800, 0);
        Assert.True(b.controlsRight(), "a hold begun in the air is the air's own spin");
        Assert.Equal(39, b.spinningRight);
    }

    [Fact]
    public void Standing_still_in_the_air_casts_no_ray()
    {
        TestBot b = bot();
        _rig.race.levelStarted = true;
        b.airTime = 30;
        b.flight = Vec2.zero;
        b.setRay(200, 45);
        b.controlsUpdate();
        Assert.Equal((-1.0, 0.0), (b.rayResultDistance, b.rayResultAngle));

        // Moving down onto the floor: the ray finds it.
        b.flight = new Vec2(0, 400);
        b.controlsUpdate();
        Assert.True(b.rayResultDistance > 0);
    }

    [Theory]
    [InlineData(3.5, 6)]
    [InlineData(9, 10)]
    [InlineData(0.5, 1)]
    public void The_super_turbo_reads_two_levels_higher_up_to_the_top(double level, int index) =>
        Assert.Equal(index, (int)Math.Ceiling(Bot.superTurboLevel(level, superTurbo: true, max: 10)));

    [Fact]
    public void A_wreck_without_checkpoints_is_out_for_good_and_never_stands_in_the_results()
    {
        _rig.race.levelStarted = true;
        _rig.race.noCheckpoints = true;
        TestBot b = bot();
        _rig.step(10);
        b.crashed();
        Assert.True(b.dead);
        Assert.True(b.crossedFinishLine);
        Assert.Equal(new Vec2(Bot.DEAD_PARK, Bot.DEAD_PARK), b.mainBody!.body!.position);
        b.finishLineReached();
        Assert.Empty(_rig.race.standings);
        _rig.step(5);
        Assert.Empty(_rig.race.standings);
    }

    [Fact]
    public void A_wreck_before_the_finish_comes_back_at_the_last_checkpoint_with_its_rotation_and_a_finish_stands_once()
    {
        _rig.race.levelStarted = true;
        TestBot b = bot();
        _rig.step(10);
        b.setLastCheckpoint(800.4, 150.6, 0.3);
        b.crashed();
        Body main = b.mainBody!.body!;
        Assert.Equal(800, main.position.x, 3);
        Assert.Equal(151, main.position.y, 3);
        Assert.Equal(0.3, main.rotation, 6);
        Assert.False(b.dead);

        _rig.race.raceTime = 41_008;
        b.finishLineReached();
        b.finishLineReached();
        Assert.Equal(new[] { new AiStanding("Bot [1]", "en", 41_008, false) }, _rig.race.standings);
    }

    [Theory]
    // crash chance at the take-off, what touches at the landing (wheels, body), meant
    [InlineData(100, 0, true, true)]
    [InlineData(100, 1, false, true)]
    [InlineData(100, 2, false, false)]
    [InlineData(0, 0, true, false)]
    public void A_wreck_is_meant_when_it_ends_a_roof_landing_the_bot_aimed_for(double crashChance, int wheels, bool body, bool meant)
    {
        _rig.race.levelStarted = true;
        TestBot b = bot();
        _rig.step(10);
        b.crashChance = crashChance;
        b.setTakeOff();
        b.controlsUpdate();
        Assert.Equal(crashChance > 0, b.causeCrash);
        b.setContact(wheels, body, 180, 0);
        b.controlsUpdate();
        // Wrecked by the stuck test after a roof landing, by the death sensor after a flight into a gap.
        b.setCrashedCounter(Bot.CRASHED_COUNTER_MAX + 1);
        b.crashed();
        Assert.Equal(meant, b.wreckMeant);

        b.crashChance = 100;
        b.setTakeOff();
        b.controlsUpdate();
        b.crashed();
        Assert.False(b.wreckMeant, "a fall is never a meant wreck");

        // The next wreck is judged on its own.
        b.crashChance = 0;
        b.setTakeOff();
        b.controlsUpdate();
        b.setCrashedCounter(Bot.CRASHED_COUNTER_MAX + 1);
        b.crashed();
        Assert.False(b.wreckMeant);
    }

    [Fact]
    public void A_stalled_bot_counts_from_4_s_and_is_put_back_after_20_stuck_steps()
    {
        _rig.race.levelStarted = true;
        TestBot b = bot();
        _rig.step(40);
        b.setLastCheckpoint(-200, VehicleRig.FloorTop - 20, 0);
        // Below the world it is stuck in every step.
        b.setxya(new Vec2(0, Gk.worldBounds.height + 500), 0);
        foreach (Body part in b.compound!.bodies)
            part.gravMass = 0;
        _rig.race.raceTime = 4000;
        _rig.step();
        Assert.Equal(0, b.crashedCounter);
        _rig.race.raceTime = 4016;
        _rig.step(20);
        Assert.Equal(20, b.crashedCounter);

        _rig.step();
        Assert.Equal(0, b.crashedCounter);
        Assert.Equal(-200, b.mainBody!.body!.position.x, 3);
    }

    [Theory]
    // On its roof on one wheel, rocking or carried along: stuck, whichever way gravity pulls.
    [InlineData(1, false, 170, 1, true)]
    [InlineData(1, true, -150, 1, true)]
    [InlineData(1, false, 10, -1, true)]
    // Upright on one wheel, upside down on two (a loop) or in the air: not.
    [InlineData(1, false, 10, 1, false)]
    [InlineData(1, false, 110, 1, false)]
    [InlineData(2, false, 180, 1, false)]
    [InlineData(0, false, 180, 1, false)]
    [InlineData(1, false, 170, -1, false)]
    public void A_bot_on_its_roof_on_one_wheel_is_stuck_however_fast_it_rocks(int wheels, bool body, double angle, double gravity, bool stuck)
    {
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 10_000;
        TestBot b = bot();
        _rig.step(10);
        foreach (Body part in b.compound!.bodies)
            part.gravMass = gravity;
        b.setContact(wheels, body, angle, speed: 150);
        // Long enough after any turn of its gravity for the bot to have reached the ceiling.
        b.checkCrashed();
        _rig.race.raceTime += Bot.GRAVITY_TURN_GRACE;
        b.setCrashedCounter(0);
        Assert.Equal(stuck, b.checkCrashed());
        // Stuck without the essential-jump attempts: it counts on towards its wreck.
        Assert.Equal(stuck ? 1 : 0, b.crashedCounter);
        Assert.Equal(0, b.jumping);
    }

    [Fact]
    public void A_bot_that_gets_no_further_for_5_s_is_stuck_however_much_it_shakes()
    {
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 10_000;
        TestBot b = bot();
        _rig.step(10);
        Body main = b.mainBody!.body!;
        bool ask(int time, double dx = 0)
        {
            _rig.race.raceTime = time;
            main.position = main.position + new Vec2(dx, 0);
            // Two wheels down and fast: none of the other tests would call it stuck.
            b.setContact(2, false, 0, speed: 150);
            return b.checkCrashed();
        }

        Assert.False(ask(10_000));
        Assert.False(ask(15_000, Bot.STALL_DISTANCE - 1));
        Assert.True(ask(15_016, -20));
        Assert.Equal(1, b.crashedCounter);
        // A stall distance further on it is racing again.
        Assert.False(ask(15_032, Bot.STALL_DISTANCE + 1));
        Assert.False(ask(20_032));
        Assert.True(ask(20_048));
        // Past the line it may stand where it likes.
        b.setCrossedFinishLine(true);
        Assert.False(ask(40_000));
    }

    [Theory]
    // On its nose or its tail on one wheel, too slow to lean out of it: stuck once it has stood there a while.
    [InlineData(1, 95, 150, true)]
    [InlineData(1, -100, 60, true)]
    // A wheelie it can still hold or right, fast enough to lean, or on both wheels: not.
    [InlineData(1, 70, 150, false)]
    [InlineData(1, 95, 400, false)]
    [InlineData(2, 95, 150, false)]
    public void A_bot_standing_tipped_on_one_wheel_is_stuck_once_it_has_stood_there_longer_than_a_vertical_hold(int wheels,
        double wheelieAngle, double speed, bool stuck)
    {
        _rig.race.levelStarted = true;
        TestBot b = bot();
        _rig.step(10);
        Body main = b.mainBody!.body!;
        bool ask(int time)
        {
            _rig.race.raceTime = time;
            // Crawling on: the stall test alone would not call it stuck.
            main.position = main.position + new Vec2(Bot.STALL_DISTANCE + 1, 0);
            b.setContact(wheels, false, 0, speed);
            b.wheelieAngle = wheelieAngle;
            return b.checkCrashed();
        }

        Assert.False(ask(10_000));
        Assert.False(ask(10_000 + Bot.TIPPED_TIME));
        Assert.Equal(stuck, ask(10_016 + Bot.TIPPED_TIME));
        // Stuck without the essential-jump attempts: it counts on towards its wreck.
        Assert.Equal(stuck ? 1 : 0, b.crashedCounter);
        Assert.Equal(0, b.jumping);
        // A step or two of no tilt read while it rocks on its wheel changes nothing; righted for longer,
        // it starts its time again.
        bool righted()
        {
            b.setContact(wheels, false, 0, speed);
            b.wheelieAngle = 0;
            return b.checkCrashed();
        }
        Assert.Equal(stuck, righted());
        Assert.Equal(stuck, ask(10_032 + Bot.TIPPED_TIME));
        for (int i = 0; i < TippedClock.UNTIPPED_STEPS - 1; i++)
            righted();
        Assert.False(righted());
        Assert.False(ask(10_048 + Bot.TIPPED_TIME));
    }

    [Fact]
    public void A_bot_whose_gravity_has_just_turned_up_is_not_overturned_until_it_has_had_time_to_reach_the_ceiling()
    {
        _rig.race.levelStarted = true;
        _rig.race.raceTime = 10_000;
        TestBot b = bot();
        _rig.step(10);
        // A gravity switcher turns it up: still upright in the world on one wheel, it is on its way up.
        foreach (Body part in b.compound!.bodies)
            part.gravMass = -1;
        b.setContact(1, false, 10, speed: 150);
        Assert.False(b.checkCrashed());
        _rig.race.raceTime = 10_000 + Bot.GRAVITY_TURN_GRACE - 16;
        Assert.False(b.checkCrashed());
        // Still there once the time is up: upside down against its gravity on one wheel, it is stuck.
        _rig.race.raceTime = 10_000 + Bot.GRAVITY_TURN_GRACE;
        Assert.True(b.checkCrashed());
    }

    [Fact]
    public void A_back_flip_in_the_air_only_fills_the_turbo_and_the_next_needs_a_further_full_turn()
    {
        _rig.race.levelStarted = true;
        TestBot b = bot();
        _rig.step(10);
        b.setxya(new Vec2(0, -2000), 0);
        foreach (Body part in b.compound!.bodies)
            part.gravMass = 0;
        b.updateBodyColliding();
        b.updateWheelVariables();
        Assert.False(b.colliding);
        b.resetFlips(true);
        Body main = b.mainBody!.body!;
        void turn(double to)
        {
            for (double r = main.rotation; r > to; r -= 0.1)
            {
                main.rotation = Math.Max(to, r - 0.1);
                b.updateFlips();
            }
        }
        turn(-Math.PI - 0.05);
        Assert.Equal((1, 1), (b.backFlipCount, b.combos));
        Assert.True(b.turboSubLevel > 0 || b.turboLevel > 0);
        double turbo = b.turboLevel + b.turboSubLevel;
        turn(-2 * Math.PI - 0.1);
        Assert.Equal(1, b.backFlipCount);
        turn(-3 * Math.PI - 0.1);
        Assert.Equal((2, 1), (b.backFlipCount, b.combos));
        Assert.True(b.turboLevel + b.turboSubLevel > turbo);
    }
}
