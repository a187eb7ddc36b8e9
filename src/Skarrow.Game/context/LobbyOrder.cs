namespace Skarrow.Game;

/// <summary>
/// The lobby's race order as far as the screens before it need it: the level of its first race, which
/// decides the first-ever race and where the intro sends a new player. It is the neutral answer of the
/// race's and the menus' questions for it; the lobby's own table answers them once it is in the game.
/// </summary>
public static class LobbyOrder
{
    /// <summary>The level file of the lobby's first race.</summary>
    public const int FIRST_LEVEL = 26;
}
