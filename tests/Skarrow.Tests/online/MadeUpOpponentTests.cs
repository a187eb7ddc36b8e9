/*
 * Pins down how an opponent is invented from a player's standing: its class, target time, name,
 * avatar and powerups. The tests call the static methods of MultiplayerGet directly, with no
 * server, and hand in a seeded GkRandom so that a draw can be repeated. Expected times are bands
 * worked out here from a level's average and fast times. The helpers for shown names, paint jobs
 * and excluded indexes are checked separately.
 */
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The made-up opponents: class, target time, name, avatar and powerups from the player's standing.</summary>
[Collection(Skarrow.Tests.framework.save.KesStaticsCollection.Name)]
public sealed class MadeUpOpponentTests
{
    private static readonly PlayerStanding Winner = new() { tier = 2, played = 10, won = 10, unlockedVehicles = 2, racesRun = 10 };

    [Theory]
    [InlineData(1, 48032, 43108)]
    [InlineData(12, 72560, 64260)]
    [InlineData(26, 28752, 21000)]
    [InlineData(28, 31808, 25216)]
    [InlineData(0, LevelTimes.TEST_LEVEL_AVERAGE, LevelTimes.TEST_LEVEL_FAST)]
    public void Each_class_aims_at_its_band_of_the_level_s_times(int level, int average, int fast)
    {
        // The whole window moves on two levels, whatever the class: 30000 ms later on level 12 and
        // 10000 ms later on level 28.
        int extra = level == 12 ? 30000 : level == 28 ? 10000 : 0;
        // Classes are spaced by half the gap between the two times, and behind the average by at
        // most 5 s a step. On level 1 the gap is 4924, so h and d are both 2462: class 1 starts at
        // 50494 and class 0 at 52956.
        double h = (average - fast) / 2.0, d = System.Math.Min(h, 5000);
        // Halves go up here; Math.Round would send them to the nearest even number and could put a
        // band 1 ms off.
        static int Round(double x) => (int)System.Math.Floor(x + 0.5);
        var random = new GkRandom(3);
        var classes = new System.Collections.Generic.HashSet<int>();
        // Averages from beating the fast time to far behind the average, against a winning record.
        foreach (double m in new[] { fast + 1.0, fast + h / 2, average - 1.0, average + d / 2, average + 3 * d, 999999 })
        {
            for (int n = 0; n < 5; n++)
            {
                Recording r = MultiplayerGet.madeUp(level, n, Winner with { averageTime = m }, random);
                (int lo, int hi) = r.table switch
                {
                    4 => (fast - 2000, fast),
                    3 => (Round(fast + h), Round(fast + h) + 2000),
                    2 => (average, average + 2000),
                    1 => (Round(average + d), Round(average + d) + 2000),
                    _ => (Round(average + 2 * d), Round(average + 2 * d) + 2000),
                };
                Assert.InRange(r.time, lo + extra, hi + extra);
                classes.Add(r.table);
            }
        }
        // Without this, a class that was never drawn would leave its band untested and the test
        // would still pass.
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, classes.OrderBy(static c => c));
    }

    [Fact]
    public void A_new_player_in_tier_1_meets_class_0_opponents_with_the_first_race_avatars_and_plain_names()
    {
        var field = MultiplayerGet.madeUpField(26, 5, PlayerStanding.NewPlayer, new GkRandom(11));
        Assert.Equal(new[] { 33, 116, 98, 138, 19 }, field.Select(static r => r.avatar));
        // Intersecting with the bot names drops any name with a mark or number added, so a count
        // of 5 means five different, unaltered names.
        Assert.Equal(5, field.Select(static r => r.username).Intersect(KesAssets.botNames).Distinct().Count());
        Assert.All(field, static r =>
        {
            Assert.Equal((0, "0", "", "en"), (r.table, r.id, r.recording, r.language));
            // Class 0 starts two steps behind the average: the step is (28752 - 21000) / 2 = 3876,
            // which gives 36504 to 38504, with 1 ms of slack at both ends.
            Assert.InRange(r.time, 28752 + 2 * 3876 - 1, 28752 + 2 * 3876 + 2001);
            Assert.InRange(r.paintJob, 1, 3);
            Assert.InRange(r.vehicle, 1, 16);
            Assert.InRange(r.xp, 1, 3);
        });
        Assert.Equal(field.Select(static r => r.time), MultiplayerGet.madeUpField(26, 5, PlayerStanding.NewPlayer, new GkRandom(11)).Select(static r => r.time));
    }

    [Fact]
    public void The_first_opponent_of_a_player_beating_the_fast_time_aims_2000_ms_under_their_average_and_the_second_drops_two_classes()
    {
        var me = Winner with { averageTime = 40000 };
        Recording first = MultiplayerGet.madeUp(1, 0, me, new GkRandom(1));
        Assert.Equal((4, 38000), (first.table, first.time));
        // A new generator with the same seed shows that the drop comes from the opponent's index 1
        // and not from an earlier draw. Class 4 becomes 2, whose band starts at the average,
        // 48032.
        Recording second = MultiplayerGet.madeUp(1, 1, me, new GkRandom(1));
        Assert.Equal(2, second.table);
        Assert.InRange(second.time, 48032, 50032);
    }

    [Theory]
    [InlineData(false, "  [¼]")]
    [InlineData(true, "")]
    public void After_the_first_race_an_offline_name_is_marked_and_an_online_one_is_plain_or_numbered(bool online, string suffix)
    {
        for (int seed = 0; seed < 30; seed++)
        {
            Recording r = MultiplayerGet.madeUp(3, 2, Winner with { online = online }, new GkRandom(seed));
            string name = KesAssets.botNames[2];
            Assert.StartsWith(name, r.username);
            if (!online) Assert.Equal(name + suffix, r.username);
            else Assert.Matches("^" + System.Text.RegularExpressions.Regex.Escape(name) + "[0-9]{0,4}$", r.username);
            Assert.InRange(r.avatar, 1, 151);
        }
    }

    [Fact]
    public void Powerups_are_drawn_in_order_and_a_chance_of_120_always_gives_the_first_four()
    {
        var random = new GkRandom(4);
        for (int i = 0; i < 50; i++)
        {
            string all = MultiplayerGet.getPowerupString(120, random);
            Assert.StartsWith("1-2-3-4", all);
            int[] kinds = all.Split('-').Select(int.Parse).ToArray();
            Assert.Equal(kinds.OrderBy(static k => k), kinds);
        }
        Assert.Equal("", MultiplayerGet.getPowerupString(0, random));
    }

    [Fact]
    public void A_server_name_that_may_not_be_shown_gets_the_same_made_up_name_every_time()
    {
        var random = new GkRandom(8);
        string a = MultiplayerGet.shownName("0", "Rude Name", random);
        string b = MultiplayerGet.shownName("0", "Rude Name", new GkRandom(99));
        Assert.Equal(a, b);
        Assert.Contains(KesAssets.botNames, n => a.StartsWith(n, System.StringComparison.Ordinal));
        // The made-up name depends on the server's name alone, yet the caller's generator must not
        // be left seeded with the number derived from it, or later draws would repeat too.
        Assert.NotEqual(KesUtil.stringToInt("Rude Name"), random.seed);
    }

    /// <summary>
    /// Values above the range are not clamped to 3: 4 gives 1, just as 0 does.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(31, 1)]
    public void A_paint_job_outside_1_to_3_counts_as_the_first(int header, int shown) =>
        Assert.Equal(shown, MultiplayerGet.paintJobOf(header));

    [Fact]
    public void A_26th_excluded_index_drops_the_oldest()
    {
        string list = "0";
        // The text "0" stands for an empty list, so the first index replaces it instead of
        // following it. After 26 additions the 1 has gone and the 25 entries 2 to 26 remain.
        for (int i = 1; i <= 26; i++) list = MultiplayerGet.addIndex(list, i.ToString());
        Assert.Equal(string.Join("*", Enumerable.Range(2, 25)), list);
        Assert.Equal("7", MultiplayerGet.addIndex("0", "7"));
    }
}
