/*
 * Turns float samples into the bytes of a mono 16-bit WAV and back, both directions relying on one
 * fixed layout of a 44-byte header followed by little-endian samples scaled by 32767.
 */
using System;
using System.Buffers.Binary;

namespace Skarrow.Assets.audio;

/// <summary>Writes mono 16-bit PCM WAV files.</summary>
public static class WavFile
{
    public const int HEADER_BYTES = 44;

    public static byte[] encode(float[] samples, int sampleRate)
    {
        int dataBytes = samples.Length * 2;
        var file = new byte[HEADER_BYTES + dataBytes];
        Span<byte> span = file;
        "RIFF"u8.CopyTo(span);
        // The RIFF size excludes its own tag and this field, 8 bytes in all, hence 44 - 8 = 36
        // plus the data: 100 samples give 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            // Input beyond -1 to 1 is clipped, then rounded to nearest with halves going up: 0.5
            // becomes 16384 and -0.5 becomes -16383.
            int value = (int)Math.Floor(Math.Clamp(samples[i], -1f, 1f) * 32767.0 + 0.5);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HEADER_BYTES + i * 2)..], (short)Math.Clamp(value, -32767, 32767));
        }
        return file;
    }

    /// <summary>The samples of a file written by <see cref="encode"/>, for checks.</summary>
    public static (float[] samples, int sampleRate) decode(byte[] file)
    {
        // The rate and data size are read at fixed offsets without walking the chunks, so any
        // change to the header in encode must be matched here.
        int sampleRate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24));
        int dataBytes = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40));
        var samples = new float[dataBytes / 2];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(HEADER_BYTES + i * 2)) / 32767f;
        return (samples, sampleRate);
    }
}
