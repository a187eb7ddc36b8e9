namespace Skarrow.Game;

/// <summary>
/// A screen over which the player's own profile card offers no editing of name, picture or flag while
/// <see cref="locksProfileEditing"/> holds (the live event's podium view); the race screen always locks it.
/// </summary>
public interface ILocksProfileEditing
{
    bool locksProfileEditing { get; }
}
