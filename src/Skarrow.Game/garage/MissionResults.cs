/*
 * Wraps another set of race-end answers, sending the mission save to the static Mission and
 * passing each other call's arguments and result straight through, with no state of its own beyond
 * the wrapped object.
 */
using System;

namespace Skarrow.Game;

/// <summary>The end of a race's questions with the timed mission's progress written; everything else is the answers it was put over.</summary>
public sealed class MissionResults(IResultsServices under) : IResultsServices
{
    /// <summary>
    /// MissionScreens.remove reads this to put the wrapped answers back into the context, so it
    /// must stay the very object that join replaced.
    /// </summary>
    public IResultsServices under { get; } = under;

    /// <summary>
    /// Not forwarded: a missionSave in the wrapped answers does not run through this object.
    /// </summary>
    public void missionSave() => Mission.save();

    public int cash() => under.cash();
    public void addCash(int amount) => under.addCash(amount);
    public int ownedRetries() => under.ownedRetries();
    public void takeRetries(int count) => under.takeRetries(count);
    public int vehicleUpgradeTotal(int vehicle) => under.vehicleUpgradeTotal(vehicle);
    public double vehicleUpgradePercent(int vehicle) => under.vehicleUpgradePercent(vehicle);
    public void raceWon() => under.raceWon();
    public void cashEarned(int amount) => under.cashEarned(amount);
    public bool rewardedAdsAllowed() => under.rewardedAdsAllowed();
    public bool reviewMode() => under.reviewMode();
    public bool interstitialReady() => under.interstitialReady();
    public void showRewardedAd(string placement, Action<bool> done) => under.showRewardedAd(placement, done);
    public void showInterstitial(Action done) => under.showInterstitial(done);
    public int emptyPowerups() => under.emptyPowerups();
    public void cloudUpload() => under.cloudUpload();
}
