using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// One purchase of an upgrade step in the garage, with the reward it reached. The reward belongs to the
/// purchase: the garage hands this one to the reward chest rather than <see cref="UpgradeUnlocks.lastReward"/>,
/// which every check-only look at the table (a refill of the upgrade bars, say) overwrites in between.
/// </summary>
public sealed record UpgradePurchase(UpgradePurchaseOutcome outcome, int vehicle, int price, int total, UnlockData? reward)
{
    public const string CASH_UPGRADES_KEY = "player.stats.cashUpgrades";

    /// <summary>
    /// Buys the vehicle's next step when the cash covers its price: raises the stat, takes the price shown
    /// before buying, counts the upgrade, and grants the paint job or vehicle the step unlocks (a powerup
    /// is left to the chest). <see cref="reward"/> is the step's reward when it was still to be given.
    /// Nothing is saved to the file here.
    /// </summary>
    public static UpgradePurchase buy(int vehicle)
    {
        int before = Upgrades.getVehicleTotal(vehicle);
        int price = CurrencyCash.vehicleUpgrade(before);
        if (CurrencyCash.get() < price)
            return new UpgradePurchase(UpgradePurchaseOutcome.NOT_ENOUGH_CASH, vehicle, price, before, null);
        if (!Upgrades.upgrade(vehicle))
            return new UpgradePurchase(UpgradePurchaseOutcome.FULL, vehicle, 0, before, null);

        int total = Upgrades.getVehicleTotal(vehicle);
        price = CurrencyCash.vehicleUpgrade(total - 1);
        CurrencyCash.sub(price);
        KesSharedObject.setData(CASH_UPGRADES_KEY, NumberText.parseInt(KesSharedObject.getData(CASH_UPGRADES_KEY)) + 1);

        UnlockData? reward = UpgradeUnlocks.getUnlockData(vehicle, total);
        if (reward == null || !UpgradeUnlocks.doUnlock(vehicle, total, true))
            return new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, vehicle, price, total, null);
        if (reward.type is UnlockType.PAINT_JOB or UnlockType.POWERUP or UnlockType.VEHICLE)
            UpgradeUnlocks.doUnlock(vehicle, total, false);
        return new UpgradePurchase(UpgradePurchaseOutcome.BOUGHT, vehicle, price, total, reward);
    }
}
