/*
 * Pins down how the desktop program reads its command line, by parsing argument arrays in memory
 * and comparing the resulting options or the FormatException. No window or race is started. The
 * accepted and refused rows complement each other: a limit is often shown by its last good value
 * in one test and its first bad value in another. Several tests also hold the Usage and Help texts
 * to the options, so an option added or renamed has to be changed there too.
 */
using System;
using Skarrow.Desktop;
using Xunit;

namespace Skarrow.Tests.Desktop;

public class CommandLineOptionsTests
{
    [Fact]
    public void NoArgumentsOpenTheDefaultWindowUntilItIsClosed()
    {
        CommandLineOptions options = CommandLineOptions.Parse(Array.Empty<string>());

        // Null frames means no frame limit and a null path means no screenshot. The casts give the
        // expected tuple the same nullable types as the options.
        Assert.Equal((1280, 720, (int?)null, (string?)null), (options.Width, options.Height, options.Frames, options.ScreenshotPath));
        Assert.Null(options.Scene);
        // Scenes and test screens are the sandbox's, read through its own table.
        Assert.Equal("ui/global/uiIntro", CommandLineOptions.Parse(new[] { "--scene", "ui/global/uiIntro" }, Skarrow.Sandbox.Program.Options).Scene);
    }

    [Fact]
    public void AScreenshotRunsSixtyFramesUnlessToldOtherwise()
    {
        // The 60 depends on the screenshot: without one the frame count stays null, as the test
        // above shows, and an explicit --frames 3 wins over it below.
        Assert.Equal(60, CommandLineOptions.Parse(new[] { "--screenshot", "a.png" }).Frames);

        CommandLineOptions options = CommandLineOptions.Parse(new[] { "--size", "640x360", "--frames", "3", "--screenshot", "out/b c.png" });

        // The space in the path survives, since an argument is taken whole and not split again.
        Assert.Equal((640, 360, (int?)3, "out/b c.png"), (options.Width, options.Height, options.Frames, options.ScreenshotPath));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "-h")]
    public void HelpIsAskedForWithEitherName(params string[] args)
    {
        // The third row puts -h after a complete option, so help must be recognised at a later
        // position too.
        Assert.True(CommandLineOptions.Parse(args).ShowHelp);
        Assert.False(CommandLineOptions.Parse(new[] { "--frames", "3" }).ShowHelp);
        Assert.StartsWith(CommandLineOptions.Usage, CommandLineOptions.Help);
        foreach (string option in new[] { "--screenshot FILE", "--frames N", "--size WxH", "-h, --help" })
        {
            // The two spaces before and the one after tie the match to the option's own row in the
            // help, not to a mention of it inside other text.
            Assert.Contains("  " + option + " ", CommandLineOptions.Help);
        }
    }

    /// <summary>
    /// Takes the names from the option table itself, so a new option marked NeedsRace is tested
    /// below without a row being added here.
    /// </summary>
    public static TheoryData<string> RaceOptions()
    {
        var names = new TheoryData<string>();
        foreach (CommandLineOption option in CommandLineOptions.Table)
            if (option.NeedsRace)
                names.Add(option.Name);
        return names;
    }

    [Theory]
    [MemberData(nameof(RaceOptions))]
    public void AnOptionOfTheRaceIsRefusedWithoutItAndSitsInsideItsPartOfTheUsage(string name)
    {
        // Single also fails when two entries of the table share a name.
        CommandLineOption option = Assert.Single(CommandLineOptions.Table, o => o.Name == name);
        // The value must be a valid one for the option, so that the missing --race is the only
        // thing left to refuse. Most options take 1, but --mission needs a name and --adverts one
        // of its words; a new option that refuses 1 needs its own case here.
        string[] args = option.Argument == null ? [name] : [name, name == "--mission" ? "Crate" : name == "--adverts" ? "watched" : "1"];

        var error = Assert.Throws<FormatException>(() => CommandLineOptions.Parse(args));

        Assert.Equal(name + " needs --race", error.Message);
        string usage = CommandLineOptions.Usage;
        int race = usage.IndexOf("[--race LEVEL", StringComparison.Ordinal);
        // The option has to stand after the start of the race's bracket and before the closing
        // pair. An option missing from the usage gives -1, which lies below the range and fails.
        // The space added for an option with an argument keeps its name from matching the
        // beginning of a longer one.
        Assert.InRange(usage.IndexOf(name + (option.Argument == null ? "" : " "), StringComparison.Ordinal), race + 1, usage.LastIndexOf("]]", StringComparison.Ordinal));
        // The line break in front requires the option to start a row of the help, written with its
        // full spelling and its argument.
        Assert.Contains(Environment.NewLine + "  " + option.Spelling + (option.Argument == null ? "" : " " + option.Argument) + " ", CommandLineOptions.Help);
    }

    /// <summary>
    /// Each row begins with the option the message must name, because the test searches for
    /// args[0]. The rows cover malformed and out-of-range values, missing values, repeats, options
    /// that need a race, and combinations that are refused. Some limits are sums: three made-up
    /// opponents and three ghosts make six, one more than the five a race takes. Level 29 and
    /// vehicle 17 are each one past the highest accepted below.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "-3")]
    [InlineData("--frames", "ten")]
    [InlineData("--size", "640")]
    [InlineData("--size", "0x100")]
    [InlineData("--size", "100x99999")]
    [InlineData("--size", "+640x360")]
    [InlineData("--screenshot", "")]
    [InlineData("--fullscreen", "yes")]
    [InlineData("--frames")]
    [InlineData("--scene", " ")]
    [InlineData("--scene")]
    [InlineData("--frames", "3", "--frames", "4")]
    [InlineData("--size", "64x64", "--screenshot", "a.png", "--size", "64x64")]
    [InlineData("-h", "--help")]
    [InlineData("--race", "0")]
    [InlineData("--race", "29")]
    [InlineData("--race", "level1")]
    [InlineData("--vehicle", "17", "--race", "1")]
    [InlineData("--vehicle", "3")]
    [InlineData("--record", "run.txt")]
    [InlineData("--ghost", "run.txt")]
    [InlineData("--record", "")]
    [InlineData("--ghost", "a", "--race", "1", "--ghost", "b", "--ghost", "c", "--ghost", "d", "--ghost", "e", "--ghost", "f")]
    [InlineData("--record", "a", "--race", "1", "--record", "b")]
    [InlineData("--opponents", "6", "--race", "1")]
    [InlineData("--opponents", "-1", "--race", "1")]
    [InlineData("--opponents", "2")]
    [InlineData("--opponents", "3", "--race", "1", "--ghost", "a", "--ghost", "b", "--ghost", "c")]
    [InlineData("--seed", "x", "--race", "1")]
    [InlineData("--seed", "4")]
    [InlineData("--adverts", "watched")]
    [InlineData("--adverts", "yes", "--race", "test")]
    [InlineData("--headless")]
    [InlineData("--headless", "--race", "test", "--frames", "3")]
    [InlineData("--headless", "--race", "test", "--screenshot", "a.png")]
    [InlineData("--live-event")]
    [InlineData("--live-event", "--race", "counted", "--mission", "Crate")]
    public void ABadArgumentSaysWhatIsWrong(params string[] args)
    {
        var error = Assert.Throws<FormatException>(() => CommandLineOptions.Parse(args));

        // For the row with -h and --help either spelling in the message passes, since -h is also a
        // piece of --help.
        Assert.Contains(args[0], error.Message);
    }

    /// <summary>
    /// The word test gives level 0, although the number 0 is refused above. A vehicle that is not
    /// named stays null, and the order of --race and --vehicle does not matter. Headless accepts
    /// --size, unlike --frames and --screenshot.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--race", "test" }, 0, null, false)]
    [InlineData(new[] { "--race", "28", "--vehicle", "16" }, 28, 16, false)]
    [InlineData(new[] { "--vehicle", "1", "--race", "1" }, 1, 1, false)]
    [InlineData(new[] { "--headless", "--race", "test", "--size", "1024x768" }, 0, null, true)]
    public void ARaceNamesItsLevelAndMaybeItsVehicle(string[] args, int level, int? vehicle, bool headless)
    {
        CommandLineOptions options = CommandLineOptions.Parse(args);

        Assert.Equal(level, options.RaceLevel);
        Assert.Equal(vehicle, options.RaceVehicle);
        Assert.Equal(headless, options.Headless);
    }

    [Fact]
    public void ARaceMayRecordTheRunAndRaceAgainstUpToFiveRecordings()
    {
        CommandLineOptions options = CommandLineOptions.Parse(new[] { "--ghost", "a.txt", "--race", "test", "--record", "out/run.txt", "--ghost", "b c.txt" });

        Assert.Equal("out/run.txt", options.RecordPath);
        // The ghosts keep the order they were given in, even with other options between them;
        // without any the list is empty, not null.
        Assert.Equal(new[] { "a.txt", "b c.txt" }, options.GhostPaths);
        Assert.Empty(CommandLineOptions.Parse(new[] { "--race", "1" }).GhostPaths);
        Assert.Contains("  --record FILE ", CommandLineOptions.Help);
        Assert.Contains("  --ghost FILE ", CommandLineOptions.Help);
    }

    /// <summary>
    /// A race without ghosts gets five made-up opponents by default, and one with a ghost gets
    /// none. An explicit --opponents overrides both: 4 beside one ghost fills the field of five,
    /// and 0 empties it. The seed may be negative, so -7 has to be read as a value and not as an
    /// option.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--race", "test" }, 5, null)]
    [InlineData(new[] { "--race", "test", "--ghost", "a.txt" }, 0, null)]
    [InlineData(new[] { "--race", "test", "--ghost", "a.txt", "--opponents", "4", "--seed", "-7" }, 4, -7)]
    [InlineData(new[] { "--race", "3", "--opponents", "0" }, 0, null)]
    public void ARaceGetsMadeUpOpponentsBesideItsRecordings(string[] args, int madeUp, int? seed)
    {
        CommandLineOptions options = CommandLineOptions.Parse(args);

        Assert.Equal(madeUp, options.MadeUpOpponents);
        Assert.Equal(seed, options.Seed);
    }

    [Theory]
    [InlineData("watched", true)]
    [InlineData("declined", false)]
    public void ARaceMayOfferRewardedAdvertsThatAreWatchedOrDeclined(string adverts, bool watched) =>
        Assert.Equal(watched, CommandLineOptions.Parse(["--race", "test", "--adverts", adverts]).AdvertsWatched);

    /// <summary>
    /// With the live event the counted level becomes 102, while a numbered level such as 7 keeps
    /// its number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--race", "counted", "--live-event" }, 102)]
    [InlineData(new[] { "--live-event", "--race", "track" }, 100)]
    [InlineData(new[] { "--race", "7", "--live-event", "--headless" }, 7)]
    public void ALiveEventRacesItsLevelAndOnTheCountedTestLevelItsLiveEventVariant(string[] args, int level)
    {
        CommandLineOptions options = CommandLineOptions.Parse(args);

        Assert.True(options.LiveEvent);
        Assert.Equal(level, options.RaceLevel);
        // The same level without the flag must not turn into a live event.
        Assert.False(CommandLineOptions.Parse(["--race", "counted"]).LiveEvent);
        Assert.Contains("  --live-event ", CommandLineOptions.Help);
        Assert.Contains("--live-event", CommandLineOptions.Usage);
    }
}
