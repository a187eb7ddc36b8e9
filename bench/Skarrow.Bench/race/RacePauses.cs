using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Linq;
using Skarrow.Game;
using Skarrow.Harness;
using vuz;

namespace Skarrow.Bench.race;

/// <summary>
/// Whether a long race ever stalls: races on the level with the most track objects per unit of length
/// follow one another, each with the scripted player and a field of self-driving opponents, until the
/// racing steps add up to the minutes asked for; then the mean step, the 99.9th percentile, the largest
/// step, the steps over <see cref="StallMs"/>, the bytes per step, the collections in the measured
/// steps and the renderer's draw calls per race frame. Run as <c>--race-pauses [vehicles] [minutes]</c>
/// (6 vehicles and 5 minutes unless told). A level seats five opponents, one on each of its "ai" places;
/// a larger field gets more places here, each further opponent starting on one of the level's own (the
/// race's vehicles never meet one another, so sharing a place changes nothing but the crowd).
/// </summary>
internal static class RacePauses
{
    public const double StallMs = 4;

    public sealed record Figures(int vehicles, int steps, double meanMs, double p999Ms, double maxMs, int stalls,
        double bytesPerStep, int gen0, int gen1, int gen2, double pauseMs, int races, double drawCalls);

    public static int Run(int vehicles, double minutes)
    {
        Figures f = measure(vehicles, minutes);
        Console.WriteLine(FormattableString.Invariant(
            $"{f.vehicles} vehicles racing on level {LevelFiles.densest()} in {f.races} race(s), {f.steps} racing steps ({f.steps / 3600.0:0.0} min): mean {f.meanMs:0.000} ms, p99.9 {f.p999Ms:0.000} ms, max {f.maxMs:0.000} ms, ")
            + FormattableString.Invariant($"{f.stalls} step(s) over {StallMs:0} ms; {f.bytesPerStep:0} B per step; collections gen0 {f.gen0}, gen1 {f.gen1}, gen2 {f.gen2}, paused {f.pauseMs:0.0} ms in all; {f.drawCalls:0.0} draw calls per race frame"));
        return f.stalls == 0 ? 0 : 1;
    }

    /// <summary>The level's text with as many opponents' places as <paramref name="opponents"/>: the places it has, then copies of them in turn.</summary>
    private static Func<string, string?, string?> seated(int level, int opponents)
    {
        string file = "levels/level" + level + ".oel";
        return (id, text) =>
        {
            if (text == null || !id.EndsWith(file, StringComparison.Ordinal))
                return text;
            List<string> places = text.Split('\n').Where(static l => l.TrimStart().StartsWith("<Ai ", StringComparison.Ordinal)).ToList();
            if (places.Count == 0)
                throw new InvalidOperationException(file + " has no opponents' places");
            var more = new System.Text.StringBuilder();
            for (int i = places.Count; i < opponents; i++)
                more.Append(places[i % places.Count]).Append('\n');
            int after = text.IndexOf(places[^1], StringComparison.Ordinal) + places[^1].Length + 1;
            return text.Insert(after, more.ToString());
        };
    }

    public static Figures measure(int vehicles, double minutes)
    {
        int level = LevelFiles.densest();
        int wanted = (int)(minutes * 3600);
        var steps = new List<double>(wanted + 1000);
        long bytes = 0, drawCalls = 0, drawnFrames = 0;
        int gen0 = 0, gen1 = 0, gen2 = 0;
        TimeSpan paused = TimeSpan.Zero;
        int race = 0;
        int raced = 0;
        for (; steps.Count < wanted; race++)
        {
            var opponents = new List<OpponentEntry>();
            for (int k = 0; opponents.Count < vehicles - 1; k++)
                opponents.AddRange(OpponentCache.madeUp(level, Math.Min(MultiplayerGet.MAX, vehicles - 1 - opponents.Count), LevelRaceBenchmarks.Seed + race * 10 + k));
            var setUp = new RaceSetUp
            {
                level = level,
                vehicle = 16,
                seed = LevelRaceBenchmarks.Seed + race,
                opponents = opponents,
                input = new DrivingPolicy().input(),
                tapAfterFinish = true,
                stepLimit = 60 * 240,
                sceneText = vehicles > MultiplayerGet.MAX + 1 ? seated(level, vehicles - 1) : null,
            };
            using var h = new RaceHarness(setUp);
            h.result.trace.reserve(setUp.stepLimit * vehicles);
            int warm = 0;
            while (!h.resultsOpened && h.view.step < setUp.stepLimit && !h.view.finished && steps.Count < wanted)
            {
                long before = h.view.step;
                int c0 = GC.CollectionCount(0), c1 = GC.CollectionCount(1), c2 = GC.CollectionCount(2);
                TimeSpan p = GC.GetTotalPauseDuration();
                long b = GC.GetAllocatedBytesForCurrentThread();
                long t0 = Stopwatch.GetTimestamp();
                h.frameUpdate();
                double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                long allocated = GC.GetAllocatedBytesForCurrentThread() - b;
                if (h.view.step > before && h.race is { levelStarted: true } && ++warm > MeasuredRace.WarmSteps)
                {
                    steps.Add(ms);
                    bytes += allocated;
                    gen0 += GC.CollectionCount(0) - c0;
                    gen1 += GC.CollectionCount(1) - c1;
                    gen2 += GC.CollectionCount(2) - c2;
                    paused += GC.GetTotalPauseDuration() - p;
                }
                h.frameDraw();
                if (warm > MeasuredRace.WarmSteps)
                {
                    // The renderer's count is of the frame drawn before this one.
                    drawCalls += Gpu.DrawCallsLastFrame;
                    drawnFrames++;
                }
            }
            raced = h.result.vehicles.Count;
        }
        if (raced != vehicles)
            throw new InvalidOperationException($"{vehicles} vehicles were asked for, but the race seated {raced}");
        var sorted = steps.OrderBy(static s => s).ToList();
        double p999 = sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(sorted.Count * 0.999) - 1)];
        return new Figures(raced, steps.Count, steps.Average(), p999, sorted[^1], steps.Count(static s => s > StallMs),
            bytes / (double)steps.Count, gen0, gen1, gen2, paused.TotalMilliseconds, race, drawCalls / (double)Math.Max(1, drawnFrames));
    }
}
