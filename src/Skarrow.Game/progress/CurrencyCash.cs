using System;
using gamekit;
using vuz;

namespace Skarrow.Game;

/// <summary>The cash ledger and every cash price and reward of the game.</summary>
public static class CurrencyCash
{
    public const string NAME = "Cash";

    /// <summary>Base and step unit of the upgrade price.</summary>
    public const int UPGRADE_BASE = 100;

    /// <summary>Fixed; scales the cash of a rewarded advert.</summary>
    public const int ACTUAL_CASH_PER_LEVEL = 30;

    /// <summary>The cash of one level's pickups: 60, or the remote configuration's value once it sent one.</summary>
    public static int CASH_PER_LEVEL => ProgressServices.current.cashPerLevel;

    public static int get() => Consumable.get(NAME);

    public static void add(int amount) => Consumable.add(NAME, amount);

    public static void sub(int amount) => Consumable.sub(NAME, amount);

    public static void localToRemote() => Consumable.localToRemote(NAME);

    public static void mergeFromXml(Xml xml) => Consumable.mergeFromXml(NAME, xml);

    /// <summary>The cash of one rewarded advert, in fifties; 0 when the cash per level is 0.</summary>
    public static int rewardAd()
    {
        double q = 300.0 / CASH_PER_LEVEL * ACTUAL_CASH_PER_LEVEL / 50;
        return double.IsPositiveInfinity(q) ? 0 : (int)(Math.Ceiling(q) * 50);
    }

    /// <summary>The value of one cash pickup on a track.</summary>
    public static double collect() => 300.0 / CASH_PER_LEVEL;

    /// <summary>The cash of a powerup chest: a sixth to a half of an advert's, in fives.</summary>
    public static int powerupChest()
    {
        int ad = rewardAd();
        return truncTo(Gk.random.number(ad / 6.0, ad / 2.0), 5);
    }

    /// <summary>The cash of the bonus chest: one to two adverts' worth, in tens.</summary>
    public static int bonusChest()
    {
        int ad = rewardAd();
        return truncTo(Gk.random.number(ad, 2.0 * ad), 10);
    }

    /// <summary>The price of one powerup of a kind, by its tier, in tens.</summary>
    public static int buyPowerup(int powerup)
    {
        double ad = rewardAd();
        double x = powerup <= 4 ? ad / 10 : powerup <= 8 ? ad / 6 : ad / 4;
        return truncTo(x, 10);
    }

    /// <summary>The price of the next upgrade of a vehicle that has <paramref name="upgradeLevel"/> upgrades.</summary>
    public static int vehicleUpgrade(double upgradeLevel) =>
        truncTo(upgradeLevel * 0.5 * UPGRADE_BASE + UPGRADE_BASE, 10);

    /// <summary>The entry fee of a live event.</summary>
    public static int joinEvent() => (int)(Math.Ceiling(Math.Floor(0.8 * rewardAd()) * 0.5 / 10) * 10);

    /// <summary>The price of one avatar.</summary>
    public static int avatar() => 1000;

    /// <summary>The value cut toward zero to a multiple of <paramref name="unit"/>.</summary>
    private static int truncTo(double value, int unit) => (int)Math.Truncate(value / unit) * unit;
}
