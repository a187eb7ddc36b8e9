using System;
using kestrow;
using Xunit;

namespace Skarrow.Tests.framework.util;

public class KesUtilGeometryTests
{
    [Fact]
    public void FastSineAndCosineStayCloseToTheTrueOnes()
    {
        for (double r = -3 * Math.PI; r <= 3 * Math.PI; r += 0.001)
        {
            Assert.InRange(KesUtil.fastSin(r) - Math.Sin(r), -0.0011, 0.0011);
            Assert.InRange(KesUtil.fastCos(r) - Math.Cos(r), -0.0011, 0.0011);
        }
    }

    [Theory]
    [InlineData(3, 4, 0, 0, 0, 3, -4)]
    [InlineData(3, 4, 1, 1, 0, 3, -2)]       // y mirrored about the pivot
    [InlineData(3, 4, 0, 0, 90, 4, 3)]
    [InlineData(3, 4, 0, 0, 180, -3, 4)]
    public void RotateMirrorsYAndTurnsAboutThePivot(double x, double y, double px, double py, double angle,
        double expectedX, double expectedY)
    {
        KesUtil.rotateXY(x, y, px, py, angle, out double rx, out double ry);
        Assert.Equal(expectedX, rx, 1e-6);
        Assert.Equal(expectedY, ry, 1e-6);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(-135)]
    [InlineData(359)]
    [InlineData(720 + 45)]
    [InlineData(-540 - 10)]
    public void NegatedOffsetTurnsIntoScreenSpace(double degrees)
    {
        // Attached objects pass (ox, -oy) about (0, 0) to turn an offset by a screen angle.
        const double ox = 12, oy = -7;
        double a = degrees * Math.PI / 180;
        KesUtil.rotateXY(ox, -oy, 0, 0, degrees, out double dx, out double dy);
        Assert.Equal(ox * Math.Cos(a) - oy * Math.Sin(a), dx, 0.03);
        Assert.Equal(ox * Math.Sin(a) + oy * Math.Cos(a), dy, 0.03);
    }

    [Theory]
    // A, B, E, F, segment, meets, x, y
    [InlineData(0, 0, 1, 1, 0, 1, 1, 0, true, true, 0.5, 0.5)]      // diagonals of the unit square
    [InlineData(0, 0, 1, 0, 0, 1, 1, 1, false, false, 0, 0)]        // parallel
    [InlineData(0, 0, 1, 0, 2, -1, 2, 1, false, true, 2, 0)]        // the lines meet beyond AB
    [InlineData(0, 0, 1, 0, 2, -1, 2, 1, true, false, 0, 0)]        // ... so the segments do not
    [InlineData(0, 0, 2, 0, 1, 0, 1, 5, true, true, 1, 0)]          // touching at an end counts
    public void LineIntersection(double ax, double ay, double bx, double by, double ex, double ey, double fx,
        double fy, bool segment, bool meets, double x, double y)
    {
        Assert.Equal(meets, KesUtil.intersectLines(ax, ay, bx, by, ex, ey, fx, fy, segment, out double px, out double py));
        if (!meets) return;
        Assert.Equal(x, px, 1e-12);
        Assert.Equal(y, py, 1e-12);
    }
}
