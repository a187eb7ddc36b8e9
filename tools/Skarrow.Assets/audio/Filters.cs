using System;

namespace Skarrow.Assets.audio;

/// <summary>Simple filters over sample buffers.</summary>
public static class Filters
{
    /// <summary>The one-pole coefficient for a cutoff frequency.</summary>
    public static double onePole(double cutoff, int sampleRate) => Math.Exp(-2 * Math.PI * cutoff / sampleRate);

    /// <summary>One-pole low-pass in place.</summary>
    public static void lowPass(double[] samples, double cutoff, int sampleRate)
    {
        double a = onePole(cutoff, sampleRate), y = 0;
        for (int i = 0; i < samples.Length; i++) samples[i] = y = a * y + (1 - a) * samples[i];
    }

    /// <summary>One-pole high-pass in place.</summary>
    public static void highPass(double[] samples, double cutoff, int sampleRate)
    {
        double a = onePole(cutoff, sampleRate), low = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            low = a * low + (1 - a) * samples[i];
            samples[i] -= low;
        }
    }

    /// <summary>
    /// One-pole low-pass of a loop: the buffer is filtered once to settle the filter and then again
    /// from where the first pass ended, so the output runs on across the loop point without a jump.
    /// </summary>
    public static void lowPassLoop(double[] samples, double cutoff, int sampleRate)
    {
        double a = onePole(cutoff, sampleRate), y = 0;
        foreach (double x in samples) y = a * y + (1 - a) * x;
        for (int i = 0; i < samples.Length; i++) samples[i] = y = a * y + (1 - a) * samples[i];
    }

    /// <summary>
    /// A band-pass (two-pole resonator) whose centre follows a function of time, in place: the
    /// moving "whoosh" of swishes.
    /// </summary>
    public static void bandPassSweep(double[] samples, Func<double, double> centre, double q, int sampleRate)
    {
        double y1 = 0, y2 = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double f = centre((double)i / samples.Length);
            double w = 2 * Math.PI * f / sampleRate;
            double r = 1 - w / (2 * q);
            double y = (1 - r) * samples[i] + 2 * r * Math.Cos(w) * y1 - r * r * y2;
            y2 = y1;
            y1 = y;
            samples[i] = y;
        }
    }
}
