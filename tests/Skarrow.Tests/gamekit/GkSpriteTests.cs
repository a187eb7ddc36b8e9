/*
 * Checks how a GkSprite cuts a picture into frames, animates them and writes tiles into a camera's
 * batches, and how long its graphic stays in the Gk.bitmap cache. The drawing tests read the raw
 * numbers of a batch: a tile begins with its centre x and y, and entries 3 to 6 hold its turn and
 * scale. Animation tests call update on the sprite directly, and each call counts as a sixtieth of
 * a second. A game is started for each test, because the sprites rely on the static cameras, step
 * time and cache.
 */
using System;
using System.Collections.Generic;
using gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>Sprite frames, drawing into camera batches, animation and the graphic cache.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GkSpriteTests
{
    readonly GkGame _game = TestGame.start();

    /// <summary>A sprite showing a 20 x 10 picture, drawn through the default camera alone.</summary>
    static GkSprite sprite(double x, double y, BitmapData? bitmap = null)
    {
        // Without a bitmap each sprite gets a picture of its own; sprites given the same bitmap
        // share one graphic.
        var s = new GkSprite(x, y);
        s.loadGraphic(bitmap ?? new BitmapData(20, 10));
        return s;
    }

    /// <summary>
    /// Calls drawFrame and not draw, because some tests place the sprite outside the view, where
    /// draw adds no tile. Only the first count numbers of the batch are copied, as its array may be
    /// longer.
    /// </summary>
    static double[] drawOne(GkSprite s, GkCamera camera, double zoom = 1)
    {
        camera.beginDraw();
        s.drawFrame(camera, zoom);
        GkDrawTilesItem item = camera.getBatch(0);
        return item.data.AsSpan(0, item.count).ToArray();
    }

    /// <summary>
    /// The tile is placed by its centre, so half of 20 x 10 is added: 100 - 300 * 0.5 + 10 = -40 in
    /// the last row.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 110, 55)]      // fixed to the screen
    [InlineData(1, 1, -190, -145)]   // moves with the world
    [InlineData(0.5, 0, -40, 55)]
    public void TheScrollFactorSaysHowMuchOfTheCameraScrollMovesTheSprite(double factorX, double factorY, double tileX, double tileY)
    {
        GkSprite s = sprite(100, 50);
        s.scrollFactor.set(factorX, factorY);
        GkCamera camera = Gk.camera!;
        camera.scroll.set(300, 200);

        double[] tile = drawOne(s, camera);

        Assert.Equal((tileX, tileY), (tile[0], tile[1]));
        GkPoint screen = s.getScreenPosition(null, camera);
        // The screen position is the top-left corner, half the picture's size away from the tile's
        // centre.
        Assert.Equal((tileX - 10, tileY - 5), (screen.x, screen.y));
    }

    [Fact]
    public void AScreenFixedSpriteIsDrawnThroughAScrolledCameraAndAWorldSpriteIsNot()
    {
        GkSprite hud = sprite(100, 50);
        hud.scrollFactor.set(0, 0);
        GkSprite world = sprite(100, 50);
        GkCamera camera = Gk.camera!;
        camera.scroll.set(5000, 0);

        camera.beginDraw();
        hud.draw();
        world.draw();

        // At a scroll of 5000 the world sprite lies far left of the view, so the only tile is the
        // one with factor 0.
        Assert.Equal(1, camera.getBatch(0).tiles);
    }

    [Fact]
    public void TheFrameChangeCallbackFiresOncePerChangeOfTheShownSheetFrame()
    {
        var s = new GkSprite();
        s.loadGraphic(new BitmapData(40, 10), animated: true);     // four 10 x 10 frames
        var calls = new List<(string?, int, int)>();
        s.animation.callback = (name, number, index) => calls.Add((name, number, index));
        s.animation.add("go", new[] { 0, 0, 1, 1, 1, 3 }, 10, looped: false);

        s.animation.play("go", force: true);
        // One second is longer than the six frames at 10 a second, so the animation finishes.
        for (int i = 0; i < 60; i++)
            s.update();

        // The list holds 0 twice and 1 three times, and moving between equal entries makes no
        // call. The picture changes only on reaching entry 2, which shows frame 1, and entry 5,
        // which shows frame 3.
        Assert.Equal(new (string?, int, int)[] { ("go", 2, 1), ("go", 5, 3) }, calls);
        Assert.True(s.animation.finished);
        // Frame 3 is already shown, so this makes no call.
        s.animation.frameIndex = 3;
        s.animation.frameIndex = 6;     // wraps to frame 2
        Assert.Equal(((string?)"go", 5, 2), calls[^1]);
        Assert.Equal(3, calls.Count);
    }

    [Fact]
    public void AnimationsLoopFinishPauseAndRestartOnlyWhenForced()
    {
        var s = new GkSprite();
        s.loadGraphic(new BitmapData(30, 10), animated: true);
        s.animation.add("spin", new[] { 0, 1, 2 }, 20);
        s.animation.add("once", new[] { 2, 1 }, 20, looped: false);

        s.animation.play("spin");
        // At 20 frames a second a frame lasts three steps, so nine steps bring the loop back to
        // frame 0.
        step(s, 9);                     // three frames at 20 per second: one round
        Assert.Equal((0, false), (s.animation.frameIndex, s.animation.finished));
        step(s, 3);
        s.animation.play("spin");       // playing: goes on
        Assert.Equal(1, s.animation.frameIndex);
        s.animation.play("spin", force: true);
        Assert.Equal(0, s.animation.frameIndex);

        s.animation.play("once");
        step(s, 3);
        // The last frame has just appeared. The animation counts as finished only after that frame
        // has had its own three steps.
        Assert.Equal((1, false), (s.frame!.tileId, s.animation.finished));
        step(s, 3);
        Assert.True(s.animation.finished);
        s.animation.play("once");       // finished: starts again
        Assert.Equal((2, false), (s.animation.frameIndex, s.animation.finished));

        s.animation.pause();
        step(s, 30);
        Assert.Equal(2, s.animation.frameIndex);
        Assert.Throws<ArgumentException>(() => s.animation.play("jump"));

        static void step(GkSprite s, int steps)
        {
            for (int i = 0; i < steps; i++)
                s.update();
        }
    }

    [Fact]
    public void ASheetIsCutIntoFramesRowByRowAndAnEmptyLoadGivesOnlyASize()
    {
        var s = new GkSprite();
        // Giving a frame size cuts the sheet even though it is not marked as animated.
        s.loadGraphic(new BitmapData(64, 64), animated: false, frameWidth: 32, frameHeight: 32);
        Assert.Equal(4, s.numFrames);
        // The third frame opens the second row, so its x is 0 and its y is 32.
        GkFrame third = s.frames![2];
        Assert.Equal((0, 32, 32, 32, 2), (third.x, third.y, third.width, third.height, third.tileId));
        Assert.Equal((32.0, 32.0, 16.0, 16.0), (s.width, s.height, s.origin.x, s.origin.y));

        s.animation.frameIndex = 3;
        // The new picture has one frame, so the old index 3 must not survive the load, or it would
        // point past the end.
        s.loadGraphic(new BitmapData(40, 20));
        Assert.Equal((1, 40, 20), (s.numFrames, s.frameWidth, s.frameHeight));
        Assert.Same(s.frames![0], s.frame);

        // The cast picks the overload that takes a bitmap. With no picture there is no frame, and
        // draw must cope with that by adding no batch.
        s.loadGraphic((BitmapData?)null, frameWidth: 12, frameHeight: 8);
        Assert.Equal((null, null, 12.0, 8.0), (s.graphic, s.frame, s.width, s.height));
        s.draw();
        Assert.Equal(0, Gk.camera!.batchCount);
    }

    [Fact]
    public void AFrameTurnsAndZoomsAboutTheOriginWhereverTheOriginIs()
    {
        GkSprite s = sprite(100, 50);       // 20 x 10, the default camera shows 800 x 400
        s.origin.set(0, 0);
        s.angle = 90;

        double[] tile = drawOne(s, Gk.camera!, 2);

        // The origin lands at C + (P - C) x 2 = (400, 200) + (-300, -150) x 2; the frame's centre lies (10, 5)
        // from the origin, turned a quarter clockwise (-5, 10) and doubled.
        Assert.Equal(-200 - 10, tile[0], 9);
        Assert.Equal(-100 + 20, tile[1], 9);
        // A quarter turn gives cos, sin, -sin, cos as 0, 1, -1, 0, here doubled by the zoom.
        // Rounding is needed because the cosine of 90 degrees is not exactly 0 in floating point.
        Assert.Equal(new[] { 0.0, 2, -2, 0 }, new[] { Math.Round(tile[3], 9), Math.Round(tile[4], 9), Math.Round(tile[5], 9), Math.Round(tile[6], 9) });
    }

    [Fact]
    public void APictureFinerThanSceneUnitsKeepsItsSceneSizeAndIsDrawnThatMuchSmallerFromItsCorner()
    {
        // 41 x 21 texels at 2 a unit: 20 x 10 units, the half texel past them not counted.
        GkGraphic fine = Gk.bitmap.add(new BitmapData(41, 21), unique: true);
        // The resolution is set before the sprite loads the graphic, since the load works out the
        // frame size from it.
        fine.resolution = 2;
        var s = new GkSprite(100, 50.25);
        s.loadGraphic(fine);
        Assert.Equal((20, 10, 20.0, 10.0, 10.0, 5.0), (s.frameWidth, s.frameHeight, s.width, s.height, s.origin.x, s.origin.y));

        double[] tile = drawOne(s, Gk.camera!);

        // Half size, its top-left corner at the box's (100, 50.25), rounded to the screen pixel (100, 50).
        Assert.Equal(new[] { 0.5, 0, 0, 0.5 }, tile.AsSpan(3, 4).ToArray());
        // 41 texels are 20.5 units wide when drawn, so the centre lies 41 / 4 = 10.25 from the
        // corner.
        Assert.Equal((100 + 41 / 4.0, 50 + 21 / 4.0), (tile[0], tile[1]));
        // Culling goes by the scene box: a box ending 1 unit inside the view's left edge is drawn.
        s.x = -19;
        Assert.True(s.isOnScreen(Gk.camera!));
        // The box now ends at -20.5 + 20 = -0.5, outside the view.
        s.x = -20.5;
        Assert.False(s.isOnScreen(Gk.camera!));
    }

    [Fact]
    public void TintFlipBlendAndPixelPerfectGoIntoTheBatches()
    {
        // One bitmap for the four sprites means one graphic, so only tint and blend can part them
        // into batches.
        var bitmap = new BitmapData(20, 10);
        GkSprite plain = sprite(10.5, 10.5, bitmap);
        GkSprite flipped = sprite(50, 10, bitmap);
        flipped.flipX = true;
        GkSprite tinted = sprite(90, 10, bitmap);
        tinted.color = 0xFF8000;
        tinted.alpha = 0.5;
        GkSprite added = sprite(130, 10, bitmap);
        added.blend = BlendMode.ADD;
        GkCamera camera = Gk.camera!;
        camera.pixelPerfectRender = true;

        camera.beginDraw();
        foreach (GkSprite s in new[] { plain, flipped, tinted, added })
            s.draw();

        // The plain and the flipped sprite share the first batch; the tint and the ADD blend each
        // open another.
        Assert.Equal(3, camera.batchCount);
        GkDrawTilesItem shared = camera.getBatch(0);
        Assert.Equal((2, 16 | 8), (shared.tiles, shared.flags));
        // With pixel-perfect drawing 10.5 goes down to 10, so the centre is (20, 15).
        Assert.Equal((20.0, 15.0, 1.0), (shared.data[0], shared.data[1], shared.data[3]));
        // An untinted tile takes 8 numbers, so 8 + 3 is the x scale of the second one, which the
        // flip makes negative.
        Assert.Equal(-1, shared.data[8 + 3]);
        GkDrawTilesItem colored = camera.getBatch(1);
        Assert.Equal(16 | 8 | 4, colored.flags);
        // Tinted tiles carry red, green, blue and alpha from entry 7 on: 0xFF8000 gives 1, 128 /
        // 255 and 0.
        Assert.Equal(new[] { 1, 128 / 255.0, 0, 0.5 }, colored.data.AsSpan(7, 4).ToArray());
        Assert.Equal(16 | 8 | 0x10000, camera.getBatch(2).flags);
        Assert.Same(Gk.bitmap.get(plain.graphic!.key), flipped.graphic);
    }

    [Fact]
    public void AGraphicLeavesTheCacheWithItsLastUserUnlessItIsKept()
    {
        var bitmap = new BitmapData(8, 8);
        GkSprite a = sprite(0, 0, bitmap), b = sprite(0, 0, bitmap);
        GkGraphic shared = a.graphic!;
        Assert.Equal(2, shared.useCount);
        Assert.Equal(shared.key, Gk.bitmap.findKeyForBitmap(bitmap));

        a.destroy();
        Assert.True(Gk.bitmap.checkCache(shared.key));
        // The last user takes the graphic out of the cache, and its bitmap is disposed with it, so
        // a bitmap handed to a sprite must not be used after that.
        b.destroy();
        Assert.False(Gk.bitmap.checkCache(shared.key));
        Assert.True(bitmap.disposed);

        GkGraphic kept = sprite(0, 0).graphic!;
        kept.destroyOnNoUse = false;
        GkGraphic persistent = sprite(0, 0).graphic!;
        persistent.persist = true;
        GkGraphic plain = Gk.bitmap.add(new BitmapData(4, 4), key: "plain");
        // A known key returns the graphic already stored and the new bitmap is not taken up,
        // whereas unique makes a new graphic even for a bitmap that is cached.
        Assert.Same(plain, Gk.bitmap.add(new BitmapData(4, 4), key: "plain"));
        Assert.NotSame(plain, Gk.bitmap.add(plain.bitmap!, unique: true));

        _game.requestState(new GkState());
        _game.step();
        // The state switch clears the cache. destroyOnNoUse = false protects a graphic only from
        // losing its last user, and just persist carries one over to the next state.
        Assert.Equal((false, true, false), (Gk.bitmap.checkCache(kept.key), Gk.bitmap.checkCache(persistent.key), Gk.bitmap.checkCache("plain")));
        // The cache is static and the switch spared this graphic, so it is removed by hand to keep
        // it out of later tests.
        Gk.bitmap.remove(persistent);
    }
}
