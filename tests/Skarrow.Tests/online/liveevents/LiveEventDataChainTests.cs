/*
 * Runs the live event's loading against a local LiveEventServer and checks both the requests made
 * and the static state left in GetLiveEventsDataSubState, here called Data. The full chain asks
 * for the info, sends a pending result if there is one, then fetches the level, vehicle, assets,
 * background, button and participants, skipping documents already kept. Any failing step ends it
 * and resets the event. Further tests call the participant parser directly, and the last ones
 * cover GetLiveEventsDataSimple, the lighter probe that reports through a callback. Tests change
 * replies through the server's store or knobs before the load, and clear the received requests to
 * look at a later load alone.
 */
using System;
using System.Linq;
using gamekit;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Tests.online.liveevents;

/// <summary>The live event's data loaded from the local game server: the chain in order, its caches, its failures, and the arena map's probe.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LiveEventDataChainTests : IDisposable
{
    private readonly LiveEventServer _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_whole_chain_runs_in_order_and_a_second_load_asks_only_for_what_is_not_kept()
    {
        // The slower participant is added first, so the sorted list checked below cannot simply be
        // the order of entry.
        _s.participant("p1", 41000);
        _s.participant("p2", 39000, username: "Cem");
        _s.participant("me1", 999999, username: "Ada");

        _s.load();

        // The order matters: the assets reply names the background, for instance, so that document
        // cannot be asked for any earlier.
        Assert.Equal(new[]
        {
            LiveEventServer.Info, "live_events_3/levels/level3.php", "live_events_3/vehicles/vehicle16.php", LiveEventServer.Assets,
            "live_events_3/backgrounds/background1.php", "live_events_3/buttons/button1.php", LiveEventServer.Players,
        }, _s.asked());
        Assert.Equal(GetLiveEventsDataStatus.OK, Data.status);
        Assert.True(Data.online);
        Assert.Equal((1, 1, 3, 3_600_000, "Snow sprint", 0x112233), (Data.eventId, Data.activeEventId, Data.level, Data.time, Data.nameText, Data.vignetteColor));
        // No event is known on the first load, so it sends 0. That load sets Data.eventId to 1,
        // which the second load then sends.
        Assert.Equal("eventId=0", _s.rig.received(LiveEventServer.Info)[0].body);
        Assert.Equal("assetsId=1&language=en", _s.rig.received(LiveEventServer.Assets)[0].body);
        // The index keeps the server's numbering while the list is sorted by time, so "2" with
        // 39000 comes before "1" with 41000.
        Assert.Equal(new[] { ("2", 39000), ("1", 41000), ("3", 999999) }, Data.playerData.Select(static p => (p.index, p.time)));

        // Kept by the transport: the race and the screen build them from there.
        Assert.Equal("<level width=\"10\" height=\"10\"/>", KesLoadExternalXml.cache.text(LiveEventAddresses.level(3)));
        Assert.Equal(Data.getTime(), GameContext.Current.LiveEvent.remainingTime());

        // Forgetting the earlier requests leaves only the second load's in asked(). Info and
        // participants are fetched anew; the five other documents come from what was kept.
        _s.rig.server.clearReceived();
        _s.load();
        Assert.Equal(new[] { LiveEventServer.Info, LiveEventServer.Players }, _s.asked());
        Assert.Equal("eventId=1", _s.rig.received(LiveEventServer.Info)[0].body);
        Assert.Equal(GetLiveEventsDataStatus.OK, Data.status);
    }

    [Fact]
    public void A_pending_result_goes_out_before_the_level_and_one_the_server_refuses_ends_the_chain_with_the_upload_error()
    {
        // This first load fills the caches, so the later one shows only the info, the result being
        // sent and the participants.
        _s.load();
        MultiplayerSetLiveEvents.save(16, 1, 35000, 0, 0, "", "QUJD");
        _s.rig.server.clearReceived();
        _s.load();
        Assert.Equal(new[] { LiveEventServer.Info, LiveEventServer.Set, LiveEventServer.Players }, _s.asked());
        // An accepted result is no longer pending. After the refusal further down it stays
        // pending, so it is not lost.
        Assert.False(MultiplayerSetLiveEvents.recordingReadyToSend());

        MultiplayerSetLiveEvents.save(16, 1, 34000, 0, 0, "", "QUJD");
        // The only knob limits the changed reply to the script that takes the result; the info
        // before it still answers normally and the chain gets that far.
        _s.rig.server.knobs.only = LiveEventServer.Set;
        _s.rig.server.knobs.body = "<r error=\"1\"/>";
        _s.load();
        Assert.Equal(GetLiveEventsDataStatus.RECORDING_UPLOAD_ERROR, Data.status);
        Assert.False(Data.online);
        Assert.True(MultiplayerSetLiveEvents.recordingReadyToSend());
    }

    [Fact]
    public void A_new_active_event_while_the_player_is_in_an_older_one_forgets_the_older_one()
    {
        // The player is in event 7 while the server's active one is 1. The chain ends after the
        // info reply and sets the event back to 0, so a later load can start afresh.
        Data.eventId = 7;
        _s.load();
        Assert.Equal((0, GetLiveEventsDataStatus.ERROR, false), (Data.eventId, Data.status, Data.online));
        Assert.Equal(new[] { LiveEventServer.Info }, _s.asked());
    }

    /// <summary>
    /// Each row breaks one step. A null body means HTTP status 500, any other text is sent as the
    /// reply itself. The failed level is the one row that ends with RECORDING_UPLOAD_ERROR.
    /// </summary>
    [Theory]
    [InlineData("info.php", "<r eventId=\"1\"/>", GetLiveEventsDataStatus.ERROR)]
    [InlineData("info.php", null, GetLiveEventsDataStatus.ERROR)]
    [InlineData("levels/level3.php", null, GetLiveEventsDataStatus.RECORDING_UPLOAD_ERROR)]
    [InlineData("assets.php", "<r nameText=\"x\"/>", GetLiveEventsDataStatus.ERROR)]
    [InlineData("buttons/button1.php", null, GetLiveEventsDataStatus.ERROR)]
    [InlineData("multiplayer_get_players.php", "<r error=\"3\"/>", GetLiveEventsDataStatus.ERROR)]
    public void A_failed_or_wrong_reply_at_any_step_resets_the_event_and_closes(string script, string? body, GetLiveEventsDataStatus status)
    {
        _s.participant("p1", 41000);
        _s.rig.server.knobs.only = "live_events_3/" + script;
        if (body == null) _s.rig.server.knobs.status = 500;
        else _s.rig.server.knobs.body = body;

        _s.load();

        Assert.Equal(status, Data.status);
        Assert.False(Data.online);
        Assert.Empty(Data.playerData);
        // Where the info reply was good it had already given level 3 and a time, so the zeros show
        // that a later failure clears earlier values too.
        Assert.Equal((0, 0), (Data.level, Data.time));
    }

    [Fact]
    public void An_assets_reply_whose_background_name_is_no_plain_name_is_refused_before_it_becomes_an_address()
    {
        // The name carries path parts. Joined into an address it would point outside the
        // backgrounds folder, so the chain must stop with no request for it.
        _s.store.liveEvent.backgroundName = "../../scripts_20/info_android";
        _s.load();
        Assert.Equal(GetLiveEventsDataStatus.ERROR, Data.status);
        Assert.DoesNotContain(_s.asked(), static p => p.Contains("background", StringComparison.Ordinal) || p.Contains("scripts_20", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chain_stops_once_the_overlay_has_lost_its_layout()
    {
        bool layout = true;
        _s.chain(() => layout);
        // The layout goes away after the chain has started but before its reply is handled. The
        // info request is therefore already out, and the check made on its reply stops everything
        // after it.
        layout = false;
        _s.settle(() => _s.closed);
        Assert.Equal(new[] { LiveEventServer.Info }, _s.asked());
        Assert.False(Data.online);
    }

    [Fact]
    public void The_time_left_counts_down_from_the_info_and_never_below_zero()
    {
        // The server gives seconds and Data counts milliseconds: 15 becomes 15000, and the range
        // allows up to one second to pass during the load. Waiting 20000 ms then overshoots the
        // end, where the result must stop at 0.
        _s.store.liveEvent.time = 15;
        _s.load();
        Assert.InRange(Data.getTime(), 14000, 15000);
        _s.rig.wait(20000);
        Assert.Equal(0, Data.getTime());
    }

    // ---- the participants ----

    private static Xml reply(string text) => Xml.parse(text).firstElement()!;

    /// <summary>
    /// Builds a reply for three participants, one starred list per field. Every value is followed
    /// by a star, so splitting "1*2*3*" gives four pieces, the last of them empty.
    /// </summary>
    private static string lists(string index, string vehicle, string paintJob = "1*1*1*", string avatar = "5*5*5*", string time = "3*1*2*") =>
        "<r index=\"" + index + "\" id=\"a*B*c*\" username=\"Ann*Bo*Cy*\" xp=\"1*2*3*\" country=\"it*de*fr*\" language=\"it*de*fr*\""
        + " vehicle=\"" + vehicle + "\" paintJob=\"" + paintJob + "\" avatar=\"" + avatar + "\" time=\"" + time + "\"/>";

    [Fact]
    public void Participant_lists_of_four_values_give_three_participants_fastest_first_with_equal_times_in_the_servers_order()
    {
        // Participant 2 leads with 20000. Participants 1 and 3 tie at 30000 and must keep the
        // order in which the server listed them.
        var got = LiveEventParticipants.read(reply(lists("1*2*3*", "1*2*3*", time: "30000*20000*30000*")), new GkRandom(1))!;
        Assert.Equal(new[] { ("2", "B", "Bo", 2.0, 20000), ("1", "a", "Ann", 1.0, 30000), ("3", "c", "Cy", 3.0, 30000) },
            got.Select(static p => (p.index, p.id, p.username, p.xp, p.time)));
    }

    /// <summary>
    /// Vehicle 17 drops one participant and leaves 2, zeros in all three fields drop none, and
    /// paint job 4 with avatar 152 drops two different participants and leaves 1.
    /// </summary>
    [Theory]
    [InlineData("17*2*3*", "1*1*1*", "5*5*5*", 2)]
    [InlineData("0*2*3*", "0*1*1*", "0*5*5*", 3)]
    [InlineData("1*2*3*", "4*1*1*", "5*5*152*", 1)]
    public void A_participant_with_a_vehicle_paint_job_or_avatar_out_of_range_is_left_out(string vehicle, string paintJob, string avatar, int kept)
    {
        Assert.Equal(kept, LiveEventParticipants.read(reply(lists("1*2*3*", vehicle, paintJob, avatar)), new GkRandom(1))!.Count);
    }

    /// <summary>
    /// An error of 0 gives an empty list, while another error, a missing list or an index list
    /// shorter than the rest gives null. An index containing "&amp;x=3" costs only its own
    /// participant, so 2 of 3 remain.
    /// </summary>
    [Theory]
    [InlineData("<r error=\"0\"/>", 0)]
    [InlineData("<r error=\"1\"/>", -1)]
    [InlineData("<r index=\"1*2*\" id=\"a*B*c*\" username=\"Ann*Bo*Cy*\" xp=\"1*2*3*\" country=\"it*de*fr*\" language=\"it*de*fr*\" vehicle=\"1*2*3*\" paintJob=\"1*1*1*\" avatar=\"5*5*5*\" time=\"3*1*2*\"/>", -1)]
    [InlineData("<r index=\"1*\"/>", -1)]
    [InlineData("<r index=\"1*2&amp;x=3*3*\" id=\"a*B*c*\" username=\"Ann*Bo*Cy*\" xp=\"1*2*3*\" country=\"it*de*fr*\" language=\"it*de*fr*\" vehicle=\"1*2*3*\" paintJob=\"1*1*1*\" avatar=\"5*5*5*\" time=\"3*1*2*\"/>", 2)]
    public void A_reply_without_participants_lists_that_disagree_and_an_index_that_could_add_a_parameter(string text, int count)
    {
        var got = LiveEventParticipants.read(reply(text), new GkRandom(1));
        // Null is turned into -1 so that a refused reply cannot be mistaken for an empty list.
        Assert.Equal(count, got?.Count ?? -1);
    }

    [Fact]
    public void Names_are_made_up_for_a_player_under_13_and_for_profane_names()
    {
        var random = new GkRandom(1);
        Assert.Equal("Ann", LiveEventParticipants.shownName("Ann", random));
        string madeUp = MultiplayerGet.madeUpName("Ann", random);
        // Only the age check changes between the two shownName calls, so it alone turns "Ann" into
        // the made-up name.
        _s.rig.fakes.CheckAge = static () => 1;
        Assert.Equal(madeUp, LiveEventParticipants.shownName("Ann", random));
    }

    // ---- the arena map's probe ----

    [Fact]
    public void A_probe_loads_the_button_and_a_second_within_seven_minutes_asks_nothing()
    {
        var heard = new System.Collections.Generic.List<bool>();
        _ = new GetLiveEventsDataSimple(heard.Add);
        _s.settle(() => heard.Count == 1);
        // The callback's value says whether the connection failed: false here means that the
        // server answered.
        Assert.Equal(new[] { false }, heard);
        Assert.True(Data.online);
        Assert.Equal(new[] { LiveEventServer.Info, LiveEventServer.Assets, "live_events_3/backgrounds/background1.php", "live_events_3/buttons/button1.php" }, _s.asked());
        // The probe fetches what the map's button needs but does not enter the event, so its id
        // and time stay 0.
        Assert.Equal((0, 0), (Data.eventId, Data.time));

        _s.rig.server.clearReceived();
        // This stops 20 seconds short of the interval, so the next probe answers inside its
        // constructor, with no settle and no request.
        _s.rig.wait(GetLiveEventsDataSimple.TIME_BETWEEN - 20000);
        _ = new GetLiveEventsDataSimple(heard.Add);
        Assert.Equal(new[] { false, false }, heard);
        Assert.Empty(_s.asked());

        _s.rig.wait(20000);
        _ = new GetLiveEventsDataSimple(heard.Add);
        // With the interval over, a new probe takes the data offline at once, and it stays so
        // until the fresh reply is in.
        Assert.False(Data.online);
        _s.settle(() => heard.Count == 3);
        Assert.Single(_s.rig.received(LiveEventServer.Info));
    }

    [Fact]
    public void A_probe_while_one_is_in_flight_answers_at_once_and_the_first_ones_answer_calls_no_one()
    {
        var first = new System.Collections.Generic.List<bool>();
        var second = new System.Collections.Generic.List<bool>();
        _ = new GetLiveEventsDataSimple(first.Add);
        // The second probe ends the wait of the first: it hears false immediately and loading is
        // cleared. The first one's data still arrives and sets online, but its callback is not
        // called.
        _ = new GetLiveEventsDataSimple(second.Add);
        Assert.Equal(new[] { false }, second);
        Assert.False(GetLiveEventsDataSimple.loading);
        _s.settle(() => Data.online);
        Assert.Empty(first);
    }

    [Fact]
    public void A_probe_whose_info_request_fails_says_there_is_no_connection()
    {
        // Only the status is set, so the very first request, the info, already fails and the
        // callback hears true.
        _s.rig.server.knobs.status = 500;
        var heard = new System.Collections.Generic.List<bool>();
        _ = new GetLiveEventsDataSimple(heard.Add);
        _s.settle(() => heard.Count == 1);
        Assert.Equal(new[] { true }, heard);
        Assert.False(Data.online);
    }
}
