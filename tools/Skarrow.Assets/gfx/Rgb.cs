using System;

namespace Skarrow.Assets.gfx;

/// <summary>An opaque colour 0xRRGGBB with the shading steps the art uses.</summary>
public readonly record struct Rgb(int value)
{
    public int r => (value >> 16) & 0xFF;
    public int g => (value >> 8) & 0xFF;
    public int b => value & 0xFF;

    public static Rgb of(int r, int g, int b) =>
        new((Math.Clamp(r, 0, 255) << 16) | (Math.Clamp(g, 0, 255) << 8) | Math.Clamp(b, 0, 255));

    /// <summary>Towards black by the fraction (0.2 = 20% darker).</summary>
    public Rgb darker(double amount) => mix(new Rgb(0), amount);

    /// <summary>Towards white by the fraction.</summary>
    public Rgb lighter(double amount) => mix(new Rgb(0xFFFFFF), amount);

    public Rgb mix(Rgb other, double amount) => of(
        (int)Math.Round(r + (other.r - r) * amount),
        (int)Math.Round(g + (other.g - g) * amount),
        (int)Math.Round(b + (other.b - b) * amount));
}
