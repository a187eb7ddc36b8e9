/*
 * Races bots headless through BotRace, which steps the world 16 ms at a time and notes when each
 * living bot crosses the line. One test runs a whole field to the end or the limit; the other
 * drops a single bot into the gap and steps by hand, with checkpoints on or off.
 */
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

    /// <summary>
    /// The place in the array is also the skill: vehicle 16 drives with skill 0, vehicle 11 with
    /// skill 4.
    /// </summary>
    private static readonly int[] Field = { 16, 1, 3, 6, 11 };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Five_bots_of_every_skill_finish_the_test_level_within_its_limit_or_fall_out_into_its_gap(int seed)
    {
        using var race = new BotRace(field(Field, LevelTimes.TEST_LEVEL_AVERAGE), seed);
        race.run(TimeLimit);
        Assert.All(race.bots, b => Assert.True(race.finishTimes.ContainsKey(b) || b.dead,
            "vehicle " + b.type + " neither finished nor fell out: at x " + BotRace.position(b).x));
        // Without this, a field that fell out to the last bot would pass.
        Assert.NotEmpty(race.finishTimes);
        Assert.All(race.finishTimes.Values, t => Assert.InRange(t, 1, TimeLimit - 1));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bot_dropped_into_the_pit_is_put_back_at_the_start_or_is_out_without_checkpoints(bool noCheckpoints)
    {
        using var race = new BotRace(field(new[] { 1 }, 11_000), 1);
        // Overrides the true that BotRace's constructor sets.
        race.race.noCheckpoints = noCheckpoints;
        Bot bot = race.bots[0];
        // The race clock stands still until start(), so these steps only let the bot settle.
        race.step(30);
        Vec2 start = bot.lastCheckpointPosition;
        race.start();
        // Past the first 4 s, in which a stuck bot is not counted.
        race.race.raceTime = 5000;
        // Over the middle of the gap, falling.
        bot.setxya(new Vec2(3000, 1200), 0);
        int respawnedAt = -1;
        // At most 180 steps, 2.88 s of race time.
        for (int i = 0; i < 180 && respawnedAt < 0 && !bot.dead; i++)
        {
            race.step();
            if (Math.Abs(BotRace.position(bot).x - start.x) < 300 && BotRace.position(bot).y < 1100)
                respawnedAt = i;
        }
        if (noCheckpoints)
        {
            Assert.True(bot.dead);
            // A further 60 steps would show a standing entered late for the dead bot.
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
