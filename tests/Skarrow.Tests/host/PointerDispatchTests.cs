/*
 * Feeds scripted mouse, touch, key and gamepad states through the input dispatch and checks the
 * events that reach the stage as text lines in order. The fixture's frame call returns the events
 * of one dispatched frame; frameAndStep is used where the game's own touch list is read
 * afterwards. The mouse appears as touch 0, and the primary pointer also produces mouse events,
 * ending in mouseUp and click. Changes made to the devices between two frames are seen together by
 * the next one, which is what the cases about quick presses and reused ids rely on.
 */
using System;
using System.Drawing;
using gamekit;
using Skarrow.Game;
using Skarrow.Platform.Input;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

[Collection(GamekitCollection.Name)]
public class PointerDispatchTests : IDisposable
{
    private readonly InputFixture _input = new();

    public void Dispose() => _input.Dispose();

    /// <summary>
    /// Stage position is the window position less the viewport's corner, divided by the scale:
    /// (1000 - 400) / 1.5 = 400 and 300 / 1.5 = 200 in the first row, (375 - 250) / 1.25 = 100 for
    /// y in the third.
    /// </summary>
    [Theory]
    // A 2000 x 600 window shows the 800 x 400 stage 1.5 times as large between bars left and right.
    [InlineData(600, 400f, 0f, 1200f, 600f, 1000f, 300f, 400f, 200f)]
    [InlineData(600, 400f, 0f, 1200f, 600f, 400f, 0f, 0f, 0f)]
    // A 1000 x 1000 window shows it 1.25 times as large between bars above and below.
    [InlineData(1000, 0f, 250f, 1000f, 500f, 500f, 375f, 400f, 100f)]
    [InlineData(1000, 0f, 250f, 1000f, 500f, 1000f, 750f, 800f, 400f)]
    public void TheMouseHoversAndPressesThroughTheLetterbox(int windowHeight, float vx, float vy, float vw, float vh,
        float mouseX, float mouseY, float stageX, float stageY)
    {
        _input.window(windowHeight, new RectangleF(vx, vy, vw, vh));
        // The first position seen is a mere starting point and does not count as hovering.
        // Starting 3 pixels away makes the next move a real change, which turns hovering on
        // without sending an event.
        _input.devices.MoveMouse(mouseX + 3, mouseY);
        Assert.Empty(_input.frame());
        Assert.False(InputDispatch.hovering);

        _input.devices.MoveMouse(mouseX, mouseY);
        Assert.Empty(_input.frame());
        Assert.True(InputDispatch.hovering);
        Assert.Equal(new System.Numerics.Vector2(stageX, stageY), InputDispatch.hoverPosition);

        _input.devices.PressMouse();
        string at = $"{stageX:0.##},{stageY:0.##}";
        Assert.Equal(new[] { $"touchBegin 0 {at} primary", $"mouseDown {at} down" }, _input.frameAndStep());
        Assert.Equal((stageX, stageY), (Stage.mouseStageX, Stage.mouseStageY));
        Assert.True(Gk.input.touches[0].justPressed);
        Assert.Equal((stageX, stageY), (Gk.input.touches[0].screenX, Gk.input.touches[0].screenY));
        Assert.True(InputDispatch.hovering);
    }

    [Fact]
    public void TheMouseMovesWhileHeldAndEndsWithAClick()
    {
        _input.devices.MoveMouse(10, 10);
        _input.devices.PressMouse();
        Assert.Equal(new[] { "touchBegin 0 10,10 primary", "mouseDown 10,10 down" }, _input.frameAndStep());
        // A held mouse that stays where it is sends nothing; a move event needs a changed
        // position.
        Assert.Empty(_input.frameAndStep());
        _input.devices.MoveMouse(20, 20);
        Assert.Equal(new[] { "touchMove 0 20,20 primary", "mouseMove 20,20 down" }, _input.frameAndStep());
        _input.devices.ReleaseMouse();
        // The click comes after mouseUp and carries the release position, although the press was
        // at 10,10.
        Assert.Equal(new[] { "touchEnd 0 20,20 primary", "mouseUp 20,20", "click 20,20" }, _input.frameAndStep());
        Assert.True(Gk.input.touches[0].justReleased);
    }

    [Fact]
    public void AClickInsideOneFrameGoesDownThenUpInTheFrameAfter()
    {
        _input.devices.MoveMouse(5, 5);
        // Press and release both fall between two polls. The end is held over to the next frame,
        // so that game code gets one frame in which the pointer is down.
        _input.devices.ClickMouse();
        Assert.Equal(new[] { "touchBegin 0 5,5 primary", "mouseDown 5,5 down" }, _input.frame());
        Assert.Equal(new[] { "touchEnd 0 5,5 primary", "mouseUp 5,5", "click 5,5" }, _input.frame());
    }

    [Fact]
    public void APressAgainBeforeTheReleaseWasSeenEndsTheFirstPressFirst()
    {
        _input.devices.PressMouse();
        _input.frame();
        // Release and press both happen before the next poll, where the button looks held as
        // before. The old press must still be closed first, or the stage would miss an end and a
        // click.
        _input.devices.ReleaseMouse();
        _input.devices.PressMouse();
        Assert.Equal(new[] { "touchEnd 0 0,0 primary", "mouseUp 0,0", "click 0,0", "touchBegin 0 0,0 primary", "mouseDown 0,0 down" },
            _input.frame());
    }

