using kestrow;

namespace Skarrow.Game;

/// <summary>The race the controls steer: its in-race interface, whose touch controls they lay out, and the player's vehicle.</summary>
public interface IControlledRace
{
    KesCreateObjects? inGameUi { get; }

    IControlledVehicle? player { get; }
}
