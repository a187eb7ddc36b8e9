using System.IO;

namespace Skarrow.Desktop;

/// <summary>
/// Checks where <c>--screenshot</c> (or <c>--record</c>) will write before any frame runs, so that a run of
/// many frames is not wasted on a file that cannot be made, and the message says what is wrong with the path.
/// </summary>
public static class ScreenshotTarget
{
    /// <summary>The longest file name, in bytes, the Linux file systems take.</summary>
    public const int MaxNameBytes = 255;

    /// <summary>Null when a file can be made at <paramref name="path"/>, otherwise what stands in the way.</summary>
    public static string? Problem(string path, string option = "--screenshot")
    {
        string full = Path.GetFullPath(path);
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(path))
        {
            string example = option == "--screenshot" ? "shot.png" : "run.txt";
            return $"{option} \"{path}\" is a folder; give a file name such as \"{Path.Combine(path, example)}\"";
        }

        // The file system refuses a longer name only when the file is written, after the whole run;
        // a recording is written beside its temporary name, which is longer still.
        int longest = MaxNameBytes - (option == "--record" ? Skarrow.Platform.Storage.AtomicFile.TempSuffix.Length : 0);
        if (System.Text.Encoding.UTF8.GetByteCount(Path.GetFileName(full)) > longest)
        {
            return $"{option} \"{path}\": the file name is longer than the {longest} bytes a name may have";
        }

        string? folder = Path.GetDirectoryName(full);
        if (folder == null || Directory.Exists(folder))
        {
            return null;
        }

        return File.Exists(folder)
            ? $"{option} \"{path}\": \"{folder}\" is a file, not a folder"
            : $"{option} \"{path}\": the folder \"{folder}\" does not exist";
    }
}
