using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The track objects' sounds: the boost pad's rush, the spring's boing, the gravity switcher's sweep,
/// a heavy object's impact, the platforms' arrival clank and hiss, and the ambience loops that level
/// sound sources play (wind, crowd, sea).
/// </summary>
public static class TrackSounds
{
    private const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    /// <summary>A rising rush of air with a bright two-note chime on top.</summary>
    public static SoundBuffer speedBoost()
    {
        var sound = SoundBuffer.ofSeconds(0.7, SAMPLE_RATE);
        double[] rush = Voices.burst(SAMPLE_RATE, 0.7, 0.3, 0, SAMPLE_RATE / 2.0, 401);
        Filters.bandPassSweep(rush, t => 500 + 3500 * Math.Min(1, t / 0.45), 2.5, SAMPLE_RATE);
        sound.add(0, rush, 1);
        sound.add(0, Voices.blip(SAMPLE_RATE, Tones.note(76), 0.25, 0.08, (p, f, l) => Tones.triangle(p, f, l)), 0.5);
        sound.add((int)(0.08 * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(83), 0.35, 0.12, (p, f, l) => Tones.triangle(p, f, l)), 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A boing: a sine that leaps up and wobbles down as the coil rings out.</summary>
    public static SoundBuffer spring()
    {
        var sound = SoundBuffer.ofSeconds(0.6, SAMPLE_RATE);
        var voice = new double[sound.length];
        double phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            double t = (double)i / SAMPLE_RATE;
            double f = 180 + 260 * Math.Exp(-t / 0.25) * (1 + 0.25 * Math.Sin(2 * Math.PI * 14 * t));
            phase += f / SAMPLE_RATE;
            voice[i] = (Math.Sin(2 * Math.PI * phase) + 0.3 * Math.Sin(4 * Math.PI * phase)) * Math.Exp(-t / 0.22);
        }
        Voices.declick(voice, SAMPLE_RATE);
        sound.add(0, voice, 1);
        sound.add(0, Voices.thump(SAMPLE_RATE, 160, 70, 0.12, 0.03, 402), 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A sweep down and back up through a square wave, as if the world had turned over.</summary>
    public static SoundBuffer gravitySwitcher()
    {
        var sound = SoundBuffer.ofSeconds(0.8, SAMPLE_RATE);
        var voice = new double[sound.length];
        double phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            double t = (double)i / SAMPLE_RATE;
            double f = 220 + 660 * Math.Abs(Math.Cos(Math.PI * t / 0.8));
            phase += f / SAMPLE_RATE;
            double env = Math.Min(1, t / 0.02) * Math.Exp(-t / 0.5);
            voice[i] = (0.5 * Tones.square(phase, f, 4000) + 0.5 * Math.Sin(2 * Math.PI * phase * 1.5)) * env;
        }
        Voices.declick(voice, SAMPLE_RATE);
        sound.add(0, voice, 1);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A heavy object landing: a deep thump under a short crunch.</summary>
    public static SoundBuffer bigImpact()
    {
        var sound = SoundBuffer.ofSeconds(0.5, SAMPLE_RATE);
        sound.add(0, Voices.thump(SAMPLE_RATE, 110, 45, 0.5, 0.14, 403), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.2, 0.04, 150, 2500, 404), 0.6);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A platform arriving at its end: a metal clank of inharmonic partials over a knock.</summary>
    public static SoundBuffer clank()
    {
        var sound = SoundBuffer.ofSeconds(0.7, SAMPLE_RATE);
        double[] ratios = [1, 2.76, 5.4, 8.93];
        double[] amplitudes = [1, 0.6, 0.4, 0.25];
        double[] decays = [0.3, 0.18, 0.1, 0.06];
        sound.add(0, Voices.bell(SAMPLE_RATE, 310, 0.7, ratios, amplitudes, decays), 0.8);
        sound.add(0, Voices.thump(SAMPLE_RATE, 140, 70, 0.15, 0.04, 405), 0.6);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.05, 0.01, 2000, 9000, 406), 0.4);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A platform settling back: a hiss of released air that fades out.</summary>
    public static SoundBuffer hiss()
    {
        var sound = SoundBuffer.ofSeconds(0.8, SAMPLE_RATE);
        double[] air = Voices.burst(SAMPLE_RATE, 0.8, 0.35, 2500, 10000, 407);
        for (int i = 0; i < air.Length; i++)
            air[i] *= Math.Min(1, i / (0.04 * SAMPLE_RATE));
        sound.add(0, air, 1);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Wind over open ground: low noise that gusts once a loop, one second.</summary>
    public static SoundBuffer wind() =>
        NoiseLoop.make(NoiseLoop.SAMPLE_RATE, 120, 700, 1, 0.45, 408);

    /// <summary>A crowd in the stands: mid noise with a murmur of voices rising and falling, one second.</summary>
    public static SoundBuffer crowd() =>
        NoiseLoop.make(NoiseLoop.SAMPLE_RATE, 350, 2200, 3, 0.3, 409,
            t => 0.04 * Math.Sin(2 * Math.PI * 220 * t) * (0.5 + 0.5 * Math.Sin(2 * Math.PI * 2 * t)));

    /// <summary>The sea: deep noise that swells and draws back like a wave, one second.</summary>
    public static SoundBuffer sea() =>
        NoiseLoop.make(NoiseLoop.SAMPLE_RATE, 60, 1500, 1, 0.7, 410);
}
