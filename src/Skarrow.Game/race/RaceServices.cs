using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// What the race screen asks of the subsystems that come after it: the lobby and the live events,
/// the player's progress and cash, the mission, the statistics, the adverts, the control schemes, the
/// powerups and the results panel. Each owner installs its own answer when it exists; until then the
/// answers are neutral: a lobby race with no lobby table, level 1 of XP, the saved cash, no mission
/// and no adverts.
/// </summary>
public static class RaceServices
{
    /// <summary>The level number of the live event being raced.</summary>
    public static Func<int> liveEventLevel = static () => 0;

    /// <summary>The player's best time in the current live event (ms); 999999 when none.</summary>
    public static Func<int> liveEventBestTime = static () => PlayState.NO_TIME;

    /// <summary>The scene address of a live-event level number (under the game server's address).</summary>
    public static Func<int, string> liveEventLevelAddress = static n => KesRegistryAddresses.liveEventLevel(n);

    /// <summary>The text of the live-event level the remote loader keeps; null when it holds none.</summary>
    public static Func<int, string?> liveEventLevelText = static _ => null;

    /// <summary>The live event's remaining time in ms, never below 0.</summary>
    public static Func<int> liveEventRemainingTime = static () => 0;

    /// <summary>The live event's type: 1 plain, 2 each item takes time off, 3 items needed to finish, 4 each item adds time.</summary>
    public static Func<int> liveEventType = static () => 1;

    /// <summary>The live event's value of one item (ms, or a count for type 3).</summary>
    public static Func<int> liveEventItemValue = static () => 0;

    /// <summary>The first level of the lobby's race order.</summary>
    public static Func<int?> lobbyFirstLevel = static () => LobbyOrder.FIRST_LEVEL;

    /// <summary>The tier of the lobby race.</summary>
    public static Func<int> lobbyTier = static () => 1;

    /// <summary>The player's cash balance.</summary>
    public static Func<double> cashBalance = static () => ResultsServices.cash();

    /// <summary>The timed mission; null while none is active.</summary>
    public static Func<IRaceMission?> mission = static () => null;

    /// <summary>Reports a race entered to the player statistics.</summary>
    public static Action raceEntered = static () => { };

    /// <summary>Adverts may be shown to this player.</summary>
    public static Func<bool> adsAllowed = static () => false;

    /// <summary>Shows the banner advert at "TOP" or "BOTTOM".</summary>
    public static Action<string> showBanner = static _ => { };

    /// <summary>Sets up the race control scheme for this race: the controls read its interface and steer its player.</summary>
    public static Action controlsInit = initControls;

    /// <summary>Hides the touch controls and stops the race controls from moving the vehicle.</summary>
    public static Action hideTouchAndIgnoreMovement = static () => { };

    /// <summary>Uses up one of every powerup kind held, at the start of a race.</summary>
    public static Action powerupsConsume = static () => { };

    /// <summary>Opens the results panel over the race.</summary>
    public static Action<PlayState> openResults = static race => race.uiLevelFinishedDisplay();

    private static void initControls()
    {
        // The schemes steer from the player's vehicle (leaning, the simple scheme's pedals) and lay out the interface's touch controls.
        controllers.Controls.inGameUi = static () => KesRegistry.inGameUiCreateObjects;
        controllers.Controls.player = static () => KesRegistry.player as IControlledVehicle;
        controllers.Controls.init();
    }

    public static void reset()
    {
        liveEventLevel = static () => 0;
        liveEventBestTime = static () => PlayState.NO_TIME;
        liveEventLevelAddress = static n => KesRegistryAddresses.liveEventLevel(n);
        liveEventLevelText = static _ => null;
        liveEventRemainingTime = static () => 0;
        liveEventType = static () => 1;
        liveEventItemValue = static () => 0;
        lobbyFirstLevel = static () => LobbyOrder.FIRST_LEVEL;
        lobbyTier = static () => 1;
        cashBalance = static () => ResultsServices.cash();
        mission = static () => null;
        raceEntered = static () => { };
        adsAllowed = static () => false;
        showBanner = static _ => { };
        controlsInit = initControls;
        hideTouchAndIgnoreMovement = static () => { };
        powerupsConsume = static () => { };
        openResults = static race => race.uiLevelFinishedDisplay();
    }
}
