/*
 * Runs the end of a live event and keeps the player's picture, vehicle and badge on the event
 * screen up to date. The podium shows the first three standings, which must be sorted fastest
 * first. Its continue leads to a prize, an advert or neither, and these paths meet in toNextEvent,
 * which resets the event and rebuilds the screen. Podium and standings buttons carry their
 * participant in their name, which profileOf reads back on a press. The view and the mark of the
 * event already paid are static and outlive a rebuild; the save keeps that mark for later runs.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using gamekit;
using kestrow;
using vuz;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

// The podium of an ended event, its prize for the winner (once) and the advert for everyone else; and
// the player's card, vehicle and powerups badge beside the views.
public sealed partial class MultiplayerLiveEventsState
{
    // ---- the podium ----

    private void showPodium()
    {
        changeDefaultNavigationButton("uiEventWinnerButtonContinue");
        forEach("uiButtonPlayer", static o => (o as KesButton)?.disable());
        // All podium objects are revived before the loop, which then only takes away what an empty
        // place does not need: with two participants, place 3 loses its button, flag and XP badge.
        forEach("uiEventWinner", static o => o.revive());
        List<LiveEventPlayerData> standings = Data.playerData;
        string me = MultiplayerSet.playerId();
        for (int i = 1; i <= 3; i++)
        {
            string p = "uiEventWinner";
            if (standings.Count < i)
            {
                (_ui!.getObject(p + "Player" + i + "Button") as KesButton)?.disable();
                kill(p + "Flag" + i, p + "XP" + i);
                continue;
            }
            LiveEventPlayerData e = standings[i - 1];
            bool mine = isMe(e, me);
            // The player's own avatar comes from the save, which may be newer than the one in the
            // server's list.
            int avatar = mine ? savedAvatar() : e.avatar;
            if (_ui!.getObject(p + "TextName" + i) is KesText name)
            {
                name.font = KesAssets.getFont(e.language);
                name.text = e.username;
            }
            if (_ui.getObject(p + "TextTime" + i) is KesText time)
                time.text = e.time == RaceRecordingFormat.NO_FINISH_TIME ? NO_TIME_TEXT : raceTime(e.time);
            if (_ui.getObject(p + "XPText" + i) is KesText xp)
                xp.text = XP.level(e.xp).ToString(CultureInfo.InvariantCulture);
            if (_ui.getObject(p + "Player" + i + "Button") is KesButton button)
            {
                button.enable();
                // The name holds what profileOf needs on a press: -1 for the player, or 0# and the
                // participant's index, then the avatar after the colon.
                button.name = mine ? "uiButtonPlayer_-1:" + avatar.ToString(CultureInfo.InvariantCulture)
                    : "uiButtonPlayer_0#" + e.index + ":" + avatar.ToString(CultureInfo.InvariantCulture);
            }
            if (_ui.getObject(p + "Flag" + i) is KesSpriteStream flag)
                showFlag(flag, e.country);
            if (_ui.getObject(p + "Player" + i + "ImageHolder") is KesSprite picture)
            {
                picture.alpha = 1;
                GameContext.Current.Opponents.loadUserPicture(picture, e.username, avatar);
                // The avatars are the game's own pictures, in at once: no loading mark over them.
                if (_ui.getObject("uiLoading_" + p + "Player" + i + "ImageHolder") is GkSprite loading)
                    loading.alpha = 0;
            }
        }
        (_ui!.getObject("uiButtonGoogle") as KesButton)?.enable();
        slideIn("uiButtonGoogle");
        KesSound.playSound("cheers" + Gk.random.integer(1, 2).ToString(CultureInfo.InvariantCulture));
        if (_ui.getEmitter("emitterTickerTape") is KesEmitter tape)
            tape.start(false, tape.life.min, tape.frequency, tape.quantity, tape.life.max - tape.life.min);
        if (_ui.getObject("uiEventWinnerTitle") is KesText title)
        {
            // The laid-out angle is read before the title is turned away from it, because the
            // second tween has to end there. Scale 1 and that angle are reached together after
            // 0.3.
            double angle = title.angle;
            title.angle = angle + Gk.random.integer(100, 200);
            title.scaleXY = 5;
            GkTween.num(5, 1, 0.3, new GkTweenOptions { ease = GkEase.sineIn, onComplete = winnerTextZoomComplete }, v => title.scaleXY = v);
            GkTween.tween(title, "angle", angle, 0.3, new GkTweenOptions { ease = GkEase.sineIn });
        }
        // Only a camera that is still invisible fades in, so one already shown does not drop back
        // to 0.
        if (_ui.getCamera("uiDragCamera") is { alpha: 0 } list)
            GkTween.num(0, 1, 0.3, null, v => list.alpha = v);
    }

    public void winnerTextZoomComplete(GkTween? tween) => KesSound.playSound("punch");

    /// <summary>The podium's continue: the winner's prize, or an advert for the others when one is ready; then the next event.</summary>
    private void leavePodium()
    {
        List<LiveEventPlayerData> standings = Data.playerData;
        // First in the standings is the winner. isMe matches nobody when the player's id is empty,
        // so such a player takes the path below.
        if (standings.Count > 0 && isMe(standings[0], MultiplayerSet.playerId()))
        {
            givePrize();
            return;
        }
        if (GameContext.Current.Adverts.adsAllowed() && GameContext.Current.Results.interstitialReady())
        {
            // keepFocus is held from before the advert opens until interstitialClosed drops it.
            // Moving on is left to that callback too, so the screen is not rebuilt under the
            // advert.
            if (KesRegistry.game != null)
                KesRegistry.game.keepFocus = true;
            GameContext.Current.Results.showInterstitial(interstitialClosed);
            return;
        }
        toNextEvent();
    }

    public void interstitialClosed()
    {
        if (KesRegistry.game != null)
            KesRegistry.game.keepFocus = false;
        toNextEvent();
    }

    /// <summary>The save's record of the last event whose prize was handed out, so that a later run pays it no second time.</summary>
    public const string PRIZE_EVENT_KEY = "events.prizeEventId";

    /// <summary>The winner's chest is open over the podium.</summary>
    private bool _prizeOpen;

    /// <summary>
    /// The winner's chest, opened once per event: pressing continue again while it is open opens none, and
    /// coming back to the podium of an event already paid, in this run or a later one, goes on to the next event.
    /// </summary>
    public void givePrize()
    {
        // The loaded data names the event; while its eventId is 0, the event the player entered is
        // taken instead.
        int paidFor = Data.eventId != 0 ? Data.eventId : lastEventEnteredId;
        // This test has to come before the next one: the event is marked as paid while its chest
        // is still open, so a second press would otherwise count as already paid and rebuild the
        // screen under the chest.
        if (_prizeOpen)
            return;
        if (_prizeGivenFor == paidFor || NumberText.parseInt(KesSharedObject.getData(PRIZE_EVENT_KEY)) == paidFor)
        {
            toNextEvent();
            return;
        }
        // Both marks are set and saved before the prize is drawn, so a game closed with the chest
        // open does not open another for this event.
        _prizeGivenFor = paidFor;
        _prizeOpen = true;
        KesSharedObject.setData(PRIZE_EVENT_KEY, paidFor.ToString(CultureInfo.InvariantCulture));
        KesSharedObject.save();
        RewardChestRequest prize = GameContext.Current.RewardChest.drawPrize();
        prize.vehicle = 0;
        if (_ui?.getObject("uiEventWinnerPodium") is GkObject podium)
        {
            // The chest starts from the middle of the podium: x 100 and width 200 give 200.
            // Without that object the request keeps its own start.
            prize.startX = podium.x + podium.width / 2;
            prize.startY = podium.y + podium.height / 2;
        }
        prize.callback = givePrizeClosed;
        GameContext.Current.RewardChest.openRewardChest(this, prize);
    }

    /// <summary>
    /// The win is counted when the chest closes, not when it opens; the save call in toNextEvent
    /// writes the new count out.
    /// </summary>
    public void givePrizeClosed()
    {
        _prizeOpen = false;
        KesSharedObject.setData("events.won", (NumberText.parseInt(KesSharedObject.getData("events.won")) + 1).ToString(CultureInfo.InvariantCulture));
        toNextEvent();
    }

    /// <summary>
    /// The view goes back to INFO before the rebuild because screen is static: the rebuilt screen
    /// would otherwise still be on the podium.
    /// </summary>
    private void toNextEvent()
    {
        resetEvent();
        screen = INFO;
        KesSharedObject.save();
        rebuild();
    }

    // ---- 13. profile cards ----

    public void buttonShowLocalProfile(object? button)
    {
        // A press during a drag or scroll belongs to the list, not to the button under it.
        if (KesDragUtil.scroller.isDragging() || KesDragUtil.scroller.isYScrolling())
            return;
        KesSound.playSound("click");
        ShowProfileSubState.openOwn(this, savedAvatar());
    }

    public void buttonEditName(object? button)
    {
        ShowProfileSubState.startWithEditName = true;
        buttonShowLocalProfile(button);
    }

    /// <summary>
    /// A button without a name, or with one profileOf cannot read, opens nothing. The overlay gets
    /// its participant through static fields, so they are set before it opens.
    /// </summary>
    public void buttonShowProfile(object? button)
    {
        if (KesDragUtil.scroller.isDragging() || KesDragUtil.scroller.isYScrolling())
            return;
        if (profileOf((button as IKesNamed)?.name ?? "") is not { } card)
            return;
        ShowProfileSubState.googleId = card.googleId;
        ShowProfileSubState.id = card.id;
        // The number in the button's name dates from when the row was filled; for the player the
        // save is asked again, in case the avatar has changed since.
        ShowProfileSubState.avatar = card.googleId == UserAccountGet.LOCAL_PLAYER ? savedAvatar() : card.avatar;
        KesSound.playSound("click");
        openOverlay(this, "ShowProfileSubState", true);
    }

    /// <summary>The card a standings or podium button names ("uiButtonPlayer_-1:12", "uiButtonPlayer_0#7:12"), or null.</summary>
    public static (string googleId, string id, int avatar)? profileOf(string buttonName)
    {
        const string Prefix = "uiButtonPlayer_";
        if (!buttonName.StartsWith(Prefix, StringComparison.Ordinal))
            return null;
        // "uiButtonPlayer_0#31:5" leaves "0#31:5", which splits into "0#31" and "5" and gives
        // ("0", "31", 5). "uiButtonPlayer_-1:5" has no # and gives ("-1", "0", 5). A second colon
        // or a second # gives null.
        string[] parts = buttonName.Substring(Prefix.Length).Split(':');
        if (parts.Length != 2)
            return null;
        int avatar = NumberText.parseInt(parts[1]);
        if (!parts[0].Contains('#'))
            return (parts[0], "0", avatar);
        string[] ids = parts[0].Split('#');
        return ids.Length == 2 ? (ids[0], ids[1], avatar) : null;
    }

    // ---- 14. the player's picture, vehicle and badge ----

    public void updateAvatar(int avatar)
    {
        // The pictures are drawn from savedAvatar(), so a new avatar has to be in the save before
        // this is called.
        if (_ui == null || screen == PODIUM || _nameTextField == null)
            return;
        if (_ui.getObject("uiPlayerImageHolder") is KesSprite picture)
        {
            picture.alpha = 1;
            GameContext.Current.Opponents.loadUserPicture(picture, _nameTextField.text, savedAvatar());
            if (_ui.getObject("uiLoading_uiPlayerImageHolder") is GkSprite loading)
                loading.alpha = 0;
        }
        // A player without a row has position -1, for which rowObject gives null, so only the
        // holder above changes.
        if (rowObject("uiImageHolder", _playerPosition) is KesSprite row)
            GameContext.Current.Opponents.loadUserPicture(row, _nameTextField.text, savedAvatar());
    }

    public void powerupsClosed(int vehicle) => updateVehicleDisplay(vehicle);

    public void updateVehicleDisplay(int vehicle)
    {
        if (vehicle < 1)
            return;
        showVehicle(vehicle);
        // The row follows the chosen vehicle only until the player has a time; after that it keeps
        // the vehicle listed in the standings.
        if (bestTime == RaceRecordingFormat.NO_FINISH_TIME && rowObject("uiOpponentVehicleDisplay", _playerPosition) is KesSpriteStream row)
            showFrame(row, vehicleFrame(vehicle, savedPaintJob(vehicle)));
    }

    private void showVehicle(int vehicle)
    {
        if (_ui?.getObject("uiVehicleDisplay") is KesSpriteStream display)
            showFrame(display, vehicleFrame(vehicle, savedPaintJob(vehicle)));
    }

    public void buttonPowerups(object? button)
    {
        setUpgradeCountDisplay(false);
        // The vehicle is handed over through a static field, so it is set before the overlay
        // opens.
        RaceOverlays.powerupsVehicle = savedVehicle();
        if (ScreenClasses.current.overlay(RaceOverlays.POWERUPS) != null)
            buttonOpenSubState(button, RaceOverlays.POWERUPS);
        else
            ScreenNotBuilt.tell(this);
    }

    /// <summary>The powerups badge: frame 10 while some powerup has run out, hidden otherwise.</summary>
    public void setUpgradeCountDisplay(bool show)
    {
        if (_ui?.getObject("uiPowerupsCountDisplay") is not GkSprite badge)
            return;
        if (show && GameContext.Current.Results.emptyPowerups() > 0)
        {
            badge.revive();
            badge.animation.frameIndex = 10;
            return;
        }
        badge.kill();
    }
}
