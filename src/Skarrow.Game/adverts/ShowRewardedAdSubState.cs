using System;

namespace Skarrow.Game;

/// <summary>
/// The overlay over a rewarded advert. It closes by itself when the advert component reports (1 s
/// after the advert), or on a tap after 3 s; the opener's handler then gets the component's result.
/// </summary>
public sealed class ShowRewardedAdSubState : AdvertOverlay
{
    /// <summary>The placement named to the advert component ("CashShop", "RewardBox", "Retry5v1", "CashDoubler").</summary>
    public static string placement = "";

    /// <summary>The opener's handler, run once after the overlay has closed with the advert's result, then cleared.</summary>
    public static Action<bool>? callback;

    protected override string completeTextKey => "uiLoadingDataMenu.showingRewardedAdComplete";

    protected override void startAdvert() => Ads.showRewarded(placement, rewardAdComplete);

    /// <summary>The component's report: the overlay closes; the result itself travels in <see cref="Ads.rewardedResult"/>.</summary>
    public void rewardAdComplete(bool success) => closeOverlay();

    protected override void runCallback() => doCallback();

    public static void doCallback()
    {
        OneShotCallback.run(ref callback, Ads.rewardedResult);
    }
}
