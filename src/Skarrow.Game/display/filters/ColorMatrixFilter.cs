namespace vuz;

/// <summary>
/// A 4×5 colour matrix, row by row: each of red, green, blue and alpha becomes the sum of the four
/// input channels (0..255, straight colour) times the row's first four entries plus its fifth entry.
/// </summary>
public class ColorMatrixFilter : BitmapFilter
{
    /// <summary>Twenty entries. Changing them in place is not noticed by a display object's filter cache; assign a new filter instead.</summary>
    public double[] matrix;

    /// <summary>Without a matrix the filter is the identity.</summary>
    public ColorMatrixFilter(double[]? matrix = null)
    {
        this.matrix = matrix ?? Identity();
    }

    public static double[] Identity()
    {
        var identity = new double[20];
        identity[0] = identity[6] = identity[12] = identity[18] = 1;
        return identity;
    }
}
