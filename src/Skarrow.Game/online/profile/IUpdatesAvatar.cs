namespace Skarrow.Game;

/// <summary>
/// A screen or overlay that shows the player's picture and takes a new one from the avatar picker or
/// the profile card above it (the arena map, the opponent lobby, the live-event screen and the card).
/// </summary>
public interface IUpdatesAvatar
{
    /// <summary>The chosen avatar has changed (<see cref="ShowProfileSubState.NoNewAvatar"/>: only reload the picture).</summary>
    void updateAvatar(int newAvatar);
}
