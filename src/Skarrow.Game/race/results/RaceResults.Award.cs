using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;

namespace Skarrow.Game;

// The award that the panel's play button starts: the race's cash and the XP of the place are
// credited, counted up on screen and drawn flying into their counters; when the XP reward has counted
// down the place slides in, and 3 s later the race screen is left.
public sealed partial class RaceResults
{
    private GkNumTween? _cashTween;
    private GkTimer? _cashTweenTimer;
    private GkNumTween? _xpTween;
    private GkNumTween? _xpRewardTween;
    private GkTimer? _xpRewardTimer;
    private bool _awardStarted;

    // The one-shot delays of the end of the race (count-ups after a pause, the leaving), cancelled with the screen.
    private readonly List<GkTimer> _endTimers = new();

    /// <summary>The award has started: the cash and the XP are credited.</summary>
    public bool awardStarted => _awardStarted;

    private static readonly string[] DoublerOfferNames =
    [
        "uiButtonCashDoubler", "uiSpriteCashDoubler", "uiTextCashDoublerAmount1", "uiTextCashDoublerAmount2",
        "uiTextCashDoublerAmount3", "uiTextViewAdvert",
    ];

    private static readonly string[] PanelButtonNames = ["uiButtonPlay", "uiButtonPowerups", "uiButtonRestart"];

    private static readonly string[] PanelBadgeNames = ["uiRetryCountDisplay", "uiPowerupsCountDisplay"];

    /// <summary>The cash the race pays: its winnings, multiplied by the doubler's factor once its advert was watched.</summary>
    public int awardedCash => _cashDoublerAmount > 0
        ? (int)Math.Round(_cashDoublerAmount * _cashWinnings, MidpointRounding.AwayFromZero)
        : _cashWinnings;

    /// <summary>The XP (in levels) the place pays; first-ever races pay the winner's.</summary>
    private double awardedXP() => XP.multiplayerTierReward(GameContext.Current.Race.lobbyTier(), _race._firstEverRaces ? 0 : place);

    /// <summary>Credits the cash and the XP, and counts them up on the panel.</summary>
    public void startAward()
    {
        if (_awardStarted)
            return;
        _awardStarted = true;
        if (_race._firstEverRaces)
            killPanel("uiTutorialTapHere");

        (panelObject("uiButtonCashDoubler") as KesButton)?.disable();
        double h = (panelObject("uiButtonPlay") as GkObject)?.height ?? 0;
        slideDown(DoublerOfferNames, h);
        foreach (string name in PanelButtonNames)
            (panelObject(name) as KesButton)?.disable();
        slideDown(PanelButtonNames, h);
        slideDown(PanelBadgeNames, h);

        if (_cashWinnings < 1)
        {
            after(0.5, () => updateLevelFinishedCashDisplay(GameContext.Current.Results.cash()));
        }
        else
        {
            _race._visibleCash = GameContext.Current.Results.cash();
            GameContext.Current.Results.addCash(awardedCash);
            int balance = GameContext.Current.Results.cash();
            _cashTween = GkTween.num(_race._visibleCash, balance, PlayState.MULTIPLAYER_REWARDS_TWEEN_DURATION,
                new GkTweenOptions { startDelay = 0.5 }, updateLevelFinishedCashDisplay);
            _cashTweenTimer = new GkTimer().start(0.5, cashEmitter);
        }
        // The level-up screen follows a level gained in this award only.
        XP.leveledUp = false;
        double a = awardedXP();
        int x = XP.getAdded(a);
        if (x != 0)
        {
            double before = XP.saved;
            XP.add(a);
            double now = XP.saved;
            _xpTween = GkTween.num(before, now, PlayState.MULTIPLAYER_REWARDS_TWEEN_DURATION,
                new GkTweenOptions { startDelay = 1.5 }, updateLevelFinishedXPDisplay);
            _xpRewardTween = GkTween.num(x, 0, PlayState.MULTIPLAYER_REWARDS_TWEEN_DURATION,
                new GkTweenOptions { startDelay = 1.5 }, updateLevelFinishedXPRewardDisplay);
            _xpRewardTimer = new GkTimer().start(1.5, xpEmitter);
            KesSound.playDelayedSound(1.5, a > 0 ? "xp" : "xpDown");
        }
        else
        {
            after(1.5, () => updateLevelFinishedXPDisplay(XP.saved));
            after(1.5, () => updateLevelFinishedXPRewardDisplay(0));
        }
    }

