using System;

namespace Skarrow.Game;

/// <summary>The arena map's answers with the profile's: its profile button opens the player's own card.</summary>
public sealed class ProfileArenaMap(IArenaMapServices under) : IArenaMapServices
{
    public IArenaMapServices under { get; } = under;

    public void showLocalProfile(BaseState over, int avatar) => ShowProfileSubState.openOwn(over, avatar);

    public bool liveEventDataOnline() => under.liveEventDataOnline();
    public bool liveEventProbeLoading() => under.liveEventProbeLoading();
    public void probeLiveEvents(Action<bool> answered) => under.probeLiveEvents(answered);
    public string liveEventButtonName() => under.liveEventButtonName();
    public string liveEventButtonText1() => under.liveEventButtonText1();
    public string liveEventButtonText2() => under.liveEventButtonText2();
    public string liveEventWinner() => under.liveEventWinner();
    public void setLiveEventActive(bool active) => under.setLiveEventActive(active);
    public bool bonusChestReady() => under.bonusChestReady();
    public string bonusChestTimeText() => under.bonusChestTimeText();
    public void openBonusChest(BaseState over, double startX, double startY) => under.openBonusChest(over, startX, startY);
    public void offerNotifications() => under.offerNotifications();
    public void showAchievements(BaseState over) => under.showAchievements(over);
    public bool promotionPopupReady() => under.promotionPopupReady();
    public void openPromotionPopup(BaseState over) => under.openPromotionPopup(over);
}
