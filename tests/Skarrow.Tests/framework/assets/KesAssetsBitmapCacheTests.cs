/*
 * Checks the bitmap cache of KesAssets: which requests share an entry, when a bitmap is a view of
 * its texture and when it has pixels of its own, and what happens on removal. Each test gets a
 * fresh BitmapCacheRig with known files and sizes, asks for bitmaps through getBitmapData and
 * compares instances, keys and cache size. The rig empties the static cache again in Dispose, so
 * the entry counts hold only for what the test itself requested. Files are authored at scale 2,
 * which is also the scale used when a request names none.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.display;
using vuz;
using Xunit;
using RectangleF = System.Drawing.RectangleF;

namespace Skarrow.Tests.framework.assets;

/// <summary>Bitmap files and symbol frames through the cache: keys, scale and frames, tints, removal and the screen switch.</summary>
[Collection(DisplayStatics.Name)]
public sealed class KesAssetsBitmapCacheTests : IDisposable
{
    private readonly BitmapCacheRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // Texel rectangles go through texture coordinates, so they come back within float rounding.
    private static void assertTexels(RectangleF expected, RectangleF actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }

    [Fact]
    public void TheSameRequestGivesTheSameBitmapAndAnotherScaleANewOne()
    {
        BitmapData stored = KesAssets.getBitmapData("car.png")!;
        // Spells out the default arguments, so it must find the entry made by the short call
        // above.
        Assert.Same(stored, KesAssets.getBitmapData("car.png", -1, -1, -1, null, null, 0, 0, 2, 2));
        // At the authoring scale the file's own view is the bitmap: no pixels are copied.
        Assert.Equal((101, 51, true), (stored.width, stored.height, stored.isView));
        Assert.Same(BitmapCacheRig.Texture("car"), stored.texture);
        Assert.True(stored.mipmaps);
        // The key is file, colour, frame, scale x and scale y, joined by colons; -1 stands for no
        // colour and no frame.
        Assert.Equal("car.png:-1:-1:2:2", KesAssets.getBitmapDataKey(stored));

        // Size, frame width, filter and persistence are not part of the key: the first request decides.
        Assert.Same(stored, KesAssets.getBitmapData("car.png", frameWidth: 7, width: 3, height: 9, cachePersist: true));
        // The later request asked for persistence, but the entry keeps what the first one chose.
        Assert.False(KesAssets.cache["car.png:-1:-1:2:2"].persist);

        BitmapData half = KesAssets.getBitmapData("car.png", scaleX: 1, scaleY: 1)!;
        Assert.NotSame(stored, half);
        // Scale 1 is half the authoring scale: 101 x 51 becomes 50.5 x 25.5, and the fractions are
        // dropped.
        Assert.Equal((50, 25, false), (half.width, half.height, half.isView));
        Assert.Same(BitmapCacheRig.Texture("car"), half.origin);
        Assert.Same(half, KesAssets.getBitmapData("car.png", scaleX: 1, scaleY: 1));
        Assert.Equal("car.png:-1:-1:1:1", KesAssets.getBitmapDataKey(half));
        // Five requests have left two entries, one for each scale.
        Assert.Equal(2, KesAssets.getCacheSize());
        // A bitmap that didn't come from the cache has an empty key.
        Assert.Equal("", KesAssets.getBitmapDataKey(new BitmapData(1, 1)));
    }

    [Fact]
    public void APicturePackedFromAtlasCellsIsOneBitmapThatSpritesCanShowAsATile()
    {
        BitmapData plate = KesAssets.getBitmapData("plate.png")!;
        // The stored picture is only 30 x 30; the layout shows it twice side by side. The result
        // is a single 60 x 30 bitmap without cells and not a view.
        Assert.Equal((60, 30, false), (plate.width, plate.height, plate.hasCells));
        Assert.Same(plate, KesAssets.getBitmapData("plate.png"));
    }

    /// <summary>
    /// The left edge is frame x frame width x 2, so frame 3 of width 25 starts at texel 150 and is
    /// 50 wide. The height is that of the whole file.
    /// </summary>
    [Theory]
    [InlineData(2, 40, 160, 80)]
    [InlineData(0, 40, 0, 80)]
    [InlineData(3, 25, 150, 50)]
    public void AFrameOfAFileAtTheAuthoringScaleIsAViewOfItsRectangle(int frame, int frameWidth, float x, int width)
    {
        // Files are authored at twice the caller's units: frame width 40 is 80 texels.
        BitmapData view = KesAssets.getBitmapData("strip.png", frame: frame, frameWidth: frameWidth)!;

        Assert.Equal((width, 60, true), (view.width, view.height, view.isView));
        Assert.Same(BitmapCacheRig.Texture("strip"), view.texture);
        assertTexels(new RectangleF(x, 0, width, 60), view.CellAt(0, 0, 1, 1).texel);
        Assert.Same(view, KesAssets.getBitmapData("strip.png", frame: frame, frameWidth: frameWidth));
    }

    [Fact]
    public void AFrameAtAnotherScaleIsANewBitmapOfTheScaledFrame()
    {
        // The scales work per axis against the authored 2: the 80 texel frame becomes 40 wide at
        // scale 1, and the height of 60 becomes 90 at scale 3.
        BitmapData frame = KesAssets.getBitmapData("strip.png", frame: 2, frameWidth: 40, scaleX: 1, scaleY: 3)!;

        Assert.Equal((40, 90, false), (frame.width, frame.height, frame.isView));
        Assert.Same(BitmapCacheRig.Texture("strip"), frame.origin);
        Assert.True(frame.mipmaps);
    }

    [Fact]
    public void AViewRemembersItsTintAndColourMinusOneLeavesTheBitmapAlone()
    {
        BitmapData grey = KesAssets.getBitmapData("car.png", color: 0x808080)!;
        BitmapData plain = KesAssets.getBitmapData("car.png")!;

        Assert.NotSame(grey, plain);
        Assert.True(grey.isView);
        // A view shares its file's texture, so the colour can't be written into the pixels; Tinted
        // multiplies it in instead.
        Assert.Equal(new Vector4(128 / 255f, 128 / 255f, 128 / 255f, 1), grey.Tinted(Vector4.One));
        Assert.Equal(Vector4.One, plain.Tinted(Vector4.One));
        Assert.Equal("car.png:8421504:-1:2:2", KesAssets.getBitmapDataKey(grey));

        // A render-texture bitmap has its pixels recoloured instead.
        BitmapData small = KesAssets.getBitmapData("car.png", color: 0x808080, scaleX: 1, scaleY: 1)!;
        Assert.False(small.isView);
        // The colour is already in the pixels, so Tinted must not apply it a second time.
        Assert.Equal(Vector4.One, small.Tinted(Vector4.One));
    }

    [Fact]
    public void SymbolFramesComeFromTheirSheetAndAMissingSymbolIsLogged()
    {
        BitmapData badge = KesAssets.getBitmapData("gfx:badge", frame: 1, scaleX: 1, scaleY: 1)!;
        // Stays a view even at scale 1, where a bitmap file would be rendered anew: it reports 20
        // x 10 but covers the 40 x 20 texels of the sheet's second column.
        Assert.Equal((20, 10, true), (badge.width, badge.height, badge.isView));
        assertTexels(new RectangleF(40, 0, 40, 20), badge.CellAt(0, 0, 1, 1).texel);
        Assert.Same(badge, KesAssets.getBitmapData("gfx:badge", frame: 1, scaleX: 1, scaleY: 1));

        using LogCapture log = LogCapture.Start();
        var calls = new List<BitmapData?>();
        Assert.Null(KesAssets.getBitmapData("gfx:nothing", loadedCallback: (_, b, _, _, _) => calls.Add(b)));
        Assert.Contains(log.Lines, l => l.Message == "GetBitmapData: Error (no symbol) gfx:nothing");
        // A missing symbol doesn't reach the callback, whereas a missing file calls it with null.
        Assert.Empty(calls);
        Assert.Equal(1, KesAssets.getCacheSize());
    }

    [Fact]
    public void TheCallbackHearsOfEveryRequestAndAMissingFileGivesItNoBitmap()
    {
        var heard = new List<(GkSprite?, BitmapData?, int, int, bool)>();
        BitmapLoadedCallback callback = (t, b, w, h, a) => heard.Add((t, b, w, h, a));
        GkSprite target = _rig.Sprite();

        BitmapData car = KesAssets.getBitmapData("car.png", width: 5, height: 6, animated: true, target: target, loadedCallback: callback)!;
        // Found in the cache, but the callback still runs, with the width, height and animated
        // flag of this request and not those of the first.
        KesAssets.getBitmapData("car.png", width: 7, height: 8, target: target, loadedCallback: callback);
        Assert.Null(KesAssets.getBitmapData("missing.png", width: 9, height: 10, target: target, loadedCallback: callback));

        (GkSprite?, BitmapData?, int, int, bool)[] expected = { (target, car, 5, 6, true), (target, car, 7, 8, false), (target, null, 9, 10, false) };
        Assert.Equal(expected, heard);
        // The missing file leaves no entry behind.
        Assert.Equal(1, KesAssets.getCacheSize());
    }

    [Fact]
    public void TheScreenSwitchKeepsOnlyPersistentEntriesAndEmptiesTheGraphicCache()
    {
        BitmapData kept = KesAssets.getBitmapData("car.png", cachePersist: true)!;
        BitmapData dropped = KesAssets.getBitmapData("strip.png")!;
        // Added to the framework's graphic cache directly, so it shows that the screen switch
        // empties that cache as well as the one in KesAssets.
        GkGraphic shown = Gk.bitmap.add(new BitmapData(4, 4));

        new KesGameServices().clearBitmapCache();

        Assert.True(dropped.disposed);
        Assert.Null(shown.bitmap);
        // The persistent entry comes back as the same instance, while the other file has to be
        // built again.
        Assert.Same(kept, KesAssets.getBitmapData("car.png"));
        BitmapData rebuilt = KesAssets.getBitmapData("strip.png")!;
        Assert.NotSame(dropped, rebuilt);
        Assert.Equal((400, 60), (rebuilt.width, rebuilt.height));
    }

    [Fact]
    public void RemovingByAFileNameAndColonTakesEveryEntryOfThatFileButSparesBitmapsStillShown()
    {
        BitmapData whole = KesAssets.getBitmapData("car.png")!;
        BitmapData tinted = KesAssets.getBitmapData("car.png", color: 0xFF0000, scaleX: 1, scaleY: 1)!;
        BitmapData other = KesAssets.getBitmapData("strip.png")!;
        var sprite = new GkSprite();
        sprite.loadGraphic(tinted);

        // An empty name must remove nothing, though as a prefix it would fit every key.
        KesAssets.removeBitmapData("");
        Assert.Equal(3, KesAssets.getCacheSize());

        // The colon ends the file name within a key, so this takes both car.png entries, whatever
        // their colour and scale.
        KesAssets.removeBitmapData("car.png:");
        Assert.Equal(new[] { "strip.png:-1:-1:2:2" }, KesAssets.cache.Keys);
        Assert.True(whole.disposed);
        // The sprite still shows this bitmap, so it loses its cache entry but is not disposed.
        Assert.False(tinted.disposed);
        Assert.False(other.disposed);

        // A graphic of the bitmap that no sprite uses leaves the framework's cache along with it.
        GkGraphic unused = Gk.bitmap.add(other);
        // The name works without the colon too.
        KesAssets.removeBitmapData("strip.png");
        Assert.True(other.disposed);
        Assert.False(Gk.bitmap.checkCache(unused.key));
        Assert.Equal(0, KesAssets.getCacheSize());
        // This sprite wasn't made by the rig, so the test has to release it.
        sprite.destroy();
    }

    [Fact]
    public void AnEntryWhoseBitmapWasDisposedElsewhereIsBuiltAgainUnderTheSameKey()
    {
        BitmapData first = KesAssets.getBitmapData("car.png", frame: 1, frameWidth: 20)!;
        // The cache isn't told, so its entry now holds a disposed bitmap, which the next request
        // must notice and replace.
        first.dispose();

        BitmapData second = KesAssets.getBitmapData("car.png", frame: 1, frameWidth: 20)!;

        Assert.NotSame(first, second);
        Assert.Equal((40, 51), (second.width, second.height));
        Assert.Equal("car.png:-1:1:2:2", KesAssets.getBitmapDataKey(second));
        Assert.Same(second, KesAssets.getBitmapData("car.png", frame: 1, frameWidth: 20));
    }

    /// <summary>
    /// Only the part before the first comma changes, even when later entries are pictures too. A
    /// name as short as "ab", with no extension, gets the suffix at its front.
    /// </summary>
    [Theory]
    [InlineData("https://a.test/pics/car.png", "https://a.test/pics/car_hd.png")]
    [InlineData("https://a.test/car.jpg,car.png", "https://a.test/car_hd.jpg,car.png")]
    [InlineData("car.png,gfx:car,x.png", "car_hd.png,gfx:car,x.png")]
    [InlineData("ab", "_hdab")]
    public void TheHdNameGoesBeforeTheExtensionOfTheFirstEntry(string list, string expected)
    {
        Assert.Equal(expected, KesAssets.hdRemoteName(list));
    }
}
