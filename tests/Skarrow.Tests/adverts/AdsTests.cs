/*
 * Drives the static Ads component through a scripted SDK, which records the calls it receives and
 * fires advert events on demand. A test usually starts the component with the rig's ready, fires
 * events, moves time and then compares the recorded calls or the component's state. Time has two
 * handles: timers runs delayed work such as loads, retries and results, while ms sets the clock
 * that spacings and viewing times are measured on. Shared settings are written before the step
 * that reads them, and the tests sit in one collection because that state is static.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.adverts;

/// <summary>The advert component over a scripted SDK and a turned clock: start-up, loads and their back-off, the interstitial rule, rewarded results, the banner.</summary>
[Collection(GamekitCollection.Name)]
public sealed class AdsTests : System.IDisposable
{
    /// <summary>
    /// xunit builds a new instance of the class for each test case, so each starts with its own rig
    /// and Dispose ends it.
    /// </summary>
    private readonly AdvertRig _rig = new();
    private ScriptedAdvertSdk sdk => _rig.sdk;

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void StartUpRunsOnceAndLoadsTheRewardedAdvertAtOnceAndTheInterstitialFourSecondsLater()
    {
        // The second call has opposite arguments, so the recorded False values and the single
        // initialise show that it changed nothing.
        Ads.init(false, false);
        Ads.init(true, true);
        Assert.Equal(new[] { "listen", "consent False", "doNotSell False", "initialise" }, sdk.calls);

        sdk.clear();
        sdk.fire(AdvertEvent.Initialised);
        Assert.Equal(new[] { "load " + ScriptedAdvertSdk.REWARDED }, sdk.calls);
        // 3.99 and then 0.02 seconds straddle the four-second mark, so a load that came early or
        // late would fail.
        _rig.timers(3.99);
        Assert.Single(sdk.calls);
        _rig.timers(0.02);
        Assert.Equal("load " + ScriptedAdvertSdk.INTERSTITIAL, sdk.calls[^1]);
    }

    [Theory]
    [InlineData(1, true, "doNotSell False")]
    [InlineData(2, false, "consent True")]
    [InlineData(3, false, "consent True")]
    public void WithTheConsentPlatformTheSdkWaitsForItsAnswerAndItsAllowanceReplacesTheGamesConsent(int finalState, bool canRequest, string first)
    {
        // The scripted platform reads this variable at each poll; while it stays 1 the component
        // keeps asking.
        int state = 1;
        GameContext.Current.Bridge = new NativeBridge(JavaClasses.startUpOnly()
            .method(GoogleConsent.JAVA_CLASS, "start", static (object?[] _) => { })
            .method(GoogleConsent.JAVA_CLASS, "reset", static (object?[] _) => { })
            .method(GoogleConsent.JAVA_CLASS, "state", _ => state)
            .method(GoogleConsent.JAVA_CLASS, "canRequestAds", _ => canRequest)
            .method(GoogleConsent.JAVA_CLASS, "error", static (object?[] _) => "no form"));
        try
        {
            Ads.init(true, true);
            // Ten seconds of asking: the poll ticks on and the SDK waits.
            _rig.timers(10);
            Assert.Equal(new[] { "listen" }, sdk.calls);
            Assert.True(GoogleConsent.polling);

            // The rows for 1 and 2 both end in state 2 and differ in canRequest. When requests are
            // allowed, no consent call follows listen, so doNotSell comes next; otherwise the
            // game's own consent True is passed on first.
            state = finalState == 1 ? 2 : finalState;
            _rig.timers(0.2);
            Assert.False(GoogleConsent.polling);
            Assert.Equal(first, sdk.calls[1]);
            Assert.Equal("initialise", sdk.calls[^1]);
        }
        finally
        {
            // The bridge hangs on the shared context, so it is put back even when an assertion
            // fails, or later tests would meet the scripted consent classes.
            GameContext.Current.Bridge = new NativeBridge(DesktopClasses.NewTable());
        }
    }

    [Fact]
    public void FailedLoadsWaitTwoToSixtyFourSecondsEachKindOnItsOwnAndASuccessStartsAgain()
    {
        _rig.ready();
        // Runs past the first interstitial load, due four seconds after the start, so that it is
        // not taken for a retry in the loop below.
        _rig.timers(4.01);
        var waits = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            sdk.clear();
            sdk.fire(AdvertEvent.InterstitialLoadFailed, "NO_FILL");
            int waited = 0;
            // Counts whole seconds until the load is asked for again. The wait doubles with each
            // failure, reaches 64 at the sixth and stays there.
            while (!sdk.calls.Contains("load " + ScriptedAdvertSdk.INTERSTITIAL))
            {
                _rig.timers(1);
                waited++;
            }
            waits.Add(waited);
        }
        Assert.Equal(new[] { 2, 4, 8, 16, 32, 64, 64, 64 }, waits);
        // Eight interstitial failures leave the rewarded counter untouched, since the two kinds
        // back off separately.
        Assert.Equal(0, Ads.rewardedRetry);

        sdk.fire(AdvertEvent.InterstitialLoaded);
        Assert.Equal(0, Ads.interstitialRetry);
        int counter = 0;
        // A counter at zero gives the first wait of 2 seconds, which is what the next failure
        // after a success would get.
        Assert.Equal(2, Ads.retryDelay(ref counter));
    }

    [Theory]
    // Races played must be above the minimum.
    [InlineData(3, 3, "2", "1", "1", 200_000, false)]
    [InlineData(4, 3, "2", "1", "1", 200_000, true)]
    // Two minutes after the start: exactly 120000 ms is still too early.
    [InlineData(4, 3, "2", "0", "0", 120_000, false)]
    [InlineData(4, 3, "2", "0", "0", 120_001, true)]
    [InlineData(4, 3, "0", "2", "0", 120_000, false)]
    [InlineData(4, 3, "0", "0", "2", 120_000, false)]
    [InlineData(4, 3, "0", "0", "2", 120_001, true)]
    // A key that is no number blocks.
    [InlineData(4, 3, "soon", "0", "0", 10_000_000, false)]
    public void AnInterstitialIsReadyAfterTheMinimumRacesAndTheThreeSpacings(int played, int minRaces, string start, string between,
        string afterRewarded, int msAfterInit, bool ready)
    {
        GetRemoteInfo.adsMinRaces = minRaces;
        KesSharedObject.setData("player.multiplayer.played", played);
        KesSharedObject.setData("ads.startTime", start);
        KesSharedObject.setData("ads.timeBetween", between);
        KesSharedObject.setData("ads.timeAfterRewarded", afterRewarded);
        // Starting at 1000 rather than 0 shows that spacings run from the start: after 120000 ms
        // the clock reads 121000, which would pass a two-minute rule counted from zero. The rows
        // for the other two spacings show that they too count from the start while no advert has
        // been shown.
        _rig.ms = 1000;
        _rig.ready();
        sdk.fire(AdvertEvent.InterstitialLoaded);
        _rig.ms = 1000 + msAfterInit;

        Assert.Equal(ready, Ads.isInterstitialReady());
        // Once adverts are disallowed the answer is no, even for rows that were ready a moment
        // before.
        _rig.allowed = false;
        Assert.False(Ads.isInterstitialReady());
    }

    [Fact]
    public void AnInterstitialShownAtMinuteFiveBlocksTheNextUntilJustAfterMinuteSeven()
    {
        GetRemoteInfo.adsMinRaces = 0;
        KesSharedObject.setData("player.multiplayer.played", 1);
        KesSharedObject.setData("ads.startTime", "0");
        KesSharedObject.setData("ads.timeBetween", "2");
        KesSharedObject.setData("ads.timeAfterRewarded", "0");
        _rig.ready();
        sdk.fire(AdvertEvent.InterstitialLoaded);
        _rig.ms = 300_000;
        Ads.showInterstitial();
        // Another advert is loaded straight away, so the spacing alone can hold the next one back:
        // 300000 + 2 * 60000 = 420000 ms, and the limit itself is still too early.
        sdk.fire(AdvertEvent.InterstitialLoaded);

        _rig.ms = 420_000;
        Assert.False(Ads.isInterstitialReady());
        _rig.ms = 420_001;
        Assert.True(Ads.isInterstitialReady());
    }

    /// <summary>
    /// Closing at 29.9 seconds without the reward event pays nothing, while 30 seconds exactly is
    /// enough. With the event even 5 seconds pays, and having both reasons still raises the viewed
    /// count by just one.
    /// </summary>
    [Theory]
    [InlineData(29_900, false, false, 0)]
    [InlineData(30_000, false, true, 1)]
    [InlineData(30_000, true, true, 1)]
    [InlineData(5_000, true, true, 1)]
    public void ARewardedAdvertPaysForTheRewardEventOrAPlayersCloseAfterThirtySecondsAndCountsOnce(int closedAfterMs, bool rewardEvent,
        bool result, int viewed)
    {
        _rig.ready();
        sdk.fire(AdvertEvent.RewardedLoaded);
        // Null means no answer yet, which keeps a missing callback apart from a false result.
        bool? got = null;
        _rig.ms = 10_000;
        Ads.showRewarded("CashShop", r => got = r);
        Assert.Equal("show " + ScriptedAdvertSdk.REWARDED + " CashShop", sdk.calls[^1]);
        sdk.fire(AdvertEvent.RewardedDisplayed);

        _rig.ms = 10_000 + closedAfterMs;
        if (rewardEvent)
            sdk.fire(AdvertEvent.RewardReceived);
        sdk.fire(AdvertEvent.RewardedHidden);
        // The next advert is requested as soon as this one closes, before its result is handed
        // over a second later.
        Assert.Equal("load " + ScriptedAdvertSdk.REWARDED, sdk.calls[^1]);
        _rig.timers(0.99);
        Assert.Null(got);
        _rig.timers(0.02);

        Assert.Equal(result, got);
        Assert.Equal(result, Ads.rewardedResult);
        Assert.Equal(viewed, vuz.NumberText.parseInt(KesSharedObject.getData(Ads.VIEWED_KEY)));
    }

    [Fact]
    public void AnAdvertThatFailsToDisplayNeverPaysEvenAfterThirtyOneSeconds()
    {
        _rig.ready();
        sdk.fire(AdvertEvent.RewardedLoaded);
        bool? got = null;
        Ads.showRewarded("RewardBox", r => got = r);
        // Past the 30 seconds that would pay after a normal close, so the refusal must come from
        // the display failure.
        _rig.ms += 31_000;
        sdk.fire(AdvertEvent.RewardedDisplayFailed, "TIMEOUT");
        _rig.timers(1.01);

        // A null would fail here as well, so this also proves that the callback ran.
        Assert.False(got);
        Assert.Equal(0, vuz.NumberText.parseInt(KesSharedObject.getData(Ads.VIEWED_KEY)));
    }

    [Fact]
    public void WithoutAnAdvertTheShowingFailsOneSecondLaterAndBeforeTheStartAtOnce()
    {
        var got = new List<bool>();
        // Before the start the callback runs inside the call, without a timer.
        Ads.showRewarded("Retry5v1", got.Add);
        Assert.Equal(new[] { false }, got);

        _rig.ready();
        sdk.clear();
        Ads.showRewarded("Retry5v1", got.Add);
        // With nothing loaded the call asks for a load and shows nothing; the false result follows
        // after a second.
        Assert.Equal(new[] { "load " + ScriptedAdvertSdk.REWARDED }, sdk.calls);
        _rig.timers(1.01);
        Assert.Equal(new[] { false, false }, got);
    }

    [Fact]
    public void TheBannerIsRememberedBeforeTheSdkIsReadyAndShownWithALineFromItsSecondShowing()
    {
        Ads.showBanner("BOTTOM");
        Assert.False(Ads.bannerWanted);
        KesSharedObject.setData("ads.banner", 1);
        Ads.init(false, null);
        // Asked for between init and the Initialised event, the banner is kept back and created
        // when that event arrives.
        Ads.showBanner("BOTTOM");
        Assert.DoesNotContain("show banner", sdk.calls);

        sdk.clear();
        sdk.fire(AdvertEvent.Initialised);
        Assert.Equal(new[] { "load " + ScriptedAdvertSdk.REWARDED, "create banner BottomCentre False", "banner colour FF000000",
            "banner width 320", "show banner" }, sdk.calls);
        Assert.Null(Ads.bannerText);

        Ads.showBanner("BOTTOM");
        vuz.TextField? first = Ads.bannerText;
        Ads.showBanner("BOTTOM");
        // One line: the second showing replaced the first one's.
        Assert.NotNull(first);
        Assert.Null(first!.parent);
        Assert.NotSame(first, Ads.bannerText);
        Assert.Equal(KesAssets.getText("uiGlobal.showingAdvert"), Ads.bannerText!.text);
        sdk.clear();
        // An existing banner is moved instead of being created again, and its text line sits one
        // unit below the banner's height.
        Ads.showBanner("TOP");
        Assert.Equal(new[] { "move banner TopCentre", "show banner" }, sdk.calls);
        Assert.Equal(Ads.bannerHeight() + 1, Ads.bannerText!.y, 9);

        Ads.hideBanner();
        Assert.Null(Ads.bannerText);
        Assert.False(Ads.bannerWanted);
    }

    [Fact]
    public void NoBannerIsKeptWhileTheConfigurationSaysNoneAndABlockedPlayersBannerIsDestroyed()
    {
        KesSharedObject.setData("ads.banner", 0);
        _rig.ready();
        sdk.clear();
        Ads.showBanner("BOTTOM");
        Assert.Empty(sdk.calls);
        Assert.False(Ads.bannerWanted);

        KesSharedObject.setData("ads.banner", 1);
        Ads.showBanner("BOTTOM");
        // Withdrawing the allowance after a banner is up makes the next showing destroy it.
        _rig.allowed = false;
        Ads.showBanner("BOTTOM");
        Assert.Equal("destroy banner", sdk.calls[^1]);
    }

    [Theory]
    [InlineData(0, false, 50)]
    [InlineData(200, false, 50)]
    [InlineData(200, true, 90)]
    [InlineData(60, true, 60)]
    public void ABannerHeightOutsideThirtyToOneHundredTwentyCountsAsThePhonesOrTabletsSize(double reported, bool tablet, double counted)
    {
        KesSharedObject.setData("ads.banner", 1);
        _rig.ready();
        sdk.tablet = tablet;
        sdk.layoutHeight = reported;
        Ads.showBanner("BOTTOM");
        // Dividing by the height expected to count leaves the scale from SDK units to game units.
        // A reported 60 is in range and gives the true scale; if 200 on a tablet were not replaced
        // by 90, the two would differ by 200 / 90.
        double perUnit = Ads.bannerHeight() / counted;
        sdk.layoutHeight = 60;
        Assert.Equal(Ads.bannerHeight() / 60, perUnit, 9);
    }

    [Fact]
    public void TheSdksTraceNamesEachEventAndItsCode()
    {
        _rig.ready();
        using LogCapture log = LogCapture.Start(LogLevel.Info);
        sdk.fire(AdvertEvent.InterstitialLoadFailed, "NO_FILL");
        // An empty code must leave no trailing space after the event's name.
        sdk.fire(AdvertEvent.RewardedDisplayFailed, "");
        Assert.Equal(new[] { "Ads: onInterstitialAdLoadFailed NO_FILL", "Ads: onRewardedVideoAdShowFailed" },
            System.Linq.Enumerable.Select(log.Lines, static l => l.Message));
    }
}
