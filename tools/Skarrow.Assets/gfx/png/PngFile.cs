/*
 * Turns a tightly packed pixel buffer into a complete PNG held in memory. Both public entries only
 * fix the channel count and colour type, then share one private encoder. It checks the buffer
 * size, filters row by row into one block, compresses that block and writes the signature and
 * three chunks in the order the format demands. No state survives a call.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Hashing;
using System.Text;

namespace Skarrow.Assets.gfx.png;

/// <summary>
/// Writes 8-bit RGBA PNG files (straight alpha), or RGB ones without an alpha channel, with the
/// compressor of this folder: the one PNG writer of the code base, for the assets and for the tests'
/// pictures alike. Each row takes the filter that leaves the smallest sum of absolute byte values, the
/// usual heuristic.
/// </summary>
public static class PngFile
{
    private static readonly byte[] SIGNATURE = [137, 80, 78, 71, 13, 10, 26, 10];

    private const byte COLOUR_RGB = 2, COLOUR_RGBA = 6;

    /// <summary>RGBA pixels, top row first.</summary>
    public static byte[] encode(int width, int height, ReadOnlySpan<byte> rgba) => encode(width, height, rgba, 4, COLOUR_RGBA);

    /// <summary>RGB pixels, top row first, written without an alpha channel.</summary>
    public static byte[] encodeRgb(int width, int height, ReadOnlySpan<byte> rgb) => encode(width, height, rgb, 3, COLOUR_RGB);

    private static byte[] encode(int width, int height, ReadOnlySpan<byte> pixels, int channels, byte colourType)
    {
        // The rows must follow each other without padding: a 2 x 2 RGBA image needs exactly 16
        // bytes.
        if (width <= 0 || height <= 0 || pixels.Length != width * height * channels)
            throw new ArgumentException("pixels do not match a " + width + " x " + height + " image");
        int stride = width * channels;
        // One extra byte per row holds its filter number, so 2 x 2 RGBA takes (8 + 1) * 2 = 18
        // bytes.
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice(y * stride, stride);
            // The row above the first counts as zeros, as decoders assume.
            ReadOnlySpan<byte> above = y > 0 ? pixels.Slice((y - 1) * stride, stride) : new byte[stride];
            long bestScore = long.MaxValue;
            int bestFilter = 0;
            for (int filter = 0; filter < 5; filter++)
            {
                long score = 0;
                for (int i = 0; i < stride; i++)
                {
                    // Left means the same channel one pixel back, hence the step of channels and
                    // not of one byte.
                    int left = i >= channels ? row[i - channels] : 0;
                    int up = above[i];
                    int upLeft = i >= channels ? above[i - channels] : 0;
                    int predicted = filter switch
                    {
                        0 => 0,
                        1 => left,
                        2 => up,
                        3 => (left + up) >> 1,
                        _ => paeth(left, up, upLeft),
                    };
                    // The difference wraps modulo 256: 5 - 10 is stored as 251, and the decoder's
                    // addition of 10 wraps back to 5. The score counts 251 as 5, its distance from
                    // zero.
                    byte value = (byte)(row[i] - predicted);
                    candidate[i] = value;
                    score += value < 128 ? value : 256 - value;
                }
                // The strict comparison keeps the lowest filter number on a tie.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestFilter = filter;
                    candidate.CopyTo(best, 0);
                }
            }
            filtered[y * (stride + 1)] = (byte)bestFilter;
            best.CopyTo(filtered, y * (stride + 1) + 1);
        }

        var output = new MemoryStream();
        output.Write(SIGNATURE);
        // Bytes 10 to 12 stay zero: standard compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = colourType;
        chunk(output, "IHDR", header);
        chunk(output, "IDAT", Deflate.zlib(filtered));
        chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static int paeth(int a, int b, int c)
    {
        // With a = 100, b = 50, c = 60, p is 90 and the distances are 10, 40 and 30, so a wins.
        // Ties must go to a, then b, or decoders rebuild other pixels.
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void chunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        output.Write(number);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        // The checksum covers type and data but not the length.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        BinaryPrimitives.WriteUInt32BigEndian(number, crc.GetCurrentHashAsUInt32());
        output.Write(number);
    }
}
