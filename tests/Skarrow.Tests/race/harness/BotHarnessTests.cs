using System.Linq;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.harness;

/// <summary>The development race's made-up field raced through the harness on the test level.</summary>
[Collection(GamekitCollection.Name)]
public sealed class BotHarnessTests
{
    private static RaceResult race(int seed)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            vehicle = 1,
            seed = seed,
            opponents = OpponentCache.madeUp(RaceSetUp.TestLevel, MadeUpOpponents.MAX, seed),
            input = RaceInput.hold(RaceKeys.Accelerate),
            tapAfterFinish = true,
        });
        return h.run();
    }

    [Fact]
    public void Five_made_up_bots_race_the_player_and_the_same_seed_gives_the_same_race()
    {
        RaceResult first = race(4);
        Assert.Equal(6, first.vehicles.Count);
        Assert.True(first.vehicles[0].finished);
        Assert.True(first.resultsOpened);
        // The bots that finished stand in the results with their race times.
        Assert.Equal(first.vehicles.Count(v => v.finished), first.standings.Count);
        Assert.Contains(first.standings, s => !s.localPlayer);

        RaceResult again = race(4);
        Assert.Equal(first.vehicles, again.vehicles);
        Assert.Equal(first.standings, again.standings);
        Assert.Equal(first.trace.poses.Count, again.trace.poses.Count);
        Assert.True(first.trace.poses.SequenceEqual(again.trace.poses));
    }
}
