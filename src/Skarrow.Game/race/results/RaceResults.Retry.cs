using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;

namespace Skarrow.Game;

// The retry offer of a lost lobby race: an owned retry, or a free one paid by a rewarded advert. The
// retried race is taken back out of the lobby's counts and streaks and the level loads again.
public sealed partial class RaceResults
{
    public const string PLACEMENT_RETRY = "Retry5v1";
    public const string PLACEMENT_CASH_DOUBLER = "CashDoubler";

    /// <summary>Retries left for this lobby race, kept from one race screen to the next.</summary>
    private static int _retries;

    // The retry has been granted: the race is taken back and loads again, its winnings forfeited.
    private bool _retrying;

    /// <summary>The lobby's play button: the retries of the new race are the owned ones plus the free ones.</summary>
    public static void resetRetries()
    {
        PlayState._retried = false;
        _retries = GameContext.Current.Results.ownedRetries() + ResultsServices.freeRetries();
    }

    public static int getRetries() => _retries;

    /// <summary>The retry badge shows the retries left (up to 10), and the retry button its retry frame.</summary>
    public void setRetryCountDisplay()
    {
        if (panelObject("uiRetryCountDisplay") is KesSprite badge)
        {
            if (_retries > 0)
            {
                badge.revive();
                badge.animation.frameIndex = Math.Min(_retries, 10) - 1;
            }
            else
            {
                badge.kill();
            }
        }
        if (panelObject("uiButtonRestart") is KesButton restart)
        {
            restart.stateFrameNormal = 2;
            restart.stateFrameAction = 3;
            restart.animation.frameIndex = 2;
        }
    }

    /// <summary>The retry button: an owned retry is used at once; otherwise the retries shop opens.</summary>
    public void buttonRetry(object? button)
    {
        if (GameContext.Current.Results.ownedRetries() > 0)
        {
            rewardAdComplete(true);
            return;
        }
        bool shop = ScreenClasses.current.overlay(RaceOverlays.BUY_RETRIES) != null;
        _race.buttonOpenSubState(button, RaceOverlays.BUY_RETRIES);
        // Without the retries shop its advert offer is taken at once, while the race has free retries left.
        if (!shop && _retries > 0 && GameContext.Current.Results.rewardedAdsAllowed())
            doButtonRetry();
    }

    /// <summary>The retries shop's advert offer: the panel waits, greyed, while the advert plays.</summary>
    public void doButtonRetry()
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = true;
        greyPanel(disableDoubler: true);
        after(0.25, () => doButtonRetry2(null));
    }

    public void doButtonRetry2(GkTimer? timer)
    {
        if (GameContext.Current.Results.rewardedAdsAllowed())
            GameContext.Current.Results.showRewardedAd(PLACEMENT_RETRY, rewardAdComplete);
    }

    /// <summary>The retry's advert came back (or an owned retry is used): crosses over the results, then the race again.</summary>
    public void rewardAdComplete(bool success)
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = false;
        if (_race._uiLevelFinishedMenu == null)
            return;
        if (!success)
        {
            advertFailed(dialog: GameContext.Current.Results.rewardedAdsAllowed());
            return;
        }

        string[] crosses = ["uiCrossPosition", "uiCrossCash", "uiCrossXP"];
        for (int i = 0; i < crosses.Length; i++)
        {
            if (panelObject(crosses[i]) is KesSprite cross)
                flyIn(cross, 0.4 * i);
        }
        double h = (panelObject("uiButtonPlay") as GkObject)?.height ?? 0;
        slideDown(PanelButtonNames, h);
        slideDown(DoublerOfferNames, h);
        slideDown(PanelBadgeNames, h);
        after(3.5, () => doRewardAdComplete(null));

        _retrying = true;
        PlayState._retried = true;
        _retries = Math.Max(0, _retries - 1);
        if (GameContext.Current.Results.ownedRetries() > 0)
            GameContext.Current.Results.takeRetries(1);
        setRetryCountDisplay();
    }

    /// <summary>A cross comes in from the top right, large, and lands where the scene put it.</summary>
    private void flyIn(KesSprite cross, double delay)
    {
        double x = cross.x, y = cross.y;
        cross.x += Gk.width;
        cross.y -= Gk.width;
        cross.scaleXY = 8;
        cross.revive();
        cross.visible = true;
        GkTween.tween(cross, new Dictionary<string, double> { ["x"] = x, ["y"] = y, ["angle"] = 0 }, 0.3,
            new GkTweenOptions { startDelay = delay, ease = GkEase.sineIn, onComplete = zoomComplete });
        GkTween.num(8, 2.0 / 3, 0.3, new GkTweenOptions { startDelay = delay, ease = GkEase.sineIn }, v => cross.scaleXY = v);
    }

    /// <summary>The retried race is taken back out of the lobby's counts and streaks; the level loads again.</summary>
    public void doRewardAdComplete(GkTimer? timer)
    {
        subtractSaved("player.multiplayer.played");
        int tier = GameContext.Current.Race.lobbyTier();
        subtractSaved("tiers.tier" + tier + ".played");
        KesSharedObject.setData("player.multiplayer.streak", _race._oldStreak);
        KesSharedObject.setData("tiers.tier" + tier + ".streak", _race._oldTierStreak);
        _race.requestReload();
    }

    private static void subtractSaved(string key)
    {
        int n = vuz.NumberText.parseInt(KesSharedObject.getData(key));
        if (n > 0)
            KesSharedObject.setData(key, n - 1);
    }

    /// <summary>While an advert plays the panel's buttons are off and grey.</summary>
    private void greyPanel(bool disableDoubler)
    {
        foreach (string name in PanelButtonNames)
        {
            if (panelObject(name) is KesButton b)
            {
                b.disable();
                b.color = unchecked((int)GREY);
            }
        }
        if (disableDoubler)
            (panelObject("uiButtonCashDoubler") as KesButton)?.disable();
        foreach (string name in new[] { "uiSpriteCashDoubler", "uiRetryCountDisplay", "uiPowerupsCountDisplay" })
        {
            if (!disableDoubler && name == "uiSpriteCashDoubler")
                continue;
            if (panelObject(name) is KesSprite s)
                s.color = unchecked((int)GREY);
        }
    }

    /// <summary>An advert that failed or was skipped: the error dialog, and every button back.</summary>
    private void advertFailed(bool dialog)
    {
        if (dialog)
        {
            DialogBoxSubState.titleText = KesAssets.getText("uiGlobal.oops");
            DialogBoxSubState.bodyText = KesAssets.getText("uiShowRewardAdErrorMenu.text");
            _race.openSubState(new DialogBoxSubState(), true);
        }
        foreach (string name in PanelButtonNames)
        {
            if (panelObject(name) is KesButton b)
            {
                b.enable();
                b.color = unchecked((int)WHITE);
            }
        }
        (panelObject("uiButtonCashDoubler") as KesButton)?.enable();
        foreach (string name in new[] { "uiSpriteCashDoubler", "uiRetryCountDisplay", "uiPowerupsCountDisplay" })
        {
            if (panelObject(name) is KesSprite s)
                s.color = unchecked((int)WHITE);
        }
    }
}
