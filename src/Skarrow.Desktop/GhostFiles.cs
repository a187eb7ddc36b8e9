using System;
using System.Collections.Generic;
using System.IO;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Desktop;

/// <summary>
/// The recorded runs of <c>--ghost</c>, read and checked before any frame: each file holds one run's
/// codec text, as <c>--record</c> writes it. A file that cannot be read, is far longer than any run,
/// does not decode, breaks the recording layout or is no run the game would race is refused with a
/// message naming it.
/// </summary>
public static class GhostFiles
{
    /// <summary>
    /// The most bytes read of one file: the longest run (three minutes, ten 8-byte samples a second) is
    /// about 20 KB of codec text, so anything over this is no recording (and <c>/dev/zero</c> ends here).
    /// </summary>
    public const int MaxFileBytes = 1 << 20;

    /// <summary>The opponents of the files in order, or what is wrong with the first bad one.</summary>
    public static (IReadOnlyList<IKesOpponentRecording> opponents, string? problem) Load(IReadOnlyList<string> paths)
    {
        var opponents = new List<IKesOpponentRecording>();
        foreach (string path in paths)
        {
            string? text;
            try
            {
                text = readBounded(path);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return (opponents, $"--ghost \"{path}\" cannot be read: {error.Message}");
            }

            if (text == null)
            {
                return (opponents, $"--ghost \"{path}\" is not a race recording: it is longer than {MaxFileBytes} bytes");
            }

            if (Ai.decodeRaceableRecording(text, out string problem) == null)
            {
                return (opponents, $"--ghost \"{path}\" is not a race recording: {problem}");
            }

            opponents.Add(new GhostOpponent(Path.GetFileNameWithoutExtension(path), text));
        }

        return (opponents, null);
    }

    /// <summary>The file's text, trimmed; null when it is longer than the bound.</summary>
    private static string? readBounded(string path)
    {
        using var reader = new StreamReader(path, System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        var buffer = new char[MaxFileBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = reader.Read(buffer, length, buffer.Length - length);
            if (read == 0)
                break;
            length += read;
        }
        return length > MaxFileBytes ? null : new string(buffer, 0, length).Trim();
    }
}
