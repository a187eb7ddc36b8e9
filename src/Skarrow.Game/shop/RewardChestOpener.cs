using gamekit;

namespace Skarrow.Game;

/// <summary>The reward chest as the game context offers it: the request goes into the chest's parameters and the chest opens.</summary>
public sealed class RewardChestOpener : IRewardChest
{
    public void openRewardChest(GkState over, RewardChestRequest request)
    {
        PowerupUnlockSubState.rewardType = request.rewardType;
        PowerupUnlockSubState.reward = request.reward;
        PowerupUnlockSubState.powerupReward = request.powerupReward;
        PowerupUnlockSubState.vehicle = request.vehicle;
        PowerupUnlockSubState.callback = request.callback;
        PowerupUnlockSubState.chestStartX = request.startX;
        PowerupUnlockSubState.chestStartY = request.startY;
        over.openSubState(new PowerupUnlockSubState(), true);
    }

    public RewardChestRequest drawPrize()
    {
        (UnlockType type, int reward) = ChestDraws.followUp(GameContext.Current.Shop.findRandomLockedAvatar, Gk.random);
        return new RewardChestRequest { rewardType = type, reward = reward };
    }
}
