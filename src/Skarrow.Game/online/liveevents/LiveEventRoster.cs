namespace Skarrow.Game;

/// <summary>The loaded live event as the profile lookup asks for it.</summary>
public sealed class LiveEventRoster : ILiveEventRoster
{
    public static readonly LiveEventRoster loaded = new();

    public string eventId => GetLiveEventsDataSubState.eventId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public LiveEventPlayerData? participant(string index) => GetLiveEventsDataSubState.playerData.Find(p => p.index == index);
}
