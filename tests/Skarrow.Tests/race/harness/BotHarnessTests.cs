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
            opponents = OpponentCache.madeUp(RaceSetUp.TestLevel, MultiplayerGet.MAX, seed),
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

    /// <summary>A lone bot at the top skill on a level against a player who stands still.</summary>
    private static RaceResult lone(int level, int seed, int vehicle, int target)
    {
        using var h = new RaceHarness(new RaceSetUp
        {
            level = level,
            vehicle = 1,
            seed = seed,
            opponents = new[] { new OpponentEntry { name = "Bot [1]", vehicle = vehicle, table = 4, targetTime = target } },
        });
        return h.run();
    }

    /// <summary>The finish time of a lone bot of vehicle 1 on the test level, null without a finish, and its respawns.</summary>
    private static (int? time, int respawns) lone(int seed, int target)
    {
        VehicleResult bot = lone(RaceSetUp.TestLevel, seed, 1, target).vehicles[1];
        return (bot.finished ? bot.finishTime : null, bot.respawns);
    }

    [Fact]
    public void Only_a_bot_ahead_of_its_schedule_has_respawns_it_meant()
    {
        // Aiming at no time at all a bot is always late and never crash-lands on purpose; aiming at an
        // endless one it is always early and does, now and then, on a short level with jumps.
        RaceResult late = lone(26, 3, 15, 1);
        RaceResult early = lone(26, 3, 15, 1_000_000);
        Assert.Equal(0, late.vehicles[1].meantRespawns);
        Assert.InRange(early.vehicles[1].meantRespawns, 1, early.vehicles[1].respawns);
        Assert.Equal(0, early.vehicles[0].meantRespawns);
    }

    [Theory]
    [InlineData(1, 1.0)]
    [InlineData(6, 1.15)]
    [InlineData(5, 1.3)]
    public void A_bot_finishes_within_a_fifth_of_a_target_time_its_vehicle_can_reach(int seed, double share)
    {
        // Aiming at no time at all the bot is always late and drives flat out: its fastest run, unless it
        // wrecked on the way. That time is reachable, and so are somewhat slower ones.
        (int? fastest, int respawns) = lone(seed, 1);
        Assert.NotNull(fastest);
        Assert.True(fastest > 0);
        Assert.True(respawns == 0, "the flat-out run wrecked, so its time is not the vehicle's fastest");
        int target = (int)(share * fastest!.Value);
        int? time = lone(seed, target).time;
        Assert.NotNull(time);
        Assert.InRange(time!.Value, 0.8 * target, 1.2 * target);
    }
}
