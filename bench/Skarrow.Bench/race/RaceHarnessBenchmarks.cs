using System;
using System.Diagnostics;
using System.Linq;
using BenchmarkDotNet.Attributes;
using kestrow;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// Whole races through the headless race harness: the level load from the race screen's creation to
/// the start light's first frame, and a whole race of the test level under the accelerator (it ends at
/// the level's time limit), timed step by step. Each race prints its step figures as "//" lines:
/// the step's median, 95th percentile and largest (target: a median under 1.67 ms, a tenth of a
/// 60 Hz frame), the physics step, the vehicles, the other members and the level scene apart, the
/// bytes allocated per step once warm, and the wall time against the race time.
/// Until the opponents and the full levels exist, the race has the player alone on the test level,
/// and says so.
/// </summary>
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
[MemoryDiagnoser]
public class RaceHarnessBenchmarks
{
    /// <summary>Race steps that warm the caches before allocations are counted.</summary>
    public const int WarmSteps = 300;

    /// <summary>Vehicle 1 reaches the finish; vehicle 16 stalls on the ramp and races to the time limit.</summary>
    [Params(1, 16)]
    public int Vehicle { get; set; }

    [Benchmark]
    public long LevelLoad()
    {
        var watch = Stopwatch.StartNew();
        using var h = new RaceHarness(new RaceSetUp { vehicle = Vehicle });
        // The first logic step after the loading bar is the one that shows the start light's first frame.
        while (h.view.step < 1)
            h.frame();
        Console.WriteLine($"// level load: {watch.Elapsed.TotalMilliseconds:0.0} ms wall clock, {h.result.frames} frames"
            + " from the race screen's creation to the start light's first frame");
        return h.result.frames;
    }

    [Benchmark]
    public long WholeRace()
    {
        var profile = new RaceStepProfile(8000);
        var wall = Stopwatch.StartNew();
        long allocatedFrom = 0, warmStep = -1, finishedStep = -1, racingBytes = 0;
        using var h = new RaceHarness(new RaceSetUp { vehicle = Vehicle, input = RaceInput.hold(RaceKeys.Accelerate), tapAfterFinish = true });
        KesStepProfile.current = profile;
        try
        {
            while (!h.resultsOpened && h.view.step < h.setUp.stepLimit)
            {
                long steps = h.view.step;
                long frameStart = GC.GetAllocatedBytesForCurrentThread() - allocatedFrom;
                long t0 = Stopwatch.GetTimestamp();
                h.frameUpdate();
                long t1 = Stopwatch.GetTimestamp();
                bool racing = h.race is { levelStarted: true };
                if (h.view.step > steps && racing)
                {
                    profile.endStep(t1 - t0);
                    if (profile.steps.Count == WarmSteps)
                    {
                        warmStep = h.view.step;
                        // The harness's own record of every step's poses is not the race's.
                        h.result.trace.reserve((int)(h.setUp.stepLimit - warmStep) * h.result.vehicles.Count);
                        allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
                    }
                }
                else
                {
                    profile.discard();
                }
                // The draws' allocations are left out of the step's count.
                long beforeDraw = GC.GetAllocatedBytesForCurrentThread();
                h.frameDraw();
                if (warmStep >= 0)
                    allocatedFrom += GC.GetAllocatedBytesForCurrentThread() - beforeDraw;
                // The finish (or the time limit) and the results that follow are once a race, not every step.
                if (warmStep >= 0 && finishedStep < 0 && h.view.finished)
                {
                    finishedStep = steps;
                    racingBytes = frameStart;
                }
            }
        }
        finally
        {
            KesStepProfile.current = null;
        }
        wall.Stop();
        RaceResult r = h.result;
        if (!r.resultsOpened)
            throw new InvalidOperationException("the race did not end within " + h.setUp.stepLimit + " steps");
        long racingSteps = finishedStep - warmStep;
        double bytesPerStep = warmStep < 0 || racingSteps <= 0 ? double.NaN : racingBytes / (double)racingSteps;
        long endBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedFrom - racingBytes;
        double raceSeconds = h.clock.elapsedSeconds;

        int vehicles = r.vehicles.Count;
        Console.WriteLine($"// whole race: level {h.setUp.level} (the race test level) with {vehicles} vehicle(s):"
            + $" the player alone in vehicle {Vehicle} holding the accelerator");
        Console.WriteLine($"// race step ({profile.steps.Count} steps from the start): {RaceStepProfile.summary(profile.steps)}");
        Console.WriteLine($"//   physics step: {RaceStepProfile.summary(profile.physicsMs)}");
        Console.WriteLine($"//   vehicles: {RaceStepProfile.summary(profile.vehiclesMs)}");
        Console.WriteLine($"//   track objects, effects and interface: {RaceStepProfile.summary(profile.membersMs)}");
        Console.WriteLine($"//   level scene: {RaceStepProfile.summary(profile.sceneMs)}");
        Console.WriteLine(FormattableString.Invariant(
            $"// bytes allocated per race step once warm (from {WarmSteps} steps to the end of the racing, {racingSteps} steps, draws left out): {bytesPerStep:0.0}; the end of the race and the results after it: {endBytes} bytes in all"));
        Console.WriteLine(FormattableString.Invariant(
            $"// whole race headless: {wall.Elapsed.TotalSeconds:0.000} s wall clock for {raceSeconds:0.000} s of game time ({r.frames} frames, {r.steps} steps, the loading bar and the start lights included), ratio {wall.Elapsed.TotalSeconds / raceSeconds:0.000}"));
        Console.WriteLine($"// ended by {(r.timeOut ? "the time limit" : "the finish at " + r.vehicles[0].finishTime + " ms")}, levelFinished at race time {r.levelFinishedRaceTime} ms"
            + FormattableString.Invariant($" with the player at x {r.trace.poses[^1].x:0};")
            + $" errors logged: {r.log.Count(l => l.Level == Skarrow.Platform.Logging.LogLevel.Error)}");
        return r.steps;
    }
}
