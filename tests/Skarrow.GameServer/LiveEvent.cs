using System.Collections.Generic;

namespace Skarrow.GameServer;

/// <summary>A live event and what its scripts answer; the tests change its state between requests.</summary>
public sealed class LiveEvent
{
    public string eventId = "1";
    /// <summary>The event running now; a client asking for another one learns of this one.</summary>
    public string activeEventId = "1";
    /// <summary>Seconds left.</summary>
    public int time = 3600;
    /// <summary>1 plain, 2 items take time off, 3 items needed, 4 items add time.</summary>
    public int type = 1;
    public int itemValue;
    public int level = 1;
    /// <summary>The winner's participant index once the event is over, else "".</summary>
    public string winner = "";
    public string assetsId = "1";

    public string nameText = "Event";
    public string infoText = "";
    public string rulesText = "";
    public string buttonText1 = "";
    public string buttonText2 = "";
    public string backgroundName = "background1";
    public string buttonName = "button1";
    public string vignetteColor = "0x000000";

    /// <summary>Participants in the order they entered; their index is their place in this list plus 1.</summary>
    public readonly List<EventParticipant> participants = new();
}

/// <summary>One entry of a live event: the player and their best run.</summary>
public sealed record EventParticipant
{
    public required string index { get; init; }
    public required string id { get; init; }
    public required FormBody upload { get; init; }
}
