using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// What the offers that pay by advert (the reward chest's advert choice, the cash shop, the retries
/// shop) ask of the advert component: whether adverts may be shown to this player, the banner, and a
/// rewarded advert played through the advert overlay.
/// </summary>
public interface IAdverts
{
    /// <summary>Adverts of any kind may be shown to this player (the age gate's rule).</summary>
    bool adsAllowed();

    /// <summary>Rewarded adverts may be shown to this player (the age gate's rule).</summary>
    bool rewardedAdsAllowed();

    /// <summary>Shows the banner advert ("TOP" or "BOTTOM").</summary>
    void showBanner(string position);

    void hideBanner();

    /// <summary>
    /// Opens the rewarded advert overlay over <paramref name="over"/> for <paramref name="placement"/>
    /// ("CashShop", "RewardBox", "Retry5v1", "CashDoubler"); <paramref name="done"/> learns whether the
    /// reward was earned, once the overlay has closed. Called exactly once.
    /// </summary>
    void showRewarded(GkState over, string placement, Action<bool> done);
}
