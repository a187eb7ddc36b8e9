namespace Skarrow.Platform.Graphics;

/// <summary>Pixel buffers for textures made in code, top row first, straight alpha.</summary>
public static class GpuPixels
{
    /// <summary>Every pixel one RGBA colour.</summary>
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
}
