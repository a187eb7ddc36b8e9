using System;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.sprites;

/// <summary>Culling against the main camera with parallax and depth zoom, and where the frame lands at a zoom.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesSpriteTests
{
    readonly KesCamera _camera;

    public KesSpriteTests()
    {
        TestGame.start();
        _camera = new KesCamera(0, 0, 800, 400);
        Gk.cameras.add(_camera);
    }

    /// <summary>A 20 x 10 picture with its origin at its centre, drawn through the test camera.</summary>
    KesSprite sprite(double x, double y, double angle = 0)
    {
        var s = new KesSprite(null, x, y, angle);
        s.loadGraphic(new BitmapData(20, 10));
        s.SetCameras(new() { _camera });
        return s;
    }

    double[] drawnTile(KesSprite s)
    {
        _camera.beginDraw();
        s.draw();
        GkDrawTilesItem item = _camera.getBatch(0);
        return item.data.AsSpan(0, item.count).ToArray();
    }

    // The origin's screen point is px = W/2 + z (x - scroll sf + origin - W/2); the half-size margin is z w / 1.95.
    [Theory]
    [InlineData(-10 - 20 / 1.95, 0, 1, 0, true)]            // origin exactly at -hw: off
    [InlineData(-10 - 20 / 1.95 + 0.01, 0, 1, 0, false)]
    [InlineData(790 + 20 / 1.95, 0, 1, 0, true)]             // exactly at W + hw
    [InlineData(-200, 500, 1, 0, true)]                      // scrolled away
    [InlineData(-200, 500, 0, 0, false)]                     // ... but fixed to the screen
    [InlineData(300, 500, 0.5, 0, false)]                    // half the scroll: 300 - 250 + 10 lies on screen
    [InlineData(-100, 0, 1, 0.5, true)]                      // depth zoom 1.5 pushes it further out
    [InlineData(350, 0, 1, 2, false)]
    public void AnUnturnedSpriteIsCulledAtTheCameraEdgesWithParallaxAndDepth(double x, double scrollX, double factorX, double zoomFactor, bool off)
    {
        KesSprite s = sprite(x, 195);
        s.scrollFactor.set(factorX, factorX == 0 ? 0 : 1);
        s.zoomFactor = zoomFactor;
        _camera.scroll.x = scrollX;

        Assert.Equal(off, s.offScreen(_camera));
        s.draw();
        Assert.Equal(!off, s.wasOnScreen);
    }

    [Fact]
    public void ATurnedSpriteGetsARoundMarginAndAHiddenCameraCullsEverything()
    {
        // r = 1.5 x 20 / 1.95 = 15.38...: the origin 15 px left of the view is still on screen when turned.
        KesSprite s = sprite(-25, 195, angle: 30);
        Assert.False(s.offScreen(_camera));
        s.angle = 0;
        Assert.True(s.offScreen(_camera));

        KesSprite shown = sprite(400, 200);
        _camera.visible = false;
        Assert.True(shown.offScreen(_camera));
        shown.draw();
        Assert.False(shown.wasOnScreen);
    }

    [Fact]
    public void AScreenFixedSpriteIsNeverCulledAndDrawsAtZoomOneWhateverTheCameraZoom()
    {
        KesSprite s = sprite(100, 50);
        s.scrollFactor.set(0, 0);
        _camera.cameraZoom = 3;
        _camera.scroll.set(10000, 10000);

        double[] tile = drawnTile(s);

        Assert.True(s.wasOnScreen);
        Assert.Equal((110.0, 55.0, 1.0, 0.0, 0.0, 1.0), (tile[0], tile[1], tile[3], tile[4], tile[5], tile[6]));
    }

    [Fact]
    public void AnOffCentreOriginStaysPutAtEveryZoom()
    {
        // A 20 x 10 bar anchored at its left end, at (300, 150): the origin's screen point is
        // C + (P + origin - C) z, and the frame's centre lies half the bar's zoomed length to its right.
        foreach (double zoom in new[] { 1.0, 2.0, 0.5 })
        {
            KesSprite bar = sprite(300, 150);
            bar.origin.set(0, 5);
            _camera.cameraZoom = zoom;

            double[] tile = drawnTile(bar);

            double originX = 400 + (300 - 400) * zoom, originY = 200 + (155 - 200) * zoom;
            Assert.Equal(originX + 10 * zoom, tile[0], 9);
            Assert.Equal(originY, tile[1], 9);
        }
    }

    [Fact]
    public void CreatedMovesBySceneOriginAndTheFirstCameraIsTheMainOne()
    {
        KesSprite s = sprite(100, 50);
        s.created();
        Assert.Equal((90.0, 45.0), (s.x, s.y));

        var second = new KesCamera(0, 0, 100, 100);
        s.SetCameras(new() { second, _camera });
        Assert.Same(second, s.mainCamera);
        s.SetCameras(new());
        Assert.Null(s.mainCamera);
        s.draw();
        Assert.False(s.wasOnScreen);
    }

    [Fact]
    public void DestroyKeepsTheSharedBitmapCachedAndForgetsCameraAndState()
    {
        var state = new GkState();
        var s = new KesSprite(state, 0, 0, 0);
        s.loadGraphic(new BitmapData(8, 8));
        s.SetCameras(new() { _camera });
        GkGraphic graphic = s.graphic!;

        s.destroy();

        Assert.False(graphic.destroyOnNoUse);
        Assert.NotNull(graphic.bitmap);
        Assert.Null(s.mainCamera);
        Assert.Null(s.parentState);
    }
}
