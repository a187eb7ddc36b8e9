using System;
using System.Collections.Generic;
using System.Globalization;

namespace Skarrow.Desktop;

/// <summary>
/// The executable's options: <c>--screenshot FILE</c>, <c>--frames N</c>, <c>--size WxH</c>, <c>--scene ID</c>,
/// <c>--race LEVEL</c> with <c>--vehicle N</c>, <c>--record FILE</c> and <c>--ghost FILE</c>, and <c>--help</c>.
/// </summary>
public sealed record CommandLineOptions
{
    public const int DefaultScreenshotFrames = 60;
    public const int MaxWindowSide = 16384;

    public const string Usage = "usage: skarrow [--screenshot FILE] [--frames N] [--size WxH] [--scene ID] [--race LEVEL [--vehicle N] [--mission CLASS | --live-event] [--adverts watched|declined] [--record FILE] [--ghost FILE]... [--opponents K] [--seed S] [--headless]] [--help]";

    /// <summary>How many recorded runs <c>--ghost</c> may race against: the opponent slots of a level.</summary>
    public const int MaxGhosts = 5;

    /// <summary>What <c>--help</c> prints: the usage line and a line for each option.</summary>
    public static readonly string Help = string.Join(Environment.NewLine,
        Usage,
        "",
        "  --screenshot FILE  save what the window shows as a PNG after the last frame, then exit",
        $"  --frames N         run N frames (N >= 1) as fast as possible and exit (default {DefaultScreenshotFrames} with --screenshot)",
        $"  --size WxH         the window size in pixels, 1 to {MaxWindowSide} a side (default 1280x720)",
        "  --scene ID         show one scene file of the assets instead of the game's first screen",
        "  --race LEVEL       race a level (1 to 28, \"test\" for the race test level, \"track\" for the track objects' or",
        "                     \"counted\" for the counted track objects' test level) instead of the first screen",
        "  --vehicle N        with --race: the vehicle to race, 1 to 16 (default the saved one)",
        "  --mission CLASS    with --race: the race's mission counts that class of track object",
        "  --live-event       with --race: the race is a live event on that level (on \"counted\" its live-event variant)",
        "  --adverts WHAT     with --race: rewarded adverts are offered, and each is at once \"watched\" or \"declined\"",
        "  --record FILE      with --race: write the run's recording to FILE after a valid finish",
        $"  --ghost FILE       with --race: race against the recording in FILE (up to {MaxGhosts} times)",
        $"  --opponents K      with --race: K made-up self-driving opponents, 0 to {MaxGhosts} (default {MaxGhosts}, 0 with --ghost)",
        "  --seed S           with --race: the seed of the made-up opponents and of the race's chances (default a fresh one)",
        "  --headless         with --race: race without a window, the player holding the accelerator, and print the result",
        "  -h, --help         print this help and exit",
        "",
        "A bad option exits with status 2; a window that cannot open or a screenshot that cannot be written",
        "exits with status 1. Without a screen, run it on a virtual display: xvfb-run -a skarrow ...");

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>A scene file to show instead of the game's first screen; null for the game.</summary>
    public string? Scene { get; init; }

    /// <summary>The race test level's id for <c>--race</c>, and its level number.</summary>
    public const string TestLevelId = "test";
    public const int TestLevelNumber = 0;

    /// <summary>The track objects' test level's id for <c>--race</c>, and its level number.</summary>
    public const string TrackTestLevelId = "track";
    public const int TrackTestLevelNumber = 100;

    /// <summary>The counted track objects' test level's id for <c>--race</c>, and its level number.</summary>
    public const string CountedTestLevelId = "counted";
    public const int CountedTestLevelNumber = 101;

    /// <summary>With <c>--mission</c>: the class of track object the race's mission counts; null for no mission.</summary>
    public string? Mission { get; init; }

    /// <summary><c>--live-event</c>: the race is a live event on the <c>--race</c> level (<see cref="RaceLevel"/> is then the level raced).</summary>
    public bool LiveEvent { get; init; }

    /// <summary>The level number to race (<c>--race</c>); null to start at the first screen.</summary>
    public int? RaceLevel { get; init; }

    /// <summary>The vehicle to race (<c>--vehicle</c>); null keeps the saved one.</summary>
    public int? RaceVehicle { get; init; }

