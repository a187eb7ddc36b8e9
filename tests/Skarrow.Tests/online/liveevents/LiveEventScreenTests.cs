/*
 * Exercises the live-event screen's decisions by setting its static state, loading an event from
 * the local server and calling the button handlers and checks directly, without drawing the
 * screen. What the screen knows lives in statics on Screen, on the loaded data and in the
 * opponents' cache, and it outlasts a single screen object; the tests therefore reset it and set
 * the entered event and view themselves. Requests started by a handler end only while _s.settle or
 * the rig's polls run. The rig's clock is held, which makes time limits exact.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;
using Screen = Skarrow.Game.MultiplayerLiveEventsState;

namespace Skarrow.Tests.online.liveevents;

/// <summary>The live-event screen's rules against the local game server: entering, the end of an event, the leaders' runs fetched ahead, the prize.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LiveEventScreenTests : IDisposable
{
    private readonly LiveEventServer _s = new();

    public LiveEventScreenTests()
    {
        TestCodecKey.install();
        // The server field is built before this body runs, so the screen's statics are reset after
        // the server has forgotten the rest of the live-event state.
        Screen.resetRun();
        // The saved vehicle is the one the server fixture sets as the player's current vehicle and
        // has a document for.
        KesSharedObject.setData("player.vehicle", "16");
    }

    public void Dispose()
    {
        Screen.resetRun();
        _s.Dispose();
    }

    /// <summary>The event loaded with exactly <paramref name="msLeft"/> left on the held clock.</summary>
    private void loadWithTimeLeft(int msLeft)
    {
        _s.load();
        // Both values are written by the load, so they are replaced after it. Time left counts
        // from the moment of loading; setting that to now leaves exactly msLeft, which is what
        // lets 45000 and 45001 be told apart.
        Data.time = msLeft;
        Data._ticksWhenLoaded = Lib.getTimer();
    }

    // ---- entering ----

    [Theory]
    [InlineData(45000, false)]
    [InlineData(45001, true)]
    public void An_event_is_entered_only_with_more_than_45_seconds_left(int msLeft, bool entered)
    {
        Screen.lastEventEnteredId = 0;
        // A marker text: if it has changed after the press, a dialog was opened.
        DialogBoxSubState.bodyText = "unset";
        loadWithTimeLeft(msLeft);
        var screen = new Screen();

        screen.buttonEnterEvent(null);
        // A refused entry leaves nothing pending, so this returns at once; after a real entry it
        // waits until the announcement has been answered.
        _s.settle(() => !MultiplayerSetLiveEvents.recordingReadyToSend());

        Assert.Equal(entered ? 1 : 0, Screen.lastEventEnteredId);
        Assert.Equal(entered ? Screen.EVENT : Screen.INFO, Screen.screen);
        // Read as a number, so that a counter not yet written compares as 0.
        Assert.Equal(entered ? 1 : 0, NumberText.parseInt(KesSharedObject.getData("events.played")));
        Assert.Equal(entered, KesSharedObject.getData("events.lastEventEnteredId") == "1");
        var sent = _s.rig.received(LiveEventServer.Set);
        Assert.Equal(entered ? 1 : 0, sent.Count);
        if (entered)
            Assert.EndsWith("&vehicle=16&paintJob=1&time=999999&levelCheck=0&vehicleCheck=0&powerups=&recording=", sent[0].body);
        Assert.Equal(entered, screen.reloadState);
        // Refused with the message that the event is about to end.
        Assert.Equal(!entered, DialogBoxSubState.bodyText != "unset");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100000, true)]
    public void From_the_fourth_event_on_the_fee_is_taken_once_and_without_the_cash_nothing_changes(int cash, bool entered)
    {
        Screen.lastEventEnteredId = 0;
        // Three events already played makes this the fourth; in the test above, with none played,
        // entering needs no cash.
        KesSharedObject.setData("events.played", "3");
        // Adding the difference sets the balance to exactly cash, whatever the save started with.
        CurrencyCash.add(cash - CurrencyCash.get());
        loadWithTimeLeft(600000);
        var screen = new Screen();

        screen.buttonEnterEvent(null);
        // The second press finds the event already entered and must neither charge again nor count
        // another event.
        screen.buttonEnterEvent(null);

        int fee = CurrencyCash.joinEvent();
        // Without this a fee of 0 would let the balance check pass even if nothing was ever taken.
        Assert.True(fee > 0);
        Assert.Equal(entered ? cash - fee : cash, CurrencyCash.get());
        Assert.Equal(entered ? "4" : "3", KesSharedObject.getData("events.played"));
        Assert.Equal(entered ? 1 : 0, Screen.lastEventEnteredId);
    }

    // ---- the end of an event ----

    [Fact]
    public void A_server_that_keeps_calling_an_ended_event_active_gets_one_rebuild_then_the_event_shows_as_ended()
    {
        Screen.lastEventEnteredId = 1;
        // The server goes on naming event 1 as active, but with no time left.
        _s.store.liveEvent.time = 0;
        Data.eventId = 1;
        _s.load();
        // While the overlay is open an ended event is not reported, and asking does not use up the
        // one rebuild checked next.
        Assert.Equal(Screen.EndedEvent.None, Screen.endedEvent(overlayOpen: true));

        // The first report: the screen is rebuilt to show the end, in the entered event's view.
        Assert.Equal(Screen.EndedEvent.Rebuild, Screen.endedEvent(overlayOpen: false));
        Assert.Equal(Screen.EVENT, Screen.screen);
        // Stands for the rebuilt screen being created. The data is then not at hand, so the
        // rebuilt screen asks the server once more.
        Screen.noteCreation();
        Assert.False(Screen.atHand());
        _s.load();

        // The same ended event reported again: shown as ended, not asked for again in this visit.
        Assert.Equal(Screen.EndedEvent.Ended, Screen.endedEvent(overlayOpen: false));
        // Asking twice shows that the answer is stable and does not fall back to Rebuild, which
        // would rebuild the screen without end.
        Assert.Equal(Screen.EndedEvent.Ended, Screen.endedEvent(overlayOpen: false));
        Assert.True(Screen.atHand());
        // Two requests for the two loads: the checks in between asked the server nothing.
        Assert.Equal(2, _s.rig.received(LiveEventServer.Info).Count);

        // The next visit looks at it afresh.
        Screen.noteCreation();
        Assert.False(Screen.atHand());
        Assert.Equal(Screen.EndedEvent.Rebuild, Screen.endedEvent(overlayOpen: false));
    }

    [Fact]
    public void Data_from_within_14_seconds_is_shown_again_unless_a_result_waits_to_be_sent()
    {
        Screen.lastEventEnteredId = 1;
        Data.eventId = 1;
        Data.playersCurrentVehicle = 16;
        _s.load();
        // Marks the data as fresh at this moment; its age is counted from here.
        Screen.lastEventDataRefresh = Lib.getTimer();
        Assert.True(Screen.atHand());
        // The data is still of age 0, so only the waiting result can make it not at hand.
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        Assert.False(Screen.atHand());
        // Cleared so that the last check depends on age alone.
        MultiplayerSetLiveEvents.clear();
        _s.rig.wait(Screen.MIN_REFRESH_WAIT + 100);
        Assert.False(Screen.atHand());
    }

    // ---- the leaders' runs ----

    private static string run(int vehicle, int time) =>
        KesBytesEncryption.encode(new RecordingBytes(vehicle: vehicle, paintJob: 1, time: time).motions((int)(time / 90.0), 10).bytes());

    /// <summary>Starts the prefetch and hands out replies until <paramref name="done"/> holds of the event's opponents.</summary>
    private void prefetch(Screen screen, Func<List<Recording>, bool> done)
    {
        screen.multiplayerGet();
        _s.settle(() => done(MultiplayerGetLiveEvents.recordingsCache));
        // Further rounds after the condition holds, so that a request too many would show up
        // before the caller's asserts.
        _s.rig.poll(10);
    }

    [Fact]
    public void The_prefetch_gathers_the_leaders_one_at_a_time_up_to_eight_and_makes_room_for_a_new_leader_only()
    {
        Screen.lastEventEnteredId = 1;
        Data.eventId = 1;
        // Indices "1" to "10" with times 30000 to 39000, so index order is also finishing order.
        // The player comes next as "11".
        for (int i = 0; i < 10; i++)
            _s.participant("p" + i, 30000 + 1000 * i, vehicle: 3, recording: run(3, 30000 + 1000 * i));
        _s.participant("me1", 999999, vehicle: 16);
        _s.load();
        var screen = new Screen();
        // The prefetch asks for nothing while this is true, as the next test shows.
        Screen.stopGettingPlayers = false;

        prefetch(screen, static c => c.Count == Screen.MAX_RECORDINGS);
        Assert.Equal(new[] { "1", "2", "3", "4", "5", "6", "7", "8" }, MultiplayerGetLiveEvents.recordingsCache.Select(static r => r.index));

        // A new fifth place changes nothing; a new leader takes the last place in the list.
        _s.participant("fifth", 33500, vehicle: 3, recording: run(3, 33500));
        // 33500 falls between the fourth (33000) and the fifth (34000), and this participant gets
        // index "12". The cache is full and the newcomer does not lead, so no request may follow.
        _s.load();
        int asked = _s.rig.received(LiveEventServer.Get).Count;
        screen.multiplayerGet();
        _s.rig.poll(10);
        Assert.Equal(asked, _s.rig.received(LiveEventServer.Get).Count);

        // 20000 beats the best time of 30000, and this participant is index "13".
        _s.participant("leader", 20000, vehicle: 3, recording: run(3, 20000));
        _s.load();
        prefetch(screen, static c => c.Exists(static r => r.index == "13"));
        Assert.Equal(Screen.MAX_RECORDINGS, MultiplayerGetLiveEvents.recordingsCache.Count);
        // The leader is appended in place of "8", so the cache keeps the order of fetching and not
        // that of the standings.
        Assert.Equal("13", MultiplayerGetLiveEvents.recordingsCache[^1].index);
        Assert.DoesNotContain(MultiplayerGetLiveEvents.recordingsCache, static r => r.index == "8");
        // "11" is the player's own entry, which must not become an opponent.
        Assert.DoesNotContain(MultiplayerGetLiveEvents.recordingsCache, static r => r.index == "11");
    }

    [Fact]
    public void A_participant_who_went_faster_is_fetched_again_and_the_prefetch_stops_when_told()
    {
        Screen.lastEventEnteredId = 1;
        Data.eventId = 1;
        _s.participant("p1", 40000, vehicle: 5);
        _s.load();
        var screen = new Screen();
        Screen.stopGettingPlayers = false;
        prefetch(screen, static c => c.Count == 1);
        Assert.Equal(40000, MultiplayerGetLiveEvents.recordingsCache.Single().time);

        // The store's entry is replaced by a copy with the same index and id but 38000 as its
        // time. The client learns of it only through the load that follows.
        _s.store.liveEvent.participants[0] = _s.store.liveEvent.participants[0] with
        {
            upload = new Skarrow.GameServer.FormBody("id=p1&username=Bea&xp=2&country=it&language=it&vehicle=5&paintJob=1&avatar=9&time=38000&played=3&won=1&powerups=2&recording="),
        };
        _s.load();
        // The count must stay 1: the faster run replaces the cached one and is not added beside
        // it.
        prefetch(screen, static c => c.Count == 1 && c[0].time == 38000);
        Assert.Equal(38000, MultiplayerGetLiveEvents.recordingsCache.Single().time);

        Screen.stopGettingPlayers = true;
        int asked = _s.rig.received(LiveEventServer.Get).Count;
        // With the cache empty there is again a participant to fetch, so only the stop flag can
        // hold the request back.
        MultiplayerGetLiveEvents.clearCache();
        screen.multiplayerGet();
        _s.rig.poll(10);
        Assert.Equal(asked, _s.rig.received(LiveEventServer.Get).Count);
    }

    // ---- the podium ----

    [Theory]
    [InlineData("uiButtonPlayer_-1:12", "-1", "0", 12)]
    [InlineData("uiButtonPlayer_0#7:40", "0", "7", 40)]
    [InlineData("uiButtonPlayer_0#7", null, null, 0)]
    [InlineData("uiButtonPlayer_0#7#8:40", null, null, 0)]
    [InlineData("uiButtonPlayer_0:1:2", null, null, 0)]
    public void A_standings_button_names_the_card_it_opens(string name, string? googleId, string? id, int avatar)
    {
        // The name reads as a googleId, an optional # with the id, then a colon and the avatar:
        // "_0#7:40" gives 0, 7 and 40, and without the # the id is "0". A missing colon or a
        // second # or colon gives no card.
        var card = Screen.profileOf(name);
        Assert.Equal(googleId, card?.googleId);
        Assert.Equal(id, card?.id);
        Assert.Equal(avatar, card?.avatar ?? 0);
    }

    /// <summary>
    /// Records the request and does not run its callback, so a test decides when the chest counts
    /// as opened.
    /// </summary>
    private sealed class Chest : NeutralServices
    {
        public readonly List<RewardChestRequest> opened = new();

        public override void openRewardChest(GkState over, RewardChestRequest request) => opened.Add(request);
    }

    /// <summary>An ended event the player entered, on its podium, with these two finishers; the chest opens into <paramref name="chest"/>.</summary>
    private Screen podium(Chest chest, (string id, int time) first, (string id, int time) second)
    {
        GameContext.Current.RewardChest = chest;
        Screen.lastEventEnteredId = 1;
        Data.eventId = 1;
        _s.participant(first.id, first.time, vehicle: 16);
        _s.participant(second.id, second.time, vehicle: 5);
        // No time left, so the load brings in an ended event with its final standings.
        _s.store.liveEvent.time = 0;
        _s.load();
        // The view is static and is set before the screen is created.
        Screen.screen = Screen.PODIUM;
        return new Screen();
    }

    [Fact]
    public void The_winner_opens_the_prize_chest_once_and_wins_one_event()
    {
        var chest = new Chest();
        Screen screen = podium(chest, ("me1", 30000), ("p2", 31000));

        screen.buttonExit(null);
        // Pressed again while the first chest has not yet called back; Single below shows that no
        // second one is opened.
        screen.buttonExit(null);
        RewardChestRequest prize = Assert.Single(chest.opened);
        Assert.Equal(0, prize.vehicle);
        // The win and the return to the information view are checked only after this call, which
        // the fake chest leaves to the test.
        prize.callback!();

        Assert.Equal("1", KesSharedObject.getData("events.won"));
        Assert.Equal((Screen.INFO, 0), (Screen.screen, Data.eventId));
        Assert.Empty(Data.playerData);
        // The event has been forgotten by now, so another press finds no prize to give.
        screen.buttonExit(null);
        Assert.Single(chest.opened);
    }

    [Fact]
    public void Another_player_on_top_opens_no_chest_and_goes_on_to_the_next_event()
    {
        var chest = new Chest();
        // The player is second here. With no chest there is no callback to wait for, and the press
        // itself leads on to the next event.
        podium(chest, ("p2", 29000), ("me1", 30000)).buttonExit(null);

        Assert.Empty(chest.opened);
        Assert.Equal(0, NumberText.parseInt(KesSharedObject.getData("events.won")));
        Assert.Equal((Screen.INFO, 0), (Screen.screen, Data.eventId));
    }
}
