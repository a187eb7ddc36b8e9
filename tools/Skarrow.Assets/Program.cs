using System;
using System.Diagnostics;
using System.IO;
using Skarrow.Assets.output;

namespace Skarrow.Assets;

/// <summary>
/// Writes the game's whole asset folder from code. Without options it rewrites "assets/" of the
/// checkout it runs in; "--out DIR" writes to another folder. The output is the same on every run.
/// </summary>
public static class Program
{
    public const string USAGE = "usage: dotnet run --project tools/Skarrow.Assets [-- --out DIR]";

    public static int Main(string[] args)
    {
        string? folder = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--out" && i + 1 < args.Length) folder = args[++i];
            else if (args[i] is "--help" or "-h")
            {
                Console.WriteLine(USAGE);
                return 0;
            }
            else
            {
                Console.Error.WriteLine("skarrow-assets: unknown option " + args[i]);
                Console.Error.WriteLine(USAGE);
                return 2;
            }
        }

        try
        {
            var clock = Stopwatch.StartNew();
            folder ??= RepositoryRoot.assetsFolder();
            AssetSet assets = AssetBuild.all();
            AssetFolder.Changes changes = AssetFolder.write(assets, folder);
            Console.WriteLine($"skarrow-assets: {assets.files.Count} files in {folder}: {changes.written} written, " +
                              $"{changes.removed} removed, {changes.unchanged} unchanged ({clock.ElapsedMilliseconds} ms)");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("skarrow-assets: " + e.Message);
            return 1;
        }
    }
}
