namespace vuz;

/// <summary>
/// A blurred copy of the object's shape in one colour behind the object. The glow is always outer:
/// <see cref="inner"/> is kept but not applied. With <see cref="knockout"/> only the glow remains.
/// </summary>
public class GlowFilter : BitmapFilter
{
    /// <summary>0xRRGGBB.</summary>
    public int color;
    public double alpha;
    public double blurX;
    public double blurY;
    /// <summary>Multiplies the glow's opacity (saturating at opaque).</summary>
    public double strength;
    public int quality;
    public bool inner;
    public bool knockout;

    public GlowFilter(int color, double alpha, double blurX, double blurY, double strength, int quality, bool inner,
        bool knockout)
    {
        this.color = color;
        this.alpha = alpha;
        this.blurX = blurX;
        this.blurY = blurY;
        this.strength = strength;
        this.quality = quality;
        this.inner = inner;
        this.knockout = knockout;
    }
}
