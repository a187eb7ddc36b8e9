/*
 * Spreads colour outwards from the visible pixels of a row-major RGBA buffer, in place, by one
 * pixel in all eight directions per pass. Pixels further away than the number of passes keep the
 * colour they had.
 */
namespace Skarrow.Assets.gfx;

/// <summary>
/// Gives fully transparent pixels the average colour of their non-transparent neighbours, one ring
/// per pass. The alpha stays 0, so nothing changes on screen except at filtered edges.
/// </summary>
public static class ColorBleed
{
    public static void apply(byte[] rgba, int width, int height, int passes)
    {
        var known = new bool[width * height];
        for (int i = 0; i < known.Length; i++) known[i] = rgba[i * 4 + 3] != 0;
        for (int pass = 0; pass < passes; pass++)
        {
            // Newly filled pixels are marked in a copy, so they become sources in the next pass.
            // Marking them in known would let colour run right and down across the picture within
            // a single pass.
            var next = (bool[])known.Clone();
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int i = y * width + x;
                    if (known[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (int ny = y - 1; ny <= y + 1; ny++)
                    {
                        for (int nx = x - 1; nx <= x + 1; nx++)
                        {
                            if (nx < 0 || ny < 0 || nx >= width || ny >= height) continue;
                            int j = ny * width + nx;
                            if (!known[j]) continue;
                            r += rgba[j * 4];
                            g += rgba[j * 4 + 1];
                            b += rgba[j * 4 + 2];
                            n++;
                        }
                    }
                    if (n == 0) continue;
                    // Adding n / 2 rounds to nearest: a sum of 5 over 2 neighbours gives (5 + 1) /
                    // 2 = 3.
                    rgba[i * 4] = (byte)((r + n / 2) / n);
                    rgba[i * 4 + 1] = (byte)((g + n / 2) / n);
                    rgba[i * 4 + 2] = (byte)((b + n / 2) / n);
                    next[i] = true;
                }
            }
            known = next;
        }
    }
}
