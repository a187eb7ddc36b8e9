using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The finish-line flourish "sfx/stinger&lt;world&gt;": in the world's key and with its instruments, a
/// quick run up the dominant chord over a snare roll, then the tonic chord struck with kick and crash
/// and left to ring out. An effect: it starts and ends in silence at the effects' loudness.
/// </summary>
public static class Stinger
{
    public const int SAMPLE_RATE = SoundEffects.SAMPLE_RATE;
    public const double RING_SECONDS = 1.4;

    /// <summary>The run in scale steps from the tonic, up the dominant chord over two octaves; then the tonic two octaves up.</summary>
    private static readonly int[] RUN = [4, 6, 8, 11, 13, 15];
    private const int FINAL = 14;

    public static SoundBuffer make(MusicStyle style)
    {
        double step = SAMPLE_RATE * 15.0 / style.tempo;
        int hit = RUN.Length;
        var sound = SoundBuffer.ofLength((int)Math.Round(hit * step + RING_SECONDS * SAMPLE_RATE), SAMPLE_RATE);
        var band = new Band(sound, style, step, looped: false);
        int ring = (int)Math.Ceiling(RING_SECONDS * SAMPLE_RATE / step);
        Func<double[], double[]> ringOut = voice => decay(voice, SAMPLE_RATE, 0.45);

        for (int i = 0; i < RUN.Length; i++)
        {
            band.lead(i, 1, style.key.note(RUN[i]));
            band.drum(i, DrumKit.Piece.Snare, 0.25 + 0.1 * i);
        }
        band.chord(0, hit, 5);
        band.bass(0, hit, 5, 'R');

        band.lead(hit, ring, style.key.note(FINAL), ringOut);
        band.chord(hit, ring, 1, ringOut);
        band.bass(hit, ring, 1, 'R', ringOut);
        band.drum(hit, DrumKit.Piece.Kick, 1);
        band.drum(hit, DrumKit.Piece.Crash, 0.5);
        sound.finishEffect();
        return sound;
    }

    /// <summary>Lets a held voice die away exponentially, so the final chord rings out instead of stopping.</summary>
    private static double[] decay(double[] voice, int sampleRate, double seconds)
    {
        for (int i = 0; i < voice.Length; i++) voice[i] *= Math.Exp(-(double)i / sampleRate / seconds);
        return voice;
    }
}
