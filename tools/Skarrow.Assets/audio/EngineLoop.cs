using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// A looped engine: a warm sawtooth core with the throb of the cylinders firing, and a little
/// filtered noise. Every part repeats a whole number of times in the loop, so it joins without a
/// seam, and the harmonics stop well below half the sample rate so it stays clean when the mixer
/// plays it up to three times faster.
/// </summary>
public static class EngineLoop
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>Samples per cycle of the core: 55.125 Hz at normal speed.</summary>
    public const int PERIOD = 400;

    /// <summary>The loop holds 20 cycles of the core and 10 of the firing throb.</summary>
    public const int LENGTH = PERIOD * 20;

    public static SoundBuffer make()
    {
        var sound = SoundBuffer.ofLength(LENGTH, SAMPLE_RATE);
        double frequency = (double)SAMPLE_RATE / PERIOD;
        var rumble = new double[LENGTH];
        var noise = new Noise(61);
        for (int i = 0; i < LENGTH; i++) rumble[i] = noise.next();
        Filters.lowPassLoop(rumble, 600, SAMPLE_RATE);
        Filters.lowPassLoop(rumble, 600, SAMPLE_RATE);

        for (int i = 0; i < LENGTH; i++)
        {
            double phase = (double)i / PERIOD;
            // A sawtooth rolled off above 900 Hz, and cut off at 3 kHz.
            double core = Tones.additive(phase, frequency, 3000, k => 0.6 / k / Math.Sqrt(1 + Math.Pow(k * frequency / 900, 2)));
            double sub = 0.35 * Tones.sine(phase * 0.5);
            double throb = 1 + 0.3 * Tones.sine(phase * 0.5 + 0.25);
            sound.samples[i] = (core + sub) * throb + 1.5 * rumble[i] * throb;
        }
        sound.normalise(SoundBuffer.EFFECT_LOUDNESS);
        return sound;
    }
}
