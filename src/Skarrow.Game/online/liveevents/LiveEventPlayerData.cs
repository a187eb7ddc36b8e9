namespace Skarrow.Game;

/// <summary>One participant of the current live event, as the server's participant list gives it.</summary>
public sealed record LiveEventPlayerData
{
    /// <summary>The participant's number in the event, with which its run and profile are asked for.</summary>
    public string index { get; init; } = "";

    public string id { get; init; } = "";
    public string username { get; init; } = "";
    public double xp { get; init; }
    public string country { get; init; } = "zz";
    public string language { get; init; } = "en";

    /// <summary>0..16.</summary>
    public int vehicle { get; init; }

    /// <summary>0..3.</summary>
    public int paintJob { get; init; }

    /// <summary>0..151.</summary>
    public int avatar { get; init; }

    /// <summary>The best time in ms; 999999 when the participant joined but has not finished.</summary>
    public int time { get; init; } = RaceRecordingFormat.NO_FINISH_TIME;
}
