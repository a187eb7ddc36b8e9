namespace Skarrow.Game;

/// <summary>
/// What the race screen needs of the player's vehicle: whether it has crossed the line, the crash at a
/// time-out, the camera, and the perfect-start check at "go". The player's vehicle registers itself as
/// <see cref="kestrow.KesRegistry.player"/>; the race reads it through its <see cref="PlayerRaceEntry"/>.
/// </summary>
public interface IRacePlayer
{
    bool crossedFinishLine { get; }

    void crashed();

    void moveCamera(object? timer = null);

    /// <summary>Checks, at "go", whether the player held the throttle for a perfect start.</summary>
    void stuntPerfectStart();
}
