using System;

namespace Skarrow.Game;

/// <summary>
/// What an opener of the reward chest hands it: the first chest's reward, the vehicle of a vehicle or
/// paint-job reward, what runs after the chest has closed, and the screen point the chests fly in from.
/// </summary>
public sealed class RewardChestRequest
{
    /// <summary>What the first chest gives.</summary>
    public UnlockType rewardType = UnlockType.NONE;

    /// <summary>The amount, kind, paint job or avatar; 0 lets the chest draw it (powerups, cash, bonus cash).</summary>
    public int reward;

    /// <summary>How many powerups of a powerup reward; 0 lets the chest draw it.</summary>
    public int powerupReward;

    /// <summary>The vehicle of a vehicle or paint-job reward, else 0.</summary>
    public int vehicle;

    /// <summary>Runs once, 0.01 s after the chest has closed (also across a screen change).</summary>
    public Action? callback;

    /// <summary>The centre of where the chests fly in from, in screen pixels.</summary>
    public double startX, startY;
}
