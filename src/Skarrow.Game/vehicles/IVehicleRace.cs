using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What vehicles read of the race they drive in. The race screen implements it; vehicles in any other
/// state (the garage, a test ground) see no race: not started, not finished, no camera to take.
/// </summary>
public interface IVehicleRace : IKesRaceState
{
    /// <summary>The start lights have reached "go".</summary>
    bool levelStarted { get; }

    /// <summary>The race is over for the player.</summary>
    bool levelFinished { get; }

    /// <summary>The race clock ran out.</summary>
    bool timeOut { get; }

    /// <summary>The level has no checkpoints to respawn at.</summary>
    bool noCheckpoints { get; }

    /// <summary>Race time in milliseconds, 16 per step once started.</summary>
    int raceTime { get; }

    /// <summary>The level's camera target "mainCameraTarget", or null before the level exists.</summary>
    KesCameraTarget? mainCameraTarget { get; }
}
