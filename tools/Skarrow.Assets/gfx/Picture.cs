using System;
using SkiaSharp;
using Skarrow.Assets.gfx.png;

namespace Skarrow.Assets.gfx;

/// <summary>
/// A bitmap being painted: premultiplied colour in doubles. Skia only turns each shape into an
/// anti-aliased coverage mask (integer arithmetic, the same on every processor); the colours,
/// gradients, blending and blur are computed here, so the output does not depend on the machine.
/// </summary>
public sealed class Picture
{
    public readonly int width;
    public readonly int height;
    private readonly double[] _pixels;

    public Picture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentException("empty picture");
        this.width = width;
        this.height = height;
        _pixels = new double[width * height * 4];
    }

    /// <summary>Fills a shape.</summary>
    public void fill(SKPath path, Paint paint) => compose(coverage(path, null), paint, 0, 0);

    /// <summary>Fills the band of the given width centred on a shape's edge (round joins and caps).</summary>
    public void stroke(SKPath path, double strokeWidth, Paint paint) => compose(coverage(path, strokeWidth), paint, 0, 0);

    /// <summary>
    /// The cartoon look: the outline colour spread around the shape by the outline width, then the
    /// shape's own fill on top, so the outline lies outside the shape.
    /// </summary>
    public void outlined(SKPath path, Paint fillPaint, Rgb outline, double outlineWidth)
    {
        stroke(path, outlineWidth * 2, Paint.solid(outline, fillPaint.opacity));
        fill(path, fillPaint);
    }

    /// <summary>A soft shadow of a shape, moved by (dx, dy) and blurred over about the radius.</summary>
    public void shadow(SKPath path, int dx, int dy, int blurRadius, Rgb color, double opacity)
    {
        double[] mask = coverage(path, null);
        if (blurRadius > 0) Blur.box3(mask, width, height, blurRadius);
        compose(mask, Paint.solid(color, opacity), dx, dy);
    }

    /// <summary>Draws another picture over this one with its top-left corner at (x, y).</summary>
    public void draw(Picture source, int x, int y)
    {
        for (int sy = 0; sy < source.height; sy++)
        {
            int ty = y + sy;
            if (ty < 0 || ty >= height) continue;
            for (int sx = 0; sx < source.width; sx++)
            {
                int tx = x + sx;
                if (tx < 0 || tx >= width) continue;
                int from = (sy * source.width + sx) * 4;
                int to = (ty * width + tx) * 4;
                double keep = 1 - source._pixels[from + 3];
                for (int c = 0; c < 4; c++) _pixels[to + c] = source._pixels[from + c] + _pixels[to + c] * keep;
            }
        }
    }

    /// <summary>Keeps only what lies inside the shape (its anti-aliased edge fades the picture out).</summary>
    public void clip(SKPath path)
    {
        double[] mask = coverage(path, null);
        for (int i = 0; i < mask.Length; i++)
            for (int c = 0; c < 4; c++) _pixels[i * 4 + c] *= mask[i];
    }

    /// <summary>A copy of a rectangle of this picture (parts outside it are transparent).</summary>
    public Picture crop(int x, int y, int cropWidth, int cropHeight)
    {
        var result = new Picture(cropWidth, cropHeight);
        result.draw(this, -x, -y);
        return result;
    }

    /// <summary>
    /// This picture at another size, each new pixel the area average of the old pixels it covers (on the
    /// premultiplied colour, so a shrunk outline keeps its dark edge instead of a halo).
    /// </summary>
    public Picture resized(int newWidth, int newHeight)
    {
        var wide = new Picture(newWidth, height);
        resample(_pixels, width, height, wide._pixels, newWidth, horizontal: true);
        var result = new Picture(newWidth, newHeight);
        resample(wide._pixels, newWidth, height, result._pixels, newHeight, horizontal: false);
        return result;
    }

    private static void resample(double[] from, int w, int h, double[] to, int size, bool horizontal)
    {
        int length = horizontal ? w : h, across = horizontal ? h : w;
        double step = length / (double)size;
        for (int i = 0; i < size; i++)
        {
            double start = i * step, end = start + step;
            for (int k = 0; k < across; k++)
            {
                double r = 0, g = 0, b = 0, a = 0;
                for (int s = (int)Math.Floor(start); s < Math.Min(length, (int)Math.Ceiling(end)); s++)
                {
                    double weight = (Math.Min(end, s + 1) - Math.Max(start, s)) / step;
                    int at = (horizontal ? k * w + s : s * w + k) * 4;
                    r += from[at] * weight;
                    g += from[at + 1] * weight;
                    b += from[at + 2] * weight;
                    a += from[at + 3] * weight;
                }
                int target = (horizontal ? k * size + i : i * w + k) * 4;
                to[target] = r;
                to[target + 1] = g;
                to[target + 2] = b;
                to[target + 3] = a;
            }
        }
    }

    /// <summary>The alpha of a pixel, 0..1.</summary>
    public double alphaAt(int x, int y) => _pixels[(y * width + x) * 4 + 3];

    /// <summary>
    /// Straight-alpha 8-bit RGBA. Fully transparent pixels take the colour of their visible neighbours
    /// (a few pixels deep), so filtering and mipmaps of the texture never pull in black from outside a shape.
    /// </summary>
    public byte[] toRgba(int bleed = 4)
    {
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            double a = _pixels[i * 4 + 3];
            byte alpha = toByte(a);
            rgba[i * 4 + 3] = alpha;
            if (alpha == 0) continue;
            for (int c = 0; c < 3; c++) rgba[i * 4 + c] = toByte(_pixels[i * 4 + c] / a);
        }
        ColorBleed.apply(rgba, width, height, bleed);
        return rgba;
    }

    public byte[] toPng() => PngFile.encode(width, height, toRgba());

    /// <summary>
    /// The picture as a baseline JPEG of the given quality (1..100), laid over black where it is not
    /// opaque. Skia's encoder computes in integers, so the file is the same on every machine.
    /// </summary>
    public byte[] toJpeg(int quality)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < width * height; i++)
        {
            for (int c = 0; c < 3; c++) rgba[i * 4 + c] = toByte(_pixels[i * 4 + c]);
            rgba[i * 4 + 3] = 255;
        }
        using SKImage image = SKImage.FromPixelCopy(info, rgba);
        using SKData data = image.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }

    private static byte toByte(double value) => (byte)Math.Clamp((int)Math.Floor(value * 255 + 0.5), 0, 255);

    private double[] coverage(SKPath path, double? strokeWidth)
    {
        var info = new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul);
        using var mask = new SKBitmap(info);
        using (var canvas = new SKCanvas(mask))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            if (strokeWidth is double w)
            {
                paint.Style = SKPaintStyle.Stroke;
                paint.StrokeWidth = (float)w;
                paint.StrokeJoin = SKStrokeJoin.Round;
                paint.StrokeCap = SKStrokeCap.Round;
            }
            canvas.DrawPath(path, paint);
        }
        ReadOnlySpan<byte> bytes = mask.GetPixelSpan();
        var result = new double[width * height];
        int rowBytes = mask.RowBytes;
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                result[y * width + x] = bytes[y * rowBytes + x] / 255.0;
        return result;
    }

    private void compose(double[] mask, Paint paint, int dx, int dy)
    {
        for (int y = 0; y < height; y++)
        {
            int my = y - dy;
            if (my < 0 || my >= height) continue;
            (double r, double g, double b) = paint.at(y + 0.5);
            for (int x = 0; x < width; x++)
            {
                int mx = x - dx;
                if (mx < 0 || mx >= width) continue;
                double a = mask[my * width + mx] * paint.opacity;
                if (a <= 0) continue;
                int at = (y * width + x) * 4;
                double keep = 1 - a;
                _pixels[at] = r * a + _pixels[at] * keep;
                _pixels[at + 1] = g * a + _pixels[at + 1] * keep;
                _pixels[at + 2] = b * a + _pixels[at + 2] * keep;
                _pixels[at + 3] = a + _pixels[at + 3] * keep;
            }
        }
    }
}
