using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What the end of a race asks of the garage, the shops, the tutorials, the online screens and the
/// platform: the currencies and upgrades, the mission's save, the statistics, the age gate and
/// adverts, the cloud copy. The currencies, upgrades and powerups answer from their models; until the
/// other owners install their own, the answers come from the desktop: no mission, no statistics, no
/// adverts (so no doubler, no free retries and no interstitial), no review mode.
/// </summary>
public static class ResultsServices
{
    public const int STARTING_VEHICLE = 16;

    /// <summary>The cash balance.</summary>
    public static Func<int> cash = CurrencyCash.get;

    /// <summary>Credits cash.</summary>
    public static Action<int> addCash = CurrencyCash.add;

    /// <summary>Owned retries (a debt between devices shows as none).</summary>
    public static Func<int> ownedRetries = static () => Math.Max(0, CurrencyRetries.get());

    /// <summary>Takes owned retries.</summary>
    public static Action<int> takeRetries = CurrencyRetries.sub;

    /// <summary>Upgrade steps bought for a vehicle.</summary>
    public static Func<int, int> vehicleUpgradeTotal = Upgrades.getVehicleTotal;

    /// <summary>The share of a vehicle's upgrades done, 0..1.</summary>
    public static Func<int, double> vehicleUpgradePercent = Upgrades.getVehiclePercent;

    /// <summary>Writes the timed mission's keys.</summary>
    public static Action missionSave = static () => { };

    /// <summary>Reports a race won to the player statistics.</summary>
    public static Action raceWon = static () => { };

    /// <summary>Reports cash earned to the player statistics.</summary>
    public static Action<int> cashEarned = static _ => { };

    /// <summary>Rewarded adverts may be shown to this player.</summary>
    public static Func<bool> rewardedAdsAllowed = static () => false;

    /// <summary>The remote configuration is in review mode.</summary>
    public static Func<bool> reviewMode = static () => false;

    /// <summary>An interstitial advert could be shown now.</summary>
    public static Func<bool> interstitialReady = static () => false;

    /// <summary>Shows a rewarded advert for a placement; the callback learns whether the reward was earned.</summary>
    public static Action<string, Action<bool>> showRewardedAd = static (_, done) => DesktopAdverts.answer(done, false);

    /// <summary>Shows an interstitial advert; the callback runs once it has closed.</summary>
    public static Action<Action> showInterstitial = static done => DesktopAdverts.answer(_ => done(), true);

    /// <summary>Powerup kinds unlocked but with none held.</summary>
    public static Func<int> emptyPowerups = emptyPowerupKinds;

    /// <summary>Asks the cloud save for an upload of the save.</summary>
    public static Action cloudUpload = static () => GameHost.instance?.services.cloudSave.Upload();

    /// <summary>The price of a vehicle's next upgrade after <paramref name="steps"/> bought ones.</summary>
    public static int vehicleUpgradePrice(int steps) => CurrencyCash.vehicleUpgrade(steps);

    /// <summary>Retries a lobby race starts with: the owned ones, and two more paid by adverts when those are allowed.</summary>
    public static int freeRetries() => rewardedAdsAllowed() ? CurrencyRetries.FREE_RETRIES : 0;

    private static int emptyPowerupKinds()
    {
        int empty = 0;
        for (int type = 1; type <= Powerups.TOTAL; type++)
        {
            if (Powerups.getTotal(type) == 0)
                empty++;
        }
        return empty;
    }

    public static void reset()
    {
        cash = CurrencyCash.get;
        addCash = CurrencyCash.add;
        ownedRetries = static () => Math.Max(0, CurrencyRetries.get());
        takeRetries = CurrencyRetries.sub;
        vehicleUpgradeTotal = Upgrades.getVehicleTotal;
        vehicleUpgradePercent = Upgrades.getVehiclePercent;
        missionSave = static () => { };
        raceWon = static () => { };
        cashEarned = static _ => { };
        rewardedAdsAllowed = static () => false;
        reviewMode = static () => false;
        interstitialReady = static () => false;
        showRewardedAd = static (_, done) => DesktopAdverts.answer(done, false);
        showInterstitial = static done => DesktopAdverts.answer(_ => done(), true);
        emptyPowerups = emptyPowerupKinds;
        cloudUpload = static () => GameHost.instance?.services.cloudSave.Upload();
    }
}
