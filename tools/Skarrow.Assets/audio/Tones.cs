using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// Band-limited tones built from their harmonics, so that nothing folds back above half the sample
/// rate; and the note names of the equal-tempered scale.
/// </summary>
public static class Tones
{
    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static double note(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>
    /// One sample of a tone of harmonics 1, 2, 3, ... with the given amplitude per harmonic number,
    /// stopping below the limit frequency. <paramref name="phase"/> is in cycles.
    /// </summary>
    public static double additive(double phase, double frequency, double limit, Func<int, double> amplitude)
    {
        double sum = 0;
        for (int k = 1; k * frequency < limit; k++)
        {
            double a = amplitude(k);
            if (a != 0) sum += a * Math.Sin(2 * Math.PI * k * phase);
        }
        return sum;
    }

    public static double saw(double phase, double frequency, double limit) =>
        additive(phase, frequency, limit, k => 0.6 / k);

    /// <summary>A square: odd harmonics only.</summary>
    public static double square(double phase, double frequency, double limit) =>
        additive(phase, frequency, limit, k => k % 2 == 1 ? 0.8 / k : 0);

    /// <summary>A soft triangle: odd harmonics falling with the square of their number.</summary>
    public static double triangle(double phase, double frequency, double limit) =>
        additive(phase, frequency, limit, k => k % 2 == 1 ? 0.8 / (k * k) * ((k / 2) % 2 == 0 ? 1 : -1) : 0);

    /// <summary>A pulse with the given duty (0.5 is a square): harmonic k has the weight sin(pi k duty) / k.</summary>
    public static double pulse(double phase, double frequency, double limit, double duty) =>
        additive(phase, frequency, limit, k => 0.8 * Math.Sin(Math.PI * k * duty) / k);

    public static double sine(double phase) => Math.Sin(2 * Math.PI * phase);
}
