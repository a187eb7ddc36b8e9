/*
 * Checks which tiles a KesScrollingSprite lays over an 800 x 400 view, how its drift offset
 * advances, and that drawing leaves the camera's scroll unchanged. The constructor starts the game
 * and adds a fresh camera to the static Gk.cameras. backdrop() then builds a sprite on that
 * camera, and drawnTiles() draws it and reads the tile corners back from the camera's batches.
 * Because Gk is shared, the class belongs to a collection, whose tests xUnit does not run in
 * parallel with each other.
 */
using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene.sprites;

/// <summary>Repeating backdrops: the tiles cover the view, drift on their own, and leave the cameras as they found them.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesScrollingSpriteTests
{
    readonly KesCamera _camera;

    public KesScrollingSpriteTests()
    {
        TestGame.start();
        _camera = new KesCamera(0, 0, 800, 400);
        Gk.cameras.add(_camera);
    }

    /// <summary>A 100 x 50 tile, set up as the scene builder would (a repeating axis starts at 0) and created.</summary>
    KesScrollingSprite backdrop(bool repeatX, bool repeatY, double velocityX = 0, double velocityY = 0)
    {
        var s = new KesScrollingSprite(null, repeatX ? 0 : 300, repeatY ? 0 : 100, 0)
        {
            repeatX = repeatX, repeatY = repeatY, velocityX = velocityX, velocityY = velocityY,
        };
        // The graphic must be loaded before created(), which shifts a non-repeating axis by the
        // origin, half the tile: 300 - 50 = 250 and 100 - 25 = 75.
        s.loadGraphic(new BitmapData(100, 50));
        s.SetCameras(new() { _camera });
        s.created();
        return s;
    }

    /// <summary>The top-left corners of the tiles one draw lays, on the camera's screen.</summary>
    List<(double x, double y)> drawnTiles(KesScrollingSprite s)
    {
        _camera.beginDraw();
        s.draw();
        var tiles = new List<(double, double)>();
        for (int b = 0; b < _camera.batchCount; b++)
        {
            GkDrawTilesItem item = _camera.getBatch(b);
            // A tile takes 8 numbers, and the first two are its centre on screen. Taking off half
            // of 100 x 50 gives the corner, which holds only for an unscaled tile at zoom 1.
            for (int t = 0; t < item.tiles; t++)
                tiles.Add((item.data[t * 8] - 50, item.data[t * 8 + 1] - 25));
        }
        return tiles;
    }

    [Fact]
    public void WithoutRepeatItDrawsOnceLikeAPlainSpriteMovedByItsOrigin()
    {
        KesScrollingSprite s = backdrop(false, false);
        Assert.Equal((250.0, 75.0), (s.x, s.y));
        Assert.Equal(new[] { (250.0, 75.0) }, drawnTiles(s));
    }

    /// <summary>
    /// The sample steps of 33 and 17 are smaller than the 100 x 50 tile, so a whole tile missing
    /// inside the view would be hit by at least one point.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1234.5, -987)]
    [InlineData(-6000, 40)]
    public void TheTilesCoverAViewWiderThanATileInBothDirectionsAndTheScrollIsPutBack(double scrollX, double scrollY)
    {
        KesScrollingSprite s = backdrop(true, true);
        _camera.scroll.set(scrollX, scrollY);

        List<(double x, double y)> tiles = drawnTiles(s);

        Assert.Equal((scrollX, scrollY), (_camera.scroll.x, _camera.scroll.y));
        Assert.Equal((0.0, 0.0), (s.x, s.y));
        // Every point of the view lies in some tile.
        for (double px = 0; px < 800; px += 33)
            for (double py = 0; py < 400; py += 17)
                Assert.Contains(tiles, t => px >= t.x && px < t.x + 100 && py >= t.y && py < t.y + 50);
    }

    [Fact]
    public void AScrollOfOneTileShowsTheSamePicture()
    {
        KesScrollingSprite s = backdrop(true, false);
        s.y = 175;
        List<(double, double)> before = drawnTiles(s);
        _camera.scroll.x += 100;
        Assert.Equal(before, drawnTiles(s));
    }

    [Fact]
    public void AFastDriftKeepsItsSpeedASlowOneSlowsWhileTheCameraMovesAndBelowZeroItWrapsToATile()
    {
        KesScrollingSprite fast = backdrop(true, false, velocityX: 5);
        KesScrollingSprite slow = backdrop(true, false, velocityX: 2);
        KesScrollingSprite back = backdrop(true, false, velocityX: -2);

        // The scroll changes between two draws, so the camera has moved from one draw to the next
        // when update() runs; the step then adds 0.5 instead of 2.
        drawnTiles(slow);
        _camera.scroll.x += 3;
        drawnTiles(slow);
        slow.update();
        Assert.Equal(0.5, slow._offsetX, 9);

        fast.update();
        Assert.Equal(5, fast._offsetX);

        // Two steps of -2 from 3 show the wrap: 3 - 2 = 1 stays, then 1 - 2 = -1 is below zero and
        // the offset becomes the full tile width, 100 and not 99.
        back._offsetX = 3;
        back.update();
        Assert.Equal(1, back._offsetX);
        back.update();
        Assert.Equal(100, back._offsetX);
    }

    [Fact]
    public void AThrowingTileDrawStillPutsTheCameraBack()
    {
        var s = new ThrowingBackdrop(_camera);
        _camera.scroll.set(42, 7);
        Assert.Throws<InvalidOperationException>(() => s.draw());
        Assert.Equal((42.0, 7.0), (_camera.scroll.x, _camera.scroll.y));
    }

    sealed class ThrowingBackdrop : KesScrollingSprite
    {
        public ThrowingBackdrop(KesCamera camera) : base(null, 0, 0, 0)
        {
            repeatX = true;
            loadGraphic(new BitmapData(100, 50));
            SetCameras(new() { camera });
            created();
        }

        /// <summary>
        /// draw() calls this while it works, so the exception leaves from inside the draw and the
        /// test can see whether the scroll of (42, 7) survives it.
        /// </summary>
        public override bool isSimpleRender() => throw new InvalidOperationException("draw failed");
    }
}
