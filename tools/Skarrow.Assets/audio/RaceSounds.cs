using System;

namespace Skarrow.Assets.audio;

/// <summary>The start-light beeps and the call to the start: short square tones a driver hears over the engines.</summary>
public static class RaceSounds
{
    private const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;

    private static double beepTone(double phase, double f, double limit) =>
        Tones.square(phase, f, Math.Min(limit, 6000)) * 0.6 + 0.4 * Tones.sine(phase);

    /// <summary>One light: a short beep (the race timer's last seconds raise its pitch).</summary>
    public static SoundBuffer start1()
    {
        var sound = SoundBuffer.ofSeconds(0.3, SAMPLE_RATE);
        sound.add(0, Voices.blip(SAMPLE_RATE, Tones.note(69), 0.26, 0.05, beepTone), 0.8);
        sound.finishEffect();
        return sound;
    }

    /// <summary>"Go": the octave above, held longer.</summary>
    public static SoundBuffer start2()
    {
        var sound = SoundBuffer.ofSeconds(0.75, SAMPLE_RATE);
        sound.add(0, Voices.blip(SAMPLE_RATE, Tones.note(81), 0.7, 0.2, beepTone), 0.9);
        sound.finishEffect();
        return sound;
    }

    /// <summary>The rare cue before the last light: a rising fanfare of three notes.</summary>
    public static SoundBuffer startYourEngines()
    {
        var sound = SoundBuffer.ofSeconds(0.9, SAMPLE_RATE);
        int[] notes = [57, 62, 69];
        for (int n = 0; n < notes.Length; n++)
            sound.add((int)(0.18 * n * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(notes[n]), 0.5, 0.15,
                (phase, f, limit) => Tones.saw(phase, f, Math.Min(limit, 5000)) * 0.5 + 0.5 * Tones.sine(phase)), 0.7);
        sound.finishEffect();
        return sound;
    }
}
