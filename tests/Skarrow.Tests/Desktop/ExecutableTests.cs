/*
 * Starts the built program as a child process and judges it by its exit code, output and error
 * lines. The first argument of GameProcess.Run is the display, null for none, and the rest is the
 * command line. The tests expect 0 for success, 1 when there is no display or the screenshot path
 * is unusable, and 2 for a refused ghost file. Tests that need a window use the display of the
 * shared fixture; the others pass null, which also proves that their work is done without a window
 * or before one is tried.
 */
using System.Collections.Generic;
using System.IO;
using Skarrow.Desktop;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

/// <summary>The built executable as a user meets it: without a display, asking for help, with a bad path, without a sound card.</summary>
[Collection(GlCollection.Name)]
public class ExecutableTests
{
    /// <summary>
    /// Comes from the test collection, whose tests run one after another and share this one
    /// display.
    /// </summary>
    private readonly XvfbFixture _display;

    public ExecutableTests(XvfbFixture display)
    {
        _display = display;
    }

    /// <summary>
    /// Null leaves the display unset, while :9971 names one that no server is expected to answer;
    /// both must end in the same single line.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":9971")]
    public void WithoutADisplayItSaysSoInOneLineAndExitsWithOne(string? display)
    {
        GameProcess.Result run = GameProcess.Run(display, "--frames", "1");

        // 1, not a crash of the window set-up (139) and its core dump.
        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("skarrow: no display: ", line);
        Assert.Contains("xvfb-run -a", line);
    }

    [Fact]
    public void OnAWaylandDesktopWithoutAnXServerTheLineSaysThatTheWindowNeedsOne()
    {
        using var runtime = new TempFolder();
        // An ordinary file takes the socket's place, and the private runtime folder keeps the test
        // independent of the desktop session it runs in.
        runtime.Write("wayland-0", "stands for the compositor's socket");
        var environment = new Dictionary<string, string> { ["XDG_RUNTIME_DIR"] = runtime.Path, ["WAYLAND_DISPLAY"] = "wayland-0" };

        GameProcess.Result run = GameProcess.Run(null, environment, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains("Wayland", line);
        Assert.Contains("xvfb-run -a", line);
    }

    [Fact]
    public void AHeadlessRaceRunsWithoutADisplayAndPrintsHowItEnded()
    {
        GameProcess.Result run = GameProcess.Run(null, "--race", "test", "--vehicle", "16", "--headless");

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        // The player and the made-up field of five.
        Assert.StartsWith("race: the race test level, vehicle 16, 6 vehicle(s) in the race", run.Output);
        Assert.Contains("the results opened", run.Output);
        Assert.Contains("errors: 0", run.Output);

        // Every level of the lobby is in the assets: the first-ever race runs the same way.
        GameProcess.Result first = GameProcess.Run(null, "--race", "26", "--headless");
        Assert.Equal(0, first.ExitCode);
        // No --vehicle is given here, so vehicle 16 is the program's own choice for this level.
        Assert.StartsWith("race: level 26, vehicle 16", first.Output);
        Assert.Contains("errors: 0", first.Output);
    }

    /// <summary>
    /// The three runs share one file and depend on their order: the first writes the recording, the
    /// second races against it, and the third reads the same path after its content has been
    /// spoiled.
    /// </summary>
    [Fact]
    public void AHeadlessFinishIsRecordedAndRacedAgainstAsAGhost()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("run.txt");

        GameProcess.Result recorded = GameProcess.Run(null, "--race", "test", "--vehicle", "1", "--headless", "--record", path);
        Assert.Equal(0, recorded.ExitCode);
        Assert.Contains("finished in", recorded.Output);
        Assert.Contains("the run's recording is in " + path, recorded.Output);
        // The finish message alone does not prove that a run was stored, so the length rules out
        // an empty or near-empty file.
        Assert.True(File.ReadAllText(path).Trim().Length > 100, "the recording is too short to be a run");

        GameProcess.Result raced = GameProcess.Run(null, "--race", "test", "--vehicle", "1", "--headless", "--ghost", path);
        Assert.Equal(0, raced.ExitCode);
        // Two vehicles are the player and the ghost: naming a ghost drops the default five made-up
        // opponents, which gave six vehicles in the test above.
        Assert.StartsWith("race: the race test level, vehicle 1, 2 vehicle(s) in the race", raced.Output);
        Assert.Contains("errors: 0", raced.Output);

        File.WriteAllText(path, "not a run");
        GameProcess.Result refused = GameProcess.Run(null, "--race", "test", "--headless", "--ghost", path);
        Assert.Equal(2, refused.ExitCode);
        Assert.Contains(refused.ErrorLines, line => line.Contains(path) && line.Contains("not a race recording"));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpPrintsTheUsageAndOptionsAndExitsWithZero(string option)
    {
        GameProcess.Result run = GameProcess.Run(null, option);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("", run.Errors);
        // The end is trimmed because printing adds a line break that the Help text is not compared
        // with.
        Assert.Equal(CommandLineOptions.Help, run.Output.TrimEnd());
    }

    /// <summary>
    /// An empty relative path stands for the temporary folder itself, so the screenshot would have
    /// to replace a folder; the other row points into a folder that was never made.
    /// </summary>
    [Theory]
    [InlineData("", "is a folder")]
    [InlineData("missing/shot.png", "does not exist")]
    public void AScreenshotPathThatCannotBeWrittenIsRefusedBeforeTheWindowOpens(string relative, string problem)
    {
        using var temp = new TempFolder();
        string path = relative.Length == 0 ? temp.Path : temp.Combine(relative);

        // No display is given: the path is checked before the window is even tried.
        GameProcess.Result run = GameProcess.Run(null, "--screenshot", path, "--frames", "1");

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.ErrorLines);
        Assert.Contains(path, line);
        Assert.Contains(problem, line);
        // The refusal must leave nothing behind, neither the missing folder nor a partly written
        // picture.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    /// <summary>
    /// Null content means the file is not created at all, whereas an empty string creates an empty
    /// file.
    /// </summary>
    [Theory]
    [InlineData("ghost.txt", "not codec text, just words")]
    [InlineData("empty.txt", "")]
    [InlineData("missing.txt", null)]
    public void AGhostFileThatIsNoRecordingIsRefusedBeforeAnyFrameNamingTheFile(string name, string? content)
    {
        using var temp = new TempFolder();
        string path = temp.Combine(name);
        if (content != null)
            File.WriteAllText(path, content);

        // A working display is passed so that a missing one cannot be what stops the run; the exit
        // code 2 then belongs to the ghost file.
        GameProcess.Result run = GameProcess.Run(_display.Display, "--race", "test", "--ghost", path, "--frames", "1");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(run.ErrorLines, line => line.Contains(path) && line.Contains("--ghost"));
    }

    [Fact]
    public void AWindowedRunSaysNothingOnStandardErrorButTheMixersLineWhenThereIsNoSoundCard()
    {
        // The game says so when a font is missing; that is not what this test is about.
        SystemPackages.RequireGameFonts();
        GameProcess.Result run = GameProcess.Run(_display.Display, "--frames", "2", "--size", "64x64");

        // The condition is written out with a message so that a failure shows the program's error
        // text beside the exit code.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Errors}");
        // Without a sound card the one line is the mixer's; with one, there is none.
        Assert.All(run.ErrorLines, line => Assert.Equal("AudioMixer: no audio device, sound is silent", line));
    }
}
