using System;
using System.Collections.Generic;

namespace Skarrow.Assets.audio;

/// <summary>
/// Writes a loop's tune from its style and chords, the same every time (a fixed seed). The sixteen bars
/// run verse, verse again with a new last bar, bridge a little higher, verse with a new last bar over
/// the turnaround; inside a verse the first and third bars share their rhythm. The tune walks the
/// scale in small steps and lands on a tone of the bar's chord on every beat and every long note.
/// </summary>
public static class Melody
{
    public const int BARS = 16;
    public const int STEPS_PER_BAR = StepPattern.STEPS_PER_BAR;

    public readonly record struct Note(int step, int steps, int midi);

    /// <summary>The chord degree of each of the sixteen bars.</summary>
    public static int[] chords(MusicStyle style)
    {
        var result = new int[BARS];
        for (int bar = 0; bar < BARS; bar++)
            result[bar] = bar is >= 8 and < 12 ? style.bridge[bar - 8] : style.verse[bar % 4];
        result[BARS - 1] = style.turnaround;
        return result;
    }

    public static List<Note> compose(MusicStyle style)
    {
        int[] degrees = chords(style);
        var noise = new Noise(style.seed);
        int low = style.leadLow, high = style.leadLow + 10;
        int current = low + 4;
        var verseRhythms = new[] { pick(noise, style.rhythms), pick(noise, style.rhythms), "", pick(noise, style.rhythms) };
        verseRhythms[2] = verseRhythms[0];

        var bars = new List<(int step, int steps, int scaleStep)>[BARS];
        for (int bar = 0; bar < 4; bar++) bars[bar] = barOf(verseRhythms[bar], degrees[bar], ref current, noise, low, high);
        int afterThird = lastStep(bars[2], current);
        for (int bar = 4; bar < 7; bar++) bars[bar] = bars[bar - 4];
        current = afterThird;
        bars[7] = barOf(pick(noise, style.rhythms), degrees[7], ref current, noise, low, high);
        for (int bar = 8; bar < 12; bar++) bars[bar] = barOf(pick(noise, style.rhythms), degrees[bar], ref current, noise, low + 2, high + 2);
        for (int bar = 12; bar < 15; bar++) bars[bar] = bars[bar - 12];
        current = afterThird;
        bars[15] = barOf(pick(noise, style.rhythms), degrees[15], ref current, noise, low, high);

        var notes = new List<Note>();
        for (int bar = 0; bar < BARS; bar++)
            foreach ((int step, int steps, int scaleStep) in bars[bar])
                notes.Add(new Note(bar * STEPS_PER_BAR + step, steps, style.key.note(scaleStep + 7)));
        return notes;
    }

    private static List<(int, int, int)> barOf(string rhythm, int degree, ref int current, Noise noise, int low, int high)
    {
        int[] moves = [-2, -1, -1, 1, 1, 2, 0, 3, -3];
        int[] chord = MusicKey.triad(degree);
        var result = new List<(int, int, int)>();
        foreach (StepPattern.Hit hit in StepPattern.bar(rhythm))
        {
            int move = moves[index(noise, moves.Length)];
            int target = current + move;
            if (target < low || target > high) target = current - move;
            if (hit.step % 4 == 0 || hit.steps >= 4) target = nearestChordTone(target, chord, low, high);
            target = Math.Clamp(target, low, high);
            result.Add((hit.step, hit.steps, target));
            current = target;
        }
        return result;
    }

    private static int nearestChordTone(int step, int[] chord, int low, int high)
    {
        int best = step, distance = int.MaxValue;
        for (int candidate = low; candidate <= high; candidate++)
        {
            bool inChord = Array.Exists(chord, c => ((candidate - c) % 7 + 7) % 7 == 0);
            if (inChord && Math.Abs(candidate - step) < distance)
            {
                best = candidate;
                distance = Math.Abs(candidate - step);
            }
        }
        return best;
    }

    private static int lastStep(List<(int step, int steps, int scaleStep)> bar, int fallback) =>
        bar.Count == 0 ? fallback : bar[^1].scaleStep;

    private static string pick(Noise noise, string[] choices) => choices[index(noise, choices.Length)];

    private static int index(Noise noise, int count) => Math.Min(count - 1, (int)((noise.next() + 1) / 2 * count));
}
