using System.Collections.Generic;
using System.Linq;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>Harness races taking turns in one process, each in its own statics.</summary>
[Collection(GamekitCollection.Name)]
public sealed class SideBySideRacesTests
{
    /// <summary>A short race to the results with a full field, and a town race with its own seed, frames and live event.</summary>
    private static readonly RaceSetUp TestLevel = new()
    {
        vehicle = 1,
        seed = 7,
        opponents = OpponentCache.madeUp(RaceSetUp.TestLevel, MultiplayerGet.MAX, 7),
        input = RaceInput.hold(RaceKeys.Accelerate),
        tapAfterFinish = true,
        stepLimit = 2400,
    };

    private static readonly RaceSetUp Town = new()
    {
        level = 26,
        vehicle = 16,
        seed = 11,
        frames = FrameKind.RandomSteps,
        liveEvent = true,
        opponents = OpponentCache.madeUp(26, 3, 11),
        input = RaceInput.script((0, RaceKeys.Accelerate), (700, RaceKeys.Accelerate | RaceKeys.LeanBack), (760, RaceKeys.Accelerate)),
        stepLimit = 2400,
    };

    private static RaceResult alone(RaceSetUp setUp)
    {
        using var h = new RaceHarness(setUp);
        return h.run();
    }

    private static bool done(RaceHarness h) =>
        h.resultsOpened || h.view.step >= h.setUp.stepLimit || h.race is { loadFailed: true };

    /// <summary>The test level again, in another vehicle, against the first race's run replayed as a ghost.</summary>
    private static RaceSetUp ghostOf(RaceResult run) => new()
    {
        vehicle = 2,
        seed = 3,
        frames = FrameKind.TwoSteps,
        opponents = new[] { new OpponentEntry { name = "ghost", recording = run.recording } },
        input = RaceInput.hold(RaceKeys.Accelerate),
        tapAfterFinish = true,
        stepLimit = 2400,
    };

    [Fact]
    public void Races_stepped_in_turn_in_one_process_each_take_the_course_they_take_alone()
    {
        RaceResult first = alone(TestLevel), second = alone(Town);
        Assert.NotEqual("", first.recording);
        RaceSetUp ghost = ghostOf(first);
        RaceResult third = alone(ghost);

        var beside = new List<RaceResult>();
        using (var races = new SideBySideRaces())
        {
            // The later ones start while the first is on its way, from the process as it was before any.
            RaceHarness a = races.start(TestLevel);
            a.runSteps(300);
            RaceHarness b = races.start(Town);
            b.frame();
            RaceHarness c = races.start(ghost);
            var all = new[] { a, b, c };
            while (!all.All(done))
            {
                foreach (RaceHarness h in all)
                {
                    if (!done(h))
                        h.frame();
                }
            }
            beside.AddRange(all.Select(static h => h.result));
        }

        Assert.True(first.resultsOpened, "the test level's race never reached its results");
        Assert.True(second.trace.count > 2000 * 4, "the town race ended early");
        Assert.Equal(2, third.vehicles.Count);
        RaceResult[] each = { first, second, third };
        for (int i = 0; i < each.Length; i++)
        {
            Assert.Null(each[i].trace.firstDifference(beside[i].trace));
            Assert.Equal(each[i].standings, beside[i].standings);
            Assert.Equal(each[i].recordingSoFar, beside[i].recordingSoFar);
        }
        // And the process is left as a race alone leaves it: a race after them takes the same course again.
        Assert.Null(first.trace.firstDifference(alone(TestLevel).trace));
    }
}
