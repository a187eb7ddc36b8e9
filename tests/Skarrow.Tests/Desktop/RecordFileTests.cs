using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using Skarrow.Desktop;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

/// <summary><c>--record</c>: a name that cannot be written is refused at once, and a kill never costs the previous run.</summary>
public sealed class RecordFileTests
{
    /// <summary>Kills in a long session (<c>SKARROW_KILL_COUNT=200</c>); the normal run makes a few.</summary>
    public const string KillCountVariable = "SKARROW_KILL_COUNT";

    [Theory]
    [InlineData("--record", 251, true)]
    [InlineData("--record", 252, false)]
    [InlineData("--screenshot", 255, true)]
    [InlineData("--screenshot", 256, false)]
    public void A_file_name_longer_than_the_file_system_takes_is_refused(string option, int length, bool taken)
    {
        using var temp = new TempFolder();
        string path = temp.Combine(new string('r', length));

        string? problem = ScreenshotTarget.Problem(path, option);

        if (taken)
            Assert.Null(problem);
        else
            Assert.Contains("file name is longer than", problem);
    }

    [Fact]
    public void A_headless_race_with_a_record_name_that_cannot_be_written_exits_1_before_racing()
    {
        using var temp = new TempFolder();
        string path = temp.Combine(new string('r', 300));

        GameProcess.Result run = GameProcess.Run(null, "--race", "test", "--vehicle", "1", "--headless", "--record", path);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(path, Assert.Single(run.ErrorLines));
        Assert.DoesNotContain("race:", run.Output);
    }

    [Fact]
    public void A_kill_at_any_moment_of_a_recorded_race_leaves_the_previous_recording_whole()
    {
        using var temp = new TempFolder();
        string path = temp.Combine("run.txt");
        string[] args = { "--race", "test", "--vehicle", "1", "--headless", "--record", path };

        var clock = Stopwatch.StartNew();
        GameProcess.Result first = GameProcess.Run(null, args);
        double whole = clock.Elapsed.TotalMilliseconds;
        Assert.Equal(0, first.ExitCode);
        string previous = File.ReadAllText(path);
        Assert.True(previous.Trim().Length > 100, "the first run recorded nothing");

        int count = int.TryParse(Environment.GetEnvironmentVariable(KillCountVariable), NumberStyles.Integer,
            CultureInfo.InvariantCulture, out int asked) ? asked : 4;
        var random = new Random(59);
        for (int n = 0; n < count; n++)
        {
            File.WriteAllText(path, previous);
            // Most kills land in the last part of the run, where the recording is written.
            double at = whole * (0.6 + 0.5 * random.NextDouble());
            string data = temp.Combine("data");
            Directory.CreateDirectory(data);
            using (Process game = GameProcess.Start(data, args))
            {
                if (!game.WaitForExit(TimeSpan.FromMilliseconds(at)))
                    game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            // The same seed races the same run: the file holds that run whole, whether it was rewritten or not.
            Assert.True(File.ReadAllText(path) == previous, $"kill {n} at {at:0} ms left \"{File.ReadAllText(path)}\"");
        }
    }
}
