using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Skarrow.Bench.display;
using Skarrow.Bench.physics;

namespace Skarrow.Bench;

/// <summary>
/// The comparisons of our code against the library it stands beside, measured in one process with the
/// two sides taking turns: each round times a batch of the one and then of the other, the order
/// flipping every round, so that whatever else the machine is doing falls on both sides alike. It
/// prints one table: each side's median time and bytes allocated per operation, the median of the
/// rounds' ratios and the goal. Run as <c>--side-by-side [rounds] [words]</c> (words: only the rows
/// whose description holds them); the drawing rows need a display.
/// </summary>
internal static class SideBySide
{
    private const double BatchSeconds = 0.05;
    private const double WarmSeconds = 1.0;

    private sealed record Side(string name, Action run);

    /// <param name="settle">Runs at the end of each timed batch: the drawing rows wait there for the GPU, so
    /// that each side pays for its own drawing rather than the other side paying as it starts.</param>
    private sealed record Pair(Side ours, Side theirs, Action close, Action? settle = null);

    private sealed record Comparison(string what, string goal, Func<Pair> open);

    private sealed record Row(string what, string ours, string theirs, string oursTime, string theirsTime,
        string oursBytes, string theirsBytes, string ratio, string goal);

    public static int Run(int rounds, string only)
    {
        var rows = new List<Row>();
        int failed = 0;
        foreach (Comparison c in comparisons())
        {
            if (!c.what.Contains(only, StringComparison.OrdinalIgnoreCase))
                continue;
            Pair pair;
            try
            {
                pair = c.open();
            }
            catch (Exception e)
            {
                // Without a display the drawing rows cannot open their window.
                Console.Error.WriteLine($"skarrow-bench: {c.what}: could not run: {e.Message}");
                rows.Add(new Row(c.what, "-", "-", "-", "-", "-", "-", "not run", c.goal));
                failed++;
                continue;
            }
            try
            {
                rows.Add(measure(c, pair, rounds));
            }
            finally
            {
                pair.close();
            }
        }

        Console.WriteLine();
        Console.WriteLine($"Side by side, {rounds} rounds, sides alternating (median per operation; ratio = the median of the rounds' ours / theirs):");
        Console.WriteLine();
        Console.WriteLine("| what | ours | time | allocated | theirs | time | allocated | ratio | goal |");
        Console.WriteLine("|---|---|---:|---:|---|---:|---:|---:|---|");
        foreach (Row r in rows)
            Console.WriteLine($"| {r.what} | {r.ours} | {r.oursTime} | {r.oursBytes} | {r.theirs} | {r.theirsTime} | {r.theirsBytes} | {r.ratio} | {r.goal} |");
        if (RaceStepsRow.Contains(only, StringComparison.OrdinalIgnoreCase))
            printRaceSteps();
        if (StartupRow.Contains(only, StringComparison.OrdinalIgnoreCase))
            printStartup();
        return failed > 0 ? 1 : 0;
    }

    private const string StartupRow = "start-up to the intro's first full frame";
    private const int StartupRuns = 5;

    /// <summary>The game's start, each program in turn: the figures of its runs, least, median and most.</summary>
    private static void printStartup()
    {
        List<host.StartupRuns.Figures> figures = host.StartupRuns.measure(StartupRuns);
        Console.WriteLine();
        Console.WriteLine($"Start-up, {StartupRuns} runs of each program taking turns (least / median / most; the game's own trace from its process's start):");
        Console.WriteLine();
        Console.WriteLine("| what | program | runs | intro's first full frame | peak resident memory | goal |");
        Console.WriteLine("|---|---|---:|---:|---:|---|");
        if (figures.Count == 0)
            Console.WriteLine($"| {StartupRow} | - | 0 | not run (no display, or neither program built) | - | < 0.5 s published, < 1 s dotnet run |");
        foreach (host.StartupRuns.Figures f in figures)
            Console.WriteLine(FormattableString.Invariant(
                $"| {StartupRow} | {f.program.what} | {f.firstFrameMs.Count} | {spread(f.firstFrameMs, "0")} ms | {spread(f.peakRssMb, "0")} MB | {f.program.goal} |"));
    }

    private static string spread(List<double> values, string format)
    {
        if (values.Count == 0)
            return "-";
        var sorted = new List<double>(values);
        sorted.Sort();
        return sorted[0].ToString(format, CultureInfo.InvariantCulture) + " / " + median(values).ToString(format, CultureInfo.InvariantCulture)
            + " / " + sorted[^1].ToString(format, CultureInfo.InvariantCulture);
    }

    private const string RaceStepsRow = "race steps, whole races of the game";

    /// <summary>Whole races have nothing to stand beside: their steps against the frame they must fit in.</summary>
    private static void printRaceSteps()
    {
        race.RacePauses.Figures f = race.RacePauses.measure(6, 5);
        Console.WriteLine();
        Console.WriteLine($"Race steps, {f.steps} steps of {f.races} race(s) on the level with the most track objects per unit of length, one after another (the time of each step's update):");
        Console.WriteLine();
        Console.WriteLine("| what | vehicles | mean | p99.9 | largest | steps over 4 ms | allocated per step | collections in steps (gen 0/1/2) | draw calls per frame | goal |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---|");
        Console.WriteLine(FormattableString.Invariant(
            $"| {RaceStepsRow} | {f.vehicles} | {f.meanMs:0.000} ms | {f.p999Ms:0.000} ms | {f.maxMs:0.000} ms | {f.stalls} | {bytes(f.bytesPerStep)} | {f.gen0}/{f.gen1}/{f.gen2} | {f.drawCalls:0.0} | no collection in a step, no step over 4 ms |"));
    }

