/*
 * Checks the opponents that MadeUpOpponents.make draws from a level, a count and a seed, without
 * building a race. One test holds a seed to a repeatable draw and its fields to their ranges; the
 * other checks the size of the field and tallies vehicles over many seeds.
 */
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.race;

public sealed class MadeUpOpponentsTests
{
    [Theory]
    [InlineData(1, 43108, 48032)]
    [InlineData(28, 25216, 31808)]
    [InlineData(0, MadeUpOpponents.TEST_LEVEL_FAST, MadeUpOpponents.TEST_LEVEL_AVERAGE)]
    public void A_seed_draws_the_same_five_self_driving_entries_within_the_level_s_times(int level, int fast, int average)
    {
        List<MadeUpOpponent> a = MadeUpOpponents.make(level, 5, seed: 9).Cast<MadeUpOpponent>().ToList();
        Assert.Equal(a, MadeUpOpponents.make(level, 5, seed: 9).Cast<MadeUpOpponent>());
        Assert.NotEqual(a, MadeUpOpponents.make(level, 5, seed: 10).Cast<MadeUpOpponent>());
        Assert.Equal(5, a.Select(e => e.username).Distinct().Count());
        Assert.All(a, e =>
        {
            Assert.Equal("", e.recording);
            Assert.Equal("", e.powerups);
            Assert.InRange(e.vehicle, 1, 16);
            Assert.InRange(e.paintJob, 1, 3);
            Assert.InRange(e.table, 0, 4);
            Assert.InRange(e.time, fast, average);
            Assert.InRange(e.avatar, 1, 151);
            Assert.Contains(e.username, KesAssets.botNames);
        });
    }

    [Fact]
    public void The_field_has_0_to_5_entries_and_the_vehicles_follow_their_weights()
    {
        Assert.Empty(MadeUpOpponents.make(1, 0, 1));
        // A request for 9 is cut down to 5 rather than refused.
        Assert.Equal(5, MadeUpOpponents.make(1, 9, 1).Count);
        // Vehicles run from 1 to 16, hence 17 slots. The 400 fields of five give 2000 draws,
        // enough for weights 44 and 40 to stand out from 1 by the factor of ten asked below.
        var counts = new int[17];
        for (int seed = 0; seed < 400; seed++)
            foreach (IKesOpponentRecording e in MadeUpOpponents.make(1, 5, seed))
                counts[e.vehicle]++;
        // Weights 44 (vehicle 16) and 40 (vehicle 3) against 1 (vehicle 15).
        Assert.True(counts[16] > 10 * counts[15] && counts[3] > 10 * counts[15], string.Join(",", counts));
    }
}
