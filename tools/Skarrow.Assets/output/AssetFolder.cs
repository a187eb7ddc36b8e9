using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Skarrow.Assets.output;

/// <summary>
/// Makes a folder hold exactly an asset set: changed files are rewritten, missing ones added and
/// files that are no longer generated removed. A folder that holds other things is never touched.
/// </summary>
public static class AssetFolder
{
    /// <summary>Every asset folder holds this file, which is how a folder is known to be one.</summary>
    public const string MARKER = "buildNumber";

    public readonly record struct Changes(int written, int removed, int unchanged);

    public static Changes write(AssetSet assets, string folder)
    {
        var root = new DirectoryInfo(folder);
        if (root.Exists && root.EnumerateFileSystemInfos().Any() && !File.Exists(Path.Combine(folder, MARKER)))
            throw new IOException(folder + " is not empty and has no " + MARKER + ": not an asset folder, left alone");
        root.Create();

        int written = 0, unchanged = 0, removed = 0;
        foreach ((string path, byte[] content) in assets.files)
        {
            string file = Path.Combine(folder, path);
            if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(content))
            {
                unchanged++;
                continue;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, content);
            written++;
        }

        foreach (string path in listFiles(folder))
        {
            if (assets.contains(path)) continue;
            File.Delete(Path.Combine(folder, path));
            removed++;
        }
        removeEmptyFolders(root);
        return new Changes(written, removed, unchanged);
    }

    /// <summary>The files below a folder as '/'-separated relative paths; hidden ones are not assets.</summary>
    public static List<string> listFiles(string folder)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.Hidden };
        return Directory.EnumerateFiles(folder, "*", options)
            .Select(file => Path.GetRelativePath(folder, file).Replace(Path.DirectorySeparatorChar, '/'))
            .Where(path => !path.Split('/').Any(part => part.StartsWith('.')))
            .OrderBy(path => path, StringComparer.Ordinal)
            .ToList();
    }

    private static void removeEmptyFolders(DirectoryInfo folder)
    {
        foreach (DirectoryInfo child in folder.EnumerateDirectories())
        {
            if (child.Name.StartsWith('.')) continue;
            removeEmptyFolders(child);
            if (!child.EnumerateFileSystemInfos().Any()) child.Delete();
        }
    }
}
