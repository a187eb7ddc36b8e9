namespace Skarrow.Game;

/// <summary>
/// A vehicle's marker on the in-race minimap bar. The race screen's interface scene holds the markers
/// and the race state gives them to its vehicles (<see cref="IVehicleRace.findMiniMapMarker"/>); outside a race there are none.
/// </summary>
public interface IVehicleMiniMapMarker
{
    /// <summary>The marker's scene name; a taken marker is renamed so the next vehicle takes the next one.</summary>
    string? name { get; set; }

    /// <summary>Moves the marker for a vehicle at world x and gives its position along the track, 0..1.</summary>
    double updatePosition(double x);

    /// <summary>Shows or hides the marker (0 hides it, 1 shows it).</summary>
    double alpha
    {
        get => 1;
        set { }
    }
}
