/*
 * Fixes the rectangle's edge rules: the left and top edges belong to it, the right and bottom ones
 * do not, and a width or height of zero or less makes it empty. The remaining tests cover
 * intersection and union, writing edges and corners, inflating, equality and text form, mostly
 * comparing x, y, width and height through AssertRect.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display.geom;

public class RectangleTests
{
    /// <summary>
    /// Compares the doubles exactly, so the test data sticks to numbers whose results have no
    /// rounding.
    /// </summary>
    private static void AssertRect(Rectangle r, double x, double y, double w, double h) =>
        Assert.Equal((x, y, w, h), (r.x, r.y, r.width, r.height));

    /// <summary>
    /// Without a shared area the result is zero in all four fields, not an empty rectangle at the
    /// touching edge. In the second row the overlap runs from (5, 5) to (10, 10).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 10, 0, 5, 5, 0, 0, 0, 0)] // touching edges share nothing
    [InlineData(0, 0, 10, 10, 5, 5, 10, 10, 5, 5, 5, 5)]
    [InlineData(0, 0, 10, 10, 2, 3, 4, 5, 2, 3, 4, 5)]
    [InlineData(0, 0, 10, 10, 20, 20, 5, 5, 0, 0, 0, 0)]
    public void Intersection(double x1, double y1, double w1, double h1, double x2, double y2, double w2, double h2,
        double x, double y, double w, double h)
    {
        var a = new Rectangle(x1, y1, w1, h1);
        var b = new Rectangle(x2, y2, w2, h2);
        AssertRect(a.intersection(b), x, y, w, h);
        // The expected width doubles as the expected answer of intersects, which keeps the two
        // methods in agreement.
        Assert.Equal(w > 0, a.intersects(b));
    }

    /// <summary>
    /// In the second row a width of 0 is enough to be ignored despite the height of 5. In the third
    /// the union runs from (0, -5) to (25, 10), giving 25 by 15.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0, 0, 0, 0, 1, 1, 0, 0, 1, 1)] // an empty rectangle never widens the union
    [InlineData(0, 0, 1, 1, 100, 100, 0, 5, 0, 0, 1, 1)]
    [InlineData(0, 0, 10, 10, 20, -5, 5, 5, 0, -5, 25, 15)]
    public void Union(double x1, double y1, double w1, double h1, double x2, double y2, double w2, double h2,
        double x, double y, double w, double h)
    {
        AssertRect(new Rectangle(x1, y1, w1, h1).union(new Rectangle(x2, y2, w2, h2)), x, y, w, h);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(9.999, 9.999, true)]
    [InlineData(10, 5, false)]
    [InlineData(5, 10, false)]
    [InlineData(-0.001, 5, false)]
    public void ContainsKeepsLeftAndTopEdgesOnly(double px, double py, bool inside)
    {
        var r = new Rectangle(0, 0, 10, 10);
        Assert.Equal(inside, r.contains(px, py));
        Assert.Equal(inside, r.containsPoint(new Point(px, py)));
    }

    /// <summary>
    /// Moving the left or top edge keeps the opposite one in place: left = 5 leaves right at 10, so
    /// the width drops to 5. Moving right or bottom changes just the size.
    /// </summary>
    [Theory]
    [InlineData("left", 5, 5, 0, 5, 10)]
    [InlineData("top", 4, 0, 4, 10, 6)]
    [InlineData("right", 4, 0, 0, 4, 10)]
    [InlineData("bottom", 15, 0, 0, 10, 15)]
    public void WritingAnEdgeMovesOnlyThatEdge(string edge, double value, double x, double y, double w, double h)
    {
        var r = new Rectangle(0, 0, 10, 10);
        switch (edge)
        {
            case "left": r.left = value; break;
            case "top": r.top = value; break;
            case "right": r.right = value; break;
            case "bottom": r.bottom = value; break;
        }
        AssertRect(r, x, y, w, h);
    }

    [Fact]
    public void PointValuedPropertiesAndInflate()
    {
        var r = new Rectangle(1, 2, 3, 4);
        // The top left corner stays at (1, 2), so the size becomes 10 - 1 = 9 by 20 - 2 = 18.
        r.bottomRight = new Point(10, 20);
        AssertRect(r, 1, 2, 9, 18);
        r.topLeft = new Point(0, 0);
        r.size = new Point(5, 6);
        AssertRect(r, 0, 0, 5, 6);
        // Grows on both sides: x moves to -1 and the width gains 2, y moves to -2 and the height
        // gains 4.
        r.inflate(1, 2);
        AssertRect(r, -1, -2, 7, 10);
        // A rectangle contains one equal to itself; half a unit more width is already too much.
        Assert.True(r.containsRect(new Rectangle(-1, -2, 7, 10)));
        Assert.False(r.containsRect(new Rectangle(-1, -2, 7.5, 10)));
    }

    [Theory]
    [InlineData(0, 5, true)]
    [InlineData(5, -1, true)]
    [InlineData(1, 1, false)]
    public void IsEmpty(double w, double h, bool empty) => Assert.Equal(empty, new Rectangle(3, 3, w, h).isEmpty());

    [Fact]
    public void EqualsComparesAllFourFieldsAndRejectsNull()
    {
        var r = new Rectangle(1, 2, 3, 4);
        Assert.True(r.equals(r.clone()));
        Assert.False(r.equals(new Rectangle(1, 2, 3, 5)));
        Assert.False(r.equals(null));
    }

    [Fact]
    public void TextFormRoundTripsNumbers()
    {
        // One third is written with enough digits to read back as the same double, and infinities
        // are spelled out.
        var r = new Rectangle(0.1, 1.0 / 3, double.PositiveInfinity, double.NegativeInfinity);
        Assert.Equal("(x=0.1, y=0.3333333333333333, w=Infinity, h=-Infinity)", r.ToString());
    }
}
