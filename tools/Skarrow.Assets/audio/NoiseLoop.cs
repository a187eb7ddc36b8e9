using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// Looped noises (tyres scrubbing, a rocket's roar): noise shaped by filters that run on across the
/// loop point, a band made as the difference of two such low-passes, and a flutter of a whole number
/// of cycles per loop, so every loop joins without a seam.
/// </summary>
public static class NoiseLoop
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>Noise peaks far above its loudness; these loops play under everything else.</summary>
    public const double PEAK_KNEE = 0.3;

    public static SoundBuffer make(int length, double lowCut, double highCut, int flutterCycles, double flutterDepth,
        uint seed, Func<double, double>? tone = null)
    {
        var sound = SoundBuffer.ofLength(length, SAMPLE_RATE);
        var noise = new Noise(seed);
        var high = new double[length];
        for (int i = 0; i < length; i++) high[i] = noise.next();
        var low = (double[])high.Clone();
        Filters.lowPassLoop(high, highCut, SAMPLE_RATE);
        Filters.lowPassLoop(high, highCut, SAMPLE_RATE);
        Filters.lowPassLoop(low, lowCut, SAMPLE_RATE);
        Filters.lowPassLoop(low, lowCut, SAMPLE_RATE);
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / length;
            double flutter = 1 + flutterDepth * Math.Sin(2 * Math.PI * flutterCycles * t);
            sound.samples[i] = (high[i] - low[i]) * flutter + (tone?.Invoke(t) ?? 0);
        }
        sound.softenPeaks(PEAK_KNEE);
        return sound;
    }

    /// <summary>Tyres spinning on tarmac: a hissing squeal with a fast flutter, half a second.</summary>
    public static SoundBuffer wheelspin() =>
        make(11025, 900, 4200, 24, 0.35, 71, t => 0.08 * Math.Sin(2 * Math.PI * 1400 * t * 0.5));

    /// <summary>The turbo-start rocket burning: a low roar with a slow surge, one second.</summary>
    public static SoundBuffer turboRocket() =>
        make(22050, 120, 1800, 6, 0.2, 72, t => 0.05 * Math.Sin(2 * Math.PI * 90 * t));

    /// <summary>A special turbo that whines while it lasts: a rising-and-falling whistle over a hiss, one second.</summary>
    public static SoundBuffer turboSpecialLoop() =>
        make(22050, 1500, 5000, 4, 0.3, 73,
            t => 0.25 * Math.Sin(2 * Math.PI * (1800 * t + 40 / (2 * Math.PI * 4) * -Math.Cos(2 * Math.PI * 4 * t))));
}
