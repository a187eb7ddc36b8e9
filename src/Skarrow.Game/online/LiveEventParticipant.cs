namespace Skarrow.Game;

/// <summary>What the profile lookup needs of a participant of the current live event.</summary>
public sealed record LiveEventParticipant(string index, string username, double xp, string country, string language);

/// <summary>The current live event as the profile lookup sees it: its id and its loaded participants.</summary>
public interface ILiveEventRoster
{
    string eventId { get; }

    /// <summary>The participant with that index in the loaded list, or null.</summary>
    LiveEventParticipant? participant(string index);
}
