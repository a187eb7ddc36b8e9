using System;

namespace Skarrow.Assets.audio;

/// <summary>
/// A major or natural minor key. Notes are counted in scale steps from the tonic (0 is the tonic, 7 its
/// octave, -3 the fifth below), and chords are the triads built on the degrees 1 to 7.
/// </summary>
public readonly record struct MusicKey(int tonic, bool minor)
{
    private static readonly int[] MAJOR = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] MINOR = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>The note number of a scale step counted from the tonic.</summary>
    public int note(int step)
    {
        int[] scale = minor ? MINOR : MAJOR;
        int octave = (int)Math.Floor(step / 7.0);
        return tonic + 12 * octave + scale[step - 7 * octave];
    }

    /// <summary>The scale steps of the triad on a degree (1 is the tonic chord): root, third and fifth.</summary>
    public static int[] triad(int degree) => [degree - 1, degree + 1, degree + 3];
}
