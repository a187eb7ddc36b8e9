/*
 * Checks the static tables that order the levels and the getLevelNumber calls that pick the next
 * one. Level files and positions both count from 1, while the tables and _levelIndex count from 0,
 * hence the "- 1" in many lookups. A test sets the XP and best times in the save store, then calls
 * getLevelNumber: false reads the current choice, true moves on first. The position is static, so
 * it is reset before and after each test.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>The level order, the positions each XP level opens, and the choice of the next race's level.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LevelOrderTests : IDisposable
{
    private readonly SaveStoreHarness _save = new();

    public LevelOrderTests()
    {
        _save.open();
        MultiplayerGetPlayersState.resetRun();
    }

    public void Dispose()
    {
        MultiplayerGetPlayersState.resetRun();
        _save.Dispose();
    }

    /// <summary>
    /// Gives each level file a best time, which is what makes the level count as raced. The value
    /// 40000 itself is not checked.
    /// </summary>
    private static void finish(params int[] levelFiles)
    {
        foreach (int n in levelFiles)
            KesSharedObject.setData("levels.level" + n + ".bestTime", "40000");
    }

    /// <summary>
    /// Takes positions, not file numbers: finishPositions(3) marks files 26, 27 and 28, the first
    /// three in the order.
    /// </summary>
    private static void finishPositions(int count) =>
        finish(MultiplayerGetPlayersState.indexToLevel.Take(count).ToArray());

    [Theory]
    [InlineData(26, 1)]
    [InlineData(27, 2)]
    [InlineData(28, 3)]
    [InlineData(1, 4)]
    [InlineData(20, 28)]
    [InlineData(29, 0)]
    [InlineData(30, 0)]
    [InlineData(0, 0)]
    public void A_level_file_has_its_position_in_the_order_and_files_outside_it_have_none(int file, int position)
    {
        // File 1 has position 4, so indexToLevel[3] is 1 and levelToIndex[0] is 4. Position 0
        // means "not in the order" and must not be used as an index, which is why the two lookups
        // below are skipped for it.
        Assert.Equal(position, MultiplayerGetPlayersState.levelPosition(file));
        if (position > 0)
        {
            Assert.Equal(file, MultiplayerGetPlayersState.indexToLevel[position - 1]);
            Assert.Equal(position, MultiplayerGetPlayersState.levelToIndex[file - 1]);
        }
    }

    [Fact]
    public void The_order_holds_every_level_once_and_each_xp_level_opens_its_prefix()
    {
        Assert.Equal(Enumerable.Range(1, 28), MultiplayerGetPlayersState.indexToLevel.OrderBy(static n => n));
        int[] counts = MultiplayerGetPlayersState._XPtoLevelIndexes.Select(static l => l.Count).ToArray();
        // The lists grow by two positions per XP level up to 15 at level 7, then by one up to all
        // 28 at level 20.
        Assert.Equal(new[] { 3, 5, 7, 9, 11, 13, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28 }, counts);
        Assert.Equal(30, MultiplayerGetPlayersState._worldNameIndexes.Length);
        Assert.Equal((5, 5, 2, 3), (MultiplayerGetPlayersState._worldNameIndexes[28], MultiplayerGetPlayersState._worldNameIndexes[29],
            MultiplayerGetPlayersState._worldNameIndexes[10], MultiplayerGetPlayersState._worldNameIndexes[11]));
    }

    [Fact]
    public void A_new_player_races_level_26_until_it_has_a_time_then_27_then_28_then_cycles_unshuffled()
    {
        Assert.Equal(26, MultiplayerGetPlayersState.getLevelNumber(false));
        Assert.Equal(26, MultiplayerGetPlayersState.getLevelNumber(false));
        finish(26);
        // Only the step matters here, so the result is dropped; the next call with false reads
        // where it landed.
        MultiplayerGetPlayersState.getLevelNumber(true);
        Assert.Equal(27, MultiplayerGetPlayersState.getLevelNumber(false));
        finish(27);
        MultiplayerGetPlayersState.getLevelNumber(true);
        Assert.Equal(28, MultiplayerGetPlayersState.getLevelNumber(false));
        finish(28);

        // Every level of XP level 1 has a time: Play at the last position wraps to the first, and the
        // list cycles in its own order.
        Assert.Equal(26, MultiplayerGetPlayersState.getLevelNumber(true));
        Assert.Equal(27, MultiplayerGetPlayersState.getLevelNumber(true));
        Assert.Equal(28, MultiplayerGetPlayersState.getLevelNumber(true));
        Assert.Equal(new[] { 1, 2, 3 }, MultiplayerGetPlayersState._XPtoLevelIndexes[0]);
    }

    [Fact]
    public void From_xp_level_2_a_played_out_list_is_shuffled_at_position_0_and_a_new_level_opens_first()
    {
        // 2.5 counts as XP level 2, whose list is _XPtoLevelIndexes[1] with five positions.
        KesSharedObject.setData(XP.XP_KEY, "2.5");
        finishPositions(3);
        // Positions 4 and 5 are new to XP level 2: they come first, in list order.
        Assert.Equal(1, MultiplayerGetPlayersState.getLevelNumber(false));
        finish(1);
        MultiplayerGetPlayersState.getLevelNumber(true);
        Assert.Equal(3, MultiplayerGetPlayersState.getLevelNumber(false));
        finish(3);

        // All five positions now have times, so going back to index 0 brings on the shuffle even
        // though the call passes false.
        MultiplayerGetPlayersState._levelIndex = 0;
        // A fixed seed makes the shuffle repeatable; the NotEqual below relies on this seed giving
        // an order other than 1 to 5.
        var random = new GkRandom(5);
        int chosen = MultiplayerGetPlayersState.getLevelNumber(false, random);
        var list = MultiplayerGetPlayersState._XPtoLevelIndexes[1];
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, list.OrderBy(static p => p));
        Assert.NotEqual(new[] { 1, 2, 3, 4, 5 }, list);
        Assert.Equal(MultiplayerGetPlayersState.indexToLevel[list[0] - 1], chosen);
    }

    [Fact]
    public void Xp_levels_above_20_race_all_28_positions_and_a_shorter_list_lowers_the_position_first()
    {
        // There are 20 lists, so level 25 uses the last one, index 19, where _levelIndex 27 is the
        // final position.
        KesSharedObject.setData(XP.XP_KEY, "25");
        finishPositions(28);
        MultiplayerGetPlayersState._levelIndex = 27;
        int last = MultiplayerGetPlayersState.getLevelNumber(false);
        Assert.Equal(MultiplayerGetPlayersState.indexToLevel[MultiplayerGetPlayersState._XPtoLevelIndexes[19][27] - 1], last);

        KesSharedObject.setData(XP.XP_KEY, "1");
        // XP level 1 has three positions, so index 27 is lowered to 2 and the level is the third
        // in the order, file 28.
        Assert.Equal(MultiplayerGetPlayersState.indexToLevel[2], MultiplayerGetPlayersState.getLevelNumber(false));
        Assert.Equal(2, MultiplayerGetPlayersState._levelIndex);
    }
}
