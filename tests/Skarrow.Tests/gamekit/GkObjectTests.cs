/*
 * Checks the motion, life cycle, hit test and screen position of a GkObject. Motion is run by a
 * started game through its state, at 60 steps a second. The hit and screen tests set a camera's
 * scroll and compare results that follow from the object's scroll factor.
 */
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkObjectTests
{
    [Fact]
    public void ConstantAccelerationIsExactAndDragStopsWithoutReversing()
    {
        GkGame game = TestGame.start();
        var falling = new GkObject();
        falling.acceleration.y = 10;
        var sliding = new GkObject();
        sliding.velocity.x = 30;
        sliding.drag.x = 60;
        var spinning = new GkObject { angularVelocity = 90 };
        var still = new GkObject { moves = false };
        still.velocity.x = 100;
        foreach (GkObject obj in new[] { falling, sliding, spinning, still })
            Gk.state!.add(obj);

        game.steps(60);

        // After one second the distance is 10 / 2 = 5. Adding the new velocity at each step would
        // give about 5.083, so a step must move by the mean of the old and new velocity.
        Assert.Equal(5, falling.y, 1e-9);
        Assert.Equal(10, falling.velocity.y, 1e-9);
        Assert.Equal(0, sliding.velocity.x);
        // Drag of 60 stops a speed of 30 after half a second, at 30 * 30 / (2 * 60) = 7.5, and the
        // speed then stays at exactly 0.
        Assert.Equal(7.5, sliding.x, 1e-9);
        Assert.Equal(90, spinning.angle, 1e-9);
        Assert.Equal(0, still.x);
    }

    [Fact]
    public void KillHidesAndReviveAndResetCountRevives()
    {
        var obj = new GkObject(10, 20);
        obj.velocity.set(5, 5);

        obj.kill();
        Assert.False(obj.exists || obj.alive);
        Assert.Equal(10, obj.x);

        obj.revive();
        // reset revives too, even an object that is already alive, so the count ends at 2.
        obj.reset(1, 2);
        Assert.True(obj.exists && obj.alive);
        Assert.Equal((1.0, 2.0, 0.0, 0.0), (obj.x, obj.y, obj.velocity.x, obj.velocity.y));
        Assert.Equal(2, obj.reviveCount);
    }

    [Theory]
    [InlineData(1, 10, 10, false, true)]   // world test: the box itself
    [InlineData(1, 109, 59, false, true)]
    [InlineData(1, 110, 10, false, false)] // right edge is out
    [InlineData(1, 20, 20, true, true)]    // a world point under a scrolled camera
    [InlineData(0, 20, 20, true, false)]   // a screen-fixed object is not at that world point
    [InlineData(0, 150, 75, true, true)]   // ... it is hit where it is seen: scroll + its screen place
    public void OverlapsPointInTheWorldOrOnScreen(double scrollFactor, double px, double py, bool inScreenSpace, bool hit)
    {
        TestGame.start();
        Gk.camera!.scroll.set(50, 20);
        var obj = new GkObject(10, 10, 100, 50);
        obj.scrollFactor.set(scrollFactor, scrollFactor);

        // The box covers 10 to 110 by 10 to 60 and the scroll is (50, 20). With factor 0 the world
        // point (150, 75) is seen at (100, 55), inside the box, while (20, 20) is seen at (-30,
        // 0), outside it.
        Assert.Equal(hit, obj.overlapsPoint(new GkPoint(px, py), inScreenSpace));
    }

    [Fact]
    public void ScreenPositionFollowsTheScrollFactor()
    {
        TestGame.start();
        var camera = new GkCamera();
        camera.scroll.set(100, 40);
        var obj = new GkObject(300, 200);
        obj.scrollFactor.set(0.5, 0);

        GkPoint p = obj.getScreenPosition(null, camera);

        // 300 - 100 * 0.5 = 250, and a factor of 0 leaves y at 200.
        Assert.Equal((250.0, 200.0), (p.x, p.y));
        obj.x = 300.7;
        obj.y = -0.5;
        obj.pixelPerfectPosition = true;
        // The point passed in is filled with the result. Whole positions are rounded down, not
        // towards zero: 250.7 becomes 250 and -0.5 becomes -1.
        obj.getScreenPosition(p, camera);
        Assert.Equal((250.0, -1.0), (p.x, p.y));
    }
}
