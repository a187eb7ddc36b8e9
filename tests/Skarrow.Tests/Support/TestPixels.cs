using System;
namespace Skarrow.Tests.Support;

/// <summary>RGBA pixel buffers for textures the tests make, top row first, straight alpha.</summary>
internal static class TestPixels
{
    /// <summary>Every pixel one colour.</summary>
    public static byte[] Solid(int width, int height, byte r, byte g, byte b, byte a)
    {
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }

        return pixels;
    }

    /// <summary>Rows bottom-up (as the GPU reads them back) turned top row first.</summary>
    public static byte[] TopRowFirst(byte[] bottomUp, int width, int height)
    {
        var rows = new byte[bottomUp.Length];
        int stride = width * 4;
        for (int y = 0; y < height; y++)
        {
            Array.Copy(bottomUp, (height - 1 - y) * stride, rows, y * stride, stride);
        }

        return rows;
    }
}
