using System;
using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>
/// What the intro, options, credits and language screens ask of the subsystems that come after them:
/// the game server, the achievements, the arena map and lobby, the age gate and consent, adverts,
/// notifications and the XP model. Each owner installs its own answer when it
/// exists; until then the answers are the ones a desktop game without those services gives: nothing
/// is sent, nothing is shown, the age and consent choice are read from the save.
/// </summary>
public static class MenuServices
{
    /// <summary>The remote configuration request; offline (no game server) nothing is sent.</summary>
    public static Action requestRemoteInfo = static () => { };

    /// <summary>Sends again a queued deletion of the player's uploaded races; none is ever queued offline.</summary>
    public static Action retryPendingDeletes = static () => { };

    /// <summary>Connects the achievements facade (once per run is the facade's own business).</summary>
    public static Action<bool> connectAchievements = static _ => { };

    /// <summary>The arena map's avatar starts on the current tier, so its first visit shows no progress.</summary>
    public static Action setArenaAvatarToCurrent = static () => { };

    /// <summary>The level number of the lobby's first race.</summary>
    public static Func<int> firstLobbyLevel = static () => LobbyOrder.FIRST_LEVEL;

    /// <summary>0 birth year unknown, 1 under 13, 2 old enough; read from the save's birth year.</summary>
    public static Func<int> checkAge = ageFromSave;

    /// <summary>The stored consent choice: 0 unset, 1 none, 2 adverts only, 3 analytics only, 4 all.</summary>
    public static Func<int> consentChoice = static () => NumberText.parseInt(KesSharedObject.getData("ageGateAndGDPR.accepted"));

    /// <summary>Whether the game's own consent screen is needed; no country asks it of the desktop game.</summary>
    public static Func<bool> ownConsentScreenNeeded = static () => false;

    /// <summary>Starts the advert and consent services allowed for the player's age; the desktop game has none.</summary>
    public static Action initAgeRestrictedServices = static () => { };

    /// <summary>The remote flag that the consent platform's privacy options replace the game's own consent screen.</summary>
    public static Func<bool> consentPlatformOn = static () => false;

    /// <summary>Whether the consent platform asks for a privacy-options entry.</summary>
    public static Func<bool> privacyOptionsRequired = static () => false;

    /// <summary>Shows the consent platform's privacy options.</summary>
    public static Action showPrivacyOptions = static () => { };

    /// <summary>The tab the consent screen opens on.</summary>
    public static Action<int> setConsentTab = static _ => { };

    /// <summary>Shows the banner advert ("TOP" or "BOTTOM"); the desktop game shows none.</summary>
    public static Action<string> showBanner = static _ => { };

    public static Action hideBanner = static () => { };

    /// <summary>Asks the system for permission to post notifications; the desktop needs none.</summary>
    public static Action requestNotificationPermission = static () => { };

    /// <summary>The player's XP level: the whole part of the saved XP (a level and its fraction), at least 1.</summary>
    public static Func<int> xpLevel = savedXpLevel;

    /// <summary>The live-event data counts as not loaded, so the next screen that needs it fetches it again.</summary>
    public static Action forgetLiveEventData = static () => { };

    /// <summary>The graphics device's name for the support mail.</summary>
    public static Func<string> graphicsDeviceName = static () => "unknown";

    /// <summary>Age from the saved birth year: unknown when it is missing or 0.</summary>
    public static int ageFromSave()
    {
        int year = NumberText.parseInt(KesSharedObject.getData("ageGateAndGDPR.year"));
        if (year <= 0)
            return 0;
        return DateTime.UtcNow.Year - year >= 13 ? 2 : 1;
    }

    public static int savedXpLevel()
    {
        double xp = NumberText.parseFloat(KesSharedObject.getData("player.multiplayer.xp"));
        return double.IsNaN(xp) || xp < 1 ? 1 : (int)Math.Floor(xp);
    }

    /// <summary>Adverts may be shown: the age is known and at least 13.</summary>
    public static bool adsAllowed() => checkAge() == 2;

    /// <summary>Puts the desktop answers back (the end of a test).</summary>
    public static void reset()
    {
        requestRemoteInfo = static () => { };
        retryPendingDeletes = static () => { };
        connectAchievements = static _ => { };
        setArenaAvatarToCurrent = static () => { };
        firstLobbyLevel = static () => LobbyOrder.FIRST_LEVEL;
        checkAge = ageFromSave;
        consentChoice = static () => NumberText.parseInt(KesSharedObject.getData("ageGateAndGDPR.accepted"));
        ownConsentScreenNeeded = static () => false;
        initAgeRestrictedServices = static () => { };
        consentPlatformOn = static () => false;
        privacyOptionsRequired = static () => false;
        showPrivacyOptions = static () => { };
        setConsentTab = static _ => { };
        showBanner = static _ => { };
        hideBanner = static () => { };
        requestNotificationPermission = static () => { };
        xpLevel = savedXpLevel;
        forgetLiveEventData = static () => { };
        graphicsDeviceName = static () => "unknown";
    }
}
