using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The advert component's answers on the game context: the age rules and the banner from
/// <see cref="Ads"/>, and adverts played through the two advert overlays, opened as a sub-state of the
/// opener (its screen, or the offer's own overlay) with the game's focus kept while they play.
/// </summary>
public sealed class AdvertServices : IAdverts
{
    /// <summary>Puts the component in the context over <paramref name="sdk"/> (the desktop's no-inventory SDK, or the development one).</summary>
    public static void install(GameContext context, IAdvertSdk sdk, Func<bool>? allowedByAge = null, Func<bool>? rewardedAllowedByAge = null)
    {
        Ads.install(sdk, allowedByAge, rewardedAllowedByAge);
        context.Adverts = new AdvertServices();
    }

    /// <summary>
    /// The development option: the scripted SDK whose placeholder adverts count down
    /// <paramref name="seconds"/> and are then watched or declined, shown to every age, started at once
    /// (a race from the command line passes no age gate).
    /// </summary>
    public static void installDevelopment(bool watched, int seconds = DevelopmentAdvertSdk.DefaultSeconds)
    {
        install(GameContext.Current, new DevelopmentAdvertSdk(watched, seconds), static () => true, static () => true);
        Ads.init(false, null);
    }

    public bool adsAllowed() => !Ads.adsBlocked();

    public bool rewardedAdsAllowed() => Ads.rewardedOffered();

    public void showBanner(string position) => Ads.showBanner(position);

    public void hideBanner() => Ads.hideBanner();

    public bool interstitialReady() => Ads.isInterstitialReady();

    public void init(bool consentPlatform, bool? consent) => Ads.init(consentPlatform, consent);

    public void setConsent(bool consent) => Ads.setConsent(consent);

    public bool privacyOptionsRequired() => GoogleConsent.privacyOptionsRequired();

    public void showPrivacyOptions() => GoogleConsent.showPrivacyOptions(null);

    public void showRewarded(GkState over, string placement, Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(over);
        ArgumentNullException.ThrowIfNull(done);
        keepFocus(true);
        ShowRewardedAdSubState.placement = placement ?? "";
        ShowRewardedAdSubState.callback = result =>
        {
            keepFocus(false);
            done(result);
        };
        over.openSubState(new ShowRewardedAdSubState(), true);
    }

    public void showInterstitial(GkState over, Action done)
    {
        ArgumentNullException.ThrowIfNull(over);
        ArgumentNullException.ThrowIfNull(done);
        keepFocus(true);
        ShowInterstitialAdSubState.callback = () =>
        {
            keepFocus(false);
            done();
        };
        over.openSubState(new ShowInterstitialAdSubState(), true);
    }

    private static void keepFocus(bool keep)
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = keep;
    }
}
