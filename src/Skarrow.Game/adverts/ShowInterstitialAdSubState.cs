using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>The overlay over an interstitial advert, with a banner beneath; it always waits for a tap, then runs the opener's continuation.</summary>
public sealed class ShowInterstitialAdSubState : AdvertOverlay
{
    /// <summary>The opener's continuation, run once after the overlay has closed, then cleared.</summary>
    public static Action? callback;

    protected override string completeTextKey => "uiLoadingDataMenu.showingAdComplete";

    public override void create()
    {
        base.create();
        Ads.showBanner("BOTTOM");
    }

    protected override void startAdvert() => Ads.showInterstitial();

    protected override void closed()
    {
        Ads.cacheInterstitial();
        Ads.hideBanner();
    }

    protected override void runCallback() => doCallback();

    public static void doCallback()
    {
        KesSound.playSound("swish1");
        OneShotCallback.run(ref callback);
    }
}
