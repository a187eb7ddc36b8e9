using System;
using System.Collections.Generic;
using System.Linq;
using BenchmarkDotNet.Attributes;
using Skarrow.Game;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// The race step the levels must keep to: six vehicles (the scripted player in the starting vehicle 16
/// against the made-up field of five self-driving opponents) on the longest level and on the level
/// with the most track objects per unit of length, each raced whole and timed step by step
/// (<see cref="MeasuredRace"/> prints the median, 95th percentile and largest step, the parts, the
/// bytes allocated per step and the race's wall time). A race whose median step is over
/// <see cref="MedianStepBoundMs"/> fails, and with it the benchmark run.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
[MemoryDiagnoser]
public class LevelRaceBenchmarks
{
    /// <summary>A tenth of a 60 Hz frame: the rest of the frame belongs to the draw and everything else.</summary>
    public const double MedianStepBoundMs = 1000.0 / 60 / 10;

    public const int Seed = 1;

    public static IEnumerable<int> GateLevels() => new[] { LevelFiles.longest(), LevelFiles.densest() }.Distinct();

    [ParamsSource(nameof(GateLevels))]
    public int Level { get; set; }

    [Benchmark]
    public long WholeRace()
    {
        MeasuredRace m = MeasuredRace.run(new RaceSetUp
        {
            level = Level,
            vehicle = 16,
            seed = Seed,
            opponents = OpponentCache.madeUp(Level, MultiplayerGet.MAX, Seed),
            input = new DrivingPolicy().input(),
            tapAfterFinish = true,
            stepLimit = 60 * 240,
        });
        string why = Level == LevelFiles.longest() ? "the longest level" : "the level with the most track objects per unit";
        m.print(FormattableString.Invariant(
            $"level {Level} ({why}: {LevelFiles.width(Level):0} wide, {LevelFiles.objects(Level)} track objects), the scripted player in vehicle 16 and {m.result.vehicles.Count - 1} self-driving opponents, seed {Seed}"));
        double median = m.medianMs;
        if (!(median <= MedianStepBoundMs))
            throw new InvalidOperationException(FormattableString.Invariant(
                $"level {Level}: the median race step of {median:0.000} ms is over the bound of {MedianStepBoundMs:0.000} ms"));
        Console.WriteLine(FormattableString.Invariant($"// median step {median:0.000} ms, within the bound of {MedianStepBoundMs:0.000} ms"));
        return m.result.steps;
    }
}
