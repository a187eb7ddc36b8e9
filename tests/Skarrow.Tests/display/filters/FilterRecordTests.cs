/*
 * Checks filter objects as plain data, without drawing: how far Filters.FilterRect grows a
 * rectangle for each kind of filter, and what clone copies or shares.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display.filters;

public sealed class FilterRecordTests
{
    /// <summary>
    /// Expected values are x, y, width and height for a 10 by 10 rectangle at the origin. The
    /// shadow grows 2 + 4 = 6 sideways and 3 + 4 = 7 up and down, so the width is 10 + 2 · 6 = 22
    /// and the height 24; the angle plays no part.
    /// </summary>
    public static TheoryData<BitmapFilter?, double[]> GrownRects => new()
    {
        // A drop shadow grows by its blur plus the size of its distance.
        { new DropShadowFilter(-4, 45, 0, 1, 2, 3, 1, 3, false, false, false), new double[] { -6, -7, 22, 24 } },
        { new BlurFilter(2, 3, 1), new double[] { -2, -3, 14, 16 } },
        { new GlowFilter(0xFF0000, 1, 5, 1, 2, 3, false, false), new double[] { -5, -1, 20, 12 } },
        { new ColorMatrixFilter(), new double[] { 0, 0, 10, 10 } },
        { null, new double[] { 0, 0, 10, 10 } },
    };

    [Theory]
    [MemberData(nameof(GrownRects))]
    public void FilterRectGrowsEverySideByWhatTheFilterSpreads(BitmapFilter? filter, double[] grown)
    {
        var r = new Rectangle(0, 0, 10, 10);
        Rectangle result = Filters.FilterRect(r, filter);
        Assert.Equal((grown[0], grown[1], grown[2], grown[3]), (result.x, result.y, result.width, result.height));
        // A new rectangle comes back even when nothing grows or the filter is null, and the input
        // keeps its values.
        Assert.NotSame(r, result);
        Assert.Equal((0.0, 10.0), (r.x, r.width));
    }

    [Fact]
    public void AColourMatrixWithoutMatrixIsTheIdentityAndItsCloneSharesTheArray()
    {
        var filter = new ColorMatrixFilter();
        Assert.Equal(new double[] { 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0 }, filter.matrix);

        var clone = (ColorMatrixFilter)filter.clone();
        Assert.NotSame(filter, clone);
        // Writing an element through the clone's matrix therefore changes the first filter too.
        Assert.Same(filter.matrix, clone.matrix);
    }

    [Fact]
    public void CloneCopiesEveryFieldOfItsOwnClass()
    {
        var shadow = new DropShadowFilter(3, 90, 0x102030, 0.5, 4, 5, 2, 3, true, true, true);
        // IsType accepts the exact class and no subclass or base.
        var copy = Assert.IsType<DropShadowFilter>(shadow.clone());
        Assert.Equal((3.0, 90.0, 0x102030, 0.5, 4.0, 5.0, 2.0, 3), (copy.distance, copy.angle, copy.color, copy.alpha, copy.blurX, copy.blurY, copy.strength, copy.quality));
        Assert.True(copy.inner && copy.knockout && copy.hideObject);
    }
}
