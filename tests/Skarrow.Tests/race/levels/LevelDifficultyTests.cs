using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using System.Text;
using System.Text.Json;
using Skarrow.Assets.scenes.levels;
using Skarrow.Tests.Support;
using Xunit;
using Xunit.Abstractions;

namespace Skarrow.Tests.race.levels;

/// <summary>
/// A new player's plain run on every level: the scripted player in the starting vehicle (accelerator held,
/// levelled out in the air) against the made-up field, three seeds a level, side by side in isolated games.
/// It gets to the finish within the limit, lands near the level's average time and does not reach the
/// fast time, which takes a good run or a better vehicle. The table of times goes to the test output.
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