    /// <summary>Where <c>--record</c> writes the run's recording text; null records nothing to a file.</summary>
    public string? RecordPath { get; init; }

    /// <summary>The recording files of <c>--ghost</c>, in the order given: the race's opponents.</summary>
    public IReadOnlyList<string> GhostPaths { get; init; } = Array.Empty<string>();

    /// <summary>Made-up self-driving opponents (<c>--opponents</c>); null for the default.</summary>
    public int? Opponents { get; init; }

    /// <summary>The seed of the made-up opponents and the race's random draws (<c>--seed</c>); null for a fresh one.</summary>
    public int? Seed { get; init; }

    /// <summary>How many made-up opponents the race gets: as asked, else five without recordings to race and none with them.</summary>
    public int MadeUpOpponents => Opponents ?? (GhostPaths.Count > 0 ? 0 : MaxGhosts);
    /// <summary>With <c>--adverts</c>: rewarded adverts are offered and each counts as watched (true) or declined (false); null offers none.</summary>
    public bool? AdvertsWatched { get; init; }

    /// <summary><c>--headless</c>: the race runs through the race harness without a window and prints its result.</summary>
    public bool Headless { get; init; }

    /// <summary><c>--help</c> or <c>-h</c> was given: print <see cref="Help"/> and run nothing.</summary>
    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; a bad one is a <see cref="FormatException"/> that says which and why.</summary>
    public static CommandLineOptions Parse(string[] args)
    {
        var options = new CommandLineOptions();
        var given = new HashSet<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            string Value() => i + 1 < args.Length ? args[++i] : throw new FormatException($"{name} needs a value");

            // A second value would silently win over the first; the user meant one of them. Ghosts add up.
            if (name.StartsWith('-') && name != "--ghost" && !given.Add(name == "-h" ? "--help" : name))
            {
                throw new FormatException($"{name} is given more than once");
            }

            switch (name)
            {
                case "--help":
                case "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--screenshot":
                    string path = Value();
                    if (path.Length == 0)
                    {
                        throw new FormatException("--screenshot needs a file name");
                    }

                    options = options with { ScreenshotPath = path };
                    break;
                case "--frames":
                    string frames = Value();
                    if (!int.TryParse(frames, NumberStyles.None, CultureInfo.InvariantCulture, out int count) || count < 1)
                    {
                        throw new FormatException($"--frames takes a whole number of at least 1, not \"{frames}\"");
                    }

                    options = options with { Frames = count };
                    break;
                case "--size":
                    string size = Value();
                    (int width, int height) = ParseSize(size);
                    options = options with { Width = width, Height = height };
                    break;
                case "--scene":
                    string scene = Value();
                    if (scene.Trim().Length == 0)
                    {
                        throw new FormatException("--scene needs a scene id");
                    }

                    options = options with { Scene = scene };
                    break;
                case "--race":
                    string level = Value();
                    if (level == TestLevelId)
                    {
                        options = options with { RaceLevel = TestLevelNumber };
                        break;
                    }

                    if (level == TrackTestLevelId)
                    {
                        options = options with { RaceLevel = TrackTestLevelNumber };
                        break;
                    }

                    if (level == CountedTestLevelId)
                    {
                        options = options with { RaceLevel = CountedTestLevelNumber };
                        break;
                    }

                    if (!int.TryParse(level, NumberStyles.None, CultureInfo.InvariantCulture, out int number) || number is < 1 or > 28)
                    {
                        throw new FormatException($"--race takes a level number 1 to 28, \"{TestLevelId}\", \"{TrackTestLevelId}\" or \"{CountedTestLevelId}\", not \"{level}\"");
                    }

                    options = options with { RaceLevel = number };
                    break;
                case "--vehicle":
                    string vehicle = Value();
                    if (!int.TryParse(vehicle, NumberStyles.None, CultureInfo.InvariantCulture, out int type) || type is < 1 or > 16)
                    {
                        throw new FormatException($"--vehicle takes a vehicle number 1 to 16, not \"{vehicle}\"");
                    }

                    options = options with { RaceVehicle = type };
                    break;
                case "--record":
                    string record = Value();
                    if (record.Length == 0)
                    {
                        throw new FormatException("--record needs a file name");
                    }

                    options = options with { RecordPath = record };
                    break;
                case "--ghost":
                    string ghost = Value();
                    if (ghost.Length == 0)
                    {
                        throw new FormatException("--ghost needs a file name");
                    }

                    if (options.GhostPaths.Count == MaxGhosts)
                    {
                        throw new FormatException($"--ghost is given more than {MaxGhosts} times; a level has {MaxGhosts} opponent slots");
                    }

                    options = options with { GhostPaths = new List<string>(options.GhostPaths) { ghost } };
                    break;
                case "--opponents":
                    string opponents = Value();
                    if (!int.TryParse(opponents, NumberStyles.None, CultureInfo.InvariantCulture, out int k) || k > MaxGhosts)
                    {
                        throw new FormatException($"--opponents takes a number 0 to {MaxGhosts}, not \"{opponents}\"");
                    }

                    options = options with { Opponents = k };
                    break;
                case "--seed":
                    string seed = Value();
                    if (!int.TryParse(seed, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int s))
                    {
                        throw new FormatException($"--seed takes a whole number, not \"{seed}\"");
                    }

                    options = options with { Seed = s };
                    break;
                case "--adverts":
                    string adverts = Value();
                    if (adverts is not ("watched" or "declined"))
                    {
                        throw new FormatException($"--adverts takes \"watched\" or \"declined\", not \"{adverts}\"");
                    }

                    options = options with { AdvertsWatched = adverts == "watched" };
                    break;
                case "--mission":
                    string mission = Value();
                    if (!Skarrow.Game.CountedMission.isTarget(mission))
                    {
                        throw new FormatException($"--mission takes one of {string.Join(", ", Skarrow.Game.CountedMission.TARGETS)}, not \"{mission}\"");
                    }

                    options = options with { Mission = mission };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--live-event":
                    options = options with { LiveEvent = true };
                    break;
                default:
                    throw new FormatException($"unknown option \"{name}\"");
            }
        }

