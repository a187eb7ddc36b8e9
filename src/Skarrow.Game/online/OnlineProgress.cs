namespace Skarrow.Game;

/// <summary>
/// The remote configuration's cash per level over the progress models' other answers (the wins per tier
/// and the reward variant reach them through the save keys the configuration writes).
/// </summary>
public sealed class OnlineProgress(IProgressServices under) : IProgressServices
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public IProgressServices under { get; } = under;

    public int cashPerLevel => GetRemoteInfo.cashPerLevel ?? under.cashPerLevel;

    public string? winsPerTier => under.winsPerTier;

    public string? rewardVariant => under.rewardVariant;

    public bool rewardedAdsAllowed => under.rewardedAdsAllowed;

    public void vehicleUnlocked() => under.vehicleUnlocked();

    public void paintJobWon(int vehicle, int paintJob) => under.paintJobWon(vehicle, paintJob);
}
