/*
 * Plays the order a drawn frame follows: Snapshot takes the poses before a step, the test then
 * changes positions as a step would, Apply sets the drawn poses for a weight, and Restore puts
 * back the poses after the step. Objects and camera scrolls are changed in place for the draw,
 * while physics bodies keep their values and their blended poses are looked up through
 * TryGetBodyPose. Snapshot takes in nothing while the static switch FrameInterpolation.enabled is
 * off, so the constructor turns it on and Dispose turns it off again.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>
/// The blend itself on an 800 x 400 framework game (jumps from 240 on): what is blended and what is
/// drawn where it is, the scrolls and body poses, the put-back, and the walk of state and overlays.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class SceneInterpolationTests : IDisposable
{
    private readonly GkGame _game;
    private readonly SceneInterpolation _blend = new();

    public SceneInterpolationTests()
    {
        _game = TestGame.start();
        FrameInterpolation.enabled = true;
    }

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for the tests that run next.
        FrameInterpolation.enabled = false;
        _blend.Clear();
    }

    private GkState state => _game.state!;

    /// <summary>
    /// What happens to the sprite around the step. Hidden stays at alpha 0 throughout,
    /// HiddenThenShown is at alpha 0 for the snapshot but visible for the draw, and Revived is
    /// killed and revived in between.
    /// </summary>
    public enum Kind
    {
        Plain,
        Revived,
        Hidden,
        HiddenThenShown,
    }

    /// <summary>
    /// A blended value is before + weight × (after - before): in the first row 0 + 0.25 × 10 = 2.5.
    /// The jump limit is 0.3 × 800 = 240, and reaching it already counts as a jump.
    /// </summary>
    [Theory]
    [InlineData(Kind.Plain, 0, 0, 0, 10, 20, 30, 0.25, 2.5, 5, 7.5)]
    [InlineData(Kind.Plain, 0, 0, 0, 10, 20, 30, 0.0001, 0, 0, 0)] // the weight is not above the floor: the pose before the step
    [InlineData(Kind.Plain, 0, 0, 0, 10, 20, 30, 1.5, 10, 20, 30)] // beyond 1: the pose after it
    [InlineData(Kind.Plain, 0, 0, 0, 240, 0, 0, 0.5, 240, 0, 0)] // a jump of 0.3 of the larger side is drawn where it lands
    [InlineData(Kind.Plain, 0, 0, 0, 0, -239, 0, 0.5, 0, -119.5, 0)] // just under it is still blended
    [InlineData(Kind.Plain, 0, 0, 179, 10, 0, -179, 0.5, 5, 0, -179)] // across the ±180 seam: the angle as it is, the position blended
    [InlineData(Kind.Revived, 0, 0, 0, 10, 0, 0, 0.5, 10, 0, 0)]
    [InlineData(Kind.Hidden, 0, 0, 0, 10, 0, 0, 0.5, 10, 0, 0)]
    [InlineData(Kind.HiddenThenShown, 0, 0, 0, 10, 0, 0, 0.5, 10, 0, 0)]
    public void AnObjectIsDrawnBlendedUnlessItJumpedRevivedOrWasInvisibleAndIsPutBackAfterwards(
        Kind kind, double x0, double y0, double a0, double x1, double y1, double a1, double weight,
        double drawnX, double drawnY, double drawnA)
    {
        var sprite = new GkSprite(x0, y0) { angle = a0 };
        if (kind is Kind.Hidden or Kind.HiddenThenShown)
            sprite.alpha = 0;
        state.add(sprite);

        // Must come before the new pose is set; a snapshot taken later would have nothing to blend
        // from.
        _blend.Snapshot();
        (sprite.x, sprite.y, sprite.angle) = (x1, y1, a1);
        // The sprite is alive both at the snapshot and at the draw, so a check of those two
        // moments alone would not notice the revival.
        if (kind == Kind.Revived)
        {
            sprite.kill();
            sprite.revive();
        }
        // Being visible at the draw is not enough: the sprite was invisible at the snapshot, so it
        // is drawn at its new place.
        if (kind == Kind.HiddenThenShown)
            sprite.alpha = 1;
        _blend.Apply(weight);

        Assert.Equal((drawnX, drawnY, drawnA), (sprite.x, sprite.y, sprite.angle));
        // Restore brings back the pose after the step, not the one from the snapshot; otherwise
        // the game would lose the step's movement.
        _blend.Restore();
        Assert.Equal((x1, y1, a1), (sprite.x, sprite.y, sprite.angle));
    }

    [Fact]
    public void WhatDidNotMoveIsLeftAloneAndWhatMovedIsPutBackOverADrawTimeChange()
    {
        var still = new GkObject(5, 5);
        var moving = new GkObject(0, 0);
        state.add(still);
        state.add(moving);

        _blend.Snapshot();
        moving.x = 10;
        _blend.Apply(0.5);
        // The draw itself moves both (an attached picture places itself, say).
        still.x = 50;
        moving.x = 50;
        _blend.Restore();

        // The still object was not blended, so Restore leaves the draw's own change in place. The
        // moving one was, so it returns to 10 whatever the draw wrote.
        Assert.Equal(50, still.x);
        Assert.Equal(10, moving.x);
    }

    [Fact]
    public void CameraScrollsBlendUnlessTheyJumped()
    {
        var near = new GkCamera(0, 0, 800, 400);
        var far = new GkCamera(0, 0, 800, 400);
        Gk.cameras.add(near);
        Gk.cameras.add(far);

        _blend.Snapshot();
        near.scroll.set(40, -20);
        far.scroll.set(300, 0);
        _blend.Apply(0.25);

        // Weight 0.25 gives 40 × 0.25 = 10 and -20 × 0.25 = -5. The other camera moved 300, past
        // the limit of 240, and is drawn where it landed.
        Assert.Equal((10.0, -5.0), (near.scroll.x, near.scroll.y));
        Assert.Equal((300.0, 0.0), (far.scroll.x, far.scroll.y));
        _blend.Restore();
        Assert.Equal((40.0, -20.0), (near.scroll.x, near.scroll.y));
    }

    [Fact]
    public void BodiesOfAttachedPicturesGetBlendedPosesOnlyDuringTheDrawAndAreNeverMoved()
    {
        var turning = new Body(BodyType.DYNAMIC, new Vec2(100, 100)) { rotation = 0.5 };
        // Turning from 3.1 to -3.1 crosses the ±π seam. A plain blend would pass through 0 and
        // spin the picture round, so the new angle is used while the position is still blended.
        var wrapping = new Body(BodyType.DYNAMIC, new Vec2(0, 0)) { rotation = 3.1 };
        var jumping = new Body(BodyType.DYNAMIC, new Vec2(0, 0));
        state.add(attachedTo(turning, wrapping));
        state.add(attachedTo(jumping, turning));

        _blend.Snapshot();
        // Two pictures hold four body references, but the shared body is counted once.
        Assert.Equal(3, _blend.counts.bodies);
        turning.position = new Vec2(120, 80);
        turning.rotation = 1.5;
        wrapping.position = new Vec2(10, 0);
        wrapping.rotation = -3.1;
        jumping.position = new Vec2(0, 400);
        _blend.Apply(0.5);

        Assert.True(_blend.TryGetBodyPose(turning, out BodyPose pose));
        // Halfway between the two poses: 100 to 120 gives 110, 100 to 80 gives 90, and 0.5 to 1.5
        // gives 1.0.
        Assert.Equal(110, pose.x, 4);
        Assert.Equal(90, pose.y, 4);
        Assert.Equal(1.0, pose.rotation, 4);
        Assert.True(_blend.TryGetBodyPose(wrapping, out pose));
        Assert.Equal(5, pose.x, 4);
        Assert.Equal(-3.1, pose.rotation, 4);
        // A move of 400 is a jump, so there is no blended pose and the caller has to use the live
        // one.
        Assert.False(_blend.TryGetBodyPose(jumping, out _));
        // The physics engine keeps single precision.
        Assert.Equal(120, turning.position.x, 4);
        Assert.Equal(1.5, turning.rotation, 4);

        _blend.Restore();
        // The poses end with the draw; a lookup after Restore must not find an old one.
        Assert.False(_blend.TryGetBodyPose(turning, out _));
    }

    [Fact]
    public void TheWalkTakesInTheStateAndItsOverlaysOnceEachAndSkipsWhatDoesNotExist()
    {
        var shared = new GkObject();
        var group = new GkGroup();
        group.add(new GkObject());
        var killed = new GkGroup();
        killed.add(new GkObject());
        killed.kill();
        state.add(shared);
        state.add(group);
        state.add(killed);
        var overlay = new GkSubState();
        // The same object sits in the state and in the overlay. Taken in twice, it could be
        // blended twice.
        overlay.add(shared);
        overlay.add(new GkObject());
        state.openSubState(overlay);
        // The step runs after the overlay is asked for and before the snapshot, which has to find
        // the overlay's own object.
        _game.step();

        _blend.Snapshot();

        // The shared object, the group's member and the overlay's own; groups and states have no position.
        Assert.Equal(3, _blend.counts.objects);
    }

    [Fact]
    public void WithInterpolationOffOrAfterAClearNothingIsBlended()
    {
        var sprite = new GkObject();
        state.add(sprite);
        Gk.cameras.add(new GkCamera(0, 0, 800, 400));

        FrameInterpolation.enabled = false;
        _blend.Snapshot();
        // Zero for objects, bodies and cameras, although an object and a camera are there to be
        // taken in.
        Assert.Equal((0, 0, 0), _blend.counts);

        FrameInterpolation.enabled = true;
        _blend.Snapshot();
        // Clear drops the snapshot, so Apply leaves x at 10 instead of drawing it at 5, and
        // Restore has nothing to write back.
        _blend.Clear();
        sprite.x = 10;
        _blend.Apply(0.5);
        Assert.Equal(10, sprite.x);
        _blend.Restore();
        Assert.Equal(10, sprite.x);
    }

    [Fact]
    public void OutsideABlendedDrawBodyPosesAreTheLiveOnes()
    {
        var body = new Body(BodyType.DYNAMIC, new Vec2(7, 8)) { rotation = 0.25 };

        FrameInterpolation.GetBodyPose(body, out double x, out double y, out double rotation);

        // No blend has been applied, so the body's own values come back. They are rounded because
        // the body stores them in single precision.
        Assert.Equal((7.0, 8.0, 0.25), (Math.Round(x, 4), Math.Round(y, 4), Math.Round(rotation, 4)));
    }

    /// <summary>
    /// Builds a picture hung on one or two bodies. Its attachment is where the snapshot finds the
    /// bodies to take in.
    /// </summary>
    private static KesAttachedSprite attachedTo(Body a, Body? b)
    {
        var attached = new KesAttachedSprite(null, 0, 0, 0);
        attached.loadGraphic(new BitmapData(4, 4));
        attached.attachment.bodyA = a;
        attached.attachment.bodyB = b;
        return attached;
    }
}
