using System;
using System.Threading;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host.screens;
using Skarrow.Tests.race.results;
using Skarrow.Tests.shop;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.adverts;

/// <summary>The desktop's advertising SDK has no inventory: for a player old enough for adverts, no offer that needs one is made anywhere.</summary>
[Collection(GamekitCollection.Name)]
public sealed class NoAdvertsOnTheDesktopTests
{
    [Fact]
    public void TheResultsPanelTheShopsAndTheChestOfferNoAdvertAndTheLoadsBackOff()
    {
        using var rig = new ResultsRig();
        // The results ask the installed component, not a test's answers.
        Fakes.on.RewardedAdsAllowed = null;
        Fakes.on.InterstitialReady = null;
        Fakes.on.AdsAllowed = null;
        Fakes.on.ShowRewardedAd = null;
        Fakes.on.ShowInterstitial = null;
        try
        {
            startDesktopAdverts();
            Assert.True(Ads.sdkReady);
            // The first rewarded load has failed as no fill and waits for its retry.
            Assert.Equal(1, Ads.rewardedRetry);

            rig.race.screens.table.addOverlay("BuyRetriesSubState", () => new BuyRetriesSubState());
            PlayState race = rig.start(() =>
            {
                KesSharedObject.setData("player.vehicle", 3);
                KesSharedObject.setData("player.localRetries", 0);
                RaceResults.resetRetries();
            });
            race.addCash(500);
            rig.finish(race, 30000, 3);

            Assert.False(rig.alive(race, "uiButtonCashDoubler"));
            Assert.False(rig.alive(race, "uiTextViewAdvert"));
            Assert.Equal(0, ResultsServices.freeRetries());
            Assert.Equal(0, CurrencyRetries.freeRetries());
            Assert.False(race.results.interstitialDue());
            // The retry button opens the retries shop, which offers no retry for an advert.
            race.results.buttonRetry(null);
            rig.race.screens.pass(2);
            var retries = Assert.IsType<BuyRetriesSubState>(race.subState);
            Assert.False(((KesButton)retries.ui!.getObject("uiButtonBuy")!).alive);
            // What the cash shop, the retries shop and the chest's advert choice ask before they offer one.
            IAdverts adverts = GameContext.Current.Adverts;
            Assert.True(adverts.adsAllowed());
            Assert.False(adverts.rewardedAdsAllowed());
            Assert.False(adverts.interstitialReady());
        }
        finally
        {
            stopDesktopAdverts();
        }
    }

    [Fact]
    public void TheCashShopAndTheChestsAdvertChoicePlayNoAdvert()
    {
        using var r = new ScreenRig();
        ShippedOverlays.start(r);
        try
        {
            startDesktopAdverts();

            var shop = new BuyCashSubState();
            r.screen.openSubState(shop, true);
            r.pass();
            shop.buttonRewardAd(shop.ui!.getObject("uiButtonBuyCash") as KesButton);
            r.pass(150);
            Assert.Same(shop, r.screen.subState);
            Assert.Null(shop.subState);
            Assert.False(r.game.keepFocus);
            shop.close();
            r.pass(3);

            var results = new System.Collections.Generic.List<bool>();
            WatchAdChoiceSubState.callback = results.Add;
            var choice = new WatchAdChoiceSubState();
            r.screen.openSubState(choice, true);
            r.pass();
            ((KesSprite)choice.ui!.getObject("uiSpriteYes")!).animation.pause();
            choice.buttonYes(choice.ui.getObject("uiButtonYes") as KesButton);
            Assert.Equal(new[] { false }, results);
            Assert.Null(choice.subState);
        }
        finally
        {
            WatchAdChoiceSubState.callback = null;
            WatchAdChoiceSubState.won = -1;
            BuyCashSubState.reset();
            stopDesktopAdverts();
        }
    }

    /// <summary>The desktop program's advert component for a player old enough for adverts, started, its first loads answered.</summary>
    private static void startDesktopAdverts()
    {
        KesSettings.set("adUnitInterstitial", ScriptedAdvertSdk.INTERSTITIAL);
        KesSettings.set("adUnitRewarded", ScriptedAdvertSdk.REWARDED);
        AdvertServices.install(GameContext.Current, new NoFillAdvertSdk(), static () => true, static () => true);
        Ads.init(false, null);
        drain();
    }

    private static void stopDesktopAdverts()
    {
        KesSettings.set("adUnitInterstitial", "");
        KesSettings.set("adUnitRewarded", "");
        Ads.install(new NoFillAdvertSdk());
    }

    // The desktop SDK answers from thread-pool threads; the bridge runs what they posted.
    private static void drain()
    {
        for (int i = 0; i < 200 && !Ads.sdkReady; i++)
        {
            Thread.Sleep(10);
            GameContext.Current.Bridge.Update();
        }
        for (int i = 0; i < 100 && Ads.rewardedRetry == 0; i++)
        {
            Thread.Sleep(10);
            GameContext.Current.Bridge.Update();
        }
    }
}
