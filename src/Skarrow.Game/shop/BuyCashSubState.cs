using System;
using System.Collections.Generic;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The cash shop: free cash for a rewarded advert. The offer is a wheel whose stopped frame sets the
/// amount (0.8, 1 or 1.2 times the advert's base reward); after the advert the cash flies to the
/// counter of the screen beneath. The frame chosen for an advert that has not paid yet stays chosen,
/// also across reopening the shop. A watched advert is credited and saved before anything looks at
/// the shop's layout, so it pays also when the shop is gone by then.
/// </summary>
public class BuyCashSubState : BaseSubState
{
    public const string LAYOUT = "uiBuyCashMenu";
    public const string PLACEMENT = "CashShop";
    public const double MONEY_TWEEN_DURATION = 1.0;
    public const double MONEY_TWEEN_DELAY = 0.03;

    /// <summary>Seconds the stopped wheel shows its frame before the advert.</summary>
    public const double WHEEL_STOP_TIME = 2;

    /// <summary>Set by the opener: take the offer as soon as the layout is loaded, the wheel on frame 1.</summary>
    public static bool autoShowRewarded;

    /// <summary>Where the flying cash goes: the cash counter of the screen beneath.</summary>
    public static double cashEmitterTargetX, cashEmitterTargetY;

    private static int _rewardedAdPausedFrame = -1;

    /// <summary>The wheel frame of an advert that has not paid out yet; -1 for none.</summary>
    public static int rewardedAdPausedFrame => _rewardedAdPausedFrame;

    private KesButton? _buttonClicked;
    private List<KesButton> _buttons = new();
    private List<KesSprite> _buttonBackgrounds = new();
    private List<KesText> _pricesText = new();
    private List<KesText> _cashText = new();
    private GkSound? _cashSound;
    private double _feeTextY;
    private bool _feeTextYKnown;
    private readonly List<GkTween> _tweens = new();
    private bool _closed;

    /// <summary>The cash an advert pays for a stopped wheel frame, with base reward <paramref name="r"/>.</summary>
    public static int amountFor(int frame, int r) => frame switch
    {
        0 => (int)(Math.Floor(Math.Floor(r * 0.8) / 10) * 10),
        1 => r,
        _ when frame >= 2 => (int)(Math.Ceiling(Math.Ceiling(r * 1.2) / 10) * 10),
        _ => r,
    };

    /// <summary>Modes 1 and 3 offer no free cash.</summary>
    public static bool offerRemoved(int mode) => mode is 1 or 3;

    public override void create()
    {
        base.create();
        KesSound.fadeOutMusic(0.5, 1.0 / 3, false);
        loadLayout(LAYOUT);
        if (GameContext.Current.Adverts.adsAllowed())
            GameContext.Current.Adverts.hideBanner();
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonClose", _ => close());
        table.add("buttonRewardAd", args => buttonRewardAd(ScreenButtonHandlers.button(args) as KesButton));
    }

    private KesSprite? wheel => _ui?.getObject("uiRewardedAnimation") as KesSprite;

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        ScreenBelow.setCameras(0, ScreenBelow.isArenaMap(KesRegistry.state));
        if (_rewardedAdPausedFrame != -1 && wheel is { } w)
        {
            w.animation.pause();
            w.animation.frameIndex = _rewardedAdPausedFrame;
        }
        _buttons = LayoutGroups.all<KesButton>(builder, "uiButtonBuyCash", false);
        _buttonBackgrounds = LayoutGroups.all<KesSprite>(builder, "uiBuyBackground", true);
        _pricesText = LayoutGroups.all<KesText>(builder, "uiTextPrice", true);
        _cashText = LayoutGroups.all<KesText>(builder, "uiTextCash", true);

