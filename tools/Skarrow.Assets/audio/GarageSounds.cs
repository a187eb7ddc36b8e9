using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The garage's upgrade sounds, one per step of its upgrade cycle besides the turbo's flame and the horn:
/// an engine revving up ("upgradeTopSpeed"), a quick run of rising blips ("upgradeAcceleration"), tyres
/// gripping with a rubbery squeal ("upgradeTraction"), and the padlock springing open ("openPadlock").
/// </summary>
public static class GarageSounds
{
    private const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    /// <summary>An engine revving: a buzzy tone sweeping up and settling, under a little exhaust noise.</summary>
    public static SoundBuffer upgradeTopSpeed()
    {
        var sound = SoundBuffer.ofSeconds(0.7, SAMPLE_RATE);
        double phase = 0, limit = SAMPLE_RATE * 0.45;
        for (int i = 0; i < sound.length; i++)
        {
            double t = (double)i / sound.length;
            double f = 70 + 150 * Math.Sin(Math.PI * Math.Min(1, t * 1.4) / 2) - 30 * Math.Max(0, t - 0.7);
            phase += f / SAMPLE_RATE;
            double envelope = Math.Min(1, t * 20) * (1 - 0.6 * t);
            sound.samples[i] = 0.6 * Tones.saw(phase, f, limit) * envelope;
        }
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.6, 0.25, 200, 1800, 401), 0.25);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Four blips stepping up a major arpeggio, each a little brighter.</summary>
    public static SoundBuffer upgradeAcceleration()
    {
        var sound = SoundBuffer.ofSeconds(0.5, SAMPLE_RATE);
        int[] notes = [72, 76, 79, 84];
        for (int n = 0; n < notes.Length; n++)
            sound.add((int)(0.08 * n * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(notes[n]), 0.2, 0.06, Tones.square), 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A short squeal of rubber: a narrow band of noise wobbling in pitch, over a low thud.</summary>
    public static SoundBuffer upgradeTraction()
    {
        var sound = SoundBuffer.ofSeconds(0.55, SAMPLE_RATE);
        double phase = 0;
        for (int i = 0; i < sound.length; i++)
        {
            double t = (double)i / SAMPLE_RATE;
            double f = 1300 + 180 * Math.Sin(2 * Math.PI * 11 * t);
            phase += f / SAMPLE_RATE;
            double envelope = Math.Min(1, t * 60) * Math.Exp(-t / 0.22);
            sound.samples[i] = 0.5 * (Tones.sine(phase) + 0.3 * Tones.sine(phase * 2.01)) * envelope;
        }
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.4, 0.15, 900, 3500, 411), 0.4);
        sound.add(0, Voices.thump(SAMPLE_RATE, 120, 55, 0.15, 0.05, 412), 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A padlock opening: a metal click, then the shackle's bright ring.</summary>
    public static SoundBuffer openPadlock()
    {
        var sound = SoundBuffer.ofSeconds(0.5, SAMPLE_RATE);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.03, 0.006, 2000, 7000, 421), 0.8);
        double[] ratios = [1, 2.76, 5.4];
        double[] amplitudes = [1, 0.5, 0.25];
        double[] decays = [0.14, 0.08, 0.04];
        sound.add((int)(0.03 * SAMPLE_RATE), Voices.bell(SAMPLE_RATE, 1700, 0.45, ratios, amplitudes, decays), 0.6);
        sound.finishEffect();
        return sound;
    }
}
