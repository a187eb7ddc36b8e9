using kestrow;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Game;

/// <summary>
/// The live event as the race sees it, answered from the loaded event: its kind, level and time left,
/// the level and the player's vehicle built from the server's documents that the data chain loaded,
/// and the player's best time in it.
/// </summary>
public sealed class OnlineLiveEvent(ILiveEvent under) : ILiveEvent, ILiveEventRoster
{
    /// <summary>The answers this was put over; <see cref="OnlineServices.remove"/> puts them back.</summary>
    public ILiveEvent under { get; } = under;

    public bool active() => MultiplayerLiveEventsState.liveEventActive;
    public int type() => Data.type;
    public int itemValue() => Data.itemValue;
    public int level() => Data.level;
    public string levelAddress(int level) => LiveEventAddresses.level(level);
    public string vehicleAddress(int vehicle) => LiveEventAddresses.vehicle(vehicle);
    public string? levelText(int level) => KesLoadExternalXml.cache.text(LiveEventAddresses.level(level));
    public int remainingTime() => Data.getTime();
    public int bestTime() => MultiplayerLiveEventsState.bestTime;
    public void setBestTime(int time) => MultiplayerLiveEventsState.bestTime = time;
    public int vignetteColor() => Data.vignetteColor;

    // The profile card asks the loaded event for its participants.
    public string eventId => LiveEventRoster.loaded.eventId;
    public LiveEventPlayerData? participant(string index) => LiveEventRoster.loaded.participant(index);
}
