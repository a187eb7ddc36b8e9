/*
 * Blurs a row-major grid of numbers in place by running box averages along rows and then columns,
 * three times over. Samples beyond the edge count as zero while the divisor stays the full window,
 * so values fade towards the borders.
 */
namespace Skarrow.Assets.gfx;

/// <summary>A soft blur from three box passes each way (close to a Gaussian), in plain arithmetic.</summary>
public static class Blur
{
    public static void box3(double[] values, int width, int height, int radius)
    {
        // Each pass goes values to scratch to values, so the result ends in the caller's array and
        // no sum reads a cell already blurred in that direction.
        var scratch = new double[values.Length];
        for (int pass = 0; pass < 3; pass++)
        {
            boxRows(values, scratch, width, height, radius);
            boxColumns(scratch, values, width, height, radius);
        }
    }

    private static void boxRows(double[] from, double[] to, int width, int height, int radius)
    {
        double scale = 1.0 / (2 * radius + 1);
        for (int y = 0; y < height; y++)
        {
            int row = y * width;
            for (int x = 0; x < width; x++)
            {
                double sum = 0;
                for (int k = -radius; k <= radius; k++)
                {
                    int sx = x + k;
                    if (sx >= 0 && sx < width) sum += from[row + sx];
                }
                // With radius 1 and a row of ones, x = 0 sums two samples and gives 2/3.
                to[row + x] = sum * scale;
            }
        }
    }

    private static void boxColumns(double[] from, double[] to, int width, int height, int radius)
    {
        double scale = 1.0 / (2 * radius + 1);
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
            {
                double sum = 0;
                for (int k = -radius; k <= radius; k++)
                {
                    int sy = y + k;
                    if (sy >= 0 && sy < height) sum += from[sy * width + x];
                }
                to[y * width + x] = sum * scale;
            }
        }
    }
}
