using System;
using Skarrow.Platform.Audio;
using vuz;

namespace Skarrow.Tests.display.sound;

using Assets = vuz.Assets;

/// <summary>
/// Gives a test its own mixer (silent unless one is passed) and puts the sound layer's globals back
/// afterwards: a fresh silent mixer (which ends the test's channels), master volume 1, the asset loader's default store.
/// </summary>
public sealed class SoundStatics : IDisposable
{
    public SoundStatics(IAudioMixer? mixer = null)
    {
        this.mixer = mixer ?? AudioMixer.Silent();
        SoundMixer.current = this.mixer;
        SoundChannel.masterVolume = 1;
    }

    public IAudioMixer mixer { get; }

    /// <summary>Pumps the mixer frame by frame, running a logic step after each frame when asked.</summary>
    public void Run(double seconds, bool update = true, double frame = 1.0 / 60)
    {
        for (double t = 0; t < seconds - 1e-9; t += frame)
        {
            mixer.Pump(Math.Min(frame, seconds - t));
            if (update) SoundChannel.Update();
        }
    }

    public void Dispose()
    {
        SoundMixer.current = AudioMixer.Silent();
        SoundChannel.masterVolume = 1;
        Assets.UseStore(null);
    }
}
