/*
 * Checks the two currencies, cash and retries, against a real save, and the prices and rewards
 * derived from cash per level. Each balance is a local amount plus a list of per-device entries,
 * both kept in the save, where this device's entry is "u". The cases write those values, call the
 * static currency classes and read the save back. Prices depend on ProgressServices.current, which
 * the pricing cases replace.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;

namespace Skarrow.Tests.progress;

[Collection(KesStaticsCollection.Name)]
public sealed class CurrencyTests : System.IDisposable
{
    private readonly ProgressSave _save = new();

    public void Dispose() => _save.Dispose();

    [Fact]
    public void TheLedgerLivesInTheSaveUnderEachCurrencysName()
    {
        ProgressSave.set("player.localCash", 40);
        ProgressSave.set("player.remoteCash", "x:60");
        CurrencyCash.add(25);
        // 40 local, 25 added and 60 from device x.
        Assert.Equal(125, CurrencyCash.get());
        Dictionary<string, string> before = ProgressSave.values();

        // Moves the 65 local coins into this device's entry, so the total stays 125 and only the
        // two cash keys change in the save.
        CurrencyCash.localToRemote();
        Assert.Equal(
            new SortedDictionary<string, string> { ["player.localCash"] = "0", ["player.remoteCash"] = "x:60,u:65" },
            ProgressSave.changedSince(before));

        CurrencyRetries.sub(5);
        Assert.Equal(0, CurrencyRetries.get());
        Assert.Equal("0", ProgressSave.data("player.localRetries"));
        // The balance stops at 0 and the empty list gains no "u:0" entry.
        Assert.Equal("", ProgressSave.data("player.remoteRetries"));
    }

    [Fact]
    public void MergingACloudCopyTakesTheOtherDevicesEntriesOfBothCurrencies()
    {
        ProgressSave.set("player.remoteCash", "u:10,x:5");
        ProgressSave.set("player.localCash", 2);
        ProgressSave.set("player.remoteRetries", "u:1");
        ProgressSave.set("player.localRetries", 0);
        // The copy carries an entry for this device too, u:99, which must lose against the save's
        // own.
        Xml copy = SaveStoreHarness.defaults(root =>
        {
            KesAssets.setXmlData(root, "player.remoteCash", "x:7,y:1,u:99");
            KesAssets.setXmlData(root, "player.remoteRetries", "y:-1");
        });

        CurrencyCash.mergeFromXml(copy);
        CurrencyRetries.mergeFromXml(copy);

        // x is replaced by the copy's 7, y is new, and u is its own 10 plus the 2 local coins: 7 +
        // 1 + 12 = 20.
        Assert.Equal("x:7,y:1,u:12", ProgressSave.data("player.remoteCash"));
        Assert.Equal(20, CurrencyCash.get());
        Assert.Equal("y:-1,u:1", ProgressSave.data("player.remoteRetries"));
        Assert.Equal(0, CurrencyRetries.get());
    }

    [Fact]
    public void ACopyWithoutTheListsLeavesEveryBalance()
    {
        ProgressSave.set("player.remoteCash", "x:5");
        Xml copy = Xml.parse("<data><player/></data>").firstElement()!;
        CurrencyCash.mergeFromXml(copy);
        // Without a list in the copy, x stays. The new save's 250 local coins are still folded
        // into u, so the sum is 255.
        Assert.Equal("x:5,u:250", ProgressSave.data("player.remoteCash"));
        Assert.Equal(255, CurrencyCash.get());
    }

    [Theory]
    // cash per level → advert, pickup, powerups by tier, live-event fee.
    [InlineData(60, 150, 5.0, 10, 20, 30, 60)]
    [InlineData(120, 100, 2.5, 10, 10, 20, 40)]
    [InlineData(30, 300, 10.0, 30, 50, 70, 120)]
    [InlineData(0, 0, double.PositiveInfinity, 0, 0, 0, 0)]
    public void PricesAndRewardsFollowTheCashPerLevel(int cashPerLevel, int ad, double pickup, int common, int rare, int epic, int fee)
    {
        // Set before the prices are read, since they are worked out from the current services.
        ProgressServices.current = new TestProgressServices { cash = cashPerLevel };
        Assert.Equal(cashPerLevel, CurrencyCash.CASH_PER_LEVEL);
        Assert.Equal(ad, CurrencyCash.rewardAd());
        // The rows fit 300 divided by cash per level. It is a floating division, so 0 gives
        // infinity instead of throwing.
        Assert.Equal(pickup, CurrencyCash.collect());
        Assert.Equal(common, CurrencyCash.buyPowerup(PowerupType.SUPERBRAKES));
        Assert.Equal(rare, CurrencyCash.buyPowerup(PowerupType.SUPERSPIN));
        Assert.Equal(epic, CurrencyCash.buyPowerup(PowerupType.PERFECTLANDINGBOOST));
        Assert.Equal(fee, CurrencyCash.joinEvent());
        Assert.Equal(1000, CurrencyCash.avatar());
    }

    /// <summary>
    /// Sets no services of its own, so it relies on none being left over from the pricing cases.
    /// </summary>
    [Fact]
    public void TheBuiltInCashPerLevelIsSixty() => Assert.Equal(60, CurrencyCash.CASH_PER_LEVEL);

    /// <summary>
    /// The price is 100 plus 50 per upgrade: 27 upgrades give 100 + 1350 = 1450. With 2.5 the sum
    /// is 225, which comes out as 220, a multiple of ten.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 150)]
    [InlineData(3, 250)]
    [InlineData(27, 1450)]
    [InlineData(2.5, 220)]
    public void AnUpgradeCostsFiftyMorePerUpgradeBought(double upgrades, int price) =>
        Assert.Equal(price, CurrencyCash.vehicleUpgrade(upgrades));

    [Fact]
    public void ChestCashIsDrawnWithinItsRangeInItsSteps()
    {
        var chest = new SortedSet<int>();
        var bonus = new SortedSet<int>();
        // The chest has ten possible amounts and the bonus fifteen, so 2000 fairly even draws all
        // but surely meet both ends of each range, and the exact minimum and maximum can be
        // asserted.
        for (int i = 0; i < 2000; i++)
        {
            chest.Add(CurrencyCash.powerupChest());
            bonus.Add(CurrencyCash.bonusChest());
        }
        Assert.Equal(25, chest.Min);
        Assert.Equal(70, chest.Max);
        Assert.All(chest, c => Assert.Equal(0, c % 5));
        Assert.Equal(150, bonus.Min);
        Assert.Equal(290, bonus.Max);
        Assert.All(bonus, c => Assert.Equal(0, c % 10));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void FreeRetriesNeedRewardedAdverts(bool adverts, int free)
    {
        ProgressServices.current = new TestProgressServices { adverts = adverts };
        Assert.Equal(free, CurrencyRetries.freeRetries());
    }
}
