using gamekit;

namespace Skarrow.Game;

/// <summary>
/// The arena map's answers with the shop's: the bonus chest's wait and its opening, the promotion popup's
/// show rule and its opening, and the target of the cash shop's flying coins. Everything else is the
/// answer of the services it was put over.
/// </summary>
public sealed class ShopArenaMap(IArenaMapServices under) : ArenaMapServicesOver(under)
{
    public override bool bonusChestReady() => BonusChestSubState.readyToOpenNow();

    public override string bonusChestTimeText() => BonusChestSubState.getTimeString();

    public override (int left, int full) bonusChestWait() => (BonusChestSubState.msUntilOpen(), BonusChestSubState.maxMsUntilOpen());

    public override void openBonusChest(GkState over, double startX, double startY)
    {
        BonusChestSubState.chestStartX = startX;
        BonusChestSubState.chestStartY = startY;
        over.openSubState(new BonusChestSubState(), true);
    }

    public override bool promotionPopupReady() => PromotionSubState.isPromotionReadyToShow();

    public override void openPromotionPopup(GkState over) => over.openSubState(new PromotionSubState(), true);

    /// <summary>The map's cash counter is where the cash shop's coins fly.</summary>
    public override void setCashEmitterTarget(double x, double y)
    {
        BuyCashSubState.cashEmitterTargetX = x;
        BuyCashSubState.cashEmitterTargetY = y;
        under.setCashEmitterTarget(x, y);
    }
}
