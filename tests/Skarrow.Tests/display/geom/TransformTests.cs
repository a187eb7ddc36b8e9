/*
 * Checks what passes between a sprite and its transform property. Colour transforms are copied on
 * both reading and writing, a written matrix is broken up into position, scale and rotation, and
 * assigning another object's transform carries over its colour but not its position.
 */
using System;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.geom;

public class TransformTests
{
    [Fact]
    public void ColourTransformIsReadAndWrittenAsACopy()
    {
        var sprite = new Sprite();
        ColorTransform read = sprite.transform.colorTransform;
        read.redMultiplier = 0;
        Assert.Equal(1, sprite.colorTransformValue.redMultiplier);

        var given = new ColorTransform(0.5, 1, 1, 1, 0, 0, 0, 0);
        sprite.transform.colorTransform = given;
        // Changing the object after handing it over must not reach the sprite, so the setter has
        // to copy it.
        given.redMultiplier = 0;
        Assert.Equal(0.5, sprite.colorTransformValue.redMultiplier);

        // Null does not throw; it puts the red multiplier back to 1.
        sprite.transform.colorTransform = null!;
        Assert.Equal(1, sprite.colorTransformValue.redMultiplier);
    }

    [Fact]
    public void WritingTheMatrixSetsPositionScaleAndRotation()
    {
        var sprite = new Sprite();
        var m = new Matrix(1, 0, 0, 1, 0, 0);
        m.scale(2, 3);
        // 190 degrees is past the half turn and reads back as 190 - 360 = -170.
        m.rotate(190 * Math.PI / 180);
        m.translate(40, 50);

        sprite.transform.matrix = m;

        Assert.Equal((40.0, 50.0), (sprite.x, sprite.y));
        Assert.Equal(2, sprite.scaleX, 12);
        Assert.Equal(3, sprite.scaleY, 12);
        Assert.Equal(-170, sprite.rotation, 9);
        // Scaling before rotating gives no skew, so position, scale and rotation describe the
        // matrix fully and no override is kept.
        Assert.Null(sprite.matrixOverride);
    }

    [Fact]
    public void WritingADisplayObjectsTransformTakesOnlyTheColour()
    {
        var source = new Sprite { x = 99 };
        source.colorTransformValue.greenMultiplier = 0.25;
        var target = new Sprite();

        target.transform = source.transform;

        Assert.Equal(0.25, target.colorTransformValue.greenMultiplier);
        Assert.NotSame(source.colorTransformValue, target.colorTransformValue);
        Assert.Equal(0, target.x);
    }
}
