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

        // The options' stand-ins (a live event, adverts, a mission) go into the game's context before the window opens.
        var context = new GameContext(new ConsentServices());
        GameContext.Install(context);
        Func<GkState> firstState = FirstState(options);

        try
        {
            return Run(options, firstState, context);
        }
        catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow: {error.Message}");
            return 1;
        }
    }

    /// <summary>The first screen: the game's own, or the race of <c>--race</c>.</summary>
    private static Func<GkState> FirstState(CommandLineOptions options)
    {
        if (options.RaceLevel is int level)
        {
            int? vehicle = options.RaceVehicle;
            if (options.AdvertsWatched is bool watched)
                AdvertServices.installDevelopment(watched);
            if (options.Mission is string mission)
                CountedMission.install(mission);
            if (options.LiveEvent)
                DesktopLiveEvent.install(level);
            return () => RaceLaunch.start(level, vehicle);
        }

        return () => new IntroMenuState();
    }

    /// <summary>Writes a finished run's recording for <c>--record</c>; a failure is said on standard error, the game goes on.</summary>
    internal static bool SaveRecording(string path, string text)
    {
        try
        {
            // Replaced whole or not at all: a kill mid-write keeps the previous run.
            Skarrow.Platform.Storage.AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(text + Environment.NewLine));
            Console.WriteLine($"skarrow: the run's recording is in {path}");
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"skarrow: --record \"{path}\" could not be written: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Runs the game in its window from <paramref name="firstState"/>, with the window options and the race
    /// of <paramref name="options"/>: what the executable does once its options are read, also for the
    /// sandbox's screens of the game (which race in a neutral context). The exit status.
    /// </summary>
    public static int Run(CommandLineOptions options, Func<GkState> firstState, GameContext? context = null)
    {
        bool toolRun = options.Frames != null;
        // The fonts are looked up and read on other threads while this one opens the window.
        Skarrow.Platform.Fonts.SystemFonts.Prefetch();
        // Only warnings and errors are written; status lines cost nothing (the window's own log follows this).
        Skarrow.Platform.Logging.Log.Level = Skarrow.Platform.Logging.LogLevel.Warning;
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
        }, context ?? new GameContext());
        if (toolRun)
            GameContext.Current.Menus = new StartupTrace(System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime());
        kestrow.KesSettings.load(vuz.Assets.getText(kestrow.KesSettings.CONFIG_FILE), Environment.GetEnvironmentVariables(),
            Skarrow.Platform.Logging.Log.Warning);
        // The game-server client: offline (no "gameServer" setting) it sends nothing and every caller fails at once.
        var preferences = Skarrow.Platform.Storage.Preferences.Open();
        OnlineServices.install(preferences, new DesktopNetworkReachability());
        // The game services: a local player of this user's data folder, always signed in.
        GameServicesSetUp.InstalledGameServices gameServices = GameServicesSetUp.installDesktop(preferences, Skarrow.Platform.Storage.UserDataFolder.Default);
        // The desktop's advertising SDK has no inventory: no advert is ever shown (unless --adverts put the development one in).
        if (GameContext.Current.Adverts is not AdvertServices)
            AdvertServices.install(GameContext.Current, new NoFillAdvertSdk());
        // The profile's answers: the avatar pictures and owned list for the chests, the arena map's profile button.
        ProfileServices.install();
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
            opponents.AddRange(MultiplayerGet.madeUpField(level, options.MadeUpOpponents, PlayerStanding.fromSave(level), new gamekit.GkRandom(seed)));
            kestrow.KesCreateObjects.services.recordingsCache = () => opponents;
        }

        RecordToFile? recorder = null;
        if (options.RecordPath is string recordPath)
        {
            recorder = new RecordToFile(recordPath);
            GameContext.Current.Recording = recorder;
        }

        var services = new HostServices { inputDevices = new RaylibInputDevices(), nativeMessages = new PlatformMessages(),
            gameServices = gameServices.playGames, cloudSave = gameServices.cloudSave };
        // The bonus-chest notification through the desktop's notification service, kept in the
        // preferences; one that fell due while the game was closed is told now (not by a tool run).
        var notifications = new DesktopNotifications(preferences, GameContext.Current.Bridge, new NotifySend());
        if (!toolRun)
            notifications.tellMissed();
        services.notifications = new MyNotifications(new LocalNotifications(notifications));
        services.statistics = GameStats.overGame(GameContext.Current.Bridge, () => services.gameServices.signedIn);

        var rateOverride = DisplayRate.ParseOverride(Environment.GetEnvironmentVariable(DisplayRateVariable));
        GameHost host = GameHost.Boot(new DesktopScreen(window, toolRun), services, firstState, rateOverride);
        // The silent sign-in, once the first screen is in; its answer comes on the first frames.
        gameServices.playGames.OnCreate();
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

        return recorder is { failed: true } ? 1 : 0;
    }
}