    private static IEnumerable<Comparison> comparisons()
    {
        // Both drawing rows share one window: a process opens its display once.
        RendererWindow? window = null;
        foreach (int run in new[] { 50, 1 })
        {
            string calls = run == 50 ? "raylib: 40 draw calls" : "raylib: 2000 draw calls";
            yield return new Comparison($"2000 sprites, whole frame, texture runs of {run} ({calls})", "<= 0.8", () =>
            {
                window ??= new RendererWindow();
                var b = new RendererVsRaylibBenchmarks { RunLength = run };
                b.Setup(window);
                return new Pair(new Side("display list", () => b.DisplayList()), new Side("raylib DrawTexturePro", () => b.RaylibBatch()),
                    b.Release, glFinish);
            });
        }
        window?.Dispose();
        yield return new Comparison("race scene: 6 vehicles of 5 bodies, 200 track segments, 39 sensors, 600 steps", "<= 1.05", () =>
        {
            var b = new PhysicsLayerVsAetherBenchmarks();
            b.Setup();
            return new Pair(new Side("physics layer with the race's listeners", b.PhysicsLayer), new Side("raw Aether", () => b.RawAether()), b.Cleanup);
        });
        yield return new Comparison("1 MB JSON array", "<= 1.0", () =>
        {
            var b = new JsonBenchmarks();
            b.MakeText();
            return new Pair(new Side("Json.parse", () => b.GameReader()), new Side("JsonDocument to dictionaries", () => b.JsonDocumentToDictionaries()), () => { });
        });
        yield return new Comparison("1 MB level-like XML, parse and write", "<= 1.0, no more allocated", () =>
        {
            var b = new XmlVsXDocumentBenchmarks();
            b.MakeText();
            return new Pair(new Side("Xml", () => b.GameXml()), new Side("XDocument", () => b.XDocumentParseAndWrite()), () => { });
        });
    }

    private static Row measure(Comparison c, Pair pair, int rounds)
    {
        // Warm both sides, then size each batch to about BatchSeconds.
        int oursBatch = batchSize(pair.ours, pair.settle);
        int theirsBatch = batchSize(pair.theirs, pair.settle);
        var ours = new List<double>();
        var theirs = new List<double>();
        var ratios = new List<double>();
        long oursBytes = 0, theirsBytes = 0, oursOps = 0, theirsOps = 0;
        for (int round = 0; round < rounds; round++)
        {
            double a, b;
            if (round % 2 == 0)
            {
                a = time(pair.ours, oursBatch, pair.settle, ref oursBytes);
                b = time(pair.theirs, theirsBatch, pair.settle, ref theirsBytes);
            }
            else
            {
                b = time(pair.theirs, theirsBatch, pair.settle, ref theirsBytes);
                a = time(pair.ours, oursBatch, pair.settle, ref oursBytes);
            }
            oursOps += oursBatch;
            theirsOps += theirsBatch;
            ours.Add(a);
            theirs.Add(b);
            ratios.Add(a / b);
        }
        return new Row(c.what, pair.ours.name, pair.theirs.name, duration(median(ours)), duration(median(theirs)),
            bytes(oursBytes / (double)oursOps), bytes(theirsBytes / (double)theirsOps),
            median(ratios).ToString("0.00", CultureInfo.InvariantCulture), c.goal);
    }

    private static int batchSize(Side side, Action? settle)
    {
        long ignored = 0;
        // Long enough for the runtime to have compiled the hot code fully optimised, which takes it a
        // few hundred calls and a pause in new compilation: the rounds compare the code a long race runs.
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < WarmSeconds)
            time(side, 1, settle, ref ignored);
        double once = time(side, 1, settle, ref ignored);
        return (int)Math.Clamp(BatchSeconds / Math.Max(once, 1e-7), 1, 100_000);
    }

    /// <summary>Seconds per operation over a batch; adds the batch's allocated bytes.</summary>
    private static double time(Side side, int count, Action? settle, ref long allocated)
    {
        settle?.Invoke();
        long before = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        // The sides' results are left unused: each is a call into code the compiler cannot see through.
        for (int i = 0; i < count; i++)
            side.run();
        settle?.Invoke();
        double seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        allocated += GC.GetAllocatedBytesForCurrentThread() - before;
        return seconds / count;
    }

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    private static double median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private static string duration(double seconds) =>
        seconds >= 1e-3
            ? (seconds * 1e3).ToString("0.00", CultureInfo.InvariantCulture) + " ms"
            : (seconds * 1e6).ToString("0.0", CultureInfo.InvariantCulture) + " µs";

    private static string bytes(double perOp) =>
        perOp >= 1024 * 1024
            ? (perOp / (1024 * 1024)).ToString("0.00", CultureInfo.InvariantCulture) + " MB"
            : perOp >= 1024
                ? (perOp / 1024).ToString("0.0", CultureInfo.InvariantCulture) + " KB"
                : perOp.ToString("0", CultureInfo.InvariantCulture) + " B";
}
