using System;

namespace vuz;

/// <summary>
/// What bitmap drawing needs of the display renderer and the filters: drawing a display object into
/// the current target, the filtered render of an object with filters of its own, and the filter
/// passes. Until those are built these draw nothing and report no filters; the display renderer and
/// the filters set them.
/// </summary>
public static class BitmapRenderHooks
{
    /// <summary>Renders the object (the first out value is the placement of the result in the object's space).</summary>
    public delegate BitmapData? RenderFilteredFn(DisplayObject obj, out Rectangle? bounds);

    /// <summary>Draws a display object with its subtree into the renderer's current target.</summary>
    public static Action<DisplayObject, Matrix?, ColorTransform?, GpuBlend> RenderInto = (_, _, _, _) => { };

    /// <summary>Whether the object carries filters of its own that drawing it must apply.</summary>
    public static Func<DisplayObject, bool> HasOwnFilters = _ => false;

    /// <summary>The object rendered with its filters into a new bitmap the caller owns, or null.</summary>
    public static RenderFilteredFn RenderFiltered = NoFilteredRender;

    /// <summary>Filters (src, srcRect) into dst at destPoint; dst is the current target.</summary>
    public static Action<BitmapData, Rectangle, BitmapData, Point, BitmapFilter> ApplyFilter = (_, _, _, _, _) => { };

    /// <summary>
    /// Writes at destPoint of dst the colour of dstCopy there with the alpha of (src, srcRect);
    /// arguments: dstCopy, src, srcRect, dst, destPoint, sourceChannel.
    /// </summary>
    public static Action<BitmapData, BitmapData, Rectangle, BitmapData, Point, int> CopyAlpha = (_, _, _, _, _, _) => { };

    /// <summary>The rectangle a filter's output of r needs.</summary>
    public static Func<Rectangle, BitmapFilter?, Rectangle> FilterRect = (r, _) => r.clone();

    private static BitmapData? NoFilteredRender(DisplayObject obj, out Rectangle? bounds)
    {
        bounds = null;
        return null;
    }
}
