using System;

namespace Skarrow.Tests.Support;

/// <summary>RGBA pixel buffers the tests read back from the GPU.</summary>
internal static class TestPixels
{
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
