using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The whooshes of an opponent storming past: air noise that swells and falls as a band sweeps down
/// past the listener, with a short tuned blip at its loudest. Each of the seven has its own length,
/// sweep and note, so the ones heard in a row differ.
/// </summary>
public static class OvertakeSounds
{
    public const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;
    public const int COUNT = 7;

    // Notes of a major pentatonic scale, one per sound.
    private static readonly int[] NOTES = [76, 79, 81, 84, 86, 88, 91];

    /// <summary>Whoosh <paramref name="n"/> of 1..7.</summary>
    public static SoundBuffer overtake(int n)
    {
        double seconds = 0.45 + 0.04 * n;
        var sound = SoundBuffer.ofSeconds(seconds, SAMPLE_RATE);
        var noise = new Noise((uint)(400 + 7 * n));
        var air = new double[sound.length];
        for (int i = 0; i < air.Length; i++) air[i] = noise.next();
        double high = 3200 + 250 * n, low = 500 + 40 * n;
        // The pitch falls as it passes, like a car going by.
        Filters.bandPassSweep(air, t => high * Math.Pow(low / high, t), 1.8, SAMPLE_RATE);
        double peak = 0.35 + 0.02 * n;
        for (int i = 0; i < sound.length; i++)
        {
            double t = (double)i / sound.length;
            double envelope = t < peak ? Math.Pow(t / peak, 1.5) : Math.Pow((1 - t) / (1 - peak), 2);
            sound.samples[i] = air[i] * envelope;
        }
        double[] blip = Voices.blip(SAMPLE_RATE, Tones.note(NOTES[n - 1]), 0.12, 0.035, Tones.triangle);
        sound.add((int)(peak * sound.length), blip, 0.35);
        sound.finishEffect();
        return sound;
    }
}
