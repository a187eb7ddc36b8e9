using System;
using System.Numerics;
using Skarrow.Platform.Graphics;
using RectangleF = System.Drawing.RectangleF;

namespace vuz;

/// <summary>
/// Runs the bitmap filters on the GPU. The source region is copied into a temporary render texture,
/// the blur, tint and colour-matrix passes of "SKFilter" run at once on the device between temporaries
/// (<see cref="FilterMaterial.Blit"/>), and the results are composited into the destination bitmap as
/// quads of the batching renderer. Every temporary goes back to the pool by the end of the operation
/// that took it. Main thread only.
/// </summary>
public static class Filters
{
    private static FilterMaterial? _mat;
    private static RenderTexturePool? _pool;

    /// <summary>The filter material on the renderer's device, made on first use (and again after the device changed).</summary>
    public static FilterMaterial Mat
    {
        get
        {
            IGpuDevice device = Gpu.Device;
            if (_mat == null || _mat.Device != device)
            {
                // A material of an earlier device went with that device.
                _mat = new FilterMaterial(device);
            }

            return _mat;
        }
    }

    internal static RenderTexturePool Pool
    {
        get
        {
            IGpuDevice device = Gpu.Device;
            if (_pool == null || _pool.Device != device)
            {
                _pool = new RenderTexturePool(device);
            }

            return _pool;
        }
    }

    /// <summary>
    /// The rectangle the filter's output of <paramref name="r"/> needs: r grown on every side by the
    /// blur (a drop shadow also by its distance); unchanged for other filters and for null.
    /// </summary>
    public static Rectangle FilterRect(Rectangle r, BitmapFilter? filter)
    {
        ArgumentNullException.ThrowIfNull(r);
        (double ex, double ey) = filter switch
        {
            BlurFilter blur => (blur.blurX, blur.blurY),
            GlowFilter glow => (glow.blurX, glow.blurY),
            DropShadowFilter shadow => (shadow.blurX + Math.Abs(shadow.distance), shadow.blurY + Math.Abs(shadow.distance)),
            _ => (0.0, 0.0),
        };
        return new Rectangle(r.x - ex, r.y - ey, r.width + 2 * ex, r.height + 2 * ey);
    }

    /// <summary>Filters the region <paramref name="srcRect"/> of <paramref name="src"/> into <paramref name="dst"/> with its top-left corner at <paramref name="destPoint"/>.</summary>
    public static void Apply(BitmapData src, Rectangle srcRect, BitmapData dst, Point destPoint, BitmapFilter? filter)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(srcRect);
        ArgumentNullException.ThrowIfNull(dst);
        ArgumentNullException.ThrowIfNull(destPoint);
        if (filter is ColorMatrixFilter { matrix: var entries } && (entries == null || entries.Length < 20))
        {
            throw new ArgumentException($"a colour matrix needs 20 entries, not {entries?.Length ?? 0}", nameof(filter));
        }

