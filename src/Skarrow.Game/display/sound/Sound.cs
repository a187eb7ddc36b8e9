using System;
using Skarrow.Platform.Audio;

namespace vuz;

/// <summary>One decoded sound of the game; each <see cref="play"/> starts a new <see cref="SoundChannel"/>.</summary>
public class Sound : EventDispatcher
{
    private static Func<string, AudioClip?>? _clipLoader;

    /// <summary>Finds the clip of an asset id: the asset loader's, which the game's services installed (the loader sits above sounds).</summary>
    public static Func<string, AudioClip?> clipLoader =>
        _clipLoader ?? throw new ServicesNotInstalledException("Sound.clipLoader");

    internal static void InstallClipLoader(Func<string, AudioClip?>? installed) => _clipLoader = installed;

    /// <summary>The decoded sound, or null when none was found (such a sound plays nothing).</summary>
    public AudioClip? clip;
    /// <summary>Never set: sounds come from the game's assets, not from addresses.</summary>
    public string? url;
    public ID3Info id3;
    public bool isBuffering;

    /// <summary>Every argument is ignored; a sound gets its clip from <see cref="load"/> or <see cref="FromClip"/>.</summary>
    public Sound(URLRequest? stream = null, object? context = null, bool forcePlayAsMusic = false)
    {
        id3 = new ID3Info();
    }

    /// <summary>A sound over <paramref name="clip"/>; null for a null clip.</summary>
    public static Sound? FromClip(AudioClip? clip) => clip == null ? null : new Sound { clip = clip };

    /// <summary>Takes the clip of the asset whose id is the request's url; sends no event.</summary>
    public void load(URLRequest request, object? context = null, bool forcePlayAsMusic = false)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(request.url);
        clip = clipLoader(request.url);
    }

    /// <summary>Milliseconds; 0 without a clip.</summary>
    public double length => clip == null ? 0 : clip.Length * 1000;

    /// <summary>Sounds are loaded whole.</summary>
    public int bytesLoaded => 1;

    /// <summary>Sounds are loaded whole.</summary>
    public int bytesTotal => 1;

    public void close()
    {
    }

    /// <summary>
    /// Starts a channel <paramref name="startTime"/> milliseconds in (the beginning when that is outside the
    /// clip), looping until stopped when <paramref name="loops"/> is above 0. Null without a clip.
    /// </summary>
    public SoundChannel? play(double startTime = 0, int loops = 0, SoundTransform? sndTransform = null) =>
        clip == null ? null : SoundChannel.Start(this, startTime, loops, sndTransform);
}
