using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What the end of a race asks of the garage, the shops, the tutorials, the online screens and the
/// platform: the currencies, upgrades and XP, the mission's save, the statistics, the age gate and
/// adverts, the cloud copy. Until those owners install their own, the answers come from the save and
/// from the desktop: the saved cash, retries, upgrades and XP, no mission, no statistics, no adverts
/// (so no doubler, no free retries and no interstitial), no review mode.
/// </summary>
public static class ResultsServices
{
    public const string CASH_KEY = "player.localCash";
    public const string RETRIES_KEY = "player.localRetries";
    public const int STARTING_VEHICLE = 16;

    /// <summary>The seven upgradable stats of a vehicle, as the save names them.</summary>
    public static readonly string[] UPGRADES = ["topSpeed", "acceleration", "turbo", "brakes", "grip", "handling", "jumpPower"];

    /// <summary>Upgrade steps a vehicle can take: ten for each of its seven stats.</summary>
    public const int UPGRADE_STEPS = 70;

    public static RaceProgress xp = new();

    /// <summary>The cash balance.</summary>
    public static Func<int> cash = static () => savedInt(CASH_KEY);

    /// <summary>Credits cash.</summary>
    public static Action<int> addCash = static amount => KesSharedObject.setData(CASH_KEY, savedInt(CASH_KEY) + amount);

    /// <summary>Owned retries.</summary>
    public static Func<int> ownedRetries = static () => Math.Max(0, savedInt(RETRIES_KEY));

    /// <summary>Takes owned retries (never below none).</summary>
    public static Action<int> takeRetries = static n => KesSharedObject.setData(RETRIES_KEY, Math.Max(0, savedInt(RETRIES_KEY) - n));

    /// <summary>Upgrade steps bought for a vehicle.</summary>
    public static Func<int, int> vehicleUpgradeTotal = static vehicle => (int)Math.Round(upgradeSum(vehicle) * 10);

    /// <summary>The share of a vehicle's upgrades done, 0..1.</summary>
    public static Func<int, double> vehicleUpgradePercent = static vehicle =>
        Math.Clamp(Math.Min(Math.Round(upgradeSum(vehicle) * 10), UPGRADE_STEPS) / UPGRADE_STEPS, 0, 1);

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
    public static Func<int> emptyPowerups = static () => 0;

    /// <summary>Asks the cloud save for an upload of the save.</summary>
    public static Action cloudUpload = static () => GameHost.instance?.services.cloudSave.Upload();

    /// <summary>The price of a vehicle's next upgrade after <paramref name="steps"/> bought ones.</summary>
    public static int vehicleUpgradePrice(int steps) => (int)Math.Floor((steps * 50 + 100) / 10.0) * 10;

    /// <summary>Retries a lobby race starts with: the owned ones, and two more paid by adverts when those are allowed.</summary>
    public static int freeRetries() => rewardedAdsAllowed() ? 2 : 0;

    private static double upgradeSum(int vehicle)
    {
        double sum = 0;
        foreach (string stat in UPGRADES)
        {
            double v = NumberText.parseFloat(KesSharedObject.getData("vehicles.vehicle" + vehicle + ".upgrades." + stat));
            if (double.IsFinite(v))
                sum += v;
        }
        return sum;
    }

    private static int savedInt(string key) => NumberText.parseInt(KesSharedObject.getData(key));

    public static void reset()
    {
        xp = new RaceProgress();
        cash = static () => savedInt(CASH_KEY);
        addCash = static amount => KesSharedObject.setData(CASH_KEY, savedInt(CASH_KEY) + amount);
        ownedRetries = static () => Math.Max(0, savedInt(RETRIES_KEY));
        takeRetries = static n => KesSharedObject.setData(RETRIES_KEY, Math.Max(0, savedInt(RETRIES_KEY) - n));
        vehicleUpgradeTotal = static vehicle => (int)Math.Round(upgradeSum(vehicle) * 10);
        vehicleUpgradePercent = static vehicle =>
            Math.Clamp(Math.Min(Math.Round(upgradeSum(vehicle) * 10), UPGRADE_STEPS) / UPGRADE_STEPS, 0, 1);
        missionSave = static () => { };
        raceWon = static () => { };
        cashEarned = static _ => { };
        rewardedAdsAllowed = static () => false;
        reviewMode = static () => false;
        interstitialReady = static () => false;
        showRewardedAd = static (_, done) => DesktopAdverts.answer(done, false);
        showInterstitial = static done => DesktopAdverts.answer(_ => done(), true);
        emptyPowerups = static () => 0;
        cloudUpload = static () => GameHost.instance?.services.cloudSave.Upload();
    }
}
