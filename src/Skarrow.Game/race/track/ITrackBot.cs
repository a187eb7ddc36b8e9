namespace Skarrow.Game;

/// <summary>
/// What the track asks of a self-driving opponent: where it comes back after a wreck, and the hints
/// the level's trigger sensors give it. The opponent is a vehicle whose compound carries "botCompound".
/// </summary>
public interface ITrackBot
{
    /// <summary>Where a crash puts the opponent back: position and rotation in radians.</summary>
    void setLastCheckpoint(double x, double y, double rotation);

    /// <summary>Jumps with the chance given in percent.</summary>
    void autoplayActionJump(double chance);

    /// <summary>Reverses for a while with the chance given in percent.</summary>
    void autoplayActionReverse(double chance);
}
