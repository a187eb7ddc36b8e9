/*
 * Races the track test level twice and compares the two runs where they cross the slider. The
 * first race is driven by the driving policy, and its recording goes into the second as an
 * opponent. Both traces become tables of poses keyed by step, so a sample of the recording can be
 * looked up in either. A sample over the slider is a miss if position or rotation is outside the
 * tolerance, and the test wants no misses.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.harness;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>A recorded run of the track test level raced again as a ghost: where it rode the slider, the ghost rides it too.</summary>
[Collection(GamekitCollection.Name)]
public sealed class TrackGhostTests : GhostRaceRig
{
    private const double Units = 2, Radians = 0.015;
    private const int StepsPerSample = 6;

    [Fact]
    public void AGhostOfARunThatRodeTheSliderMeetsItAsRecorded()
    {
        RaceResult run = race(new RaceSetUp { level = TrackTestScene.LEVEL, vehicle = 1, input = new DrivingPolicy().input(), stepLimit = 9000 });
        Assert.True(run.vehicles[0].finished);
        // The limit follows the first run: a finish time of 48000 gives 48000 / 16 = 3000 steps,
        // to which the steps before the start and 300 spare ones are added.
        RaceResult replay = race(new RaceSetUp
        {
            level = TrackTestScene.LEVEL,
            vehicle = 1,
            stepLimit = (int)(run.vehicles[0].finishTime / 16 + run.startStep + 300),
            save = new Dictionary<string, object> { ["player.multiplayer.played"] = 20 },
            opponents = new[] { new OpponentEntry { name = "ghost", recording = run.recordingSoFar } },
        });
        // Vehicle 0 is the driven one in the first race; in the replay the ghost is vehicle 1.
        Dictionary<long, VehiclePose> recorded = run.trace.poses.Where(static p => p.vehicle == 0).ToDictionary(static p => p.step);
        Dictionary<long, VehiclePose> ghost = replay.trace.poses.Where(static p => p.vehicle == 1).ToDictionary(static p => p.step);
        byte[] bytes = KesBytesEncryption.decode(run.recordingSoFar)!;
        int samples = RaceRecordingFormat.sampleCount(bytes.Length);
        int onSlider = 0;
        var misses = new List<string>();
        for (int k = 0; k < samples - 1; k++)
        {
            // With startStep 200, sample 0 is looked up at step 201 and sample 1 at 207.
            long step = run.startStep + 1 + StepsPerSample * k;
            if (!recorded.TryGetValue(step, out VehiclePose want) || !ghost.TryGetValue(step, out VehiclePose got))
                continue;
            // Where the run crossed the slider's slot.
            if (want.x < TrackTestScene.SLIDER_X || want.x > TrackTestScene.SLIDER_X + 500)
                continue;
            onSlider++;
            double d = Math.Sqrt((want.x - got.x) * (want.x - got.x) + (want.y - got.y) * (want.y - got.y));
            if (d > Units || Math.Abs(want.rotation - got.rotation) > Radians)
                misses.Add("sample " + k + ": recorded " + want + ", ghost " + got);
        }
        // Steps absent from either trace are skipped above, so without this minimum the test could
        // pass with nothing compared.
        Assert.True(onSlider >= 3, "only " + onSlider + " samples over the slider");
        Assert.True(misses.Count == 0, misses.Count + " samples off:\n" + string.Join("\n", misses.Take(8)));
    }
}
