/*
 * Tests two prompts that depend on static arrival counters, GarageState.tutorialShows and
 * freeCashShows. The rig's constructor sets both to zero before it runs the save callback, so a
 * test has to set its counter inside that callback for the arriving garage to see it. After
 * checking whether the prompt appears, the rows that show it go on to use it and check what the
 * counter becomes.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>The arrival prompts' every-third rules: the upgrade tutorial and the free-cash offer.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GaragePromptTests
{
    /// <summary>Rewarded adverts allowed and a cash-shop mode that offers free cash.</summary>
    private sealed class FreeCashAllowed : NeutralServices
    {
        public override bool adsAllowed() => true;
        public override bool rewardedAdsAllowed() => true;
        public override int cashShopMode() => 2;
    }

    /// <summary>
    /// The tutorial opens when the counter on arrival is a multiple of three: 0, 3 and 6 open it, 1
    /// and 2 do not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    public void TheUpgradeTutorialOpensOnEveryThirdQualifyingArrivalAndItsUpgradeLeavesOnlyContinue(int shows, bool opens)
    {
        using var r = new GarageRig(() =>
        {
            GarageState.tutorialShows = shows;
            KesSharedObject.setData("player.localCash", 1000);
        }, tutorial: true);
        GarageState garage = r.garage;
        Assert.Equal(opens, garage.subState is TutorialStandIn);
        KesButton continueButton = r.find<KesButton>("uiButtonContinue");
        Assert.Equal(!opens, continueButton.active);
        Assert.Equal(!opens, r.find<KesButton>("uiButtonScrollRight").alive);
        if (!opens)
            return;
        Assert.Equal(0.5, continueButton.alpha);

        garage.closeSubState();
        r.step(2);
        garage.buttonUpgrade(null);
        Assert.Equal(1, Upgrades.getVehicleTotal(16));
        // Starting from 0, 3 or 6, the counter ends at 1, so the cycle begins again.
        Assert.Equal(1, GarageState.tutorialShows);
        Assert.True(continueButton.active);
        KesSprite marker = r.find<KesSprite>("uiTutorialTapHere");
        // The marker's middle lies on the button's middle, compared to six decimals.
        Assert.Equal(continueButton.x + continueButton.width / 2 - marker.width / 2, marker.x, 6);
        Assert.False(r.find<KesButton>("uiButtonUpgrade").active);
    }

    /// <summary>
    /// The offer comes at 2, 5 and 8, one less than a multiple of three. The exception is -1, the
    /// value left once the offer is taken, which must not bring it back on the next arrival.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(8, true)]
    [InlineData(-1, false)]
    public void TheFreeCashOfferShowsOnEveryThirdArrivalWhileTheCashIsShort(int shows, bool offered)
    {
        using var r = new GarageRig(() =>
        {
            // One double answers for both adverts and shop, and it is in place before the garage
            // is created.
            var allowed = new FreeCashAllowed();
            GameContext.Current.Adverts = allowed;
            GameContext.Current.Shop = allowed;
            GarageState.freeCashShows = shows;
            KesSharedObject.setData("player.localCash", 0);
        });
        Assert.Equal(offered, r.find<KesButton>("uiFreeCashButton").alive);
        if (!offered)
            return;
        Assert.Equal("+" + CurrencyCash.rewardAd(), r.find<KesText>("uiFreeCashRewardText").text);
        r.garage.freeCashButton(null);
        r.step(3);
        Assert.Equal(["advert"], GarageRig.cashShops);
        Assert.Equal(-1, GarageState.freeCashShows);
        Assert.False(r.find<KesButton>("uiFreeCashButton").alive);
    }
}
