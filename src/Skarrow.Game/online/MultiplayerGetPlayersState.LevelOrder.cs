using System;
using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The lobby's level order and its level choice: the 28 race levels in the order normal races open them,
/// the share of that order each XP level may race, and the position of the next race within it. Levels
/// never finished come first; after that the player cycles, reshuffled on each wrap from XP level 2 on.
/// The shuffled order and the position live for the whole run.
/// </summary>
public sealed partial class MultiplayerGetPlayersState
{
    public const int LEVELS = 28;
    public const int XP_LEVELS = 20;

    /// <summary>Position (entry + 1) to level file number.</summary>
    public static readonly int[] indexToLevel =
        { 26, 27, 28, 1, 3, 2, 8, 13, 11, 21, 22, 12, 16, 4, 10, 6, 19, 23, 14, 7, 5, 15, 24, 18, 9, 17, 25, 20 };

    /// <summary>Entry N - 1 holds the 1-based position of level file N.</summary>
    public static readonly int[] levelToIndex = inverse(indexToLevel);

    /// <summary>Level file number - 1 to world number (files 29 and 30 exist for the worlds' sake).</summary>
    public static readonly int[] _worldNameIndexes =
        { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 3, 2, 3, 2, 3, 2, 3, 2, 3, 4, 4, 4, 4, 4, 5, 5, 5, 5, 5 };

    /// <summary>Per XP level 1..20, the positions it may race; shuffled in place as the player cycles.</summary>
    public static readonly List<int>[] _XPtoLevelIndexes = openedPositions();

    /// <summary>Where in the current XP level's list the next race stands.</summary>
    public static int _levelIndex;

    /// <summary>The arena tier 1..20 of the next normal race.</summary>
    public static int tier = 1;

    /// <summary>The level file number of the next race; with <paramref name="increaseIndex"/> the position first moves on.</summary>
    public static int getLevelNumber(bool increaseIndex, GkRandom? random = null)
    {
        int k = Math.Clamp(XP.level(), 1, XP_LEVELS);
        List<int> list = _XPtoLevelIndexes[k - 1];
        int firstUnplayed = list.FindIndex(static p => !finished(indexToLevel[p - 1]));
        if (firstUnplayed < 0 && _levelIndex == 0 && k >= 2)
            (random ?? Gk.random).shuffle(list, 3 * list.Count);
        if (_levelIndex > list.Count - 1)
            _levelIndex = list.Count - 1;
        if (increaseIndex)
        {
            _levelIndex++;
            if (_levelIndex > list.Count - 1)
                _levelIndex = 0;
        }
        else if (firstUnplayed >= 0)
        {
            _levelIndex = firstUnplayed;
        }
        return indexToLevel[list[_levelIndex] - 1];
    }

    /// <summary>The 1-based position of a level file in the order; 0 when it is not in it.</summary>
    public static int levelPosition(int levelFile) => Array.IndexOf(indexToLevel, levelFile) + 1;

    /// <summary>Whether the level has a best time ("999999" means none).</summary>
    public static bool finished(int levelFile) =>
        KesSharedObject.getData("levels.level" + levelFile + ".bestTime") != "999999";

    /// <summary>Back to the order a run starts with (tests).</summary>
    public static void resetRun()
    {
        List<int>[] fresh = openedPositions();
        for (int i = 0; i < fresh.Length; i++)
        {
            _XPtoLevelIndexes[i].Clear();
            _XPtoLevelIndexes[i].AddRange(fresh[i]);
        }
        _levelIndex = 0;
        tier = 1;
    }

    private static List<int>[] openedPositions()
    {
        var lists = new List<int>[XP_LEVELS];
        for (int k = 1; k <= XP_LEVELS; k++)
        {
            int n = k <= 7 ? 2 * k + 1 : k + 8;
            var list = new List<int>(n);
            for (int p = 1; p <= n; p++) list.Add(p);
            lists[k - 1] = list;
        }
        return lists;
    }

    private static int[] inverse(int[] order)
    {
        var result = new int[order.Length];
        for (int i = 0; i < order.Length; i++) result[order[i] - 1] = i + 1;
        return result;
    }
}
