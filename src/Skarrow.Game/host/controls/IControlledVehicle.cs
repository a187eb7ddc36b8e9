namespace Skarrow.Game;

/// <summary>What the simple control scheme reads of the player's vehicle to steer it from the two pedals.</summary>
public interface IControlledVehicle
{
    /// <summary>Steps since the vehicle last touched the ground; below 1 it is on the ground.</summary>
    double airTime { get; }

    /// <summary>The rear wheel touches something.</summary>
    bool leftWheelColliding { get; }

    /// <summary>The front wheel touches something.</summary>
    bool rightWheelColliding { get; }
}
