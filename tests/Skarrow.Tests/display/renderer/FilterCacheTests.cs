/*
 * Checks when DisplayRenderer filters an object again, where it draws the cached image, and who
 * owns the bitmaps and render textures involved. Frames are drawn on a headless device that
 * records its draws, so filter work is measured by counting blur passes and placement is read from
 * the recorded vertices. Frame draws the stage once, and Runs turns the passes made by some frames
 * into a number of filter runs. CacheOf gives access to the cache that the renderer keeps for an
 * object.
 */
using System;
using System.Linq;
using System.Runtime.CompilerServices;
using Skarrow.Platform.Graphics;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.renderer;

/// <summary>When an object with filters is filtered again, and how its cached image is drawn.</summary>
[Collection(DisplayStatics.Name)]
public sealed class FilterCacheTests : IDisposable
{
    // A blur of 3 × 3 at quality 1 runs three blur passes: the copy, one horizontal and one vertical.
    private const int BlurPassesPerRun = 3;

    private readonly HeadlessGpu _gpu = new();
    private readonly Stage _stage = new(1280, 720);

    public void Dispose() => _gpu.Dispose();

    [Fact]
    public void AFilterRunsAgainOnlyWhenWhatItShowsChanges()
    {
        Sprite sprite = Square(20);
        sprite.x = 50;
        sprite.filters = new BitmapFilter[] { new BlurFilter(3, 3, 1) };
        Sprite child = Square(5);
        sprite.addChild(child);
        _stage.addChild(sprite);

        Assert.Equal(1, Runs(() => Frame()));
        // Two unchanged frames in a row must both be served from the cache.
        Assert.Equal(0, Runs(() => { Frame(); Frame(); }));

        // The object's own placement, alpha and colour apply when the image is drawn.
        sprite.x = 80;
        sprite.alpha = 0.5;
        sprite.colorTransformValue = new ColorTransform(1, 0, 0, 1, 0, 0, 0, 0);
        Assert.Equal(0, Runs(() => Frame()));

        // A child's placement is part of the filtered image, unlike the placement of the filtered
        // object itself, so moving the child makes the image stale.
        child.x = 2;
        Assert.Equal(1, Runs(() => Frame()));
        child.colorTransformValue = new ColorTransform(0, 1, 1, 1, 0, 0, 0, 0);
        Assert.Equal(1, Runs(() => Frame()));
        child.graphics.drawRect(0, 0, 1, 1);
        Assert.Equal(1, Runs(() => Frame()));
        ((BlurFilter)sprite.filters[0]).blurX = 5;
        // A blur size written into the existing filter is noticed without assigning the filters
        // array again.
        Assert.Equal(1, Runs(() => Frame()));
        Assert.Equal(0, Runs(() => Frame()));
    }

    [Fact]
    public void AColourMatrixChangedInPlaceIsNotNoticedButANewFilterIs()
    {
        var matrix = ColorMatrixFilter.Identity();
        Sprite sprite = Square(10);
        sprite.filters = new BitmapFilter[] { new ColorMatrixFilter(matrix) };
        _stage.addChild(sprite);
        Frame();
        // The image is held across the frames below, so its version number tells whether it was
        // written again.
        BitmapData image = DisplayRenderer.CacheOf(sprite)!.result!;
        int version = image.version;

        matrix[0] = 0;
        Frame();
        Assert.Equal(version, image.version);

        // The matrix has the same values as at the previous frame; the new filter object is what
        // brings the new run.
        sprite.filters = new BitmapFilter[] { new ColorMatrixFilter(matrix) };
        Frame();
        Assert.NotEqual(version, image.version);
    }

    [Fact]
    public void TheCachedImageIsDrawnAsOneQuadAtTheFloorOfItsGrownBounds()
    {
        Sprite sprite = Square(20);
        sprite.graphics.drawRect(0.5, 0.5, 1, 1);
        sprite.x = 100;
        sprite.y = 50;
        sprite.alpha = 0.5;
        sprite.filters = new BitmapFilter[] { new BlurFilter(3, 2, 1) };
        _stage.addChild(sprite);

        NullGpuDraw[] draws = Frame();

        FilterCache cache = DisplayRenderer.CacheOf(sprite)!;
        // The 20 by 20 square grows by 3 on the left and right and by 2 at the top and bottom: 20
        // + 2 × 3 = 26 wide and 20 + 2 × 2 = 24 high, starting at (−3, −2).
        Assert.Equal((-3.0, -2.0, 26.0, 24.0), (cache.bounds!.x, cache.bounds.y, cache.bounds.width, cache.bounds.height));
        Assert.Equal((26, 24), (cache.result!.width, cache.result.height));
        // Draws with a target belong to the making of the image; the one without a target is the
        // quad on the screen.
        NullGpuDraw onScreen = Assert.Single(draws, d => d.Target == null);
        Assert.Same(cache.result.texture, onScreen.Texture);
        Assert.Equal(4, onScreen.Vertices.Length);
        // The object's position plus the corner of the bounds: 100 − 3 = 97 and 50 − 2 = 48. The
        // alpha of 0.5 arrives in the vertex multiplier, not in the cached pixels.
        Assert.Equal((97f, 48f), (onScreen.Vertices[0].Position.X, onScreen.Vertices[0].Position.Y));
        Assert.Equal(0.5f, onScreen.Vertices[0].Mul.W);
    }

