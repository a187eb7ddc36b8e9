using System;
using System.Numerics;
using Skarrow.Platform.Graphics;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

// Drawing into a bitmap and drawing a bitmap somewhere. Every operation that writes starts with
// BeginDraw and then hands quads to the batching renderer; nothing is read back to the CPU.
public partial class BitmapData
{
    private static IDisplayObjectRenderer? _displayRenderer;

    /// <summary>Draws display objects into bitmaps: the display renderer, which the game's services installed.</summary>
    public static IDisplayObjectRenderer displayRenderer =>
        _displayRenderer ?? throw new ServicesNotInstalledException("BitmapData.displayRenderer");

    internal static void InstallDisplayRenderer(IDisplayObjectRenderer? installed) => _displayRenderer = installed;

    /// <summary>Replaces the pixels of <paramref name="r"/> by an ARGB colour, alpha included (alpha 255 on an opaque bitmap).</summary>
    public void fillRect(Rectangle r, uint color)
    {
        ArgumentNullException.ThrowIfNull(r);
        BeginDraw();
        if (!transparent) color |= 0xFF000000;
        // The renderer's multiplier is a straight colour; the program premultiplies it.
        float x0 = (float)r.x, y0 = (float)r.y, x1 = (float)(r.x + r.width), y1 = (float)(r.y + r.height);
        Gpu.Quad(Gpu.White, SrcKind.Straight, GpuBlend.Copy,
            new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
            0, 0, 1, 1, ToStraightColor(color), Vector4.Zero);
    }

    /// <summary>Fills the whole bitmap; the point is not used.</summary>
    public void floodFill(int x, int y, uint color) => fillRect(rect, color);

