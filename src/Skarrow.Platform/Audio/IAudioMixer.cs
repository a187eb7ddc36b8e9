using System;

namespace Skarrow.Platform.Audio;

/// <summary>Mixes any number of voices into the one output stream of the game.</summary>
public interface IAudioMixer : IDisposable
{
    /// <summary>An audio device takes the mix; false when the mixer only keeps time.</summary>
    bool HasDevice { get; }

    int SampleRate { get; }

    /// <summary>A new idle voice, owned by the mixer for the rest of the run.</summary>
    AudioVoice CreateVoice();

    /// <summary>
    /// Called once per engine frame. With a device, feeds it every block it has room for (voices advance by
    /// what was mixed); without one, advances the voices by <paramref name="elapsedSeconds"/>.
    /// </summary>
    void Pump(double elapsedSeconds);
}
