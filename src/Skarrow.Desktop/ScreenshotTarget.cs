using System.IO;

namespace Skarrow.Desktop;

/// <summary>
/// Checks where <c>--screenshot</c> will write before any frame runs, so that a run of many frames is
/// not wasted on a file that cannot be made, and the message says what is wrong with the path.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>Null when a file can be made at <paramref name="path"/>, otherwise what stands in the way.</summary>
    public static string? Problem(string path)
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
        {
            return $"--screenshot \"{path}\" is a folder; give a file name such as \"{Path.Combine(path, "shot.png")}\"";
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder == null || Directory.Exists(folder))
        {
            return null;
        }

        return File.Exists(folder)
            ? $"--screenshot \"{path}\": \"{folder}\" is a file, not a folder"
            : $"--screenshot \"{path}\": the folder \"{folder}\" does not exist";
    }
}
