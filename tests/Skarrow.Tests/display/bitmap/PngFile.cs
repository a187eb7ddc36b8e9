/*
 * Encode compresses the rows, then writes the signature and three chunks, each framed by Chunk
 * with its length and checksum; Write saves the result. Rows are taken in the order given, so
 * bottom-up GPU pixels must pass through TopRowFirst beforehand.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Skarrow.Tests.display.bitmap;

/// <summary>Writes RGBA pixels (top row first) as an 8-bit RGBA PNG, so that a test's picture can be looked at.</summary>
internal static class PngFile
{
    public static void Write(string path, int width, int height, byte[] rgba) =>
        File.WriteAllBytes(path, Encode(width, height, rgba));

    public static byte[] Encode(int width, int height, byte[] rgba)
    {
        using var raw = new MemoryStream();
        // The zlib stream must be disposed before raw is read, since that writes out its last data
        // and trailer; leaveOpen keeps raw usable.
        using (var zlib = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                // PNG wants a filter type in front of each row; 0 means the bytes are unfiltered.
                zlib.WriteByte(0);
                zlib.Write(rgba, y * width * 4, width * 4);
            }
        }

        using var file = new MemoryStream();
        file.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // 8 bits per channel and colour type 6, RGBA. The last three bytes stay 0: standard
        // compression and filtering, no interlacing.
        header[8] = 8;
        header[9] = 6;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", raw.ToArray());
        Chunk(file, "IEND", Array.Empty<byte>());
        return file.ToArray();
    }

    /// <summary>Rows bottom-up (as the GPU reads them) turned top row first.</summary>
    public static byte[] TopRowFirst(byte[] bottomUp, int width, int height)
    {
        var rows = new byte[bottomUp.Length];
        int stride = width * 4;
        for (int y = 0; y < height; y++) Array.Copy(bottomUp, (height - 1 - y) * stride, rows, y * stride, stride);
        return rows;
    }

    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, data.Length);
        file.Write(length);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        // The checksum covers type and data but not the length.
        var crc = new Crc32();
        crc.Append(typeBytes);
        crc.Append(data);
        var sum = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(sum, crc.GetCurrentHashAsUInt32());
        file.Write(sum);
    }
}
