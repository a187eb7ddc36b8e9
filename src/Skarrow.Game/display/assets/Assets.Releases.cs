using System.Collections.Generic;
using Skarrow.Platform.Graphics;

namespace vuz;

// A streamed sprite that leaves the screen gives its texture back; the texture goes a few renderer
// frames later, once no draw can still use it, and never while a scene is being built.
public static partial class Assets
{
    private static readonly Queue<(GpuTexture texture, int frame)> _releases = new();

    /// <summary>What the renderer calls once per frame and when an unload of unused resources is due.</summary>
    public static IGpuAssets ForRenderer { get; } = new RendererHooks();

    /// <summary>Queues a cached texture for release at the renderer's current frame; null and uncached textures are ignored.</summary>
    public static void ReleaseTextureLater(GpuTexture? tex)
    {
        if (tex == null || !_textures.ContainsValue(tex)) return;
        _releases.Enqueue((tex, Gpu.frame));
    }

    /// <summary>
    /// Releases, in queue order, the textures queued at least <paramref name="delayFrames"/> frames
    /// before <paramref name="frame"/>, unless a scene is loading. One that a bitmap still shows stays
    /// loaded and leaves the queue.
    /// </summary>
    public static void ProcessTextureReleases(int frame, int delayFrames, bool loading)
    {
        if (_releases.Count == 0 || loading) return;
        while (_releases.Count > 0 && frame - _releases.Peek().frame >= delayFrames)
        {
            GpuTexture texture = _releases.Dequeue().texture;
            if (!BitmapData.IsViewed(texture)) Release(texture);
        }
    }

    private static void Release(GpuTexture texture)
    {
        foreach ((string path, GpuTexture? cached) in _textures)
        {
            if (cached == texture)
            {
                _textures.Remove(path);
                break;
            }
        }

        foreach ((string path, GpuTexture loaded) in _loadedTextures)
        {
            if (loaded == texture)
            {
                _loadedTextures.Remove(path);
                break;
            }
        }

        Unload(texture);
    }

    private sealed class RendererHooks : IGpuAssets
    {
        public void ProcessTextureReleases(int frame, int delayFrames, bool loading) =>
            Assets.ProcessTextureReleases(frame, delayFrames, loading);

        public void UnloadUnused() => UnloadUnusedResources();
    }
}
