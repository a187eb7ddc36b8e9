namespace Skarrow.Game;

/// <summary>The reward chest, the advert choice, the powerups screen, the cash and retries shops and the promotion popup in the screen class table.</summary>
public static class ShopScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay("PowerupUnlockSubState", static () => new PowerupUnlockSubState());
        table.addOverlay("BonusChestSubState", static () => new BonusChestSubState());
        table.addOverlay("WatchAdChoiceSubState", static () => new WatchAdChoiceSubState());
        table.addOverlay("BuyCashSubState", static () => new BuyCashSubState());
        table.addOverlay("BuyRetriesSubState", static () => new BuyRetriesSubState());
        table.addOverlay("PromotionSubState", static () => new PromotionSubState());
        // The powerups and paint-jobs screen.
        table.addOverlay(RaceOverlays.POWERUPS, static () => new PowerupsSubState());
    }

    /// <summary>Puts the shop's answers into a context that still has the neutral ones.</summary>
    public static void join(GameContext context)
    {
        if (context.RewardChest is NeutralServices)
            context.RewardChest = new RewardChestOpener();
        if (context.ArenaMap is not ShopArenaMap)
            context.ArenaMap = new ShopArenaMap(context.ArenaMap);
    }
}
