using gamekit;
using kestrow;
using Skarrow.Game;

namespace Skarrow.Sandbox.GameScreens;

/// <summary>
/// The reward chest over the intro's backdrop, as an opener would show it, with the middle chest tapped
/// after <paramref name="openAfter"/> seconds (never when negative), or the advert choice on its own.
/// </summary>
public sealed class RewardChestShowState(UnlockType reward, double openAfter, bool adChoice = false) : BaseState
{
    public override void create()
    {
        base.create();
        loadLayout("uiIntroMenu", 0);
    }

    public override void uiLoaded(KesCreateObjects builder)
    {
        base.uiLoaded(builder);
        if (adChoice)
        {
            openSubState(new WatchAdChoiceSubState(), true);
            return;
        }
        GameContext.Current.RewardChest.openRewardChest(this, new RewardChestRequest
        {
            rewardType = reward,
            reward = reward == UnlockType.CASH ? 150 : reward == UnlockType.POWERUP ? PowerupType.SUPERTURBO : 0,
            vehicle = 5,
            startX = Gk.width / 2,
            startY = Gk.height,
        });
        if (openAfter >= 0)
            new GkTimer().start(openAfter, _ => (subState as PowerupUnlockSubState)?.openChest(2), 1);
    }
}
