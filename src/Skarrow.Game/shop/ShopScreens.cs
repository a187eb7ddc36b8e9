namespace Skarrow.Game;

/// <summary>The reward chest, the advert choice and the shops in the screen class table.</summary>
public static class ShopScreens
{
    public static void register(ScreenClasses table)
    {
        table.addOverlay("PowerupUnlockSubState", static () => new PowerupUnlockSubState());
        table.addOverlay("WatchAdChoiceSubState", static () => new WatchAdChoiceSubState());
    }

    /// <summary>Puts the shop's answers into a context that still has the neutral ones.</summary>
    public static void join(GameContext context)
    {
        if (context.RewardChest is NeutralServices)
            context.RewardChest = new RewardChestOpener();
    }
}
