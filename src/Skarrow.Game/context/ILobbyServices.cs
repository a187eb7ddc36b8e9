namespace Skarrow.Game;

/// <summary>
/// What the opponent lobby asks of the pieces that come after it: the timed mission its bar shows, the
/// powerups badge, the leaderboards and the share sheet. The adverts, the reward chest and the cash
/// shop's coin target answer through their own questions; the profile card is the lobby's neighbour.
/// </summary>
public interface ILobbyServices
{
    /// <summary>Loads or starts the timed mission; nothing while there is none.</summary>
    void missionInit();

    /// <summary>A timed mission is running.</summary>
    bool missionActive();

    /// <summary>0..1.</summary>
    double missionPercentComplete();

    bool missionTimeOver();

    /// <summary>The mission's line for the lobby's bar at that progress.</summary>
    string missionText(bool withProgress, double percent);

    /// <summary>The time left, as the bar shows it.</summary>
    string missionTimeString();

    /// <summary>Rolls the next mission.</summary>
    void newMission();

    /// <summary>Won powerups and paint jobs of that vehicle the player has not looked at.</summary>
    int unviewedPowerups(int vehicle);

    /// <summary>How many powerup kinds the player has none of.</summary>
    int emptyPowerups();

    /// <summary>The empty kinds the player has already been shown.</summary>
    int unviewedEmptyCount();

    /// <summary>Shares the game's store page through the system's share sheet.</summary>
    void share();
}
