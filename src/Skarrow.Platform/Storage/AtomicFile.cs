using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Skarrow.Platform.Storage;

/// <summary>
/// Writes a file of the player's so that a crash or a power cut at any moment leaves either the old
/// content or the new one, never a torn file: the bytes go to "path.tmp", reach the disk, are renamed
/// over the path, and the folder is synced so the rename itself survives. The files hold the
/// player's ids and names, so they are readable by the user only (0600) in a folder only the user
/// can list (0700, when this creates it).
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public const UnixFileMode UserOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    public const UnixFileMode UserOnlyFolder = UserOnlyFile | UnixFileMode.UserExecute;

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="bytes"/>.
    /// <paramref name="beforeReplace"/> runs once the new content is safely on disk and before it
    /// takes the path (to keep the old file as a backup, say). A failure throws the
    /// <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> of the step that failed;
    /// the file at the path is then the old one, and a leftover temporary file is removed.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeReplace = null)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        CreateFolder(folder);
        string temporary = path + TempSuffix;
        try
        {
            File.Delete(temporary);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UserOnlyFile;
            using (var stream = new FileStream(temporary, options))
            {
                stream.Write(bytes);
                // On disk before the rename, so a power cut cannot leave a renamed empty file.
                stream.Flush(flushToDisk: true);
            }
            // The creation mode passes through the umask, which could only have taken bits away;
            // set it outright so a file is never left wider than the user.
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temporary, UserOnlyFile);
            beforeReplace?.Invoke();
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
        SyncFolder(folder);
    }

    /// <summary>Creates the folder (and its missing parents) readable by the user only; an existing one is left as it is.</summary>
    public static void CreateFolder(string folder)
    {
        if (Directory.Exists(folder)) return;
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
        else Directory.CreateDirectory(folder, UserOnlyFolder);
    }

    /// <summary>
    /// Makes the folder's entries (the renames just done) durable. A file system that cannot sync a
    /// folder has nothing more to offer, so a failure here is not an error of the write.
    /// </summary>
    public static void SyncFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        try
        {
            int descriptor = open(folder, OpenReadOnly);
            if (descriptor < 0) return;
            fsync(descriptor);
            close(descriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private const int OpenReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    private static extern int fsync(int descriptor);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int descriptor);
}
