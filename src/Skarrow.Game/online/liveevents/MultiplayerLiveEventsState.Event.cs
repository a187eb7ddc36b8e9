namespace Skarrow.Game;

/// <summary>The player's part in the current live event, which the race, the event's requests and the screen's rebuilds share.</summary>
public sealed partial class MultiplayerLiveEventsState
{
    public const int REFRESH_WAIT = 30000;
    public const int MIN_REFRESH_WAIT = 14000;
    public const double GET_WAIT = 0.1;

    /// <summary>An event with this little time left (ms) or less cannot be entered.</summary>
    public const int MIN_JOIN_EVENT_TIME = 45000;

    public const int MAX_RECORDINGS = 8;
    public const int FREE_EVENTS = 3;

    /// <summary>The views: the event's information, the entered event, the podium.</summary>
    public const int INFO = 0, EVENT = 1, PODIUM = 2;

    /// <summary>A live event is being played: the race builds the event's level and comes back to the event's screen.</summary>
    public static bool liveEventActive;

    /// <summary>The player's best time in the event, ms; 999999 = none.</summary>
    public static int bestTime = RaceRecordingFormat.NO_FINISH_TIME;

    /// <summary>The race time of the longest crashed run already uploaded in this event.</summary>
    public static int longestDeathTime;

    /// <summary>The view, kept across the screen's rebuilds.</summary>
    public static int screen;

    /// <summary>The standings list's scroll step.</summary>
    public static int scrollPosition = 1;

    /// <summary>The player's standings row at the previous display; -1 for none.</summary>
    public static int oldPlayerPosition = -1;

    public static bool stopGettingPlayers = true;

    /// <summary>The event the player entered; -1 until read from the save.</summary>
    public static int lastEventEnteredId = -1;

    /// <summary>The timer when the event's data was last loaded in full.</summary>
    public static int lastEventDataRefresh;

    public static bool usernameTutorialSeen;

    /// <summary>The event whose end the screen has already been rebuilt for in this visit; 0 for none.</summary>
    private static int _endRebuiltFor;

    /// <summary>The ended event the server reported again after that rebuild: shown as ended, not asked for again.</summary>
    private static int _endShownFor;

    /// <summary>The screen asked for its own rebuild, so the next creation is no new visit.</summary>
    private static bool _rebuilding;

    /// <summary>The event whose prize has been handed out.</summary>
    private static int _prizeGivenFor;

    /// <summary>Everything back to how a run starts (tests, a new run).</summary>
    public static void resetRun()
    {
        liveEventActive = false;
        bestTime = RaceRecordingFormat.NO_FINISH_TIME;
        longestDeathTime = 0;
        screen = INFO;
        scrollPosition = 1;
        oldPlayerPosition = -1;
        stopGettingPlayers = true;
        lastEventEnteredId = -1;
        lastEventDataRefresh = 0;
        usernameTutorialSeen = false;
        _endRebuiltFor = _endShownFor = 0;
        _rebuilding = false;
        _prizeGivenFor = 0;
    }
}
