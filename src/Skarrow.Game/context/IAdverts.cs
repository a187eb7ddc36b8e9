using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// What the offers that pay by advert (the reward chest's advert choice, the cash shop, the retries
/// shop, the race results) ask of the advert component: whether adverts may be shown to this player,
/// the banner, a rewarded advert or an interstitial played through the advert overlays; and what the
/// age gate, the consent screen and the options ask of it: its start, the consent, the privacy options.
/// </summary>
public interface IAdverts
{
    /// <summary>Adverts of any kind may be shown to this player (the age gate's rule).</summary>
    bool adsAllowed();

    /// <summary>Rewarded adverts may be offered to this player: the age gate's rule, and an advertising network that can fill them at all.</summary>
    bool rewardedAdsAllowed();

    /// <summary>Shows the banner advert ("TOP" or "BOTTOM").</summary>
    void showBanner(string position);

    void hideBanner();

    /// <summary>
    /// Opens the rewarded advert overlay over <paramref name="over"/> for <paramref name="placement"/>
    /// ("CashShop", "RewardBox", "Retry5v1", "CashDoubler"); <paramref name="done"/> learns whether the
    /// reward was earned, once the overlay has closed. Called exactly once. The game's focus is kept
    /// (<c>KesGame.keepFocus</c>) from the opening until just before <paramref name="done"/> runs.
    /// </summary>
    void showRewarded(GkState over, string placement, Action<bool> done);

    /// <summary>An interstitial may be shown now (races played, the three spacings, one loaded).</summary>
    bool interstitialReady();

    /// <summary>Opens the interstitial overlay over <paramref name="over"/>; <paramref name="done"/> runs once after it has closed, the focus kept as for <see cref="showRewarded"/>.</summary>
    void showInterstitial(GkState over, Action done);

    /// <summary>Starts the advert component once per run, after the age and consent rules (the consent platform's own flow first when asked).</summary>
    void init(bool consentPlatform, bool? consent);

    /// <summary>The player's consent to personalised adverts, from the consent screen.</summary>
    void setConsent(bool consent);

    /// <summary>The consent platform asks for its privacy-options entry.</summary>
    bool privacyOptionsRequired();

    /// <summary>Shows the consent platform's privacy options.</summary>
    void showPrivacyOptions();
}
