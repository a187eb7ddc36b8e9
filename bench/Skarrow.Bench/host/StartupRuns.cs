using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Text.RegularExpressions;

namespace Skarrow.Bench.host;

/// <summary>
/// The game's start as a player meets it: the published game (<c>out/skarrow</c>, as the README's publish
/// command writes it) and the build output that <c>dotnet run</c> starts, taking turns, each run to the
/// intro's first full frame as the game's own start-up trace tells it, with the process's peak resident
/// memory. Each run gets a data folder of its own. Needs a display, and each program built (or
/// published); one that is missing is left out.
/// </summary>
internal static partial class StartupRuns
{
    public sealed record Program(string what, string goal, double goalMs, string[] command);

    public sealed record Figures(Program program, List<double> firstFrameMs, List<double> peakRssMb);

    [GeneratedRegex(@"startup: the intro's first full frame (\d+) ms after launch")]
    private static partial Regex FirstFrame();

    [GeneratedRegex(@"^peak-rss (\d+)$", RegexOptions.Multiline)]
    private static partial Regex PeakRss();

    public static List<Figures> measure(int runs)
    {
        var figures = new List<Figures>();
        string? root = repositoryRoot();
        if (root == null || Environment.GetEnvironmentVariable("DISPLAY") == null)
            return figures;
        var programs = new List<Program>();
        string published = Path.Combine(root, "out", "skarrow");
        if (File.Exists(published))
            programs.Add(new Program("published game (native, ahead of time), out/skarrow", "< 0.5 s", 500, [published]));
        string built = Path.Combine(root, "src", "Skarrow.Desktop", "bin", "Release", "net10.0", "skarrow.dll");
        if (File.Exists(built))
            programs.Add(new Program("build output, as dotnet run starts it", "< 1 s", 1000, ["dotnet", built]));
        foreach (Program p in programs)
            figures.Add(new Figures(p, new List<double>(), new List<double>()));
        for (int run = 0; run < runs; run++)
            foreach (Figures f in figures)
                if (once(f.program) is (double ms, double rss))
                {
                    f.firstFrameMs.Add(ms);
                    f.peakRssMb.Add(rss);
                }
        return figures;
    }

    private static (double ms, double rssMb)? once(Program program)
    {
        string folder = Path.Combine(Path.GetTempPath(), "skarrow-bench-start-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var start = new ProcessStartInfo("/usr/bin/time")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("peak-rss %M");
            foreach (string part in program.command)
                start.ArgumentList.Add(part);
            foreach (string arg in new[] { "--screenshot", Path.Combine(folder, "intro.png"), "--frames", "2" })
                start.ArgumentList.Add(arg);
            start.Environment["XDG_DATA_HOME"] = folder;
            using Process process = Process.Start(start)!;
            var errors = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            Match frame = FirstFrame().Match(output);
            Match rss = PeakRss().Match(errors.Result);
            if (!frame.Success || !rss.Success)
                return null;
            return (double.Parse(frame.Groups[1].Value, CultureInfo.InvariantCulture),
                double.Parse(rss.Groups[1].Value, CultureInfo.InvariantCulture) / 1024);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string? repositoryRoot()
    {
        for (DirectoryInfo? d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Skarrow.slnx")))
                return d.FullName;
        return null;
    }
}
