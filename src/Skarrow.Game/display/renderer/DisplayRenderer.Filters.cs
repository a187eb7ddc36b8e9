using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;

namespace vuz;

// The filter cache: an object with filters is rendered with its subtree into a bitmap, filtered there,
// and drawn from that bitmap as one quad until something that shows in it changes.
public static partial class DisplayRenderer
{
    /// <summary>Filter buffers are limited to this many pixels a side.</summary>
    public const int MaxFilterBufferSide = 8192;

    /// <summary>
    /// Brings the filter caches of the visible tree under <paramref name="obj"/> up to date, a parent's
    /// before its children's. Hidden and fully transparent objects are skipped with their subtrees.
    /// </summary>
    public static void PrepareFilters(DisplayObject obj)
    {
        if (!obj.visible || obj.alpha <= 0)
        {
            return;
        }

        if (obj.filters is { Length: > 0 })
        {
            UpdateFilterCache(obj);
        }

        PrepareChildFilters(obj);
    }

    /// <summary><see cref="PrepareFilters"/> on each child of a container; nothing for other objects.</summary>
    public static void PrepareChildFilters(DisplayObject obj)
    {
        if (obj is DisplayObjectContainer container)
        {
            List<DisplayObject> children = container._children;
            for (int i = 0; i < children.Count; i++)
            {
                PrepareFilters(children[i]);
            }
        }
    }

    /// <summary>Re-renders and re-filters the object's cached image when its signature changed or it has none.</summary>
    public static void UpdateFilterCache(DisplayObject obj)
    {
        FilterCache cache = _filtered.GetOrCreateValue(obj);
        long signature = Signature(obj, true);
        if (cache.result != null && cache.signature == signature)
        {
            return;
        }

        // Until the new image stands, none is shown: a failed run is tried again next frame.
        cache.result = null;
        cache.result = ApplyOwnFilters(obj, ref cache.a, ref cache.b, out cache.bounds);
        cache.signature = signature;
    }

    /// <summary>
    /// A hash of everything the object's filtered image shows: for the root its class and its filters'
    /// parameters; for every descendant its class and placement; and for every object in the subtree
    /// its content. The root's own placement, alpha and colour transform are left out: they apply when
    /// the cached image is drawn.
    /// </summary>
    public static long Signature(DisplayObject obj, bool root)
    {
        long h = 17;
        h = Mix(h, ClassValue(obj));
        if (root)
        {
            BitmapFilter[]? filters = obj.filters;
            if (filters != null)
            {
                foreach (BitmapFilter filter in filters)
                {
                    h = MixFilter(h, filter);
                }
            }
        }
        else
        {
            h = Mix(h, obj.x);
            h = Mix(h, obj.y);
            h = Mix(h, obj.scaleX);
            h = Mix(h, obj.scaleY);
            h = Mix(h, obj.rotation);
            h = Mix(h, obj.alpha);
            h = Mix(h, obj.visible);
            // A descendant's colour, blend, scroll window and matrix show in the image as much as its position.
            h = MixColors(h, obj.colorTransformValue);
            h = Mix(h, obj.blendMode?.GetHashCode() ?? 0);
            h = MixRect(h, obj.scrollRect);
            h = MixMatrix(h, obj.matrixOverride);
        }

        switch (obj)
        {
            case Sprite sprite:
                h = Mix(h, sprite.graphics.version * 7919L + Identity(sprite.graphics));
                break;
            case Shape shape:
                h = Mix(h, shape.graphics.version * 7919L + Identity(shape.graphics));
                break;
            case Bitmap bitmap:
                h = Mix(h, bitmap.bitmapData == null ? 0 : bitmap.bitmapData.version * 7919L + Identity(bitmap.bitmapData));
                break;
            case TextField field:
                h = Mix(h, (field.text ?? "").GetHashCode());
                h = Mix(h, field.textColor);
                h = Mix(h, field.width);
                h = Mix(h, field.height);
                break;
            case DisplayObjectContainer:
                break;
            default:
                // Content this renderer cannot see into: rebuilt whenever the clock moves on.
                h = Mix(h, Environment.TickCount64);
                break;
        }

        if (obj is MovieClip clip)
        {
            h = Mix(h, clip.currentFrame);
        }

        if (obj is DisplayObjectContainer container)
        {
            List<DisplayObject> children = container._children;
            h = Mix(h, children.Count);
            for (int i = 0; i < children.Count; i++)
            {
                h = Mix(h, Signature(children[i], false));
            }
        }

        return h;
    }

