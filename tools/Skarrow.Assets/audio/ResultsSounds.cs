using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The results panel's sounds: coins pouring into the counter ("cash"), XP lost ("xpDown"), a crowd
/// cheering a win in two takes ("cheers1", "cheers2") and booing the last place ("booing").
/// </summary>
public static class ResultsSounds
{
    private const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    /// <summary>Coins landing one after another: short bright pings at slightly different pitches.</summary>
    public static SoundBuffer cash()
    {
        var sound = SoundBuffer.ofSeconds(0.9, SAMPLE_RATE);
        var noise = new Noise(81);
        double[] ratios = [1, 2.4, 3.9];
        double[] amplitudes = [1, 0.4, 0.2];
        double[] decays = [0.05, 0.03, 0.02];
        for (int n = 0; n < 9; n++)
        {
            double pitch = 2400 + 900 * noise.next();
            sound.add((int)(0.075 * n * SAMPLE_RATE), Voices.bell(SAMPLE_RATE, pitch, 0.18, ratios, amplitudes, decays), 0.6);
        }
        sound.finishEffect();
        return sound;
    }

    /// <summary>XP lost: the XP arpeggio turned downwards, in a duller voice.</summary>
    public static SoundBuffer xpDown()
    {
        var sound = SoundBuffer.ofSeconds(0.55, SAMPLE_RATE);
        int[] notes = [79, 75, 72, 67];
        for (int n = 0; n < notes.Length; n++)
        {
            double[] voice = Voices.blip(SAMPLE_RATE, Tones.note(notes[n]), 0.45 - 0.06 * n, 0.14,
                (phase, f, limit) => Tones.triangle(phase, f, limit) + 0.2 * Tones.sine(phase * 0.5));
            sound.add((int)(0.08 * n * SAMPLE_RATE), voice, 0.8);
        }
        sound.finishEffect();
        return sound;
    }

    /// <summary>A crowd cheering: voiced noise that swells in and dies away, with a whistle or two on top.</summary>
    public static SoundBuffer cheers(int take)
    {
        var sound = SoundBuffer.ofSeconds(1.45, SAMPLE_RATE);
        var noise = new Noise((uint)(90 + take));
        double[] crowd = new double[sound.length];
        for (int i = 0; i < crowd.Length; i++) crowd[i] = noise.next();
        Filters.bandPassSweep(crowd, t => 900 + 500 * Math.Sin(2 * Math.PI * (2 + take) * t), 1.2, SAMPLE_RATE);
        for (int i = 0; i < crowd.Length; i++)
        {
            double t = sound.seconds(i);
            double envelope = Math.Min(1, t / 0.15) * Math.Exp(-1.9 * Math.Max(0, t - 0.3));
            crowd[i] *= envelope * (0.8 + 0.2 * Math.Sin(2 * Math.PI * 7 * t));
        }
        sound.add(0, crowd, 1);
        for (int w = 0; w < take; w++)
        {
            double start = 0.2 + 0.4 * w;
            double[] whistle = Voices.note(SAMPLE_RATE, Tones.note(96 - 3 * w), 0.35, 0.8, 0.02, (phase, _, _) => Tones.sine(phase));
            sound.add((int)(start * SAMPLE_RATE), whistle, 0.25);
        }
        sound.finishEffect();
        return sound;
    }

    /// <summary>A crowd booing: several low voices on "oo", drifting against each other.</summary>
    public static SoundBuffer booing()
    {
        var sound = SoundBuffer.ofSeconds(1.4, SAMPLE_RATE);
        double[] pitches = [118, 131, 142, 155, 166];
        for (int v = 0; v < pitches.Length; v++)
        {
            double[] voice = Voices.note(SAMPLE_RATE, pitches[v], 1.15 - 0.05 * v, 0.9, 0.03,
                (phase, f, limit) => Tones.saw(phase, f, Math.Min(limit, 1200)));
            Filters.lowPass(voice, 500, SAMPLE_RATE);
            sound.add((int)(0.04 * v * SAMPLE_RATE), voice, 0.5);
        }
        sound.finishEffect();
        return sound;
    }
}