        int r = CurrencyCash.rewardAd();
        int[] amounts = [amountFor(2, r), r, amountFor(0, r)];
        for (int i = 0; i < _cashText.Count && i < amounts.Length; i++)
        {
            _cashText[i].text = "+ " + KesUtil.formatMoney(amounts[i]);
            _cashText[i].revive();
        }
        bool removed = offerRemoved(GameContext.Current.Shop.cashShopMode());
        if (removed)
            disableRewardAdButton(false);
        if (!GameContext.Current.Adverts.rewardedAdsAllowed())
            setStatus("");
        // A shop with nothing in it says so rather than showing an empty panel.
        if (removed)
            setStatus(KesAssets.getText("uiBuyCashMenu.none"));
        enableRewardAdButton();
        enableCloseButton();
        if (autoShowRewarded && _buttons.Count > 0)
            buttonRewardAd(_buttons[0]);
    }

    /// <summary>The offer's objects: its button, its two backgrounds, its label, the three amounts and the wheel.</summary>
    private IEnumerable<GkSprite> offerParts()
    {
        if (_buttons.Count > 0)
            yield return _buttons[0];
        if (_buttonBackgrounds.Count > 0)
            yield return _buttonBackgrounds[0];
        if (_buttonBackgrounds.Count > _buttons.Count && _buttons.Count > 0)
            yield return _buttonBackgrounds[_buttons.Count];
        if (_pricesText.Count > 0)
            yield return _pricesText[0];
        foreach (KesText amount in _cashText)
            yield return amount;
        if (wheel is { } w)
            yield return w;
    }

    public void disableRewardAdButton(bool dontDim)
    {
        if (_ui == null)
            return;
        if (_buttons.Count > 0)
            _buttons[0].disable();
        bool removed = offerRemoved(GameContext.Current.Shop.cashShopMode());
        foreach (GkSprite part in offerParts())
        {
            if (!dontDim)
                part.alpha = 0.5;
            if (removed)
                part.kill();
        }
    }

    public void enableRewardAdButton()
    {
        if (_ui == null || offerRemoved(GameContext.Current.Shop.cashShopMode()))
            return;
        if (_buttons.Count > 0)
            _buttons[0].enable();
        foreach (GkSprite part in offerParts())
            part.alpha = 1;
    }

    public void disableCloseButton() => setClose(false);

    public void enableCloseButton() => setClose(true);

    private void setClose(bool on)
    {
        if (_ui?.getObject("uiButtonClose") is not KesButton close)
            return;
        if (on)
            close.enable();
        else
            close.disable();
        close.alpha = on ? 1 : 0.5;
    }

    /// <summary>Takes the offer: the wheel stops, and 2 s later (at once when it had stopped already) the advert plays.</summary>
    public void buttonRewardAd(KesButton? button)
    {
        if (_ui == null || !GameContext.Current.Adverts.rewardedAdsAllowed())
            return;
        _buttonClicked = button;
        disableCloseButton();
        disableRewardAdButton(true);
        setStatus(KesAssets.getText("uiAds.showingRewardAd"));
        bool wasPaused = false;
        if (wheel is { } w)
        {
            wasPaused = w.animation.paused;
            w.animation.pause();
            if (autoShowRewarded)
            {
                autoShowRewarded = false;
                w.animation.frameIndex = 1;
            }
            _rewardedAdPausedFrame = w.animation.frameIndex;
        }
        else
        {
            _rewardedAdPausedFrame = 1;
        }
        ScreenBelow.keepFocus(true);
        if (wasPaused)
            doButtonRewardAd(null);
        else
            after(WHEEL_STOP_TIME, doButtonRewardAd);
    }

    public void doButtonRewardAd(GkTimer? timer) =>
        GameContext.Current.Adverts.showRewarded(this, PLACEMENT, rewardAdComplete);

    public void rewardAdComplete(bool success)
    {
        if (success)
        {
            // Paid before the layout is looked at: the shop may have closed while the advert played.
            int amount = amountFor(_rewardedAdPausedFrame, CurrencyCash.rewardAd());
            CurrencyCash.add(amount);
            KesSharedObject.save();
            _rewardedAdPausedFrame = -1;
            if (_ui == null)
            {
                ScreenBelow.keepFocus(false);
                screenBeneath?.updateUi();
                return;
            }
            after(0.5, _ => displayPurchase(amount));
            return;
        }
        if (_ui == null)
            return;
        ScreenBelow.keepFocus(false);
        setStatus(KesAssets.getText("uiAds.errorRewardAd"));
        enableCloseButton();
        enableRewardAdButton();
    }

    /// <summary>The paid cash rises as a figure and flies to the counter of the screen beneath.</summary>
    public void displayPurchase(int reward)
    {
        ScreenBelow.keepFocus(false);
        screenBeneath?.updateUi();
        if (_ui == null)
            return;
        setStatus("");
        if (_ui.getObject("uiFeeText") is KesText fee)
        {
            if (!_feeTextYKnown)
            {
                _feeTextY = fee.y;
                _feeTextYKnown = true;
            }
            fee.y = _feeTextY;
            fee.text = "+" + KesUtil.formatMoney(reward) + "  ";
            fee.doSetText();
            fee.revive();
            _tweens.Add(GkTween.tween(fee, "y", fee.y + 2 * fee.height, 2, new GkTweenOptions { ease = GkEase.cubeOut }));
            _tweens.Add(GkTween.color(fee, 2, 0xFFFFFFFF, 0x00FFFFFF, new GkTweenOptions { ease = GkEase.cubeIn }));
        }
        if (_buttonClicked != null)
            fakeCashEmitter();
        _cashSound = KesSound.playSound("cash");
        if (wheel is { } w)
            w.animation.play("anim", true);
        enableCloseButton();
        enableRewardAdButton();
    }

    /// <summary>The cash sprites fly one after another from the pressed offer to the cash counter.</summary>
    public void fakeCashEmitter()
    {
        if (_ui == null || _buttonClicked is not { } from)
            return;
        double delay = 0;
        foreach (object item in _ui.getObjects("uiMoney", true) ?? [])
        {
            if (item is not KesSprite cash)
                continue;
            cash.x = from.x + Gk.random.number(1, Math.Max(1, from.width - cash.width));
            cash.y = from.y + Gk.random.number(1, Math.Max(1, from.height - cash.height));
            cash.scaleXY = Gk.random.number(0.5, 1);
            cash.color = 0xFFFFFF;
            cash.alpha = 0;
            cash.revive();
            double x = cash.x, y = cash.y;
            double k = Gk.random.number(-Gk.width / 4.0, Gk.width / 4.0);
            _tweens.Add(GkTween.quadMotion(cash, x, y, (cashEmitterTargetX + x) / 2 + k, (cashEmitterTargetY + y) / 2,
                cashEmitterTargetX, cashEmitterTargetY, MONEY_TWEEN_DURATION,
                new GkTweenOptions { ease = GkEase.cubeInOut, startDelay = delay }));
            double fade = Gk.random.chance(50) ? 1.0 / 3 : 1.0 / 3 + 0.2;
            KesSprite flying = cash;
            _tweens.Add(GkTween.tween(cash, "alpha", 1, fade,
                new GkTweenOptions { startDelay = delay, onComplete = _ => cashTweenComplete(flying) }));
            delay += MONEY_TWEEN_DELAY;
        }
    }

    private void cashTweenComplete(KesSprite cash)
    {
        _tweens.Add(GkTween.tween(cash, "alpha", 0, 0.25, new GkTweenOptions { startDelay = 0.25 }));
        _tweens.Add(GkTween.color(cash, 0.25, 0xFFFFFFFF, 0x00FFFFFF, new GkTweenOptions { startDelay = 0.25 }));
    }

    /// <summary>The screen the shop was opened over, or else the current one, when it shows the balance.</summary>
    private ICashShopParent? screenBeneath => _openedOn as ICashShopParent ?? KesRegistry.state as ICashShopParent;

    private void setStatus(string text)
    {
        if (_ui?.getObject("uiTextStatus") is KesText status)
        {
            status.text = text;
            status.revive();
        }
    }

    private void after(double seconds, Action<GkTimer> run)
    {
        var timer = new GkTimer();
        timersToDestroy.Add(timer);
        timer.start(seconds, run, 1);
    }

    public override void destroy()
    {
        if (!_closed)
        {
            _closed = true;
            ScreenBelow.keepFocus(false);
            KesSound.fadeOutMusic(0.5, 1, false);
            foreach (GkTween tween in _tweens)
                tween.destroy();
            _tweens.Clear();
            _buttons.Clear();
            _buttonBackgrounds.Clear();
            _pricesText.Clear();
            _cashText.Clear();
            _buttonClicked = null;
            KesSound.stopSound(_cashSound);
            _cashSound = null;
            screenBeneath?.cashShopClosed();
            ScreenBelow.setCameras(1);
            autoShowRewarded = false;
        }
        base.destroy();
    }

    /// <summary>A fresh run's shop: no frame chosen, nothing asked of the next opening.</summary>
    public static void reset()
    {
        _rewardedAdPausedFrame = -1;
        autoShowRewarded = false;
        cashEmitterTargetX = cashEmitterTargetY = 0;
    }
}
