using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The built-in answers: cash per level 60, the wins per tier and the reward variant as the save keeps
/// them (the remote configuration writes them there), no adverts, and nobody to tell of rewards.
/// </summary>
public class BuiltInProgressServices : IProgressServices
{
    public const int CASH_PER_LEVEL = 60;

    public virtual int cashPerLevel => CASH_PER_LEVEL;

    public virtual string? winsPerTier => KesSharedObject.getData("player.multiplayer.xpRewards");

    public virtual string? rewardVariant => KesSharedObject.getData("abTests.a");

    public virtual bool rewardedAdsAllowed => false;

    public virtual void vehicleUnlocked()
    {
    }

    public virtual void paintJobWon(int vehicle, int paintJob) => UnviewedRewards.addUnviewedPaintJob(vehicle, paintJob);
}
