/*
 * Scripts one finger against a drag scroller and checks where the attached sprite ends up. A drag
 * starts only past the threshold, is anchored at the point where it started, and then moves the
 * list opposite to the finger; after the release come inertia, snapping to the step grid or easing
 * back inside the limits. Each step first hands over the finger event, then updates the input,
 * then the scroller, which would otherwise work with old touch data. The first-update flag and the
 * button lock are global, so the constructor sets them and Dispose resets them.
 */
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene.controls;

/// <summary>
/// Drag scrolling on an 800 x 400 game (one unit of screen height / 400 is one pixel, so the threshold of 32 units is
/// 32 pixels and the button lock starts past 20), one finger scripted step by step.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class KesDragScrollerTests : System.IDisposable
{
    readonly KesDragScroller _drag = new();
    readonly KesSprite _list;

    public KesDragScrollerTests()
    {
        TestGame.start();
        var camera = new KesCamera(0, 0, 800, 400);
        _list = new KesSprite(null, 0, 0, 0);
        // The list needs a camera because the furthest overshoot is measured from the camera's
        // width.
        _list.SetCameras(new List<GkCamera> { camera });
        // Without this flag the input yields no velocity, and a release would leave no inertia.
        KesRegistry.firstUpdate = true;
        KesRegistry.disableButtons = 0;
    }

    public void Dispose()
    {
        KesRegistry.firstUpdate = false;
        KesRegistry.disableButtons = 0;
    }

    /// <summary>One logic step with the finger's event of this step (none: the finger stays as it is).</summary>
    void step(string? finger = null, double x = 0)
    {
        if (finger == "down") Gk.input.touchBegin(1, x, 200);
        else if (finger == "move") Gk.input.touchMove(1, x, 200);
        else if (finger == "up") Gk.input.touchEnd(1, x, 200);
        Gk.input.update();
        _drag.dragXUpdate(false, KesDragScroller.DRAG_MIN_PIXELS);
    }

    [Fact]
    public void TheListFollowsTheFingerOnlyPastTheThresholdAndAgainstItsDirection()
    {
        // The last argument is the step width; 0 leaves the list free of any grid.
        _drag.dragXInit(_list, -1000, 1000, 0);
        step("down", 400);
        step("move", 370);          // 30 pixels: not yet
        Assert.Equal((0.0, false), (_drag.dragX, _drag.started));
        step("move", 360);          // 40: past the threshold, anchored here
        Assert.Equal((0.0, true), (_drag.dragX, _drag.started));
        step("move", 350);
        step("move", 330);
        // Measured from the anchor at 360, not from the touch at 400: 360 - 330 = 30. The 40
        // pixels spent on passing the threshold are not made up.
        Assert.Equal(30, _drag.dragX);
        Assert.Equal(30, _list.x);
        Assert.True(_drag.isDragging());
    }

    [Fact]
    public void AFlingKeepsMovingWithInertiaAndTheButtonsAreLockedOnlyWhileTheFingerDrags()
    {
        _drag.dragXInit(_list, -5000, 5000, 100);
        step("down", 400);
        step("move", 360);
        step("move", 330);
        // 30 pixels past the anchor is more than 20, so the lock is on.
        Assert.Equal(1, KesRegistry.disableButtons);
        step("move", 300);
        Assert.Equal(60, _drag.dragX);
        var moves = new List<double>();
        double last = _drag.dragX;
        step("up", 300);
        Assert.Equal(0, KesRegistry.disableButtons);
        for (int i = 0; i < 3; i++)
        {
            moves.Add(_drag.dragX - last);
            last = _drag.dragX;
            step();
        }
        // The release step still moves the full 30 of the last drag step, and each later one 0.95
        // of the one before: 30 x 0.95 = 28.5, then 27.075.
        Assert.Equal(new[] { 30, 28.5, 27.075 }, moves, new Close());
    }

    [Fact]
    public void ADraggedListSnapsToTheNearestStepWithinTheLimits()
    {
        _list.x = 30;               // 30 off the 100 grid
        _drag.dragXInit(_list, 0, 2000, 100);
        // The position at the start becomes the offset, and the drag distance counts from 0.
        Assert.Equal((30.0, 0.0), (_drag.offset, _drag.dragX));
        step("down", 400);
        step("move", 360);
        for (int x = 330; x >= 240; x -= 30)
            step("move", x);
        // The finger has pulled the list 360 - 240 = 120 by now; inertia carries it on before it
        // snaps.
        step("up", 240);
        for (int i = 0; i < 200; i++)
            step();
        double placed = _list.x - 30;
        Assert.InRange(placed, 200, 1900);
        // IEEERemainder is near 0 on both sides of a multiple, whereas % would give almost 100
        // just below one.
        Assert.Equal(0, System.Math.IEEERemainder(placed, 100), 3);
        // Steps count from 1, so a distance of 300 is step 4.
        Assert.Equal((int)(placed / 100) + 1, _drag.getStepX());
    }

    [Fact]
    public void PastALimitTheListMovesAtAQuarterEasesBackAndNeverGoesBeyondAQuarterOfTheCamera()
    {
        KesRegistry.firstUpdate = false; // no velocity: the release leaves no inertia
        _drag.dragXInit(_list, 0, 1000, 0);
        step("down", 400);
        step("move", 440);
        step("move", 480);
        // The move that crosses the limit counts in full: anchored at 440, 480 gives -40. The next
        // 40 pixels count a quarter, which makes -50.
        Assert.Equal(-40, _drag.dragX);
        step("move", 520);
        Assert.Equal(-50, _drag.dragX);
        step("up", 520);
        // the countdown of the last move (30) runs down to 19 before the list settles
        for (int i = 0; i < 8; i++)
            step();
        Assert.Equal(-50, _drag.dragX);
        step();
        // Each easing step leaves 0.85 of the overshoot: -50 x 0.85 = -42.5.
        Assert.Equal(-42.5, _drag.dragX, 9);

        step("down", 0);
        step("move", 40);
        for (int x = 80; x <= 8000; x += 400)
            step("move", x);
        // At a quarter, the nineteen moves of 400 would add up to 1900 pixels; the overshoot stops
        // at 800 / 4 = 200.
        Assert.Equal(-200, _drag.dragX);
    }

    [Fact]
    public void ButtonScrollingGoesStepByStepAndScrollToJumpsOrEases()
    {
        _drag.dragXInit(_list, 0, 800, 200);
        Assert.True(_drag.scrollToX(3, true));
        // Step 3 lies two step widths from the start: 2 x 200 = 400. The jump returns true, while
        // the eased scroll below returns false because it still has to travel.
        Assert.Equal((400.0, 400.0, 3), (_drag.dragX, _list.x, _drag.getStepX()));
        Assert.False(_drag.scrollToX(1, false));
        Assert.True(_drag.isXScrolling());
        for (int i = 0; i < 60; i++)
            step();
        Assert.Equal((1, false), (_drag.getStepX(), _drag.scrolling));

        _drag.scrollRight();
        for (int i = 0; i < 60; i++)
            step();
        Assert.Equal(2, _drag.getStepX());
    }

    [Fact]
    public void TheScreensOwnLockIsLeftAloneAndWrittenPositionsStopOnePastALimit()
    {
        _drag.dragXInit(_list, 0, 1000, 0);
        KesRegistry.disableButtons = 2;
        step("down", 400);
        step("move", 300);
        step("move", 200);
        step("up", 200);
        // The finger went 100 past its anchor, enough to lock the buttons, but a lock of 2 is
        // neither overwritten nor released.
        Assert.Equal(2, KesRegistry.disableButtons);

        _drag.dragX = 1050;
        // One pixel beyond the limit is as far as a written position gets, and there atMax reports
        // true.
        Assert.Equal((1001.0, true), (_drag.dragX, _drag.xAxis.atMax));
        _drag.dragX = -7;
        Assert.Equal(-1, _drag.dragX);
    }

    [Fact]
    public void ScreensAndOverlaysHaveADragStateEachAndTheYFormUsesY()
    {
        Assert.NotSame(KesDragUtil.scroller, KesSubStateDragUtil.scroller);
        _drag.dragYInit(_list, -1000, 1000, 0);
        Gk.input.touchBegin(1, 100, 200);
        Gk.input.update();
        _drag.dragYUpdate(false, 32);
        foreach (double y in new[] { 150.0, 140, 120 })
        {
            Gk.input.touchMove(1, 100, y);
            Gk.input.update();
            _drag.dragYUpdate(false, 32);
        }
        // 150 is 50 from the touch and becomes the anchor, so 120 gives 30. The x position stays
        // untouched.
        Assert.Equal((30.0, 30.0, 0.0), (_drag.dragY, _list.y, _list.x));
    }

    /// <summary>
    /// Compares with a tolerance because repeated products of 0.95 are not exact in binary. The
    /// constant hash keeps nearly equal values from differing by hash.
    /// </summary>
    sealed class Close : IEqualityComparer<double>
    {
        public bool Equals(double a, double b) => System.Math.Abs(a - b) < 1e-9;
        public int GetHashCode(double obj) => 0;
    }
}
