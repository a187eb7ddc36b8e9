using System.Numerics;

namespace vuz;

/// <summary>A leaf that draws one bitmap with its top-left corner at the origin.</summary>
public class Bitmap : DisplayObject
{
    public BitmapData? bitmapData;
    /// <summary>One of the <see cref="PixelSnapping"/> names.</summary>
    public string pixelSnapping;
    public bool smoothing;

    public Bitmap(BitmapData? bitmapData = null, string pixelSnapping = PixelSnapping.AUTO, bool smoothing = false)
    {
        this.bitmapData = bitmapData;
        this.pixelSnapping = pixelSnapping;
        this.smoothing = smoothing;
    }

    /// <summary>Null without bitmap data; a disposed bitmap has an empty area.</summary>
    public override Rectangle? ContentBounds()
    {
        if (bitmapData == null) return null;
        if (bitmapData.disposed) return new Rectangle(0, 0, 0, 0);
        return new Rectangle(0, 0, bitmapData.width, bitmapData.height);
    }

    public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend)
    {
        if (bitmapData == null || bitmapData.disposed) return;
        BitmapData.ColorTransformVectors(ct, out Vector4 mul, out Vector4 add);
        BitmapData.DrawBitmap(bitmapData, world, mul, add, blend);
    }
}
