using System;
using BenchmarkDotNet.Attributes;
using Skarrow.Game;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// Every level loaded as a race with six vehicles, from the race screen's creation to the start light's
/// first frame; each invocation prints the largest load and the level it was, and the time is the load
/// of all of them.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class LevelLoadBenchmarks
{
    [Benchmark]
    public long AllLevels()
    {
        double largest = 0;
        int which = 0;
        long frames = 0;
        for (int level = LevelFiles.First; level <= LevelFiles.Last; level++)
        {
            (double ms, long f) = MeasuredRace.load(new RaceSetUp
            {
                level = level,
                vehicle = 16,
                opponents = OpponentCache.madeUp(level, MultiplayerGet.MAX, LevelRaceBenchmarks.Seed),
            });
            frames += f;
            if (ms > largest)
                (largest, which) = (ms, level);
        }
        Console.WriteLine(FormattableString.Invariant(
            $"// largest level load: level {which}, {largest:0.0} ms wall clock from the race screen's creation to the start light's first frame"));
        return frames;
    }
}
