using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>One made-up opponent: a self-driving entry with a vehicle, paint job, skill level and target time.</summary>
public sealed record MadeUpOpponent(string username, int vehicle, int paintJob, int table, int time, int avatar, string powerups)
    : IKesOpponentRecording
{
    public string id => "0";
    public string country => "";
    public string language => "en";
    public string recording => "";
}

/// <summary>
/// The development race's opponents until the opponent lobby exists: made-up self-driving entries drawn
/// from a seed, each with a vehicle by the made-up opponents' weights, paint job 1 to 3, a skill level 0
/// to 4, a target time between the level's fast and average times, a name from the bot names and an avatar.
/// </summary>
public static class MadeUpOpponents
{
    public const int MAX = 5;

    /// <summary>How often a made-up opponent drives each vehicle 1..16 (16 is the starting vehicle).</summary>
    public static readonly double[] VEHICLE_WEIGHTS = { 6, 3, 40, 36, 32, 28, 24, 20, 16, 12, 8, 6, 4, 2, 1, 44 };

    /// <summary>Average and fast finishing times in ms of levels 1..28; index 0 is the race test level.</summary>
    public static readonly (int average, int fast)[] LEVEL_TIMES =
    {
        (TEST_LEVEL_AVERAGE, TEST_LEVEL_FAST),
        (48032, 43108), (55888, 44564), (58000, 46804), (51000, 43000), (70176, 55252), (77712, 67604), (80000, 59828),
        (56608, 47444), (93792, 81000), (67584, 57000), (61008, 49000), (72560, 64260), (74500, 64000), (73856, 59000),
        (70000, 58804), (75104, 58468), (85000, 65908), (82976, 75000), (78608, 60000), (116624, 93940), (47488, 42000),
        (53440, 46500), (58848, 48960), (47592, 35504), (56784, 45136), (28752, 21000), (30000, 26500), (31808, 25216),
    };

    // The test level's times, from the self-driving opponents' own runs on it.
    public const int TEST_LEVEL_AVERAGE = 9000;
    public const int TEST_LEVEL_FAST = 6000;

    /// <summary>The level's (average, fast) times; a level outside the table takes the test level's.</summary>
    public static (int average, int fast) levelTimes(int level) =>
        level >= 0 && level < LEVEL_TIMES.Length ? LEVEL_TIMES[level] : LEVEL_TIMES[0];

    /// <summary>
    /// <paramref name="count"/> (0 to 5) opponents for a level, the same for the same seed. Powerups are
    /// left out unless <paramref name="powerups"/> names some ("1-4-11").
    /// </summary>
    public static List<IKesOpponentRecording> make(int level, int count, int seed, string powerups = "")
    {
        var random = new GkRandom(seed);
        var result = new List<IKesOpponentRecording>();
        (int average, int fast) = levelTimes(level);
        string[] names = KesAssets.botNames;
        var taken = new HashSet<int>();
        for (int n = 0; n < System.Math.Clamp(count, 0, MAX); n++)
        {
            int vehicle = random.weightedPick(VEHICLE_WEIGHTS) + 1;
            int paintJob = random.integer(1, 3);
            int table = random.integer(0, 4);
            int time = (int)System.Math.Round(random.number(fast, average));
            int nameIndex = random.integer(0, names.Length - 1);
            while (!taken.Add(nameIndex))
                nameIndex = (nameIndex + 1) % names.Length;
            int avatar = random.integer(1, 151);
            result.Add(new MadeUpOpponent(names[nameIndex], vehicle, paintJob, table, time, avatar, powerups));
        }
        return result;
    }
}
