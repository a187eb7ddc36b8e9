/*
 * Answers the resource store interface from three dictionaries, one each for texts, textures and
 * clips. Tests fill it with the chainable Text, Texture and Clip methods and pass it to the asset
 * loader. Load methods go through Record first, so misses are listed in Loads too, while the
 * Exists checks leave no trace there.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;

namespace Skarrow.Tests.display.assets;

/// <summary>
/// Game resources held in memory for tests, by key: texts, textures of a size and clips. Every load is
/// recorded, so tests can tell what was looked for and in which order.
/// </summary>
public sealed class MemoryAssetStore : IResourceStore
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int width, int height)> _textures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);

    /// <summary>"text:key", "texture:key", ... in the order they were asked for.</summary>
    public List<string> Loads { get; } = new();

    /// <summary>Runs before every load is answered.</summary>
    public Action<string>? OnLoad { get; set; }

    public MemoryAssetStore Text(string key, string text)
    {
        // Setting a key again replaces its text, and returning the store lets calls be chained.
        _texts[key] = text;
        return this;
    }

    public MemoryAssetStore Texture(string key, int width, int height)
    {
        _textures[key] = (width, height);
        return this;
    }

    public MemoryAssetStore Clip(string key, double seconds = 0.1)
    {
        // The clip is silent mono; the default 0.1 seconds gives 44100 * 0.1 = 4410 samples.
        _clips[key] = new AudioClip(new float[(int)(44100 * seconds)], 1, 44100);
        return this;
    }

    /// <summary>
    /// A key used for several kinds appears once, and ordinal sorting makes the order independent
    /// of insertion and culture.
    /// </summary>
    public IReadOnlyCollection<string> Keys =>
        _texts.Keys.Concat(_textures.Keys).Concat(_clips.Keys).Distinct().Order(StringComparer.Ordinal).ToArray();

    public bool Exists(string key) => Exists(key, ResourceKind.Data) || Exists(key, ResourceKind.Texture) || Exists(key, ResourceKind.Audio);

    public bool Exists(string key, ResourceKind kind) => kind switch
    {
        ResourceKind.Data => _texts.ContainsKey(key),
        ResourceKind.Texture => _textures.ContainsKey(key),
        ResourceKind.Audio => _clips.ContainsKey(key),
        _ => false,
    };

    public RgbaImage? LoadTexture(string key)
    {
        Record("texture", key);
        // Just the size is stored; the pixels are made on demand as zeros, four bytes a pixel, so
        // 24 by 30 gives 2880 bytes.
        return _textures.TryGetValue(key, out var size)
            ? new RgbaImage(size.width, size.height, new byte[size.width * size.height * 4])
            : null;
    }

    public string? LoadText(string key)
    {
        Record("text", key);
        return _texts.GetValueOrDefault(key);
    }

    public byte[]? LoadBytes(string key)
    {
        Record("bytes", key);
        // Bytes come from the texts, encoded as UTF-8; textures and clips have no byte form here.
        return _texts.TryGetValue(key, out string? text) ? System.Text.Encoding.UTF8.GetBytes(text) : null;
    }

    public AudioClip? LoadAudio(string key)
    {
        Record("audio", key);
        return _clips.GetValueOrDefault(key);
    }

    public byte[]? LoadFont(string key)
    {
        // Fonts cannot be added, so the request is recorded and answered with null.
        Record("font", key);
        return null;
    }

    private void Record(string kind, string key)
    {
        // The callback runs before the entry is added, so a callback that throws leaves the load
        // out of Loads.
        OnLoad?.Invoke(key);
        Loads.Add(kind + ":" + key);
    }
}
