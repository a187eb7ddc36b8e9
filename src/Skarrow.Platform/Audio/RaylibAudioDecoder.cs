using System;
using Raylib_cs;

namespace Skarrow.Platform.Audio;

/// <summary>
/// Decodes WAV, MP3 and OGG through raylib's wave loading into float samples. Decoding needs no audio
/// device, so it works the same in headless runs.
/// </summary>
public sealed unsafe class RaylibAudioDecoder : IAudioDecoder
{
    public AudioClip? Decode(byte[] data, string extension)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(extension);
        if (data.Length == 0) return null;

        Wave wave = Raylib.LoadWaveFromMemory(extension.ToLowerInvariant(), data);
        try
        {
            // raylib names the frame count "SampleCount" in this binding.
            if (wave.Data == null || wave.SampleCount == 0 || wave.SampleRate == 0 || wave.Channels == 0) return null;
            if (wave.Channels > 2) Raylib.WaveFormat(ref wave, (int)wave.SampleRate, 32, 2);

            int channels = (int)wave.Channels;
            long count = (long)wave.SampleCount * channels;
            if (count > int.MaxValue) return null;
            float* source = Raylib.LoadWaveSamples(wave);
            if (source == null) return null;
            try
            {
                var samples = new float[count];
                new ReadOnlySpan<float>(source, (int)count).CopyTo(samples);
                return new AudioClip(samples, channels, (int)wave.SampleRate);
            }
            finally
            {
                Raylib.UnloadWaveSamples(source);
            }
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
