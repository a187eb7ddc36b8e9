namespace vuz;

/// <summary>A colour change per channel: a value v (0..255) becomes v·multiplier + offset.</summary>
public class ColorTransform
{
    public double redMultiplier;
    public double greenMultiplier;
    public double blueMultiplier;
    public double alphaMultiplier;
    public double redOffset;
    public double greenOffset;
    public double blueOffset;
    public double alphaOffset;

    public ColorTransform(double redMultiplier, double greenMultiplier, double blueMultiplier, double alphaMultiplier,
        double redOffset, double greenOffset, double blueOffset, double alphaOffset)
    {
        this.redMultiplier = redMultiplier;
        this.greenMultiplier = greenMultiplier;
        this.blueMultiplier = blueMultiplier;
        this.alphaMultiplier = alphaMultiplier;
        this.redOffset = redOffset;
        this.greenOffset = greenOffset;
        this.blueOffset = blueOffset;
        this.alphaOffset = alphaOffset;
    }

    public ColorTransform clone() => new ColorTransform(redMultiplier, greenMultiplier, blueMultiplier, alphaMultiplier,
        redOffset, greenOffset, blueOffset, alphaOffset);

    public bool hasOffsets => redOffset != 0 || greenOffset != 0 || blueOffset != 0 || alphaOffset != 0;

    /// <summary>Becomes the transform that applies <paramref name="second"/> first and then this one.</summary>
    public void concat(ColorTransform second)
    {
        redOffset += second.redOffset * redMultiplier;
        greenOffset += second.greenOffset * greenMultiplier;
        blueOffset += second.blueOffset * blueMultiplier;
        alphaOffset += second.alphaOffset * alphaMultiplier;
        redMultiplier *= second.redMultiplier;
        greenMultiplier *= second.greenMultiplier;
        blueMultiplier *= second.blueMultiplier;
        alphaMultiplier *= second.alphaMultiplier;
    }

    /// <summary>
    /// The solid RGB colour 0xRRGGBB this transform paints. Writing it zeroes the colour multipliers and
    /// puts the colour into the offsets; alpha is left alone.
    /// </summary>
    public int color
    {
        get => ((int)redOffset << 16) | ((int)greenOffset << 8) | (int)blueOffset;
        set
        {
            redMultiplier = 0;
            greenMultiplier = 0;
            blueMultiplier = 0;
            redOffset = (value >> 16) & 0xFF;
            greenOffset = (value >> 8) & 0xFF;
            blueOffset = value & 0xFF;
        }
    }
}
