using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Linq;
using System.Threading.Tasks;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.Desktop;

/// <summary>
/// The game started as the README says, each time on an X server of its own that has had no client
/// before: such a server resets when its last client leaves, which a start must survive.
/// </summary>
public class FreshDisplayStartTests
{
    private const string ServerFailed = "Xvfb failed to start";
    // xvfb-run's own clean-up of its folder in /tmp can fail on a machine that many test runs share; it
    // then exits 5 whatever the game did, so such a run says nothing about the start.
    private const string CleanUpFailed = "problem while cleaning up temporary directory";
    private const string NoSoundCard = "AudioMixer: no audio device, sound is silent";

    [Fact]
    public void FiftyStartsOnFreshServersAllDrawTheirFrameAndExitCleanly()
    {
        var failures = new ConcurrentBag<string>();
        Parallel.For(0, 50, new ParallelOptions { MaxDegreeOfParallelism = 10 }, start =>
        {
            GameProcess.Result run = OnFreshServer("-nolisten tcp", "--frames", "1");
            // Without a sound card the mixer says so on standard error; nothing else may.
            if (run.ExitCode != 0 || run.ErrorLines.Any(line => line != NoSoundCard)
                || !run.Output.Contains("the intro's first full frame", StringComparison.Ordinal))
            {
                failures.Add($"start {start}: status {run.ExitCode}, {run.Output.Trim()} {run.Errors.Trim()}");
            }
        });

        Assert.True(failures.IsEmpty, $"{failures.Count} of 50 starts failed:\n" + string.Join("\n", failures));
    }

    [Fact]
    public void AServerWithoutOpenGlEndsTheStartWithOneLineAndStatusOne()
    {
        GameProcess.Result run = OnFreshServer("-nolisten tcp -extension GLX", "--frames", "1");

        // 1 and the reason, not the crash (139) of a window set up on a context that was never made.
        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("skarrow: could not open a window with OpenGL 3.3 on the X display", line);
        Assert.Contains("GLX", line);
    }

    /// <summary>
    /// Runs the game under <c>xvfb-run</c> on a server number of its own; a number another server took
    /// in the meantime is given up for the next one, since the game never ran then.
    /// </summary>
    private static GameProcess.Result OnFreshServer(string serverArguments, params string[] args)
    {
        for (int attempt = 0; ; attempt++)
        {
            string number = Random.Shared.Next(1000, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            GameProcess.Result run;
            try
            {
                run = GameProcess.RunUnder(new List<string> { "xvfb-run", "-n", number, "-s", serverArguments }, args);
            }
            catch (System.ComponentModel.Win32Exception error)
            {
                throw SystemPackages.Missing("xvfb-run", SystemPackages.Xvfb, error);
            }

            bool serverTrouble = run.Errors.Contains(ServerFailed, StringComparison.Ordinal)
                || run.Errors.Contains(CleanUpFailed, StringComparison.Ordinal);
            if (!serverTrouble || attempt == 4)
            {
                return run;
            }
        }
    }
}
