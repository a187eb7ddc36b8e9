using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.track;

/// <summary>Whole races of the track test level through the race harness.</summary>
[Collection(GamekitCollection.Name)]
public sealed class TrackRaceTests
{
    /// <summary>
    /// Every moving platform's pose at each race frame from 3 on. With <paramref name="longerCountdown"/> the
    /// start lights begin their count again halfway, so the race starts later.
    /// </summary>
    private static Dictionary<int, string> platformPoses(FrameKind frames, bool longerCountdown, out long countdown)
    {
        var poses = new Dictionary<int, string>();
        long startStep = -1;
        bool restarted = false;
        using var h = new RaceHarness(new RaceSetUp
        {
            level = TrackTestScene.LEVEL,
            frames = frames,
            stepLimit = 1600,
            afterStep = v =>
            {
                if (longerCountdown && !restarted && !v.started && v.step > 150
                    && KesRegistry.mainCreateObjects?.getObject("startLight") is StartLight lights)
                {
                    lights.animation.play("go", true);
                    restarted = true;
                }
                if (v.started && startStep < 0)
                    startStep = v.step;
                int f = KesRegistry.recordingSyncFrame;
                if (!v.started || f < 3 || poses.ContainsKey(f) || KesRegistry.mainCreateObjects?.objects is not { } objects)
                    return;
                poses[f] = string.Join(";", objects.OfType<TrackDynamicSprite>().Where(p => p.body is { type: Skarrow.Physics.BodyType.KINEMATIC })
                    .Select(p => p.body!.position + "/" + p.body.rotation)
                    .Concat(objects.OfType<TrackDynamicVectorSprite>().Select(p => p.body!.position + "/" + p.body.rotation)));
            },
        });
        h.run();
        countdown = startStep;
        return poses;
    }

    [Fact]
    public void RacesWhoseCountdownsDifferMeetEveryPlatformInTheSamePoseAtTheSameRaceFrame()
    {
        Dictionary<int, string> one = platformPoses(FrameKind.OneStep, false, out long shortCountdown);
        Dictionary<int, string> other = platformPoses(FrameKind.RandomSteps, true, out long longCountdown);
        Assert.True(longCountdown > shortCountdown + 100, "countdowns of " + shortCountdown + " and " + longCountdown + " steps");
        int[] frames = one.Keys.Intersect(other.Keys).Order().ToArray();
        Assert.True(frames.Length > 300, "only " + frames.Length + " frames in common");
        foreach (int f in frames)
            Assert.True(one[f] == other[f], "frame " + f + ": " + one[f] + " against " + other[f]);
    }

    /// <summary>
    /// Vehicle 1 on the harness's driving policy takes the whole course: the boosts, the jump, the spring,
    /// the ceiling run, the slider's slot, the climb, the rock and the bridge.
    /// </summary>
    [Fact]
    public void ThePlayerDrivenByTheHarnessReachesTheFinish()
    {
        var trail = new List<string>();
        using var h = new RaceHarness(new RaceSetUp
        {
            level = TrackTestScene.LEVEL,
            vehicle = 1,
            input = new DrivingPolicy().input(),
            stepLimit = 9000,
            afterStep = v =>
            {
                // Where it was every two seconds, and whether its gravity was turned over: a failure says where it stuck.
                if (v.step % 120 == 0 && v.player is { } p && p.x < 14000)
                    trail.Add((int)p.x + "," + (int)p.y + (p.compound!.bodies[0].gravMass < 0 ? "^" : ""));
            },
        });
        RaceResult r = h.run();
        Assert.True(r.vehicles[0].finished, "never finished; the player stopped at x " + h.player?.x + ", crashes " + r.vehicles[0].crashes + " " + string.Join(" ", trail));
    }
}
