using System;
using gamekit;
using kestrow;

namespace Skarrow.Game;

// The cash doubler: a rewarded advert multiplies the race's winnings by 1.5, 2 or 2.5, as the spinner
// stopped when the player pressed it.
public sealed partial class RaceResults
{
    private double _cashDoublerAmount;
    private GkNumTween? _cashDoublerTween;
    private GkNumTween? _cashDoublerTween2;
    private bool _doublerPulsing;
    private bool _doublerCounted;

    /// <summary>0 until the doubler's advert is watched, then its factor.</summary>
    public double cashDoublerAmount => _cashDoublerAmount;

    /// <summary>The factor and its text for the spinner's frame.</summary>
    public static (double factor, string text) doublerFactor(int frame) => frame switch
    {
        0 => (1.5, "x1.5"),
        1 => (2, "x2.0"),
        _ => (2.5, "x2.5"),
    };

    /// <summary>The doubler button stops the spinner; 2 s later (at once on a second try) the advert opens.</summary>
    public void buttonCashDoubler(object? button)
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = true;
        (panelObject("uiButtonCashDoubler") as KesButton)?.disable();
        bool wasPaused = false;
        if (panelObject("uiSpriteCashDoubler") is KesSprite spinner)
        {
            wasPaused = spinner.animation.paused;
            spinner.animation.pause();
        }
        greyPanel(disableDoubler: false);
        if (wasPaused)
            doButtonCashDoubler(null);
        else
            after(2, () => doButtonCashDoubler(null));
    }

    public void doButtonCashDoubler(GkTimer? timer)
    {
        if (GameContext.Current.Results.rewardedAdsAllowed())
            GameContext.Current.Results.showRewardedAd(PLACEMENT_CASH_DOUBLER, cashDoublerAdComplete);
    }

    /// <summary>The doubler's advert came back: the winnings count up to their new amount, or every button comes back.</summary>
    public void cashDoublerAdComplete(bool success)
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = false;
        if (_race._uiLevelFinishedMenu == null)
            return;
        if (!success)
        {
            _cashDoublerAmount = 0;
            // The spinner stays stopped, so a second press uses the same factor.
            advertFailed(dialog: true);
            return;
        }

        int frame = (panelObject("uiSpriteCashDoubler") as KesSprite)?.animation.frameIndex ?? 0;
        (double factor, string text) = doublerFactor(frame);
        _cashDoublerAmount = factor;
        if (panelObject("uiTextBonusCash2") is KesText bonus2)
        {
            bonus2.revive();
            bonus2.text = text;
        }
        double h = (panelObject("uiButtonPlay") as GkObject)?.height ?? 0;
        slideDown(DoublerOfferNames, h);
        slideDown(PanelButtonNames, h);
        slideDown(PanelBadgeNames, h);
        _cashDoublerTween = GkTween.num(_cashWinnings, awardedCash, 1, new GkTweenOptions { startDelay = 1 }, updateCashDoublerTween);
    }

    /// <summary>The doubled winnings count up; at their end the play button is pressed for the player.</summary>
    public void updateCashDoublerTween(double value)
    {
        if (_race._uiLevelFinishedMenu == null)
            return;
        int amount = (int)Math.Ceiling(value);
        if (!_doublerPulsing && amount > _cashWinnings)
        {
            _doublerPulsing = true;
            if (panelObject("uiCashReward") is KesSprite reward)
            {
                double from = reward.scaleXY;
                _cashDoublerTween2 = GkTween.num(from, 1.2 * from, 0.1,
                    new GkTweenOptions { type = GkTweenType.PINGPONG, ease = GkEase.sineOut }, v => reward.scaleXY = v);
            }
            foreach (string name in new[] { "uiTextBonusCash", "uiTextBonusCash2" })
            {
                if (panelObject(name) is KesText t)
                    GkTween.tween(t, "alpha", 0, 0.2, new GkTweenOptions { startDelay = 1 });
            }
            KesSound.playSound("cashRegister");
        }
        if (panelObject("uiTextCashWinnings") is KesText winnings)
            winnings.text = amount > 0 ? "+" + KesUtil.formatMoney(amount) : "0";
        if (value >= awardedCash && !_doublerCounted)
        {
            _doublerCounted = true;
            _cashDoublerTween2?.cancel();
            _cashDoublerTween2 = null;
            after(1, () => cashDoublerTweenDone(null));
        }
    }

    public void cashDoublerTweenDone(GkTimer? timer) => buttonFinished(null);
}
