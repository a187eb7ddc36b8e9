/*
 * Follows purchases made with the garage's upgrade button from the price shown to the state saved.
 * The long test buys all six upgrades of vehicle 16 in one rig, because its later checks, the
 * chests, the reveal of vehicle 3 and the full button, depend on the purchases before them. The
 * others cover a lack of cash and the panel's next step. Time is stepped between presses so that
 * animations and overlays can finish.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using vuz;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>Buying upgrades through the garage's button: the price, the bars, the rewards and the reveal, and the full vehicle.</summary>
[Collection(GamekitCollection.Name)]
public sealed class GarageUpgradeTests
{
    /// <summary>
    /// The underscore after the number matters in this loose lookup: without it, vehicle 1 would
    /// also match the bars of vehicles 10 to 16.
    /// </summary>
    private static int litBars(GarageRig r, int vehicle) => r.all<KesSprite>("uiUpgradeBarOn" + vehicle + "_", false).Count(b => b.alive);

    [Fact]
    public void AFullRunOfTheBuggyPaysEachShownPriceLightsTheBarsOpensTheChestsAndRevealsTheBoxTruck()
    {
        using var r = new GarageRig(() => KesSharedObject.setData("player.localCash", 100000));
        GarageState garage = r.garage;
        Assert.Equal(0, litBars(r, 16));
        // Three reward icons are showing before the first purchase; none is left once the vehicle
        // is full.
        Assert.Equal(3, r.all<KesSprite>("uiUpgradeUnlock", true).Count(i => i.alive));

        for (int bought = 1; bought <= 6; bought++)
        {
            // The price depends on the upgrades already owned, so the purchase numbered bought
            // costs vehicleUpgrade(bought - 1). Both values are read before the press, which
            // changes the cash.
            int cash = CurrencyCash.get(), price = CurrencyCash.vehicleUpgrade(bought - 1);
            Assert.Contains(KesUtil.formatMoney(price) + " : ", r.find<KesText>("uiTextBuyUpgrade").text);
            garage.buttonUpgrade(null);
            Assert.Equal(cash - price, CurrencyCash.get());
            Assert.Equal(bought, Upgrades.getVehicleTotal(16));
            Assert.Equal(bought, NumberText.parseInt(KesSharedObject.getData(UpgradePurchase.CASH_UPGRADES_KEY)));
            // The sixth purchase sets off the reveal, which moves the carousel away, so the six
            // lit bars are counted further down, back on vehicle 16.
            if (bought < 6)
                Assert.Equal(bought, litBars(r, 16));
            // The third upgrade is the cycle's turbo: its flame burns for two seconds, whatever stat was raised.
            if (bought == 3)
                Assert.Equal(0.01, ((KesEmitter)r.screen.ui!.getEmitter("emitterTurboGarage16")!).frequency);
            // Four seconds outlast the two-second flame and let the reveal after the last purchase
            // finish.
            r.seconds(4);
        }

        // Paint job 1 is owned from the start, so the fourth upgrade gives no chest.
        Assert.Equal(["PAINT_JOB 2", "PAINT_JOB 3"], GarageRig.chests);
        // The emitter is back at 200, its value at rest, from the 0.01 seen while the flame
        // burned.
        Assert.Equal(200, ((KesEmitter)r.screen.ui!.getEmitter("emitterTurboGarage16")!).frequency);

        // The last upgrade revealed vehicle 3: the carousel went there, the padlock is gone and its colours are back.
        Assert.True(VehicleLocks.isUnlocked(3));
        Assert.True(garage.newVehicleUnlocked);
        Assert.Equal(3, garage.vehicleSelected);
        // The reveal selects vehicle 3 on the screen only; the saved choice is still 16.
        Assert.Equal("16", KesSharedObject.getData(GarageState.VEHICLE_KEY));
        Assert.Equal(GarageState.stepOf(3), garage.step);
        Assert.False(r.find<KesSprite>("padlock3_").alive);
        Assert.Equal(0xFFFFFF, garage.vehiclePicture(3)!.color);
        // Buttons blocked during the reveal have to be released, or the player could not go on.
        Assert.Equal(0, KesRegistry.disableButtons);

        // Back on the buggy the button is full: grey, disabled, and a press buys nothing.
        garage.buttonScrollLeft(null);
        r.seconds(2);
        Assert.Equal(16, garage.getVehicleFromDragStep(0));
        KesButton upgrade = r.find<KesButton>("uiButtonUpgrade");
        Assert.False(upgrade.active);
        Assert.Equal(0xBBBBBB, upgrade.color);
        Assert.Equal("Full", upgrade.labelText);
        Assert.False(r.find<KesText>("uiTextBuyUpgrade").alive);
        Assert.Equal(6, litBars(r, 16));
        Assert.Equal(0, r.all<KesSprite>("uiUpgradeUnlock", true).Count(i => i.alive));
        int left = CurrencyCash.get();
        garage.buttonUpgrade(null);
        Assert.Equal(left, CurrencyCash.get());
        Assert.Equal(6, Upgrades.getVehicleTotal(16));
    }

    [Fact]
    public void CashOneShortOfThePriceOpensTheCashShopAndBuysNothing()
    {
        // One unit below the price is the edge case: the shop opens in its plain form, and neither
        // cash nor upgrades change.
        int price = CurrencyCash.vehicleUpgrade(0);
        using var r = new GarageRig(() => KesSharedObject.setData("player.localCash", price - 1));
        r.garage.buttonUpgrade(null);
        r.step(3);
        Assert.Equal(["shop"], GarageRig.cashShops);
        Assert.Equal(price - 1, CurrencyCash.get());
        Assert.Equal(0, Upgrades.getVehicleTotal(16));
    }

    /// <summary>
    /// The icon frame in these rows is the remainder of the total divided by five: 0 gives 0, 7
    /// gives 2 and 8 gives 3. The stat named goes with it.
    /// </summary>
    [Theory]
    [InlineData(0, "vehicles.stats.topSpeed", 0)]
    [InlineData(7, "vehicles.stats.turbo", 2)]
    [InlineData(8, "vehicles.stats.handling", 3)]
    public void ThePanelNamesTheGaragesOwnCycleStep(int total, string key, int frame)
    {
        using var r = new GarageRig(() =>
        {
            // Vehicle 14 must be unlocked as well as chosen, because a locked vehicle shows no
            // upgrade button.
            KesSharedObject.setData(VehicleLocks.unlockedKey(14), "true");
            KesSharedObject.setData(GarageState.VEHICLE_KEY, 14);
            for (int i = 0; i < total; i++)
                Upgrades.upgrade(14);
        });
        Assert.EndsWith(KesAssets.getText(key), r.find<KesText>("uiTextBuyUpgrade").text);
        Assert.Equal(frame, r.find<KesSpriteStream>("uiUpgradeIcons").stream.wantedFrameToBake);
        Assert.Equal(total, litBars(r, 14));
    }
}
