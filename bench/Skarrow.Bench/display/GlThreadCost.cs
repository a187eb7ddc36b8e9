using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;

namespace Skarrow.Bench.display;

/// <summary>
/// What the drawing of <see cref="RendererVsRaylibBenchmarks"/> costs each side in processor time rather
/// than wall time: the main thread (our recording and replay, or raylib's batcher, with the GL driver's
/// own work on that thread) and the software rasteriser's threads ("llvmpipe-N", the GPU's work under
/// Xvfb), summed over a batch of frames each finished with glFinish. On a machine that others share,
/// wall time follows whoever else runs; the time the threads themselves ran wanders much less, so this
/// shows which side's drawing is dearer. The sides take turns, the order flipping every round. Run as
/// <c>--gl-cost [rounds]</c> under xvfb-run; Linux only (it reads /proc).
/// </summary>
internal static class GlThreadCost
{
    private const int FramesPerBatch = 40;

    public static int Run(int rounds)
    {
        var rows = new List<string>();
        using (var window = new RendererWindow())
        {
            foreach (int run in new[] { 50, 1 })
            {
                var b = new RendererVsRaylibBenchmarks { RunLength = run };
                b.Setup(window);
                try
                {
                    rows.Add(measure(run, rounds, () => b.DisplayList(), () => b.RaylibBatch()));
                }
                finally
                {
                    b.Release();
                }
            }
        }

        Console.WriteLine();
        Console.WriteLine($"Processor time per frame, {rounds} rounds of {FramesPerBatch} frames a side, sides alternating (medians; ratio = ours / theirs):");
        Console.WriteLine();
        Console.WriteLine("| texture runs | ours: main thread | rasteriser threads | wall | theirs: main thread | rasteriser threads | wall | ratio main | ratio rasteriser | ratio both |");
        Console.WriteLine("|---|---:|---:|---:|---:|---:|---:|---:|---:|---:|");
        foreach (string row in rows)
            Console.WriteLine(row);
        return 0;
    }

    private static string measure(int run, int rounds, Action ours, Action theirs)
    {
        int mainThread = gettid();
        for (int i = 0; i < 10; i++)
        {
            ours();
            theirs();
        }
        glFinish();

        var o = new Samples();
        var t = new Samples();
        for (int round = 0; round < rounds; round++)
        {
            if (round % 2 == 0)
            {
                batch(ours, mainThread, o);
                batch(theirs, mainThread, t);
            }
            else
            {
                batch(theirs, mainThread, t);
                batch(ours, mainThread, o);
            }
        }

        double both(Samples s, int i) => s.main[i] + s.raster[i];
        var ratioBoth = new List<double>();
        for (int i = 0; i < rounds; i++)
            ratioBoth.Add(both(o, i) / both(t, i));
        return string.Create(CultureInfo.InvariantCulture,
            $"| {run} | {ms(median(o.main))} | {ms(median(o.raster))} | {ms(median(o.wall))} | {ms(median(t.main))} | {ms(median(t.raster))} | {ms(median(t.wall))} | {median(o.main) / median(t.main):0.00} | {median(o.raster) / median(t.raster):0.00} | {median(ratioBoth):0.00} |");
    }

    private static void batch(Action side, int mainThread, Samples into)
    {
        glFinish();
        (long main0, long raster0) = threadTimes(mainThread);
        long wall0 = System.Diagnostics.Stopwatch.GetTimestamp();
        for (int i = 0; i < FramesPerBatch; i++)
        {
            side();
            glFinish();
        }
        double wall = System.Diagnostics.Stopwatch.GetElapsedTime(wall0).TotalSeconds;
        (long main1, long raster1) = threadTimes(mainThread);
        into.main.Add((main1 - main0) / 1e9 / FramesPerBatch);
        into.raster.Add((raster1 - raster0) / 1e9 / FramesPerBatch);
        into.wall.Add(wall / FramesPerBatch);
    }

    /// <summary>Nanoseconds run so far by the main thread and by the rasteriser's threads together.</summary>
    private static (long main, long raster) threadTimes(int mainThread)
    {
        long main = 0, raster = 0;
        foreach (string task in Directory.GetDirectories("/proc/self/task"))
        {
            long ran;
            string name;
            try
            {
                // The first field of schedstat is the time spent on a processor, in nanoseconds.
                string stat = File.ReadAllText(Path.Combine(task, "schedstat"));
                ran = long.Parse(stat.AsSpan(0, stat.IndexOf(' ')), CultureInfo.InvariantCulture);
                name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
            }
            catch (IOException)
            {
                // A thread that ended between the listing and the read.
                continue;
            }

            if (Path.GetFileName(task) == mainThread.ToString(CultureInfo.InvariantCulture))
                main += ran;
            else if (name.StartsWith("llvmpipe", StringComparison.Ordinal))
                raster += ran;
        }
        return (main, raster);
    }

    private sealed class Samples
    {
        public readonly List<double> main = new(), raster = new(), wall = new();
    }

    private static double median(List<double> values)
    {
        var sorted = new List<double>(values);
        sorted.Sort();
        int n = sorted.Count;
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    private static string ms(double seconds) => (seconds * 1e3).ToString("0.00", CultureInfo.InvariantCulture) + " ms";

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    [DllImport("libc")]
    private static extern int gettid();
}
