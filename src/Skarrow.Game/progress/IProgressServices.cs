namespace Skarrow.Game;

/// <summary>
/// What the currencies, the XP, the upgrades and the powerups ask of the rest of the game: the remote
/// configuration's inputs, the age gate's advert rule, and the notices a granted reward gives the
/// statistics and the powerups screen.
/// </summary>
public interface IProgressServices
{
    /// <summary>The cash of one level's pickups: the remote configuration's cashPerLevel once a reply held it.</summary>
    int cashPerLevel { get; }

    /// <summary>The wins needed per arena tier, comma-separated as the remote configuration sent them; null when none.</summary>
    string? winsPerTier { get; }

    /// <summary>The XP reward variant of the remote configuration ("0" or another value).</summary>
    string? rewardVariant { get; }

    /// <summary>Rewarded adverts may be shown to this player.</summary>
    bool rewardedAdsAllowed { get; }

    /// <summary>An upgrade unlocked a vehicle (the player statistics count it).</summary>
    void vehicleUnlocked();

    /// <summary>An upgrade won a paint job, which the powerups screen marks as not yet seen.</summary>
    void paintJobWon(int vehicle, int paintJob);
}
