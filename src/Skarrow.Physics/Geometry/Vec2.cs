using System;
using System.Globalization;

namespace Skarrow.Physics;

/// <summary>
/// A 2D vector in scene units: a position in pixels, a velocity in pixels per second, an impulse in
/// mass times pixels per second, or a direction. Angles are radians; y grows downwards like the scene.
/// </summary>
public struct Vec2 : IEquatable<Vec2>
{
    public double x;
    public double y;

    public Vec2(double x, double y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vec2 zero => default;

    public readonly double length => Math.Sqrt(x * x + y * y);

    public readonly double lengthSquared => x * x + y * y;

    /// <summary>The angle of the vector from the +x axis, in radians (atan2).</summary>
    public readonly double angle => Math.Atan2(y, x);

    /// <summary>The vector of length 1 in the same direction; the zero vector stays zero.</summary>
    public readonly Vec2 unit()
    {
        double l = length;
        return l > 0 ? new Vec2(x / l, y / l) : default;
    }

    public readonly Vec2 rotated(double radians)
    {
        (double s, double c) = Math.SinCos(radians);
        return new Vec2(x * c - y * s, x * s + y * c);
    }

    /// <summary>The vector turned by +90 degrees: (-y, x).</summary>
    public readonly Vec2 perp() => new Vec2(-y, x);

    public readonly double dot(Vec2 other) => x * other.x + y * other.y;

    public readonly double cross(Vec2 other) => x * other.y - y * other.x;

    public static Vec2 fromPolar(double length, double angle) =>
        new Vec2(length * Math.Cos(angle), length * Math.Sin(angle));

    public static double distance(Vec2 a, Vec2 b) => (b - a).length;

    public static Vec2 operator +(Vec2 a, Vec2 b) => new Vec2(a.x + b.x, a.y + b.y);
    public static Vec2 operator -(Vec2 a, Vec2 b) => new Vec2(a.x - b.x, a.y - b.y);
    public static Vec2 operator -(Vec2 a) => new Vec2(-a.x, -a.y);
    public static Vec2 operator *(Vec2 a, double s) => new Vec2(a.x * s, a.y * s);
    public static Vec2 operator *(double s, Vec2 a) => new Vec2(a.x * s, a.y * s);
    public static Vec2 operator /(Vec2 a, double s) => new Vec2(a.x / s, a.y / s);
    public static bool operator ==(Vec2 a, Vec2 b) => a.x == b.x && a.y == b.y;
    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    public readonly bool Equals(Vec2 other) => this == other;
    public override readonly bool Equals(object? obj) => obj is Vec2 v && this == v;
    public override readonly int GetHashCode() => HashCode.Combine(x, y);

    public override readonly string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"({x}, {y})");

    internal readonly bool isFinite => double.IsFinite(x) && double.IsFinite(y);
}
