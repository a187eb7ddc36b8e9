/*
 * Runs the timed mission on this screen: its bar and text, the countdown, the swap to a new
 * mission, and the powerups badge. A swap goes through newMission, newMissionOut and newMissionIn,
 * the later two started when the text's tween completes, or at once when there is no text.
 * _missionChanging is set for the whole swap and _missionTimedOut marks one begun by
 * updateMissionTime; newMissionIn clears both. A completed mission passes through
 * displayNewUnlock, which hands newMission to the reward chest as its callback.
 */
using System;
using gamekit;
using vuz;
using kestrow;

namespace Skarrow.Game;

// The timed mission's bar, its time, its change to a new mission, the chest of a completed one, and
// the powerups badge.
public sealed partial class MultiplayerGetPlayersState
{
    private ClippedBar? _missionBar;

    /// <summary>The bar filled to <paramref name="percent"/> (0..1) from its left end, and the mission's line over it.</summary>
    public void setMissionBar(double percent)
    {
        if (_ui == null)
            return;
        if (_ui.getObject("uiMissionBarOn") is KesSprite bar && !ReferenceEquals(_missionBar?.bar, bar))
            _missionBar = new ClippedBar(bar);
        _missionBar?.show(percent);
        if (_ui.getObject("uiMissionText") is KesText text)
        {
            text.revive();
            // -1 marks a resting height not yet taken. The swap's tweens are measured from this
            // value, not from the text's current y.
            if (_missionTextY == -1)
                _missionTextY = text.y;
            // The failure test asks the lobby for the true progress, since percent may be an
            // in-between value of the fill tween from gotAllPlayers.
            text.text = lobby.missionPercentComplete() < 1 && lobby.missionTimeOver()
                ? KesAssets.getText("missions.failed")
                : lobby.missionText(true, percent);
        }
    }

    /// <summary>Every update: the time left, and a mission that runs out while the screen is ready is replaced in place.</summary>
    public void updateMissionTime()
    {
        if (_ui == null || !lobby.missionActive())
            return;
        var time = _ui.getObject("uiMissionTime") as KesText;
        if (lobby.missionPercentComplete() == 1)
            time?.kill();
        // While disableButtons is nonzero the countdown text is not refreshed and a timeout is not
        // acted on; a later call picks it up once the value is back to 0.
        if (KesRegistry.disableButtons != 0)
            return;
        if (time != null && lobby.missionPercentComplete() != 1)
        {
            time.text = lobby.missionTimeString();
            time.revive();
        }
        if (_ready && lobby.missionTimeOver() && !_missionChanging && !_missionTimedOut)
        {
            // The flag must be set before newMission: the swap calls setReady, which returns while
            // the flag is up. Without it setReady would run again and slide the controls up by
            // another rise.
            _missionTimedOut = true;
            newMission();
            missionPercentComplete = 0;
        }
    }

    /// <summary>The old mission's line drops away; the new one follows.</summary>
    public void newMission()
    {
        if (_ui == null || !lobby.missionActive())
            return;
        var text = _ui.getObject("uiMissionText") as KesText;
        var time = _ui.getObject("uiMissionTime") as KesText;
        var bar = _ui.getObject("uiMissionBarOff") as GkObject;
        // A swap already under way has moved the text off its resting height, so y is taken only
        // when none is running.
        if (!_missionChanging && text != null)
            _missionTextY = text.y;
        _missionChanging = true;
        // Old lines fall by this much and new ones enter from the same distance above: a bar 100
        // high gives 45.
        double drop = 0.45 * (bar?.height ?? 0);
        GkTween? textTween = null;
        foreach (KesText? t in new[] { text, time })
        {
            if (t == null)
                continue;
            t.alpha = 1;
            t.scale.y = 1;
            t.y = _missionTextY;
            var options = new GkTweenOptions { ease = GkEase.sineIn, startDelay = 0.5 };
            GkTween moving = GkTween.tween(t, new System.Collections.Generic.Dictionary<string, double> { ["y"] = _missionTextY + drop, ["alpha"] = 0 }, 0.2, options);
            GkTween.num(1, 0.01, 0.2, options, v => t.scale.y = v);
            if (t == text)
                textTween = moving;
        }
        new GkTimer().start(0.5, _ => KesSound.playSound("swish1"));
        if (textTween != null)
            textTween.onComplete = _ => newMissionOut();
        else
            newMissionOut();
    }

