using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The one-shot sounds of vehicles and what they carry: knocks and blasts of shaped noise, metal
/// that rings with inharmonic partials, rising sweeps for boosts, and a horn voice per vehicle. Each
/// ends with the 5 ms fades and the common loudness.
/// </summary>
public static class VehicleSoundEffects
{
    public const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    public const int HORNS = 16;

    /// <summary>A body knock: a low thump under a short metal rattle; three variants.</summary>
    public static SoundBuffer vehicleImpact(int n)
    {
        var sound = SoundBuffer.ofSeconds(0.3, SAMPLE_RATE);
        uint seed = (uint)(100 + n * 3);
        sound.add(0, Voices.thump(SAMPLE_RATE, 150 + 25 * n, 55 + 8 * n, 0.3, 0.07, seed), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.12, 0.025 + 0.008 * n, 400, 3500, seed + 1), 0.6);
        double[] ratios = [1, 1.71, 2.63];
        double[] amplitudes = [1, 0.6, 0.4];
        double[] decays = [0.05, 0.04, 0.03];
        sound.add(0, Voices.bell(SAMPLE_RATE, 380 + 70 * n, 0.2, ratios, amplitudes, decays), 0.25);
        sound.finishEffect();
        sound.softenPeaks(NoiseLoop.PEAK_KNEE);
        return sound;
    }

    /// <summary>A blast: a deep falling boom and a long rumble of low noise; three variants.</summary>
    public static SoundBuffer explosion(int n)
    {
        var sound = SoundBuffer.ofSeconds(1.4, SAMPLE_RATE);
        uint seed = (uint)(200 + n * 5);
        sound.add(0, Voices.thump(SAMPLE_RATE, 120 + 15 * n, 32, 1.0, 0.25, seed), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 1.4, 0.35 + 0.05 * n, 30, 900 + 150 * n, seed + 1), 1.2);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.2, 0.04, 1500, 6000, seed + 2), 0.4);
        sound.finishEffect();
        // Several wrecks may go off at once: the blast keeps its loudness with rounder peaks.
        sound.softenPeaks(NoiseLoop.PEAK_KNEE);
        return sound;
    }

    /// <summary>A tyre landing: a soft rubbery thud.</summary>
    public static SoundBuffer tireImpact()
    {
        var sound = SoundBuffer.ofSeconds(0.16, SAMPLE_RATE);
        sound.add(0, Voices.thump(SAMPLE_RATE, 110, 48, 0.16, 0.05, 301), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.05, 0.012, 150, 900, 302), 0.35);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A rising whoosh with a bright tone on top: sweep with it up.</summary>
    private static SoundBuffer rise(double seconds, double from, double to, double toneGain, uint seed)
    {
        var sound = SoundBuffer.ofSeconds(seconds, SAMPLE_RATE);
        var noise = new Noise(seed);
        var whoosh = new double[sound.length];
        for (int i = 0; i < whoosh.Length; i++) whoosh[i] = noise.next();
        Filters.bandPassSweep(whoosh, t => from + (to - from) * t, 2.5, SAMPLE_RATE);
        double phase = 0;
        for (int i = 0; i < sound.length; i++)
        {
            double t = (double)i / sound.length;
            phase += (from + (to - from) * t * t) / 2 / SAMPLE_RATE;
            double envelope = Math.Sin(Math.PI * Math.Pow(t, 0.6));
            sound.samples[i] = (whoosh[i] + toneGain * Tones.sine(phase)) * envelope;
        }
        sound.finishEffect();
        return sound;
    }

    /// <summary>An air flame lighting up.</summary>
    public static SoundBuffer upgradeTurbo() => rise(0.45, 500, 3000, 0.3, 311);

    /// <summary>A jump: a quick springy rise.</summary>
    public static SoundBuffer jump()
    {
        var sound = SoundBuffer.ofSeconds(0.25, SAMPLE_RATE);
        double phase = 0;
        for (int i = 0; i < sound.length; i++)
        {
            double t = (double)i / SAMPLE_RATE;
            phase += (180 + 900 * t / 0.25) / SAMPLE_RATE;
            sound.samples[i] = (Tones.sine(phase) + 0.3 * Tones.sine(phase * 2)) * Math.Exp(-t / 0.1);
        }
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.08, 0.02, 300, 2500, 321), 0.4);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A turbo firing: a thump and a rushing sweep.</summary>
    public static SoundBuffer turbo()
    {
        SoundBuffer sound = rise(0.6, 300, 2200, 0.1, 331);
        sound.add(0, Voices.thump(SAMPLE_RATE, 140, 60, 0.2, 0.06, 332), 0.6);
        sound.finishEffect();
        return sound;
    }

    /// <summary>An oil drum hitting the ground: a hollow metal clang.</summary>
    public static SoundBuffer trashCan()
    {
        var sound = SoundBuffer.ofSeconds(0.6, SAMPLE_RATE);
        double[] ratios = [1, 1.47, 2.09, 2.56, 3.39];
        double[] amplitudes = [1, 0.7, 0.5, 0.35, 0.25];
        double[] decays = [0.22, 0.16, 0.12, 0.09, 0.06];
        sound.add(0, Voices.bell(SAMPLE_RATE, 240, 0.6, ratios, amplitudes, decays), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.08, 0.015, 600, 5000, 341), 0.5);
        sound.add(0, Voices.thump(SAMPLE_RATE, 120, 60, 0.15, 0.04, 342), 0.4);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A cardboard box bursting: a few dry crunches.</summary>
    public static SoundBuffer smashBox()
    {
        var sound = SoundBuffer.ofSeconds(0.4, SAMPLE_RATE);
        double[] starts = [0, 0.04, 0.09, 0.15];
        for (int k = 0; k < starts.Length; k++)
            sound.add((int)(starts[k] * SAMPLE_RATE), Voices.burst(SAMPLE_RATE, 0.12, 0.025, 250, 2200 - 300 * k, (uint)(351 + k)), 1 - 0.2 * k);
        sound.add(0, Voices.thump(SAMPLE_RATE, 100, 50, 0.12, 0.04, 356), 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>
    /// Horn <paramref name="n"/> of 1..16: two held tones a third or so apart, each vehicle its own
    /// pitch and colour (saw, square or a nasal pulse).
    /// </summary>
    public static SoundBuffer horn(int n)
    {
        int root = 52 + (n * 5) % 19;
        int interval = n % 3 == 0 ? 3 : n % 3 == 1 ? 4 : 5;
        Func<double, double, double, double> tone = (n % 3) switch
        {
            0 => Tones.saw,
            1 => Tones.square,
            _ => (phase, f, limit) => Tones.additive(phase, f, Math.Min(limit, 5000), k => Math.Sin(Math.PI * k * 0.2) / k),
        };
        var sound = SoundBuffer.ofSeconds(0.5, SAMPLE_RATE);
        foreach (int note in new[] { root, root + interval })
        {
            double[] voice = Voices.note(SAMPLE_RATE, Tones.note(note), 0.44, 0.8, 0.004, tone);
            Filters.lowPass(voice, 2500, SAMPLE_RATE);
            sound.add(0, voice, 0.6);
        }
        sound.finishEffect();
        return sound;
    }

    /// <summary>A special turbo that plays once at a turbo level-up: a bright rising chime.</summary>
    public static SoundBuffer turboSpecialOnce()
    {
        var sound = SoundBuffer.ofSeconds(0.9, SAMPLE_RATE);
        int[] notes = [72, 76, 79, 84, 88];
        for (int k = 0; k < notes.Length; k++)
            sound.add((int)(0.06 * k * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(notes[k]), 0.9 - 0.06 * k, 0.2,
                (phase, f, limit) => Tones.triangle(phase, f, limit) + 0.3 * Tones.sine(phase * 2)), 0.7);
        SoundBuffer whoosh = rise(0.9, 400, 4000, 0, 361);
        sound.add(0, whoosh.samples, 0.6);
        sound.finishEffect();
        return sound;
    }
}
