/*
 * Decodes image bytes through raylib into a managed RGBA array, returning null for empty or
 * undecodable data and freeing the native image on every path.
 */
using System;
using Raylib_cs;

namespace Skarrow.Platform.Resources;

/// <summary>PNG, JPEG and the other formats raylib reads; works without a window.</summary>
public sealed unsafe class RaylibImageDecoder : IImageDecoder
{
    public RgbaImage? Decode(byte[] data, string extension)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(extension);
        if (data.Length == 0) return null;

        Image image = Raylib.LoadImageFromMemory(extension.ToLowerInvariant(), data);
        try
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0) return null;
            if (image.Format != PixelFormat.UncompressedR8G8B8A8)
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            // The conversion can leave the format unchanged, so it is checked again before
            // assuming four bytes per pixel.
            if (image.Format != PixelFormat.UncompressedR8G8B8A8) return null;

            // The long product keeps a huge size from wrapping to a small array length.
            var pixels = new byte[(long)image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new RgbaImage(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
