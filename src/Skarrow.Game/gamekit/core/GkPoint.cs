namespace gamekit;

/// <summary>A mutable 2D point or vector. Objects share and reuse these instead of allocating per step.</summary>
public sealed class GkPoint
{
    public double x;
    public double y;

    public GkPoint(double x = 0, double y = 0)
    {
        this.x = x;
        this.y = y;
    }

    public GkPoint set(double x, double y)
    {
        this.x = x;
        this.y = y;
        return this;
    }

    public override string ToString() => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"({x}, {y})");
}
