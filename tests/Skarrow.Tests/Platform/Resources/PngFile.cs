using System;
using Raylib_cs;

namespace Skarrow.Tests.Platform.Resources;

/// <summary>Encodes small PNG files for decoding tests.</summary>
public static unsafe class PngFile
{
    /// <summary>A PNG without an alpha channel, pixels given as RGB triples row by row from the top.</summary>
    public static byte[] Rgb(int width, int height, byte[] rgb)
    {
        fixed (byte* pixels = rgb)
        fixed (byte* extension = ".png\0"u8)
        {
            var image = new Image { Data = pixels, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
            int size;
            byte* png = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
            try
            {
                return new ReadOnlySpan<byte>(png, size).ToArray();
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
    }
}
