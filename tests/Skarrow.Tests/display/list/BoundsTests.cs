/*
 * Checks the measuring side of display objects: local and mapped bounds, width and height, and the
 * two hit tests. Bitmaps of known size serve as content, placed alone, in containers or on a
 * stage, and the results are compared with rectangles worked out by hand.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display.list;

public class BoundsTests
{
    private static Bitmap Box(double x, double y, int w, int h) => new Bitmap(new BitmapData(w, h)) { x = x, y = y };

    /// <summary>
    /// The precision is a number of decimal places; the default of 9 absorbs the rounding of matrix
    /// arithmetic.
    /// </summary>
    private static void AssertRect(Rectangle r, double x, double y, double w, double h, int precision = 9)
    {
        Assert.Equal(x, r.x, precision);
        Assert.Equal(y, r.y, precision);
        Assert.Equal(w, r.width, precision);
        Assert.Equal(h, r.height, precision);
    }

    /// <summary>
    /// Without content LocalBounds is null, while getBounds returns a zero rectangle. Setting a
    /// width has nothing to scale, so scaleX stays 1.
    /// </summary>
    [Fact]
    public void AnEmptySpriteHasNoBounds()
    {
        var sprite = new Sprite();
        Assert.Null(sprite.LocalBounds());
        Assert.Equal(0, sprite.width);
        AssertRect(sprite.getBounds(null), 0, 0, 0, 0);
        sprite.width = 50;
        Assert.Equal(1, sprite.scaleX);
        Assert.False(sprite.hitTestPoint(0, 0));
    }

    [Fact]
    public void AContainerUnitesItsVisibleChildrenOnly()
    {
        var c = new Sprite();
        c.addChild(Box(10, 10, 20, 20));
        c.addChild(Box(50, 0, 10, 5));
        c.addChild(Box(-100, -100, 5, 5)).visible = false;

        // The visible boxes cover x from 10 to 60 and y from 0 to 30. The hidden one at −100 would
        // have moved the left and top edges.
        AssertRect(c.LocalBounds()!, 10, 0, 50, 30);
    }

    [Fact]
    public void ADisposedBitmapHasAnEmptyAreaThatNeverWidensItsContainer()
    {
        var data = new BitmapData(30, 30);
        var gone = new Bitmap(data) { x = -500 };
        data.dispose();
        // A disposed bitmap gives a zero rectangle and a Bitmap without data gives null. If the
        // empty area took part in the union, the container would start at x = −500.
        AssertRect(gone.ContentBounds()!, 0, 0, 0, 0);

        var c = new Sprite();
        c.addChild(gone);
        c.addChild(Box(10, 10, 5, 5));
        AssertRect(c.LocalBounds()!, 10, 10, 5, 5);
        Assert.Null(new Bitmap().ContentBounds());
    }

    [Fact]
    public void WidthAndHeightFollowScaleAndRotationButNotPosition()
    {
        Bitmap b = Box(300, 300, 100, 50);
        b.scaleX = 2;
        b.rotation = 90;
        // Scaled to 200 by 50 and then turned by 90 degrees, the box swaps its sides.
        Assert.Equal(50, b.width, 9);
        Assert.Equal(200, b.height, 9);

        // The rotation is cleared first so that width depends on scaleX alone: 50 / 100 = 0.5, and
        // 100 / 50 = 2 for the height.
        b.rotation = 0;
        b.width = 50;
        b.height = 100;
        Assert.Equal((0.5, 2.0), (b.scaleX, b.scaleY));
    }

    [Fact]
    public void GetBoundsMapsIntoTheTargetsSpace()
    {
        var stage = new Stage(800, 480);
        var holder = new Sprite { x = 100, y = 100, scaleX = 2, scaleY = 2 };
        Bitmap b = Box(10, 0, 20, 10);
        stage.addChild(holder);
        holder.addChild(b);

        // With a null target the holder's scale and position count: x is 100 + 2 · 10 = 120. In
        // the holder's space only the bitmap's own position is left, and in its own space not even
        // that.
        AssertRect(b.getBounds(null), 120, 100, 40, 20);
        AssertRect(b.getRect(holder), 10, 0, 20, 10);
        AssertRect(b.getBounds(b), 0, 0, 20, 10);
    }

    [Theory]
    [InlineData(20, 30, true)]
    [InlineData(29.99, 39.99, true)]
    [InlineData(30, 35, false)] // right edge
    [InlineData(25, 40, false)] // bottom edge
    [InlineData(19.99, 35, false)]
    public void HitTestPointUsesStageBoundsWithoutTheRightAndBottomEdges(double x, double y, bool hit)
    {
        var stage = new Stage(800, 480);
        stage.addChild(Box(20, 30, 10, 10));
        Assert.Equal(hit, stage.getChildAt(0)!.hitTestPoint(x, y, true));
    }

    /// <summary>
    /// At (10, 0) the boxes share an edge but the overlap has no width; at (9, 9) it is 1 by 1.
    /// </summary>
    [Theory]
    [InlineData(10, 0, false)] // touching edges
    [InlineData(9, 9, true)]
    [InlineData(0, 20, false)]
    public void HitTestObjectNeedsAPositiveOverlap(double x, double y, bool hit)
    {
        Assert.Equal(hit, Box(0, 0, 10, 10).hitTestObject(Box(x, y, 10, 10)));
    }
}
