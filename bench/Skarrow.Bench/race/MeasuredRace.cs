using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Linq;
using kestrow;
using Skarrow.Harness;

namespace Skarrow.Bench.race;

/// <summary>
/// One whole harness race timed step by step until its results open: every logic step from the start
/// lights' "go" (the loading bar and the lights are left out), its parts through the step profile, the
/// bytes allocated per step once warm, over the racing up to the finish or the time limit (the draws
/// left out), and the wall time of the whole race.
/// </summary>
internal sealed class MeasuredRace
{
    /// <summary>Race steps that warm the caches before allocations are counted.</summary>
    public const int WarmSteps = 300;

    public readonly RaceStepProfile profile = new(12000);
    public RaceResult result = null!;
    public RaceSetUp setUp = null!;
    public double wallSeconds;
    public double raceSeconds;
    public double bytesPerStep = double.NaN;
    public long racingSteps;
    public long endBytes;

    public static MeasuredRace run(RaceSetUp setUp)
    {
        var m = new MeasuredRace { setUp = setUp };
        var wall = Stopwatch.StartNew();
        long allocatedFrom = 0, warmStep = -1, finishedStep = -1, racingBytes = 0;
        using var h = new RaceHarness(setUp);
        KesStepProfile.current = m.profile;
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
                    m.profile.endStep(t1 - t0);
                    if (m.profile.steps.Count == WarmSteps)
                    {
                        warmStep = h.view.step;
                        // The harness's own record of every step's poses is not the race's.
                        h.result.trace.reserve((int)(h.setUp.stepLimit - warmStep) * h.result.vehicles.Count);
                        allocatedFrom = GC.GetAllocatedBytesForCurrentThread();
                    }
                }
                else
                {
                    m.profile.discard();
                }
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
        m.result = h.result;
        if (!m.result.resultsOpened)
            throw new InvalidOperationException("the race did not end within " + h.setUp.stepLimit + " steps");
        m.racingSteps = finishedStep - warmStep;
        if (warmStep >= 0 && m.racingSteps > 0)
            m.bytesPerStep = racingBytes / (double)m.racingSteps;
        m.endBytes = GC.GetAllocatedBytesForCurrentThread() - allocatedFrom - racingBytes;
        m.wallSeconds = wall.Elapsed.TotalSeconds;
        m.raceSeconds = h.clock.elapsedSeconds;
        return m;
    }

    /// <summary>
    /// The level load of a set-up: wall-clock ms and frames from the race screen's creation to the first
    /// logic step after the loading bar, the one that shows the start light's first frame.
    /// </summary>
    public static (double ms, long frames) load(RaceSetUp setUp)
    {
        var watch = Stopwatch.StartNew();
        using var h = new RaceHarness(setUp);
        while (h.view.step < 1)
            h.frame();
        return (watch.Elapsed.TotalMilliseconds, h.result.frames);
    }

    /// <summary>The median of the measured steps, ms.</summary>
    public double medianMs => RaceStepProfile.median(profile.steps);

    /// <summary>The figures as "//" lines, under a first line that says what was raced.</summary>
    public void print(string what)
    {
        RaceResult r = result;
        Console.WriteLine("// whole race: " + what + $" ({r.vehicles.Count} vehicle(s))");
        Console.WriteLine($"// race step ({profile.steps.Count} steps from the start): {RaceStepProfile.summary(profile.steps)}");
        Console.WriteLine($"//   physics step: {RaceStepProfile.summary(profile.physicsMs)}");
        Console.WriteLine($"//   vehicles: {RaceStepProfile.summary(profile.vehiclesMs)}");
        Console.WriteLine($"//   track objects, effects and interface: {RaceStepProfile.summary(profile.membersMs)}");
        Console.WriteLine($"//   level scene: {RaceStepProfile.summary(profile.sceneMs)}");
        Console.WriteLine(FormattableString.Invariant(
            $"// bytes allocated per race step once warm (from {WarmSteps} steps to the end of the racing, {racingSteps} steps, draws left out): {bytesPerStep:0.0}; the end of the race and the results after it: {endBytes} bytes in all"));
        Console.WriteLine(FormattableString.Invariant(
            $"// whole race headless: {wallSeconds:0.000} s wall clock for {raceSeconds:0.000} s of game time ({r.frames} frames, {r.steps} steps, the loading bar and the start lights included), ratio {wallSeconds / raceSeconds:0.000}"));
        string end = r.timeOut ? "the time limit" : r.vehicles.Count > 0 && r.vehicles[0].finished ? "the finish at " + r.vehicles[0].finishTime + " ms" : "the results";
        IEnumerable<VehiclePose> player = r.trace.poses.Where(static p => p.vehicle == 0);
        double x = player.Any() ? player.Last().x : double.NaN;
        Console.WriteLine($"// ended by {end}, levelFinished at race time {r.levelFinishedRaceTime} ms"
            + FormattableString.Invariant($" with the player at x {x:0};")
            + $" errors logged: {r.log.Count(static l => l.Level == Skarrow.Platform.Logging.LogLevel.Error)}");
    }
}
