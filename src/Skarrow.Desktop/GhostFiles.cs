using System;
using System.Collections.Generic;
using System.IO;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Desktop;

/// <summary>
/// The recorded runs of <c>--ghost</c>, read and checked before any frame: each file holds one run's
/// codec text, as <c>--record</c> writes it. A file that cannot be read, does not decode or breaks the
/// recording layout is refused with a message naming it.
/// </summary>
public static class GhostFiles
{
    /// <summary>The opponents of the files in order, or what is wrong with the first bad one.</summary>
    public static (IReadOnlyList<IKesOpponentRecording> opponents, string? problem) Load(IReadOnlyList<string> paths)
    {
        var opponents = new List<IKesOpponentRecording>();
        foreach (string path in paths)
        {
            string text;
            try
            {
                text = File.ReadAllText(path).Trim();
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                return (opponents, $"--ghost \"{path}\" cannot be read: {error.Message}");
            }

            if (Ai.decodeRecording(text, out string problem) == null)
            {
                return (opponents, $"--ghost \"{path}\" is not a race recording: {problem}");
            }

            opponents.Add(new GhostOpponent(Path.GetFileNameWithoutExtension(path), text));
        }

        return (opponents, null);
    }
}
