using System.Collections.Generic;
using Skarrow.Platform.Audio;

namespace Skarrow.Platform.Resources;

/// <summary>
/// The shipped content, addressed by key: the path below the asset folder with '/' separators and
/// without its last extension ("music/theme.mp3" is "music/theme"). Absolute keys and keys with a ".."
/// segment are refused. Every load gives null when there is no such resource.
/// </summary>
public interface IResourceStore
{
    /// <summary>All keys, in ordinal order.</summary>
    IReadOnlyCollection<string> Keys { get; }

    /// <summary>A file of any kind exists under the key.</summary>
    bool Exists(string key);

    bool Exists(string key, ResourceKind kind);

    /// <summary>A bitmap (PNG, JPEG, ...) decoded to RGBA.</summary>
    RgbaImage? LoadTexture(string key);

    /// <summary>A data file read as UTF-8 text (a byte-order mark is dropped).</summary>
    string? LoadText(string key);

    /// <summary>A data file's bytes.</summary>
    byte[]? LoadBytes(string key);

    /// <summary>A sound (WAV, MP3, OGG) decoded to float samples.</summary>
    AudioClip? LoadAudio(string key);

    /// <summary>A font file's bytes (TTF, OTF).</summary>
    byte[]? LoadFont(string key);
}
