using gamekit;

namespace Skarrow.Game;

/// <summary>What the player's vehicle asks of the powerups, the upgrades and the profiles.</summary>
public interface IPlayerServices
{
    /// <summary>The number held of a powerup kind 1..12; -1 when never obtained.</summary>
    int powerupTotal(int kind);

    /// <summary>A powerup kind's level, 0..10.</summary>
    int powerupLevel(int kind);

    /// <summary>The share of a vehicle's upgrades bought, 0..1.</summary>
    double vehiclePercent(int vehicle);

    /// <summary>How many upgrade steps a vehicle has.</summary>
    int vehicleUpgradeCount(int vehicle);

    /// <summary>Whether the game's pictures hold a body picture of the paint job for a vehicle's body symbol <paramref name="stem"/>.</summary>
    bool paintJobDrawn(string stem, int paintJob);

    /// <summary>Sets up the name tag over the vehicle the first time: its text, colour and avatar.</summary>
    void showNameTag(GkText text, GkSprite avatar, string name);
}
