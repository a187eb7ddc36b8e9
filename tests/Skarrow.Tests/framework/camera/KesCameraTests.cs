/*
 * Checks where a 400x200 KesCamera scrolls after one update and when its draw calls emit a fill.
 * Each test starts TestGame before it makes a camera, then aims or colours it and reads the scroll
 * or the recorded graphics commands. The target ends up in the middle of the view, so the raw
 * scroll is the target minus (200, 100).
 */
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.framework.camera;

/// <summary>The scene camera's whole-pixel scroll, its open limits and its fill rule.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesCameraTests
{
    [Theory]
    [InlineData(202.5, true, 3)]      // halves round up ...
    [InlineData(197.5, true, -2)]     // ... also below 0
    [InlineData(202.4, true, 2)]
    [InlineData(202.5, false, 2.5)]
    public void APixelPerfectCameraScrollsByWholePixels(double targetX, bool pixelPerfect, double scrollX)
    {
        TestGame.start();
        var camera = new KesCamera(0, 0, 400, 200) { pixelPerfectRender = pixelPerfect };
        camera.follow(new GkObject(targetX, 100.5));

        camera.update();

        // 202.5 - 200 = 2.5 becomes 3 and 197.5 - 200 = -2.5 becomes -2, as floor(x + 0.5) gives;
        // rounding away from zero would give -3.
        Assert.Equal(scrollX, camera.scroll.x, 9);
        Assert.Equal(pixelPerfect ? 1 : 0.5, camera.scroll.y, 9);
    }

    [Fact]
    public void TheCameraLeavesItsLimitsToTheCameraTarget()
    {
        TestGame.start();
        var camera = new KesCamera(0, 0, 400, 200);
        camera.setScrollBoundsRect(0, 0, 1000, 400);
        camera.follow(new GkObject(-500, 5000));

        camera.update();

        // Clamping to the 1000x400 bounds would give (0, 200), so these values show that update
        // leaves the bounds alone.
        Assert.Equal((-700.0, 4900.0), (camera.scroll.x, camera.scroll.y));
        Assert.Equal((true, 1.0, false, false), (camera.zooming, camera.cameraZoom, camera.enableFill, camera.pixelPerfectRender));
    }

    [Theory]
    [InlineData(false, 0x336699, false)]
    [InlineData(true, 0x336699, true)]
    [InlineData(true, 0xFFFFFF, false)]  // white never fills
    [InlineData(true, 0xFFFFFE, true)]
    public void OnlyACameraWithFillOnFillsAndNeverWithWhite(bool enableFill, int color, bool fills)
    {
        TestGame.start();
        // Alpha is full in each row, so only the switch and the RGB part decide.
        var camera = new KesCamera(0, 0, 400, 200) { enableFill = enableFill, bgColor = 0xFF000000u | (uint)color };

        camera.beginDraw();
        Assert.Equal(fills, camera.screen.graphics.Commands.Count > 0);

        // A flash fills the same way.
        camera.flash(0xFF000000u | (uint)color);
        camera.endDraw();
        Assert.Equal(fills, camera.fx.graphics.Commands.Count > 0);
    }
}
