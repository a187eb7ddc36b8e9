using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Skarrow.Desktop;

/// <summary>
/// The executable's options, as read from the command line through the table of options
/// (<see cref="Table"/>): <c>--screenshot FILE</c>, <c>--frames N</c>, <c>--size WxH</c>,
/// <c>--race LEVEL</c> with what goes with it, and <c>--help</c>; the sandbox reads its own table, with its <c>--scene ID</c>.
/// </summary>
public sealed record CommandLineOptions
{
    public const int DefaultScreenshotFrames = 60;
    public const int MaxWindowSide = 16384;

    /// <summary>How many recorded runs <c>--ghost</c> may race against: the opponent slots of a level.</summary>
    public const int MaxGhosts = 5;

    /// <summary>The options in the order of the usage line and the help.</summary>
    public static readonly IReadOnlyList<CommandLineOption> Table =
    [
        new("--screenshot", "FILE", static (o, path) => o with { ScreenshotPath = path.Length > 0 ? path : throw new FormatException("--screenshot needs a file name") },
            "save what the window shows as a PNG after the last frame, then exit"),
        new("--frames", "N", static (o, text) => o with { Frames = Number(text) is int n and >= 1 ? n : throw new FormatException($"--frames takes a whole number of at least 1, not \"{text}\"") },
            $"run N frames (N >= 1) as fast as possible and exit (default {DefaultScreenshotFrames} with --screenshot)"),
        new("--size", "WxH", static (o, text) => ParseSize(o, text),
            $"the window size in pixels, 1 to {MaxWindowSide} a side (default 1280x720)"),
        new("--race", "LEVEL", static (o, level) => o with { RaceLevel = ParseLevel(level) },
            "race a level (1 to 28, \"test\" for the race test level, \"track\" for the track objects' or\n" +
            "\"counted\" for the counted track objects' test level) instead of the first screen"),
        new("--vehicle", "N", static (o, text) => o with { RaceVehicle = Number(text) is int n and >= 1 and <= 16 ? n : throw new FormatException($"--vehicle takes a vehicle number 1 to 16, not \"{text}\"") },
            "with --race: the vehicle to race, 1 to 16 (default the saved one)") { NeedsRace = true },
        new("--mission", "CLASS", static (o, mission) => o with
            {
                Mission = Skarrow.Game.CountedMission.isTarget(mission) ? mission
                    : throw new FormatException($"--mission takes one of {string.Join(", ", Skarrow.Game.CountedMission.TARGETS)}, not \"{mission}\""),
            },
            "with --race: the race's mission counts that class of track object") { NeedsRace = true },
        // A live event has no mission: its objects all count toward the event's items.
        new("--live-event", null, static (o, _) => o with { LiveEvent = true },
            "with --race: the race is a live event on that level (on \"counted\" its live-event variant)") { NeedsRace = true, NotWith = "--mission" },
        new("--adverts", "WHAT", static (o, text) => o with { AdvertsWatched = text is "watched" or "declined" ? text == "watched" : throw new FormatException($"--adverts takes \"watched\" or \"declined\", not \"{text}\"") },
            "with --race: adverts are offered, each a placeholder that counts down 5 s and is then \"watched\" or \"declined\"") { NeedsRace = true, UsageArgument = "watched|declined" },
        new("--record", "FILE", static (o, path) => o with { RecordPath = path.Length > 0 ? path : throw new FormatException("--record needs a file name") },
            "with --race: write the run's recording to FILE after a valid finish") { NeedsRace = true },
        new("--ghost", "FILE", static (o, path) => AddGhost(o, path),
            $"with --race: race against the recording in FILE (up to {MaxGhosts} times)") { NeedsRace = true, Repeatable = true },
        new("--opponents", "K", static (o, text) => o with { Opponents = Number(text) is int n and <= MaxGhosts ? n : throw new FormatException($"--opponents takes a number 0 to {MaxGhosts}, not \"{text}\"") },
            $"with --race: K made-up self-driving opponents, 0 to {MaxGhosts} (default {MaxGhosts}, 0 with --ghost)") { NeedsRace = true },
        new("--seed", "S", static (o, text) => o with
            {
                Seed = int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int seed) ? seed
                    : throw new FormatException($"--seed takes a whole number, not \"{text}\""),
            },
            "with --race: the seed of the made-up opponents and of the race's chances (default a fresh one)") { NeedsRace = true },
        new("--headless", null, static (o, _) => o with { Headless = true },
            "with --race: race without a window, the player holding the accelerator, and print the result") { NeedsRace = true },
        new("--help", null, static (o, _) => o with { ShowHelp = true },
            "print this help and exit") { Alias = "-h" },
    ];

    /// <summary>The usage line: every option in brackets, those that go with <c>--race</c> inside its own.</summary>
    public static readonly string Usage = UsageOf("skarrow", Table);

    /// <summary>What <c>--help</c> prints: the usage line and a line for each option.</summary>
    public static readonly string Help = string.Join(Environment.NewLine,
        [
            Usage,
            "",
            .. HelpLines(Table),
            "",
            "A bad option exits with status 2; a window that cannot open or a screenshot that cannot be written",
            "exits with status 1. Without a screen, run it on a virtual display: xvfb-run -a skarrow ...",
        ]);

    // The help's first column: the spellings and the argument, then the text.
    private const int HelpColumn = 18;

    public string? ScreenshotPath { get; init; }

    /// <summary>Frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; init; }

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>The sandbox's <c>--scene</c>: the scene or test screen to show; null for its default.</summary>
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
    public static CommandLineOptions Parse(string[] args) => Parse(args, Table);

    /// <summary>Reads the arguments by another table of options (the sandbox's).</summary>
    public static CommandLineOptions Parse(string[] args, IReadOnlyList<CommandLineOption> table)
    {
        var options = new CommandLineOptions();
        var given = new HashSet<string>();
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            CommandLineOption option = Find(table, name) ?? throw new FormatException($"unknown option \"{name}\"");
            // A second value would silently win over the first; the user meant one of them. Ghosts add up.
            if (!given.Add(option.Name) && !option.Repeatable)
                throw new FormatException($"{name} is given more than once");
            string value = option.Argument == null ? ""
                : i + 1 < args.Length ? args[++i] : throw new FormatException($"{name} needs a value");
            options = option.Apply(options, value);
        }

        if (options.RaceLevel == null)
        {
            foreach (CommandLineOption option in table)
            {
                if (option.NeedsRace && given.Contains(option.Name))
                    throw new FormatException($"{option.Name} needs --race");
            }
        }

        if (options.Opponents is int asked && asked + options.GhostPaths.Count > MaxGhosts)
        {
            throw new FormatException($"--opponents {asked} and {options.GhostPaths.Count} --ghost files are more than the {MaxGhosts} opponent slots");
        }

        foreach (CommandLineOption option in table)
        {
            if (option.NotWith != null && given.Contains(option.Name) && given.Contains(option.NotWith))
                throw new FormatException($"{option.Name} and {option.NotWith} cannot be given together");
        }

        if (options.LiveEvent)
        {
            options = options with { RaceLevel = DesktopLiveEvent.levelFor(options.RaceLevel!.Value) };
        }

        if (options.Headless && (options.ScreenshotPath != null || options.Frames != null))
        {
            throw new FormatException("--headless runs the race to its end without a window; it takes no --screenshot or --frames");
        }

        if (options.ScreenshotPath != null && options.Frames == null)
        {
            options = options with { Frames = DefaultScreenshotFrames };
        }

        return options;
    }

    /// <summary>The options of <paramref name="table"/> with these names, in the table's order (what another program's table takes over).</summary>
    public static IEnumerable<CommandLineOption> Named(IReadOnlyList<CommandLineOption> table, params string[] names)
    {
        foreach (CommandLineOption option in table)
        {
            if (Array.IndexOf(names, option.Name) >= 0)
                yield return option;
        }
    }

    private static CommandLineOption? Find(IReadOnlyList<CommandLineOption> table, string spelling)
    {
        foreach (CommandLineOption option in table)
        {
            if (option.IsSpelled(spelling))
                return option;
        }
        return null;
    }

    private static int? Number(string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) ? number : null;

    private static int ParseLevel(string level)
    {
        if (level == TestLevelId)
            return TestLevelNumber;
        if (level == TrackTestLevelId)
            return TrackTestLevelNumber;
        if (level == CountedTestLevelId)
            return CountedTestLevelNumber;
        return Number(level) is int number and >= 1 and <= 28 ? number
            : throw new FormatException($"--race takes a level number 1 to 28, \"{TestLevelId}\", \"{TrackTestLevelId}\" or \"{CountedTestLevelId}\", not \"{level}\"");
    }

    private static CommandLineOptions AddGhost(CommandLineOptions options, string path)
    {
        if (path.Length == 0)
            throw new FormatException("--ghost needs a file name");
        if (options.GhostPaths.Count == MaxGhosts)
            throw new FormatException($"--ghost is given more than {MaxGhosts} times; a level has {MaxGhosts} opponent slots");
        return options with { GhostPaths = new List<string>(options.GhostPaths) { path } };
    }

    /// <summary>The usage line of <paramref name="program"/> made from its table.</summary>
    public static string UsageOf(string program, IReadOnlyList<CommandLineOption> table)
    {
        var line = new StringBuilder("usage: " + program);
        var race = new StringBuilder();
        int raceEnd = -1;
        foreach (CommandLineOption option in table)
        {
            string part = option.Name + (option.Argument == null ? "" : " " + (option.UsageArgument ?? option.Argument));
            StringBuilder into = option.NeedsRace ? race : line;
            // An option that excludes the one before it shares its brackets as the other choice.
            if (option.NotWith != null && into.Length > 0 && into[^1] == ']')
                into.Insert(into.Length - 1, " | " + part);
            else
                into.Append(" [").Append(part).Append(']').Append(option.Repeatable ? "..." : "");
            if (option.Name == "--race")
                raceEnd = line.Length - 1;
        }
        // What goes with the race inside its brackets: "[--race LEVEL [--vehicle N] ...]".
        return (raceEnd < 0 ? line : line.Insert(raceEnd, race)).ToString();
    }

    /// <summary>A help line for each option of <paramref name="table"/>; an option's further lines go under its text.</summary>
    public static IEnumerable<string> HelpLines(IReadOnlyList<CommandLineOption> table)
    {
        foreach (CommandLineOption option in table)
        {
            string[] text = option.Help.Split('\n');
            string spelled = option.Spelling + (option.Argument == null ? "" : " " + option.Argument);
            yield return "  " + spelled.PadRight(HelpColumn) + " " + text[0];
            for (int i = 1; i < text.Length; i++)
                yield return new string(' ', 2 + HelpColumn + 1) + text[i];
        }
    }

    private static CommandLineOptions ParseSize(CommandLineOptions options, string text)
    {
        string[] sides = text.Split('x', 'X');
        if (sides.Length == 2
            && int.TryParse(sides[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            && int.TryParse(sides[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height)
            && width is >= 1 and <= MaxWindowSide && height is >= 1 and <= MaxWindowSide)
        {
            return options with { Width = width, Height = height };
        }

        throw new FormatException($"--size takes WIDTHxHEIGHT in pixels (1 to {MaxWindowSide} each), not \"{text}\"");
    }
}
