using System;
using gamekit;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// The offer after a reward chest: one or two more chests for a rewarded advert. "Yes" stops the wheel,
/// whose frame (plus one) is the number of chests won; the callback learns whether the advert was
/// watched to the end (true) or the offer declined (false), just before the overlay closes.
/// </summary>
public class WatchAdChoiceSubState : BaseSubState
{
    public const string LAYOUT = "uiWatchAdChoiceMenu";
    public const string ADS_VIEWED_KEY = "ads.rewardAdsViewed";

    /// <summary>Seconds the stopped wheel shows its frame before the advert.</summary>
    public const double WHEEL_STOP_TIME = 2;

    /// <summary>Set by the opener; true after a watched advert, false when declined.</summary>
    public static Action<bool>? callback;

    /// <summary>The stopped frame + 1 while an advert is pending or after it paid; -1 when nothing was won.</summary>
    public static int won = -1;

    private bool _answered;

    public override void create()
    {
        base.create();
        loadLayout(LAYOUT);
    }

    protected override void addButtonHandlers(KesButtonHandlers table)
    {
        base.addButtonHandlers(table);
        table.add("buttonYes", args => buttonYes(ScreenButtonHandlers.button(args)));
        table.add("buttonNo", args => buttonNo(ScreenButtonHandlers.button(args)));
    }

    public void buttonNo(object? button)
    {
        report(false);
        close();
    }

    public void buttonYes(object? button)
    {
        if (_ui?.getObject("uiSpriteYes") is not KesSprite wheel || button is not KesButton pressed)
        {
            close();
            return;
        }
        bool wasPaused = wheel.animation.paused;
        wheel.animation.pause();
        // Until two rewarded adverts have paid, the wheel always lands on two chests.
        if (NumberText.parseInt(KesSharedObject.getData(ADS_VIEWED_KEY)) <= 1)
            wheel.animation.frameIndex = 1;
        won = wheel.animation.frameIndex + 1;
        pressed.disable();
        (_ui.getObject("uiButtonNo") as KesButton)?.disable();
        if (wasPaused)
        {
            doButtonYes(null);
        }
        else
        {
            var timer = new GkTimer();
            timersToDestroy.Add(timer);
            timer.start(WHEEL_STOP_TIME, doButtonYes, 1);
        }
    }

    public void doButtonYes(GkTimer? timer)
    {
        if (_ui == null)
        {
            won = -1;
            close();
            return;
        }
        setOwnCamera(0);
        setKeepFocus(true);
        if (GameContext.Current.Adverts.rewardedAdsAllowed())
        {
            GameContext.Current.Adverts.showRewarded(this, PowerupUnlockSubState.PLACEMENT, rewardAdComplete);
            return;
        }
        // The chest offers this only while rewarded adverts are allowed; should they not be, the offer
        // ends as declined rather than waiting for an advert that never comes.
        setKeepFocus(false);
        won = -1;
        report(false);
        close();
    }

    public void rewardAdComplete(bool success)
    {
        setKeepFocus(false);
        if (_ui == null)
        {
            won = -1;
            close();
            return;
        }
        if (success)
        {
            report(true);
            close();
            return;
        }
        won = -1;
        if (_ui.getObject("uiTextInfo") is KesText info)
            info.text = KesAssets.getText("uiAds.errorRewardAd");
        (_ui.getObject("uiButtonNo") as KesButton)?.enable();
        (_ui.getObject("uiButtonYes") as KesButton)?.enable();
        setOwnCamera(1);
    }

    /// <summary>Calls the callback once with the answer, then clears it (unless it set the next one).</summary>
    private void report(bool result)
    {
        if (_answered)
            return;
        _answered = true;
        OneShotCallback.run(ref callback, result);
    }

    private void setOwnCamera(double alpha)
    {
        if (_ui?.getCamera("uiOverlayCamera") is { } camera)
            camera.alpha = alpha;
    }

    private static void setKeepFocus(bool keep) => ScreenBelow.keepFocus(keep);
}
