using System;
using System.Collections.Generic;
using System.Numerics;
using System.Runtime.CompilerServices;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// The two per-frame passes over the display tree. <see cref="EnterFrame"/> runs once per logic step:
/// it advances movie clips and sends "enterFrame" to every object in the stage's tree that listens.
/// <see cref="RenderStage"/> runs once per drawn frame between <c>Gpu.BeginFrame</c> and
/// <c>Gpu.EndFrame</c>: it walks the tree back to front, composing each object's matrix, colour
/// transform and blend with its parent's, clipping to scroll rectangles, and drawing objects with
/// filters from their cached filtered image. Main thread only.
/// </summary>
public static partial class DisplayRenderer
{
    private static readonly Matrix _identity = new(1, 0, 0, 1, 0, 0);
    private static readonly ColorTransform _noColor = new(1, 1, 1, 1, 0, 0, 0, 0);

    // Scratch per nesting depth, so that a walk allocates nothing; grown on demand, never shrunk.
    private static readonly List<Matrix> _matrices = new();
    private static readonly List<ColorTransform> _colors = new();
    private static readonly List<Matrix> _scrollMatrices = new();
    private static int _depth;

    // Where a cached filtered image is drawn: its corner's offset, then the object's world matrix.
    private static readonly Matrix _placed = new(1, 0, 0, 1, 0, 0);

    private static readonly ConditionalWeakTable<DisplayObject, FilterCache> _filtered = new();
    private static int _drawingFiltered;

    private static readonly List<DisplayObject> _enterFrame = new();
    private static readonly Event _enterFrameEvent = new(Event.ENTER_FRAME, false, false);

    /// <summary>
    /// The enter-frame pass. The whole tree is listed first (hidden and transparent objects too), so an
    /// object added by a listener gets its first "enterFrame" in the next pass and one removed by a
    /// listener still gets it in this one. A listener's error ends the pass and reaches the caller.
    /// </summary>
    public static void EnterFrame(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        _enterFrame.Clear();
        Collect(stage);
        try
        {
            for (int i = 0; i < _enterFrame.Count; i++)
            {
                DisplayObject obj = _enterFrame[i];
                if (obj is MovieClip clip)
                {
                    clip.AdvanceTimeline();
                }

                if (obj.hasEventListener(Event.ENTER_FRAME))
                {
                    _enterFrameEvent.target = obj;
                    _enterFrameEvent._stopped = false;
                    obj.dispatchEvent(_enterFrameEvent);
                }
            }
        }
        finally
        {
            // The list is kept for the next pass but lets go of the objects, so that it keeps none alive.
            _enterFrame.Clear();
        }
    }

    /// <summary>
    /// The drawing pass: brings filter caches up to date, makes the screen the target with the stage's
    /// size, draws the stage's children (not the stage's own placement or content) and flushes.
    /// </summary>
    public static void RenderStage(Stage stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        PrepareFilters(stage);
        Gpu.SetScreen(stage.stageWidth, stage.stageHeight);
        _identity.identity();
        SetIdentity(_noColor);
        List<DisplayObject> children = stage._children;
        for (int i = 0; i < children.Count; i++)
        {
            Render(children[i], _identity, _noColor, GpuBlend.Normal, null);
        }

        Gpu.FlushBatch();
    }

    /// <summary>Draws one object and its subtree under its parent's world matrix, colour transform, blend and clip; a hidden or fully transparent object is skipped with its subtree.</summary>
    public static void Render(DisplayObject obj, Matrix parent, ColorTransform parentCt, GpuBlend parentBlend, RectangleF? clip)
    {
        if (!obj.visible || obj.alpha <= 0)
        {
            return;
        }

        int d = _depth;
        _depth = d + 1;
        try
        {
            RenderAt(obj, parent, parentCt, parentBlend, clip, d);
        }
        finally
        {
            _depth = d;
        }
    }

    /// <summary>The object's own content, then its children in order, with the composed state.</summary>
    public static void RenderNode(DisplayObject obj, Matrix world, ColorTransform ct, GpuBlend blend, RectangleF? clip)
    {
        obj.RenderContent(world, ct, blend);
        if (obj is DisplayObjectContainer container)
        {
            List<DisplayObject> children = container._children;
            for (int i = 0; i < children.Count; i++)
            {
                Render(children[i], world, ct, blend, clip);
            }
        }
    }

    /// <summary>
    /// Draws the object's content and subtree into the renderer's current target through the matrix and
    /// colour transform (identity when null), without clip. The object's own placement, alpha,
    /// visibility, colour transform, scroll rectangle and filters are not applied; its children's are.
    /// </summary>
    public static void RenderInto(DisplayObject obj, Matrix? matrix, ColorTransform? ct, GpuBlend blend)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // The object stands at the walk's next depth, in that depth's scratch (a drawing into a bitmap
        // made during another walk nests below it), so that drawing a text into its picture allocates nothing.
        int d = _depth;
        GrowScratch(d);
        Matrix world = _matrices[d];
        if (matrix != null)
        {
            world.copyFrom(matrix);
        }
        else
        {
            world.identity();
        }

        ColorTransform colors = _colors[d];
        if (ct != null)
        {
            CopyColors(ct, colors);
        }
        else
        {
            SetIdentity(colors);
        }