        RenderTexturePool pool = Pool;
        Gpu.ExecuteOffscreen();
        GpuRenderTarget s = CopyRegion(src, srcRect);
        GpuRenderTarget? b = null, g = null, t = null;
        try
        {
            dst.BeginDraw();
            double px = destPoint.x, py = destPoint.y;
            switch (filter)
            {
                case BlurFilter blur:
                    b = Blur(s, blur.blurX, blur.blurY, blur.quality);
                    Put(b, px, py, GpuBlend.Copy);
                    break;
                case GlowFilter glow:
                    b = Blur(s, glow.blurX, glow.blurY, glow.quality);
                    g = Tint(b, glow.color, glow.alpha, glow.strength);
                    Put(g, px, py, GpuBlend.Copy);
                    if (!glow.knockout)
                    {
                        Put(s, px, py, GpuBlend.Normal);
                    }

                    break;
                case DropShadowFilter shadow:
                    b = Blur(s, shadow.blurX, shadow.blurY, shadow.quality);
                    g = Tint(b, shadow.color, shadow.alpha, shadow.strength);
                    Put(s, px, py, GpuBlend.Copy);
                    if (shadow.hideObject)
                    {
                        Gpu.FillRect((float)px, (float)py, s.Width, s.Height, 0, 0, 0, 0, GpuBlend.Copy);
                    }

                    double angle = shadow.angle * Math.PI / 180;
                    Put(g, px + shadow.distance * Math.Cos(angle), py + shadow.distance * Math.Sin(angle), GpuBlend.Copy);
                    if (!shadow.hideObject && !shadow.knockout)
                    {
                        Put(s, px, py, GpuBlend.Normal);
                    }

                    break;
                case ColorMatrixFilter colorMatrix:
                    t = pool.Get(s.Width, s.Height);
                    FilterMaterial mat = Mat;
                    double[] m = colorMatrix.matrix;
                    for (int i = 0; i < 4; i++)
                    {
                        for (int j = 0; j < 4; j++)
                        {
                            mat.SetColorMatrix(i, j, (float)m[5 * i + j]);
                        }
                    }

                    mat.ColorOffset = new Vector4((float)(m[4] / 255), (float)(m[9] / 255), (float)(m[14] / 255), (float)(m[19] / 255));
                    mat.Blit(s.Texture, t, FilterShader.ColorMatrixPass);
                    Put(t, px, py, GpuBlend.Copy);
                    break;
                default:
                    Put(s, px, py, GpuBlend.Copy);
                    break;
            }

            Gpu.ExecuteOffscreen();
        }
        finally
        {
            // The puts that read the temporaries have run (or failed) by now.
            pool.Release(s);
            ReleaseIfSet(pool, b);
            ReleaseIfSet(pool, g);
            ReleaseIfSet(pool, t);
        }
    }

    /// <summary>
    /// Writes at <paramref name="destPoint"/> of <paramref name="dst"/> the colour that
    /// <paramref name="dstCopy"/> has there with the alpha of <paramref name="srcRect"/> of
    /// <paramref name="src"/>; the channel is not read (it is always alpha to alpha).
    /// </summary>
    public static void CopyAlpha(BitmapData dstCopy, BitmapData src, Rectangle srcRect, BitmapData dst, Point destPoint, int sourceChannel)
    {
        ArgumentNullException.ThrowIfNull(dstCopy);
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(srcRect);
        ArgumentNullException.ThrowIfNull(dst);
        ArgumentNullException.ThrowIfNull(destPoint);
        RenderTexturePool pool = Pool;
        Gpu.ExecuteOffscreen();
        GpuRenderTarget a = CopyRegion(dstCopy, new Rectangle(destPoint.x, destPoint.y, srcRect.width, srcRect.height));
        GpuRenderTarget? b = null, t = null;
        try
        {
            b = CopyRegion(src, srcRect);
            t = pool.Get(a.Width, a.Height);
            FilterMaterial mat = Mat;
            mat.AlphaTex = b.Texture;
            mat.AlphaRect = new Vector4(0, 0, 1, 1);
            mat.Blit(a.Texture, t, FilterShader.AlphaCopyPass);
            mat.AlphaTex = null;
            dst.BeginDraw();
            Put(t, destPoint.x, destPoint.y, GpuBlend.Copy);
            Gpu.ExecuteOffscreen();
        }
        finally
        {
            pool.Release(a);
            ReleaseIfSet(pool, b);
            ReleaseIfSet(pool, t);
        }
    }

    /// <summary>A temporary render texture of max(1, w) × max(1, h) from the pool; hand it back with <see cref="Release"/>.</summary>
    public static GpuRenderTarget Temp(int w, int h) => Pool.Get(w, h);

    /// <summary>Hands a temporary back to the pool.</summary>
    public static void Release(GpuRenderTarget temp) => Pool.Release(temp);

    /// <summary>A temporary holding the region <paramref name="r"/> of <paramref name="src"/> at its origin, premultiplied, with the source's tint.</summary>
    public static GpuRenderTarget CopyRegion(BitmapData src, Rectangle r)
    {
        ArgumentNullException.ThrowIfNull(src);
        ArgumentNullException.ThrowIfNull(r);
        GpuRenderTarget rt = Temp((int)Math.Ceiling(r.width), (int)Math.Ceiling(r.height));
        Gpu.SetTarget(rt);
        Gpu.Clear(0, 0, 0, 0);
        if (src.texture is { } texture)
        {
            var copy = new RegionCopy(texture, src.srcKind, src.Tinted(Vector4.One), (float)r.x, (float)r.y);
            src.ForEachPart(r.x, r.y, r.width, r.height, ref copy, RegionCopy.DrawPart);
        }

        Gpu.ExecuteOffscreen();
        return rt;
    }

    /// <summary>
    /// A new temporary holding <paramref name="src"/> blurred: <paramref name="quality"/> steps (at
    /// least one) of a horizontal and a vertical box pass; an axis whose blur is at most 1 pixel is not
    /// blurred. <paramref name="src"/> is left as it was.
    /// </summary>
    public static GpuRenderTarget Blur(GpuRenderTarget src, double blurX, double blurY, int quality)
    {
        ArgumentNullException.ThrowIfNull(src);
        FilterMaterial mat = Mat;
        GpuRenderTarget s = Temp(src.Width, src.Height);
        GpuRenderTarget t = Temp(src.Width, src.Height);
        // A blur pass of radius 0 is a plain copy.
        mat.Dir = Vector4.Zero;
        mat.Blit(src.Texture, s, FilterShader.BlurPass);
        float rx = (float)Math.Max(0, (blurX - 1) * 0.5), ry = (float)Math.Max(0, (blurY - 1) * 0.5);
        for (int i = 0; i < Math.Max(1, quality); i++)
        {
            if (rx > 0)
            {
                mat.Dir = new Vector4(1, 0, rx, 0);
                mat.Blit(s.Texture, t, FilterShader.BlurPass);
                Swap(ref s, ref t);
            }

            if (ry > 0)
            {
                mat.Dir = new Vector4(0, 1, ry, 0);
                mat.Blit(s.Texture, t, FilterShader.BlurPass);
                Swap(ref s, ref t);
            }
        }

        Release(t);
        return s;
    }

    /// <summary>A new temporary holding the shape (alpha) of <paramref name="src"/> in the colour 0xRRGGBB at <paramref name="alpha"/> × <paramref name="strength"/> opacity.</summary>
    public static GpuRenderTarget Tint(GpuRenderTarget src, int color, double alpha, double strength)
    {
        ArgumentNullException.ThrowIfNull(src);
        FilterMaterial mat = Mat;
        GpuRenderTarget d = Temp(src.Width, src.Height);
        mat.Color = new Vector4(((color >> 16) & 0xFF) / 255f, ((color >> 8) & 0xFF) / 255f, (color & 0xFF) / 255f, (float)alpha);
        mat.Strength = (float)strength;
        mat.Blit(src.Texture, d, FilterShader.TintPass);
        return d;
    }

    /// <summary>Draws a temporary at (x, y) in its pixel size into the renderer's current target.</summary>
    public static void Put(GpuRenderTarget t, double x, double y, GpuBlend blend)
    {
        ArgumentNullException.ThrowIfNull(t);
        float x0 = (float)x, y0 = (float)y, x1 = x0 + t.Width, y1 = y0 + t.Height;
        Gpu.Quad(t.Texture, SrcKind.Premultiplied, blend,
            new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
            0, 0, 1, 1, Vector4.One, Vector4.Zero);
    }

    public static void Swap(ref GpuRenderTarget a, ref GpuRenderTarget b) => (a, b) = (b, a);

    private static void ReleaseIfSet(RenderTexturePool pool, GpuRenderTarget? temp)
    {
        if (temp != null)
        {
            pool.Release(temp);
        }
    }

    /// <summary>Draws the pieces of a source region shifted so that the region's corner lands at the origin.</summary>
    private readonly struct RegionCopy
    {
        public static readonly PartDraw<RegionCopy> DrawPart = Draw;

        private readonly GpuTexture _texture;
        private readonly SrcKind _kind;
        private readonly Vector4 _tint;
        private readonly float _x;
        private readonly float _y;

        public RegionCopy(GpuTexture texture, SrcKind kind, Vector4 tint, float x, float y)
        {
            _texture = texture;
            _kind = kind;
            _tint = tint;
            _x = x;
            _y = y;
        }

        private static void Draw(ref RegionCopy c, RectangleF part, float u0, float v0, float u1, float v1)
        {
            float x0 = part.X - c._x, y0 = part.Y - c._y, x1 = x0 + part.Width, y1 = y0 + part.Height;
            Gpu.Quad(c._texture, c._kind, GpuBlend.Copy,
                new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1),
                u0, v0, u1, v1, c._tint, Vector4.Zero);
        }
    }
}
