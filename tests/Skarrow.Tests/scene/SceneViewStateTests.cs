/*
 * Runs scene files through the screen that shows them, inside a real 800 x 400 game and with the
 * shipped assets. Each test creates the screen, starts log capture, then starts, steps and, where
 * pictures matter, draws the game before looking at the built scene. Log capture starts before the
 * game because the scene is built as the game runs, and its messages are part of the result. The
 * registry, cameras, asset store and picture cache are process-wide, so they are set up and put
 * back around each test.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Resources;
using Skarrow.Sandbox.GameScreens;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.scene;

/// <summary>The shipped test scene, built from the asset folder into the screen that shows a scene file.</summary>
[Collection(GamekitCollection.Name)]
public sealed class SceneViewStateTests : IDisposable
{
    public SceneViewStateTests()
    {
        vuz.Assets.UseStore(new ResourceStore());
        KesRegistry.loading = 0;
        KesRegistry.lowQualityMode = false;
        KesRegistry.cameraZoom = 1;
    }

    public void Dispose()
    {
        // The state is reached through the registry, so it must be destroyed before the registry
        // is cleared below. The null checks cover a test that failed before its game started.
        KesRegistry.game?.state?.destroy();
        // The shipped pictures the scenes looked up must not stay in the process-wide cache for the next test.
        KesAssets.clearCache();
        vuz.Assets.UseStore(null);
        KesRegistry.loading = 0;
        KesRegistry.SetState(null);
        KesRegistry.space = null;
        KesRegistry.mainCamera = null;
        KesRegistry.mainCreateObjects = null;
        Gk.cameras.reset();
    }

    [Fact]
    public void TheTestSceneIsBuiltFromTheAssetsIntoTheScreen()
    {
        var view = new SceneViewState(SceneAssets.TEST_SCENE);
        using var capture = LogCapture.Start();
        var game = new GkGame(800, 400, () => view);
        game.start();
        game.step();
        game.draw();

        // A scene can be built and still log problems, so a clean build must leave no line at all.
        Assert.Empty(capture.Lines);
        KesCreateObjects scene = view.scene!;
        Assert.Same(scene, KesRegistry.mainCreateObjects);
        Assert.Equal(0, KesRegistry.loading);
        Assert.Equal(600, view.space!.gravity.y);
        Assert.Equal(new[] { "mainCameraTarget", "highQualityTarget", "partTarget", "definedTarget" },
            scene.objects!.Select(KesObjects.nameOf));
        var part = (KesCameraTarget)scene.getObject("partTarget")!;
        Assert.Equal((100.0, 50.0), (part.x, part.y));
        Assert.Same(part, scene.getCamera("uiCamera")!.target);
        // The camera list is compared in order, main camera first, while the layer below keeps its
        // own order with the UI camera first.
        Assert.Equal(new[] { "mainCamera", "uiCamera", "overlayCamera" }.Select(scene.getCamera), Gk.cameras.list);
        Assert.Equal(new[] { scene.getCamera("uiCamera"), scene.getCamera("mainCamera") }, scene.layers![1].cameras);

        // Destroying the state must also take the scene's cameras off the global list and clear
        // the main builder, or the next scene would find them there.
        game.state!.destroy();
        Assert.Null(KesRegistry.mainCreateObjects);
        Assert.DoesNotContain(Gk.cameras.list, c => c is KesCamera);
    }

    [Fact]
    public void TheSpriteTestSceneBuildsItsPicturesAndStreamsOnlyWhatItsCornerCameraSees()
    {
        using AssetScale scale = AssetScale.set();
        var view = new SceneViewState(SpriteTestScene.FILE);
        using var capture = LogCapture.Start();
        var game = new GkGame(800, 400, () => view);
        game.start();
        // The streamed flags are checked after three rounds of step and draw, not straight after
        // the build.
        for (int i = 0; i < 3; i++)
        {
            game.step();
            game.draw();
        }

        Assert.Empty(capture.Lines);
        KesCreateObjects scene = view.scene!;
        Assert.Single(scene.getObjectsOfType<KesScrollingSprite>()!);
        Assert.NotNull(scene.getObject("screen") as KesParentRectangle);
        // The corner camera sees the first two streamed icons only.
        Assert.Equal(new[] { true, true, false, false }, scene.getObjectsOfType<KesSpriteStream>()!.Select(s => s.streamed));
        // Streamed sprites are also KesSprite objects, so they are filtered out here: the two
        // outside the camera's view are not streamed in and need not have a picture.
        Assert.All(scene.getObjectsOfType<KesSprite>()!.Where(s => s is not KesSpriteStream), s => Assert.NotNull(s.graphic));
    }

    /// <summary>
    /// A missing file ends in log lines, not an exception out of the game. The loading count must
    /// return to 0, because the game is held while a scene is loading.
    /// </summary>
    [Fact]
    public void AMissingSceneLeavesTheScreenEmptyAndTheGameRunning()
    {
        var view = new SceneViewState("ui/global/noSuchScene.oel");
        using var capture = LogCapture.Start();
        var game = new GkGame(800, 400, () => view);
        game.start();
        game.step();

        Assert.Null(view.scene);
        Assert.Equal(0, KesRegistry.loading);
        Assert.Contains(capture.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("ERROR: Scene file not found: ui/global/noSuchScene.oel"));
        Assert.Contains(capture.Lines, l => l.Message == "SceneViewState: ui/global/noSuchScene.oel shows nothing");
    }
}
