using System;

namespace Skarrow.Assets.audio;

/// <summary>The instruments that effects and music are made of: each returns a short voice.</summary>
public static class Voices
{
    /// <summary>A tuned blip: a tone with a plucked envelope (instant attack, exponential decay).</summary>
    public static double[] blip(int sampleRate, double frequency, double seconds, double decay, Func<double, double, double, double> tone)
    {
        var voice = new double[(int)(seconds * sampleRate)];
        double limit = sampleRate * 0.45;
        for (int i = 0; i < voice.Length; i++)
        {
            double t = (double)i / sampleRate;
            voice[i] = tone(frequency * t, frequency, limit) * Math.Exp(-t / decay);
        }
        declick(voice, sampleRate);
        return voice;
    }

    /// <summary>A thump: a sine falling from one pitch to another, with a short click of noise.</summary>
    public static double[] thump(int sampleRate, double from, double to, double seconds, double decay, uint seed)
    {
        var voice = new double[(int)(seconds * sampleRate)];
        var noise = new Noise(seed);
        double phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            double t = (double)i / sampleRate;
            double frequency = to + (from - to) * Math.Exp(-t / 0.03);
            phase += frequency / sampleRate;
            voice[i] = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / decay) + 0.3 * noise.next() * Math.Exp(-t / 0.004);
        }
        declick(voice, sampleRate);
        return voice;
    }

    /// <summary>A burst of noise, band-limited, with an exponential decay (snares, hats, clicks).</summary>
    public static double[] burst(int sampleRate, double seconds, double decay, double lowCut, double highCut, uint seed)
    {
        var voice = new double[(int)(seconds * sampleRate)];
        var noise = new Noise(seed);
        for (int i = 0; i < voice.Length; i++) voice[i] = noise.next();
        if (highCut < sampleRate / 2.0) Filters.lowPass(voice, highCut, sampleRate);
        if (lowCut > 0) Filters.highPass(voice, lowCut, sampleRate);
        for (int i = 0; i < voice.Length; i++) voice[i] *= Math.Exp(-(double)i / sampleRate / decay);
        declick(voice, sampleRate);
        return voice;
    }

    /// <summary>
    /// A bell: inharmonic partials over the fundamental, each with its own decay, the higher ones
    /// dying first.
    /// </summary>
    public static double[] bell(int sampleRate, double frequency, double seconds, double[] ratios, double[] amplitudes, double[] decays)
    {
        var voice = new double[(int)(seconds * sampleRate)];
        for (int p = 0; p < ratios.Length; p++)
        {
            double f = frequency * ratios[p];
            if (f >= sampleRate * 0.45) continue;
            for (int i = 0; i < voice.Length; i++)
            {
                double t = (double)i / sampleRate;
                voice[i] += amplitudes[p] * Math.Sin(2 * Math.PI * f * t) * Math.Exp(-t / decays[p]);
            }
        }
        declick(voice, sampleRate);
        return voice;
    }

    /// <summary>
    /// A held note: a short attack, a decay to a sustain level, and a release at the end of its
    /// length, with a gentle vibrato; the tone function makes its colour.
    /// </summary>
    public static double[] note(int sampleRate, double frequency, double seconds, double sustain, double vibrato,
        Func<double, double, double, double> tone)
    {
        const double attack = 0.005, release = 0.03;
        var voice = new double[(int)((seconds + release) * sampleRate)];
        double limit = sampleRate * 0.45, phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            double t = (double)i / sampleRate;
            double f = frequency * (1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t) * Math.Min(1, t / 0.15));
            phase += f / sampleRate;
            double envelope = t < attack ? t / attack : sustain + (1 - sustain) * Math.Exp(-(t - attack) / 0.08);
            if (t > seconds) envelope *= Math.Max(0, 1 - (t - seconds) / release);
            voice[i] = tone(phase, f, limit) * envelope;
        }
        return voice;
    }

    /// <summary>The first and last millisecond ramp in and out, so a voice never starts or stops on a jump.</summary>
    public static void declick(double[] voice, int sampleRate)
    {
        int ramp = Math.Min(voice.Length / 2, sampleRate / 1000);
        for (int i = 0; i < ramp; i++)
        {
            double gain = (double)i / ramp;
            voice[i] *= gain;
            voice[voice.Length - 1 - i] *= gain;
        }
    }
}
