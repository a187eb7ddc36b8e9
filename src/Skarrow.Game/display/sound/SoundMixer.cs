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
    /// The mixer that channels take their voices from; a silent one until the host installs the device's
    /// mixer at start-up (the host also pumps it once per engine frame). Installing another mixer stops the
    /// channels still playing on the previous one, without "soundComplete", and forgets its idle voices.
    /// </summary>
    public static IAudioMixer current
    {
        get => _current ??= AudioMixer.Silent();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(value, _current)) return;
            SoundChannel.ChangeHost();
            _current = value;
        }
    }
}
