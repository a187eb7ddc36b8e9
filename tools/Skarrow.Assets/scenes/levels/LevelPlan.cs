using System;
using System.Collections.Generic;

namespace Skarrow.Assets.scenes.levels;

/// <summary>The weather over a level.</summary>
public enum LevelWeather { Clear, Rain, Storm, Snow, Embers }

/// <summary>
/// One level's parameters: its world, its place in the race order and the difficulty that follows from
/// it, the opponents' average and fast times and the track length and time limit drawn from them, the
/// weather, day or night, and the features its track may use.
/// </summary>
public sealed record LevelPlan(int number, LevelWorld world, int position, double difficulty, int averageTime, int fastTime,
    int length, int time, LevelWeather weather, bool night)
{
    /// <summary>The level files in the order the lobby opens them; the first three are the first-ever races.</summary>
    public static readonly int[] ORDER = [26, 27, 28, 1, 3, 2, 8, 13, 11, 21, 22, 12, 16, 4, 10, 6, 19, 23, 14, 7, 5, 15, 24, 18, 9, 17, 25, 20];

    /// <summary>The opponents' average and fast finishing times (ms), by level file.</summary>
    public static readonly (int average, int fast)[] TIMES =
    [
        (48032, 43108), (55888, 44564), (58000, 46804), (51000, 43000), (70176, 55252), (77712, 67604), (80000, 59828),
        (56608, 47444), (93792, 81000), (67584, 57000), (61008, 49000), (72560, 64260), (74500, 64000), (73856, 59000),
        (70000, 58804), (75104, 58468), (85000, 65908), (82976, 75000), (78608, 60000), (116624, 93940), (47488, 42000),
        (53440, 46500), (58848, 48960), (47592, 35504), (56784, 45136), (28752, 21000), (30000, 26500), (31808, 25216),
    ];

    public const int COUNT = 28;

    /// <summary>
    /// The speed (units per second) at which a new player's plain run covers a track of this generator's
    /// mix of hills and jumps: the starting vehicle with the accelerator held, levelled out in the air. The
    /// track is as long as that run goes in the level's average time, so that a first try lands near the
    /// average, and the fast time takes a good run (stunts for turbo, a clean line) or a better vehicle.
    /// </summary>
    public const double PLAIN_SPEED = 920;

    /// <summary>The speed (units per second) of a good run off a lip, which the coins over a jump follow.</summary>
    public const double RUN_SPEED = 720;

    private static readonly int[] Night = [9, 16, 19, 24];
    private static readonly int[] Storms = [7, 17, 25];
    private static readonly int[] Rain = [4, 13];

    public static readonly IReadOnlyList<LevelPlan> ALL = build();

    public static LevelPlan of(int level) => ALL[level - 1];

    /// <summary>The hardest levels may set a harder feature only past this difficulty.</summary>
    public bool allows(double threshold) => difficulty >= threshold;

    private static List<LevelPlan> build()
    {
        var plans = new List<LevelPlan>();
        for (int n = 1; n <= COUNT; n++)
        {
            LevelWorld world = LevelWorld.of(n);
            int position = Array.IndexOf(ORDER, n) + 1;
            (int average, int fast) = TIMES[n - 1];
            // A plain run in the starting vehicle lands at the average time.
            int length = (int)Math.Round(PLAIN_SPEED * average / 1000.0 / 100) * 100;
            // The limit leaves a slow vehicle with a few respawns room: half the average again, in whole 5 s.
            int time = (int)Math.Ceiling(average * 1.5 / 5000.0) * 5;
            LevelWeather weather = Array.IndexOf(Storms, n) >= 0 ? LevelWeather.Storm
                : Array.IndexOf(Rain, n) >= 0 ? LevelWeather.Rain
                : world == LevelWorld.SNOW ? LevelWeather.Snow
                : world == LevelWorld.VOLCANO ? LevelWeather.Embers
                : LevelWeather.Clear;
            plans.Add(new LevelPlan(n, world, position, (position - 1) / (double)(COUNT - 1), average, fast, length, time, weather,
                Array.IndexOf(Night, n) >= 0));
        }
        return plans;
    }
}
