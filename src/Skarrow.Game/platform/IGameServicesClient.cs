namespace Skarrow.Game;

/// <summary>How a silent sign-in of the game-services client ended.</summary>
public enum GameServicesSignIn
{
    Success,
    Failed,
    Canceled,
}

/// <summary>
/// The platform's game-services client as the game uses it: sign-in, the player, the services' own
/// screens, scores and achievements. Its answers come on the main loop. The desktop's is
/// <see cref="LocalGameServicesClient"/>.
/// </summary>
public interface IGameServicesClient
{
    /// <summary>Makes the client ready; the first call counts.</summary>
    void activate();

    /// <summary>Signs in without asking the player; <paramref name="done"/> hears how it went.</summary>
    void authenticate(System.Action<GameServicesSignIn> done);

    bool isAuthenticated { get; }

    string userId { get; }

    /// <summary>The player's name on the services ("" for none).</summary>
    string displayName { get; }

    void showAchievements();

    void showLeaderboard(string id);

    /// <summary>Reports a score (milliseconds) to a leaderboard; <paramref name="done"/> hears whether it was taken.</summary>
    void reportScore(string id, long score, System.Action<bool> done);

    /// <summary>Raises an incremental achievement's steps to at least <paramref name="steps"/>.</summary>
    void setStepsAtLeast(string id, int steps, System.Action<bool> done);

    void unlock(string id, System.Action<bool> done);
}
