using System;
using System.Globalization;

namespace vuz;

/// <summary>A mutable 2D position or vector. clone, add, subtract, interpolate and polar make new points.</summary>
public class Point
{
    public double x;
    public double y;

    public Point(double x, double y)
    {
        this.x = x;
        this.y = y;
    }

    public double length => Math.Sqrt(x * x + y * y);

    public Point clone() => new Point(x, y);

    public Point add(Point v) => new Point(x + v.x, y + v.y);

    public Point subtract(Point v) => new Point(x - v.x, y - v.y);

    public bool equals(Point? p) => p != null && x == p.x && y == p.y;

    public void offset(double dx, double dy)
    {
        x += dx;
        y += dy;
    }

    public void setTo(double x, double y)
    {
        this.x = x;
        this.y = y;
    }

    public void copyFrom(Point p)
    {
        x = p.x;
        y = p.y;
    }

    /// <summary>Scales the point to the given length; a zero point stays as it is.</summary>
    public void normalize(double thickness)
    {
        double len = length;
        if (len > 0)
        {
            double f = thickness / len;
            x *= f;
            y *= f;
        }
    }

    public static double distance(Point a, Point b)
    {
        double dx = a.x - b.x, dy = a.y - b.y;
        return Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>b + (a − b)·f: f = 1 gives a, f = 0 gives b.</summary>
    public static Point interpolate(Point a, Point b, double f) =>
        new Point(b.x + (a.x - b.x) * f, b.y + (a.y - b.y) * f);

    /// <summary>The point at a distance and angle (radians) from the origin.</summary>
    public static Point polar(double len, double angle) => new Point(len * Math.Cos(angle), len * Math.Sin(angle));

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"(x={x}, y={y})");
}
