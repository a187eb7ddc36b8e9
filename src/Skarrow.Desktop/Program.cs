using System;
using System.Collections.Generic;
using System.IO;
using gamekit;
using Skarrow.Game;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Input;
using Skarrow.Platform.Resources;
using Skarrow.Platform.Window;

namespace Skarrow.Desktop;

/// <summary>The game's start: open the window, install the game's services, create the host, run.</summary>
public static class Program
{
    /// <summary>Overrides the display's refresh rate ("144", "60000/1001"), to run the fast-display paths on any machine.</summary>
    public const string DisplayRateVariable = "SKARROW_DISPLAY_RATE";

    public static int Main(string[] args)
    {
        CommandLineOptions options;
        try
        {
            options = CommandLineOptions.Parse(args);
        }
        catch (FormatException error)
        {
            Console.Error.WriteLine($"skarrow: {error.Message}");
            Console.Error.WriteLine(CommandLineOptions.Usage);
            return 2;
        }

        if (options.ShowHelp)
        {
            Console.WriteLine(CommandLineOptions.Help);
            return 0;
        }

        if (options.Headless)
        {
            Skarrow.Platform.Logging.Log.Level = Skarrow.Platform.Logging.LogLevel.Warning;
            return HeadlessRace.Run(options, Console.Out, Console.Error);
        }

        // Refused before the window opens: nothing is worth running when it cannot end well.
        string? problem = (options.ScreenshotPath == null ? null : ScreenshotTarget.Problem(options.ScreenshotPath))
            ?? (options.RecordPath == null ? null : ScreenshotTarget.Problem(options.RecordPath, "--record"))
            ?? (DisplayCheck.Problem() is { } display ? DisplayCheck.Message(display, "skarrow ...") : null);
        if (problem != null)
        {
            Console.Error.WriteLine($"skarrow: {problem}");
            return 1;
        }

        Func<GkState> firstState = FirstState(options);

        try
        {
            return Run(options, firstState);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow: {error.Message}");
            return 1;
        }
    }

    /// <summary>The first screen: the game's own, or with <c>--scene ID</c> a view of one scene file of the assets.</summary>
    private static Func<GkState> FirstState(CommandLineOptions options)
    {
        if (options.RaceLevel is int level)
        {
            int? vehicle = options.RaceVehicle;
            if (options.AdvertsWatched is bool watched)
                DesktopAdverts.install(watched);
            if (options.Mission is string mission)
                CountedMission.install(mission);
            if (options.LiveEvent)
                DesktopLiveEvent.install(level);
            return () => RaceLaunch.start(level, vehicle);
        }

        if (options.Scene == null)
        {
            return () => new IntroMenuState();
        }

        // The vehicles' test ground with vehicle 16 standing on it, or crashing after a second.
        if (options.Scene == "vehicles/testGround")
            return () => new Skarrow.Game.VehicleTestGroundState();
        // "vehicles/testGroundDressed" dresses vehicle 16, "vehicles/testGroundDressed<N>" vehicle N.
        if (options.Scene.StartsWith("vehicles/testGroundDressed", StringComparison.Ordinal))
        {
            string number = options.Scene.Substring("vehicles/testGroundDressed".Length);
            int type = int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n)
                && n >= 1 && n <= 16 ? n : 16;
            return () => new Skarrow.Game.VehicleTestGroundState(type, dressed: true);
        }
        if (options.Scene == "vehicles/testGroundCrash")
            return () => new Skarrow.Game.VehicleTestGroundState(crashAfterSteps: 60);
        // Every vehicle side by side: "vehicles/lineup" in paint job 1, "vehicles/lineup0" .. "lineup3" in that one,
        // "vehicles/lineupNight" in the dark with every light on.
        if (options.Scene == "vehicles/lineupNight")
            return () => new Skarrow.Game.VehicleLineupState(night: true);
        if (options.Scene.StartsWith("vehicles/lineup", StringComparison.Ordinal))
        {
            string job = options.Scene.Substring("vehicles/lineup".Length);
            int paintJob = job.Length == 1 && job[0] >= '0' && job[0] <= '3' ? job[0] - '0' : 1;
            return () => new Skarrow.Game.VehicleLineupState(paintJob);
        }

