using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The race's own objects as the vehicles find them through their race (<see cref="IVehicleRace.session"/>):
/// the player's vehicle, which enters itself when it is built and leaves when it is destroyed, the
/// race's physics space, its level and its in-race interface.
/// </summary>
public interface IRaceSession
{
    /// <summary>The player's vehicle from its construction to its destroy; null before and after.</summary>
    Vehicle? playerVehicle { get; }

    /// <summary>The race's physics space: its screen's own.</summary>
    Space? space { get; }

    /// <summary>The level's scene, once it is built.</summary>
    IKesScene? mainScene { get; }

    /// <summary>The in-race interface, from its build to the race's end.</summary>
    IKesScene? inGameUi { get; }

    /// <summary>The player's vehicle has been made for this race.</summary>
    void playerBuilt(GkObject player);

    /// <summary>The player's vehicle is destroyed; a vehicle that is no longer the race's player changes nothing.</summary>
    void playerDestroyed(GkObject player);
}