    /// <summary>
    /// Copies a rectangle of <paramref name="source"/> (this bitmap included) so that its top-left
    /// corner lands on <paramref name="destPoint"/>. The rectangle is clipped to the source only at its
    /// top and left, so a negative origin keeps the copy aligned with destPoint and shortens it instead.
    /// Without <paramref name="mergeAlpha"/> the destination pixels are replaced, transparent ones
    /// included. The alpha bitmap arguments are not supported and ignored.
    /// </summary>
    public void copyPixels(BitmapData source, Rectangle sourceRect, Point destPoint, BitmapData? alphaBitmapData = null,
        Point? alphaPoint = null, bool mergeAlpha = false)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(sourceRect);
        ArgumentNullException.ThrowIfNull(destPoint);
        BitmapData src = source == this ? clone() : source;
        try
        {
            BeginDraw();
            double sx = Math.Max(0, sourceRect.x), sy = Math.Max(0, sourceRect.y);
            double w = Math.Min(sourceRect.width, src.width - sx), h = Math.Min(sourceRect.height, src.height - sy);
            GpuTexture? tex = src.texture;
            if (!(w > 0) || !(h > 0) || tex == null) return;

            float ox = (float)(destPoint.x - sourceRect.x), oy = (float)(destPoint.y - sourceRect.y);
            var quads = new QuadState(tex, src.srcKind, mergeAlpha ? GpuBlend.Normal : GpuBlend.Copy,
                src.Tinted(Vector4.One), Vector4.Zero, new Matrix(1, 0, 0, 1, ox, oy));
            src.ForEachPart(sx, sy, w, h, ref quads, QuadState.DrawPart);
        }
        finally
        {
            if (src != source) src.dispose();
        }
    }

    /// <summary>
    /// Draws bitmap <paramref name="b"/> into the renderer's current target through the matrix (identity
    /// when null), with the colour multiplier (times the bitmap's tint), offset and blend. Bitmap display
    /// objects and the display renderer draw bitmaps this way too.
    /// </summary>
    public static void DrawBitmap(BitmapData b, Matrix? m, Vector4 mul, Vector4 add, GpuBlend blend)
    {
        ArgumentNullException.ThrowIfNull(b);
        GpuTexture? tex = b.texture;
        if (tex == null) return;
        var quads = new QuadState(tex, b.srcKind, blend, b.Tinted(mul), add, m);
        if (b.hasCells)
        {
            b.ForEachPart(0, 0, b.width, b.height, ref quads, QuadState.DrawPart);
            return;
        }

        // One piece: the quad goes straight out, as the part walk would send it.
        b.GetUV(0, 0, b.width, b.height, out float u0, out float v0, out float u1, out float v1);
        QuadState.DrawPart(ref quads, new RectangleF(0, 0, b.width, b.height), u0, v0, u1, v1);
    }

    /// <summary>
    /// Renders a bitmap or a display object (with its subtree) into this bitmap through the matrix,
    /// colour transform, blend mode and clip rectangle. A display object with filters of its own is drawn
    /// filtered. Smoothing is always on.
    /// </summary>
    public void draw(IBitmapDrawable? source, Matrix? matrix = null, ColorTransform? colorTransform = null,
        string? blendMode = null, Rectangle? clipRect = null, bool smoothing = false)
    {
        if (source == null) return;

        if (source is DisplayObject filtered && displayRenderer.HasOwnFilters(filtered))
        {
            BitmapData? result = displayRenderer.RenderFiltered(filtered, out Rectangle? bounds);
            if (result == null) return;
            try
            {
                var placed = new Matrix(1, 0, 0, 1, bounds?.x ?? 0, bounds?.y ?? 0);
                if (matrix != null) placed.concat(matrix);
                draw(result, placed, colorTransform, blendMode, clipRect, smoothing);
            }
            finally
            {
                result.dispose();
            }
            return;
        }

        BitmapData? bitmap = source as BitmapData;
        BitmapData? copy = bitmap == this ? clone() : null;
        try
        {
            BeginDraw();
            if (clipRect != null) Gpu.SetClip(new RectangleF((float)clipRect.x, (float)clipRect.y, (float)clipRect.width, (float)clipRect.height));
            GpuBlend blend = BlendMode.ToGpu(blendMode);
            if (bitmap != null)
            {
                ColorTransformVectors(colorTransform, out Vector4 mul, out Vector4 add);
                DrawBitmap(copy ?? bitmap, matrix, mul, add, blend);
            }
            else if (source is DisplayObject obj)
            {
                displayRenderer.RenderInto(obj, matrix, colorTransform, blend);
            }
            if (clipRect != null) Gpu.SetClip(null);
        }
        finally
        {
            copy?.dispose();
        }
    }

    /// <summary>Recolours the pixels of <paramref name="r"/> in place.</summary>
    public void colorTransform(Rectangle r, ColorTransform ct)
    {
        ArgumentNullException.ThrowIfNull(r);
        ArgumentNullException.ThrowIfNull(ct);
        BitmapData old = clone();
        try
        {
            BeginDraw();
            GpuTexture? tex = old.texture;
            if (tex == null) return;
            ColorTransformVectors(ct, out Vector4 mul, out Vector4 add);
            old.GetUV(r.x, r.y, r.width, r.height, out float u0, out float v0, out float u1, out float v1);
            float x0 = (float)r.x, y0 = (float)r.y, x1 = (float)(r.x + r.width), y1 = (float)(r.y + r.height);
            Gpu.Quad(tex, old.srcKind, GpuBlend.Copy,
                new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
                u0, v0, u1, v1, old.Tinted(mul), add);
        }
        finally
        {
            old.dispose();
        }
    }

    /// <summary>
    /// Multiplies the colour channels of the whole bitmap. A view only remembers the tint, which applies
    /// wherever it is drawn and is baked in when it becomes writable; a render texture is recoloured.
    /// </summary>
    public void tint(double red, double green, double blue)
    {
        if (isView)
        {
            _tint = new Vector4(_tint.X * (float)red, _tint.Y * (float)green, _tint.Z * (float)blue, 1);
            _tinted = Vector4.DistanceSquared(_tint, Vector4.One) > 1e-10f;
            return;
        }
        colorTransform(rect, new ColorTransform(red, green, blue, 1, 0, 0, 0, 0));
    }

    /// <summary>A new bitmap with the same content: a view of the same texture, or a render texture of its own.</summary>
    public BitmapData clone()
    {
        if (isView) return new BitmapData(this);

        var copy = new BitmapData(width, height, transparent, 0) { _origin = _origin, _wrap = _wrap, _mipmaps = _mipmaps };
        copy.BeginDraw();
        if (_rt != null) copy.DrawWholeTexture(_rt.Texture);
        return copy;
    }

    /// <summary>Filters a rectangle of <paramref name="sourceBitmapData"/> into this bitmap at <paramref name="destPoint"/>.</summary>
    public void applyFilter(BitmapData sourceBitmapData, Rectangle sourceRect, Point destPoint, BitmapFilter filter)
    {
        ArgumentNullException.ThrowIfNull(sourceBitmapData);
        ArgumentNullException.ThrowIfNull(sourceRect);
        ArgumentNullException.ThrowIfNull(destPoint);
        BeginDraw();
        Filters.Apply(sourceBitmapData, sourceRect, this, destPoint, filter);
        _version++;
    }

    /// <summary>The rectangle the filter's output of <paramref name="sourceRect"/> needs.</summary>
    public Rectangle generateFilterRect(Rectangle sourceRect, BitmapFilter? filter) =>
        Filters.FilterRect(sourceRect, filter);

    /// <summary>
    /// Copies the alpha of a rectangle of <paramref name="sourceBitmapData"/> into this bitmap at
    /// <paramref name="destPoint"/>, keeping this bitmap's colour there. The channel arguments are not
    /// supported: it is always alpha to alpha.
    /// </summary>
    public void copyChannel(BitmapData sourceBitmapData, Rectangle sourceRect, Point destPoint, int sourceChannel,
        int destChannel)
    {
        ArgumentNullException.ThrowIfNull(sourceBitmapData);
        ArgumentNullException.ThrowIfNull(sourceRect);
        ArgumentNullException.ThrowIfNull(destPoint);
        BitmapData old = clone();
        try
        {
            BeginDraw();
            Filters.CopyAlpha(old, sourceBitmapData, sourceRect, this, destPoint, sourceChannel);
        }
        finally
        {
            old.dispose();
        }
    }

    /// <summary>
    /// What drawing the pieces of a bitmap needs: the texture and how to draw it, and the matrix that
    /// places the pieces' corners (identity when null).
    /// </summary>
    private readonly struct QuadState
    {
        private readonly GpuTexture _texture;
        private readonly SrcKind _kind;
        private readonly GpuBlend _blend;
        private readonly Vector4 _mul;
        private readonly Vector4 _add;
        private readonly double _a, _b, _c, _d, _tx, _ty;

        public QuadState(GpuTexture texture, SrcKind kind, GpuBlend blend, Vector4 mul, Vector4 add, Matrix? m)
        {
            _texture = texture;
            _kind = kind;
            _blend = blend;
            _mul = mul;
            _add = add;
            if (m == null)
            {
                (_a, _b, _c, _d, _tx, _ty) = (1, 0, 0, 1, 0, 0);
            }
            else
            {
                (_a, _b, _c, _d, _tx, _ty) = (m.a, m.b, m.c, m.d, m.tx, m.ty);
            }
        }

        public static readonly PartDraw<QuadState> DrawPart = Draw;

        private static void Draw(ref QuadState s, RectangleF part, float u0, float v0, float u1, float v1)
        {
            float x0 = part.X, y0 = part.Y, x1 = part.X + part.Width, y1 = part.Y + part.Height;
            Gpu.Quad(s._texture, s._kind, s._blend,
                s.Map(x0, y0), s.Map(x1, y0), s.Map(x1, y1), s.Map(x0, y1),
                u0, v0, u1, v1, s._mul, s._add);
        }

        private Vector2 Map(float x, float y) =>
            new((float)(_tx + _a * x + _c * y), (float)(_ty + _b * x + _d * y));
    }
}
