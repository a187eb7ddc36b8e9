using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>
/// A run of the test level recorded by the real race and raced again as the only opponent, replayed at
/// its own speed (an experienced player, the middle difficulty) while the player stands: the ghost must be
/// where the recorded player was at every sample.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class GhostRaceTests : GhostRaceRig
{
    /// <summary>How far the ghost may be from the recorded pose at a sample: a few units and a small angle.</summary>
    private const double Units = 2, Radians = 0.015;

    private const int StepsPerSample = 6;

    public static readonly TheoryData<FrameKind> Patterns = new()
    {
        FrameKind.OneStep, FrameKind.TwoSteps, FrameKind.RandomSteps,
    };

    /// <summary>The replay of the run with the player parked, the ghost at the recorded speed.</summary>
    private static RaceResult replay(RaceResult run, FrameKind frames, int stepLimit) => race(new RaceSetUp
    {
        vehicle = 1,
        frames = frames,
        stepLimit = stepLimit,
        save = new Dictionary<string, object> { ["player.multiplayer.played"] = 20 },
        opponents = new[] { new OpponentEntry { name = "ghost", recording = run.recordingSoFar } },
    });

    /// <summary>Checks the ghost (vehicle 1 of the replay) against the player (vehicle 0 of the run) at every sample; returns how many were checked.</summary>
    private const double SlowPace = 350;

    private static int follows(RaceResult run, RaceResult replay)
    {
        Dictionary<long, VehiclePose> recorded = run.trace.poses.Where(static p => p.vehicle == 0).ToDictionary(static p => p.step);
        Dictionary<long, VehiclePose> ghost = replay.trace.poses.Where(static p => p.vehicle == 1).ToDictionary(static p => p.step);
        Assert.Equal(run.startStep, replay.startStep);
        byte[] bytes = KesBytesEncryption.decode(run.recordingSoFar)!;
        int samples = RaceRecordingFormat.sampleCount(bytes.Length);
        var misses = new List<string>();
        for (int k = 0; k < samples - 1; k++)
        {
            // The race starts within the start light's update, after the vehicles': their first race step is the next one.
            long step = run.startStep + 1 + StepsPerSample * k;
            // A crashed sample puts the ghost on the respawn point from the start of its span; the run reached it by its end.
            bool crashed = RaceRecordingFormat.isCrashed(bytes.AsSpan(RaceRecordingFormat.HEADER_SIZE + RaceRecordingFormat.SAMPLE_SIZE * k));
            long recordedStep = crashed ? step + StepsPerSample : step;
            if (!recorded.TryGetValue(recordedStep, out VehiclePose want) || !ghost.TryGetValue(step, out VehiclePose got))
                continue;
            double d = Math.Sqrt((want.x - got.x) * (want.x - got.x) + (want.y - got.y) * (want.y - got.y));
            if (d > Units || Math.Abs(want.rotation - got.rotation) > Radians)
                misses.Add("sample " + k + ": recorded " + want + ", ghost " + got);
        }
        Assert.True(misses.Count == 0, misses.Count + " samples off:\n" + string.Join("\n", misses.Take(8)));
        return samples;
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_finished_run_over_the_ramp_and_the_gap_is_replayed_on_its_path_and_crosses_the_line_with_it(FrameKind frames)
    {
        // Vehicle 1 on the accelerator, a jump early on the flat, then over the ramp and the gap to the finish.
        RaceResult run = race(new RaceSetUp
        {
            vehicle = 1,
            frames = frames,
            input = RaceInput.script((0, RaceKeys.Accelerate), (520, RaceKeys.Accelerate | RaceKeys.Jump), (524, RaceKeys.Accelerate)),
        });
        Assert.True(run.vehicles[0].finished, "the recorded run did not finish");
        Assert.True(run.jumpTotal >= 1, "the run never jumped");
        int finish = run.vehicles[0].finishTime;
        Assert.Equal(finish, RaceRecordingFormat.readHeader(KesBytesEncryption.decode(run.recording)).time);

        RaceResult again = replay(run, frames, (int)run.steps + 600);
        Assert.True(follows(run, again) > 50);
        AiStanding ghost = Assert.Single(again.standings, static s => !s.localPlayer);
        Assert.InRange(ghost.time, finish - 100, finish + 100);
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_run_that_falls_into_the_gap_is_replayed_through_its_wrecks_and_respawns(FrameKind frames)
    {
        // Vehicle 2 runs at the ramp, brakes hard and rolls off it too slowly: it drops into the death
        // sensor below the gap and is put back, again and again.
        RaceResult run = race(new RaceSetUp
        {
            vehicle = 2,
            frames = frames,
            stepLimit = 1500,
            input = RaceInput.policy(static v => v.player == null || v.player.x < 2500 ? RaceKeys.Accelerate
                : v.player.velocityVector.x > 150 ? RaceKeys.Reverse : RaceKeys.Accelerate),
        });
        Assert.True(run.vehicles[0].respawns >= 1, "the run never respawned");

        RaceResult again = replay(run, frames, 1500);
        follows(run, again);
        Assert.True(again.vehicles[1].respawns >= run.vehicles[0].respawns,
            "the ghost respawned " + again.vehicles[1].respawns + " times, the run " + run.vehicles[0].respawns);
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void A_run_that_flips_over_the_gap_is_replayed_through_the_flips(FrameKind frames)
    {
        // Vehicle 9 jumps off the top of the ramp and leans back whenever it is in the air: it turns over
        // again and again (and under some frame patterns wrecks and is put back) and reaches the finish.
        RaceResult run = race(new RaceSetUp
        {
            vehicle = 9,
            frames = frames,
            stepLimit = 3000,
            input = RaceInput.policy(static v => v.player is { airTime: > 3 } ? RaceKeys.Accelerate | RaceKeys.LeanBack
                : v.player is { x: > 2850 and < 3000 } ? RaceKeys.Accelerate | RaceKeys.Jump : RaceKeys.Accelerate),
        });
        double turned = run.trace.poses.Where(static p => p.vehicle == 0).Max(static p => Math.Abs(p.rotation));
        Assert.True(turned > 2 * Math.PI, "the run never turned a full flip: " + turned);
        Assert.True(run.vehicles[0].finished, "the run did not finish");

        RaceResult again = replay(run, frames, (int)run.steps + 600);
        follows(run, again);
        AiStanding ghost = Assert.Single(again.standings, static s => !s.localPlayer);
        Assert.InRange(ghost.time, run.vehicles[0].finishTime - 100, run.vehicles[0].finishTime + 100);
    }

    /// <summary>The ghost's distance from the player at every race step while the player is short of <paramref name="untilX"/>.</summary>
    private static List<double> gaps(RaceResult race, double untilX)
    {
        Dictionary<long, VehiclePose> player = race.trace.poses.Where(static p => p.vehicle == 0).ToDictionary(static p => p.step);
        var gaps = new List<double>();
        foreach (VehiclePose g in race.trace.poses.Where(p => p.vehicle == 1 && p.step > race.startStep))
        {
            if (!player.TryGetValue(g.step, out VehiclePose p) || p.x >= untilX)
                break;
            gaps.Add(Math.Sqrt((g.x - p.x) * (g.x - p.x) + (g.y - p.y) * (g.y - p.y)));
        }
        return gaps;
    }

    [Fact]
    public void A_novices_ghost_waits_near_a_slow_player_that_an_experienced_players_ghost_leaves_behind()
    {
        RaceResult run = race(new RaceSetUp { vehicle = 1, input = RaceInput.hold(RaceKeys.Accelerate) });
        Assert.True(run.vehicles[0].finished);

        // A player who keeps under SlowPace units a second, much slower than the recorded run.
        RaceResult against(int played) => race(new RaceSetUp
        {
            vehicle = 16,
            stepLimit = 1500,
            input = RaceInput.policy(static v => v.player is { velocityVector.x: > SlowPace } ? RaceKeys.None : RaceKeys.Accelerate),
            save = new Dictionary<string, object> { ["player.multiplayer.played"] = played },
            opponents = new[] { new OpponentEntry { name = "ghost", recording = run.recordingSoFar } },
        });
        List<double> novice = gaps(against(0), 2500), experienced = gaps(against(20), 2500);
        Assert.True(novice.Count > 300, "the player never drove: " + novice.Count + " steps");
        // It may run a little beyond reach before its slower target takes hold, then comes back and stays.
        Assert.True(novice.Max() < 1000, "the novice's ghost got " + novice.Max() + " away");
        Assert.True(novice[^1] <= 800, "the novice's ghost is " + novice[^1] + " away at the ramp");
        Assert.True(experienced.Max() > 1.5 * novice.Max(), "the experienced player's ghost stayed within " + experienced.Max());
    }
}
