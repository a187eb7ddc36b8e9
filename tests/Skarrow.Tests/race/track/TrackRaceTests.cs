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

    /// <summary>Skill tables 0 to 4, in the starting vehicle and four others.</summary>
    private static readonly int[] FieldVehicles = { 16, 1, 3, 6, 11 };

    /// <summary>
    /// Vehicle 1 on the harness's driving policy against five bots of skill tables 0 to 4 who aim at the test
    /// level's time (far quicker than this course, so they drive flat out), until every vehicle is over the
    /// line or the level's time runs out. Gives each bot's name and the x of its main body at every jump it
    /// started.
    /// </summary>
    private static readonly Dictionary<string, string> where = new();

    private static (RaceResult result, Dictionary<string, List<double>> jumps) fieldRace(int seed)
    {
        var jumps = new Dictionary<string, List<double>>();
        var lastJumping = new Dictionary<Bot, int>();
        where.Clear();
        using var h = new RaceHarness(new RaceSetUp
        {
            level = TrackTestScene.LEVEL,
            vehicle = 1,
            seed = seed,
            input = new DrivingPolicy().input(),
            stepLimit = (TrackTestScene.TIME_LIMIT + 10) * 60,
            opponents = FieldVehicles.Select((v, i) => new OpponentEntry
            {
                name = "Bot" + i,
                vehicle = v,
                table = i,
                targetTime = LevelTimes.TEST_LEVEL_AVERAGE,
            }).ToList(),
            afterStep = v =>
            {
                if (v.race == null)
                    return;
                if (v.player?.mainBody?.body is { } you)
                    where["You"] = (int)you.position.x + "," + (int)you.position.y;
                foreach (Bot b in v.race.aiVehicles.OfType<Bot>())
                {
                    // A jump sets the count to its full length, which then runs down a step at a time.
                    int before = lastJumping.GetValueOrDefault(b);
                    lastJumping[b] = b.jumping;
                    if (b.jumping > before && b.mainBody?.body is { } body)
                        (jumps.TryGetValue(b.multiplayerName, out List<double>? at) ? at : jumps[b.multiplayerName] = new()).Add(body.position.x);
                    if (b.mainBody?.body is { } m)
                        where[b.multiplayerName] = (int)m.position.x + "," + (int)m.position.y + "@" + (int)(m.rotation * 180 / Math.PI);
                }
            },
        });
        RaceResult r = h.runUntil(v => v.race is { } race && (race.timeOut
            || (v.player?.crossedFinishLine == true && race.aiVehicles.Count == FieldVehicles.Length && race.aiVehicles.All(a => a.crossedFinishLine))));
        return (r, jumps);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void FiveBotsOfEverySkillAndTheScriptedPlayerAllReachTheFinishWithinTheLevelsTime(int seed)
    {
        (RaceResult r, _) = fieldRace(seed);
        Assert.Equal(1 + FieldVehicles.Length, r.vehicles.Count);
        Assert.All(r.vehicles.Select((v, i) => (v, i)), e => Assert.True(e.v.finished,
            (e.i == 0 ? "the player" : "bot " + (e.i - 1)) + " did not finish; race time " + r.raceTime + "; " + string.Join(" ", where)));
        Assert.All(r.vehicles.Skip(1), v => Assert.InRange(v.finishTime, 1, TrackTestScene.TIME_LIMIT * 1000));
        // Every bot that finished stands in the results with the time the harness saw it cross.
        Assert.Equal(FieldVehicles.Length + 1, r.standings.Count);
    }

    /// <summary>
    /// The trigger before the ramp asks for a jump at the essential-jump chance, which is certain for a bot
    /// behind its schedule: every bot jumps there. Behind schedule a bot makes no jump of its own.
    /// </summary>
    [Fact]
    public void BotsJumpAtTheTriggerBeforeTheRamp()
    {
        (_, Dictionary<string, List<double>> jumps) = fieldRace(1);
        // A bot's main body is within half a vehicle of the trigger when its compound meets the sensor.
        int atTrigger = jumps.Values.Count(at => at.Any(x => Math.Abs(x - TrackTestScene.JUMP_TRIGGER_X) < 200));
        Assert.True(atTrigger == FieldVehicles.Length, "jumps at x " + string.Join("; ", jumps.Select(j => j.Key + ": " + string.Join(" ", j.Value.Select(x => (int)x)))));
    }
}
