using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The counted track objects' sounds: a light knock, a rubber ball's bounce, wood splintering, snow
/// bursting and the speed camera's shutter with its flash whine.
/// </summary>
public static class CountedSounds
{
    private const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    /// <summary>A short hollow knock of wood on something hard.</summary>
    public static SoundBuffer impact()
    {
        var sound = SoundBuffer.ofSeconds(0.25, SAMPLE_RATE);
        sound.add(0, Voices.thump(SAMPLE_RATE, 260, 140, 0.18, 0.05, 501), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.06, 0.015, 400, 3000, 502), 0.4);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A rubbery boing: a low tone that bends down fast, over a soft slap.</summary>
    public static SoundBuffer ballBounce()
    {
        var sound = SoundBuffer.ofSeconds(0.3, SAMPLE_RATE);
        var voice = new double[sound.length];
        double phase = 0;
        for (int i = 0; i < voice.Length; i++)
        {
            double t = (double)i / SAMPLE_RATE;
            double f = 140 + 220 * Math.Exp(-t / 0.03);
            phase += f / SAMPLE_RATE;
            voice[i] = Math.Sin(2 * Math.PI * phase) * Math.Exp(-t / 0.08);
        }
        Voices.declick(voice, SAMPLE_RATE);
        sound.add(0, voice, 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.04, 0.01, 200, 2000, 503), 0.3);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Wood giving way: a crack, then splinters rattling down.</summary>
    public static SoundBuffer smashWood()
    {
        var sound = SoundBuffer.ofSeconds(0.8, SAMPLE_RATE);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.12, 0.03, 800, 6000, 504), 1);
        sound.add(0, Voices.thump(SAMPLE_RATE, 180, 90, 0.25, 0.08, 505), 0.6);
        for (int k = 0; k < 6; k++)
            sound.add((int)((0.1 + 0.09 * k) * SAMPLE_RATE), Voices.thump(SAMPLE_RATE, 420 - 30 * k, 300 - 20 * k, 0.08, 0.02, (uint)(506 + k)),
                0.35 - 0.04 * k);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Packed snow bursting: a soft, dull whump and a hiss of powder.</summary>
    public static SoundBuffer smashSnow()
    {
        var sound = SoundBuffer.ofSeconds(0.7, SAMPLE_RATE);
        sound.add(0, Voices.thump(SAMPLE_RATE, 120, 60, 0.3, 0.1, 512), 0.9);
        double[] powder = Voices.burst(SAMPLE_RATE, 0.6, 0.22, 300, 5000, 513);
        Filters.lowPass(powder, 3000, SAMPLE_RATE);
        sound.add(0, powder, 0.8);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A shutter's double click and the rising whine of a flash charging.</summary>
    public static SoundBuffer speedCamera()
    {
        var sound = SoundBuffer.ofSeconds(0.7, SAMPLE_RATE);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.02, 0.004, 1500, 8000, 514), 1);
        sound.add((int)(0.06 * SAMPLE_RATE), Voices.burst(SAMPLE_RATE, 0.02, 0.004, 1500, 8000, 515), 0.8);
        var whine = new double[(int)(0.55 * SAMPLE_RATE)];
        double phase = 0;
        for (int i = 0; i < whine.Length; i++)
        {
            double t = (double)i / SAMPLE_RATE;
            phase += (1800 + 3000 * t / 0.55) / SAMPLE_RATE;
            whine[i] = Math.Sin(2 * Math.PI * phase) * Math.Min(1, t / 0.05) * Math.Exp(-t / 0.3);
        }
        Voices.declick(whine, SAMPLE_RATE);
        sound.add((int)(0.1 * SAMPLE_RATE), whine, 0.25);
        sound.finishEffect();
        return sound;
    }
}
