using System.Collections.Generic;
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

    [Fact]
    public void Two_races_stepped_in_turn_in_one_process_each_take_the_course_they_take_alone()
    {
        RaceResult first = alone(TestLevel), second = alone(Town);

        RaceResult firstBeside, secondBeside;
        using (var races = new SideBySideRaces())
        {
            // The second starts while the first is on its way, from the process as it was before either.
            RaceHarness a = races.start(TestLevel);
            a.runSteps(300);
            RaceHarness b = races.start(Town);
            while (!done(a) || !done(b))
            {
                if (!done(a))
                    a.frame();
                if (!done(b))
                    b.frame();
            }
            firstBeside = a.result;
            secondBeside = b.result;
        }

        Assert.True(first.resultsOpened, "the test level's race never reached its results");
        Assert.True(second.trace.count > 2000 * 4, "the town race ended early");
        Assert.Null(first.trace.firstDifference(firstBeside.trace));
        Assert.Null(second.trace.firstDifference(secondBeside.trace));
        Assert.Equal(first.standings, firstBeside.standings);
        Assert.Equal(second.recordingSoFar, secondBeside.recordingSoFar);
        // And the process is left as a race alone leaves it: a race after them takes the same course again.
        Assert.Null(first.trace.firstDifference(alone(TestLevel).trace));
    }
}
