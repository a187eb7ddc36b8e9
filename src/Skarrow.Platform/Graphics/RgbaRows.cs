using System;

namespace Skarrow.Platform.Graphics;

/// <summary>Row order changes between images stored top row first and GPU storage with the bottom row first.</summary>
internal static class RgbaRows
{
    public static void CheckSize(int width, int height, int length, string what)
    {
        if (width < 1 || height < 1)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"{what} needs a size of at least 1x1, not {width}x{height}");
        }

        if ((long)width * height * 4 != length)
        {
            throw new ArgumentException($"{what} of {width}x{height} needs {(long)width * height * 4} RGBA bytes, not {length}");
        }
    }

    /// <summary>Copies <paramref name="source"/> into <paramref name="destination"/> with the rows in reverse order.</summary>
    public static void Flip(ReadOnlySpan<byte> source, Span<byte> destination, int width, int height)
    {
        int stride = width * 4;
        for (int row = 0; row < height; row++)
        {
            source.Slice(row * stride, stride).CopyTo(destination.Slice((height - 1 - row) * stride, stride));
        }
    }
}
