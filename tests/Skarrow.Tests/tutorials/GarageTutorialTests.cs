using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.garage;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// The garage's two tutorials with their shipped layouts: on which of the garage's checks each opens, the
/// upgrades tutorial's two parts under their countdowns, and what the top-up tutorial sets up for the
/// powerups screen.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class GarageTutorialTests
{
    /// <summary>Closes an open tutorial the way the garage's screen switch does.</summary>
    private static void closeTutorial(GarageRig r)
    {
        if (r.garage.subState == null)
            return;
        r.garage.closeSubState();
        r.step(2);
    }

    /// <summary>A touch released in the middle of the screen, away from the buttons.</summary>
    private static void tap(GarageRig r)
    {
        r.h.devices.BeginTouch(1, 640, 200);
        r.step();
        r.h.devices.EndTouch(1);
        r.step();
    }

    /// <summary>
    /// The arrival's check and then more checks of the garage, on a save with one vehicle and no upgrade
    /// bought; <paramref name="cash"/> says at each check whether the cash covers the first upgrade.
    /// </summary>
    [Theory]
    [InlineData("yyyyyyy", "y..y..y")]
    // A check without the cash still counts.
    [InlineData("n.yyyyy", "...y..y")]
    [InlineData("yyynyyy", "y.....y")]
    public void TheUpgradesTutorialOpensOnTheFirstCheckAndEveryThirdAfterIt(string cash, string opens)
    {
        static void setCash(char enough) =>
            KesSharedObject.setData("player.localCash", enough == 'n' ? 0 : 1000);
        using var r = new GarageRig(() => setCash(cash[0]), menuTutorials: true);
        var seen = new List<char>();
        for (int check = 0; check < cash.Length; check++)
        {
            if (check > 0)
            {
                setCash(cash[check] == '.' ? 'y' : cash[check]);
                r.garage.showTutorials();
            }
            // The overlay comes in at the framework's next switch.
            r.step(2);
            seen.Add(r.garage.subState is TutorialUpgrades ? 'y' : '.');
            closeTutorial(r);
        }
        Assert.Equal(opens, string.Concat(seen));
    }

    [Fact]
    public void TheUpgradesTutorialShowsItsPartsUnderTheirCountdownsHoldsTheGarageStillAndNeverComesBackAfterABuy()
    {
        using var r = new GarageRig(() => KesSharedObject.setData("player.localCash", 1000), menuTutorials: true);
        var tutorial = Assert.IsType<TutorialUpgrades>(r.garage.subState);
        KesCreateObjects ui = tutorial.ui!;
        var marker = r.find<KesSprite>("uiTutorialTapHere");
        double markerScale = marker.scaleXY;
        bool alive(string name) => ui.getObject(name) is GkBasic { alive: true };

        // Part 1 with its countdown, faded in; the garage's pointer is hidden and its pulse waits.
        r.step(20);
        Assert.True(alive("uiText1_part1"));
        Assert.False(alive("uiText2_part2"));
        Assert.Equal("2", tutorial.countdownText!.text);
        Assert.Equal(0, marker.alpha);
        Assert.Equal(1, ui.getCamera(TimedMenuTutorialSubState.OVERLAY_CAMERA)!.alpha, 6);

        // A tap while the countdown runs does nothing; at its end part 2 joins part 1 and counts down again.
        tap(r);
        Assert.False(alive("uiText2_part2"));
        r.step(100);
        Assert.True(alive("uiText1_part1") && alive("uiText2_part2"));
        Assert.Equal("2", tutorial.countdownText.text);
        r.step(121);
        Assert.False(tutorial.countdownText.alive);
        Assert.False(TutorialUpgrades.timerShown);
        Assert.Equal(markerScale, marker.scaleXY, 6);

        tap(r);
        r.step(2);
        Assert.Null(r.garage.subState);
        // Shown again, and its pulse (which fades it) has taken up where it was held.
        Assert.InRange(marker.alpha, 0.99, 1);
        r.step(10);
        Assert.NotEqual(markerScale, marker.scaleXY);

        // The tutorial's buy: the counter starts again at 1 and no later check opens it.
        r.garage.buttonUpgrade(null);
        Assert.Equal(1, GarageState.tutorialShows);
        for (int check = 0; check < 6; check++)
        {
            KesSharedObject.setData("player.localCash", 1000);
            Assert.False(r.garage.showTutorials());
        }
        Assert.Equal(1, GarageState.tutorialShows);
    }

    [Theory]
    [InlineData(null, true, 1000, true)]
    [InlineData("3", true, 1000, true)]
    [InlineData("4", true, 1000, false)]
    [InlineData(null, false, 1000, false)]
    [InlineData(null, true, 0, false)]
    public void TheTopUpTutorialOpensForARunOutPowerupWithTheCashForOneAndFewPurchases(string? purchases, bool runOut, int cash, bool opens)
    {
        using var r = new GarageRig(() =>
        {
            KesSharedObject.setData(VehicleLocks.unlockedKey(15), "true");
            KesSharedObject.setData(UpgradePurchase.CASH_UPGRADES_KEY, 1);
            for (int type = 1; type <= Powerups.TOTAL; type++)
                KesSharedObject.setData(Powerups.countKey(type), 1);
            KesSharedObject.setData(Powerups.levelKey(1), 1);
            KesSharedObject.setData(Powerups.countKey(1), runOut ? 0 : 1);
            if (purchases != null)
                KesSharedObject.setData("powerups.purchases", purchases);
            KesSharedObject.setData("player.localCash", cash);
            PowerupsSubState.tab = UnviewedRewards.TAB_PAINT_JOBS;
        }, menuTutorials: true);

        Assert.Equal(opens, r.garage.subState is TutorialTopUpPowerups);
        Assert.Equal(1, GarageState.tutorialShows);
        if (!opens)
            return;
        Assert.False(r.find<KesSprite>("uiUpgradeCountDisplay").alive);
        Assert.Equal(UnviewedRewards.TAB_POWERUPS, PowerupsSubState.tab);
        var tutorial = (TutorialTopUpPowerups)r.garage.subState!;
        Assert.True(tutorial.ui!.getObject("uiText1_part1") is GkBasic { alive: true });

        // The next two checks pass it by, the third opens it again.
        closeTutorial(r);
        Assert.False(r.garage.showTutorials());
        Assert.False(r.garage.showTutorials());
        Assert.True(r.garage.showTutorials());
        r.step(2);
        Assert.IsType<TutorialTopUpPowerups>(r.garage.subState);
    }
}
