/*
 * Checks the two parts of Triangulator: EarClip, which appends index triples for an outline to the
 * caller's list, and PointInTriangle. The triangles are compared as exact sequences, so a change
 * in their order or first corner fails even if they cover the same area. Poly turns flat x, y
 * numbers into the points that EarClip takes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.triangulation;

public class TriangulatorTests
{
    /// <summary>
    /// Takes x and y in turn, so the count must be even; an odd one runs past the array.
    /// </summary>
    private static List<Vector2> Poly(params float[] xy)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < xy.Length; i += 2) points.Add(new Vector2(xy[i], xy[i + 1]));
        return points;
    }

    /// <summary>
    /// An outline of n points gives n - 2 triangles, also when it is flat or crosses itself, and
    /// fewer than three points give none. The reversed outlines list their indices backwards, which
    /// makes their triangles wind the same way as those of the forward ones.
    /// </summary>
    public static TheoryData<string, float[], int[]> Cases => new()
    {
        { "triangle", new float[] { 0, 0, 10, 0, 0, 10 }, new[] { 0, 1, 2 } },
        { "reversed triangle", new float[] { 0, 10, 10, 0, 0, 0 }, new[] { 2, 1, 0 } },
        { "square", new float[] { 0, 0, 10, 0, 10, 10, 0, 10 }, new[] { 3, 0, 1, 1, 2, 3 } },
        { "reversed square", new float[] { 0, 0, 0, 10, 10, 10, 10, 0 }, new[] { 0, 3, 2, 2, 1, 0 } },
        { "L shape", new float[] { 0, 0, 20, 0, 20, 10, 10, 10, 10, 20, 0, 20 },
            new[] { 0, 1, 2, 0, 2, 3, 5, 0, 3, 3, 4, 5 } },
        { "square with a point on an edge", new float[] { 0, 0, 5, 0, 10, 0, 10, 10, 0, 10 },
            new[] { 4, 0, 1, 4, 1, 2, 2, 3, 4 } },
        { "collinear points", new float[] { 0, 0, 5, 0, 10, 0 }, new[] { 2, 1, 0 } },
        { "crossed quadrilateral", new float[] { 0, 0, 10, 10, 10, 0, 0, 10 }, new[] { 3, 2, 1, 3, 1, 0 } },
        // Points 2 and 5 share (10, 10): compared by index, each blocks ears at the other, and a fan covers the rest.
        { "outline touching itself", new float[] { 0, 0, 10, 0, 10, 10, 20, 10, 20, 20, 10, 10, 10, 20, 0, 20 },
            new[] { 7, 0, 1, 1, 2, 3, 1, 3, 4, 1, 4, 5, 1, 5, 6, 1, 6, 7 } },
        { "two points", new float[] { 0, 0, 10, 0 }, Array.Empty<int>() },
        { "no points", Array.Empty<float>(), Array.Empty<int>() },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EarClipGivesTheseTriangles(string shape, float[] xy, int[] expected)
    {
        var indices = new List<int>();
        Triangulator.EarClip(Poly(xy), indices, 0);
        Assert.True(expected.AsSpan().SequenceEqual(indices.ToArray()), $"{shape}: {string.Join(",", indices)}");
    }

    [Fact]
    public void TheBaseIsAddedAndEarlierIndicesStay()
    {
        var indices = new List<int> { 7, 8, 9 };
        Triangulator.EarClip(Poly(0, 0, 10, 0, 10, 10, 0, 10), indices, 100);
        // The square's 3, 0, 1 becomes 103, 100, 101, while the 7, 8, 9 already in the list get no
        // base added.
        Assert.Equal(new[] { 7, 8, 9, 103, 100, 101, 101, 102, 103 }, indices);
    }

    [Fact]
    public void ClippingAllocatesNothingOnceWarm()
    {
        List<Vector2> poly = Poly(0, 0, 20, 0, 20, 10, 10, 10, 10, 20, 0, 20);
        // Room for 64 is more than the 12 indices of the L shape, so the list never has to grow.
        var indices = new List<int>(64);
        Triangulator.EarClip(poly, indices, 0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // Clear keeps the list's capacity, so refilling it allocates nothing.
            indices.Clear();
            Triangulator.EarClip(poly, indices, 0);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(0, 0, true)] // a corner
    [InlineData(5, 0, true)] // on an edge
    [InlineData(5, 5, true)] // on the long edge
    [InlineData(6, 6, false)]
    [InlineData(-1, 2, false)]
    public void PointInTriangleCountsTheBoundaryInEitherWinding(float x, float y, bool inside)
    {
        var p = new Vector2(x, y);
        // The long edge is the line x + y = 10: (5, 5) lies on it and (6, 6) beyond it.
        Vector2 a = new(0, 0), b = new(10, 0), c = new(0, 10);
        Assert.Equal(inside, Triangulator.PointInTriangle(p, a, b, c));
        // The same triangle with its corners in reverse order must give the same answer.
        Assert.Equal(inside, Triangulator.PointInTriangle(p, c, b, a));
    }
}
