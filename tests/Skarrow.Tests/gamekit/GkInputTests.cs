/*
 * Feeds key and touch events to a GkInput and checks what each update makes of them. Events wait
 * until update, which is one step, and the "just" flags hold for that step only. When a press and
 * its release arrive between two updates, the release is held back to the following one, so the
 * game sees both. Most tests use an input of their own; the camera test needs a started game for
 * the default camera.
 */
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkInputTests
{
    const int A = 65;

    /// <summary>
    /// Packs the three flags of a key into a tuple, so one assertion checks that no other flag is
    /// set as well.
    /// </summary>
    static (bool pressed, bool justPressed, bool justReleased) read(GkKeyState keys, int code) =>
        (keys.pressed(code), keys.justPressed(code), keys.justReleased(code));

    [Fact]
    public void KeyPressedAndReleasedWithinOneStepGivesOneStepOfEach()
    {
        var input = new GkInput();
        input.keyDown(A);
        input.keyUp(A);

        // Both events are waiting, yet this update reports only the press; the release comes with
        // the second update and is gone with the third.
        input.update();
        Assert.Equal((true, true, false), read(input.keys, A));
        input.update();
        Assert.Equal((false, false, true), read(input.keys, A));
        input.update();
        Assert.Equal((false, false, false), read(input.keys, A));
    }

    [Fact]
    public void HeldKeyIsJustPressedOnceAndRepeatsChangeNothing()
    {
        var input = new GkInput();
        input.keyDown(A);
        input.update();
        input.keyDown(A); // the host's key repeat
        input.update();
        Assert.Equal((true, false, false), read(input.keys, A));

        input.keyUp(A);
        input.update();
        Assert.Equal((false, false, true), read(input.keys, A));
        Assert.True(input.keys.anyJustReleased());
        // One match in the list is enough: 13 was not touched, but A was released.
        Assert.True(input.keys.anyJustReleased(new[] { 13, A }));
    }

    [Fact]
    public void KeyUpOfAKeyThatIsNotDownIsNoRelease()
    {
        var input = new GkInput();
        input.keyUp(A);
        input.update();
        Assert.Equal((false, false, false), read(input.keys, A));

        input.keyDown(A);
        input.update();
        // After the reset the key no longer counts as down, so the key up that follows has no
        // press to end.
        input.reset();
        input.keyUp(A); // the key was down before the reset
        input.update();
        Assert.Equal((false, false, false), read(input.keys, A));
        Assert.False(input.keys.anyJustReleased());
    }

    [Fact]
    public void BackKeyHasItsOwnState()
    {
        var input = new GkInput();
        input.backKeyDown();
        input.update();
        input.backKeyUp();
        input.update();

        // The same code is asked of both key states, to show that the back key reaches only the
        // android one.
        Assert.True(input.android.justReleased(GkInput.BACK_KEY));
        Assert.False(input.keys.justReleased(GkInput.BACK_KEY));
    }

    [Fact]
    public void TouchGoesDownMovesAndComesUpWithASwipe()
    {
        var input = new GkInput();
        input.touchBegin(7, 100, 300);
        input.update();
        GkTouch touch = Assert.Single(input.touches);
        Assert.True(touch.justPressed && touch.pressed);

        input.touchMove(7, 120, 250);
        input.update();
        Assert.False(touch.justPressed);
        Assert.Equal((120.0, 250.0), (touch.screenX, touch.screenY));
        Assert.Empty(input.swipes);

        // The end brings a position of its own, so no move to (130, 200) is needed. The swipe runs
        // from the first point to this one and ignores the move between.
        input.touchEnd(7, 130, 200);
        input.update();
        Assert.True(touch.justReleased && touch.released);
        GkSwipe swipe = Assert.Single(input.swipes);
        Assert.Equal((7, 100.0, 300.0, 130.0, 200.0), (swipe.touchPointID, swipe.startX, swipe.startY, swipe.endX, swipe.endY));

        // A released touch and its swipe last one step, then this update drops both.
        input.update();
        Assert.Empty(input.touches);
        Assert.Empty(input.swipes);
    }

    [Fact]
    public void TapWithinOneStepIsSeenGoingDownThenComingUp()
    {
        var input = new GkInput();
        input.touchBegin(1, 10, 10);
        input.touchEnd(1, 12, 10);
        input.touchBegin(2, 50, 50);

        // Touch 1 has already ended, but its end waits a step, as a key's release does. Touch 2 is
        // still held and outlives it.
        input.update();
        Assert.Equal(2, input.touches.Count);
        Assert.True(input.touches[0].justPressed && input.touches[1].justPressed);
        Assert.Empty(input.swipes);

        input.update();
        Assert.True(input.touches[0].justReleased);
        Assert.Equal(12, input.touches[0].screenX);
        Assert.True(input.touches[1].pressed);

        input.update();
        GkTouch left = Assert.Single(input.touches);
        Assert.Equal(2, left.touchPointID);
    }

    [Fact]
    public void StrayTouchEventsAndResetLeaveNoTouches()
    {
        var input = new GkInput();
        // A move or an end whose id has no touch is ignored and creates none.
        input.touchMove(3, 1, 1);
        input.touchEnd(4, 1, 1);
        input.update();
        Assert.Empty(input.touches);

        input.touchBegin(5, 1, 1);
        input.update();
        input.reset();
        // The reset dropped touch 5, so its end is now a stray one and makes no swipe.
        input.touchEnd(5, 1, 1);
        input.update();
        Assert.Empty(input.touches);
        Assert.Empty(input.swipes);
    }

    /// <summary>
    /// Screen y grows downwards, so a negative dy is a swipe up. The angles match atan2(dx, -dy) in
    /// degrees: (50, -50) gives 45, and the range runs from -180 to 180.
    /// </summary>
    [Theory]
    [InlineData(0, -100, 0)]
    [InlineData(100, 0, 90)]
    [InlineData(-100, 0, -90)]
    [InlineData(0, 100, 180)]
    [InlineData(50, -50, 45)]
    [InlineData(-50, -50, -45)]
    public void SwipeAngleIsZeroUpNinetyRight(double dx, double dy, double angle)
    {
        var swipe = new GkSwipe(0, 200, 200, 200 + dx, 200 + dy);
        Assert.Equal(angle, swipe.angle, 1e-9);
        Assert.Equal(System.Math.Sqrt(dx * dx + dy * dy), swipe.distance, 1e-9);
    }

    [Fact]
    public void TouchWorldPositionDependsOnTheCamera()
    {
        TestGame.start();
        var camera = new GkCamera(10, 20, 400, 200, 2);
        camera.scroll.set(100, 50);
        var touch = new GkTouch();
        touch.setScreenPosition(30, 40);

        // The camera's place is taken off, the rest divided by the zoom and the scroll added: (30
        // - 10) / 2 + 100 = 110 and (40 - 20) / 2 + 50 = 60.
        GkPoint world = touch.getWorldPosition(camera);
        Assert.Equal((110.0, 60.0), (world.x, world.y));

        Gk.camera!.scroll.set(5, 5);
        // Without a camera the default one is used, here at (0, 0) with zoom 1, so only the scroll
        // of 5 is added.
        world = touch.getWorldPosition(null, world);
        Assert.Equal((35.0, 45.0), (world.x, world.y));
    }
}
