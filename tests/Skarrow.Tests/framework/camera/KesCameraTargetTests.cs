/*
 * Steps a KesCameraTarget by hand and checks where it stands and how far its cameras zoom.
 * CameraScene starts a game of known size and restores the registry afterwards; a test then sets
 * the target's fields, hands it something to follow with SetTarget and calls update as often as
 * the smoothing needs to settle. The followed objects are not updated themselves, so their
 * position and velocity stay as set. The opening zoom-in lasts about 556 steps, and tests of the
 * settled zoom or limits must run past it.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Physics;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Physics;
using Xunit;

namespace Skarrow.Tests.framework.camera;

/// <summary>The camera target's follow, lead, zoom, limits, shake and sway.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCameraTargetTests
{
    /// <summary>
    /// The size of the lead picks kx and the velocity gives the direction: at -10 in a race, -10 *
    /// 1.475 = -14.75.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 1.0, 20.0)]      // the lead reaches 1: kx = leadXMax
    [InlineData(true, 10, 0.65, 14.75)]     // a race clamps it: kx = lerp(0.5, 2, 0.65) = 1.475
    [InlineData(true, -10, -0.65, -14.75)]
    public void TheHorizontalLeadFollowsTheVelocityAndARaceClampsIt(bool race, double vx, double leadX, double ahead)
    {
        using var scene = new CameraScene();
        var target = new KesCameraTarget(race ? new RaceState() : new GkState(), 0, 0)
        {
            leadXMin = 0.5, leadXMax = 2, lerp = 1,
        };
        var followed = new GkObject(300, 100);
        followed.velocity.set(vx, 0);
        target.SetTarget(followed);

        // The lead closes in on its end value step by step, and this many steps bring it within
        // the nine decimals checked below.
        CameraScene.updates(target, 1500);

        Assert.Equal(leadX, target.leadX, 9);
        // Locked on (lerp 1), the view stands ahead of the target by its velocity times kx; a race adds its sway.
        Assert.Equal(300 + ahead, target.x - target.swayX, 6);
    }

    [Theory]
    [InlineData(null, 0.36)]    // no ground at all: the ray's full length
    [InlineData(950.0, 0.36)]   // ground out of the ray's reach
    [InlineData(500.0, 0.16)]
    [InlineData(50.0, 0.0)]     // close to the ground the height costs no zoom
    public void HeightAboveTheGroundZoomsTheZoomingCamerasOut(double? groundBelow, double height)
    {
        using var scene = new CameraScene();
        Space space = PhysicsScene.space(0);
        // The followed object stands at y = 0, so the top of the ground is also its height above
        // it.
        if (groundBelow.HasValue)
            PhysicsScene.ground(space, top: groundBelow.Value);
        KesRegistry.space = space;
        (KesCameraTarget target, KesCamera camera) = CameraScene.targetWithCamera();
        var fixedCamera = new KesCamera(0, 0, 100, 100) { zooming = false };
        target.setCameras(new() { camera, fixedCamera });
        target.SetTarget(new GkObject(0, 0));

        // Far more steps than the zoom-in takes; the rest let the height and speed terms settle.
        CameraScene.updates(target, 2500);

        Assert.Equal(height, target.targetDistanceFromFloor, 6);
        // Standing still, the speed term has gone and the close zoom is left, less the height.
        Assert.Equal(1 - height, camera.cameraZoom, 4);
        // Compared without tolerance, as a camera with zooming off must not be touched at all.
        Assert.Equal(1.0, fixedCamera.cameraZoom);
    }

    /// <summary>
    /// From 40, one step gives 40 - 0.3 = 39.7 in the air, or 40 - (40 - 1) / 5 = 32.2 when
    /// falling.
    /// </summary>
    [Theory]
    [InlineData(0.0, 39.7)]     // the ground term falls by 0.3 a step in the air ...
    [InlineData(3.0, 32.2)]     // ... and by a fifth of the way to 1 when falling
    public void LeavingTheGroundTheGroundTermRecovers(double vy, double afterOneStep)
    {
        using var scene = new CameraScene();
        (KesCameraTarget target, _) = CameraScene.targetWithCamera();
        var vehicle = new FollowedVehicle { colliding = true };
        target.SetTarget(vehicle);
        // Enough steps on the ground for the term to settle at 40, the start value for the single
        // step below.
        CameraScene.updates(target, 600);
        Assert.Equal(40, target.targetTimeFromFloor, 9);
        Assert.Equal(0, target.targetDistanceFromFloor);

        vehicle.colliding = false;
        vehicle.velocity.set(0, vy);
        target.update();

        Assert.Equal(afterOneStep, target.targetTimeFromFloor, 9);
    }

    /// <summary>
    /// The 2:1 row lies four fifths of the way between the narrowest and widest values: 0.6 + 0.8 *
    /// 0.18 = 0.744 and 1.05 + 0.8 * 0.1 = 1.13.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0.6, 1.05)]    // 4:3
    [InlineData(600, 600, 0.6, 1.05)]    // narrower counts as 4:3
    [InlineData(800, 400, 0.744, 1.13)]  // 2:1
    [InlineData(1302, 600, 0.78, 1.15)]  // 2.17:1 and wider
    public void WiderScreensZoomOutLessAndLeadFurther(int width, int height, double farZoom, double leadScale)
    {
        using var scene = new CameraScene(width, height, cameraZoom: 2.5);
        // A leadXMax of 1 lets the scale that created applies be read off directly.
        var target = new KesCameraTarget(new GkState(), 0, 0) { leadXMax = 1 };

        target.created();

        Assert.Equal(2.5, target.zoomMax, 9);
        Assert.Equal(farZoom * 2.5, target.zoomMin, 9);
        Assert.Equal(leadScale, target.leadXMax, 9);
    }

    [Fact]
    public void TheOpeningZoomInStartsFurtherOutAndASpriteIsShownCloseAtOnce()
    {
        using var scene = new CameraScene();
        (KesCameraTarget target, KesCamera camera) = CameraScene.targetWithCamera();

        target.SetTarget(new GkObject(0, 0));
        target.update();
        Assert.InRange(camera.cameraZoom, 0.8 * target.zoomMin - 0.01, 0.8 * target.zoomMin);
        // About 556 steps later the zoom-in is over.
        CameraScene.updates(target, 554);
        // This is after 555 steps in all; two more must end the zoom-in.
        Assert.True(target.zoomInFirst);
        CameraScene.updates(target, 2);
        Assert.False(target.zoomInFirst);

        // A sprite has no opening zoom-in, so a single step is enough to reach the close zoom.
        target.SetTarget(new GkSprite(0, 0));
        target.update();
        Assert.Equal(1.0, camera.cameraZoom, 9);
    }

    /// <summary>
    /// At zoom 1 the 800 x 400 view reaches 400 to each side and 200 up and down, so in a 2000 x
    /// 1000 scene its centre stops at x = 2000 - 400 = 1600 and y = 200.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1600, 200)]      // right and top limits at the close zoom
    [InlineData(true, false, 5000, -500)]    // boundsCheck off
    [InlineData(false, true, 5000, -500)]    // not while the opening zoom-in runs
    public void TheViewStaysInsideTheSceneOnceTheZoomInIsOver(bool sprite, bool boundsCheck, double x, double y)
    {
        using var scene = new CameraScene();
        (KesCameraTarget target, KesCamera camera) = CameraScene.targetWithCamera();
        camera.setScrollBoundsRect(0, 0, 2000, 1000);
        target.setCameras(new() { camera });
        target.boundsCheck = boundsCheck;
        // The view moves all the way in one step, so a single update shows the limit.
        target.lerp = 1;
        target.SetTarget(sprite ? new GkSprite(5000, -500) : new GkObject(5000, -500));

        target.update();

        Assert.Equal((x, y), (target.x, target.y));
    }

    [Fact]
    public void AfterTheZoomInTheLimitsFollowTheZoom()
    {
        using var scene = new CameraScene();
        (KesCameraTarget target, KesCamera camera) = CameraScene.targetWithCamera();
        camera.setScrollBoundsRect(0, 0, 2000, 1000);
        target.setCameras(new() { camera });
        target.lerp = 1;
        target.SetTarget(new GkObject(5000, 3000));

        CameraScene.updates(target, 600);

        // Half the view in scene units is 400 / zoom, so the further the camera zooms out, the
        // earlier the centre stops: at a zoom of 0.8 it would be 500 from the edge.
        Assert.Equal(2000 - 400 / target.zoom, target.x, 9);
        Assert.Equal(1000 - 200 / target.zoom, target.y, 9);
    }

    [Fact]
    public void ShakeAndSwayShowOnTopOfAFrozenViewAndNeverAccumulate()
    {
        using var scene = new CameraScene();
        Gk.random.seed = 7;
        var target = new KesCameraTarget(new RaceState(), 0, 0)
        {
            offsetX = 10, offsetY = 20, targetHeight = 30, leadXMin = 1, leadXMax = 1, leadYMin = 1, leadYMax = 1,
        };
        var followed = new GkObject(100, 200);
        followed.velocity.set(40, 30);
        target.SetTarget(followed);
        // SetTarget places the view at once: x = 100 - 10 and y = 200 - 20 + 30.
        Assert.Equal((90.0, 210.0), (target.x, target.y));
        // Freezes the follow, so shake and sway are all that can move the view from here on.
        target.lerp = 0;

        // A generator of its own, so drawing the shakes takes nothing from Gk.random.
        var shakes = new GkRandom(3);
        for (int i = 0; i < 200; i++)
        {
            double sx = shakes.number(-5, 5), sy = shakes.number(-5, 5);
            target.shakeOffset.setTo(sx, sy);
            target.update();
            // Only this step's shake and sway are taken off; anything left over from an earlier
            // step would push the result away from 90.
            Assert.Equal(90, target.x - sx - target.swayX, 9);
            Assert.Equal(210, target.y - sy - target.swayY, 9);
        }
        // Makes sure there was sway to take off, or the checks above would prove nothing about it.
        Assert.NotEqual(0, target.swayX);
    }

    /// <summary>
    /// The flip sets in somewhere between a falling speed of 3 and 5, and only downwards. The
    /// offset glides to its new value, hence the 300 steps.
    /// </summary>
    [Theory]
    [InlineData(0.0, 50)]
    [InlineData(3.0, 50)]      // falling slowly keeps the offset
    [InlineData(5.0, -50)]     // falling fast flips it
    [InlineData(-5.0, 50)]     // rising keeps it
    public void FallingFastFlipsTheVerticalViewOffset(double vy, double offset)
    {
        using var scene = new CameraScene();
        var target = new KesCameraTarget(new GkState(), 0, 0) { offsetY = 50 };
        var followed = new GkObject(0, 0);
        followed.velocity.set(0, vy);
        target.SetTarget(followed);

        CameraScene.updates(target, 300);

        Assert.Equal(offset, target.offsetCurrentY, 9);
    }

    [Fact]
    public void ANullTargetChangesNothing()
    {
        using var scene = new CameraScene();
        var target = new KesCameraTarget(new GkState(), 0, 0);
        var followed = new GkObject(100, 200);
        target.SetTarget(followed);

        // A null leaves the current target in place and returns it, and the property setter
        // ignores null as well.
        Assert.Same(followed, target.SetTarget(null));
        target.target = null;
        Assert.Same(followed, target.GetTarget());
        Assert.Equal((100.0, 200.0), (target.x, target.y));
    }
}
