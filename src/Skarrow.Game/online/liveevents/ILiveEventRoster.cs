namespace Skarrow.Game;

/// <summary>The current live event as the profile lookup sees it: its id and its loaded participants.</summary>
public interface ILiveEventRoster
{
    string eventId { get; }

    /// <summary>The participant with that index in the loaded list, or null.</summary>
    LiveEventPlayerData? participant(string index);
}
