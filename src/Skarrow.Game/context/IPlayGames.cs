namespace Skarrow.Game;

/// <summary>What the statistics, the leaderboards and the cloud save ask of the game-services sign-in.</summary>
public interface IPlayGames
{
    /// <summary>The player is signed in to the game services, as far as the game knows.</summary>
    bool isSignedIn();

    /// <summary>The signed-in player's id ("" for none).</summary>
    string playerId();
}
