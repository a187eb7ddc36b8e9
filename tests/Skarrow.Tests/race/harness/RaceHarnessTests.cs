using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>Whole races of the test level through the harness: how they end, and that they take the same course every time.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceHarnessTests
{
    /// <summary>The test level's limit, ms.</summary>
    private const int TestLevelLimit = 60000;

    public static readonly TheoryData<FrameKind> Patterns = new()
    {
        FrameKind.OneStep, FrameKind.TwoSteps, FrameKind.RandomSteps, FrameKind.ExtraDraws,
    };

    /// <summary>
    /// Vehicle 1 climbs the ramp and clears the gap on the accelerator alone; vehicle 16 is not strong
    /// enough yet to climb the ramp.
    /// </summary>
    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_test_level_raced_alone_holding_the_accelerator_reaches_the_finish_then_levelFinished_and_a_tap_opens_the_results(
        FrameKind frames)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            vehicle = 1,
            frames = frames,
            input = RaceInput.hold(RaceKeys.Accelerate),
            tapAfterFinish = true,
        });
        RaceResult r = h.run();

        Assert.True(r.vehicles[0].finished, "never finished; the player stopped at x " + h.player?.x);
        Assert.False(r.timeOut);
        int finish = r.vehicles[0].finishTime;
        Assert.InRange(finish, 1, TestLevelLimit - 1);
        Assert.Equal(0, finish % 16);
        Assert.True(r.levelFinished);
        Assert.True(r.levelFinishedRaceTime > finish, "levelFinished at " + r.levelFinishedRaceTime + ", finish " + finish);
        Assert.Equal(0, r.place);
        AiStanding standing = Assert.Single(r.standings);
        Assert.True(standing.localPlayer);
        Assert.Equal(finish, standing.time);
        // The tap asks for the panel long before the camera's own hand-over would (101 steps).
        Assert.True(r.resultsOpened);
        Assert.InRange(r.resultsStep - r.levelFinishedStep, 1, 10);
    }

    [Fact]
    public void A_vehicle_that_falls_into_the_gap_is_counted_crashed_and_respawned()
    {
        // Vehicle 2 runs at the ramp, then brakes hard and rolls off it too slowly, dropping into the death
        // sensor below the gap, again and again.
        using var h = new RaceHarness(new RaceSetUp
        {
            vehicle = 2,
            input = RaceInput.policy(static v => v.player == null || v.player.x < 2500 ? RaceKeys.Accelerate
                : v.player.velocityVector.x > 150 ? RaceKeys.Reverse : RaceKeys.Accelerate),
            stepLimit = 1500,
        });
        RaceResult r = h.run();

        VehicleResult player = r.vehicles[0];
        Assert.True(player.crashes >= 1, "no crash");
        Assert.InRange(player.respawns, 1, player.crashes);
        Assert.Equal(player.crashes, r.crashTotal);
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_parked_player_times_out_at_the_level_limit_and_the_results_open_at_once(FrameKind frames)
    {
        using var h = new RaceHarness(new RaceSetUp { frames = frames });
        RaceResult r = h.run();

        Assert.True(r.timeOut);
        Assert.True(r.levelFinished);
        Assert.Equal(TestLevelLimit, h.race!.maxTime);
        // The limit is a whole number of 16 ms steps, so the race stops on it exactly whatever the frames.
        Assert.Equal(TestLevelLimit, r.levelFinishedRaceTime);
        Assert.Equal(TestLevelLimit / 16, (int)(r.levelFinishedStep - r.startStep) + 1);
        Assert.Equal(r.levelFinishedStep, r.resultsStep);
        Assert.Equal(0, r.place);
        Assert.False(r.vehicles[0].finished);
        Assert.DoesNotContain(r.log, l => l.Level == Skarrow.Platform.Logging.LogLevel.Error);
        Assert.DoesNotContain(r.log, l => l.Message.Contains("no network", StringComparison.Ordinal));
    }

    [Fact]
    public void Giving_up_opens_the_results_two_seconds_later()
    {
        // A player past the first XP level: a first-ever race keeps its give-up button away.
        using var h = new RaceHarness(new RaceSetUp
        {
            giveUpAtStep = 600,
            seams = static () => KesCreateObjects.services.xpLevel = static () => 5,
        });
        RaceResult r = h.run();

        Assert.True(r.gaveUpStep >= 600, "the give-up button was never there to press");
        Assert.True(r.timeOut);
        Assert.True(r.resultsOpened);
        Assert.InRange(r.resultsStep - r.gaveUpStep, 119, 121);
        Assert.Equal(0, r.place);
    }

    /// <summary>The first steps (the start and some 6 s of driving, with a lean) under the accelerator.</summary>
    private static RaceResult drive(FrameKind frames, int seed = 20261229, List<int>? raceTimes = null, int steps = 600)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            frames = frames,
            seed = seed,
            stepLimit = steps,
            input = RaceInput.script((0, RaceKeys.Accelerate), (420, RaceKeys.Accelerate | RaceKeys.LeanBack), (450, RaceKeys.Accelerate)),
            afterStep = raceTimes == null ? null : v => raceTimes.Add(v.raceTime),
        });
        return h.run();
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void The_same_set_up_seed_and_frames_give_the_same_trace_bit_for_bit_and_every_race_time_is_a_whole_step(FrameKind frames)
    {
        var times = new List<int>();
        RaceResult first = drive(frames, raceTimes: times), second = drive(frames);

        Assert.True(first.levelStarted);
        // A frame of several steps may run past the limit.
        Assert.InRange(first.trace.poses.Count(p => p.vehicle == 0), 600, 603);
        Assert.Null(first.trace.firstDifference(second.trace));
        Assert.All(times, t => Assert.Equal(0, t % 16));
        Assert.Contains(times, t => t > 0);
    }

    [Theory]
    [InlineData(FrameKind.OneStep, 1.0, false)]
    [InlineData(FrameKind.TwoSteps, 0.5, false)]
    [InlineData(FrameKind.ExtraDraws, 2.0, true)]
    public void The_frame_patterns_give_the_host_their_frames_per_step_and_the_fast_display_interpolates(FrameKind frames,
        double framesPerStep, bool interpolation)
    {
        using var h = new RaceHarness(new RaceSetUp { frames = frames });
        h.runUntil(static v => v.started);
        long frames0 = h.result.frames, steps0 = h.view.step;
        h.runSteps(240);

        Assert.Equal(interpolation, h.host.displayRate.interpolation);
        Assert.Equal(interpolation, FrameInterpolation.enabled);
        Assert.Equal(framesPerStep, (h.result.frames - frames0) / (double)(h.view.step - steps0), 2);
    }

    [Fact]
    public void Another_seed_gives_another_trace()
    {
        // The wheels start at a random turn, and the driving's own chances come from the same generator.
        RaceResult one = drive(FrameKind.OneStep, steps: 900), other = drive(FrameKind.OneStep, seed: 5, steps: 900);
        Assert.NotNull(one.trace.firstDifference(other.trace));
    }

    /// <summary>
    /// The race's own objects go with the race screen: ending the game the race ran in leaves the registry
    /// without them, whether the level was still being built or the race was on its way.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(500)]
    public void A_harness_race_ended_while_building_or_racing_leaves_none_of_its_objects_published(int steps)
    {
        var h = new RaceHarness(new RaceSetUp { input = RaceInput.hold(RaceKeys.Accelerate) });
        try
        {
            if (steps == 0)
                h.frame();
            else
                h.runSteps(steps);
            Assert.Equal(steps == 0, KesRegistry.loading > 0);
            Assert.NotNull(KesRegistry.mainCreateObjects);
            Assert.NotNull(KesRegistry.space);
            // What the registry publishes is the race's own.
            Assert.Same(KesRegistry.space, h.race!.session.space);
            if (steps > 0)
            {
                Assert.Same(KesRegistry.player, h.race.session.player);
                Assert.Same(KesRegistry.mainCreateObjects, h.race.session.mainScene);
                Assert.Same(KesRegistry.inGameUiCreateObjects, h.race.session.inGameUi);
            }
        }
        finally
        {
            h.Dispose();
        }

        Assert.Null(KesRegistry.player);
        Assert.Null(KesRegistry.space);
        Assert.Null(KesRegistry.mainCreateObjects);
        Assert.Null(KesRegistry.inGameUiCreateObjects);
        Assert.Null(KesRegistry.mainCamera);
    }

    [Fact]
    public void A_race_left_for_another_screen_leaves_nothing_of_it_behind()
    {
        using var h = new RaceHarness(new RaceSetUp { input = RaceInput.hold(RaceKeys.Accelerate) });
        h.runSteps(500);
        Assert.True(h.race!.levelStarted);
        Assert.NotNull(KesRegistry.player);
        Assert.True(KesRegistry.space!.bodies.Count > 0);
        vuz.Stage stage = h.host.stage!;

        var space = KesRegistry.space;
        h.leaveRace();
        h.frame();

        Assert.IsNotType<PlayState>(Gk.state);
        Assert.Null(KesRegistry.player);
        Assert.Null(KesRegistry.inGameUiCreateObjects);
        Assert.Null(KesRegistry.space);
        // The space's own world body is all that stays of it.
        Assert.Equal(new[] { space.world }, space.bodies);
        Assert.Empty(space.constraints);
        Assert.Empty(space.listeners);
        Assert.Equal(0, Gk.tweens.count);
        Assert.Equal(0, Gk.timers.count);
        Assert.Empty(vuz.Timer.Active);
        // An effect that plays once may still be sounding as the race ends (a bump just before leaving);
        // it finishes by itself. Nothing else of the race's sound stays, and the one-shots run out.
        Assert.All(Gk.sound.list.members, s => Assert.True(s is not { exists: true } || (s.autoDestroy && !s.looped && s.playing),
            "left sounding: " + s?.name));
        for (int i = 0; i < 120 && (vuz.SoundChannel.playingCount > 0 || Gk.sound.list.countLiving() > 0); i++)
            h.frame();
        Assert.Equal(0, vuz.SoundChannel.playingCount);
        Assert.Equal(0, Gk.sound.list.countLiving());
        // The game object's own three, the host's pass and the harness's step listener, nothing of the race.
        Assert.Equal(new SortedDictionary<string, int>
        {
            [vuz.Event.ACTIVATE] = 1,
            [vuz.Event.DEACTIVATE] = 1,
            [vuz.Event.ENTER_FRAME] = 2,
            [vuz.Event.RESIZE] = 1,
        }, stage.listenerCounts());
    }
}
