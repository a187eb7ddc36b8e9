using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using System.Text.Json;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// A new player's plain run on every level: the scripted player in the starting vehicle (accelerator held,
/// levelled out in the air) against the made-up field, three seeds a level, side by side in isolated games.
/// It gets to the finish within the limit, lands near the level's average time and does not reach the
/// fast time, which takes a good run or a better vehicle: on the first races a small search over the start
/// and the wheelies (the perfect start's and the stunts' turbo) beats the plain run. The table of times
/// goes to the test output.
/// </summary>
public sealed class LevelDifficultyTests : IClassFixture<LevelDifficultyTests.Runs>
{
    public const int Seeds = 3;

    /// <summary>How far from the level's average time the median of a level's plain runs may land.</summary>
    public const double AverageShare = 0.15;

    private readonly Runs _runs;
    private readonly ITestOutputHelper _output;

    public LevelDifficultyTests(Runs runs, ITestOutputHelper output)
    {
        _runs = runs;
        _output = output;
    }

    /// <summary>Every level's plain runs, raced once for the class.</summary>
    public sealed class Runs
    {
        public readonly IReadOnlyList<DrivabilityOutcome> outcomes;

        public Runs()
        {
            var plans = new List<DrivabilityPlan>();
            for (int level = 1; level <= LevelPlan.COUNT; level++)
            {
                for (int seed = 1; seed <= Seeds; seed++)
                    plans.Add(new DrivabilityPlan(level, seed, 16, true, Array.Empty<DrivabilityBot>()));
            }
            List<DrivabilityPlan> ordered = plans.OrderByDescending(static p => LevelPlan.of(p.level).time).ToList();
            outcomes = IsolatedGames.map(DrivabilityRace.run, ordered.Select(static p => JsonSerializer.Serialize(p)).ToList(),
                    IsolatedGames.workers)
                .Select(static o => JsonSerializer.Deserialize<DrivabilityOutcome>(o)!)
                .OrderBy(static o => o.plan.level).ThenBy(static o => o.plan.seed).ToList();
        }
    }

    /// <summary>The good run's search: a start on the lights or with the engine revving, wheelies after the landings or none.</summary>
    public static readonly DrivingStyle[] Search =
        [new(false, 0), new(true, 0), new(false, 40), new(true, 40)];

    /// <summary>One run of the search on a level (seed 1, the made-up field): its finish time, or -1.</summary>
    public static string goodRun(string input)
    {
        int[] plan = JsonSerializer.Deserialize<int[]>(input) ?? throw new ArgumentException("no plan", nameof(input));
        using var h = new RaceHarness(new RaceSetUp
        {
            level = plan[0],
            vehicle = 16,
            seed = 1,
            opponents = OpponentCache.madeUp(plan[0], MultiplayerGet.MAX, 1),
            input = new DrivingPolicy(Search[plan[1]]).input(),
            stepLimit = 60 * 240,
        });
        RaceResult r = h.runUntil(static v => v.finished);
        return JsonSerializer.Serialize(r.vehicles[0].finished ? r.vehicles[0].finishTime : -1);
    }

    [Fact]
    public void OnTheFirstRacesTheBestOfASearchOverTheStartAndTheWheeliesBeatsThePlainRun()
    {
        var inputs = new List<string>();
        foreach (int level in LevelDrivabilityTests.FirstRaces)
        {
            for (int style = 0; style < Search.Length; style++)
                inputs.Add(JsonSerializer.Serialize(new[] { level, style }));
        }
        int[] times = IsolatedGames.map(goodRun, inputs, IsolatedGames.workers).Select(static o => JsonSerializer.Deserialize<int>(o)).ToArray();
        var faults = new List<string>();
        for (int i = 0; i < LevelDrivabilityTests.FirstRaces.Length; i++)
        {
            int level = LevelDrivabilityTests.FirstRaces[i];
            int[] runs = times.Skip(i * Search.Length).Take(Search.Length).ToArray();
            int plain = runs[0], best = runs.Where(static t => t > 0).DefaultIfEmpty(-1).Min();
            _output.WriteLine($"level {level}: plain {seconds(plain)} s, best of the search {seconds(best)} s "
                + $"({Search[Array.IndexOf(runs, best)]}), fast time {seconds(LevelPlan.of(level).fastTime)} s");
            if (plain <= 0 || best <= 0 || best >= plain)
                faults.Add($"level {level}: the plain run took {seconds(plain)} s and the best of the search {seconds(best)} s");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static string seconds(int ms) => (ms / 1000.0).ToString("0.0", CultureInfo.InvariantCulture);

    private static string share(double x) => x.ToString("0.00", CultureInfo.InvariantCulture);

    private static bool inTime(DrivabilityOutcome o) => o.player.finished && o.player.time <= o.limit;

    [Fact]
    public void EveryPlainRunFinishesWithinTheLimit()
    {
        var table = new StringBuilder("level | average | fast | plain runs (s) | plain / average\n");
        foreach (IGrouping<int, DrivabilityOutcome> level in _runs.outcomes.GroupBy(static o => o.plan.level))
        {
            LevelPlan plan = LevelPlan.of(level.Key);
            string runs = string.Join(" ", level.Select(static o => inTime(o) ? seconds(o.player.time) : "out"));
            string shares = string.Join(" ", level.Where(inTime).Select(o => share(o.player.time / (double)plan.averageTime)));
            table.AppendLine(CultureInfo.InvariantCulture, $"{level.Key,5} | {seconds(plan.averageTime),7} | {seconds(plan.fastTime),4} | {runs} | {shares}");
        }
        _output.WriteLine(table.ToString());
        List<string> faults = _runs.outcomes.Where(static o => !inTime(o))
            .Select(static o => $"level {o.plan.level} seed {o.plan.seed}: "
                + (o.player.finished ? $"finished in {seconds(o.player.time)} s, over the limit of {seconds(o.limit)} s"
                    : $"did not finish within {seconds(o.limit)} s; it ended at x {o.player.endX.ToString("0", CultureInfo.InvariantCulture)}"))
            .ToList();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void APlainRunLandsNearTheAverageTimeAndShortOfTheFastTime()
    {
        var faults = new List<string>();
        foreach (IGrouping<int, DrivabilityOutcome> level in _runs.outcomes.GroupBy(static o => o.plan.level))
        {
            LevelPlan plan = LevelPlan.of(level.Key);
            List<int> times = level.Where(inTime).Select(static o => o.player.time).OrderBy(static t => t).ToList();
            if (times.Count == 0)
                continue;
            double median = times[times.Count / 2] / (double)plan.averageTime;
            if (Math.Abs(median - 1) > AverageShare)
                faults.Add($"level {level.Key}: the plain runs' median is {share(median)} of the average {seconds(plan.averageTime)} s");
            foreach (int t in times.Where(t => t <= plan.fastTime))
                faults.Add($"level {level.Key}: a plain run took {seconds(t)} s, at or under the fast time {seconds(plan.fastTime)} s");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