    /// <summary>
    /// Renders the object with its subtree into <paramref name="a"/> and runs its filters in order
    /// between the two buffers, which are (re)made at the filtered size. Returns the buffer holding
    /// the result, or null when the object has no area; <paramref name="bounds"/> is where the result's
    /// corner lies in the object's space (whole pixels) and its size.
    /// </summary>
    public static BitmapData? ApplyOwnFilters(DisplayObject obj, ref BitmapData? a, ref BitmapData? b, out Rectangle? bounds)
    {
        ArgumentNullException.ThrowIfNull(obj);
        bounds = null;
        // The bounds in the object's own space: its local bounds, without a round trip through the
        // matrices up to the stage and back, whose rounding could move the floored corner by a pixel.
        Rectangle? local = obj.LocalBounds();
        if (local == null || !(local.width > 0) || !(local.height > 0))
        {
            return null;
        }

        BitmapFilter[] filters = obj.filters ?? Array.Empty<BitmapFilter>();
        Rectangle grown = local.clone();
        foreach (BitmapFilter filter in filters)
        {
            grown = Filters.FilterRect(grown, filter);
        }

        int width = BufferSide(grown.width), height = BufferSide(grown.height);
        grown.x = Math.Floor(grown.x);
        grown.y = Math.Floor(grown.y);
        bounds = grown;

        if (a == null || b == null || a.disposed || b.disposed || a.width != width || a.height != height)
        {
            a?.dispose();
            b?.dispose();
            a = new BitmapData(width, height, true, 0);
            b = new BitmapData(width, height, true, 0);
        }

        var area = new Rectangle(0, 0, width, height);
        a.fillRect(area, 0);
        _drawingFiltered++;
        try
        {
            // While this runs the object draws unfiltered; filtered descendants draw from their caches.
            a.draw(obj, new Matrix(1, 0, 0, 1, -grown.x, -grown.y));
        }
        finally
        {
            _drawingFiltered--;
        }

        BitmapData src = a, dst = b;
        var origin = new Point(0, 0);
        foreach (BitmapFilter filter in filters)
        {
            dst.fillRect(area, 0);
            dst.applyFilter(src, area, origin, filter);
            (src, dst) = (dst, src);
        }

        Gpu.ExecuteOffscreen();
        return src;
    }

    /// <summary>Whether drawing the object must apply its own filters: it has some, and no filtered object is being drawn into its cache.</summary>
    public static bool HasOwnFilters(DisplayObject obj) => _drawingFiltered <= 0 && obj.filters is { Length: > 0 };

    /// <summary>The object rendered with its filters into a new bitmap that the caller owns (null when it has no area), and where that bitmap's corner lies in the object's space.</summary>
    public static BitmapData? RenderFiltered(DisplayObject obj, out Rectangle? bounds)
    {
        BitmapData? a = null, b = null;
        BitmapData? result;
        try
        {
            result = ApplyOwnFilters(obj, ref a, ref b, out bounds);
        }
        catch
        {
            a?.dispose();
            b?.dispose();
            throw;
        }

        if (a != result)
        {
            a?.dispose();
        }

        if (b != result)
        {
            b?.dispose();
        }

        return result;
    }

    /// <summary>The cache entry of an object, if it has one (tests and tools).</summary>
    internal static FilterCache? CacheOf(DisplayObject obj) => _filtered.TryGetValue(obj, out FilterCache? cache) ? cache : null;

    private static int BufferSide(double size) =>
        double.IsNaN(size) ? 1 : (int)Math.Clamp(Math.Ceiling(size), 1, MaxFilterBufferSide);

    private static long MixFilter(long h, BitmapFilter? filter)
    {
        if (filter == null)
        {
            return Mix(h, 0);
        }

        h = Mix(h, ClassValue(filter));
        switch (filter)
        {
            case GlowFilter glow:
                h = Mix(h, glow.color);
                h = Mix(h, glow.alpha);
                h = Mix(h, glow.blurX);
                h = Mix(h, glow.blurY);
                h = Mix(h, glow.strength);
                h = Mix(h, glow.quality);
                h = Mix(h, glow.inner);
                return Mix(h, glow.knockout);
            case DropShadowFilter shadow:
                h = Mix(h, shadow.distance);
                h = Mix(h, shadow.angle);
                h = Mix(h, shadow.color);
                h = Mix(h, shadow.alpha);
                h = Mix(h, shadow.blurX);
                h = Mix(h, shadow.blurY);
                h = Mix(h, shadow.strength);
                h = Mix(h, shadow.quality);
                h = Mix(h, shadow.inner);
                h = Mix(h, shadow.knockout);
                return Mix(h, shadow.hideObject);
            case BlurFilter blur:
                h = Mix(h, blur.blurX);
                h = Mix(h, blur.blurY);
                return Mix(h, blur.quality);
            default:
                // A colour matrix changed in place is not noticed; a new filter object is.
                return Mix(h, Identity(filter));
        }
    }

    private static long MixColors(long h, ColorTransform ct)
    {
        h = Mix(h, ct.redMultiplier);
        h = Mix(h, ct.greenMultiplier);
        h = Mix(h, ct.blueMultiplier);
        h = Mix(h, ct.alphaMultiplier);
        h = Mix(h, ct.redOffset);
        h = Mix(h, ct.greenOffset);
        h = Mix(h, ct.blueOffset);
        return Mix(h, ct.alphaOffset);
    }

    private static long MixRect(long h, Rectangle? r)
    {
        if (r == null)
        {
            return Mix(h, 0);
        }

        h = Mix(h, 1);
        h = Mix(h, r.x);
        h = Mix(h, r.y);
        h = Mix(h, r.width);
        return Mix(h, r.height);
    }

    private static long MixMatrix(long h, Matrix? m)
    {
        if (m == null)
        {
            return Mix(h, 0);
        }

        h = Mix(h, 1);
        h = Mix(h, m.a);
        h = Mix(h, m.b);
        h = Mix(h, m.c);
        h = Mix(h, m.d);
        h = Mix(h, m.tx);
        return Mix(h, m.ty);
    }

    private static long Mix(long h, long v) => unchecked(h * 31 + v);

    private static long Mix(long h, double v) => Mix(h, BitConverter.DoubleToInt64Bits(v));

    private static long Mix(long h, bool v) => Mix(h, v ? 1L : 0L);

    /// <summary>A value per class, stable within a run.</summary>
    private static long ClassValue(object o) => RuntimeHelpers.GetHashCode(o.GetType());

    /// <summary>A value per object, stable for its lifetime.</summary>
    private static long Identity(object o) => RuntimeHelpers.GetHashCode(o);
}
