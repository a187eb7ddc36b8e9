using System;
using gamekit;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// An overlay of the game opened over the intro's backdrop as soon as the backdrop has loaded, with rewarded
/// adverts allowed unless <paramref name="adverts"/> is false (the desktop's own answers: none).
/// </summary>
public sealed class OverlayShowState(Func<GkSubState> make, int cashShopMode = 0, bool adverts = true) : BaseState
{
    public override void create()
    {
        base.create();
        if (adverts)
            AdvertServices.installDevelopment(watched: true);
        if (cashShopMode != 0)
            GameContext.Current.Shop = new ShopMode(cashShopMode);
        loadLayout("uiIntroMenu", 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        openSubState(make(), true);
    }

    /// <summary>The shop's answers with the cash shop in one mode.</summary>
    private sealed class ShopMode(int mode) : NeutralServices
    {
        public override int cashShopMode() => mode;
    }
}
