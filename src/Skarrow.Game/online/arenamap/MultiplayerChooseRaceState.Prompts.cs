using kestrow;
using vuz;

namespace Skarrow.Game;

// What the remote configuration asks the map to show: the update prompts (an available update once per
// run, a required one for good), the live-event probe once the configuration is in, and the promotion
// buttons.
public sealed partial class MultiplayerChooseRaceState
{
    /// <summary>Seconds before a required update opens the store page.</summary>
    public const double STORE_PAGE_DELAY = 3.0;

    /// <summary>Seconds the promotion popup waits while the walk plays.</summary>
    public const double PROMOTION_POPUP_DELAY = 1.9;

    /// <summary>The setting holding the game's store page.</summary>
    public const string STORE_PAGE = "storePage";

    public const string PROMOTION_TAG = "skarrowracing_icon";

    /// <summary>The "update available" message was shown in this run.</summary>
    public static bool _updateMessageShown;

    /// <summary>The loading overlay's answer: with the configuration in, the map shows what it says.</summary>
    public void onRemoteInfo()
    {
        if (!GetRemoteInfo.online)
            return;
        initUi();
        if (!_tweeningProgress)
            initAccounts();
    }

    /// <summary>The end of the walk (or a visit without one): the update prompts, else the live-event probe.</summary>
    public void initAccounts()
    {
        _tweeningProgress = false;
        if (!GetRemoteInfo.online)
            return;
        if (GetRemoteInfo.updateRequired)
        {
            // No close button and no answers: a required update cannot be dismissed.
            message("uiUpdateRequiredMenu.title", "uiUpdateRequiredMenu.text", closable: false, restart: false);
            after(STORE_PAGE_DELAY, sendToUpdate);
            return;
        }
        if (GetRemoteInfo.updateAvailable && !_updateMessageShown)
        {
            _updateMessageShown = true;
            message("uiUpdateAvailableMenu.title", "uiUpdateAvailableMenu.text", closable: true, restart: true);
            return;
        }
        if (GetRemoteInfo.liveEvents != 0 && XP.level() > 1 && !GetRemoteInfo.reviewMode
            && !GameContext.Current.ArenaMap.liveEventProbeLoading())
            GameContext.Current.ArenaMap.probeLiveEvents(onGetLiveEventsDataSimple);
    }

    /// <summary>The event button scene may ask for an update before the event can be joined.</summary>
    public void updateRequiredToPlayEvents(object? button)
    {
        message("uiUpdateRequiredMenu.title", "uiUpdateRequiredMenu.text", closable: true, restart: false);
        after(STORE_PAGE_DELAY, sendToUpdate);
    }

    /// <summary>The game's page in the store.</summary>
    public void sendToUpdate() => Lib.getURL(new URLRequest(KesSettings.get(STORE_PAGE)), "_blank");

    /// <summary>A message dialog over the map, without yes/no buttons.</summary>
    private void message(string titleKey, string bodyKey, bool closable, bool restart, string? fill = null)
    {
        DialogBoxSubState.titleText = KesAssets.getText(titleKey);
        string body = KesAssets.getText(bodyKey);
        DialogBoxSubState.bodyText = fill == null ? body : body.Replace("#", fill, System.StringComparison.Ordinal);
        DialogBoxSubState.buttonYesText = "";
        DialogBoxSubState.buttonNoText = "";
        DialogBoxSubState.enableInput = false;
        DialogBoxSubState.disableCloseButton = !closable;
        DialogBoxSubState.restartParentStateOnClose = restart;
        DialogBoxSubState.callback = null;
        openSubState(new DialogBoxSubState(), true);
    }

    // ---- promotions ----

    /// <summary>Whether a promotion with this address and country list is shown to this player.</summary>
    public static bool promotionShown(string url, string countryCodes)
    {
        if (!GetRemoteInfo.online || url.Length == 0 || GetRemoteInfo.reviewMode || countryCodes == "off")
            return false;
        string country = (KesSharedObject.getData("iso.country") ?? "").ToLowerInvariant();
        return !countryCodes.Contains(country, System.StringComparison.Ordinal);
    }

    private void displayPromotion()
    {
        bool shown = promotionShown(GetRemoteInfo.promotionUrl, GetRemoteInfo.promotionCountryCodes);
        showPromotion("uiButtonPromotion", "uiGfxPromotion", "uiButtonPromotionText", shown);
        if (!shown)
            return;
        if (_tweeningProgress)
            after(PROMOTION_POPUP_DELAY, displayPromotionPopup);
        else
            displayPromotionPopup();
    }

    private void displayPromotion2()
    {
        bool shown = promotionShown(GetRemoteInfo.promotionUrl2, GetRemoteInfo.promotionCountryCodes2);
        showPromotion("uiButtonPromotion2", "uiGfxPromotion2", "uiButtonPromotionText2", shown);
        if (!shown || GetRemoteInfo.promotionUrl.Length != 0 || _ui == null)
            return;
        // Alone, the second promotion takes the first one's place.
        moveTo("uiButtonPromotion2", "uiButtonPromotion");
        moveTo("uiGfxPromotion2", "uiGfxPromotion");
    }

    private void moveTo(string name, string placeOf)
    {
        if (_ui?.getObject(name) is gamekit.GkObject moved && _ui.getObject(placeOf) is gamekit.GkObject place)
        {
            moved.x = place.x;
            moved.y = place.y;
        }
    }

    private void showPromotion(string buttonName, string gfxName, string textName, bool shown)
    {
        if (_ui == null)
            return;
        if (_ui.getObject(buttonName) is KesButton button)
        {
            if (shown)
            {
                button.revive();
                button.enable();
            }
            else
            {
                button.disable();
                button.kill();
            }
        }
        foreach (string name in new[] { gfxName, textName })
        {
            if (_ui.getObject(name) is gamekit.GkBasic part)
            {
                if (shown)
                    part.revive();
                else
                    part.kill();
            }
        }
    }

    private void displayPromotionPopup()
    {
        if (_finishLine == null || _showingPrizeBox || _showingNewTier || subState != null)
            return;
        if (GameContext.Current.ArenaMap.promotionPopupReady())
            GameContext.Current.ArenaMap.openPromotionPopup(this);
    }

    public void buttonPromotionIcon()
    {
        if (GetRemoteInfo.promotionUrl.Length != 0)
            PromotionLink.open(GetRemoteInfo.promotionUrl + PROMOTION_TAG);
    }

    public void buttonPromotionIcon2()
    {
        if (GetRemoteInfo.promotionUrl2.Length != 0)
            PromotionLink.open(GetRemoteInfo.promotionUrl2 + PROMOTION_TAG);
    }
}