    [Fact]
    public void WithoutAMouseNothingHovers()
    {
        // Two frames at different positions are needed before hovering is true, as the first one
        // sets the starting point.
        _input.devices.MoveMouse(1, 1);
        _input.frame();
        _input.devices.MoveMouse(50, 50);
        _input.frame();
        Assert.True(InputDispatch.hovering);

        // Unplugging must clear the hover state even though the last known position is still
        // 50,50.
        _input.devices.MouseConnected = false;
        _input.frame();
        Assert.False(InputDispatch.hovering);
        Assert.False(GameInput.MouseHeld);
    }

    /// <summary>
    /// The ids include 0, which mouse events carry too, and a negative one: a touch keeps its own
    /// id in the events whatever its value.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(0)]
    [InlineData(999)]
    [InlineData(1000)]
    [InlineData(-7)]
    public void ATouchThatVanishesEndsAtItsLastPosition(int id)
    {
        _input.devices.BeginTouch(id, 100, 100);
        Assert.Equal(new[] { $"touchBegin {id} 100,100 primary", "mouseDown 100,100 down" }, _input.frame());
        _input.devices.MoveTouch(id, 110, 110);
        Assert.Equal(new[] { $"touchMove {id} 110,110 primary", "mouseMove 110,110 down" }, _input.frame());
        // The touch drops out without an end of its own. The dispatch closes it at 110,110, the
        // last position reported, and the empty frame afterwards shows that it is closed once.
        _input.devices.LoseTouch(id);
        Assert.Equal(new[] { $"touchEnd {id} 110,110 primary", "mouseUp 110,110", "click 110,110" }, _input.frameAndStep());
        Assert.Empty(_input.frame());
    }

    [Fact]
    public void AnIdThatBeginsAgainWhileDownEndsBeforeItBeginsAnew()
    {
        _input.devices.BeginTouch(2, 10, 10);
        _input.frame();
        _input.devices.LoseTouch(2);
        _input.devices.BeginTouch(2, 50, 60);
        // The end of the old touch is reported at 50,60, where the id begins anew, and not at
        // 10,10 where it was last seen.
        Assert.Equal(new[] { "touchEnd 2 50,60 primary", "mouseUp 50,60", "click 50,60", "touchBegin 2 50,60 primary", "mouseDown 50,60 down" },
            _input.frame());
    }

    [Fact]
    public void TheFirstTouchIsPrimaryAndAfterItEndsTheOtherOneIsToo()
    {
        _input.devices.BeginTouch(1, 10, 10);
        _input.devices.BeginTouch(2, 20, 20);
        // Touch 2 is down as well but sends no mouse events, because the mouse follows the primary
        // pointer.
        Assert.Equal(new[] { "touchBegin 1 10,10 primary", "mouseDown 10,10 down", "touchBegin 2 20,20" }, _input.frame());
        Assert.Empty(_input.frame());

        _input.devices.EndTouch(1);
        // Touch 2 takes over without an event of its own in this frame; its next move is the first
        // to be marked primary and to move the mouse.
        Assert.Equal(new[] { "touchEnd 1 10,10 primary", "mouseUp 10,10", "click 10,10" }, _input.frame());
        _input.devices.MoveTouch(2, 30, 30);
        Assert.Equal(new[] { "touchMove 2 30,30 primary", "mouseMove 30,30 down" }, _input.frame());
        _input.devices.EndTouch(2, cancelled: true);
        // A cancelled touch closes with the same three events as a lifted one, click included.
        Assert.Equal(new[] { "touchEnd 2 30,30 primary", "mouseUp 30,30", "click 30,30" }, _input.frame());
    }

    [Fact]
    public void AMouseHeldWhileATouchArrivesIsNotEndedAndResumesAfterIt()
    {
        _input.devices.PressMouse();
        _input.frame();
        _input.devices.BeginTouch(4, 200, 200);
        _input.devices.MoveMouse(300, 100);
        // Touch 4 is not primary because the held mouse still has that role. The mouse's move to
        // 300,100 is held back while the touch is there, and hovering stops.
        Assert.Equal(new[] { "touchBegin 4 200,200" }, _input.frame());
        Assert.False(InputDispatch.hovering);

        _input.devices.EndTouch(4);
        Assert.Equal(new[] { "touchEnd 4 200,200" }, _input.frame());
        // The held-back move arrives one frame after the touch's end, still as touch 0 and without
        // a second begin.
        Assert.Equal(new[] { "touchMove 0 300,100 primary", "mouseMove 300,100 down" }, _input.frame());
        _input.devices.ReleaseMouse();
        Assert.Equal(new[] { "touchEnd 0 300,100 primary", "mouseUp 300,100", "click 300,100" }, _input.frame());
    }

    [Fact]
    public void AFrameWithoutChangesAllocatesNothing()
    {
        _input.keyboardModeOn();
        _input.devices.PressKey(Key.Left);
        _input.devices.PressMouse();
        _input.devices.Gamepad(0).Connected = true;
        // Two frames run before the measurement, so the press events and first-use allocations are
        // not counted.
        _input.frame();
        _input.frame();

        // Polled before the counter is read; inside the loop both the dispatch and the next poll
        // count. The counter covers the current thread, so work on other threads does not disturb
        // it.
        var frame = _input.devices.Poll();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            _input.dispatch.Frame(frame, _input.screen);
            frame = _input.devices.Poll();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
