/*
 * Checks buying vehicle upgrades, the totals worked out from the saved stats, and the rewards tied
 * to each step. Each test seeds stats or cash in a fresh save, runs Upgrades, UpgradePurchase or
 * UpgradeUnlocks, and checks the return value. Where writes matter, it takes a snapshot with
 * ProgressSave.values first and compares it through changedSince, so an unexpected key fails the
 * test as surely as a missing one. Reward notices are collected by the test services instead of
 * being read from the save.
 */
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.progress;

[Collection(KesStaticsCollection.Name)]
public sealed class UpgradesTests : System.IDisposable
{
    private readonly ProgressSave _save = new();
    private readonly TestProgressServices _services = new();

    /// <summary>
    /// This has to follow the creation of _save, whose constructor resets the services; field
    /// initializers run before this body, so the order holds. Disposing _save resets them again.
    /// </summary>
    public UpgradesTests() => ProgressServices.current = _services;

    public void Dispose() => _save.Dispose();

    /// <summary>
    /// Values go to the stats in the order of Upgrades.STATS, and stats without a value are written
    /// as 0, so nothing from an earlier setup lingers.
    /// </summary>
    private static void stats(int vehicle, params double[] values)
    {
        for (int i = 0; i < Upgrades.STATS.Length; i++)
            ProgressSave.set(Upgrades.statKey(vehicle, Upgrades.STATS[i]), i < values.Length ? values[i] : 0);
    }

    /// <summary>
    /// Ordinal order matches the dictionary changedSince returns.
    /// </summary>
    private static SortedDictionary<string, string> keys(params (string key, string value)[] pairs)
    {
        var expected = new SortedDictionary<string, string>(System.StringComparer.Ordinal);
        foreach ((string key, string value) in pairs)
            expected[key] = value;
        return expected;
    }

