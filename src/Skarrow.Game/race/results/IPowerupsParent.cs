namespace Skarrow.Game;

/// <summary>
/// A screen the powerups and paint-jobs overlay opens over (the garage, the lobby, the live event, the
/// race's results): told when it closes, so its vehicle picture shows the paint job chosen and its cash
/// and badges follow what was bought.
/// </summary>
public interface IPowerupsParent
{
    /// <param name="vehicle">The vehicle the overlay showed the paint jobs of.</param>
    void powerupsClosed(int vehicle);
}
