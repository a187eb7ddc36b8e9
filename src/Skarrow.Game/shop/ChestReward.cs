namespace Skarrow.Game;

/// <summary>
/// The reward one chest shows and grants: its kind, the amount, powerup kind or avatar, how many powerups,
/// the vehicle of a vehicle or paint job, and the powerup's level before the grant (the panel shows the
/// level the chest brings).
/// </summary>
public sealed class ChestReward
{
    public UnlockType type;

    /// <summary>Cash amount, powerup kind, paint job or avatar, as <see cref="type"/> says.</summary>
    public int reward;

    /// <summary>How many powerups a powerup reward gives.</summary>
    public int count;

    public int vehicle;

    /// <summary>The powerup kind's level before this chest raised it.</summary>
    public int levelBefore;

    /// <summary>The reward has been written to the save.</summary>
    public bool granted;
}