        _depth = d + 1;
        try
        {
            RenderNode(obj, world, colors, blend, null);
        }
        finally
        {
            _depth = d;
        }
    }

    /// <summary>The axis-aligned bounds of the rectangle (0, 0, w, h) under the matrix.</summary>
    public static RectangleF TransformRect(Matrix m, double w, double h)
    {
        double x0 = m.tx, y0 = m.ty;
        double x1 = m.tx + m.a * w, y1 = m.ty + m.b * w;
        double x2 = m.tx + m.a * w + m.c * h, y2 = m.ty + m.b * w + m.d * h;
        double x3 = m.tx + m.c * h, y3 = m.ty + m.d * h;
        double left = Math.Min(Math.Min(x0, x1), Math.Min(x2, x3));
        double right = Math.Max(Math.Max(x0, x1), Math.Max(x2, x3));
        double top = Math.Min(Math.Min(y0, y1), Math.Min(y2, y3));
        double bottom = Math.Max(Math.Max(y0, y1), Math.Max(y2, y3));
        return new RectangleF((float)left, (float)top, (float)(right - left), (float)(bottom - top));
    }

    /// <summary>The overlap of two rectangles; an empty overlap has width or height 0, never less.</summary>
    public static RectangleF Intersect(RectangleF r1, RectangleF r2)
    {
        float left = Math.Max(r1.X, r2.X);
        float top = Math.Max(r1.Y, r2.Y);
        float width = Math.Max(0, Math.Min(r1.X + r1.Width, r2.X + r2.Width) - left);
        float height = Math.Max(0, Math.Min(r1.Y + r1.Height, r2.Y + r2.Height) - top);
        return new RectangleF(left, top, width, height);
    }

    private static void Collect(DisplayObject obj)
    {
        _enterFrame.Add(obj);
        if (obj is DisplayObjectContainer container)
        {
            List<DisplayObject> children = container._children;
            for (int i = 0; i < children.Count; i++)
            {
                Collect(children[i]);
            }
        }
    }

    private static void RenderAt(DisplayObject obj, Matrix parent, ColorTransform parentCt, GpuBlend parentBlend, RectangleF? clip, int d)
    {
        GrowScratch(d);

        // The object's local transform first, then its parent's world transform. An object that is only
        // moved (most containers and many sprites) takes its parent's linear part as it stands.
        Matrix world = _matrices[d];
        if (obj.IsOnlyMoved)
        {
            double x = obj.x, y = obj.y;
            world.setTo(parent.a, parent.b, parent.c, parent.d, parent.a * x + parent.c * y + parent.tx, parent.b * x + parent.d * y + parent.ty);
        }
        else
        {
            obj.LocalMatrixInto(world);
            world.concat(parent);
        }

        // The parent's colour transform applies first, then the object's own with its alpha; an object
        // that changes no colour draws with its parent's (read only below it).
        ColorTransform ct = parentCt;
        if (obj.alpha != 1 || !IsIdentity(obj.colorTransformValue))
        {
            ct = _colors[d];
            CopyColors(obj.colorTransformValue, ct);
            ct.alphaMultiplier *= obj.alpha;
            ct.concat(parentCt);
        }

        // "normal" inherits; any other name is its own blend (an unsupported one draws as Normal).
        string? mode = obj.blendMode;
        GpuBlend blend = mode == null || mode == BlendMode.NORMAL ? parentBlend : BlendMode.ToGpu(mode);

        RectangleF? innerClip = clip;
        Rectangle? scroll = obj.scrollRect;
        if (scroll != null)
        {
            // The window sits at the object's position with the scroll rectangle's size; the content
            // inside is shifted by the scroll offset through the local matrix. A rotated window clips to
            // its axis-aligned bounds.
            Matrix m = _scrollMatrices[d];
            m.setTo(obj.scaleX, 0, 0, obj.scaleY, 0, 0);
            if (obj.rotation != 0)
            {
                m.rotate(obj.rotation * Math.PI / 180);
            }

            m.translate(obj.x, obj.y);
            m.concat(parent);
            RectangleF window = TransformRect(m, scroll.width, scroll.height);
            innerClip = clip is { } outer ? Intersect(window, outer) : window;
            Gpu.SetClip(innerClip);
        }

        if (obj.filters is { Length: > 0 } && _filtered.TryGetValue(obj, out FilterCache? cache)
            && cache.result is { } result && cache.bounds is { } bounds)
        {
            _placed.setTo(1, 0, 0, 1, bounds.x, bounds.y);
            _placed.concat(world);
            BitmapData.ColorTransformVectors(ct, out Vector4 mul, out Vector4 add);
            BitmapData.DrawBitmap(result, _placed, mul, add, blend);
        }
        else
        {
            RenderNode(obj, world, ct, blend, innerClip);
        }

        if (scroll != null)
        {
            Gpu.SetClip(clip);
        }
    }

    private static void GrowScratch(int depth)
    {
        while (_matrices.Count <= depth)
        {
            _matrices.Add(new Matrix(1, 0, 0, 1, 0, 0));
            _colors.Add(new ColorTransform(1, 1, 1, 1, 0, 0, 0, 0));
            _scrollMatrices.Add(new Matrix(1, 0, 0, 1, 0, 0));
        }
    }

    private static bool IsIdentity(ColorTransform ct) =>
        ct.redMultiplier == 1 && ct.greenMultiplier == 1 && ct.blueMultiplier == 1 && ct.alphaMultiplier == 1 && !ct.hasOffsets;

    private static void CopyColors(ColorTransform from, ColorTransform to)
    {
        to.redMultiplier = from.redMultiplier;
        to.greenMultiplier = from.greenMultiplier;
        to.blueMultiplier = from.blueMultiplier;
        to.alphaMultiplier = from.alphaMultiplier;
        to.redOffset = from.redOffset;
        to.greenOffset = from.greenOffset;
        to.blueOffset = from.blueOffset;
        to.alphaOffset = from.alphaOffset;
    }

    private static void SetIdentity(ColorTransform ct)
    {
        ct.redMultiplier = ct.greenMultiplier = ct.blueMultiplier = ct.alphaMultiplier = 1;
        ct.redOffset = ct.greenOffset = ct.blueOffset = ct.alphaOffset = 0;
    }
}
