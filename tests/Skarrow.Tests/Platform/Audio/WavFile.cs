/*
 * Writes a 44-byte RIFF header and little-endian 16-bit samples into memory and returns the bytes,
 * so a decoder can be tested without audio on disk.
 */
using System;
using System.IO;
using System.Text;

namespace Skarrow.Tests.Platform.Audio;

/// <summary>Builds small 16-bit PCM WAV files for decoding tests.</summary>
public static class WavFile
{
    public static byte[] Pcm16(int sampleRate, int channels, short[] samples)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream, Encoding.ASCII);
        int dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the fmt chunk and 8
        // for the data header make 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        // Bytes per second: 44100 Hz in stereo gives 44100 * 2 * 2 = 176400.
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (short s in samples) w.Write(s);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>A mono file of silence lasting <paramref name="seconds"/>.</summary>
    public static byte[] Silence(int sampleRate, double seconds) =>
        Pcm16(sampleRate, 1, new short[(int)Math.Round(sampleRate * seconds)]);
}
