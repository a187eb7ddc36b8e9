/*
 * Checks the camera's behaviour in numbers, without drawing. Scroll limits and alpha are tested on
 * a camera that stands alone, while follow, flash and shake need a started game whose steps of
 * 1/60 second move them forward. Expected values come from counting steps, so a duration of 0.5
 * means 30 steps. The last step before an effect's end and the end itself are checked separately.
 */
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>Camera follow, scroll limits, flash, shake and the camera list.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GkCameraTests
{
    [Theory]
    [InlineData(1, 300, 0)]   // view 400 x 200: centre on (500, 100)
    [InlineData(2, 400, 50)]  // zoomed in, the view shows 200 x 100 of the world
    public void AFollowingCameraCentresOnItsTargetLockedOn(double zoom, double scrollX, double scrollY)
    {
        GkGame game = TestGame.start();
        var camera = new GkCamera(0, 0, 400, 200, zoom);
        Gk.cameras.add(camera);
        var target = new GkObject(500, 100);
        camera.follow(target);

        // A single step has to bring the view all the way to the target. The scroll is the target
        // minus half the visible area: 500 - 200 = 300 at zoom 1, and 500 - 100 = 400 at zoom 2.
        game.step();

        Assert.Equal((scrollX, scrollY), (camera.scroll.x, camera.scroll.y));
    }

    [Theory]
    [InlineData(-50, -50, 0, 0)]
    [InlineData(900, 500, 600, 200)]      // world 1000 x 400, view 400 x 200
    [InlineData(300, 100, 300, 100)]
    public void TheScrollStaysInsideItsLimits(double wantX, double wantY, double scrollX, double scrollY)
    {
        var camera = new GkCamera(0, 0, 400, 200, 1);
        camera.setScrollBoundsRect(0, 0, 1000, 400);
        camera.scroll.set(wantX, wantY);

        // The limits take effect in this call. The largest scroll is the world's far edge minus
        // the view: 1000 - 400 = 600 across and 400 - 200 = 200 down.
        camera.updateScroll();

        Assert.Equal((scrollX, scrollY), (camera.scroll.x, camera.scroll.y));
    }

    [Fact]
    public void AWorldNarrowerThanTheViewShowsItsRightEdgeAndOpenSidesStayOpen()
    {
        var camera = new GkCamera(0, 0, 400, 200, 1);
        camera.setScrollBounds(0, 300, null, null);
        camera.scroll.set(50, -5000);

        camera.updateScroll();

        // The limits 0 and 300 cannot both hold for a view 400 wide; the right one wins, giving
        // 300 - 400 = -100. The null limits leave y at -5000.
        Assert.Equal((-100.0, -5000.0), (camera.scroll.x, camera.scroll.y));
    }

    [Fact]
    public void AFlashFadesOverItsDurationAndCallsBackOnce()
    {
        GkGame game = TestGame.start();
        GkCamera camera = Gk.camera!;
        int done = 0;
        camera.flash(0xFFFFFFFF, 0.5, () => done++);
        // Ignored because the first flash is still running, which the white colour and the 30-step
        // end below confirm.
        camera.flash(0xFFFF0000, 2);

        game.steps(15);
        // Half of the 30 steps gives half the alpha; rounding absorbs the error of adding up
        // fractions of a second.
        Assert.Equal((0.5, 0xFFFFFFFFu), (System.Math.Round(camera.flashAlpha, 9), camera.flashColor));
        game.steps(14);
        Assert.Equal(0, done);
        game.step();
        Assert.Equal((0.0, 1), (camera.flashAlpha, done));

        camera.flash(0xFFFF0000, 2);
        // With force the running flash is replaced at once.
        camera.flash(0xFF00FF00, 1, force: true);
        Assert.Equal(0xFF00FF00u, camera.flashColor);
    }

    [Fact]
    public void AShakeMovesTheViewWithinItsIntensityUntilItEnds()
    {
        GkGame game = TestGame.start();
        GkCamera camera = Gk.camera!;    // 800 x 400
        int done = 0;
        camera.shake(0.01, 0.5, () => done++);
        var seen = new HashSet<double>();

        for (int i = 0; i < 29; i++)
        {
            game.step();
            // The intensity is a share of the view's size: 0.01 of 800 is 8 across, and 0.01 of
            // 400 is 4 down.
            Assert.InRange(camera.shakeOffset.x, -8, 8);
            Assert.InRange(camera.shakeOffset.y, -4, 4);
            seen.Add(camera.shakeOffset.x);
        }
        // Rules out an offset that is chosen once and then held for the whole shake.
        Assert.True(seen.Count > 20);
        game.step();
        Assert.Equal((0.0, 0.0, 1, false), (camera.shakeOffset.x, camera.shakeOffset.y, done, camera.shaking));
    }

    [Fact]
    public void RemovingACameraWithoutDestroyingItKeepsItUsable()
    {
        TestGame.start();
        GkCamera first = Gk.camera!;
        var second = Gk.cameras.add(new GkCamera(0, 0, 100, 100));
        second.follow(new GkObject());

        Gk.cameras.remove(second, destroy: false);
        Gk.cameras.remove(first, destroy: false);

        // Taking out the last camera leaves no current one, so Gk.camera is null until a reset.
        Assert.Empty(Gk.cameras.list);
        Assert.Null(Gk.camera);
        Assert.True(second.exists);
        Assert.NotNull(second.target);
        // Puts the removed camera back as the only and current one, which works because it was not
        // destroyed.
        Gk.cameras.reset(second);
        Assert.Same(second, Gk.camera);
        Assert.Equal(new[] { second }, Gk.cameras.list);
    }

    [Fact]
    public void AlphaStaysBetweenZeroAndOne()
    {
        var camera = new GkCamera(0, 0, 10, 10, 1) { alpha = 1.5 };
        Assert.Equal(1, camera.alpha);
        // Values outside the range are clamped, not rejected, both in an initializer and in a
        // later assignment.
        camera.alpha = -1;
        Assert.Equal(0, camera.alpha);
    }
}
