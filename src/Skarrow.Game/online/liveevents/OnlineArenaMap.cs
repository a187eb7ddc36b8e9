using System;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The arena map's live-event questions answered by the game-server client: the probe, the event's
/// button and winner, and the switch that makes the next race the event's. Everything else is the
/// answer of the services it was put over.
/// </summary>
public sealed class OnlineArenaMap(IArenaMapServices under) : IArenaMapServices
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public IArenaMapServices under { get; } = under;

    public bool liveEventDataOnline() => Data.online;
    public bool liveEventProbeLoading() => GetLiveEventsDataSimple.loading;
    public void probeLiveEvents(Action<bool> answered) => _ = new GetLiveEventsDataSimple(answered);
    public string liveEventButtonName() => Data.buttonName;
    public string liveEventButtonText1() => Data.buttonText1;
    public string liveEventButtonText2() => Data.buttonText2;
    public string liveEventWinner() => Data.winner;
    public void setLiveEventActive(bool active) => MultiplayerLiveEventsState.liveEventActive = active;

    public bool bonusChestReady() => under.bonusChestReady();
    public string bonusChestTimeText() => under.bonusChestTimeText();
    public void openBonusChest(BaseState over, double startX, double startY) => under.openBonusChest(over, startX, startY);
    public void offerNotifications() => under.offerNotifications();
    public void showLocalProfile(BaseState over, int avatar) => under.showLocalProfile(over, avatar);
    public void showAchievements(BaseState over) => under.showAchievements(over);
    public bool promotionPopupReady() => under.promotionPopupReady();
    public void openPromotionPopup(BaseState over) => under.openPromotionPopup(over);
    public void setCashEmitterTarget(double x, double y) => under.setCashEmitterTarget(x, y);
}
