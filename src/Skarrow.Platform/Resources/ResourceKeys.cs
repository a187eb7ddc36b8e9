using System;

namespace Skarrow.Platform.Resources;

/// <summary>The rules for resource keys.</summary>
public static class ResourceKeys
{
    /// <summary>
    /// The key of a file path relative to the asset folder: '/' separators, and the text cut at the last
    /// '.' when that comes after the last '/' ("fonts/sk_combined.ttf" is "fonts/sk_combined",
    /// "gfxHd/a.b/c" stays as it is).
    /// </summary>
    public static string FromRelativePath(string relativePath)
    {
        ArgumentNullException.ThrowIfNull(relativePath);
        string path = relativePath.Replace('\\', '/');
        int dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') ? path[..dot] : path;
    }

    /// <summary>
    /// Whether a key may be looked up: not empty, not absolute, no "." or ".." segment, no empty segment,
    /// no backslash or NUL. Keys come from content files and the network, so they are never trusted.
    /// </summary>
    public static bool IsSafe(string key)
    {
        if (string.IsNullOrEmpty(key) || key[0] == '/' || key.Contains('\\') || key.Contains('\0')) return false;
        foreach (var segment in key.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }

    /// <summary>The kind of a file by its extension (".png" and so on, any case).</summary>
    public static ResourceKind KindOf(string extension) => extension.ToLowerInvariant() switch
    {
        ".png" or ".jpg" or ".jpeg" or ".bmp" or ".tga" or ".gif" or ".qoi" => ResourceKind.Texture,
        ".wav" or ".mp3" or ".ogg" => ResourceKind.Audio,
        ".ttf" or ".otf" => ResourceKind.Font,
        _ => ResourceKind.Data,
    };
}
