using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// Plays a style's parts into a sound: drums from their bar patterns, chords and bass on a degree of
/// the key. In a loop, whatever rings past the end comes in again at the start.
/// </summary>
public sealed class Band
{
    private readonly SoundBuffer _sound;
    private readonly MusicStyle _style;
    private readonly DrumKit _kit;
    private readonly double _step;
    private readonly bool _looped;

    /// <param name="step">Samples per sixteenth note.</param>
    public Band(SoundBuffer sound, MusicStyle style, double step, bool looped)
    {
        _sound = sound;
        _style = style;
        _kit = new DrumKit(sound.sampleRate);
        _step = step;
        _looped = looped;
    }

    public int sampleRate => _sound.sampleRate;

    public int at(double step) => (int)Math.Round(step * _step);

    public double seconds(int steps) => steps * _step / sampleRate;

    public void play(int step, double[] voice, double gain)
    {
        if (_looped) _sound.addLooped(at(step), voice, gain);
        else _sound.add(at(step), voice, gain);
    }

    public void drum(int step, DrumKit.Piece piece, double gain) => play(step, _kit[piece], gain);

    /// <summary>One bar of drum lines starting at a step.</summary>
    public void drums(int barStep, DrumLine[] lines)
    {
        foreach (DrumLine line in lines)
            foreach (StepPattern.Hit hit in StepPattern.bar(line.pattern))
                drum(barStep + hit.step, line.piece, hit.kind == 'o' ? line.gain / 2 : line.gain);
    }

    /// <summary>The chord on a degree, voiced close around the tonic so that chords move little.</summary>
    public void chord(int step, int steps, int degree, Func<double[], double[]>? shape = null)
    {
        int root = inWindow(_style.key.note(degree - 1), _style.key.tonic - 5);
        int[] notes = _style.powerChords
            ? [root, root + 7, root + 12]
            : Array.ConvertAll(MusicKey.triad(degree), s => inWindow(_style.key.note(s), _style.key.tonic));
        foreach (int note in notes)
        {
            double[] voice = _style.chords(sampleRate, Tones.note(note), seconds(steps) * 0.8);
            play(step, shape is null ? voice : shape(voice), _style.chordGain);
        }
    }

    /// <summary>One bass note: R the chord's root, F its fifth, T its third, O the root an octave up.</summary>
    public void bass(int step, int steps, int degree, char which, Func<double[], double[]>? shape = null)
    {
        int root = inWindow(_style.key.note(degree - 1), _style.key.tonic - 24);
        int third = root + (_style.key.note(degree + 1) - _style.key.note(degree - 1));
        int note = which switch { 'F' => root + 7, 'T' => third, 'O' => root + 12, _ => root };
        double[] voice = _style.bass(sampleRate, Tones.note(note), seconds(steps) * 0.9);
        play(step, shape is null ? voice : shape(voice), _style.bassGain);
    }

    public void lead(int step, int steps, int midi, Func<double[], double[]>? shape = null)
    {
        double[] voice = _style.lead(sampleRate, Tones.note(midi), seconds(steps) * 0.9);
        play(step, shape is null ? voice : shape(voice), _style.leadGain);
    }

    /// <summary>The note moved by octaves into the twelve semitones from <paramref name="low"/> up.</summary>
    private static int inWindow(int note, int low)
    {
        while (note < low) note += 12;
        while (note >= low + 12) note -= 12;
        return note;
    }
}
