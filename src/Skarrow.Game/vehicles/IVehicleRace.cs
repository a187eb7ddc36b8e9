using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What vehicles read of the race they drive in, and the few calls the player's vehicle makes into it.
/// The race screen implements it; vehicles in any other state (the garage, a test ground) see no race:
/// not started, not finished, no camera to take, and the calls do nothing.
/// </summary>
public interface IVehicleRace : IKesRaceState
{
    /// <summary>The race's own objects (its player, its physics space); null outside a race.</summary>
    IRaceSession? session => null;

    /// <summary>The start lights have reached "go".</summary>
    bool levelStarted { get; }

    /// <summary>The race is over for the player; the player's vehicle sets it a moment after its finish.</summary>
    bool levelFinished { get; set; }

    /// <summary>The race clock ran out, or the race ended without a finish.</summary>
    bool timeOut { get; set; }

    /// <summary>The level has no checkpoints to respawn at.</summary>
    bool noCheckpoints { get; }

    /// <summary>Race time in milliseconds, 16 per step once started.</summary>
    int raceTime { get; }

    /// <summary>The level's camera target "mainCameraTarget", or null before the level exists.</summary>
    KesCameraTarget? mainCameraTarget { get; }

    /// <summary>The first free minimap marker of that name; none before the race's interface is up or after the race.</summary>
    IVehicleMiniMapMarker? findMiniMapMarker(string name) => null;

    /// <summary>The items of a live event taken so far: every counter together.</summary>
    int itemCount => 0;

    /// <summary>Takes away the in-race interface except the elements whose names contain one of the comma-separated words.</summary>
    void hideUI(string excludes)
    {
    }

    /// <summary>A vehicle crossed the finish line with its race time in milliseconds.</summary>
    void addStanding(string name, string language, int time, bool localPlayer)
    {
    }

    /// <summary>The player gives up the race, as the quit button does.</summary>
    void buttonQuit()
    {
    }

    /// <summary>Leaves the race for its results without asking.</summary>
    void doButtonQuit()
    {
    }
}
