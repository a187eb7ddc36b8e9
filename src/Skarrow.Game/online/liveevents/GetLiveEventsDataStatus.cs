namespace Skarrow.Game;

/// <summary>How the last load of the live event's data ended.</summary>
public enum GetLiveEventsDataStatus
{
    OK = 0,

    /// <summary>The pending result was not accepted, or the event's level did not come.</summary>
    RECORDING_UPLOAD_ERROR = 1,

    ERROR = 2,
}
