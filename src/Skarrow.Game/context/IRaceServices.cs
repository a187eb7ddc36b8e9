namespace Skarrow.Game;

/// <summary>
/// What the race screen asks of the subsystems that come after it: the lobby, the player's cash, the
/// mission, the statistics, the adverts, the control schemes, the powerups and the results panel. The
/// live event it races is <see cref="ILiveEvent"/>.
/// </summary>
public interface IRaceServices
{
    /// <summary>The first level of the lobby's race order; null while there is no lobby table.</summary>
    int? lobbyFirstLevel();

    /// <summary>The tier of the lobby race.</summary>
    int lobbyTier();

    /// <summary>The player's cash balance.</summary>
    double cashBalance();

    /// <summary>The timed mission; null while none is active.</summary>
    IRaceMission? mission();

    /// <summary>Reports a race entered to the player statistics.</summary>
    void raceEntered();

    /// <summary>Adverts may be shown to this player.</summary>
    bool adsAllowed();

    /// <summary>Shows the banner advert at "TOP" or "BOTTOM".</summary>
    void showBanner(string position);

    /// <summary>
    /// Sets up the race control scheme for this race; <paramref name="standard"/> is the game's own set-up
    /// (the controls read the race's interface and steer its player).
    /// </summary>
    void controlsInit(System.Action standard);

    /// <summary>Hides the touch controls and stops the race controls from moving the vehicle.</summary>
    void hideTouchAndIgnoreMovement();

    /// <summary>Uses up one of every powerup kind held, at the start of a race.</summary>
    void powerupsConsume();

    /// <summary>Plays one of the race's one-shot sounds (the start beeps, the last seconds' beeps).</summary>
    void playSound(string name, double volume, double pitch);

    /// <summary>Opens the results panel over the race.</summary>
    void openResults(IFinishedRace race);
}