    /// <summary>Slides the named panel objects down by three button heights in 0.3 s.</summary>
    private void slideDown(string[] names, double buttonHeight)
    {
        foreach (string name in names)
        {
            if (panelObject(name) is GkObject o)
                GkTween.tween(o, "y", o.y + 3 * buttonHeight, 0.3, new GkTweenOptions { ease = GkEase.sineOut });
        }
    }

    /// <summary>A one-shot delay of the end of the race, cancelled if the screen goes first.</summary>
    private GkTimer after(double seconds, Action action)
    {
        var timer = new GkTimer();
        _endTimers.Add(timer);
        timer.start(seconds, t =>
        {
            _endTimers.Remove(t);
            action();
        });
        return timer;
    }

    /// <summary>The cash counter shows <paramref name="value"/>; the winnings still to come shrink until they are all in.</summary>
    public void updateLevelFinishedCashDisplay(double value)
    {
        if (_race._uiLevelFinishedMenu == null)
            return;
        int balance = GameContext.Current.Results.cash();
        int s = (int)Math.Round(value, MidpointRounding.AwayFromZero);
        if (panelObject("uiCashText") is KesText cashText)
            cashText.text = KesUtil.formatMoney(s);
        if (panelObject("uiTextCashWinnings") is not KesText winnings || panelObject("uiTextBonusCash") is not KesText bonus)
            return;
        if (s != balance)
        {
            winnings.text = "+" + KesUtil.formatMoney(balance - s);
            return;
        }
        winnings.alpha = 0;
        bonus.alpha = 0;
        if (panelObject("uiTextBonusCash2") is KesText bonus2)
            bonus2.alpha = 0;
        if (panelObject("uiCashReward") is KesSprite reward)
            shrink(reward);
    }

    public void updateLevelFinishedCashDisplayTimer(GkTimer? timer) => updateLevelFinishedCashDisplay(GameContext.Current.Results.cash());

    /// <summary>The XP level, progress text and bar show <paramref name="value"/> (level plus progress).</summary>
    public void updateLevelFinishedXPDisplay(double value)
    {
        if (panelObject("uiXPText") is KesText level)
            level.text = XP.level(value).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (panelObject("uiXPProgressText") is KesText progress)
            progress.text = XP.progressString(value);
        if (panelObject("uiXPBar") is KesSprite bar)
        {
            bar.origin.x = 0;
            bar.scale.x = XP.barFill(value);
        }
    }

    public void updateLevelFinishedXPDisplayTimer(GkTimer? timer) => updateLevelFinishedXPDisplay(XP.saved);

    /// <summary>The XP reward counts down; at 0 the place slides in, and 3 s later the screen is left.</summary>
    public void updateLevelFinishedXPRewardDisplay(double value)
    {
        if (_race._uiLevelFinishedMenu == null || panelObject("uiTextXPReward") is not KesText reward)
            return;
        if (value > 0)
        {
            reward.text = "+" + Math.Round(value, MidpointRounding.AwayFromZero);
            return;
        }
        if (value < 0)
        {
            reward.text = Math.Round(value, MidpointRounding.AwayFromZero).ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }

        reward.alpha = 0;
        if (panelObject("uiXPReward") is KesSprite icon)
            shrink(icon);
        if (panelObject("uiTextXP") is KesText xpText)
            shrink(xpText);
        if (panelObject("uiTextPosition") is KesText position && panelObject("uiTextBackgroundLevelFinished") is GkObject background)
        {
            double x = background.x + background.width / 2 - position.width / 2;
            GkTween.tween(position, "x", x, 0.5, new GkTweenOptions { startDelay = 0.5, ease = GkEase.cubeInOut });
        }
        if (place == 0)
        {
            KesSound.playSound("cheers" + Gk.random.integer(1, 2));
            if (_race._uiLevelFinishedMenu.getEmitter("emitterTickerTape") is KesEmitter tape)
                tape.start(false, tape.life.min, tape.frequency, tape.quantity, tape.life.max - tape.life.min);
        }
        else if (place >= 5)
        {
            KesSound.playSound("booing");
        }
        after(3, () => doButtonFinished(null));

        if (XP.level() > _oldXPLevel && panelObject("uiXPLevelUp") is KesText levelUp)
        {
            levelUp.text = KesAssets.getText("uiGlobal.xpLevelUp");
            levelUp.revive();
            levelUp.doSetText();
            GkTween.tween(levelUp, "y", levelUp.y - 2 * levelUp.height, 2, new GkTweenOptions { ease = GkEase.cubeOut });
            GkTween.color(levelUp, 2, 0xFFFFFFFF, 0x00FFFFFF, new GkTweenOptions { ease = GkEase.cubeIn });
        }
        // Renamed, so a later count finds no reward text and does nothing.
        reward.name = "uiTextXPReward" + "done";
    }

