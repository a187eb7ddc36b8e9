using System;

namespace Skarrow.Sandbox.Scenes;

/// <summary>Procedural RGBA images for the test scene, top row first, straight alpha.</summary>
internal static class SceneTextures
{
    /// <summary>
    /// A checker board with a red bar along the top and a green bar down the left, so that a flipped or
    /// mirrored draw shows at a glance.
    /// </summary>
    public static byte[] Marker(int size)
    {
        var pixels = new byte[size * size * 4];
        int cell = Math.Max(1, size / 8);
        int bar = Math.Max(2, size / 10);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                int i = (y * size + x) * 4;
                bool light = (x / cell + y / cell) % 2 == 0;
                byte shade = light ? (byte)230 : (byte)70;
                (byte r, byte g, byte b) = y < bar ? ((byte)230, (byte)40, (byte)40)
                    : x < bar ? ((byte)40, (byte)200, (byte)60)
                    : (shade, shade, (byte)Math.Min(255, shade + 20));
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }

    /// <summary>A soft round spot: opaque in the middle, fading to transparent at the edge.</summary>
    public static byte[] Spot(int size, byte r, byte g, byte b)
    {
        var pixels = new byte[size * size * 4];
        float centre = (size - 1) / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - centre) * (x - centre) + (y - centre) * (y - centre)) / centre;
                float alpha = Math.Clamp(1.6f * (1 - d), 0, 1);
                int i = (y * size + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255);
            }
        }

        return pixels;
    }

    /// <summary>Diagonal stripes in two colours.</summary>
    public static byte[] Stripes(int size)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                bool first = (x + y) / 8 % 2 == 0;
                int i = (y * size + x) * 4;
                pixels[i] = first ? (byte)250 : (byte)40;
                pixels[i + 1] = first ? (byte)190 : (byte)60;
                pixels[i + 2] = first ? (byte)40 : (byte)140;
                pixels[i + 3] = 255;
            }
        }

        return pixels;
    }
}
