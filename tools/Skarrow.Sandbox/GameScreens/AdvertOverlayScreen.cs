using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// The first screen with an advert overlay opened over it as soon as it is built: the interstitial's
/// overlay over the desktop's SDK (no advert comes, so the overlay waits for a tap), or a rewarded
/// advert of the development SDK with its placeholder counting down.
/// </summary>
public sealed class AdvertOverlayScreen(bool placeholder) : BaseState
{
    public override void create()
    {
        base.create();
        IAdvertSdk sdk = placeholder ? new DevelopmentAdvertSdk(watched: true, seconds: 30) : new NoFillAdvertSdk();
        AdvertServices.install(Skarrow.Game.GameContext.Current, sdk, static () => true, static () => true);
        Ads.init(false, null);
        loadLayout(FirstScreenState.Layout, 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        var adverts = Skarrow.Game.GameContext.Current.Adverts;
        if (placeholder)
            adverts.showRewarded(this, "CashShop", static _ => { });
        else
            adverts.showInterstitial(this, static () => { });
    }
}
