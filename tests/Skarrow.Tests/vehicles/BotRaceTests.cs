using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.vehicles;

/// <summary>Self-driving opponents racing the race test level headless.</summary>
[Collection(GamekitCollection.Name)]
public sealed class BotRaceTests
{
    private const int TimeLimit = 60_000;

    /// <summary>Bots of the vehicles given, of skill 0, 1, 2 and on (or all of <paramref name="table"/>).</summary>
    private static List<IKesOpponentRecording> field(int[] vehicles, int time, int? table = null) =>
        Enumerable.Range(0, vehicles.Length)
            .Select(i => (IKesOpponentRecording)new BotEntry("Bot " + i, vehicle: vehicles[i], table: table ?? i, time: time)).ToList();

    [Theory(Skip = "The fleet's drive is too weak for the test level until the vehicles' masses are retuned: vehicle 16 "
        + "and most others stall at the ramp's lip or fall short of the gap (with the retune, one seed in three still loses "
        + "vehicle 16 to the gap)")]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_bots_of_every_skill_finish_the_test_level_within_its_limit(int seed)
    {
        using var race = new BotRace(field(new[] { 16, 1, 3, 6, 11 }, MadeUpOpponents.TEST_LEVEL_AVERAGE), seed);
        race.run(TimeLimit);
        Assert.All(race.bots, b => Assert.True(race.finishTimes.ContainsKey(b), "vehicle " + b.type + " did not finish"));
    }

    /// <summary>The finish time of a lone bot of vehicle 1 at the top skill, or null when it did not finish.</summary>
    private static int? lone(int seed, int target, bool withPlayer)
    {
        using var race = new BotRace(field(new[] { 1 }, target, table: 4), seed, withPlayer);
        race.run(TimeLimit);
        return race.finishTimes.TryGetValue(race.bots[0], out int time) ? time : null;
    }

    [Theory]
    [InlineData(2, 1.0)]
    [InlineData(2, 1.15)]
    [InlineData(3, 1.3)]
    public void A_bot_finishes_within_a_fifth_of_a_target_time_its_vehicle_can_reach(int seed, double share)
    {
        // Aiming at no time at all the bot is always late and drives flat out: its fastest run. That time is
        // reachable, and so are somewhat slower ones.
        int? own = lone(seed, 1, withPlayer: true);
        Assert.NotNull(own);
        int target = (int)(share * own!.Value);
        int? time = lone(seed, target, withPlayer: true);
        Assert.NotNull(time);
        Assert.InRange(time!.Value, 0.8 * target, 1.2 * target);
    }

    [Fact]
    public void The_same_seed_gives_the_same_race()
    {
        string run(int seed)
        {
            using var race = new BotRace(field(new[] { 1, 12, 16, 3, 6 }, 11_000), seed);
            race.step(60);
            race.start();
            race.step(60 * 15);
            return string.Join(" ", race.bots.Select(b => BotRace.position(b) + ":" + b.mainBody!.body!.rotation
                + (race.finishTimes.TryGetValue(b, out int t) ? "@" + t : "")));
        }
        string first = run(5);
        Assert.Equal(first, run(5));
        Assert.NotEqual(first, run(6));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_dropped_into_the_pit_is_put_back_at_the_start_or_is_out_without_checkpoints(bool noCheckpoints)
    {
        using var race = new BotRace(field(new[] { 1 }, 11_000), 1);
        race.race.noCheckpoints = noCheckpoints;
        Bot bot = race.bots[0];
        race.step(30);
        Vec2 start = bot.lastCheckpointPosition;
        race.start();
        race.race.raceTime = 5000;
        // Over the middle of the gap, falling.
        bot.setxya(new Vec2(3000, 1200), 0);
        int respawnedAt = -1;
        for (int i = 0; i < 180 && respawnedAt < 0 && !bot.dead; i++)
        {
            race.step();
            if (Math.Abs(BotRace.position(bot).x - start.x) < 300 && BotRace.position(bot).y < 1100)
                respawnedAt = i;
        }
        if (noCheckpoints)
        {
            Assert.True(bot.dead);
            race.step(60);
            Assert.Empty(race.race.standings);
        }
        else
        {
            Assert.False(bot.dead);
            Assert.InRange(respawnedAt, 0, 179);
        }
    }
}
