namespace Skarrow.Game;

/// <summary>What the platform's sign-in class calls back, once per check or sign-in, on any thread of its own.</summary>
public interface IPlayGamesAuthListener
{
    void onResult(bool signedIn, string? playerId);
}
