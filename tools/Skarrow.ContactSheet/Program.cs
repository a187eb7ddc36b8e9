using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;

namespace Skarrow.ContactSheet;

/// <summary>
/// Photographs every screen and overlay of the game at 1280x720 and 1024x768 and lays the pictures out
/// in one contact sheet: each window size runs in a process of its own, on a fresh data folder, and the
/// sheet puts the two pictures of a screen side by side. Needs a display (run it under Xvfb).
/// </summary>
public static class Program
{
    public const string Usage = "usage: skarrow-contact-sheet [--out FILE.png]";

    private static readonly (int width, int height)[] Sizes = [(1280, 720), (1024, 768)];

    public static int Main(string[] args)
    {
        if (args.Length == 5 && args[0] == "--shots")
            return ShotRun.run(args[1], int.Parse(args[2]), int.Parse(args[3]), args[4]);

        string output = Path.Combine(Path.GetTempPath(), "skarrow-contact-sheet.png");
        if (args.Length == 2 && args[0] == "--out")
            output = Path.GetFullPath(args[1]);
        else if (args.Length != 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        string work = Path.Combine(Path.GetTempPath(), "skarrow-contact-sheet-" + Environment.ProcessId);
        var folders = new List<string>();
        int failed = 0;
        foreach ((int width, int height) in Sizes)
        {
            string folder = Path.Combine(work, width + "x" + height);
            Directory.CreateDirectory(folder);
            folders.Add(folder);
            failed += runChild(folder, width, height, Path.Combine(work, "data-" + width + "x" + height));
        }

        Sheet.write(output, folders);
        Console.WriteLine("skarrow-contact-sheet: " + output + " (the single pictures are in " + work + ")");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>One window size in a process of its own, with its own data folder and no game server.</summary>
    private static int runChild(string folder, int width, int height, string data)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        foreach (string arg in new[] { "--shots", folder, width.ToString(), height.ToString(), data })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_DATA_HOME"] = data;
        start.Environment.Remove("SKARROW_GAME_SERVER");
        start.Environment.Remove("SKARROW_CLOUD_FOLDER");
        using Process child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode == 0 ? 0 : 1;
    }
}
