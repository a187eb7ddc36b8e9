namespace Skarrow.Game;

/// <summary>The kinds of reward an upgrade step or a chest gives; what <see cref="UnlockData.reward"/> means follows the kind.</summary>
public enum UnlockType
{
    /// <summary>Nothing.</summary>
    NONE = 0,

    /// <summary>Paint job 1..3 of the vehicle.</summary>
    PAINT_JOB = 1,

    /// <summary>The vehicle number that becomes unlocked.</summary>
    VEHICLE = 2,

    /// <summary>Powerup kind 1..12, or 0 for a kind the chest draws.</summary>
    POWERUP = 3,

    /// <summary>A cash amount, or 0 for an amount the chest draws.</summary>
    CASH = 4,

    /// <summary>The bonus chest's cash amount, or 0 for an amount it draws.</summary>
    BONUS_CHEST_CASH = 5,

    /// <summary>An avatar number.</summary>
    AVATAR = 6,
}
