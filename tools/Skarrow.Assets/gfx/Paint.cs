namespace Skarrow.Assets.gfx;

/// <summary>
/// How a shape is filled: one colour, or a vertical gradient of two stops between two heights (the
/// art never uses more than two stops per shape); and how opaque it is.
/// </summary>
public readonly record struct Paint(Rgb top, Rgb bottom, double y0, double y1, double opacity)
{
    public static Paint solid(Rgb color, double opacity = 1) => new(color, color, 0, 1, opacity);

    public static Paint vertical(Rgb top, Rgb bottom, double y0, double y1, double opacity = 1) =>
        new(top, bottom, y0, y1, opacity);

    /// <summary>The colour at a height, each channel 0..1.</summary>
    internal (double r, double g, double b) at(double y)
    {
        double t = y1 == y0 ? 0 : (y - y0) / (y1 - y0);
        if (t < 0) t = 0;
        else if (t > 1) t = 1;
        return ((top.r + (bottom.r - top.r) * t) / 255, (top.g + (bottom.g - top.g) * t) / 255, (top.b + (bottom.b - top.b) * t) / 255);
    }
}
