using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// Looped engines, one voice per vehicle family: a band-limited core (a sawtooth, or a pulse for the
/// rougher families) with the throb of the cylinders firing, and a little filtered noise. Every part
/// repeats a whole number of times in the loop, so it joins without a seam, and the harmonics stop
/// well below half the sample rate so it stays clean when the mixer plays it up to three times faster.
/// </summary>
public static class EngineLoop
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>Samples per cycle of the first family's core: 55.125 Hz at normal speed.</summary>
    public const int PERIOD = 400;

    /// <summary>The loop holds 20 cycles of the core and 10 of the firing throb.</summary>
    public const int CYCLES = 20;

    public const int LENGTH = PERIOD * CYCLES;

    /// <summary>
    /// One family's engine. <paramref name="pulseWidth"/> 0 makes a sawtooth core, otherwise a pulse of
    /// that duty cycle; <paramref name="rolloff"/> softens the harmonics above it; <paramref name="rumble"/>
    /// is the share of low noise.
    /// </summary>
    public sealed record Family(string name, int period, double pulseWidth, double rolloff, double rumble, double sub, uint seed);

    /// <summary>The families: the starter's warm saw, a buzzing pulse, a high small engine, a deep heavy one.</summary>
    public static readonly Family[] FAMILIES =
    [
        new("engine1", PERIOD, 0, 900, 1.5, 0.35, 61),
        new("engine2", 320, 0.3, 1200, 1.0, 0.25, 62),
        new("engine3", 240, 0, 1600, 0.8, 0.15, 63),
        new("engine4", 500, 0.2, 650, 2.0, 0.5, 64),
    ];

    public static SoundBuffer make() => make(FAMILIES[0]);

    public static SoundBuffer make(Family family)
    {
        int length = family.period * CYCLES;
        var sound = SoundBuffer.ofLength(length, SAMPLE_RATE);
        double frequency = (double)SAMPLE_RATE / family.period;
        var rumble = new double[length];
        var noise = new Noise(family.seed);
        for (int i = 0; i < length; i++) rumble[i] = noise.next();
        Filters.lowPassLoop(rumble, 600, SAMPLE_RATE);
        Filters.lowPassLoop(rumble, 600, SAMPLE_RATE);

        double d = family.pulseWidth;
        for (int i = 0; i < length; i++)
        {
            double phase = (double)i / family.period;
            double soft(int k) => 1 / Math.Sqrt(1 + Math.Pow(k * frequency / family.rolloff, 2));
            // Cut off at 3 kHz, so three times faster still stays under half the sample rate.
            double core = d == 0
                ? Tones.additive(phase, frequency, 3000, k => 0.6 / k * soft(k))
                : Tones.additive(phase, frequency, 3000, k => 0.8 * Math.Sin(Math.PI * k * d) / k * soft(k));
            double sub = family.sub * Tones.sine(phase * 0.5);
            double throb = 1 + 0.3 * Tones.sine(phase * 0.5 + 0.25);
            sound.samples[i] = (core + sub) * throb + family.rumble * rumble[i] * throb;
        }
        sound.normalise(SoundBuffer.EFFECT_LOUDNESS);
        return sound;
    }
}
