using System;
using System.Collections.Generic;

namespace Skarrow.Platform.Audio;

/// <summary>
/// The software mixer behind all game sound. Voices are resampled and summed here and the result goes to
/// one raylib audio stream. Without a device the same voices advance by the frame clock, so "playing",
/// positions and endings stay true and headless runs behave like real ones, only silent.
/// </summary>
public sealed class AudioMixer : IAudioMixer
{
    public const int DefaultSampleRate = 44100;

    // Two raylib sub-buffers of this size sit between the mixer and the speaker (about 93 ms at 44.1 kHz),
    // enough to ride out a slow frame without the stream running dry.
    public const int DefaultBlockFrames = 2048;

    private readonly IAudioOutput? _output;
    private readonly List<AudioVoice> _voices = new();
    private readonly float[] _block;
    private readonly MasterLimiter _limiter;
    private double _pendingFrames;

    internal AudioMixer(IAudioOutput? output, int sampleRate, int blockFrames)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        if (blockFrames <= 0) throw new ArgumentOutOfRangeException(nameof(blockFrames));
        _output = output;
        SampleRate = output?.SampleRate ?? sampleRate;
        _block = new float[(output?.BlockFrames ?? blockFrames) * 2];
        _limiter = new MasterLimiter(SampleRate);
    }

    /// <summary>A mixer on the audio device, or a silent one (with a warning) when there is no device.</summary>
    public static AudioMixer Open(int sampleRate = DefaultSampleRate, int blockFrames = DefaultBlockFrames) =>
        new(RaylibAudioOutput.TryOpen(sampleRate, blockFrames), sampleRate, blockFrames);

    /// <summary>A mixer with no device at all: voices keep time, nothing is heard.</summary>
    public static AudioMixer Silent(int sampleRate = DefaultSampleRate) => new(null, sampleRate, DefaultBlockFrames);

    public bool HasDevice => _output is { IsReady: true };

    public int SampleRate { get; }

    public AudioVoice CreateVoice()
    {
        var voice = new AudioVoice();
        _voices.Add(voice);
        return voice;
    }

    public void Pump(double elapsedSeconds)
    {
        if (_output is { IsReady: true })
        {
            _pendingFrames = 0;
            // raylib's stream has two sub-buffers, so at most two blocks are ever free at once.
            for (int blocks = 0; blocks < 2 && _output.WantsBlock(); blocks++)
            {
                int frames = _block.Length / 2;
                MixBlock(frames);
                _output.Submit(_block, frames);
            }
            return;
        }

        if (!(elapsedSeconds > 0)) return;
        _pendingFrames += elapsedSeconds * SampleRate;
        long whole = (long)_pendingFrames;
        if (whole == 0) return;
        _pendingFrames -= whole;
        foreach (var voice in _voices) voice.Skip(whole, SampleRate);
    }

    private void MixBlock(int frames)
    {
        Array.Clear(_block);
        foreach (var voice in _voices) voice.MixInto(_block, frames, SampleRate);
        // The limiter keeps the sum under full scale; the clamp stays as the last guard.
        _limiter.Process(_block, frames);
        for (int i = 0; i < frames * 2; i++) _block[i] = Math.Clamp(_block[i], -1f, 1f);
    }

    public void Dispose() => _output?.Dispose();
}
