using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The sound effects "sfx/&lt;name&gt;.wav": short and clean, tuned blips for the interface and
/// pickups, shaped noise for movement and hits. Each is brought to the common loudness and faded in
/// and out over 5 ms.
/// </summary>
public static class SoundEffects
{
    public const int SAMPLE_RATE = 22050;

    /// <summary>The button press: a short high tick.</summary>
    public static SoundBuffer click()
    {
        var sound = SoundBuffer.ofSeconds(0.05, SAMPLE_RATE);
        sound.add(0, Voices.blip(SAMPLE_RATE, 1480, 0.05, 0.010, (phase, _, _) => Tones.sine(phase) + 0.4 * Tones.sine(phase * 2.02)), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.006, 0.0015, 2500, SAMPLE_RATE, 11), 0.3);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A soft punch for choosing things (avatars, flags): a low thump.</summary>
    public static SoundBuffer punch()
    {
        var sound = SoundBuffer.ofSeconds(0.18, SAMPLE_RATE);
        sound.add(0, Voices.thump(SAMPLE_RATE, 190, 60, 0.18, 0.06, 21), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.06, 0.018, 80, 1400, 22), 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>
    /// A swish of panels sliding in, or of a vehicle flipping through the air: noise through a band rising
    /// and falling again. The second variant is a little shorter and lower.
    /// </summary>
    public static SoundBuffer swish(int variant = 1)
    {
        var sound = SoundBuffer.ofSeconds(variant == 1 ? 0.32 : 0.26, SAMPLE_RATE);
        var noise = new Noise(variant == 1 ? 31u : 32u);
        double top = variant == 1 ? 3200 : 2400;
        for (int i = 0; i < sound.length; i++) sound.samples[i] = noise.next();
        Filters.bandPassSweep(sound.samples, t => 500 + top * Math.Sin(Math.PI * Math.Pow(t, 0.8)), 2.2, SAMPLE_RATE);
        for (int i = 0; i < sound.length; i++) sound.samples[i] *= Math.Pow(Math.Sin(Math.PI * i / sound.length), 1.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>A chest opening: the lid's wooden knock, a short creak and a bright chime as the light comes out.</summary>
    public static SoundBuffer openChest()
    {
        var sound = SoundBuffer.ofSeconds(0.6, SAMPLE_RATE);
        sound.add(0, Voices.thump(SAMPLE_RATE, 240, 90, 0.16, 0.05, 41), 1);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.05, 0.015, 300, 2600, 42), 0.6);
        var creak = SoundBuffer.ofSeconds(0.2, SAMPLE_RATE);
        var noise = new Noise(43u);
        for (int i = 0; i < creak.length; i++) creak.samples[i] = noise.next() * Math.Sin(Math.PI * i / creak.length);
        Filters.bandPassSweep(creak.samples, t => 700 + 500 * t, 6, SAMPLE_RATE);
        sound.add((int)(0.05 * SAMPLE_RATE), creak.samples, 0.5);
        Func<double, double, double, double> bell = (phase, _, _) => Tones.sine(phase) + 0.5 * Tones.sine(phase * 2.76) + 0.25 * Tones.sine(phase * 5.4);
        sound.add((int)(0.16 * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(88), 0.42, 0.2, bell), 0.55);
        sound.add((int)(0.22 * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(95), 0.36, 0.18, bell), 0.45);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Picking up cash: two quick rising notes.</summary>
    public static SoundBuffer collectCash()
    {
        var sound = SoundBuffer.ofSeconds(0.22, SAMPLE_RATE);
        Func<double, double, double, double> tone = (phase, f, limit) => Tones.square(phase, f, Math.Min(limit, 7000)) + 0.3 * Tones.sine(phase * 2);
        sound.add(0, Voices.blip(SAMPLE_RATE, Tones.note(83), 0.08, 0.04, tone), 0.8);
        sound.add((int)(0.06 * SAMPLE_RATE), Voices.blip(SAMPLE_RATE, Tones.note(88), 0.16, 0.06, tone), 1);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Paying or being paid: the clunk of a till and its bell.</summary>
    public static SoundBuffer cashRegister()
    {
        var sound = SoundBuffer.ofSeconds(0.7, SAMPLE_RATE);
        sound.add(0, Voices.burst(SAMPLE_RATE, 0.04, 0.008, 1200, 5000, 41), 0.8);
        sound.add(0, Voices.thump(SAMPLE_RATE, 160, 110, 0.08, 0.025, 42), 0.5);
        double[] ratios = [1, 2.0, 2.76, 4.07, 5.4];
        double[] amplitudes = [1, 0.5, 0.35, 0.2, 0.12];
        double[] decays = [0.2, 0.15, 0.1, 0.07, 0.05];
        sound.add((int)(0.04 * SAMPLE_RATE), Voices.bell(SAMPLE_RATE, 1760, 0.66, ratios, amplitudes, decays), 0.7);
        sound.add((int)(0.1 * SAMPLE_RATE), Voices.bell(SAMPLE_RATE, 2637, 0.6, ratios, amplitudes, decays), 0.45);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Experience gained: a bright arpeggio up the major chord.</summary>
    public static SoundBuffer xp()
    {
        var sound = SoundBuffer.ofSeconds(0.5, SAMPLE_RATE);
        int[] notes = [84, 88, 91, 96];
        for (int n = 0; n < notes.Length; n++)
        {
            double[] voice = Voices.blip(SAMPLE_RATE, Tones.note(notes[n]), 0.5 - 0.07 * n, 0.14,
                (phase, f, limit) => Tones.sine(phase) + 0.35 * Tones.triangle(phase, f, limit));
            sound.add((int)(0.07 * n * SAMPLE_RATE), voice, 0.8);
        }
        sound.add((int)(0.21 * SAMPLE_RATE), Voices.burst(SAMPLE_RATE, 0.25, 0.08, 6000, SAMPLE_RATE, 51), 0.08);
        sound.finishEffect();
        return sound;
    }

    /// <summary>
    /// The fanfare of a new arena on the map: a rising major triad, then its octave held a little longer,
    /// brighter than the XP blips so that it reads as a bigger moment.
    /// </summary>
    public static SoundBuffer achievement()
    {
        var sound = SoundBuffer.ofSeconds(0.9, SAMPLE_RATE);
        int[] notes = [72, 76, 79, 84];
        for (int n = 0; n < notes.Length; n++)
        {
            double length = n == notes.Length - 1 ? 0.55 : 0.2;
            double[] voice = Voices.blip(SAMPLE_RATE, Tones.note(notes[n]), length, 0.18,
                (phase, f, limit) => 0.6 * Tones.triangle(phase, f, limit) + 0.4 * Tones.sine(2 * phase));
            sound.add((int)(0.09 * n * SAMPLE_RATE), voice, 0.7);
        }
        sound.add((int)(0.27 * SAMPLE_RATE), Voices.burst(SAMPLE_RATE, 0.4, 0.1, 7000, SAMPLE_RATE, 73), 0.06);
        sound.finishEffect();
        return sound;
    }

    /// <summary>
    /// Thunder of a storm, in three variants: a bright crack, then a low rumble that rolls in a few
    /// swells and dies away. Softly saturated, so that the rumble carries at the common loudness.
    /// </summary>
    public static SoundBuffer thunder(int variant)
    {
        var sound = SoundBuffer.ofSeconds(0.98, SAMPLE_RATE);
        var noise = new Noise((uint)(60 + variant));
        double[] rumble = new double[sound.length];
        for (int i = 0; i < rumble.Length; i++) rumble[i] = noise.next();
        Filters.lowPass(rumble, 110 + 40 * variant, SAMPLE_RATE);
        Filters.lowPass(rumble, 220 + 40 * variant, SAMPLE_RATE);
        double swellRate = 3 + variant;
        for (int i = 0; i < rumble.Length; i++)
        {
            double t = sound.seconds(i);
            double attack = Math.Min(1, t / 0.04);
            double swells = 0.65 + 0.35 * Math.Sin(2 * Math.PI * swellRate * t + variant);
            rumble[i] = Math.Tanh(12 * rumble[i] * attack * swells * Math.Exp(-2.6 * t));
        }
        sound.add(0, rumble, 1);
        sound.add((int)(0.01 * SAMPLE_RATE), Voices.burst(SAMPLE_RATE, 0.12, 0.05, 400, 4000, (uint)(70 + variant)), 0.35);
        sound.finishEffect();
        return sound;
    }
}
