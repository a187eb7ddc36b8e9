using System;
using System.Collections.Concurrent;
using System.IO;

namespace Skarrow.Platform.Fonts;

/// <summary>
/// The bytes of the system's font files, each file read once a run: the faces keep their file's bytes as
/// long as the game runs anyway, and two faces of one collection share them. A read that failed fails
/// again the same way for every caller.
/// </summary>
internal static class FontFileBytes
{
    private static readonly ConcurrentDictionary<string, Lazy<byte[]>> s_files = new(StringComparer.Ordinal);

    public static byte[] Read(string path) =>
        s_files.GetOrAdd(path, static p => new Lazy<byte[]>(() => File.ReadAllBytes(p))).Value;
}
