namespace Skarrow.Game;

/// <summary>The player's part in the current live event, which the race and the event's requests share.</summary>
public sealed partial class MultiplayerLiveEventsState
{
    /// <summary>A live event is being played: the race builds the event's level and comes back to the event's screen.</summary>
    public static bool liveEventActive;

    /// <summary>The player's best time in the event, ms; 999999 = none.</summary>
    public static int bestTime = RaceRecordingFormat.NO_FINISH_TIME;

    /// <summary>The race time of the longest crashed run already uploaded in this event.</summary>
    public static int longestDeathTime;
}
