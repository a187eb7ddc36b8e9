using System;
using System.Collections.Generic;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Graphics;
using Skarrow.Platform.Resources;

namespace vuz;

// The engine's side of loading: resources by path, each load preceded by the renderer's pending
// offscreen work. What the engine has loaded stays loaded, and is handed out again for the same path,
// until it is released or unloaded as unused, so a texture still shown after the caches were emptied
// is never loaded twice.
public static partial class Assets
{
    private static readonly Dictionary<string, GpuTexture> _loadedTextures = new(StringComparer.Ordinal);

    // Clips are plain memory: one stays loaded exactly as long as something holds it.
    private static readonly Dictionary<string, WeakReference<AudioClip>> _loadedAudio = new(StringComparer.Ordinal);

    /// <summary>The text resource at a path, or null.</summary>
    public static string? LoadText(string path)
    {
        Gpu.SubmitBeforeLoad();
        return store.LoadText(path);
    }

    /// <summary>The bytes of the data resource at a path, or null.</summary>
    public static byte[]? LoadBytes(string path)
    {
        Gpu.SubmitBeforeLoad();
        return store.LoadBytes(path);
    }

    /// <summary>The bytes of the font resource at a path, or null.</summary>
    public static byte[]? LoadFont(string path)
    {
        Gpu.SubmitBeforeLoad();
        return store.LoadFont(path);
    }

    /// <summary>The texture resource at a path, uncached by the loader, or null.</summary>
    public static GpuTexture? LoadTextureResource(string path)
    {
        Gpu.SubmitBeforeLoad();
        if (_loadedTextures.TryGetValue(path, out GpuTexture? loaded) && !loaded.Destroyed) return loaded;
        RgbaImage? image = store.LoadTexture(path);
        if (image == null) return null;
        GpuTexture texture = Gpu.Device.CreateTexture(image.Width, image.Height, image.Pixels, GpuWrap.Clamp);
        _loadedTextures[path] = texture;
        return texture;
    }

    /// <summary>The audio resource at a path, uncached by the loader, or null.</summary>
    public static AudioClip? LoadAudioResource(string path)
    {
        Gpu.SubmitBeforeLoad();
        if (_loadedAudio.TryGetValue(path, out WeakReference<AudioClip>? held) && held.TryGetTarget(out AudioClip? live))
            return live;
        AudioClip? clip = store.LoadAudio(path);
        if (clip != null) _loadedAudio[path] = new WeakReference<AudioClip>(clip);
        return clip;
    }

    /// <summary>Unloads every texture that is neither cached nor shown by a view, and forgets clips nothing holds.</summary>
    internal static void UnloadUnusedResources()
    {
        List<string>? unused = null;
        foreach ((string path, GpuTexture texture) in _loadedTextures)
            if (!_textures.ContainsValue(texture) && !BitmapData.IsViewed(texture))
                (unused ??= new List<string>()).Add(path);
        if (unused != null)
        {
            foreach (string path in unused)
            {
                Unload(_loadedTextures[path]);
                _loadedTextures.Remove(path);
            }
        }

        List<string>? gone = null;
        foreach ((string path, WeakReference<AudioClip> held) in _loadedAudio)
            if (!held.TryGetTarget(out _)) (gone ??= new List<string>()).Add(path);
        if (gone != null)
            foreach (string path in gone)
                _loadedAudio.Remove(path);
    }

    /// <summary>The engine lets go of a texture: the renderer forgets it and the device destroys it.</summary>
    private static void Unload(GpuTexture texture)
    {
        Gpu.ForgetTexture(texture);
        if (!texture.Destroyed) Gpu.Device.Destroy(texture);
    }

    private static void ForgetLoaded()
    {
        _loadedTextures.Clear();
        _loadedAudio.Clear();
    }
}
