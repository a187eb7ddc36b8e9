namespace Skarrow.Assets.audio;

/// <summary>
/// How one world's music goes: its tempo, key and chords, and the instruments and one-bar patterns
/// (see <see cref="StepPattern"/>) that play them. <see cref="LevelMusic"/> makes the loop of it and
/// <see cref="Stinger"/> the finish-line flourish in the same key and sound.
/// </summary>
public sealed record MusicStyle
{
    /// <summary>Beats a minute; a sixteenth note must be a whole number of samples at the music's rates.</summary>
    public required int tempo { get; init; }

    public required MusicKey key { get; init; }

    /// <summary>The chord degree of each bar of the four-bar verse and of the four-bar bridge.</summary>
    public required int[] verse { get; init; }

    public required int[] bridge { get; init; }

    /// <summary>The chord of the loop's last bar, leading back into its first.</summary>
    public required int turnaround { get; init; }

    public required Instrument lead { get; init; }

    public required Instrument chords { get; init; }

    public required Instrument bass { get; init; }

    public required double leadGain { get; init; }

    public required double chordGain { get; init; }

    public required double bassGain { get; init; }

    /// <summary>Chords play only root, fifth and octave: the power chords of rock.</summary>
    public bool powerChords { get; init; }

    /// <summary>Where the chords strike in a bar: any letter.</summary>
    public required string chordLine { get; init; }

    /// <summary>The bass in a bar: R the chord's root, F its fifth, T its third, O the root an octave up.</summary>
    public required string bassLine { get; init; }

    /// <summary>The tune's rhythms: bar patterns the melody picks from.</summary>
    public required string[] rhythms { get; init; }

    /// <summary>The drums of an ordinary bar, and of the last bar of each half (the fill).</summary>
    public required DrumLine[] drums { get; init; }

    public required DrumLine[] fill { get; init; }

    /// <summary>The lowest scale step of the tune, counted from the tonic an octave above the key's.</summary>
    public int leadLow { get; init; } = -1;

    public uint seed { get; init; } = 1;
}

/// <summary>One drum played on a bar pattern: 'x' hits at the line's gain, 'o' at half of it.</summary>
public readonly record struct DrumLine(DrumKit.Piece piece, string pattern, double gain);
