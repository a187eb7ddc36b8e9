using System.Collections.Generic;

namespace Skarrow.GameServer;

/// <summary>A live event and what its scripts answer; the tests change its state between requests.</summary>
public sealed class LiveEvent
{
    public string eventId = "1";
    /// <summary>The event running now; a client asking for another one learns of this one.</summary>
    public string activeEventId = "1";
    /// <summary>Seconds left, unless <see cref="endsAt"/> is set.</summary>
    public int time = 3600;

    /// <summary>When set, the event ends then: the seconds left count down to it, and its fastest finisher is then its winner.</summary>
    public System.DateTimeOffset? endsAt;
    /// <summary>1 plain, 2 items take time off, 3 items needed, 4 items add time.</summary>
    public int type = 1;
    public int itemValue;
    public int level = 1;
    /// <summary>The name of the last event's winner, which the arena map's event button announces; "" for none.</summary>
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

    /// <summary>The seconds left now (call under the event's lock).</summary>
    public int secondsLeft() => endsAt is { } end ? (int)System.Math.Max(0, System.Math.Ceiling((end - System.DateTimeOffset.UtcNow).TotalSeconds)) : time;

    /// <summary>The winner to announce now (call under the event's lock): an event with an end has its fastest finisher once over.</summary>
    public string winnerNow()
    {
        if (endsAt == null || secondsLeft() > 0) return winner;
        EventParticipant? best = null;
        foreach (EventParticipant p in participants)
            if (p.upload.integer("time", int.MaxValue) < (best?.upload.integer("time", int.MaxValue) ?? 999999))
                best = p;
        return best == null ? winner : System.Uri.UnescapeDataString(best.upload["username"]);
    }
}

/// <summary>One entry of a live event: the player and their best run.</summary>
public sealed record EventParticipant
{
    public required string index { get; init; }
    public required string id { get; init; }
    public required FormBody upload { get; init; }
}
