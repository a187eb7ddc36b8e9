/*
 * Runs the advert overlays inside a whole hosted game, where frames, mouse clicks and the scripted
 * SDK together decide when an overlay opens and closes. The constructor brings a first screen up
 * and starts the advert component on the host's own clock. A test then opens an overlay through
 * the advert services, fires SDK events and steps frames, watching the screen's sub-state, its
 * persistent flags and the callbacks. Overlay callbacks are static, so they are cleared after each
 * test.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Xunit;

namespace Skarrow.Tests.adverts;

/// <summary>The advert overlays over a running screen: the game frozen and silent beneath, the tap after 3 s, the result 1 s after the advert plus 0.01 s after closing, the focus kept meanwhile.</summary>
[Collection(GamekitCollection.Name)]
public sealed class AdvertOverlayTests : IDisposable
{
    private readonly HostHarness _h = new();
    private readonly AdvertRig _rig;
    private readonly AdvertServices _adverts = new();
    /// <summary>
    /// Filled in by the constructor, since the screen exists once the host has started and run some
    /// frames.
    /// </summary>
    private BaseState _screen = null!;

    public AdvertOverlayTests()
    {
        _h.useShippedTexts("en");
        // The rig takes the harness's clock, so moving elapsedSeconds moves advert time as well.
        _rig = new AdvertRig(_h.kes.clock);
        _h.start(800, 400, static () => new FirstScreenState());
        frames(60);
        _screen = (BaseState)KesRegistry.state!;
        // Set to true so that a test can see the overlay turn it off and restore it on closing.
        _screen.persistentUpdate = true;
        _rig.ready();
    }

    /// <summary>
    /// The rig goes before the harness whose clock it was given.
    /// </summary>
    public void Dispose()
    {
        ShowRewardedAdSubState.callback = null;
        ShowInterstitialAdSubState.callback = null;
        _rig.Dispose();
        _h.Dispose();
    }

    private ScriptedAdvertSdk sdk => _rig.sdk;

    private void frames(int n, double seconds = GameHost.FrameTime)
    {
        for (int i = 0; i < n; i++)
            _h.frame(seconds);
    }

    private AdvertOverlay? overlay => _screen.subState as AdvertOverlay;

    /// <summary>
    /// Needs an open overlay with its layout loaded; otherwise the null dereference fails the test.
    /// </summary>
    private string infoText => (overlay!.ui!.getObject("uiTextInfo") as KesText)!.text;

    [Theory]
    [InlineData("CashShop")]
    [InlineData("RewardBox")]
    [InlineData("Retry5v1")]
    [InlineData("CashDoubler")]
    public void EachPlacementsWatchedAdvertPaysItsOfferAndTheGameStaysFrozenAndFocusedMeanwhile(string placement)
    {
        sdk.fire(AdvertEvent.RewardedLoaded);
        bool? got = null;
        bool keptDuring = false;
        // Reads keepFocus inside the callback, which shows that the focus hold has ended by the
        // time the result is delivered.
        _adverts.showRewarded(_screen, placement, r => { got = r; keptDuring = _h.game.keepFocus; });
        Assert.True(_h.game.keepFocus);
        frames(3);
        Assert.IsType<ShowRewardedAdSubState>(overlay);
        Assert.Equal("show " + ScriptedAdvertSdk.REWARDED + " " + placement, sdk.calls[^1]);
        Assert.False(_screen.persistentUpdate);
        Assert.False(_screen.persistentDraw);
        Assert.Equal(KesAssets.getText("uiShowingAdvertMenu.text"), infoText);

        sdk.fire(AdvertEvent.RewardedDisplayed);
        Assert.True(_h.host.paused);
        // The pause of an advert skips the focus loss's steps: no silence-and-save, no notification.
        Assert.False(_h.game.lostFocus);
        sdk.fire(AdvertEvent.RewardReceived);
        // 15 seconds is short of the 30 that pay by themselves, so the payment here rests on the
        // reward event.
        _h.kes.clock.elapsedSeconds += 15;
        sdk.fire(AdvertEvent.RewardedHidden);
        Assert.False(_h.host.paused);

        // The result is due a little over a second after the close: still missing at 55 frames,
        // there by 65.
        frames(55);
        Assert.Null(got);
        frames(10);
        Assert.True(got);
        Assert.False(keptDuring);
        Assert.False(_h.game.keepFocus);
        Assert.Null(_screen.subState);
        Assert.True(_screen.persistentUpdate);
        Assert.True(_screen.persistentDraw);
        Assert.Null(ShowRewardedAdSubState.callback);
        Assert.Equal("1", KesSharedObject.getData(Ads.VIEWED_KEY));
    }

    [Fact]
    public void TwoAdvertsOneAfterTheOtherEachGiveTheirOwnResult()
    {
        var results = new System.Collections.Generic.List<string>();
        sdk.fire(AdvertEvent.RewardedLoaded);
        _adverts.showRewarded(_screen, "CashShop", r => results.Add("CashShop " + r));
        frames(3);
        sdk.fire(AdvertEvent.RewardedDisplayed);
        sdk.fire(AdvertEvent.RewardReceived);
        sdk.fire(AdvertEvent.RewardedHidden);
        // Long enough for the first result to arrive and its overlay to close before the second
        // one is opened.
        frames(70);

        // Nothing is loaded now: the second fails after 1 s and closes by itself.
        _adverts.showRewarded(_screen, "RewardBox", r => results.Add("RewardBox " + r));
        frames(70);

        Assert.Equal(new[] { "CashShop True", "RewardBox False" }, results);
    }

    [Fact]
    public void AnInterstitialWaitsForATapMoreThanThreeSecondsAfterItsLayoutAndThenContinues()
    {
        KesSharedObject.setData("ads.banner", 1);
        int continued = 0;
        sdk.fire(AdvertEvent.InterstitialLoaded);
        _adverts.showInterstitial(_screen, () => continued++);
        frames(3);
        Assert.IsType<ShowInterstitialAdSubState>(overlay);
        Assert.Contains("show " + ScriptedAdvertSdk.INTERSTITIAL, sdk.calls);
        Assert.Contains("show banner", sdk.calls);
        sdk.fire(AdvertEvent.InterstitialDisplayed);
        sdk.fire(AdvertEvent.InterstitialHidden);

        // Exactly 3000 ms after the layout loaded a tap does nothing; the text changes only after it.
        var overlayNow = overlay!;
        // enableClickTime is in milliseconds and the clock in seconds. The added half keeps the
        // division from landing just below the intended millisecond; 3000.5 must still count as
        // too early, 3001.5 as late enough.
        _h.kes.clock.elapsedSeconds = (overlayNow.enableClickTime + 3000.5) / 1000;
        // Drawing directly lets the overlay check the time without a host frame in between.
        overlayNow.draw();
        Assert.False(overlayNow.enableClick);
        Assert.Equal(KesAssets.getText("uiShowingAdvertMenu.text"), infoText);
        _h.kes.clock.elapsedSeconds = (overlayNow.enableClickTime + 3001.5) / 1000;
        overlayNow.draw();
        Assert.True(overlayNow.enableClick);
        Assert.Equal(KesAssets.getText("uiLoadingDataMenu.showingAdComplete"), infoText);

        // While buttons are disabled a tap must leave the same overlay open, even though its
        // waiting time is over.
        KesRegistry.disableButtons = 1;
        _h.devices.ClickMouse();
        frames(3);
        Assert.Same(overlayNow, overlay);
        KesRegistry.disableButtons = 0;
        _h.devices.ClickMouse();
        frames(3);
        Assert.Null(_screen.subState);
        // The overlay is gone before the continuation runs; that follows within the next three
        // frames.
        Assert.Equal(0, continued);
        frames(3);
        Assert.Equal(1, continued);
        // Closing loads the next interstitial and takes the banner away.
        Assert.Equal(new[] { "load " + ScriptedAdvertSdk.INTERSTITIAL, "hide banner" }, sdk.calls.TakeLast(2));
    }

    [Fact]
    public void BeforeTheComponentStartsTheRewardedOverlayClosesAsItsLayoutLoadsAndReportsNoReward()
    {
        // Installing again undoes the start made in the constructor, leaving a component that has
        // not been initialised.
        Ads.install(sdk, static () => true, static () => true);
        bool? got = null;
        _adverts.showRewarded(_screen, "CashDoubler", r => got = r);
        // Five frames are far less than the one-second wait of a started component, so closing by
        // now shows that the failure came at once.
        frames(5);
        Assert.Null(_screen.subState);
        Assert.False(got);
        Assert.DoesNotContain(sdk.calls, c => c.StartsWith("show ", StringComparison.Ordinal));
    }
}
