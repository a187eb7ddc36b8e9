/*
 * Checks how display objects normalise written properties and turn position, scale, rotation,
 * scrollRect and matrixOverride into coordinates. The tests build fresh objects and read the
 * results back, except the blend mapping, which calls BlendMode.ToGpu directly. They share no
 * fields, so they need no order.
 */
using System;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.list;

public class DisplayObjectTests
{
    /// <summary>
    /// Whole turns drop out until the angle lies within -180 to 180: 190 - 360 = -170 and 725 - 720
    /// = 5. Both ends keep their sign, so 540 reads 180 but -540 reads -180.
    /// </summary>
    [Theory]
    [InlineData(190, -170)]
    [InlineData(-190, 170)]
    [InlineData(540, 180)]
    [InlineData(-540, -180)]
    [InlineData(180, 180)]
    [InlineData(-180, -180)]
    [InlineData(360, 0)]
    [InlineData(725, 5)]
    public void RotationFoldsIntoHalfTurns(double written, double read)
    {
        var o = new Shape { rotation = written };
        Assert.Equal(read, o.rotation);
    }

    [Theory]
    [InlineData(1.5, 1)]
    [InlineData(-0.2, 0)]
    [InlineData(0.3, 0.3)]
    public void AlphaIsClamped(double written, double read) => Assert.Equal(read, new Shape { alpha = written }.alpha);

    [Fact]
    public void ANewObjectStartsWithTheDefaults()
    {
        var o = new Sprite();
        Assert.Equal((1.0, 1.0, 1.0), (o.scaleX, o.scaleY, o.alpha));
        Assert.True(o.visible);
        Assert.Equal(BlendMode.NORMAL, o.blendMode);
        Assert.True(o.useHandCursor && o.mouseEnabled && o.mouseChildren);
        Assert.Equal(-1, o.tabIndex);
        Assert.StartsWith("instance", o.name);
    }

    [Fact]
    public void AScrollRectShiftsTheContentUnderTheObjectsPosition()
    {
        var sprite = new Sprite { x = 10, scrollRect = new Rectangle(5, 0, 20, 20) };
        // The rect's corner is subtracted before the position is added: 5 - 5 + 10 = 10.
        Point p = sprite.localToGlobal(new Point(5, 0));
        Assert.Equal((10.0, 0.0), (p.x, p.y));
    }

    [Fact]
    public void MatrixOverrideReplacesTheBuiltMatrix()
    {
        var sprite = new Sprite { x = 10, rotation = 45, matrixOverride = new Matrix(2, 0, 0, 2, 1, 1) };
        Matrix m = sprite.localMatrix();
        Assert.Equal((2.0, 0.0, 1.0), (m.a, m.b, m.tx));
        Assert.NotSame(sprite.matrixOverride, m);
    }

    [Fact]
    public void LocalAndGlobalCoordinatesRoundTripThroughNestedTransforms()
    {
        var stage = new Stage(800, 480);
        var outer = new Sprite { x = 100, y = 50, scaleX = 2, scaleY = 2 };
        var inner = new Sprite { x = 10, rotation = 90 };
        stage.addChild(outer);
        outer.addChild(inner);

        // The inner rotation takes (1, 0) to (0, 1) and its x gives (10, 1); the outer scale makes
        // that (20, 2) and its position (120, 52). Nine decimals absorb the rounding of the
        // rotation.
        Point global = inner.localToGlobal(new Point(1, 0));
        Assert.Equal(120, global.x, 9);
        Assert.Equal(52, global.y, 9);

        Point back = inner.globalToLocal(global);
        Assert.Equal(1, back.x, 9);
        Assert.Equal(0, back.y, 9);
    }

    [Fact]
    public void GlobalToLocalOnAFlattenedObjectUsesTheSingularInverse()
    {
        var flat = new Sprite { x = 5, y = 7, scaleY = 0 };
        // With scaleY 0 the matrix has no true inverse. The one used ignores the point and returns
        // the negated position, so (100, 100) has no influence.
        Point p = flat.globalToLocal(new Point(100, 100));
        Assert.Equal((-5.0, -7.0), (p.x, p.y));
    }

    /// <summary>
    /// Names match by exact case, and null or a mode without a GPU counterpart falls back to
    /// Normal.
    /// </summary>
    [Theory]
    [InlineData("normal", GpuBlend.Normal)]
    [InlineData("add", GpuBlend.Add)]
    [InlineData("multiply", GpuBlend.Multiply)]
    [InlineData("screen", GpuBlend.Screen)]
    [InlineData("erase", GpuBlend.Erase)]
    [InlineData("layer", GpuBlend.Normal)]
    [InlineData("hardlight", GpuBlend.Normal)]
    [InlineData("ADD", GpuBlend.Normal)]
    [InlineData(null, GpuBlend.Normal)]
    public void BlendModesMapToGpuBlends(string? mode, GpuBlend expected) => Assert.Equal(expected, BlendMode.ToGpu(mode));
}
