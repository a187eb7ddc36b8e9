namespace vuz;

/// <summary>
/// What the asset loader does for the renderer. The renderer calls <see cref="ProcessTextureReleases"/>
/// at the start of every frame and <see cref="UnloadUnused"/> when a requested unload is due. A resource
/// is unused when the loader neither caches it nor has a live bitmap view of it.
/// </summary>
public interface IGpuAssets
{
    /// <summary>Releases the textures whose deferred release is due; <paramref name="loading"/> holds them back while a scene loads.</summary>
    void ProcessTextureReleases(int frame, int delayFrames, bool loading);

    /// <summary>Unloads every resource that is neither cached nor viewed.</summary>
    void UnloadUnused();
}