    [Fact]
    public void AFilteredObjectWithoutAreaDrawsItsSubtreeUnfiltered()
    {
        // Neither the sprite nor its recording leaf has any graphics, so there is no area to make
        // an image of. The cache entry exists all the same, with a null result.
        var empty = new Sprite { x = 10, filters = new BitmapFilter[] { new GlowFilter(0xFF0000, 1, 4, 4, 2, 3, false, false) } };
        var leaf = new RecordingObject();
        empty.addChild(leaf);
        _stage.addChild(empty);

        Frame();

        Assert.Null(DisplayRenderer.CacheOf(empty)!.result);
        Assert.Equal(10, leaf.Last.World.tx);
    }

    [Fact]
    public void InsideItsOwnCacheAnObjectDrawsUnfilteredAndDrawingItElsewhereFiltersItIntoABitmapTheCallerOwns()
    {
        Sprite sprite = Square(8);
        sprite.filters = new BitmapFilter[] { new BlurFilter(3, 3, 1) };
        var seen = new ProbeObject(sprite);
        sprite.addChild(seen);
        Assert.True(DisplayRenderer.HasOwnFilters(sprite));

        BitmapData? result = null;
        Rectangle? bounds = null;
        // RenderFiltered is called inside a device frame, and the stage is not involved.
        _gpu.Frame(() => result = DisplayRenderer.RenderFiltered(sprite, out bounds));

        // The probe starts with true, so false can only come from the probe having been drawn
        // while its parent's filters were switched off. Without that switch, drawing the object
        // for its own filter would ask for the filter again.
        Assert.False(seen.sawOwnFilters);
        Assert.Equal((-3.0, -3.0), (bounds!.x, bounds.y));
        Assert.False(result!.disposed);
        // 8 + 3 + 3 = 14 in both directions. The bitmap goes to the caller undisposed, and the
        // check below shows that no cache entry was left for the sprite.
        Assert.Equal((14, 14), (result.width, result.height));
        Assert.Null(DisplayRenderer.CacheOf(sprite));
        Assert.True(DisplayRenderer.HasOwnFilters(sprite));
    }

    [Fact]
    public void TheCachesRenderTexturesAreDestroyedAfterItsObjectIsCollected()
    {
        GpuRenderTarget[] textures = FilterOnceAndLetGo();
        // The textures must still be alive here, or the check at the end would prove nothing.
        Assert.All(textures, t => Assert.False(t.Destroyed));

        for (int i = 0; i < 4; i++)
        {
            // Collecting and waiting in several rounds lets objects that become unreachable only
            // after another finalizer has run be finalized as well.
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // The finalizers only post the textures; frames on the main thread destroy them after the usual delay.
        for (int i = 0; i <= Gpu.DestroyDelayFrames; i++)
        {
            Frame();
        }

        Assert.All(textures, t => Assert.True(t.Destroyed));
    }

    /// <summary>
    /// Kept out of line so that the sprite and its cache live only in this method's stack frame;
    /// inlined, they could stay reachable from the test and never be collected. For the same reason
    /// it returns only the render targets.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private GpuRenderTarget[] FilterOnceAndLetGo()
    {
        Sprite sprite = Square(10);
        sprite.filters = new BitmapFilter[] { new GlowFilter(0xFFFFFF, 1, 4, 4, 1, 1, false, false) };
        _stage.addChild(sprite);
        Frame();
        _stage.removeChild(sprite);
        Frame();
        // The cache entry outlives the sprite's removal from the stage; it is the collection of
        // the object that ends it.
        FilterCache cache = DisplayRenderer.CacheOf(sprite)!;
        return new[] { cache.a!.renderTexture!, cache.b!.renderTexture! };
    }

    private static Sprite Square(double size)
    {
        var sprite = new Sprite();
        sprite.graphics.beginFill(0x3366CC);
        sprite.graphics.drawRect(0, 0, size, size);
        sprite.graphics.endFill();
        return sprite;
    }

    private NullGpuDraw[] Frame() => _gpu.Frame(() => DisplayRenderer.RenderStage(_stage));

    /// <summary>Filter runs made by <paramref name="frames"/>, counted by their blur passes on the device.</summary>
    private int Runs(Action frames)
    {
        // The device's list of draws keeps growing over the frames, so the difference between two
        // counts belongs to the frames in between.
        int before = BlurPasses();
        frames();
        int passes = BlurPasses() - before;
        // A remainder would mean a run with another number of passes, which the division below
        // would hide. Six passes, for example, count as two runs.
        Assert.Equal(0, passes % BlurPassesPerRun);
        return passes / BlurPassesPerRun;
    }

    private int BlurPasses() => _gpu.Device.Draws.Count(d => d.Program.Defines == FilterShader.PassDefines[FilterShader.BlurPass]);

    /// <summary>A leaf that, when drawn, notes whether its parent counted as having filters of its own.</summary>
    private sealed class ProbeObject : DisplayObject
    {
        private readonly DisplayObject _parentObject;
        public bool sawOwnFilters = true;

        public ProbeObject(DisplayObject parentObject)
        {
            _parentObject = parentObject;
        }

        public override void RenderContent(Matrix world, ColorTransform ct, GpuBlend blend) =>
            sawOwnFilters = DisplayRenderer.HasOwnFilters(_parentObject);
    }
}
