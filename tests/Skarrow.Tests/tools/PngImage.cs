/*
 * Decodes a PNG held in memory so that tests can look up the alpha of single pixels. The read
 * method walks the chunks, checks each CRC, takes the size from IHDR and gathers the IDAT data,
 * then inflates it and passes it to unfilter, which turns the filtered rows into plain RGBA bytes.
 * A wrong signature, CRC, pixel format, data size or filter number throws InvalidDataException.
 */
using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;

namespace Skarrow.Tests.tools;

/// <summary>
/// Reads the 8-bit RGBA PNG files the tool writes, with the runtime's own inflater, so the tool's
/// compressor is checked against an independent decoder.
/// </summary>
internal sealed class PngImage
{
    public readonly int width, height;
    /// <summary>
    /// Four bytes a pixel, row after row from the top, with the filter bytes already removed.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        this.width = width;
        this.height = height;
        _rgba = rgba;
    }

    /// <summary>
    /// In an image 10 wide, pixel (2, 1) has its alpha at (1 * 10 + 2) * 4 + 3 = 51.
    /// </summary>
    public byte alpha(int x, int y) => _rgba[(y * width + x) * 4 + 3];

    public static PngImage read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }))
            throw new InvalidDataException("not a PNG file");
        int width = 0, height = 0;
        // One zlib stream may be split over several IDAT chunks, so the parts are joined before
        // inflating.
        var compressed = new MemoryStream();
        for (int at = 8; at < file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            var crc = new System.IO.Hashing.Crc32();
            // The CRC covers the type and the data but not the length field.
            crc.Append(file.AsSpan(at + 4, length + 4));
            if (crc.GetCurrentHashAsUInt32() != BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length)))
                throw new InvalidDataException("bad CRC in " + type);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8 || data[9] != 6) throw new InvalidDataException("not 8-bit RGBA");
            }
            else if (type == "IDAT") compressed.Write(data);
            // Length, type and CRC take 4 bytes each: a 13-byte IHDR moves the position from 8 to
            // 33.
            at += 12 + length;
        }
        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        var raw = new MemoryStream();
        using (var inflater = new ZLibStream(compressed, CompressionMode.Decompress)) inflater.CopyTo(raw);
        return new PngImage(width, height, unfilter(raw.ToArray(), width, height));
    }

    private static byte[] unfilter(byte[] data, int width, int height)
    {
        int stride = width * 4;
        // Each row carries one filter byte before its pixels, so a 2 by 2 image needs (8 + 1) * 2
        // = 18 bytes.
        if (data.Length != (stride + 1) * height) throw new InvalidDataException("wrong amount of pixel data");
        var rgba = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            int filter = data[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // Neighbours come from the output already decoded, four bytes back for the same
                // channel, and count as 0 outside the image.
                int left = i >= 4 ? rgba[y * stride + i - 4] : 0;
                int up = y > 0 ? rgba[(y - 1) * stride + i] : 0;
                int upLeft = i >= 4 && y > 0 ? rgba[(y - 1) * stride + i - 4] : 0;
                int p = left + up - upLeft;
                // Takes the neighbour nearest to p, ties going to left, then up. Left 10, up 20
                // and upLeft 12 give p = 18, so up wins.
                int paeth = Math.Abs(p - left) <= Math.Abs(p - up) && Math.Abs(p - left) <= Math.Abs(p - upLeft) ? left
                    : Math.Abs(p - up) <= Math.Abs(p - upLeft) ? up : upLeft;
                int predicted = filter switch { 0 => 0, 1 => left, 2 => up, 3 => (left + up) >> 1, 4 => paeth, _ => throw new InvalidDataException("filter " + filter) };
                // The sum wraps at 256, as the filters require: 200 + 100 is stored as 44.
                rgba[y * stride + i] = (byte)(data[y * (stride + 1) + 1 + i] + predicted);
            }
        }
        return rgba;
    }
}
