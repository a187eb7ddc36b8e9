using System;
using Skarrow.Platform.Audio;

namespace vuz;

/// <summary>The global sound settings, and the platform mixer that every channel plays on.</summary>
public static class SoundMixer
{
    private static IAudioMixer? _current;

    /// <summary>Kept for callers that read or set it; no channel is affected by it.</summary>
    public static SoundTransform soundTransform = new(1, 0);

    /// <summary>Does nothing: the game stops its channels one by one.</summary>
    public static void stopAll()
    {
    }

    /// <summary>
    /// The mixer that channels take their voices from: the device's mixer, which the game's services
    /// installed (the host pumps it once per engine frame). Setting another mixer stops the channels
    /// still playing on the previous one, without "soundComplete", and forgets its idle voices.
    /// </summary>
    public static IAudioMixer current
    {
        get => _current ?? throw new ServicesNotInstalledException("SoundMixer.current");
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            Install(value);
        }
    }

    /// <summary>The mixer in use, or null before the game's services are installed.</summary>
    internal static IAudioMixer? installed => _current;

    internal static void Install(IAudioMixer? installed)
    {
        if (ReferenceEquals(installed, _current)) return;
        SoundChannel.ChangeHost();
        _current = installed;
    }
}
