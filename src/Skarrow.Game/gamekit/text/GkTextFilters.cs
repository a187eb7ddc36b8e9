using vuz;

namespace gamekit;

/// <summary>The filters of a text's picture at the picture's resolution: their distances and blurs are in scene units.</summary>
static class GkTextFilters
{
    /// <summary><paramref name="filter"/> as it acts on a picture of <paramref name="resolution"/> texels per scene unit; the filter itself at 1.</summary>
    public static BitmapFilter scaled(BitmapFilter filter, double resolution)
    {
        if (resolution == 1)
            return filter;
        // A colour matrix has no size and is left as it is.
        BitmapFilter copy = filter.clone();
        switch (copy)
        {
            case DropShadowFilter shadow:
                shadow.distance *= resolution;
                shadow.blurX *= resolution;
                shadow.blurY *= resolution;
                break;
            case GlowFilter glow:
                glow.blurX *= resolution;
                glow.blurY *= resolution;
                break;
            case BlurFilter blur:
                blur.blurX *= resolution;
                blur.blurY *= resolution;
                break;
        }
        return copy;
    }
}