        // "ui/global/sceneTest" and "ui/global/sceneTest.oel" name the same file.
        string file = options.Scene.EndsWith(".oel", StringComparison.Ordinal) ? options.Scene : options.Scene + ".oel";
        return () => new kestrow.SceneViewState(file);
    }

    /// <summary>Writes a finished run's recording for <c>--record</c>; a failure is said on standard error, the game goes on.</summary>
    internal static void SaveRecording(string path, string text)
    {
        try
        {
            File.WriteAllText(path, text + Environment.NewLine);
            Console.WriteLine($"skarrow: the run's recording is in {path}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow: --record \"{path}\" could not be written: {error.Message}");
        }
    }

    private static int Run(CommandLineOptions options, Func<GkState> firstState)
    {
        bool toolRun = options.Frames != null;
        // Only warnings and errors are written; status lines cost nothing (the window's own log follows this).
        Skarrow.Platform.Logging.Log.Level = Skarrow.Platform.Logging.LogLevel.Warning;
        if (toolRun)
        {
            // The start-up trace: from the process's start to the intro's first frame drawn with its layout.
            DateTime started = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
            IntroMenuState.firstFullFrame = () =>
                Console.WriteLine("startup: the intro's first full frame " + (int)(DateTime.UtcNow - started).TotalMilliseconds + " ms after launch");
        }
        using var window = new RaylibWindow(new WindowOptions { Width = options.Width, Height = options.Height });
        var device = new RaylibGpuDevice();
        var loop = new FrameLoop(window, device);
        using var mixer = AudioMixer.Open();

        // The services of the lower layers, installed once before the host exists, then the settings they serve.
        GameServices.Install(new PlatformServices
        {
            gpuDevice = device,
            assets = new ResourceStore(),
            imageDecoder = new RaylibImageDecoder(),
            mixer = mixer,
            deviceHost = new DesktopDeviceHost(window, loop),
        });
        kestrow.KesSettings.load(vuz.Assets.getText(kestrow.KesSettings.CONFIG_FILE), Environment.GetEnvironmentVariables(),
            Skarrow.Platform.Logging.Log.Warning);
        // The game-server client: offline (no "gameServer" setting) it sends nothing and every caller fails at once.
        OnlineServices.install(Skarrow.Platform.Storage.Preferences.Open(), new DesktopNetworkReachability());
        // Sound is fed once per window frame, whether or not a logic step runs.
        loop.AddFrameStartHandler(() => mixer.Pump(window.FrameSeconds));
        // A race of a level or vehicle the assets do not hold is refused before the first frame.
        if (options.RaceLevel is int raceLevel && RaceLaunch.missing(raceLevel, options.RaceVehicle) is { } missing)
        {
            Console.Error.WriteLine($"skarrow: {missing}");
            return 2;
        }

        // Recorded runs to race against, checked now so that a bad file is refused before the first frame.
        (IReadOnlyList<kestrow.IKesOpponentRecording> ghosts, string? ghostProblem) = GhostFiles.Load(options.GhostPaths);
        if (ghostProblem != null)
        {
            Console.Error.WriteLine($"skarrow: {ghostProblem}");
            return 2;
        }

        if (options.RaceLevel is int level)
        {
            // Until the opponent lobby exists, the race's opponents are the recordings given and then
            // made-up self-driving ones; a seed makes both the field and the race's chances repeatable.
            int seed = options.Seed ?? Random.Shared.Next();
            if (options.Seed is int fixedSeed)
            {
                gamekit.Gk.random.seedSource = () => fixedSeed;
            }

            var opponents = new List<kestrow.IKesOpponentRecording>(ghosts);
            opponents.AddRange(MadeUpOpponents.make(level, options.MadeUpOpponents, seed));
            kestrow.KesCreateObjects.services.recordingsCache = () => opponents;
        }

        if (options.RecordPath is string recordPath)
        {
            RecordingServices.runSaved = text => SaveRecording(recordPath, text);
        }

        var services = new HostServices { inputDevices = new RaylibInputDevices() };

        var rateOverride = DisplayRate.ParseOverride(Environment.GetEnvironmentVariable(DisplayRateVariable));
        GameHost host = GameHost.Boot(new DesktopScreen(window, toolRun), services, firstState, rateOverride);
        // A counted frame is one logic step, or with a rate override one frame of that rate: a tool run then
        // shows a fast display's draws between steps, the same on every machine.
        double countedFrame = rateOverride != null ? 1.0 / host.displayRate.targetFrameRate : GameHost.FrameTime;
        IFrameClient client = toolRun ? new FixedFrameTime(host, countedFrame) : host;
        try
        {
            loop.Run(client, options.Frames, options.ScreenshotPath);
        }
        finally
        {
            vuz.Gpu.Shutdown();
        }

        if (options.ScreenshotPath != null && loop.FrameCount < options.Frames)
        {
            Console.Error.WriteLine("skarrow: the window was closed before the screenshot was taken");
            return 1;
        }

        return 0;
    }
}