    [Fact]
    public void AFullRunOfTheStartingVehicleWritesEachStepsKeys()
    {
        const string v = "vehicles.vehicle16.";
        // The six steps cost 100, 150, 200, 250, 300 and 350, 1350 in all, so 2000 covers them and
        // leaves 650. The seventh purchase is thus refused because the vehicle is full, not for
        // lack of cash.
        ProgressSave.set("player.localCash", 2000);
        Assert.Equal("1,0,0", ProgressSave.data(v + "upgrades.paintJob"));

        var steps = new List<(UpgradePurchase purchase, SortedDictionary<string, string> written)>();
        for (int i = 0; i < 7; i++)
        {
            // Taken anew before each purchase, so each entry holds only the keys that this step
            // wrote.
            Dictionary<string, string> before = ProgressSave.values();
            UpgradePurchase purchase = UpgradePurchase.buy(16);
            steps.Add((purchase, ProgressSave.changedSince(before)));
        }

        UnlockData paintJob2 = new(UnlockType.PAINT_JOB, 2);
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, 16, 100, 1, null), steps[0].purchase);
        Assert.Equal(keys((v + "upgrades.topSpeed", "0.1"), ("player.localCash", "1900"), ("player.stats.cashUpgrades", "1")),
            steps[0].written);
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, 16, 150, 2, paintJob2), steps[1].purchase);
        // The paint job list has one flag per job, so owning job 2 turns the second 0 into 1.
        Assert.Equal(keys((v + "upgrades.topSpeed", "0.2"), ("player.localCash", "1750"), ("player.stats.cashUpgrades", "2"),
            (v + "upgrades.paintJob", "1,1,0")), steps[1].written);
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, 16, 200, 3, null), steps[2].purchase);
        // Each step adds 0.1 to the saved double, so the rounding of 0.2 + 0.1 reaches the save as
        // it is.
        Assert.Equal(keys((v + "upgrades.topSpeed", "0.30000000000000004"), ("player.localCash", "1550"),
            ("player.stats.cashUpgrades", "3")), steps[2].written);
        // Paint job 1 is owned from the start: no reward, nothing more written.
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, 16, 250, 4, null), steps[3].purchase);
        Assert.Equal(keys((v + "upgrades.topSpeed", "0.4"), ("player.localCash", "1300"), ("player.stats.cashUpgrades", "4")),
            steps[3].written);
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, 16, 300, 5, new UnlockData(UnlockType.PAINT_JOB, 3)),
            steps[4].purchase);
        Assert.Equal(keys((v + "upgrades.topSpeed", "0.5"), ("player.localCash", "1000"), ("player.stats.cashUpgrades", "5"),
            (v + "upgrades.paintJob", "1,1,1")), steps[4].written);
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, 16, 350, 6, new UnlockData(UnlockType.VEHICLE, 3)),
            steps[5].purchase);
        // The last step's reward is written under vehicle 3, not under the vehicle that was
        // upgraded.
        Assert.Equal(keys((v + "upgrades.topSpeed", "0.6"), ("player.localCash", "650"), ("player.stats.cashUpgrades", "6"),
            ("vehicles.vehicle3.unlocked", "true")), steps[5].written);
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.FULL, 16, 0, 6, null), steps[6].purchase);
        Assert.Empty(steps[6].written);

        Assert.Equal(["paint job 16/2", "paint job 16/3", "vehicle unlocked"], _services.notices);
        Assert.True(Upgrades.isVehicleFullyUpgraded(16));
        Assert.Equal(1.0, Upgrades.getVehiclePercent(16));
    }

    [Fact]
    public void CashShortOfThePriceBuysNothing()
    {
        // One short of the first price of 100; the result still reports that price, with a total
        // of 0 steps.
        ProgressSave.set("player.localCash", 99);
        Dictionary<string, string> before = ProgressSave.values();
        Assert.Equal(new UpgradePurchase(UpgradePurchaseOutcome.NOT_ENOUGH_CASH, 16, 100, 0, null), UpgradePurchase.buy(16));
        Assert.Empty(ProgressSave.changedSince(before));
    }

    [Fact]
    public void APurchaseKeepsItsRewardWhateverIsLookedAtAfterIt()
    {
        ProgressSave.set("player.localCash", 1000);
        // One step is already in, so the purchase below is the second, the one that rewards paint
        // job 2.
        stats(16, 0.1);
        UpgradePurchase purchase = UpgradePurchase.buy(16);
        // The garage's bars check every step's reward before the chest opens.
        for (int step = 1; step <= 6; step++)
            UpgradeUnlocks.doUnlock(16, step, true);

        Assert.Equal(new UnlockData(UnlockType.PAINT_JOB, 2), purchase.reward);
        // The static fields now hold step 6's reward, the last one looked at, which is why a
        // purchase has to carry its own reward.
        Assert.Equal(UnlockType.VEHICLE, UpgradeUnlocks.lastRewardType);
        Assert.Equal(3, UpgradeUnlocks.lastReward);
    }

    /// <summary>
    /// Steps add up over the stats: 0.1 and 0.2 give 1 + 2 = 3. Two full stats would give 20 but
    /// are held to the cap of 6, and a single NaN makes the whole total 0, even with 0.3 beside it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0 }, 0)]
    [InlineData(new[] { 0.1, 0.2 }, 3)]
    [InlineData(new[] { 0.1, 0.1, 0.1 }, 3)]
    // Vehicle 1 takes 6 steps: 0.6 of top speed is full.
    [InlineData(new[] { 0.6 }, 6)]
    [InlineData(new[] { 1.0, 1.0 }, 6)]
    [InlineData(new[] { 0.3, double.NaN }, 0)]
    public void TheTotalIsTenStepsPerWholeStatUpToTheCap(double[] values, int total)
    {
        stats(1, values);
        Assert.Equal(total, Upgrades.getVehicleTotal(1));
        Assert.Equal(total == 6, Upgrades.isVehicleFullyUpgraded(1));
        Assert.Equal(total / 6.0, Upgrades.getVehiclePercent(1));
    }

    [Fact]
    public void EachStatTakesTenStepsBeforeTheNext()
    {
        for (int i = 0; i < 11; i++)
            Assert.True(Upgrades.upgrade(9));
        // Ten additions of 0.1 end just below 1, yet the stat has to count as full and as ten
        // steps. Truncating 9.99 to 9, or waiting for exactly 1, would break the move to
        // acceleration and the total of 11.
        Assert.Equal("0.9999999999999999", ProgressSave.data("vehicles.vehicle9.upgrades.topSpeed"));
        Assert.Equal("0.1", ProgressSave.data("vehicles.vehicle9.upgrades.acceleration"));
        Assert.Equal(11, Upgrades.getVehicleTotal(9));
        Assert.Equal(11, Upgrades.getTotal());
    }

    [Fact]
    public void ASaveWithNoStatThatCanGrowIsNotUpgraded()
    {
        stats(2, 1, 1, 1, 1, 1, 1, 1);
        // Text in place of a number keeps the vehicle from counting as full, and with the other
        // seeded stats at 1 there is nothing left to raise.
        ProgressSave.set(Upgrades.statKey(2, "topSpeed"), "fast");
        Assert.False(Upgrades.isVehicleFullyUpgraded(2));
        Assert.False(Upgrades.upgrade(2));
    }

    [Theory]
    [InlineData(1, 6)]
    [InlineData(11, 28)]
    [InlineData(16, 6)]
    [InlineData(20, 6)]
    public void CapsPerVehicle(int vehicle, int cap) => Assert.Equal(cap, Upgrades.getUpgradeTarget(vehicle));

    [Fact]
    public void TheTableHasOneEntryPerStepAndItsVehiclesChainFromTheStartingOne()
    {
        for (int v = 1; v <= 16; v++)
        {
            // The table is indexed from 0 but vehicles and steps count from 1, hence v - 1 here
            // and null for step 0 below.
            Assert.Equal(Upgrades.getUpgradeTarget(v), UpgradeUnlocks.UNLOCKS[v - 1].Length);
            Assert.Null(UpgradeUnlocks.getUnlockData(v, Upgrades.getUpgradeTarget(v) + 1));
        }
        Assert.Null(UpgradeUnlocks.getUnlockData(17, 1));
        Assert.Null(UpgradeUnlocks.getUnlockData(16, 0));

        var chain = new List<int> { 16 };
        // Follows the reward of each vehicle's last step and ends at the first that is not a
        // vehicle, here at 14. It relies on the table having no cycle.
        while (UpgradeUnlocks.getUnlockData(chain[^1], Upgrades.getUpgradeTarget(chain[^1])) is { type: UnlockType.VEHICLE } next)
            chain.Add(next.reward);
        Assert.Equal([16, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14], chain);
        Assert.Equal(new UnlockData(UnlockType.POWERUP, PowerupType.CASHMAGNET), UpgradeUnlocks.getUnlockData(3, 2));
        Assert.Equal(new UnlockData(UnlockType.POWERUP, 0), UpgradeUnlocks.getUnlockData(15, 1));
        // A step without a reward has an entry of type NONE; null is kept for vehicles and steps
        // outside the table.
        Assert.Equal(new UnlockData(UnlockType.NONE, 0), UpgradeUnlocks.getUnlockData(14, 1));
    }

    [Theory]
    // A powerup step counts as new for the newest step only.
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void APowerupStepIsNewOnlyAsTheNewestStep(int total, bool isNew)
    {
        stats(3, total / 10.0);
        // The checking call comes first, so the second call also shows that checking did not use
        // up the reward.
        Assert.Equal(isNew, UpgradeUnlocks.doUnlock(3, 2, true));
        Assert.Equal(isNew, UpgradeUnlocks.doUnlock(3, 2, false));
    }

    [Fact]
    public void CheckingARewardWritesNothingAndAnOwnedOneIsNotNew()
    {
        Dictionary<string, string> before = ProgressSave.values();
        // No step has been bought here, so a paint job or vehicle counts as new because it is not
        // owned, whatever the total.
        Assert.True(UpgradeUnlocks.doUnlock(16, 2, true));
        Assert.True(UpgradeUnlocks.doUnlock(16, 6, true));
        Assert.False(UpgradeUnlocks.doUnlock(16, 4, false));
        Assert.Empty(ProgressSave.changedSince(before));
        Assert.Empty(_services.notices);
    }

    [Fact]
    public void OldUnlocksGrantThePaintJobsAndVehiclesOfStepsBoughtButNoPowerups()
    {
        // Another device raised vehicle 3 to its last step; the copy was merged here.
        stats(3, 0.8);
        ProgressSave.set("vehicles.vehicle3.unlocked", true);
        // With no paint job owned, all three flags must come from the steps already bought.
        ProgressSave.set("vehicles.vehicle3.upgrades.paintJob", "0,0,0");
        Dictionary<string, string> before = ProgressSave.values();

        UpgradeUnlocks.doOldUnlocks();

        // Step 2 of vehicle 3 rewards a cash magnet; had it been granted, its count would appear
        // here as an extra key.
        Assert.Equal(new SortedDictionary<string, string>
        {
            ["vehicles.vehicle3.upgrades.paintJob"] = "1,1,1",
            ["vehicles.vehicle4.unlocked"] = "true",
        }, ProgressSave.changedSince(before));
    }

    /// <summary>
    /// Numbers outside the range and text that is no number both fall back to 1, not to the nearest
    /// valid job: 4 shows 1, not 3.
    /// </summary>
    [Theory]
    [InlineData("2", 2)]
    [InlineData("3", 3)]
    [InlineData("0", 1)]
    [InlineData("4", 1)]
    [InlineData("-1", 1)]
    [InlineData("red", 1)]
    public void APaintJobOutsideOneToThreeShowsPaintJobOne(string saved, int shown)
    {
        ProgressSave.set("vehicles.vehicle5.paintJob", saved);
        Assert.Equal(shown, Upgrades.getPaintJob(5));
    }
}
