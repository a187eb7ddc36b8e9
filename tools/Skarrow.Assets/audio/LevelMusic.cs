using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// A level's music "music/levelMusic&lt;world&gt;": sixteen bars of a world's style (see
/// <see cref="Melody"/> for the form), drums with a fill at the end of each half and a crash after it,
/// chords, bass and the tune, everything played around the loop so that it repeats without a seam.
/// Written at the menu music's 16 kHz, mono, to keep the files small.
/// </summary>
public static class LevelMusic
{
    public const int SAMPLE_RATE = MusicLoop.SAMPLE_RATE;
    public const int BARS = Melody.BARS;
    public const double CRASH_GAIN = 0.22;

    /// <summary>
    /// Samples per sixteenth note at a tempo. The loop's bars must fall on whole samples, or the music
    /// would drift against its own length as it repeats.
    /// </summary>
    public static int sixteenth(int tempo, int sampleRate)
    {
        if (sampleRate * 15 % tempo != 0)
            throw new ArgumentException("a sixteenth at " + tempo + " beats a minute is not a whole number of samples at " + sampleRate + " Hz");
        return sampleRate * 15 / tempo;
    }

    public static int length(MusicStyle style) => BARS * Melody.STEPS_PER_BAR * sixteenth(style.tempo, SAMPLE_RATE);

    public static SoundBuffer make(MusicStyle style)
    {
        var music = SoundBuffer.ofLength(length(style), SAMPLE_RATE);
        var band = new Band(music, style, sixteenth(style.tempo, SAMPLE_RATE), looped: true);
        int[] degrees = Melody.chords(style);
        for (int bar = 0; bar < BARS; bar++)
        {
            int barStep = bar * Melody.STEPS_PER_BAR;
            band.drums(barStep, bar % 8 == 7 ? style.fill : style.drums);
            if (bar % 8 == 0) band.drum(barStep, DrumKit.Piece.Crash, CRASH_GAIN);
            foreach (StepPattern.Hit hit in StepPattern.bar(style.chordLine))
                band.chord(barStep + hit.step, hit.steps, degrees[bar]);
            foreach (StepPattern.Hit hit in StepPattern.bar(style.bassLine))
                band.bass(barStep + hit.step, hit.steps, degrees[bar], hit.kind);
        }
        foreach (Melody.Note note in Melody.compose(style))
            band.lead(note.step, note.steps, note.midi);
        music.normalise(SoundBuffer.MUSIC_LOUDNESS);
        return music;
    }
}
