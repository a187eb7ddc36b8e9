/*
 * Covers the point's vector arithmetic and text form. normalize changes the point in place, while
 * add, subtract, interpolate and polar return new points.
 */
using System;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.geom;

public class PointTests
{
    /// <summary>
    /// The point is scaled to the given length: (3, 4) has length 5, so 10 multiplies it by 2. A
    /// zero point has no direction and stays at zero instead of becoming NaN.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, 0)]
    [InlineData(3, 4, 1, 0.6, 0.8)]
    [InlineData(3, 4, 10, 6, 8)]
    [InlineData(-5, 0, 2, -2, 0)]
    public void Normalize(double x, double y, double thickness, double ex, double ey)
    {
        var p = new Point(x, y);
        p.normalize(thickness);
        Assert.Equal(ex, p.x, 12);
        Assert.Equal(ey, p.y, 12);
    }

    /// <summary>
    /// The factor weighs the first point: 0.25 of (10, 20) plus 0.75 of (0, 0) is (2.5, 5).
    /// </summary>
    [Theory]
    [InlineData(1, 10, 20)]
    [InlineData(0, 0, 0)]
    [InlineData(0.25, 2.5, 5)]
    public void InterpolateGoesFromTheSecondPointAtZeroToTheFirstAtOne(double f, double ex, double ey)
    {
        Point p = Point.interpolate(new Point(10, 20), new Point(0, 0), f);
        Assert.Equal((ex, ey), (p.x, p.y));
    }

    [Fact]
    public void ArithmeticMakesNewPoints()
    {
        var a = new Point(1, 2);
        var b = new Point(4, 6);
        // The points differ by 3 and 4, so the distance is exactly 5 and needs no tolerance.
        Assert.Equal(5, Point.distance(a, b));
        Assert.Equal(5, b.subtract(a).length);
        Assert.True(a.add(b).equals(new Point(5, 8)));
        Assert.Equal((1.0, 2.0), (a.x, a.y));
        Point polar = Point.polar(2, Math.PI / 2);
        // The cosine of Math.PI / 2 is a tiny non-zero double, hence the comparison to 12
        // decimals.
        Assert.Equal(0, polar.x, 12);
        Assert.Equal(2, polar.y, 12);
        Assert.False(a.equals(null));
    }

    [Fact]
    public void TextFormRoundTripsNumbers()
    {
        Assert.Equal("(x=0.1, y=-2.5E-07)", new Point(0.1, -2.5e-7).ToString());
        Assert.Equal("(x=NaN, y=-Infinity)", new Point(double.NaN, double.NegativeInfinity).ToString());
    }
}
