using System;

namespace Skarrow.Game;

/// <summary>
/// The arena map's answers with the shop's: the promotion popup's show rule and its opening, and the
/// target of the cash shop's flying coins. Everything
/// else is the answer of the services it was put over.
/// </summary>
public sealed class ShopArenaMap(IArenaMapServices under) : IArenaMapServices
{
    public IArenaMapServices under { get; } = under;

    public bool promotionPopupReady() => PromotionSubState.isPromotionReadyToShow();

    public void openPromotionPopup(BaseState over) => over.openSubState(new PromotionSubState(), true);

    /// <summary>The map's cash counter is where the cash shop's coins fly.</summary>
    public void setCashEmitterTarget(double x, double y)
    {
        BuyCashSubState.cashEmitterTargetX = x;
        BuyCashSubState.cashEmitterTargetY = y;
        under.setCashEmitterTarget(x, y);
    }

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
    public void showLocalProfile(BaseState over, int avatar) => under.showLocalProfile(over, avatar);
    public void showAchievements(BaseState over) => under.showAchievements(over);
}
