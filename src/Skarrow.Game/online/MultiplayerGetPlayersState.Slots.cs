/*
 * Loads opponents one at a time into the card slots, then readies the screen. multiplayerGet takes
 * the next cached recording or sends a request, and both ways lead to onMultiplayerGet, which
 * fills a slot and starts the next step. _playersLoaded is both the next free slot and the next
 * index in the cache, and _playerCached tells onMultiplayerGet which way the recording came. When
 * the slots are full, gotAllPlayers updates the mission bar and leads to setReady directly, after
 * a delay, or through the mission swap.
 */
using gamekit;
using vuz;
using kestrow;

namespace Skarrow.Game;

// Filling the opponent slots one request at a time, and readying the screen once all five are in.
public sealed partial class MultiplayerGetPlayersState
{
    /// <summary>One step: the next cached opponent, or a new request when the cache has run out.</summary>
    public void multiplayerGet()
    {
        cancelPlayerTimer();
        // With three cached recordings, slots 0 to 2 fill in one run of nested calls, and the
        // fourth step sends a request.
        if (_playersLoaded >= MultiplayerGet.recordingsCache.Count)
        {
            _playerCached = false;
            new MultiplayerGet("0", 0, onMultiplayerGet, alwaysCallback: true);
            return;
        }
        _playerCached = true;
        onMultiplayerGet(MultiplayerGet.recordingsCache[_playersLoaded]);
    }

    /// <summary>An opponent has come (or none could be had: ask again in a second). A reply for a screen that is gone is ignored.</summary>
    public void onMultiplayerGet(Recording? recording)
    {
        cancelPlayerTimer();
        if (!ReferenceEquals(KesRegistry.state, this))
            return;
        if (recording == null)
        {
            _getPlayerTimer = new GkTimer().start(GET_ERROR_WAIT, _ => multiplayerGet());
            return;
        }
        if (_playersLoaded >= OPPONENTS)
            return;
        fillSlot(_playersLoaded, recording, _playerCached);
        _playersLoaded++;
        if (!_playerCached)
            KesSound.playSound("swish1", 1, Gk.random.number(0.7, 1.4));
        if (_playersLoaded > OPPONENTS - 1)
            gotAllPlayers();
        else if (_playerCached)
            multiplayerGet();
        else
            _getPlayerTimer = new GkTimer().start(GET_WAIT, _ => multiplayerGet());
    }

    private void cancelPlayerTimer()
    {
        _getPlayerTimer?.cancel();
        _getPlayerTimer = null;
    }

    /// <summary>Shows one opponent's card in slot <paramref name="k"/>; a cached one appears at once, a new one fades in.</summary>
    private void fillSlot(int k, Recording recording, bool cached)
    {
        if (_ui == null)
            return;
        // The tween starts from the sprite's current alpha, so a fade shows only if that is below
        // 1. The XP text and badge pass false and fade even for a cached opponent.
        void fadeIn(GkSprite sprite, bool atOnce)
        {
            if (atOnce)
                sprite.alpha = 1;
            else
                GkTween.tween(sprite, "alpha", 1, 0.5);
        }

        if (_ui.getObject(LobbyPictures.VEHICLE_DISPLAY + k) is KesSpriteStream vehicle)
        {
            LobbyPictures.showVehicle(vehicle, recording.vehicle, recording.paintJob);
            fadeIn(vehicle, cached);
        }
        if (_ui.getObject("uiImageHolder" + k) is KesSprite holder)
            UserPicture.loadUserPicture(_ui, holder, recording.username, recording.avatar, local: false);
        if (_ui.getObject("uiFlag" + k) is KesSprite flag)
        {
            LobbyPictures.showFlag(flag, recording.country);
            fadeIn(flag, cached);
        }
        if (_ui.getObject("uiTextName" + k) is KesText name)
        {
            name.font = KesAssets.getFont(recording.language);
            name.setTextAndInjectColor(recording.username, "[", "]", 0xFFFFFF);
            _nameFits[k]?.fit();
        }
        if (_ui.getObject("uiTextXP" + k) is KesText xp)
        {
            xp.text = XP.level(recording.xp).ToString(System.Globalization.CultureInfo.InvariantCulture);
            xp.revive();
            fadeIn(xp, false);
        }
        if (_ui.getObject("uiXP" + k) is KesSprite badge)
            fadeIn(badge, false);
        if (_ui.getObject("uiButtonPlayer" + k) is KesButton button)
        {
            button.name = MultiplayerGet.profileKey(recording) + "-" + recording.avatar.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.enable();
        }
    }

