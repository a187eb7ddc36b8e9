namespace Skarrow.Game;

/// <summary>
/// What the platform's sign-in class calls back with once a check or a sign-in has an answer, on a
/// thread of its own. The game's side only posts the answer to the main loop.
/// </summary>
public interface IPlayGamesAuthListener
{
    void onResult(bool signedIn, string? playerId);
}
