namespace vuz;

/// <summary>
/// A blurred copy of the object's shape in one colour, moved by <see cref="distance"/> pixels in the
/// direction <see cref="angle"/> (degrees), under the object. <see cref="inner"/> is kept but not
/// applied; <see cref="hideObject"/> and <see cref="knockout"/> leave the shadow alone.
/// </summary>
public class DropShadowFilter : BitmapFilter
{
    public double distance;
    public double angle;
    /// <summary>0xRRGGBB.</summary>
    public int color;
    public double alpha;
    public double blurX;
    public double blurY;
    public double strength;
    public int quality;
    public bool inner;
    public bool knockout;
    public bool hideObject;

    public DropShadowFilter(double distance, double angle, int color, double alpha, double blurX, double blurY,
        double strength, int quality, bool inner, bool knockout, bool hideObject)
    {
        this.distance = distance;
        this.angle = angle;
        this.color = color;
        this.alpha = alpha;
        this.blurX = blurX;
        this.blurY = blurY;
        this.strength = strength;
        this.quality = quality;
        this.inner = inner;
        this.knockout = knockout;
        this.hideObject = hideObject;
    }
}
