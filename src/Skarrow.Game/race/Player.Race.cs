using gamekit;

namespace Skarrow.Game;

// What the race screen and its track objects ask of the player's vehicle; the vehicle has the rest already.
public partial class Player : IRacePlayer
{
    /// <summary>The vehicle's cash magnet while the powerup is on: coins fly to its rim. Null without one.</summary>
    public GkObject? powerupCashMagnetSprite => _cashMagnet as GkObject;
}
