using System;
using System.Threading;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.race.results;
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
        KesSettings.set("adUnitInterstitial", ScriptedAdvertSdk.INTERSTITIAL);
        KesSettings.set("adUnitRewarded", ScriptedAdvertSdk.REWARDED);
        try
        {
            AdvertServices.install(GameContext.Current, new NoFillAdvertSdk(), static () => true, static () => true);
            Ads.init(false, null);
            drain();
            Assert.True(Ads.sdkReady);
            // The first rewarded load has failed as no fill and waits for its retry.
            Assert.Equal(1, Ads.rewardedRetry);

            PlayState race = rig.start(() => KesSharedObject.setData("player.vehicle", 3));
            race.addCash(500);
            rig.finish(race, 30000, 2);

            Assert.False(rig.alive(race, "uiButtonCashDoubler"));
            Assert.False(rig.alive(race, "uiTextViewAdvert"));
            Assert.Equal(0, ResultsServices.freeRetries());
            Assert.Equal(0, CurrencyRetries.freeRetries());
            Assert.False(race.results.interstitialDue());
            // What the cash shop, the retries shop and the chest's advert choice ask before they offer one.
            IAdverts adverts = GameContext.Current.Adverts;
            Assert.True(adverts.adsAllowed());
            Assert.False(adverts.rewardedAdsAllowed());
            Assert.False(adverts.interstitialReady());
        }
        finally
        {
            KesSettings.set("adUnitInterstitial", "");
            KesSettings.set("adUnitRewarded", "");
            Ads.install(new NoFillAdvertSdk());
        }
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
