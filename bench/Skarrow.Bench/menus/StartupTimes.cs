using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text.RegularExpressions;

namespace Skarrow.Bench.menus;

/// <summary>
/// Start-up to the first interactive frame: the built game is started again and again with a fresh data
/// folder, and each run's own trace says when the intro's first frame with its layout was drawn (the intro's
/// buttons take input from that frame on). Prints every run, the median and the range. Needs a display and
/// the game built in Release (`dotnet build src/Skarrow.Desktop -c Release`).
/// </summary>
internal static partial class StartupTimes
{
    public static int Run(int runs)
    {
        string root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Skarrow.slnx")))
            root = Path.GetDirectoryName(root) ?? throw new InvalidOperationException("the repository is not above " + AppContext.BaseDirectory);
        string game = Path.Combine(root, "src", "Skarrow.Desktop", "bin", "Release", "net10.0", "skarrow");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine("skarrow-bench: " + game + " is not built (dotnet build src/Skarrow.Desktop -c Release)");
            return 1;
        }

        var times = new List<int>();
        for (int run = 0; run < runs; run++)
        {
            string data = Directory.CreateTempSubdirectory("skarrow-bench-startup-").FullName;
            try
            {
                var start = new ProcessStartInfo(game) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
                foreach (string arg in new[] { "--screenshot", Path.Combine(data, "shot.png"), "--frames", "30" })
                    start.ArgumentList.Add(arg);
                start.Environment["XDG_DATA_HOME"] = data;
                start.Environment.Remove("SKARROW_GAME_SERVER");
                using Process process = Process.Start(start)!;
                string output = process.StandardOutput.ReadToEnd();
                process.StandardError.ReadToEnd();
                process.WaitForExit();
                Match said = Trace().Match(output);
                if (process.ExitCode != 0 || !said.Success)
                {
                    Console.Error.WriteLine("skarrow-bench: the game's run " + (run + 1) + " exited with " + process.ExitCode + " and no start-up trace");
                    return 1;
                }
                times.Add(int.Parse(said.Groups[1].Value));
                Console.WriteLine($"// run {run + 1}: first interactive frame {times[^1]} ms after launch");
            }
            finally
            {
                Directory.Delete(data, true);
            }
        }

        times.Sort();
        Console.WriteLine($"start-up to the first interactive frame: median {times[times.Count / 2]} ms (from {times[0]} to {times[^1]} ms, {runs} runs)");
        return 0;
    }

    [GeneratedRegex(@"startup: the intro's first full frame (\d+) ms after launch")]
    private static partial Regex Trace();
}