    /// <summary>The new mission's line springs in, and the screen gets ready.</summary>
    public void newMissionOut()
    {
        if (_ui == null || !lobby.missionActive())
            return;
        lobby.newMission();
        setMissionBar(lobby.missionPercentComplete());
        var text = _ui.getObject("uiMissionText") as KesText;
        var time = _ui.getObject("uiMissionTime") as KesText;
        double drop = 0.45 * ((_ui.getObject("uiMissionBarOff") as GkObject)?.height ?? 0);
        GkTween? textTween = null;
        foreach (KesText? t in new[] { text, time })
        {
            if (t == null)
                continue;
            t.y = _missionTextY - drop;
            GkTween moving = GkTween.tween(t, new System.Collections.Generic.Dictionary<string, double> { ["y"] = _missionTextY, ["alpha"] = 1 }, 0.75,
                new GkTweenOptions { ease = GkEase.elasticOut, startDelay = 0.5 });
            GkTween.num(t.scale.y, 1, 0.1, new GkTweenOptions { startDelay = 0.5 }, v => t.scale.y = v);
            if (t == text)
                textTween = moving;
        }
        new GkTimer().start(0.5, _ => KesSound.playSound("swish2"));
        // Called before newMissionIn clears _missionTimedOut, so after a timeout caught by
        // updateMissionTime it does nothing, while after a chest or a timeout found by
        // gotAllPlayers it brings the controls in.
        setReady();
        if (textTween != null)
            textTween.onComplete = _ => newMissionIn();
        else
            newMissionIn();
    }

    private void newMissionIn()
    {
        _missionChanging = false;
        _missionTimedOut = false;
    }

    /// <summary>The completed mission's chest (a powerup), from the unlock badge; a new mission after it.</summary>
    public void displayNewUnlock()
    {
        if (_ui == null)
            return;
        if (subState != null)
            closeSubState();
        var request = new RewardChestRequest { rewardType = UnlockType.POWERUP, vehicle = 0, reward = 0, callback = newMission };
        if (_ui.getObject("uiUpgradeUnlock") is GkObject unlock)
        {
            request.startX = unlock.x + unlock.width / 2;
            request.startY = unlock.y + unlock.height / 2;
        }
        GameContext.Current.RewardChest.openRewardChest(this, request);
    }

    /// <summary>The missions tutorial on the second level's first visits; whether it opened.</summary>
    public bool showMissionTutorial()
    {
        if (_ui == null || !lobby.missionActive())
            return false;
        // Opens only for level file 2 with fewer than two plays recorded, so a count of 0 or 1
        // passes.
        if (KesSharedObject.getData("player.level") != "2" || NumberText.parseInt(KesSharedObject.getData("levels.level2.played")) >= 2)
            return false;
        if (ScreenClasses.current.overlay(OnlineTutorials.MISSIONS) == null)
            return false;
        buttonOpenSubState(null, OnlineTutorials.MISSIONS);
        return true;
    }

    /// <summary>The powerups button's badge: how many new things the vehicle has, or a mark for powerups run out.</summary>
    public void setUpgradeCountDisplay(bool show)
    {
        if (_ui == null)
            return;
        var badge = _ui.getObject("uiPowerupsCountDisplay") as KesSprite;
        if (badge == null)
            return;
        int n = lobby.unviewedPowerups(NumberText.parseInt(KesSharedObject.getData("player.vehicle")));
        int empty = lobby.emptyPowerups();
        // Frames 0 to 8 stand for counts 1 to 9, frame 9 for ten or more, and frame 10 marks empty
        // powerups. New items win over the empty mark, which is also left out when the empty count
        // equals unviewedEmptyCount.
        if (show && n > 0)
            showBadge(badge, n <= 9 ? n - 1 : 9);
        else if (show && empty > 0 && empty != lobby.unviewedEmptyCount())
            showBadge(badge, 10);
        else
            badge.kill();
    }

    private static void showBadge(KesSprite badge, int frame)
    {
        badge.revive();
        // A sheet with too few frames keeps its current frame.
        if (badge.numFrames > frame)
            badge.animation.frameIndex = frame;
    }
}
