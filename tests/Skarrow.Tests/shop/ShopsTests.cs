/*
 * Drives the cash shop, the promotion popup and the retries shop through their shipped layouts,
 * with adverts, clock and shop settings answered by test doubles. ShopsTests opens its overlays on
 * a plain test screen, presses buttons by calling their handlers, and advances time with pass.
 * RetriesShopTests mostly starts from a lost race and follows the retry from the results into the
 * shop and back. The overlays keep state in statics such as the paused wheel frame and the
 * promotion flag, which outlive an overlay and have to be reset between tests.
 */
using System;
using System.Collections.Generic;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.screens;
using Skarrow.Tests.race.results;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.shop;

/// <summary>The shop's answers of a test: a cash-shop mode and a promotion.</summary>
internal sealed class ShopAnswers : NeutralServices
{
    /// <summary>
    /// These fields are read again on each call, so a test can change them after the constructor
    /// has put this object into the context.
    /// </summary>
    public int mode = 2;
    public string url = "https://example.org/game?from=";
    public int showCount = 3;
    public int showSeconds = 600;
    public override int cashShopMode() => mode;
    public override string promotionUrl() => url;
    public override int promotionShowCount() => showCount;
    public override int promotionShowSeconds() => showSeconds;
}

/// <summary>The cash shop and the promotion popup from the shipped layouts over a test screen.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ShopsTests : IDisposable
{
    private readonly ScreenRig _r = new();
    private readonly ChestAnswers _adverts = new();
    private readonly ShopAnswers _shop = new();
    private readonly LowerAnswers _lower = new();
    /// <summary>
    /// The two IntroMenuState statics are copied when the test object is made, before a test
    /// overwrites them, so that Dispose can put them back.
    /// </summary>
    private readonly bool _newUser = IntroMenuState.newUser;
    private readonly int _races = IntroMenuState.racesWhenLoaded;

    /// <summary>
    /// The rig starts first, then the test's answers replace the context's adverts and shop, and
    /// only then does ShopScreens.join receive that context.
    /// </summary>
    public ShopsTests()
    {
        ShippedOverlays.start(_r);
        GameContext.Current.Adverts = _adverts;
        GameContext.Current.Shop = _shop;
        ShopScreens.join(GameContext.Current);
    }

    /// <summary>
    /// Clears what the overlays leave in statics, which would otherwise reach the next test of the
    /// collection. The rig goes last, after the answers created on top of it.
    /// </summary>
    public void Dispose()
    {
        BuyCashSubState.reset();
        PromotionSubState.promotionDisplayed = false;
        _lower.Dispose();
        IntroMenuState.newUser = _newUser;
        IntroMenuState.racesWhenLoaded = _races;
        _r.Dispose();
    }

    /// <summary>
    /// The layout is there only once the screen has run a pass, so the helper runs one and checks
    /// ui before a test looks up objects in it.
    /// </summary>
    private BuyCashSubState openShop()
    {
        var shop = new BuyCashSubState();
        _r.screen.openSubState(shop, true);
        _r.pass();
        Assert.NotNull(shop.ui);
        return shop;
    }

    private KesSprite wheel(BuyCashSubState shop) => (KesSprite)shop.ui!.getObject("uiRewardedAnimation")!;

    private KesButton offer(BuyCashSubState shop) => (KesButton)shop.ui!.getObject("uiButtonBuyCash")!;

    /// <summary>
    /// The rows fit 80, 100 and 120 percent of r for frames 0, 1 and 2, rounded to the nearest ten:
    /// with 155, frame 0 gives 124 and so 120, and frame 2 gives 186 and so 190. Frame 5 pays the
    /// same as frame 2.
    /// </summary>
    [Theory]
    [InlineData(0, 150, 120)]
    [InlineData(1, 150, 150)]
    [InlineData(2, 150, 180)]
    [InlineData(5, 150, 180)]
    [InlineData(0, 155, 120)]
    [InlineData(2, 155, 190)]
    public void TheStoppedFrameSetsTheAmount(int frame, int r, int amount) =>
        Assert.Equal(amount, BuyCashSubState.amountFor(frame, r));

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void EachCashShopModeShowsOrRemovesTheOffer(int mode, bool offered)
    {
        _shop.mode = mode;
        BuyCashSubState shop = openShop();
        Assert.Equal(offered, offer(shop).alive);
        Assert.Equal(offered, wheel(shop).alive);
        var status = (KesText)shop.ui!.getObject("uiTextStatus")!;
        // A status text that was removed counts as empty, so an open offer passes whether its
        // status is blank or gone.
        Assert.Equal(offered ? "" : KesAssets.getText("uiBuyCashMenu.none"), status.alive ? status.text : "");
        int r = CurrencyCash.rewardAd();
        // The label shows the amount of frame 2, the highest one, whichever mode is set.
        Assert.Equal("+ " + KesUtil.formatMoney(BuyCashSubState.amountFor(2, r)), ((KesText)shop.ui.getObjects("uiTextCash", true)![0]).text);
    }

    [Fact]
    public void AutoShowStartsTheAdvertAtOnceAndPaysExactlyTheBaseRewardOnce()
    {
        // The flag must be set before the shop opens, since opening uses it up: it is already
        // false after the first pass.
        BuyCashSubState.autoShowRewarded = true;
        int cash = CurrencyCash.get(), r = CurrencyCash.rewardAd();
        BuyCashSubState shop = openShop();
        Assert.False(BuyCashSubState.autoShowRewarded);
        // Frame 1 pays exactly the base reward, which is why the cash below rises by r and not by
        // 80 or 120 percent of it.
        Assert.Equal(1, wheel(shop).animation.frameIndex);
        Assert.True(_r.game.keepFocus);
        _r.pass(125);
        Assert.Equal(new[] { "advert CashShop" }, _adverts.log);
        Assert.Equal(cash + r, CurrencyCash.get());
        // After the advert the shop takes some more passes to give up the focus, start the wheel
        // again and forget the paused frame, for which -1 means none.
        _r.pass(40);
        Assert.False(_r.game.keepFocus);
        Assert.False(wheel(shop).animation.paused);
        Assert.Equal(-1, BuyCashSubState.rewardedAdPausedFrame);
        shop.close();
        _r.pass();

        // The second opening gets more passes than the first advert needed, so a flag that was
        // still set would show up as a second log entry.
        openShop();
        _r.pass(150);
        Assert.Single(_adverts.log);
    }

    [Fact]
    public void AFailedAdvertKeepsItsFrameAcrossReopeningAndTheNextPressGoesAtOnce()
    {
        _adverts.advertResult = false;
        BuyCashSubState shop = openShop();
        // Setting and pausing the wheel by hand makes the amount independent of how far it has
        // spun.
        wheel(shop).animation.frameIndex = 2;
        wheel(shop).animation.pause();
        shop.buttonRewardAd(offer(shop));
        Assert.Equal(KesAssets.getText("uiAds.errorRewardAd"), ((KesText)shop.ui!.getObject("uiTextStatus")!).text);
        // The frame is held in a static, which lets it survive the closing of this shop object and
        // be picked up by the next one.
        Assert.Equal(2, BuyCashSubState.rewardedAdPausedFrame);
        shop.close();
        _r.pass();

        int cash = CurrencyCash.get();
        _adverts.advertResult = true;
        shop = openShop();
        Assert.True(wheel(shop).animation.paused);
        Assert.Equal(2, wheel(shop).animation.frameIndex);
        shop.buttonRewardAd(offer(shop));
        // No pass runs between the press and this check, so the second advert must have started
        // within the press itself.
        Assert.Equal(2, _adverts.log.Count);
        Assert.Equal(cash + BuyCashSubState.amountFor(2, CurrencyCash.rewardAd()), CurrencyCash.get());
    }

    [Fact]
    public void AnAdvertThatEndsAfterTheShopClosedStillPaysAndIsSaved()
    {
        // A null result leaves the advert unanswered; its callback stays in pendingAdvert until
        // the test calls it.
        _adverts.advertResult = null;
        BuyCashSubState shop = openShop();
        wheel(shop).animation.frameIndex = 0;
        wheel(shop).animation.pause();
        shop.buttonRewardAd(offer(shop));
        Assert.NotNull(_adverts.pendingAdvert);
        shop.close();
        _r.pass();
        Assert.Null(shop.ui);

        int cash = CurrencyCash.get();
        // With the file deleted first, its presence after the callback proves that the payout
        // itself wrote the save.
        File.Delete(_r.kes.save.mainPath);
        _adverts.pendingAdvert!(true);
        // The frame chosen before closing still sets the amount: frame 0 pays the lower reward,
        // 120 for a base of 150.
        Assert.Equal(cash + BuyCashSubState.amountFor(0, CurrencyCash.rewardAd()), CurrencyCash.get());
        Assert.True(File.Exists(_r.kes.save.mainPath));
        Assert.Equal(-1, BuyCashSubState.rewardedAdPausedFrame);
        Assert.False(_r.game.keepFocus);
    }

    [Fact]
    public void TheArenaMapSetsWhereTheCoinsFly()
    {
        GameContext.Current.ArenaMap.setCashEmitterTarget(612, 28);
        Assert.Equal((612.0, 28.0), (BuyCashSubState.cashEmitterTargetX, BuyCashSubState.cashEmitterTargetY));
    }

    [Fact]
    public void WithoutRewardedAdvertsPressingTheOfferDoesNothing()
    {
        _adverts.rewarded = false;
        BuyCashSubState shop = openShop();
        shop.buttonRewardAd(offer(shop));
        // The long wait would also reveal an advert that starts late, after the wheel has stopped.
        _r.pass(150);
        Assert.Empty(_adverts.log);
        Assert.False(_r.game.keepFocus);
    }

    /// <summary>
    /// Sets up the run's history: the stored race count against the count at loading. With 6 and 5,
    /// one race was played in this run; with 5 and 5, none.
    /// </summary>
    private void promotionRun(bool newUser, int racesNow, int racesWhenLoaded)
    {
        IntroMenuState.newUser = newUser;
        IntroMenuState.racesWhenLoaded = racesWhenLoaded;
        KesSharedObject.setData("player.multiplayer.played", racesNow);
    }

    /// <summary>
    /// Stops the clock at the given Unix second. The clock counts in ticks, so the seconds are
    /// scaled and added to the epoch's ticks.
    /// </summary>
    private void at(int seconds) =>
        GameContext.Current.Clock = new FixedClock(() => DateTime.UnixEpoch.Ticks + seconds * TimeSpan.TicksPerSecond);

    /// <summary>
    /// The limits come from ShopAnswers: 3 showings, 600 seconds apart. The spacing is strict, so
    /// 1_000_600 after 1_000_000 is still refused and 1_000_601 is accepted. A shown time of -1
    /// lies far enough back that spacing cannot be what refuses those rows.
    /// </summary>
    [Theory]
    // A new player's first run, a run without a race, the count used up, too soon, exactly the spacing, one second past it.
    [InlineData(true, 5, 0, 0, -1, 1_000_000, false)]
    [InlineData(false, 5, 5, 0, -1, 1_000_000, false)]
    [InlineData(false, 6, 5, 3, -1, 1_000_000, false)]
    [InlineData(false, 6, 5, 1, 1_000_000, 1_000_300, false)]
    [InlineData(false, 6, 5, 1, 1_000_000, 1_000_600, false)]
    [InlineData(false, 6, 5, 1, 1_000_000, 1_000_601, true)]
    [InlineData(false, 6, 5, 0, -1, 1_000_000, true)]
    public void ThePromotionShowsOnlyUnderItsRules(bool newUser, int racesNow, int racesWhenLoaded, int shownCount, int shownTime, int now, bool shown)
    {
        promotionRun(newUser, racesNow, racesWhenLoaded);
        KesSharedObject.setData(PromotionSubState.SHOWN_COUNT_KEY, shownCount);
        KesSharedObject.setData(PromotionSubState.SHOWN_TIME_KEY, shownTime);
        at(now);
        Assert.Equal(shown, PromotionSubState.isPromotionReadyToShow());
        // The arena map asks through the context, and its answer has to agree with the direct one.
        Assert.Equal(shown, GameContext.Current.ArenaMap.promotionPopupReady());
    }

    [Fact]
    public void ThePopupCountsAsShownWhenMadeAndNeverTwiceInARun()
    {
        promotionRun(false, 6, 5);
        at(2_000_000);
        var popup = new PromotionSubState();
        _r.screen.openSubState(popup, true);
        _r.pass();
        Assert.Equal(1, NumberText.parseInt(KesSharedObject.getData(PromotionSubState.SHOWN_COUNT_KEY)));
        Assert.Equal(2_000_000, NumberText.parseInt(KesSharedObject.getData(PromotionSubState.SHOWN_TIME_KEY)));
        Assert.True(_r.screen.persistentUpdate);
        popup.close();
        _r.pass();
        Assert.False(_r.screen.persistentUpdate);
        // A million seconds have gone by and only one of three showings is used, so what still
        // refuses is the rule of one popup per run.
        at(3_000_000);
        Assert.False(PromotionSubState.isPromotionReadyToShow());
    }

    /// <summary>
    /// The link is the configured address with the banner's suffix appended, and it opens only for
    /// http and https. The other rows, including an empty address and one without a scheme, must
    /// leave the link list empty.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game?from=", "https://example.org/game?from=skarrowracing_banner")]
    [InlineData("http://example.org/", "http://example.org/skarrowracing_banner")]
    [InlineData("", null)]
    [InlineData("file:///etc/passwd#", null)]
    [InlineData("mailto:someone@example.org?body=", null)]
    [InlineData("javascript:alert(1)//", null)]
    [InlineData("example.org/", null)]
    public void TheLinkOpensOnlyAWebAddress(string url, string? opened)
    {
        _shop.url = url;
        var popup = new PromotionSubState();
        _r.screen.openSubState(popup, true);
        _r.pass();
        popup.buttonPromotionPopup();
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, _r.links);
        Assert.Same(popup, _r.screen.subState);
    }
}