        if (options.RaceVehicle != null && options.RaceLevel == null)
        {
            throw new FormatException("--vehicle needs --race");
        }

        if (options.RecordPath != null && options.RaceLevel == null)
        {
            throw new FormatException("--record needs --race");
        }

        if (options.GhostPaths.Count > 0 && options.RaceLevel == null)
        {
            throw new FormatException("--ghost needs --race");
        }

        if (options.Opponents != null && options.RaceLevel == null)
        {
            throw new FormatException("--opponents needs --race");
        }

        if (options.Seed != null && options.RaceLevel == null)
        {
            throw new FormatException("--seed needs --race");
        }

        if (options.Opponents is int asked && asked + options.GhostPaths.Count > MaxGhosts)
        {
            throw new FormatException($"--opponents {asked} and {options.GhostPaths.Count} --ghost files are more than the {MaxGhosts} opponent slots");
        }

        if (options.AdvertsWatched != null && options.RaceLevel == null)
        {
            throw new FormatException("--adverts needs --race");
        }

        if (options.Mission != null && options.RaceLevel == null)
        {
            throw new FormatException("--mission needs --race");
        }

        if (options.LiveEvent && options.RaceLevel == null)
        {
            throw new FormatException("--live-event needs --race");
        }

        if (options.LiveEvent && options.Mission != null)
        {
            // A live event has no mission: its objects all count toward the event's items.
            throw new FormatException("--live-event and --mission cannot be given together");
        }

        if (options.LiveEvent)
        {
            options = options with { RaceLevel = DesktopLiveEvent.levelFor(options.RaceLevel!.Value) };
        }

        if (options.Headless && options.RaceLevel == null)
        {
            throw new FormatException("--headless needs --race");
        }

        if (options.Headless && (options.ScreenshotPath != null || options.Frames != null))
        {
            throw new FormatException("--headless runs the race to its end without a window; it takes no --screenshot or --frames");
        }

        if (options.RaceLevel != null && options.Scene != null)
        {
            throw new FormatException("--race and --scene cannot be given together");
        }

        if (options.ScreenshotPath != null && options.Frames == null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return options;
    }

    private static (int Width, int Height) ParseSize(string text)
    {
        string[] sides = text.Split('x', 'X');
        if (sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 1 and <= MaxWindowSide && height is >= 1 and <= MaxWindowSide)
        {
            return (width, height);
        }

        throw new FormatException($"--size takes WIDTHxHEIGHT in pixels (1 to {MaxWindowSide} each), not \"{text}\"");
    }
}
