/*
 * Changes the size of a fake screen, lets the host run frames and checks the viewport, the pending
 * size, the menu reload and the stage. A new size moves the letterbox on the next frame. Once it
 * has held for a while it becomes GameHost.pendingSize and the menu is reloaded if the game allows
 * it, but stage and game keep their old size until ApplyPendingSize. The later tests check the
 * pure calculations, from screen to stage, padding and safe area insets, and then a scene layout
 * that uses them.
 */
using System;
using System.Drawing;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.host;

/// <summary>The letterbox, the settling of a new screen size, the menu rebuild and the size taking effect at a screen switch.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ScreenSizeTests : IDisposable
{
    private readonly HostHarness _h = new();

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// Changes the fake screen alone. The host notices in its next frame, so a wait has to follow.
    /// </summary>
    private void resize(int width, int height)
    {
        _h.screen.width = width;
        _h.screen.height = height;
    }

    /// <summary>Frames of 0.1 s on the unscaled clock.</summary>
    private void wait(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Settling is measured on this clock, so it has to move on before the frame that reads
            // it.
            _h.screen.unscaledTime += 0.1;
            _h.frame(0.1);
        }
    }

    [Fact]
    public void APortraitScreenGetsALandscapeStageWithBarsAboveAndBelow()
    {
        _h.start(1080, 2340);

        // The stage is 2340 x 1080, the screen's sides swapped. Fitted to a width of 1080 it is
        // 1080 × 1080 / 2340 = 498.46 high, and the bar of (2340 - 498.46) / 2 = 920.77 is rounded
        // to 921.
        RectangleF viewport = Gpu.ScreenViewport!.Value;
        Assert.Equal((0f, 921f, 1080f), (viewport.X, viewport.Y, viewport.Width));
        Assert.Equal(498.46f, viewport.Height, 0.01f);
    }

    [Fact]
    public void ANewSizeMovesTheLetterboxAtOnceAndRebuildsTheMenuOnceWhenItHasSettled()
    {
        _h.start(1920, 1080);
        // No viewport is set while the stage fills the screen.
        Assert.Null(Gpu.ScreenViewport);

        resize(2400, 1080);
        wait(1);
        // The stage is still 1920 wide, so (2400 - 1920) / 2 = 240 pixels remain on either side.
        Assert.Equal(new RectangleF(240, 0, 1920, 1080), Gpu.ScreenViewport);
        // Three frames, 0.3 s in all, are too short to count as settled.
        wait(2);
        Assert.DoesNotContain("reload LoggingKesState", _h.kes.calls);
        Assert.Equal((0, 0), GameHost.pendingSize);

        wait(5);
        Assert.Equal((2400, 1080), GameHost.pendingSize);
        Assert.Single(_h.kes.calls, "reload LoggingKesState");

        // The screen switch applies the size: stage, game, zoom, letterbox.
        GameHost.ApplyPendingSize();
        Assert.Equal((2400, 1080), (_h.host.stage!.stageWidth, _h.host.stage.stageHeight));
        Assert.Equal((2400, 1080), (global::gamekit.Gk.width, global::gamekit.Gk.height));
        Assert.Equal(1080 / 400.0, KesRegistry.cameraZoom);
        Assert.Null(Gpu.ScreenViewport);
        Assert.Equal((0, 0), GameHost.pendingSize);
        // Once applied, the size must not settle a second time and reload the menu again.
        wait(10);
        Assert.Single(_h.kes.calls, "reload LoggingKesState");
    }

    [Fact]
    public void NoRebuildOnTheRaceOrWhileLoadingAndASizeThatComesBackBeforeASwitchIsForgotten()
    {
        _h.start(1920, 1080);
        // Stands for a screen that must not be rebuilt, such as the race. The size still becomes
        // pending, ready for the next screen switch.
        _h.kes.reloadable = false;
        resize(2400, 1080);
        wait(6);
        Assert.Equal((2400, 1080), GameHost.pendingSize);
        Assert.DoesNotContain("reload LoggingKesState", _h.kes.calls);

        _h.kes.reloadable = true;
        resize(1920, 1200);
        KesRegistry.loading = 1;
        wait(6);
        Assert.Equal((1920, 1200), GameHost.pendingSize);
        Assert.DoesNotContain("reload LoggingKesState", _h.kes.calls);
        KesRegistry.loading = 0;
        // The size had settled during loading, so one frame after loading ends is enough for the
        // reload that was held back.
        wait(1);
        Assert.Single(_h.kes.calls, "reload LoggingKesState");

        // On a landscape stage 1080 x 1920 means 1920 x 1080, which the stage still has because no
        // pending size was applied. The pending size is therefore dropped at once, without
        // settling, and the apply below changes nothing.
        resize(1080, 1920);
        wait(1);
        Assert.Equal((0, 0), GameHost.pendingSize);
        GameHost.ApplyPendingSize();
        Assert.Equal((1920, 1080), (_h.host.stage!.stageWidth, _h.host.stage.stageHeight));
    }

    /// <summary>
    /// In the tall rows the scale is 1080 / 1920 = 0.5625, so y 960.25 gives (960.25 - 656.5) /
    /// 0.5625 = 540. A point on a bar is not clamped: x 0 in the wide case gives -240.
    /// </summary>
    [Theory]
    // Wide: bars left and right; the stage's corners are the viewport's.
    [InlineData(2400, 1080, 240, 0, 0, 0)]
    [InlineData(2400, 1080, 2160, 1080, 1920, 1080)]
    [InlineData(2400, 1080, 1200, 540, 960, 540)]
    [InlineData(2400, 1080, 0, 540, -240, 540)]
    // Tall: a 1920x1080 stage on 1080x1920 is 1080x607.5 high, from 656.5 down (the bar below is rounded to 656).
    [InlineData(1080, 1920, 0, 656.5, 0, 0)]
    [InlineData(1080, 1920, 1080, 1264, 1920, 1080)]
    [InlineData(1080, 1920, 540, 960.25, 960, 540)]
    public void APointerOnTheScreenMapsToTheStageThroughTheLetterbox(int width, int height, double x, double y,
        double stageX, double stageY)
    {
        (double sx, double sy) = LetterboxViewport.ScreenToStage(x, y, width, height, 1920, 1080);

        Assert.Equal(stageX, sx, 0.01);
        Assert.Equal(stageY, sy, 0.01);
    }

    /// <summary>
    /// The padding is half of the height beyond a 4:3 layout: 1000 wide allows 750, so 800 leaves
    /// 50 and 25 on either end. A width of 0 gives 0 and not half the height.
    /// </summary>
    [Theory]
    [InlineData(800, 480, 0)]
    [InlineData(1024, 768, 0)]
    [InlineData(1000, 800, 25)]
    [InlineData(0, 800, 0)]
    public void UiPaddingKeepsLayoutsNarrowerThanFourByThreeFromStretching(double width, double height, double padding)
    {
        Assert.Equal(padding, SafeArea.UiPadding(width, height));
    }

    [Fact]
    public void SafeAreaInsetsAreZeroOnTheDesktopAndCountOnlyWhatTheLetterboxDoesNotCover()
    {
        _h.start(1920, 1080);
        resize(2400, 1080);
        wait(1);
        SafeArea.GetInsets(out double horizontal, out double vertical);
        Assert.Equal((0.0, 0.0), (horizontal, vertical));

        // A notch on the left: the 240-pixel bar covers 100 pixels of it; of 300, 60 are left.
        _h.screen.safe = new RectangleF(100, 0, 2300, 1080);
        SafeArea.GetInsets(out horizontal, out _);
        Assert.Equal(0, horizontal);
        _h.screen.safe = new RectangleF(300, 0, 2100, 1080);
        SafeArea.GetInsets(out horizontal, out _);
        Assert.Equal(60, horizontal, 3);
        // Without a letterbox the whole cut counts: 100 on the left, and 1080 - 1040 = 40 at the
        // bottom.
        SafeArea.Insets(1920, 1080, new RectangleF(100, 0, 1820, 1040), null, 1920, out horizontal, out vertical);
        Assert.Equal((100.0, 40.0), (horizontal, vertical));
    }

    [Fact]
    public void OnATallWindowTheLayoutsGetTheBandAboveAndBelowAndKeepClearOfTheNotch()
    {
        _h.start(800, 800);
        Assert.Equal((800, 800), (_h.host.stage!.stageWidth, _h.host.stage.stageHeight));
        _h.kes.save.assets["tall.oel"] = Skarrow.Tests.scene.SceneRig.scene(Skarrow.Tests.scene.SceneRig.mainCameraOnly
            + "<ui><r className=\"KesParentRectangle\" name=\"root\" x=\"0\" y=\"0\" width=\"800\" height=\"400\""
            + " scaleToHeight=\"true\" align=\"CENTER\"/></ui>", "layers=\"ui layer mainCamera 0:0\"");

        var built = new KesCreateObjects(_h.game.state!, "tall.oel", _ => { }, null, null, -1, false, 0, 0, 0, 0, false, "");
        wait(5);

        var root = Assert.IsType<KesParentRectangle>(built.getObject("root"));
        // The padding is (800 - 600) / 2 = 100, which leaves a height of 600. The 800 x 400 layout
        // grows by 600 / 400 = 1.5 to a width of 1200, and centring puts its left edge at (800 -
        // 1200) / 2 = -200.
        Assert.Equal((-200.0, 100.0, 1200.0, 600.0, 100.0), (root.x, root.y, root.width, root.height, root.uiPadding));
        // A notch on the left of the window reaches the layouts as an inset.
        Assert.Equal((0.0, 0.0), KesCreateObjects.screenArea.safeAreaInsets());
        _h.screen.safe = new RectangleF(40, 0, 760, 800);
        Assert.Equal((40.0, 0.0), KesCreateObjects.screenArea.safeAreaInsets());
    }
}
