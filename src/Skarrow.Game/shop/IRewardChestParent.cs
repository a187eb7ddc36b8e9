namespace Skarrow.Game;

/// <summary>
/// A screen that refreshes itself when a reward chest over it closes (the garage: its vehicle picture,
/// its interface, and the reveal of a vehicle the chest unlocked).
/// </summary>
public interface IRewardChestParent
{
    /// <param name="vehicle">The vehicle the chest's reward was for (0 for none).</param>
    /// <param name="newVehicleUnlocked">The vehicle the chest unlocked, 0 for none.</param>
    void rewardChestClosed(int vehicle, int newVehicleUnlocked);
}
