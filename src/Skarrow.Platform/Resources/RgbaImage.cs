using System;

namespace Skarrow.Platform.Resources;

/// <summary>A decoded bitmap: 8-bit RGBA pixels, rows from the top, as stored in the file.</summary>
public sealed class RgbaImage
{
    public RgbaImage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "an image has a positive size");
        if (pixels.Length != (long)width * height * 4) throw new ArgumentException("expected width * height * 4 bytes", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }
}
