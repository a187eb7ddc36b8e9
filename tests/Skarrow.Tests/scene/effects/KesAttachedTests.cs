/*
 * Checks how attached sprites and emitters take position, angle, scale, alpha and colour from the
 * sprite or body they hang on. The helpers target and attached make the two ends on one shared
 * camera; a test links them through attachment, or through the emitter's own body field, and then
 * reads the result. A sprite works out its placement in draw and an emitter in update, so that
 * call must come after the target has moved. Sprite angles are in degrees, body and emitter angles
 * in radians.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.effects;

/// <summary>Attached pictures on sprites and bodies, ropes between two anchors, and emitters on bodies.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesAttachedTests
{
    readonly KesCamera _camera;

    public KesAttachedTests()
    {
        // Gk.cameras is static, so the game is started first and the camera of this test is added
        // to it afterwards.
        TestGame.start();
        _camera = new KesCamera(0, 0, 800, 400);
        Gk.cameras.add(_camera);
    }

    KesSprite target(double x, double y, int w = 40, int h = 20)
    {
        var t = new KesSprite(null, x, y, 0);
        t.loadGraphic(new BitmapData(w, h));
        t.SetCameras(new() { _camera });
        return t;
    }

    KesAttachedSprite attached(int w = 10, int h = 10)
    {
        var a = new KesAttachedSprite(null, 0, 0, 0);
        a.loadGraphic(new BitmapData(w, h));
        a.SetCameras(new() { _camera });
        // Records the object's own look, which draw later combines with the target's. A test that
        // changes alpha afterwards has to call it again.
        a.attachment.keepOriginals(a);
        return a;
    }

    /// <summary>
    /// The fast sine and cosine are off by up to 0.001, which at an offset of 20 pixels is 0.02,
    /// well inside 0.05.
    /// </summary>
    static void near(double expected, double actual) => Assert.InRange(actual - expected, -0.05, 0.05);

    static (double x, double y) centre(GkSprite s) => (s.x + s.width / 2, s.y + s.height / 2);

    [Theory]
    [InlineData(1.0, 0, 10)]     // turned 90 degrees: the offset (10, 0) points down (y grows downward)
    [InlineData(0.5, 0, 5)]      // a half-size target halves the distance
    public void AnOrbitingOffsetTurnsAndScalesWithItsTarget(double scale, double dx, double dy)
    {
        KesSprite t = target(100, 100);
        t.angle = 90;
        t.scale.set(scale, scale);
        KesAttachedSprite a = attached();
        a.attachment.spriteA = t;
        a.attachment.rotateAround = true;
        a.attachment.targetAOffsetX = 10;

        // The placement happens inside draw, so no update is needed before the centres are
        // compared.
        a.draw();

        (double tx, double ty) = centre(t);
        (double ax, double ay) = centre(a);
        Assert.Equal(dx, ax - tx, 2);
        Assert.Equal(dy, ay - ty, 2);
    }

    [Fact]
    public void TheTargetsAlphaMultipliesTheObjectsOwnAndItsColourIsInherited()
    {
        KesSprite t = target(100, 100);
        t.alpha = 0.5;
        t.color = 0x336699;
        KesAttachedSprite a = attached();
        a.alpha = 0.8;
        // attached() kept the originals while alpha still had its initial value. Keeping them
        // again makes 0.8 the base, and 0.8 x 0.5 = 0.4.
        a.attachment.keepOriginals(a);
        a.attachment.spriteA = t;

        a.draw();

        Assert.Equal(0.4, a.alpha, 9);
        Assert.Equal(0x336699, a.color);
    }

    [Theory]
    [InlineData(0, -100, 0)]      // the first anchor straight above the second
    [InlineData(100, 0, 90)]      // the first anchor to the right of the second
    public void ARopeBetweenTwoAnchorsLiesAlongThemAndSpansThem(double dx, double dy, double angle)
    {
        KesSprite first = target(200 + dx, 200 + dy), second = target(200, 200);
        KesAttachedSprite rope = attached(4, 20);
        rope.attachment.spriteA = first;
        rope.attachment.spriteB = second;

        rope.draw();

        Assert.Equal(angle, rope.angle, 9);
        Assert.Equal(100 / 20.0, rope.scale.y, 9);
        // The rope's centre lies midway between the targets' centres, and its corner is half of 4
        // x 20 back from there. For (100, 0) the middle is (270, 210) and the corner (268, 200).
        Assert.Equal((200 + dx / 2 + 20 - 2, 200 + dy / 2 + 10 - 10), (rope.x, rope.y));

        // The distance grows to about 117 in the first case and to 160 in the second, so the scale
        // rises from 5 to about 5.8 or to 8.
        first.x += 60;                  // moving apart stretches the rope
        rope.draw();
        Assert.True(rope.scale.y > 5);
    }

    [Fact]
    public void WithoutAttachAngleASpinningObjectKeepsTurningAndAHeldOneKeepsItsOwnAngle()
    {
        KesSprite t = target(100, 100);
        t.angle = 45;
        KesAttachedSprite held = attached();
        held.attachment.spriteA = t;
        held.attachment.angleOffset = 10;
        held.draw();
        // The target's 45 degrees are ignored while attachAngle is off; only the offset of 10
        // counts. Turned on, it gives 45 + 10 = 55.
        Assert.Equal(10, held.angle);

        held.attachment.attachAngle = true;
        held.draw();
        Assert.Equal(55, held.angle);

        KesAttachedSprite spinning = attached();
        spinning.attachment.spriteA = t;
        // moves marks the object as turning by itself, so draw must leave its angle of 123 alone.
        spinning.moves = true;
        spinning.angle = 123;
        spinning.draw();
        Assert.Equal(123, spinning.angle);
    }

    [Fact]
    public void ADecalFollowsATurningBodyExactlyAndAnEmitterRidesItsBody()
    {
        var space = new Space();
        var body = new Body(BodyType.DYNAMIC, new Vec2(300, 200));
        body.addShape(new Circle(10));
        body.space = space;
        // At 3 radians a second, 120 steps of 1/60 s make nearly a full turn, so offsets in all
        // four quadrants are compared.
        body.angularVel = 3;
        body.velocity = new Vec2(30, 0);

        KesAttachedSprite decal = attached();
        decal.attachment.bodyA = body;
        decal.attachment.rotateAround = true;
        decal.attachment.attachAngle = true;
        decal.attachment.targetAOffsetX = 20;

        var exhaust = new KesAttachedEmitter(null, 0, 0) { body = body, bodyOffsetX = -20, rotateAround = true, attachAngle = true, angleOffset = 0.5 };
        exhaust.width = 4;
        exhaust.height = 4;

        for (int step = 0; step < 120; step++)
        {
            // The body moves first; followers drawn or updated before the step would be compared
            // with a position one step newer.
            space.step(1 / 60.0, 4, 2);
            decal.draw();
            exhaust.update();
            double r = body.rotation;
            (double x, double y) = centre(decal);
            // The fast sine and cosine of the turn are within a thousandth of the true ones.
            near(body.position.x + 20 * Math.Cos(r), x);
            near(body.position.y + 20 * Math.Sin(r), y);
            Assert.Equal(r * 180 / Math.PI, decal.angle, 9);
            // An emitter's x is its left edge, so half its width of 4 is added to reach the
            // centre.
            near(body.position.x - 20 * Math.Cos(r), exhaust.x + 2);
            Assert.Equal(r + 0.5, exhaust.angle, 9);
        }
    }
}
