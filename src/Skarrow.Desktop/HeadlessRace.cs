using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Resources;

namespace Skarrow.Desktop;

/// <summary>
/// <c>--race LEVEL --headless</c>: the race runs through the race harness without a window or a
/// sound card, the player holding the accelerator and leaning in the air, and its result is printed.
/// A new level can be checked this way on a machine without a display.
/// </summary>
internal static class HeadlessRace
{
    /// <summary>0 when the race came to its end with no error logged; 1 when it did not; 2 for a level or vehicle the assets do not hold.</summary>
    public static int Run(CommandLineOptions options, TextWriter output, TextWriter errors)
    {
        // The pictures and sounds are still decoded; their loading lines would bury the result.
        RaylibLogFilter.Apply(Log.Level);
        GameServices.Install(new PlatformServices
        {
            gpuDevice = new NullGpuDevice { Recording = false },
            assets = new ResourceStore(),
            imageDecoder = new RaylibImageDecoder(),
            mixer = AudioMixer.Silent(),
            deviceHost = new vuz.HeadlessDeviceHost(),
        });
        int level = options.RaceLevel ?? throw new InvalidOperationException("--headless needs --race");
        if (options.RecordPath != null && ScreenshotTarget.Problem(options.RecordPath, "--record") is { } recordProblem)
        {
            errors.WriteLine($"skarrow: {recordProblem}");
            return 1;
        }

        // The ghosts are checked with the game's codec key, as the race will read them.
        kestrow.KesSettings.load(vuz.Assets.getText(kestrow.KesSettings.CONFIG_FILE), new System.Collections.Hashtable());
        (System.Collections.Generic.IReadOnlyList<kestrow.IKesOpponentRecording> ghosts, string? ghostProblem) = GhostFiles.Load(options.GhostPaths);
        if (ghostProblem != null)
        {
            errors.WriteLine($"skarrow: {ghostProblem}");
            return 2;
        }

        // The recordings given, then the made-up field; a seed makes both and the race's chances repeatable.
        int seed = options.Seed ?? new RaceSetUp().seed;
        var opponents = ghosts.Select(static g => new OpponentEntry { name = g.username, recording = g.recording }).ToList();
        opponents.AddRange(OpponentCache.madeUp(level, options.MadeUpOpponents, seed));
        var watch = Stopwatch.StartNew();
        RaceHarness harness;
        try
        {
            harness = new RaceHarness(new RaceSetUp
            {
                level = level,
                vehicle = options.RaceVehicle,
                input = new DrivingPolicy().input(),
                tapAfterFinish = true,
                seams = () =>
                {
                    if (options.AdvertsWatched is bool watched)
                        AdvertServices.installDevelopment(watched, seconds: 0);
                    if (options.Mission is string mission)
                        CountedMission.install(mission);
                    if (options.LiveEvent)
                        DesktopLiveEvent.install(level);
                },
                liveEvent = options.LiveEvent,
                opponents = opponents,
                seed = seed,
                width = options.Width,
                height = options.Height,
            });
        }
        catch (ArgumentException missing)
        {
            errors.WriteLine($"skarrow: {missing.Message.Split(" (Parameter", 2)[0]}");
            return 2;
        }

        using (harness)
        {
            RaceResult r = harness.run();
            watch.Stop();
            output.WriteLine(report(harness, r, level, watch.Elapsed.TotalSeconds));
            if (options.RecordPath is string recordPath)
            {
                string run = harness.player?.savedRecording ?? "";
                if (run == "")
                    output.WriteLine("no valid finish: nothing is recorded to " + recordPath);
                else if (!Program.SaveRecording(recordPath, run))
                    return 1;
            }
            bool errorsLogged = r.log.Any(static l => l.Level == LogLevel.Error);
            return r.resultsOpened && !errorsLogged ? 0 : 1;
        }
    }

    /// <summary>The player's x in the step before the race ended (the wreck is parked far away after it).</summary>
    private static double whereTheRaceEnded(RaceResult r)
    {
        double x = 0;
        foreach (VehiclePose pose in r.trace.poses)
        {
            if (pose.vehicle == 0 && pose.step < r.levelFinishedStep)
                x = pose.x;
        }
        return x;
    }

    private static string report(RaceHarness harness, RaceResult r, int level, double wallSeconds)
    {
        var text = new System.Text.StringBuilder();
        string levelName = level == CommandLineOptions.TestLevelNumber ? "the race test level" : "level " + level;
        int vehicle = harness.player?.type ?? 0;
        text.AppendLine(FormattableString.Invariant($"race: {levelName}, vehicle {vehicle}, {r.vehicles.Count} vehicle(s) in the race"));
        if (r.loadFailed)
            text.AppendLine("the level did not load, or its race could not step");
        else if (!r.levelStarted)
            text.AppendLine("the race never started");
        else if (r.vehicles.Count > 0 && r.vehicles[0].finished)
            text.AppendLine("finished in " + PlayState.formatRaceTime(r.vehicles[0].finishTime) + ", place " + (r.place + 1));
        else if (r.timeOut)
            text.AppendLine("not finished: the time ran out at " + PlayState.formatRaceTime(r.levelFinishedRaceTime)
                + FormattableString.Invariant($" with the player at x {whereTheRaceEnded(r):0}"));
        else
            text.AppendLine("not finished");
        text.AppendLine(r.resultsOpened
            ? "the results opened"
            : FormattableString.Invariant($"the results never opened within {harness.setUp.stepLimit} steps"));
        text.AppendLine(FormattableString.Invariant(
            $"{r.steps} steps, {harness.clock.elapsedSeconds:0.0} s of game time in {wallSeconds:0.0} s"));
        int warnings = r.log.Count(static l => l.Level == LogLevel.Warning), errors = r.log.Count(static l => l.Level == LogLevel.Error);
        text.Append(string.Create(CultureInfo.InvariantCulture, $"warnings: {warnings}, errors: {errors}"));
        foreach (LogLine line in r.log)
            text.AppendLine().Append("  ").Append(line.Level == LogLevel.Error ? "error: " : "warning: ").Append(line.Message);
        return text.ToString();
    }
}
