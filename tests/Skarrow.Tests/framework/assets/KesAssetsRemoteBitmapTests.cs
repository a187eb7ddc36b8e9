/*
 * Drives KesAssets.getBitmapData with remote addresses while BitmapCacheRig records each load
 * instead of fetching it. A test asks for a picture through request, takes the recorded load from
 * the rig and calls its done delegate by hand, so the state before and after the download can be
 * checked apart. The second argument of done tells whether the screen that asked is still there.
 * The last two tests ask RemoteBitmapHosts directly which addresses may be fetched. Cache and
 * loader are static, so the rig is disposed after each test.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.display;
using vuz;
using Xunit;

namespace Skarrow.Tests.framework.assets;

/// <summary>Remote pictures through a fake loader: the placeholder, the download, its fallbacks and the allowed hosts.</summary>
[Collection(DisplayStatics.Name)]
public sealed class KesAssetsRemoteBitmapTests : IDisposable
{
    /// <summary>
    /// A constant, because the InlineData attributes build their expected log lines and cache keys
    /// from it.
    /// </summary>
    private const string Url = "https://" + BitmapCacheRig.Publisher + "/assets_3/banner_hd.png";

    /// <summary>
    /// xunit makes a new instance for each case, so each one starts with a rig and a load list of
    /// its own.
    /// </summary>
    private readonly BitmapCacheRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Asks for 64 x 32 in every test, so a download of that size is taken as it is and another
    /// size counts as wrong.
    /// </summary>
    private static BitmapData? request(string id, GkSprite? target, bool persist = false, BitmapLoadedCallback? callback = null) =>
        KesAssets.getBitmapData(id, width: 64, height: 32, target: target, cachePersist: persist, loadedCallback: callback);

    /// <summary>
    /// A downloadSize of 0 hands over null, and 1 hands over a 1 x 1 bitmap, which is reported as
    /// having zero dimensions. The file fallback is cached under the whole id, comma included,
    /// while the gfx fallback goes under a key of its own without the address.
    /// </summary>
    [Theory]
    [InlineData("fallback.png", 0, "GetBitmapData: Error loading " + Url, Url + ",fallback.png:-1:-1")]
    [InlineData("fallback.png", 1, "GetBitmapData: Error (ZERO DIMENSIONS!) " + Url, Url + ",fallback.png:-1:-1")]
    [InlineData("gfx:badge", 0, "GetBitmapData: Error loading " + Url, "gfx:badge:-1:-1:2:2")]
    public void AFailedDownloadShowsTheLocalFallbackWhichLaterRequestsFindInTheCache(string fallback, int downloadSize,
        string logLine, string cachedUnder)
    {
        string id = Url + "," + fallback;
        GkSprite target = _rig.Sprite();

        BitmapData placeholder = request(id, target)!;

        Assert.Equal((64, 32, false), (placeholder.width, placeholder.height, placeholder.isView));
        // The placeholder stays out of the cache, or a later request would be given it as the
        // finished picture.
        Assert.Equal(0, KesAssets.getCacheSize());
        Assert.False(target.active);
        BitmapCacheRig.Load load = Assert.Single(_rig.Loads);
        Assert.Equal((Url, false), (load.url, load.alwaysCallback));

        using LogCapture log = LogCapture.Start();
        load.done(downloadSize == 0 ? null : new BitmapData(downloadSize, downloadSize), true);

        Assert.Contains(log.Lines, l => l.Message == logLine);
        Assert.Equal((true, 1.0), (target.active, target.alpha));
        BitmapData shown = target.graphic!.bitmap!;
        Assert.Equal(cachedUnder, KesAssets.getBitmapDataKey(shown));
        if (!fallback.StartsWith("gfx:", StringComparison.Ordinal))
        {
            Assert.Same(BitmapCacheRig.Texture("fallback"), shown.texture);
            // The second request is answered from the cache, so the load count stays at one and
            // the failed address is not tried again.
            Assert.Same(shown, request(id, _rig.Sprite()));
            Assert.Single(_rig.Loads);
        }
    }

    [Fact]
    public void ADownloadOfAnotherSizeIsResizedCachedUnderItsUrlAndShown()
    {
        GkSprite target = _rig.Sprite();
        request(Url, target, persist: true);
        BitmapCacheRig.Load load = Assert.Single(_rig.Loads);
        // A persistent picture asks to hear of the download even if the screen goes; the request
        // without persist above has false here.
        Assert.True(load.alwaysCallback);

        using LogCapture log = LogCapture.Start();
        // Neither side matches 64 x 32, so the picture has to be redrawn at the requested size.
        var picture = new BitmapData(100, 40);
        load.done(picture, true);

        Assert.Contains(log.Lines, l => l.Message == "GetBitmapData: Error (WRONG DIMENSIONS - resizing) " + Url);
        // Only the resized copy is kept; the downloaded bitmap is disposed once it has been drawn.
        Assert.True(picture.disposed);
        BitmapData shown = target.graphic!.bitmap!;
        Assert.Equal((64, 32), (shown.width, shown.height));
        Assert.True(target.active);
        Assert.True(target.graphic.persist);
        Assert.Equal(Url + ":-1:-1", KesAssets.getBitmapDataKey(shown));
        Assert.True(KesAssets.cache[Url + ":-1:-1"].persist);
    }

    [Fact]
    public void ADownloadForAScreenThatHasGoneIsCachedButNotShown()
    {
        GkSprite target = _rig.Sprite();
        var heard = new List<BitmapData?>();
        request(Url, target, persist: true, callback: (_, b, _, _, _) => heard.Add(b));

        var picture = new BitmapData(64, 32);
        // The size is right and the screen is gone (false), so the bitmap itself goes into the
        // cache, while the sprite and the callback are left alone.
        _rig.Loads.Single().done(picture, false);

        Assert.False(target.active);
        Assert.Null(target.graphic);
        Assert.Empty(heard);
        Assert.Same(picture, KesAssets.cache[Url + ":-1:-1"].bitmapData);
    }

    [Fact]
    public void WithoutATargetTheDownloadIsLetGo()
    {
        request(Url + ",fallback.png", null);
        var picture = new BitmapData(64, 32);
        _rig.Loads.Single().done(picture, true);

        // With no sprite to show it, even a good picture of the right size is disposed and not
        // cached.
        Assert.True(picture.disposed);
        Assert.Equal(0, KesAssets.getCacheSize());
    }

    [Fact]
    public void WithoutAFallbackAFailedDownloadLeavesTheSpriteWaitingAndTellsTheCallback()
    {
        GkSprite target = _rig.Sprite();
        var heard = new List<(GkSprite?, BitmapData?)>();
        request(Url, target, callback: (t, b, _, _, _) => heard.Add((t, b)));

        _rig.Loads.Single().done(null, true);

        Assert.False(target.active);
        Assert.Null(target.graphic);
        // The callback hears of the failure once, with the sprite and a null bitmap.
        Assert.Equal(new (GkSprite?, BitmapData?)[] { (target, null) }, heard);
        Assert.Equal(0, KesAssets.getCacheSize());
    }

    [Theory]
    [InlineData("https://evil.example/banner.png")]
    [InlineData("https://" + BitmapCacheRig.Publisher + ".evil.example/banner.png")]
    [InlineData("throws")]
    public void APictureThatCannotBeFetchedGivesTheFallbackAtOnce(string address)
    {
        string url = address == "throws" ? Url : address;
        // This row keeps the allowed address, so the failure comes from the loader and not from
        // the host check.
        if (address == "throws") KesAssets.remoteImageLoader = (_, _, _) => throw new InvalidOperationException("no network");
        GkSprite target = _rig.Sprite();

        using LogCapture log = LogCapture.Start();
        BitmapData got = request(url + ",fallback.png", target)!;

        Assert.Empty(_rig.Loads);
        Assert.Contains(log.Lines, l => l.Message.Contains(url, StringComparison.Ordinal));
        // What the caller loads into the sprite is the fallback, not a placeholder over it.
        Assert.Same(BitmapCacheRig.Texture("fallback"), got.texture);
        Assert.Same(got, target.graphic!.bitmap);
        Assert.True(target.active);

        // Without a fallback the sprite keeps waiting behind a placeholder.
        GkSprite waiting = _rig.Sprite();
        BitmapData placeholder = request(url, waiting)!;
        Assert.Equal((64, 32, false), (placeholder.width, placeholder.height, waiting.active));
        Assert.Empty(_rig.Loads);
    }

    /// <summary>
    /// The host must match as a whole and without regard to case, under http or https, and the port
    /// must be the configured one. A user part before the @ is refused on either side, and a name
    /// that merely starts with http is no address.
    /// </summary>
    [Theory]
    [InlineData("https://" + BitmapCacheRig.Publisher + "/a.png", true)]
    [InlineData("http://STUDIO.skarrow.test/a.png", true)]
    [InlineData("https://game.skarrow.test:8443/assets_3/a.png", true)]
    [InlineData("https://game.skarrow.test/assets_3/a.png", false)] // the server's port was configured
    [InlineData("https://" + BitmapCacheRig.Publisher + ":8080/a.png", false)]
    [InlineData("https://" + BitmapCacheRig.Publisher + ".evil.example/a.png", false)]
    [InlineData("https://evil.example/" + BitmapCacheRig.Publisher + "/a.png", false)]
    [InlineData("https://" + BitmapCacheRig.Publisher + "@evil.example/a.png", false)]
    [InlineData("https://user@" + BitmapCacheRig.Publisher + "/a.png", false)]
    [InlineData("ftp://" + BitmapCacheRig.Publisher + "/a.png", false)]
    [InlineData("httpfile.png", false)]
    public void OnlyTheConfiguredHostsServePictures(string url, bool allowed)
    {
        Assert.Equal(allowed, RemoteBitmapHosts.isAllowed(url));
    }

    [Fact]
    public void AHostThatIsNotConfiguredServesNothing()
    {
        // An empty setting and one that is no host name each switch their host off. Both addresses
        // asked for below use hosts that are allowed under the rig's own settings.
        KesSettings.set(RemoteBitmapHosts.STUDIO_HOST, "");
        KesSettings.set(RemoteBitmapHosts.PUBLISHER_HOST, "not a host/");

        Assert.False(RemoteBitmapHosts.isAllowed("http://studio.skarrow.test/a.png"));
        Assert.False(RemoteBitmapHosts.isAllowed("https://" + BitmapCacheRig.Publisher + "/a.png"));
    }
}
