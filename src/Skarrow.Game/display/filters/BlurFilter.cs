namespace vuz;

/// <summary>A box blur of blurX × blurY pixels, repeated <see cref="quality"/> times (which rounds it towards a Gaussian).</summary>
public class BlurFilter : BitmapFilter
{
    public double blurX;
    public double blurY;
    public int quality;

    public BlurFilter(double blurX, double blurY, int quality)
    {
        this.blurX = blurX;
        this.blurY = blurY;
        this.quality = quality;
    }
}
