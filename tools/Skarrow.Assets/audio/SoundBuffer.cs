using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// A sound being made, in doubles. Effects end with <see cref="finishEffect"/> (5 ms fades at both
/// ends and the common loudness); loops keep their ends untouched so they join seamlessly.
/// </summary>
public sealed class SoundBuffer
{
    /// <summary>The loudness every effect is brought to: the RMS of its loudest 50 ms.</summary>
    public const double EFFECT_LOUDNESS = 0.2;

    /// <summary>Music sits below the effects.</summary>
    public const double MUSIC_LOUDNESS = 0.16;

    /// <summary>No sample goes above this (-1 dBFS).</summary>
    public const double PEAK_LIMIT = 0.89;

    public const double FADE_SECONDS = 0.005;

    public readonly int sampleRate;
    public readonly double[] samples;

    private SoundBuffer(int length, int sampleRate)
    {
        this.sampleRate = sampleRate;
        samples = new double[length];
    }

    public static SoundBuffer ofSeconds(double seconds, int sampleRate) => new((int)Math.Round(seconds * sampleRate), sampleRate);

    public static SoundBuffer ofLength(int length, int sampleRate) => new(length, sampleRate);

    /// <summary>
    /// Adds a voice starting at a sample; what runs past the end comes back in at the start, so a
    /// loop's last notes ring on into its first bar the way they would when it repeats.
    /// </summary>
    public void addLooped(int start, double[] voice, double gain)
    {
        for (int i = 0; i < voice.Length; i++) samples[(start + i) % samples.Length] += voice[i] * gain;
    }

    /// <summary>Adds a voice starting at a sample; what runs past the end is dropped.</summary>
    public void add(int start, double[] voice, double gain)
    {
        for (int i = 0; i < voice.Length && start + i < samples.Length; i++) samples[start + i] += voice[i] * gain;
    }

    public int length => samples.Length;

    public double seconds(int index) => (double)index / sampleRate;

    public void finishEffect()
    {
        int fade = (int)Math.Round(FADE_SECONDS * sampleRate);
        for (int i = 0; i < fade && i < samples.Length; i++)
        {
            double gain = (double)i / fade;
            samples[i] *= gain;
            samples[samples.Length - 1 - i] *= gain;
        }
        // Levelled after the fades, so a short sound is measured as it will be heard.
        normalise(EFFECT_LOUDNESS);
    }

    /// <summary>
    /// Scales the sound so that its loudest 50 ms has the given RMS, as far as the peak limit allows.
    /// </summary>
    public void normalise(double loudness)
    {
        int window = Math.Min(samples.Length, Math.Max(1, sampleRate / 20));
        double sum = 0, loudest = 0, peak = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window) sum -= samples[i - window] * samples[i - window];
            if (i >= window - 1) loudest = Math.Max(loudest, sum);
            peak = Math.Max(peak, Math.Abs(samples[i]));
        }
        double rms = Math.Sqrt(Math.Max(loudest, 0) / window);
        if (rms <= 0 || peak <= 0) return;
        double gain = Math.Min(loudness / rms, PEAK_LIMIT / peak);
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>
    /// Rounds off the peaks of a noisy sound: levelled first, then every sample passes a soft curve that
    /// flattens above <paramref name="knee"/>, then levelled again. The sound keeps its loudness with
    /// less of a peak, so many of them heard at once leave the mix headroom. A loop stays seamless: the
    /// curve acts on each sample alone.
    /// </summary>
    public void softenPeaks(double knee)
    {
        normalise(EFFECT_LOUDNESS);
        for (int i = 0; i < samples.Length; i++) samples[i] = knee * Math.Tanh(samples[i] / knee);
        normalise(EFFECT_LOUDNESS);
    }

    public float[] toFloats()
    {
        var result = new float[samples.Length];
        for (int i = 0; i < samples.Length; i++) result[i] = (float)samples[i];
        return result;
    }

    public byte[] toWav() => WavFile.encode(toFloats(), sampleRate);
}
