/*
 * Chooses what to run from the first argument and turns the outcome into the process's exit code.
 * A recognised switch hands over to its own measuring class, whose result is returned at once, so
 * the later checks do not apply to it. Anything else goes unchanged to BenchmarkDotNet's switcher,
 * and its summaries are then checked for validation errors and for cases without a successful
 * report. Most numeric options fall back to a default when they are absent or do not parse.
 */
using System;
using System.Linq;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Skarrow.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "--gl-cost")
            return display.GlThreadCost.Run(args.Length > 1 && int.TryParse(args[1], out int costRounds) && costRounds > 0 ? costRounds : 15);
        // Zero and negative numbers pass through here, as only a failed parse brings in the
        // defaults.
        if (args.Length > 0 && args[0] == "--race-allocations")
            return race.RaceAllocationProfile.Run(args.Length > 1 && int.TryParse(args[1], out int level) ? level : 0,
                args.Length > 2 && int.TryParse(args[2], out int vehicle) ? vehicle : 16);
        // The filter words start at the third argument, so the round count must come before them:
        // "--side-by-side 20 race scene" gives 20 rounds and the filter "race scene".
        if (args.Length > 0 && args[0] == "--side-by-side")
            return SideBySide.Run(args.Length > 1 && int.TryParse(args[1], out int rounds) && rounds > 0 ? rounds : 15,
                args.Length > 2 ? string.Join(' ', args[2..]) : "");
        // The invariant culture makes "2.5" mean two and a half minutes whatever the machine's
        // locale.
        if (args.Length > 0 && args[0] == "--race-pauses")
            return race.RacePauses.Run(args.Length > 1 && int.TryParse(args[1], out int vehicles) && vehicles > 0 ? vehicles : 6,
                args.Length > 2 && double.TryParse(args[2], System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double minutes) && minutes > 0 ? minutes : 5);
        // The list is comma-separated, as in "1,4,16"; unlike the level, an entry that is not a
        // number throws instead of falling back.
        if (args.Length > 0 && args[0] == "--track-copies")
            return race.TrackCopies.Run(args.Length > 1 && int.TryParse(args[1], out int copiesLevel) ? copiesLevel : 1,
                args.Length > 2 ? args[2].Split(',').Select(int.Parse).ToArray() : [1, 2, 4, 8, 16, 32], 240);
        if (args.Length > 0 && args[0] == "--startup")
            return menus.StartupTimes.Run(args.Length > 1 && int.TryParse(args[1], out int startupRuns) && startupRuns > 0 ? startupRuns : 5);
        if (args.Length > 0 && args[0] == "--menu-draw-calls")
            return menus.MenuDrawCalls.Run();
        if (args.Length > 0 && args[0] == "--layout-loads")
            return menus.LayoutLoadTimes.Run(args.Length > 1 && int.TryParse(args[1], out int loadRounds) && loadRounds > 0 ? loadRounds : 3);
        if (args.Length > 0 && args[0] == "--race-traces")
            return race.RaceTraces.Run(args.Length > 1 && int.TryParse(args[1], out int traceSteps) && traceSteps > 0 ? traceSteps : 1800);
        if (args.Length > 0 && args[0] == "--race-fingerprint")
            return physics.RaceSceneFingerprint.Run(args.Length > 1 && int.TryParse(args[1], out int steps) && steps > 0 ? steps : 3000);

        // Made an array because the summaries are walked twice below.
        Summary[] summaries = BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args).ToArray();

        // The runner shows a benchmark that could not run (no display for the GL ones, a crash in its
        // set-up, a bound it gates broken) as "NA" and still exits 0; a run that measured less than it
        // was asked to has failed.
        int failed = summaries.Sum(summary => summary.BenchmarksCases.Count(benchmark =>
            !summary.Reports.Any(report => report.BenchmarkCase == benchmark && report.Success)));
        // Tested before the count, so that a validation failure gets its own message rather than
        // the one about displays and bounds.
        if (summaries.Any(summary => summary.HasCriticalValidationErrors))
        {
            Console.Error.WriteLine("skarrow-bench: the benchmarks did not pass validation; the reasons are above");
            return 1;
        }

        if (failed > 0)
        {
            Console.Error.WriteLine($"skarrow-bench: {failed} benchmark(s) could not run or broke a bound they gate; the reasons are above"
                + " (the benchmarks that draw need a display: xvfb-run -a dotnet run -c Release --project bench/Skarrow.Bench)");
            return 1;
        }

        // An empty set of summaries also ends here, as neither check finds anything in it.
        return 0;
    }
}
