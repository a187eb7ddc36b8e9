/*
 * Checks which documents and values a live-event race gets, seen through the interfaces the game
 * uses. ShippedLiveEvent chooses between assets and server addresses,
 * GameContext.Current.LiveEvent answers from the loaded event, and GameContext.Current.ArenaMap
 * from the probe. Each test fills the static event data from a local LiveEventServer before it
 * asks for server values, because these objects read what a load left behind.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.online.liveevents;

/// <summary>Where a live-event race takes its level and vehicle from: the server's documents when a server is configured, the assets otherwise.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LiveEventDocumentsTests : IDisposable
{
    private readonly LiveEventServer _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_command_line_event_races_the_servers_documents_once_a_server_is_configured()
    {
        bool configured = false;
        // The lambda captures the variable itself, so setting configured to true later changes the
        // answers of this same object without building a new one.
        var shipped = new ShippedLiveEvent(3, 60000, () => configured);
        Assert.Equal(("levels/level3.oel", Vehicle.fileOf(16)), (shipped.levelAddress(3), shipped.vehicleAddress(16)));

        configured = true;
        _s.load();
        Assert.Equal((LiveEventAddresses.level(3), LiveEventAddresses.vehicle(16)), (shipped.levelAddress(3), shipped.vehicleAddress(16)));
        // The text comes from the cache that the load has just filled, which is why load must run
        // first.
        Assert.Equal("<level width=\"10\" height=\"10\"/>", shipped.levelText(3));
    }

    [Fact]
    public void The_loaded_event_answers_the_race_once_the_player_plays_it()
    {
        _s.store.liveEvent.type = 2;
        _s.store.liveEvent.itemValue = 500;
        _s.load();
        ILiveEvent race = GameContext.Current.LiveEvent;
        Assert.False(race.active());
        // Loading alone does not make the event active; this flag, set when the player plays it,
        // does.
        MultiplayerLiveEventsState.liveEventActive = true;
        race.setBestTime(41000);
        Assert.Equal((true, 2, 500, 3, 41000, 0x112233), (race.active(), race.type(), race.itemValue(), race.level(), race.bestTime(), race.vignetteColor()));
        Assert.Equal(KesLoadExternalXml.cache.text(race.levelAddress(3)), race.levelText(3));
        // Two missing texts would also be equal, so this check makes the comparison above count.
        Assert.NotNull(race.levelText(3));
    }

    [Fact]
    public void The_arena_maps_event_button_is_answered_from_the_probe_and_opens_the_event_screen_by_its_name()
    {
        IArenaMapServices map = GameContext.Current.ArenaMap;
        var heard = new System.Collections.Generic.List<bool>();
        map.probeLiveEvents(heard.Add);
        _s.settle(() => heard.Count == 1);
        Assert.Equal((false, true, "button1", ""), (heard[0], map.liveEventDataOnline(), map.liveEventButtonName(), map.liveEventWinner()));
        // The flag set through the map's services is read back through LiveEvent, which shows that
        // both work on the same state.
        map.setLiveEventActive(true);
        Assert.True(GameContext.Current.LiveEvent.active());
        Assert.NotNull(ScreenRegistrations.NewTable().screen("MultiplayerLiveEventsState"));
    }
}
