/*
 * Finds the checkout by climbing parent folders from a starting point, and derives the assets path
 * from it.
 */
using System;
using System.IO;

namespace Skarrow.Assets.output;

/// <summary>The checkout the tool belongs to: the nearest folder above that holds the solution file.</summary>
public static class RepositoryRoot
{
    public const string SOLUTION = "Skarrow.slnx";

    public static string find(string? start = null)
    {
        // The first origin's chain is climbed to the drive root before the program's own folder is
        // tried, so a checkout around `start` wins.
        foreach (string origin in new[] { start ?? Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var folder = new DirectoryInfo(origin); folder != null; folder = folder.Parent)
                if (File.Exists(Path.Combine(folder.FullName, SOLUTION))) return folder.FullName;
        }
        throw new IOException("no " + SOLUTION + " above " + (start ?? Directory.GetCurrentDirectory()));
    }

    /// <summary>
    /// Throws IOException as find does, but does not check that the folder exists.
    /// </summary>
    public static string assetsFolder(string? start = null) => Path.Combine(find(start), "assets");
}
