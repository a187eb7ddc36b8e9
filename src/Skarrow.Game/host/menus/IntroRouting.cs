using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Where the intro sends the player: a player who has never finished the lobby's first race goes
/// straight to the opponent lobby (the first race comes before the age gate); otherwise an unknown age
/// goes to the age gate, a stored consent choice (or no need for the game's own consent screen) to
/// the arena map, and the rest to the consent screen.
/// </summary>
public static class IntroRouting
{
    public const string LOBBY = "MultiplayerGetPlayersState";
    public const string AGE_GATE = "AgeGate";
    public const string ARENA_MAP = "MultiplayerChooseRaceState";
    public const string CONSENT = "GDPR";

    /// <summary>The best time stored for a level that was never finished.</summary>
    public const string NO_TIME = "999999";

    /// <summary>The first screen for these answers; <paramref name="startServices"/> is true when the advert services start first.</summary>
    public static string route(string? firstLevelBestTime, int age, int consent, bool ownConsentScreenNeeded, out bool startServices)
    {
        startServices = false;
        if (firstLevelBestTime == NO_TIME)
            return LOBBY;
        if (age == 0)
            return AGE_GATE;
        if (consent != 0 || !ownConsentScreenNeeded)
        {
            startServices = true;
            return ARENA_MAP;
        }
        return CONSENT;
    }

    /// <summary>The first screen for the current save and services; the advert services start when the arena map is chosen.</summary>
    public static string route()
    {
        int level = GameContext.Current.Menus.firstLobbyLevel();
        string? bestTime = KesSharedObject.getData("levels.level" + level + ".bestTime");
        string target = route(bestTime, GameContext.Current.Menus.checkAge(), GameContext.Current.Menus.consentChoice(),
            GameContext.Current.Menus.ownConsentScreenNeeded(), out bool startServices);
        if (startServices)
            GameContext.Current.Menus.initAgeRestrictedServices();
        return target == ARENA_MAP ? arenaMap() : target;
    }

    /// <summary>
    /// The arena map, or the opponent lobby while the game has no arena map, so that a returning player
    /// still reaches a race (the lobby's exit then tells them the map is not in the game yet).
    /// </summary>
    public static string arenaMap() => ScreenClasses.current.screen(ARENA_MAP) != null ? ARENA_MAP : LOBBY;
}
