using System;
using kestrow;
using Skarrow.Platform.Logging;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The popup over the arena map that advertises another product through the remote configuration's
/// link: at most once per run, only after a race in this run, and as often and as far apart as the
/// configuration allows. It counts as shown from the moment it is made. Its button opens the link in
/// the browser, and only when it is an absolute http or https address.
/// </summary>
public class PromotionSubState : BaseSubState
{
    public const string LAYOUT = "uiPromotionMenu";
    public const string SHOWN_COUNT_KEY = "promotion.shownCount";
    public const string SHOWN_TIME_KEY = "promotion.shownTime";

    /// <summary>Appended to the link, so the promoted product can tell where the player came from.</summary>
    public const string LINK_SUFFIX = "skarrowracing_banner";

    /// <summary>The popup has been made in this run.</summary>
    public static bool promotionDisplayed;

    private bool _oldPersistentUpdate;
    private bool _closed;

    /// <summary>The wall clock in whole seconds since 1970, rounded and kept to 32 bits as the save stores it.</summary>
    public static int nowSeconds() =>
        NumberText.roundInt((KesGame.wallClockTicks() - DateTime.UnixEpoch.Ticks) / (double)TimeSpan.TicksPerSecond);

    /// <summary>The show rule, tested in the order the rules are written.</summary>
    public static bool isPromotionReadyToShow()
    {
        if (promotionDisplayed || IntroMenuState.newUser)
            return false;
        if (NumberText.parseInt(KesSharedObject.getData("player.multiplayer.played")) - IntroMenuState.racesWhenLoaded <= 0)
            return false;
        IShopServices shop = GameContext.Current.Shop;
        if (NumberText.parseInt(KesSharedObject.getData(SHOWN_COUNT_KEY)) >= shop.promotionShowCount())
            return false;
        int shownTime = NumberText.parseInt(KesSharedObject.getData(SHOWN_TIME_KEY));
        return shownTime == -1 || shop.promotionShowSeconds() < unchecked(nowSeconds() - shownTime);
    }

    public override void create()
    {
        base.create();
        promotionDisplayed = true;
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        KesSharedObject.setData(SHOWN_TIME_KEY, nowSeconds());
        KesSharedObject.setData(SHOWN_COUNT_KEY, NumberText.parseInt(KesSharedObject.getData(SHOWN_COUNT_KEY)) + 1);
        KesSound.fadeOutMusic(0.5, 1.0 / 3, false);
        loadLayout(LAYOUT);
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonClose", _ => close());
        table.add("buttonPromotionPopup", _ => buttonPromotionPopup());
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null)
            _openedOn.persistentUpdate = true;
        ScreenBelow.setCameras(0);
    }

    /// <summary>Opens the promoted product's page; the popup stays open.</summary>
    public void buttonPromotionPopup()
    {
        string url = GameContext.Current.Shop.promotionUrl();
        if (url.Length == 0)
            return;
        string link = url + LINK_SUFFIX;
        // The address comes from the server: only a web page is opened, never a file, a program or a mail.
        if (Uri.TryCreate(link, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" && address.Host.Length > 0)
            Lib.getURL(new URLRequest(link), "_blank");
        else
            Log.Warning("PromotionSubState: the promotion address is not a web address and is not opened");
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            ScreenBelow.keepFocus(false);
            KesSound.fadeOutMusic(0.5, 1, false);
            ScreenBelow.setCameras(1);
            if (_openedOn != null)
                _openedOn.persistentUpdate = _oldPersistentUpdate;
        }
        base.destroy();
    }
}
