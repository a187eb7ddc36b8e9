using System;

namespace Skarrow.Game;

/// <summary>
/// What the end of a race asks of the garage, the shops, the tutorials, the online screens and the
/// platform: the currencies and upgrades, the mission's save, the statistics, adverts and the
/// cloud copy.
/// </summary>
public interface IResultsServices
{
    /// <summary>The cash balance.</summary>
    int cash();

    /// <summary>Credits cash.</summary>
    void addCash(int amount);

    /// <summary>Owned retries.</summary>
    int ownedRetries();

    /// <summary>Takes owned retries (never below none).</summary>
    void takeRetries(int count);

    /// <summary>Upgrade steps bought for a vehicle.</summary>
    int vehicleUpgradeTotal(int vehicle);

    /// <summary>The share of a vehicle's upgrades done, 0..1.</summary>
    double vehicleUpgradePercent(int vehicle);

    /// <summary>Writes the timed mission's keys.</summary>
    void missionSave();

    /// <summary>Reports a race won to the player statistics.</summary>
    void raceWon();

    /// <summary>Reports cash earned to the player statistics.</summary>
    void cashEarned(int amount);

    /// <summary>Rewarded adverts may be shown to this player.</summary>
    bool rewardedAdsAllowed();

    /// <summary>The remote configuration is in review mode.</summary>
    bool reviewMode();

    /// <summary>An interstitial advert could be shown now.</summary>
    bool interstitialReady();

    /// <summary>Shows a rewarded advert for a placement; <paramref name="done"/> learns whether the reward was earned.</summary>
    void showRewardedAd(string placement, Action<bool> done);

    /// <summary>Shows an interstitial advert; <paramref name="done"/> runs once it has closed.</summary>
    void showInterstitial(Action done);

    /// <summary>Powerup kinds unlocked but with none held.</summary>
    int emptyPowerups();

    /// <summary>Asks the cloud save for an upload of the save.</summary>
    void cloudUpload();
}