    public void updateLevelFinishedXPRewardDisplayTimer(GkTimer? timer) => updateLevelFinishedXPRewardDisplay(0);

    private static void shrink(KesSprite sprite)
    {
        double from = sprite.scaleXY;
        GkTween.num(from, 0, 0.25, new GkTweenOptions { ease = GkEase.sineIn }, v => sprite.scaleXY = v);
    }

    private static void shrink(KesText text)
    {
        double from = text.scaleXY;
        GkTween.num(from, 0, 0.25, new GkTweenOptions { ease = GkEase.sineIn }, v => text.scaleXY = v);
    }

    // ---- flying coins and XP ----

    public void cashEmitter(GkTimer? timer)
    {
        flyTo("uiCashEmitterTarget", "uiCashEmitter");
        KesSound.playSound("cash");
    }

    public void xpEmitter(GkTimer? timer) => flyTo("uiButtonXP", "uiXPEmitter");

    /// <summary>Every sprite of that name flies to the target one after the other, fading in on the way and out on arrival.</summary>
    private void flyTo(string targetName, string spriteName)
    {
        if (panelObject(targetName) is not GkObject target)
            return;
        double d = 0;
        foreach (KesSprite sprite in (_race._uiLevelFinishedMenu?.getObjects(spriteName, true) ?? new List<object>()).OfType<KesSprite>())
        {
            sprite.revive();
            sprite.scaleXY = Gk.random.number(0.5, 0.8);
            sprite.x += Gk.random.number(-sprite.width / 3, sprite.width / 3);
            sprite.y += Gk.random.number(-sprite.height / 3, sprite.height / 3);
            sprite.alpha = 0;
            double cx = (sprite.x + target.x) / 2 + Gk.random.number(-Gk.width / 4.0, Gk.width / 4.0);
            double cy = (sprite.y + target.y) / 2;
            GkTween.quadMotion(sprite, sprite.x, sprite.y, cx, cy, target.x, target.y, PlayState.MONEY_TWEEN_DURATION,
                new GkTweenOptions { startDelay = d, ease = GkEase.cubeInOut });
            GkTween.tween(sprite, "alpha", 1, Gk.random.chance() ? 0.375 : 0.575,
                new GkTweenOptions { startDelay = d, onComplete = _ => flightLanded(sprite) });
            d += PlayState.MONEY_TWEEN_DELAY;
        }
    }

    private static void flightLanded(KesSprite sprite)
    {
        GkTween.tween(sprite, "alpha", 0, 0.375);
        GkTween.color(sprite, 0.375, 0xFFFFFFFF, 0x00FFFFFF);
    }

    public void cashTweenComplete(GkTween? tween, KesSprite sprite) => flightLanded(sprite);

    public void xpTweenComplete(GkTween? tween, KesSprite sprite) => flightLanded(sprite);

    /// <summary>Every timer and tween of the end of the race stops, so none calls back into a screen that is gone.</summary>
    public void killEndOfLevelTweensAndTimers()
    {
        _cashTweenTimer?.destroy();
        _cashTweenTimer = null;
        _xpRewardTimer?.destroy();
        _xpRewardTimer = null;
        foreach (GkTween? tween in new GkTween?[] { _cashTween, _xpTween, _xpRewardTween, _cashDoublerTween, _cashDoublerTween2 })
        {
            tween?.cancel();
            tween?.destroy();
        }
        _cashTween = _xpTween = _xpRewardTween = _cashDoublerTween = null;
        _cashDoublerTween2 = null;
        foreach (GkTimer timer in _endTimers.ToArray())
            timer.destroy();
        _endTimers.Clear();
    }
}
