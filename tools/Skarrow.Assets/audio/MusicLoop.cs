using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// The menu music "music/menuMusic": an upbeat four-bar loop at 120 beats a minute over the chords
/// C, G, A minor and F, with drums, a bouncing bass, off-beat chord stabs and a lead tune. Notes that
/// ring past the end come in again at the start, so the loop repeats without a seam. It is written at
/// 16 kHz to keep the file small.
/// </summary>
public static class MusicLoop
{
    public const int SAMPLE_RATE = 16000;
    public const int BARS = 4;
    public const int STEP = SAMPLE_RATE / 8; // one sixteenth note at 120 beats a minute
    public const int LENGTH = BARS * 16 * STEP;

    /// <summary>Per bar: the bass root and the chord, as note numbers.</summary>
    private static readonly (int bass, int[] chord)[] CHORDS =
    [
        (36, [60, 64, 67]), // C
        (43, [59, 62, 67]), // G
        (45, [60, 64, 69]), // A minor
        (41, [60, 65, 69]), // F
    ];

    /// <summary>The tune, per bar: (note, length in sixteenths), sixteen sixteenths a bar.</summary>
    private static readonly (int note, int steps)[][] TUNE =
    [
        [(79, 2), (76, 2), (79, 2), (84, 4), (83, 2), (81, 2), (79, 2)],
        [(74, 2), (79, 2), (83, 2), (86, 4), (84, 2), (83, 2), (79, 2)],
        [(84, 2), (81, 2), (76, 2), (81, 4), (83, 2), (84, 2), (88, 2)],
        [(77, 2), (81, 2), (84, 2), (81, 2), (79, 4), (76, 2), (74, 2)],
    ];

    public static SoundBuffer make()
    {
        var music = SoundBuffer.ofLength(LENGTH, SAMPLE_RATE);
        var kit = new DrumKit(SAMPLE_RATE);
        double[] kick = kit[DrumKit.Piece.Kick], snare = kit[DrumKit.Piece.Snare];
        double[] hat = kit[DrumKit.Piece.Hat], openHat = kit[DrumKit.Piece.OpenHat];

        for (int bar = 0; bar < BARS; bar++)
        {
            int barStart = bar * 16 * STEP;
            (int bass, int[] chord) = CHORDS[bar];
            for (int beat = 0; beat < 4; beat++)
            {
                int beatStart = barStart + beat * 4 * STEP;
                music.addLooped(beatStart, beat % 2 == 0 ? kick : snare, beat % 2 == 0 ? 0.9 : 0.55);
                music.addLooped(beatStart, hat, 0.16);
                music.addLooped(beatStart + 2 * STEP, beat == 3 ? openHat : hat, beat == 3 ? 0.12 : 0.11);
                // Chord stabs on the off-beats.
                foreach (int note in chord)
                {
                    double[] stab = Voices.note(SAMPLE_RATE, Tones.note(note), 0.09, 0.3, 0,
                        (phase, f, limit) => Tones.square(phase, f, Math.Min(limit, 3500)));
                    music.addLooped(beatStart + 2 * STEP, stab, 0.07);
                }
            }
            // The bass bounces between the root and its octave in eighth notes.
            for (int eighth = 0; eighth < 8; eighth++)
            {
                int note = bass + (eighth % 2 == 1 ? 12 : 0);
                double[] voice = Voices.note(SAMPLE_RATE, Tones.note(note), 0.2, 0.5, 0,
                    (phase, f, limit) => Tones.triangle(phase, f, limit) + 0.35 * Tones.saw(phase, f, Math.Min(limit, 1800)));
                music.addLooped(barStart + eighth * 2 * STEP, voice, 0.42);
            }
            int at = barStart;
            foreach ((int note, int steps) in TUNE[bar])
            {
                double[] voice = Voices.note(SAMPLE_RATE, Tones.note(note), steps * STEP / (double)SAMPLE_RATE * 0.9, 0.55, 0.004,
                    (phase, f, limit) => 0.6 * Tones.square(phase, f, Math.Min(limit, 5000)) + 0.4 * Tones.triangle(phase, f, limit));
                music.addLooped(at, voice, 0.3);
                at += steps * STEP;
            }
        }
        music.normalise(SoundBuffer.MUSIC_LOUDNESS);
        return music;
    }
}
