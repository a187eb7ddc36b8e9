namespace Skarrow.Game;

/// <summary>The per-level best times the game keeps and submits to the game services.</summary>
public interface ILeaderboards
{
    /// <summary>Leaderboards may be used: the server's flag is on and the player is 13 or older.</summary>
    bool leaderboardsAllowed();

    /// <summary>Opens the leaderboard of a level file (1..28), signing in first when needed.</summary>
    void showLeaderboard(int level);

    /// <summary>Offers a valid finished run of a normal race.</summary>
    void leaderboardRaceFinished(RunUpload run);

    /// <summary>Forgets every kept and submitted time and the player they belonged to.</summary>
    void forgetLeaderboards();
}
