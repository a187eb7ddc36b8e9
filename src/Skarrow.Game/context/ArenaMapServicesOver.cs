using System;
using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The arena map's answers of the services this was put over, each of which an owner that lands (the
/// shop, the profile, the live event) overrides with its own; <see cref="under"/> puts them back.
/// </summary>
public abstract class ArenaMapServicesOver(IArenaMapServices under) : IArenaMapServices
{
    public IArenaMapServices under { get; } = under;

    public virtual bool liveEventDataOnline() => under.liveEventDataOnline();
    public virtual bool liveEventProbeLoading() => under.liveEventProbeLoading();
    public virtual void probeLiveEvents(Action<bool> answered) => under.probeLiveEvents(answered);
    public virtual string liveEventButtonName() => under.liveEventButtonName();
    public virtual string liveEventButtonText1() => under.liveEventButtonText1();
    public virtual string liveEventButtonText2() => under.liveEventButtonText2();
    public virtual string liveEventWinner() => under.liveEventWinner();
    public virtual void setLiveEventActive(bool active) => under.setLiveEventActive(active);
    public virtual void setCashEmitterTarget(double x, double y) => under.setCashEmitterTarget(x, y);
    public virtual bool bonusChestReady() => under.bonusChestReady();
    public virtual string bonusChestTimeText() => under.bonusChestTimeText();
    public virtual (int left, int full) bonusChestWait() => under.bonusChestWait();
    public virtual void openBonusChest(GkState over, double startX, double startY) => under.openBonusChest(over, startX, startY);
    public virtual void offerNotifications() => under.offerNotifications();
    public virtual void showLocalProfile(GkState over, int avatar) => under.showLocalProfile(over, avatar);
    public virtual bool promotionPopupReady() => under.promotionPopupReady();
    public virtual void openPromotionPopup(GkState over) => under.openPromotionPopup(over);
}
