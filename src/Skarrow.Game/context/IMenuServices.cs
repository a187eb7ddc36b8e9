namespace Skarrow.Game;

/// <summary>
/// What the intro, options, credits and language screens ask of the subsystems that come after them:
/// the game server, the achievements, the arena map and lobby, the age gate and consent, adverts,
/// notifications and the XP model.
/// </summary>
public interface IMenuServices
{
    /// <summary>The remote configuration request; offline (no game server) nothing is sent.</summary>
    void requestRemoteInfo();

    /// <summary>Sends again a queued deletion of the player's uploaded races.</summary>
    void retryPendingDeletes();

    /// <summary>Connects the achievements facade (once per run is the facade's own business).</summary>
    void connectAchievements(bool silent);

    /// <summary>The arena map's avatar starts on the current tier, so its first visit shows no progress.</summary>
    void setArenaAvatarToCurrent();

    /// <summary>The level number of the lobby's first race.</summary>
    int firstLobbyLevel();

    /// <summary>0 birth year unknown, 1 under 13, 2 old enough.</summary>
    int checkAge();

    /// <summary>The stored consent choice: 0 unset, 1 none, 2 adverts only, 3 analytics only, 4 all.</summary>
    int consentChoice();

    /// <summary>Whether the game's own consent screen is needed.</summary>
    bool ownConsentScreenNeeded();

    /// <summary>Starts the advert and consent services allowed for the player's age.</summary>
    void initAgeRestrictedServices();

    /// <summary>
    /// Starts the advert component once the age allows it: whether the consent platform asks for consent,
    /// and the advert consent to pass on (none outside the consent countries).
    /// </summary>
    void initAdverts(bool consentPlatform, bool? consent);

    /// <summary>Hands the advert component a new advert consent (also when it started earlier in the run).</summary>
    void setAdvertConsent(bool consent);

    /// <summary>The remote flag that the consent platform's privacy options replace the game's own consent screen.</summary>
    bool consentPlatformOn();

    /// <summary>Whether the consent platform asks for a privacy-options entry.</summary>
    bool privacyOptionsRequired();

    /// <summary>Shows the consent platform's privacy options.</summary>
    void showPrivacyOptions();

    /// <summary>The tab the consent screen opens on.</summary>
    void setConsentTab(int tab);

    /// <summary>Shows the banner advert ("TOP" or "BOTTOM").</summary>
    void showBanner(string position);

    void hideBanner();

    /// <summary>Asks the system for permission to post notifications.</summary>
    void requestNotificationPermission();

    /// <summary>The player's XP level, at least 1.</summary>
    int xpLevel();

    /// <summary>The live-event data counts as not loaded, so the next screen that needs it fetches it again.</summary>
    void forgetLiveEventData();

    /// <summary>The intro has drawn its first frame with its layout (the start-up trace of a tool run times it).</summary>
    void introDrawnFull();

    /// <summary>The graphics device's name for the support mail.</summary>
    string graphicsDeviceName();
}
