/*
 * Checks what cameras put on the display tree by drawing a small game and reading back the display
 * objects and the recorded graphics commands. Each camera has a screen that sits on the game, a
 * display for zoom and angle, a tile layer for sprites and an fx layer for the flash. Tests change
 * the camera, advance the game with steps where time matters, then call draw, and only after that
 * inspect the commands.
 */
using System.Linq;
using System.Numerics;
using gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.gamekit;

/// <summary>Cameras on the display tree: their place, the order of what they show, background, tiles and flash.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GkCameraDisplayTests
{
    /// <summary>
    /// xunit builds a new instance of the class for each test, so each one starts its own 800 x 400
    /// game and finds that game's first camera in Gk.camera.
    /// </summary>
    readonly GkGame _game = TestGame.start();

    /// <summary>
    /// Fails unless there is exactly one command and it is a mesh, so a stray extra fill is noticed
    /// as well.
    /// </summary>
    static MeshCmd onlyMesh(Graphics g) => Assert.IsType<MeshCmd>(Assert.Single(g.Commands));

    [Fact]
    public void EachCameraShowsOnTheGameObjectInCameraOrderAtItsRectangleZoomAngleAndAlpha()
    {
        GkCamera first = Gk.camera!;
        var second = Gk.cameras.add(new GkCamera(400, 0, 400, 200, 2) { alpha = 0.5, angle = 10 });

        _game.draw();

        Assert.Equal(new DisplayObject[] { first.screen, second.screen }, new[] { _game.getChildAt(0), _game.getChildAt(1) });
        Assert.Equal((400.0, 0.0, 0.5), (second.screen.x, second.screen.y, second.screen.alpha));
        Rectangle clip = second.screen.scrollRect!;
        Assert.Equal((0.0, 0.0, 400.0, 200.0), (clip.x, clip.y, clip.width, clip.height));
        // The display's origin is the middle of the 400 x 200 view, so zoom and angle act around
        // the centre.
        Assert.Equal((200.0, 100.0, 2.0, 10.0), (second.display.x, second.display.y, second.display.scaleX, second.display.rotation));
        // Half of the 200 x 100 area visible at zoom 2, negated. Scaled by 2 and added to the
        // display's (200, 100) it gives (0, 0), so without an angle the layer starts at the view's
        // corner.
        Assert.Equal((-100.0, -50.0), (second.tiles.x, second.tiles.y));

        Gk.cameras.remove(second);
        Assert.Equal(1, _game.numChildren);
    }

    [Fact]
    public void ASpriteDrawnThroughTwoCamerasLandsInBothTileLayersAboveTheDisplaysOtherChildren()
    {
        GkCamera first = Gk.camera!;
        var second = Gk.cameras.add(new GkCamera(0, 200, 800, 200));
        var sprite = new GkSprite(10, 20);
        sprite.loadGraphic(new BitmapData(8, 8));
        sprite.cameras = new() { first, second };
        _game.state!.add(sprite);
        var terrain = new Shape();
        // Added before the first draw, so the order checked below shows that the tile layer stays
        // above children added by others.
        second.display.addChild(terrain);

        _game.draw();

        foreach (GkCamera camera in new[] { first, second })
        {
            var tiles = Assert.IsType<TilesCmd>(Assert.Single(camera.tiles.graphics.Commands));
            Assert.Same(sprite.graphic!.tilesheet, tiles.sheet);
            // The sprite is placed by its centre: (10, 20) plus half of 8 x 8 gives (14, 24). Both
            // cameras expect the same numbers although the second sits at y 200, because that
            // offset belongs to its screen.
            Assert.Equal(new[] { 14.0, 24, 0 }, tiles.data.Take(3));
            Assert.Equal(8, tiles.count);
        }
        Assert.Equal(new DisplayObject[] { terrain, second.tiles }, new[] { second.display.getChildAt(0), second.display.getChildAt(1) });

        // A second draw must replace the tiles of the first, not add to them.
        _game.draw();
        Assert.Single(first.tiles.graphics.Commands);
    }

    [Fact]
    public void TheBackgroundFillsBehindAndAFlashCoversTheCameraUntilItHasFaded()
    {
        GkCamera camera = Gk.camera!;
        camera.bgColor = 0x80FF0000;
        camera.flash(0xFFFFFF, 0.5);

        // At 60 steps per second the 0.5 second flash lasts 30 steps, so one step leaves an alpha
        // of 1 - 1/30.
        _game.step();
        _game.draw();

        MeshCmd background = onlyMesh(camera.screen.graphics);
        // The colour is read as alpha, red, green, blue: 0x80 gives 128/255 and FF gives a full
        // red.
        Assert.Equal(new Vector4(1, 0, 0, 128 / 255f), background.col[0]);
        Assert.Equal((800f, 400f), (background.pos.Max(p => p.X), background.pos.Max(p => p.Y)));
        MeshCmd flash = onlyMesh(camera.fx.graphics);
        Assert.Equal(new Vector4(1, 1, 1, (float)(1 - 1.0 / 30)), flash.col[0]);

        // With the earlier step this makes 30, the full duration, after which nothing is drawn for
        // the flash.
        _game.steps(29);
        _game.draw();
        Assert.Empty(camera.fx.graphics.Commands);

        // With an alpha of zero the fill is left out altogether, not drawn transparent.
        camera.bgColor = 0x00FFFFFF;
        _game.draw();
        Assert.Empty(camera.screen.graphics.Commands);
    }

    [Fact]
    public void AFlashUnderTheDrawingFillsTheBackgroundAfterItsColourAndLeavesTheFlashLayerEmpty()
    {
        GkCamera camera = Gk.camera!;
        camera.bgColor = 0x80FF0000;
        camera.flashUnderDrawing = true;
        camera.flash(0xFFFFFF, 0.5);

        _game.step();
        _game.draw();

        // The background, then the flash over it; what the camera draws sits on top of both.
        MeshCmd fills = onlyMesh(camera.screen.graphics);
        Assert.Equal(new Vector4(1, 0, 0, 128 / 255f), fills.col[0]);
        // Both fills share one mesh, so their order is read from its vertices: the first belongs
        // to the background and the last to the flash.
        Assert.Equal(new Vector4(1, 1, 1, (float)(1 - 1.0 / 30)), fills.col[^1]);
        Assert.Empty(camera.fx.graphics.Commands);
    }

    [Fact]
    public void AHiddenCameraHidesItsDisplayAndDrawsNothing()
    {
        GkCamera camera = Gk.camera!;
        var sprite = new GkSprite(10, 20);
        sprite.loadGraphic(new BitmapData(8, 8));
        // Gives the camera something to draw, so that an empty tile layer proves the camera was
        // skipped.
        _game.state!.add(sprite);
        camera.visible = false;

        _game.draw();

        Assert.False(camera.screen.visible);
        Assert.Empty(camera.tiles.graphics.Commands);
    }
}
