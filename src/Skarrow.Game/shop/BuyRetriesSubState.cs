using System;
using System.Collections.Generic;
using gamekit;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The retries shop, opened by the race's retry button when the player owns no retries: a retry of the
/// race for a rewarded advert while the race's allowance lasts. It only takes the choice; the race
/// plays the advert and restarts.
/// </summary>
public class BuyRetriesSubState : BaseSubState
{
    public const string LAYOUT = "uiBuyRetriesMenu";

    /// <summary>The race screen kept updating under overlays before; put back on close.</summary>
    private bool _oldPersistentUpdate;

    private List<KesButton> _buttons = new();
    private List<KesSprite> _buttonBackgrounds = new();
    private List<KesSprite> _buttonItems = new();
    private List<KesText> _pricesText = new();
    private List<KesText> _namesText = new();
    private bool _closed;

    private PlayState? race => _openedOn as PlayState;

    public override void create()
    {
        base.create();
        _oldPersistentUpdate = _openedOn?.persistentUpdate ?? false;
        loadLayout(LAYOUT);
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonClose", _ => close());
        table.add("buttonRewardAd", args => buttonRewardAd(ScreenButtonHandlers.button(args)));
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (_openedOn != null)
            _openedOn.persistentUpdate = true;
        ScreenBelow.setCameras(0, keepDragCamera: true);
        _buttons = LayoutGroups.all<KesButton>(builder, "uiButtonBuy", false);
        _buttonBackgrounds = LayoutGroups.all<KesSprite>(builder, "uiBuyBackground", true);
        _buttonItems = LayoutGroups.all<KesSprite>(builder, "uiBuyCashItems", true);
        _pricesText = LayoutGroups.all<KesText>(builder, "uiTextPrice", true);
        _namesText = LayoutGroups.all<KesText>(builder, "uiTextName", true);

        if (GameContext.Current.Adverts.rewardedAdsAllowed())
        {
            if (race != null && RaceResults.getRetries() == 0)
                showNoRetriesLeft(builder);
        }
        else
        {
            foreach (GkSprite part in offerParts(bothBackgrounds: true))
                part.kill();
            // Without an advert to watch there is no retry to be had: the title says so rather than ask, in the
            // middle of the panel the offer would have filled.
            showNoRetriesLeft(builder);
            if (builder.getObject("uiTextTitle") is KesText title && builder.getObject("uiRetriesBackground") is GkSprite panel)
                title.y = panel.y + panel.height / 2 - title.height / 2;
        }
        // The count is the race's; shown only once it has been read from a race (a shop over another screen has none).
        (builder.getObject("uiRetryCountDisplay") as GkBasic)?.kill();
        if (builder.getObject("uiButtonClose") is KesButton close)
        {
            close.enable();
            close.alpha = 1;
        }
        initRewardedAdButton();
    }

    private static void showNoRetriesLeft(KesCreateObjects builder)
    {
        if (builder.getObject("uiTextTitle") is KesText title)
            title.text = KesAssets.getText("uiBuyRetriesMenu.title2");
    }

    /// <summary>The offer: button 0, its background (and its second one), item 0, name 0, price 0 and the caption.</summary>
    private IEnumerable<GkSprite> offerParts(bool bothBackgrounds)
    {
        if (_buttons.Count > 0)
            yield return _buttons[0];
        if (_buttonBackgrounds.Count > 0)
            yield return _buttonBackgrounds[0];
        if (bothBackgrounds && _buttons.Count > 0 && _buttonBackgrounds.Count > _buttons.Count)
            yield return _buttonBackgrounds[_buttons.Count];
        if (_buttonItems.Count > 0)
            yield return _buttonItems[0];
        if (_namesText.Count > 0)
            yield return _namesText[0];
        if (_pricesText.Count > 0)
            yield return _pricesText[0];
        if (_ui?.getObject("uiTextViewAdvert") is KesText caption)
            yield return caption;
    }

    /// <summary>The count of retries left (up to ten), and the offer while any are left.</summary>
    public void initRewardedAdButton()
    {
        if (race == null || _ui == null)
            return;
        var count = _ui.getObject("uiRetryCountDisplay") as KesSprite;
        if (!GameContext.Current.Adverts.rewardedAdsAllowed())
        {
            count?.kill();
            return;
        }
        int r = RaceResults.getRetries();
        if (r != 0)
        {
            if (count != null)
            {
                count.revive();
                count.animation.frameIndex = Math.Min(r, 10) - 1;
            }
            enableAdButton();
        }
        else
        {
            count?.kill();
            disableAdButton();
        }
    }

    public void disableAdButton()
    {
        if (_buttons.Count > 0)
            _buttons[0].disable();
        foreach (GkSprite part in offerParts(bothBackgrounds: false))
            part.alpha = 0.5;
    }

    public void enableAdButton()
    {
        if (_buttons.Count > 0)
            _buttons[0].enable();
        foreach (GkSprite part in offerParts(bothBackgrounds: false))
            part.alpha = 1;
    }

    /// <summary>Takes the offer: the race plays the advert and restarts; the shop closes at once.</summary>
    public void buttonRewardAd(object? button)
    {
        race?.results.doButtonRetry();
        close();
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            ScreenBelow.keepFocus(false);
            if (_openedOn != null)
                _openedOn.persistentUpdate = _oldPersistentUpdate;
            _buttons.Clear();
            _buttonBackgrounds.Clear();
            _buttonItems.Clear();
            _pricesText.Clear();
            _namesText.Clear();
            ScreenBelow.setCameras(1, keepDragCamera: true);
        }
        base.destroy();
    }
}
