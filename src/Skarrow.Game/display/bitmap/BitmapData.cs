using System;
using System.Numerics;

namespace vuz;

/// <summary>
/// A bitmap of the display layer. For now this holds only what the display list needs (size, disposal,
/// the colour-vector conversion and the draw entry point); textures, views, drawing and pixel access are
/// filled in later.
/// </summary>
public class BitmapData : IBitmapDrawable
{
    private readonly int _width;
    private readonly int _height;
    private bool _disposed;

    public bool transparent;

    public BitmapData(int width, int height, bool transparent = true, uint fillColor = 0xFFFFFFFF)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        this.transparent = transparent;
    }

    /// <summary>The logical width in pixels; 0 after <see cref="dispose"/>.</summary>
    public int width => _disposed ? 0 : _width;

    /// <summary>The logical height in pixels; 0 after <see cref="dispose"/>.</summary>
    public int height => _disposed ? 0 : _height;

    public bool disposed => _disposed;

    public void dispose() => _disposed = true;

    /// <summary>
    /// Splits a colour transform into the renderer's multiplier vector (the multipliers) and add vector
    /// (the offsets / 255); null gives white and zero.
    /// </summary>
    public static void ColorTransformVectors(ColorTransform? ct, out Vector4 mul, out Vector4 add)
    {
        if (ct == null)
        {
            mul = Vector4.One;
            add = Vector4.Zero;
            return;
        }
        mul = new Vector4((float)ct.redMultiplier, (float)ct.greenMultiplier, (float)ct.blueMultiplier,
            (float)ct.alphaMultiplier);
        add = new Vector4((float)(ct.redOffset / 255), (float)(ct.greenOffset / 255), (float)(ct.blueOffset / 255),
            (float)(ct.alphaOffset / 255));
    }

    /// <summary>Draws <paramref name="b"/> into the renderer's current target. Filled in with the GPU renderer.</summary>
    public static void DrawBitmap(BitmapData b, Matrix? m, Vector4 mul, Vector4 add, GpuBlend blend)
    {
    }
}
