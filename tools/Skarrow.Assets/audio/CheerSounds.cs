using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The crowd's cheers for stunts and opened chests, "stunt1" up to "stunt12" growing in size: each is a crowd of voices,
/// every voice a noise band at a vowel's formants that swells and falls at its own moment, with a few
/// whistles over the larger crowds.
/// </summary>
public static class CheerSounds
{
    public const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    /// <summary>The cheers the game plays (the stunts never choose 7 or 12; the reward chest does).</summary>
    public static readonly int[] SIZES = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12];

    // The first two formants of "ah", "eh" and "oh", which a cheering crowd mostly shouts.
    private static readonly (double f1, double f2)[] VOWELS = [(750, 1200), (550, 1800), (480, 900)];

    public static SoundBuffer cheer(int size)
    {
        double seconds = 0.55 + 0.07 * size;
        var sound = SoundBuffer.ofSeconds(seconds, SAMPLE_RATE);
        var timing = new Noise((uint)(900 + size));
        int voices = 2 + 2 * size;
        for (int v = 0; v < voices; v++)
        {
            (double f1, double f2) = VOWELS[v % VOWELS.Length];
            // Each voice a little higher or lower, and starting a little later, than the one before.
            double shift = 1 + 0.18 * timing.next();
            double start = 0.03 * Math.Abs(timing.next()) * (1 + size / 4.0);
            double length = seconds - start - 0.02;
            double[] voice = shout(length, f1 * shift, f2 * shift, (uint)(1000 + 37 * size + v));
            sound.add((int)(start * SAMPLE_RATE), voice, 1.0 / Math.Sqrt(voices));
        }
        for (int w = 0; w < size / 3; w++)
        {
            double start = 0.08 + 0.1 * w;
            sound.add((int)(start * SAMPLE_RATE), whistle(0.35, 2200 + 300 * w, (uint)(2000 + size * 7 + w)), 0.12);
        }
        sound.finishEffect();
        return sound;
    }

    /// <summary>One voice: noise through two resonances that rise as the voice swells, then fall off.</summary>
    private static double[] shout(double seconds, double f1, double f2, uint seed)
    {
        int n = (int)(seconds * SAMPLE_RATE);
        var noise = new Noise(seed);
        double[] a = new double[n], b = new double[n];
        for (int i = 0; i < n; i++) a[i] = b[i] = noise.next();
        Filters.bandPassSweep(a, t => f1 * (0.9 + 0.2 * Math.Sin(Math.PI * t)), 6, SAMPLE_RATE);
        Filters.bandPassSweep(b, t => f2 * (0.9 + 0.2 * Math.Sin(Math.PI * t)), 8, SAMPLE_RATE);
        double[] voice = new double[n];
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            double swell = Math.Min(1, t / 0.12) * Math.Pow(1 - t, 1.4);
            voice[i] = (a[i] + 0.6 * b[i]) * swell;
        }
        return voice;
    }

    /// <summary>A whistle gliding up and back: a sine with a little breath.</summary>
    private static double[] whistle(double seconds, double frequency, uint seed)
    {
        int n = (int)(seconds * SAMPLE_RATE);
        var noise = new Noise(seed);
        double[] voice = new double[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / n;
            double f = frequency * (1 + 0.25 * Math.Sin(Math.PI * t));
            phase += 2 * Math.PI * f / SAMPLE_RATE;
            voice[i] = (Math.Sin(phase) + 0.1 * noise.next()) * Math.Sin(Math.PI * t);
        }
        return voice;
    }
}
