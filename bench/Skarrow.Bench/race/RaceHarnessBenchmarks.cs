using System;
using BenchmarkDotNet.Attributes;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// Whole races of the race test level through the headless race harness: the level load from the race
/// screen's creation to the start light's first frame, and a whole race under the accelerator with the
/// player alone, timed step by step (<see cref="MeasuredRace"/> prints the figures as "//" lines). The
/// full levels with six vehicles, and the bound on the step, are in <see cref="LevelRaceBenchmarks"/>.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
[MemoryDiagnoser]
public class RaceHarnessBenchmarks
{
    /// <summary>Vehicle 1 reaches the finish; vehicle 16 stalls on the ramp and races to the time limit.</summary>
    [Params(1, 16)]
    public int Vehicle { get; set; }

    [Benchmark]
    public long LevelLoad()
    {
        (double ms, long frames) = MeasuredRace.load(new RaceSetUp { vehicle = Vehicle });
        Console.WriteLine($"// level load: {ms:0.0} ms wall clock, {frames} frames"
            + " from the race screen's creation to the start light's first frame");
        return frames;
    }

    [Benchmark]
    public long WholeRace()
    {
        MeasuredRace m = MeasuredRace.run(new RaceSetUp { vehicle = Vehicle, input = RaceInput.hold(RaceKeys.Accelerate), tapAfterFinish = true });
        m.print($"level {m.setUp.level} (the race test level), the player alone in vehicle {Vehicle} holding the accelerator");
        return m.result.steps;
    }
}
