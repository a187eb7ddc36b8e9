namespace Skarrow.Game;

/// <summary>
/// The average and fast finishing times of each race level, which the made-up opponents aim between.
/// Level 0 is the race test level, whose times come from the self-driving opponents' own runs on it.
/// </summary>
public static class LevelTimes
{
    public const int TEST_LEVEL_AVERAGE = 9000;
    public const int TEST_LEVEL_FAST = 6000;

    /// <summary>(average, fast) in ms of levels 0..28.</summary>
    public static readonly (int average, int fast)[] Table =
    {
        (TEST_LEVEL_AVERAGE, TEST_LEVEL_FAST),
        (48032, 43108), (55888, 44564), (58000, 46804), (51000, 43000), (70176, 55252), (77712, 67604), (80000, 59828),
        (56608, 47444), (93792, 81000), (67584, 57000), (61008, 49000), (72560, 64260), (74500, 64000), (73856, 59000),
        (70000, 58804), (75104, 58468), (85000, 65908), (82976, 75000), (78608, 60000), (116624, 93940), (47488, 42000),
        (53440, 46500), (58848, 48960), (47592, 35504), (56784, 45136), (28752, 21000), (30000, 26500), (31808, 25216),
    };

    /// <summary>The level's times; a level outside the table takes the test level's.</summary>
    public static (int average, int fast) of(int level) =>
        level >= 0 && level < Table.Length ? Table[level] : Table[0];
}
