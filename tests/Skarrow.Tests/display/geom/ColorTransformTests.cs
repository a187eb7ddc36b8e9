/*
 * Covers the colour transform's arithmetic: packing and unpacking the colour property, combining
 * two transforms, and detecting offsets. A channel is transformed as value · multiplier + offset.
 */
using vuz;
using Xunit;

namespace Skarrow.Tests.display.geom;

public class ColorTransformTests
{
    private static ColorTransform Identity() => new ColorTransform(1, 1, 1, 1, 0, 0, 0, 0);

    [Theory]
    [InlineData(0x123456)]
    [InlineData(0xFFFFFF)]
    [InlineData(0)]
    public void WritingColourPaintsSolidAndReadsBack(int rgb)
    {
        // Starts from values that are neither 0 nor 1, so the test shows the colour multipliers
        // being cleared while alpha's 0.75 and 40 stay.
        var ct = new ColorTransform(0.5, 0.5, 0.5, 0.75, 1, 2, 3, 40);
        ct.color = rgb;
        Assert.Equal(rgb, ct.color);
        Assert.Equal((0.0, 0.0, 0.0), (ct.redMultiplier, ct.greenMultiplier, ct.blueMultiplier));
        Assert.Equal((0.75, 40.0), (ct.alphaMultiplier, ct.alphaOffset));
    }

    [Fact]
    public void ReadingColourTruncatesTheOffsets()
    {
        // 18.9, 52.2 and 86.99 are cut to 18, 52 and 86, which are 0x12, 0x34 and 0x56; rounding
        // would give 0x13 and 0x57.
        var ct = new ColorTransform(1, 1, 1, 1, 18.9, 52.2, 86.99, 0);
        Assert.Equal(0x123456, ct.color);
    }

    [Fact]
    public void ConcatAppliesTheSecondTransformFirst()
    {
        var outer = new ColorTransform(0.5, 1, 1, 0.5, 10, 0, 0, 0);
        var inner = new ColorTransform(2, 1, 1, 0.5, 20, 0, 0, 8);

        outer.concat(inner);

        // red: (v·2 + 20)·0.5 + 10 = v + 20; alpha: (v·0.5 + 8)·0.5 = v·0.25 + 4
        Assert.Equal((1.0, 20.0), (outer.redMultiplier, outer.redOffset));
        Assert.Equal((0.25, 4.0), (outer.alphaMultiplier, outer.alphaOffset));
    }

    [Fact]
    public void HasOffsetsLooksAtAllFourOffsets()
    {
        Assert.False(Identity().hasOffsets);
        var ct = Identity();
        // A negative offset counts as well, so the property cannot test for values above zero.
        ct.alphaOffset = -1;
        Assert.True(ct.hasOffsets);
    }
}
