/*
 * Follows a KesSpriteStream through loading, release and reloading of its bitmap, driven by draws
 * on and off an 800 x 400 view. streamed() prepares a sprite with the name and size of its picture
 * but no bitmap, and draw() gives it one frame in which to load or let go. The tests then compare
 * the sprite's streamed flag and graphic with the static KesAssets.cache and the loads recorded by
 * the rig's store.
 */
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Tests.display;
using Skarrow.Tests.framework.assets;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.scene.sprites;

/// <summary>Streamed pictures: loaded on their first visible draw, given back off screen with streamOut, never loaded dead.</summary>
[Collection(DisplayStatics.Name)]
public sealed class KesStreamingTests : System.IDisposable
{
    readonly BitmapCacheRig _rig = new();
    readonly KesCamera _camera;

    public KesStreamingTests()
    {
        TestGame.start();
        _camera = new KesCamera(0, 0, 800, 400);
        Gk.cameras.add(_camera);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>The 101 x 51 "car" file at its stored size, as the scene builder would leave a streamed sprite.</summary>
    KesSpriteStream streamed(bool streamOut, double x = 400)
    {
        var s = new KesSpriteStream(null, x, 200, 0);
        IKesStream wanted = s;
        wanted.streamOut = streamOut;
        wanted.wantedGfxName = "car.png";
        wanted.wantedScaleWidth = 2;
        wanted.wantedScaleHeight = 2;
        wanted.wantedGfxWidth = 101;
        wanted.wantedGfxHeight = 51;
        // A null bitmap with a size gives an empty 101 x 51 frame, so the sprite can be culled by
        // its real size before anything is loaded.
        s.loadGraphic((vuz.BitmapData?)null, false, 101, 51);
        s.SetCameras(new() { _camera });
        return s;
    }

    /// <summary>
    /// Counts the reads that reached the store, not cache hits, so a reload shows up even when the
    /// cache again holds a single entry. The wanted name "car.png" is looked up without its
    /// extension, under gfxHd.
    /// </summary>
    int fileLoads => _rig.Assets.Store.Loads.Count(path => path.EndsWith(":gfxHd/car"));

    void draw(KesSprite s)
    {
        _camera.beginDraw();
        s.draw();
    }

    [Fact]
    public void WithoutStreamOutTheBitmapLoadsOnceOnScreenAndStaysOffScreen()
    {
        KesSpriteStream s = streamed(streamOut: false);
        Assert.False(s.streamed);
        Assert.Empty(KesAssets.cache);

        draw(s);
        Assert.True(s.streamed);
        Assert.NotNull(s.graphic);
        Assert.Equal(1, _camera.batchCount);

        // The view is 800 wide, so 5000 is far outside it; two draws there show that the bitmap is
        // not dropped later either.
        s.x = 5000;
        draw(s);
        draw(s);
        Assert.True(s.streamed);
        Assert.NotNull(s.graphic);
        Assert.Single(KesAssets.cache);
        Assert.Equal(1, fileLoads);
    }

    [Fact]
    public void WithStreamOutTheBitmapGoesOnTheFirstOffScreenDrawAndComesBackOnScreen()
    {
        KesSpriteStream s = streamed(streamOut: true);
        draw(s);
        Assert.True(s.streamed);

        s.x = 5000;
        draw(s);
        Assert.False(s.streamed);
        Assert.Null(s.graphic);
        Assert.Empty(KesAssets.cache);
        // The empty frame keeps the sprite's size, so the culling still knows it.
        Assert.Equal((101, 51), (s.frameWidth, s.frameHeight));

        s.x = 400;
        draw(s);
        Assert.True(s.streamed);
        Assert.NotNull(s.graphic);
        Assert.Equal(1, _camera.batchCount);
    }

    [Fact]
    public void KillingReleasesAtOnceADeadObjectNeverLoadsAndARunningAnimationKeepsItsGraphic()
    {
        KesSpriteStream killed = streamed(streamOut: true);
        draw(killed);
        // No draw comes between kill() and the checks, so the release has to happen in kill()
        // itself. The cache must be empty here for the check on the second sprite below to mean
        // anything.
        killed.kill();
        Assert.False(killed.streamed);
        Assert.Empty(KesAssets.cache);
        draw(killed);
        Assert.False(killed.streamed);

        KesSpriteStream animated = streamed(streamOut: true);
        draw(animated);
        animated.animation.add("anim", new[] { 0 }, 10);
        animated.animation.play("anim");
        animated.x = 5000;
        // With an animation playing, the bitmap still leaves the cache and streamed turns false,
        // but the sprite keeps its graphic object, unlike the null graphic of a sprite at rest.
        draw(animated);
        Assert.False(animated.streamed);
        Assert.Empty(KesAssets.cache);
        Assert.NotNull(animated.graphic);
    }

    [Fact]
    public void AMissingBitmapCountsAsStreamedAndDrawsNothing()
    {
        KesSpriteStream s = streamed(streamOut: false);
        ((IKesStream)s).wantedGfxName = "nothing.png";
        draw(s);
        // streamed means that the load has been dealt with, not that there is a picture, so code
        // that needs the picture must check graphic as well.
        Assert.True(s.streamed);
        Assert.Null(s.graphic);
        Assert.Equal(0, _camera.batchCount);
    }
}