    /// <summary>All five are in: the mission bar catches up, then the reward, a new mission or the ready screen.</summary>
    public void gotAllPlayers()
    {
        // The first pass sets _ready, so later calls stop here; updateMissionTime also waits for
        // it before replacing a timed-out mission.
        if (_stopGettingPlayers || _ready)
            return;
        _ready = true;
        double percent = lobby.missionPercentComplete();
        bool animated = false;
        // missionPercentComplete is the progress kept from before: a stored 0.4 against 0.7 now
        // animates the bar from 0.4 to 0.7. With no gain the bar is not redrawn here.
        if (missionPercentComplete < percent)
        {
            animated = true;
            KesSound.playSound("xp");
            GkTween.num(missionPercentComplete, percent, MISSION_TWEEN_DURATION, new GkTweenOptions { ease = GkEase.sineOut }, setMissionBar);
        }
        // setReady is not called on this path: the chest's callback is newMission, whose swap goes
        // on to call it. The wait is longer when the bar is moving.
        if (percent == 1)
        {
            new GkTimer().start(animated ? 1.3 : 0.1, _ => displayNewUnlock());
            missionPercentComplete = 0;
        }
        else if (lobby.missionActive() && lobby.missionTimeOver())
        {
            newMission();
            missionPercentComplete = 0;
        }
        else
        {
            if (animated)
                new GkTimer().start(MISSION_TWEEN_DURATION, _ => setReady());
            else
                setReady();
            missionPercentComplete = percent;
        }
    }

    /// <summary>The Play, powerups and garage controls slide up and come alive.</summary>
    public void setReady()
    {
        if (_ui == null || _missionTimedOut)
            return;
        _playButton?.enable();
        double rise = 3 * playHeight;
        foreach (GkObject? o in slidingControls())
            slideUp(o, rise);
        if (_powerupsButton != null && _powerupsButton.alpha > 0)
            _powerupsButton.enable();

        var google = _ui.getObject("uiButtonGoogle") as KesButton;
        // The garage needs the first level in the order, file 26, but the alpha test still holds
        // it back at XP level 1 until file 27 is finished too.
        if (finished(indexToLevel[0]) || XP.level() != 1)
        {
            if (_garageButton != null && _garageButton.alpha > 0)
                _garageButton.enable();
            if (google != null)
            {
                google.enable();
                slideUp(google, rise);
            }
            showMissionTutorial();
        }
        // At other XP levels worldBackgroundsLoaded has already killed the hint. The name prompt
        // needs a multiplayer played count above 1, so 2 is the first to pass.
        if (XP.level() == 1)
        {
            slideUp(_ui.getObject("uiTutorialTapHere") as GkObject, rise);
            if (ShowProfileSubState.editUsernameEnabled() && NumberText.parseInt(KesSharedObject.getData("player.multiplayer.played")) > 1
                && ShowProfileSubState.isFirstNameEdit() && ScreenClasses.current.overlay(OnlineTutorials.USERNAME) != null)
                buttonOpenSubState(null, OnlineTutorials.USERNAME);
        }
    }

    private static void slideUp(GkObject? o, double rise)
    {
        // The target is taken from y at the time of the call: y 500 with a rise of 90 goes to 410,
        // and a second call would climb again from there.
        if (o != null)
            GkTween.tween(o, "y", o.y - rise, 0.3, new GkTweenOptions { ease = GkEase.sineOut });
    }
}
