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
        // Each bot comes with its name, and one over the line with the race time of its row.
        foreach (VehicleResult bot in first.vehicles.Skip(1))
        {
            AiStanding? row = first.standings.FirstOrDefault(s => !s.localPlayer && s.name == bot.name);
            Assert.Equal(bot.finished, row != null);
            Assert.Equal(row?.time ?? 0, bot.finishTime);
        }
        Assert.Equal(5, first.vehicles.Skip(1).Select(v => v.name).Distinct().Count());

        RaceResult again = race(4);
        Assert.Equal(first.vehicles, again.vehicles);
        Assert.Equal(first.standings, again.standings);
        Assert.Equal(first.trace.poses.Count, again.trace.poses.Count);
        Assert.True(first.trace.poses.SequenceEqual(again.trace.poses));
    }

    /// <summary>The finish time of a lone bot of vehicle 1 at the top skill against a player who stands still; null without a finish.</summary>
    private static int? lone(int seed, int target)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            vehicle = 1,
            seed = seed,
            opponents = new[] { new OpponentEntry { name = "Bot [1]", vehicle = 1, table = 4, targetTime = target } },
        });
        RaceResult r = h.run();
        VehicleResult bot = r.vehicles[1];
        return bot.finished ? bot.finishTime : null;
    }

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(2, 1.15)]
    [InlineData(3, 1.3)]
    public void A_bot_finishes_within_a_fifth_of_a_target_time_its_vehicle_can_reach(int seed, double share)
    {
        // Aiming at no time at all the bot is always late and drives flat out: its fastest run. That time is
        // reachable, and so are somewhat slower ones.
        int? fastest = lone(seed, 1);
        Assert.NotNull(fastest);
        Assert.True(fastest > 0);
        int target = (int)(share * fastest!.Value);
        int? time = lone(seed, target);
        Assert.NotNull(time);
        Assert.InRange(time!.Value, 0.8 * target, 1.2 * target);
    }
}
