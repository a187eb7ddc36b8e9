using System;

namespace Skarrow.Game;

/// <summary>
/// The growing bytes of a run being recorded. It starts large enough for a three-minute race, so the
/// race step never allocates; a longer run doubles it.
/// </summary>
public sealed class RecordingBuffer
{
    /// <summary>The first sample and three minutes of samples.</summary>
    public const int INITIAL_CAPACITY = RaceRecordingFormat.FIRST_SAMPLE_SIZE + 180 * 10 * RaceRecordingFormat.SAMPLE_SIZE;

    private byte[] _bytes = new byte[INITIAL_CAPACITY];

    public int length { get; private set; }

    public ReadOnlySpan<byte> bytes => _bytes.AsSpan(0, length);

    /// <summary>Room for <paramref name="count"/> more bytes at the end; <see cref="commit"/> keeps them.</summary>
    public Span<byte> reserve(int count)
    {
        if (length + count > _bytes.Length)
            Array.Resize(ref _bytes, Math.Max(_bytes.Length * 2, length + count));
        return _bytes.AsSpan(length, count);
    }

    public void commit(int count) => length += count;

    public void clear() => length = 0;
}
