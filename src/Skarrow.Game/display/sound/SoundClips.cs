using System;
using Skarrow.Platform.Audio;
using Skarrow.Platform.Resources;

namespace vuz;

/// <summary>
/// Where <see cref="Sound.load"/> finds clips by asset id. Until the display layer's asset loader takes
/// this over, clips come straight from the resource store under the id without its extension
/// ("sfx/crash.wav" is "sfx/crash"), decoded afresh on every load.
/// </summary>
internal static class SoundClips
{
    private static IResourceStore? _store;

    /// <summary>The clip of an asset id, or null after the warning "Assets: missing sound " + id.</summary>
    internal static Func<string, AudioClip?> load = id => FromStore(_store ??= new ResourceStore(), id);

    internal static AudioClip? FromStore(IResourceStore store, string id)
    {
        AudioClip? clip = store.LoadAudio(ResourceKeys.FromRelativePath(id));
        if (clip == null) DisplayLog.warn("Assets: missing sound " + id);
        return clip;
    }
}