/// <summary>The retries shop over a lost race's results.</summary>
[Collection(GamekitCollection.Name)]
public sealed class RetriesShopTests
{
    /// <summary>
    /// Brings a race to lost results. The shop is added to the screen table before the race starts,
    /// so that the retry button can open it, and the stored retries are zeroed before resetRetries
    /// runs in the start callback. The advert answers are set after the start and follow the rig's
    /// rewardedAllowed, which therefore has to be chosen when the rig is made.
    /// </summary>
    private static PlayState lostRace(ResultsRig rig)
    {
        rig.race.screens.table.addOverlay("BuyRetriesSubState", () => new BuyRetriesSubState());
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.localRetries", 0);
            RaceResults.resetRetries();
        });
        GameContext.Current.Adverts = new ChestAnswers { rewarded = rig.rewardedAllowed };
        return rig.finish(race, 30000, 3);
    }

    [Fact]
    public void TakingTheOfferClosesTheShopAndTheRaceRetriesAfterItsAdvert()
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        PlayState race = lostRace(rig);
        Assert.Equal(2, RaceResults.getRetries());

        race.results.buttonRetry(null);
        rig.race.screens.pass(2);
        var shop = Assert.IsType<BuyRetriesSubState>(race.subState);
        Assert.True(race.persistentUpdate);
        // The race's level hides its interface camera, where it has one.
        Assert.True(KesRegistry.mainCreateObjects?.getCamera("uiCamera") is not { } hidden || hidden.alpha == 0);
        var count = (KesSprite)shop.ui!.getObject("uiRetryCountDisplay")!;
        Assert.True(count.alive);
        Assert.Equal(1, count.animation.frameIndex);
        Assert.True(((KesButton)shop.ui.getObject("uiButtonBuy")!).active);
        // Opening the shop must not show an advert by itself; only its offer button may.
        Assert.Empty(rig.placements);

        // The answer is queued before the press, ready for the advert that the race asks for once
        // the shop has closed.
        rig.advertAnswers.Enqueue(true);
        shop.buttonRewardAd(null);
        rig.race.screens.pass();
        Assert.Null(race.subState);
        Assert.True(KesRegistry.mainCreateObjects?.getCamera("uiCamera") is not { } shown || shown.alpha == 1);
        // The advert belongs to the race's retry and not to the shop, so it needs this extra time
        // after the overlay is gone.
        rig.seconds(0.3);
        Assert.Equal(new[] { RaceResults.PLACEMENT_RETRY }, rig.placements);
        Assert.Equal(1, RaceResults.getRetries());
    }

    /// <summary>
    /// With no advert to offer, the buy button and the count are removed and the title changes, but
    /// the close button must stay active or the player could not leave.
    /// </summary>
    [Fact]
    public void WithoutRewardedAdvertsTheShopOffersNothing()
    {
        using var rig = new ResultsRig { rewardedAllowed = false };
        PlayState race = lostRace(rig);
        race.results.buttonRetry(null);
        rig.race.screens.pass(2);
        var shop = Assert.IsType<BuyRetriesSubState>(race.subState);
        Assert.False(((KesButton)shop.ui!.getObject("uiButtonBuy")!).alive);
        Assert.False(((KesSprite)shop.ui.getObject("uiRetryCountDisplay")!).alive);
        Assert.True(((KesButton)shop.ui.getObject("uiButtonClose")!).active);
        Assert.Equal(KesAssets.getText("uiBuyRetriesMenu.title2"), ((KesText)shop.ui.getObject("uiTextTitle")!).text);
    }

    [Fact]
    public void OverAScreenThatIsNoRaceTheShopShowsNoCountOfRetries()
    {
        using var r = new ScreenRig();
        ShippedOverlays.start(r);
        // Adverts are allowed here, so the missing count can only come from the screen below not
        // being a race.
        GameContext.Current.Adverts = new ChestAnswers { rewarded = true };
        var shop = new BuyRetriesSubState();
        r.screen.openSubState(shop, true);
        r.pass(2);
        Assert.False(((KesSprite)shop.ui!.getObject("uiRetryCountDisplay")!).alive);
        Assert.True(((KesButton)shop.ui.getObject("uiButtonClose")!).active);
    }
}
