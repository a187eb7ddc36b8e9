/*
 * Drives the client's live-event requests end to end: opponents fetched through
 * MultiplayerGetLiveEvents and the player's result sent through MultiplayerSetLiveEvents. A test
 * seeds the server's store, runs _s.load() so the client knows the event and its participants,
 * then issues a request and pumps _s.settle until a callback has filled _got or _answers. The load
 * has to come after the seeding and before a fetch or save, which work on the loaded event. The
 * opponents' cache and the pending result are static, so they are forgotten around each test and
 * the class belongs to the statics collection.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;
using Data = Skarrow.Game.GetLiveEventsDataSubState;

namespace Skarrow.Tests.online.liveevents;

/// <summary>The event's participants completed into opponents, and the player's pending result sent, against the local game server.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LiveEventOpponentsAndUploadsTests : IDisposable
{
    private readonly LiveEventServer _s = new();
    /// <summary>
    /// One entry per callback, in order of arrival; null stands for a participant that gave no
    /// opponent.
    /// </summary>
    private readonly List<Recording?> _got = new();
    /// <summary>
    /// One answer code per send that has ended, so its count tells settle when a send is done.
    /// </summary>
    private readonly List<int> _answers = new();

    public LiveEventOpponentsAndUploadsTests()
    {
        TestCodecKey.install();
        MultiplayerGet.resetRun();
    }

    public void Dispose()
    {
        MultiplayerGet.resetRun();
        _s.Dispose();
    }

    /// <summary>
    /// The vehicle and time are written into the run itself, so a test can make them disagree with
    /// what the participant's listing says.
    /// </summary>
    private static string run(int vehicle, int time, int samples) =>
        KesBytesEncryption.encode(new RecordingBytes(vehicle: vehicle, paintJob: 2, time: time).motions(samples, 10).bytes());

    private void fetch(string index)
    {
        // Waiting for the count to grow past its earlier value, not for a fixed count, lets one
        // test fetch several times.
        int before = _got.Count;
        _ = new MultiplayerGetLiveEvents(index, _got.Add, alwaysCallback: false);
        _s.settle(() => _got.Count > before);
    }

    // ---- opponents ----

    [Fact]
    public void Participants_become_opponents_a_run_replayed_and_bot_self_driving_at_the_listed_time()
    {
        // The server numbers participants in the order they are added, so p1 is index "1" and p2
        // is "2". Only p1 has a recording, which is what makes p2 the bot.
        _s.participant("p1", 30000, vehicle: 3, recording: run(3, 30000, 330), powerups: "1-2");
        _s.participant("p2", 41000, vehicle: 5, username: "Cem");
        _s.load();

        // Each fetch waits for its own callback, so _got holds the two opponents in the order
        // asked.
        fetch("1");
        fetch("2");

        Recording replay = _got[0]!, bot = _got[1]!;
        // The opponent's index is the participant's number, while its id is "0" and not "p1". Its
        // table is 4 although the event's level is 3.
        Assert.Equal(("0", "1", 4, 3, 30000, "1-2"), (replay.id, replay.index, replay.table, replay.vehicle, replay.time, replay.powerups));
        Assert.NotEmpty(replay.recording);
        Assert.Equal(("2", "Cem", 5, 41000, ""), (bot.index, bot.username, bot.vehicle, bot.time, bot.recording));
        Assert.Equal("eventId=1&index=1", _s.rig.received(LiveEventServer.Get)[0].body);
        Assert.Equal(new[] { replay, bot }, MultiplayerGetLiveEvents.recordingsCache);
        // exists gives the position in the cache, not a yes or no: "1" is at 0, "2" at 1, and an
        // index that was not fetched gives -1.
        Assert.Equal((0, 1, -1), (MultiplayerGetLiveEvents.exists("1"), MultiplayerGetLiveEvents.exists("2"), MultiplayerGetLiveEvents.exists("3")));

        MultiplayerGetLiveEvents.copyCacheToMain();
        Assert.Equal(new[] { replay, bot }, MultiplayerGet.recordingsCache);
    }

    [Theory]
    [InlineData(3, 3, 30000, 330, false)] // the listed vehicle is not the run's
    [InlineData(3, 3, 999999, 2590, true)] // an unfinished run short enough is raced
    [InlineData(3, 3, 999999, 2600, false)] // a longer one is not
    [InlineData(4, 4, 30000, 10, false)] // too few samples for its time
    public void A_run_is_raced_only_when_it_passes_the_check_for_the_participants_vehicle_and_time(int listed, int recorded, int time, int samples, bool raced)
    {
        // The first row needs a listing that differs from the run, but its data says 3 and 3. The
        // condition holds for that row alone (listed 3, not raced, 330 samples) and lists vehicle
        // 4 against a run of 3; the other rows keep their listed vehicle.
        _s.participant("p1", time, vehicle: listed == 3 && !raced && samples == 330 ? 4 : listed, recording: run(recorded, time, samples));
        _s.load();
        fetch("1");
        // The callback comes for a refused run too, with null, so fetch ends in both cases; only a
        // raced run enters the cache.
        Assert.Equal(raced, _got[0] != null);
        Assert.Equal(raced ? 1 : 0, MultiplayerGetLiveEvents.recordingsCache.Count);
    }

    /// <summary>
    /// 0 and 17 lie just outside the vehicles 1 to 16.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void A_participant_whose_vehicle_the_race_has_no_scene_for_is_skipped_without_a_request(int vehicle)
    {
        _s.participant("p1", 30000, vehicle: vehicle);
        _s.load();
        // The vehicle is written into the loaded list as well, so the check meets exactly this
        // number whatever the load made of it.
        Data.playerData = Data.playerData.Select(p => p with { vehicle = vehicle }).ToList();
        // The load's own requests are forgotten here; otherwise the empty list asserted below
        // could not show that the fetch asked for nothing.
        _s.rig.server.clearReceived();
        _ = new MultiplayerGetLiveEvents("1", _got.Add, false);
        // No settle comes before this line: the null callback has to run inside the constructor.
        Assert.Equal(new Recording?[] { null }, _got);
        Assert.Empty(_s.asked());
    }

    [Fact]
    public void A_reply_after_the_screen_changed_is_dropped_unless_always_called_back()
    {
        _s.participant("p1", 41000, vehicle: 5);
        _s.load();
        _ = new MultiplayerGetLiveEvents("1", _got.Add, alwaysCallback: false);
        // Replies are handed out only by settle, so the state is certain to have changed before
        // this one is handled.
        KesRegistry.SetState(new KesState());
        // No callback will come to wait for, so the wait is for the request to have reached the
        // server and the completion queue to be empty. The extra polls then give a wrong late
        // callback time to show.
        _s.settle(() => _s.rig.received(LiveEventServer.Get).Count == 1 && HttpCompletionQueue.count == 0);
        _s.rig.poll(3);
        Assert.Empty(_got);
        Assert.Empty(MultiplayerGetLiveEvents.recordingsCache);

        fetchAlways("1");
        // Single also proves that the dropped reply did not turn up later beside this one.
        Assert.NotNull(_got.Single());
    }

    private void fetchAlways(string index)
    {
        // The state changes after the request just as in the dropped case, so the flag is the only
        // difference between the two.
        _ = new MultiplayerGetLiveEvents(index, r => _got.Add(r), alwaysCallback: true);
        KesRegistry.SetState(new KesState());
        _s.settle(() => _got.Count > 0);
    }

    // ---- the player's result ----

    private void send() => _ = new MultiplayerSetLiveEvents(_answers.Add);

    [Fact]
    public void Entering_announces_the_player_with_no_time_and_the_server_lists_them()
    {
        _s.load();
        KesSharedObject.setData("player.multiplayer.avatar", "12");
        // A result with no finish time and no recording serves as the entry announcement;
        // NO_FINISH_TIME appears in the body as 999999.
        MultiplayerSetLiveEvents.save(16, 2, RaceRecordingFormat.NO_FINISH_TIME, 0, 0, "", "");
        send();
        _s.settle(() => _answers.Count == 1);

        Assert.Equal(new[] { MultiplayerSetLiveEvents.STORED }, _answers);
        string body = _s.rig.received(LiveEventServer.Set)[0].body;
        // Only the start and the end of the body are compared; the fields between the avatar and
        // the language are left open.
        Assert.StartsWith("eventId=1&id=me1&username=Ada&avatar=12&", body);
        Assert.EndsWith("&language=en&level=3&vehicle=16&paintJob=2&time=999999&levelCheck=0&vehicleCheck=0&powerups=&recording=", body);
        Assert.DoesNotContain("key=", body);
        // A second load reads the standings back from the server, which shows that the upload was
        // stored under the player's id and not merely answered.
        _s.load();
        Assert.Equal(("me1", 999999), (Data.playerData.Single().id, Data.playerData.Single().time));
    }

    [Fact]
    public void The_check_values_are_the_crcs_over_the_time()
    {
        _s.load();
        // The expected checks are the values divided by the time and rounded down: -70000 / 30000
        // is -2.33 and gives -3, where cutting off the fraction would give -2; 90001 / 30000 is
        // just over 3 and gives 3.
        MultiplayerSetLiveEvents.save(16, 1, 30000, -70000, 90001, "1-3", "QUJD");
        Assert.Contains("&time=30000&levelCheck=-3&vehicleCheck=3&powerups=1-3&recording=QUJD", MultiplayerSetLiveEvents.pending);
    }

    [Fact]
    public void Three_answers_to_send_again_drop_the_result_and_the_third_still_answers_not_accepted()
    {
        _s.load();
        // The prepared body is meant for the upload script only.
        _s.rig.server.knobs.only = LiveEventServer.Set;
        _s.rig.server.knobs.body = "<r error=\"1\"/>";
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        for (int i = 1; i <= 3; i++)
        {
            send();
            _s.settle(() => _answers.Count == i);
            // After the first and second answer the result is still pending; the third clears it,
            // although its answer code is the same 0.
            Assert.Equal(i < 3, MultiplayerSetLiveEvents.recordingReadyToSend());
        }
        Assert.Equal(new[] { 0, 0, 0 }, _answers);
        // The count goes back to 0 with the drop, so the next result starts with all its tries.
        Assert.Equal(0, MultiplayerSetLiveEvents.attempts);

        // Nothing pending: nothing is sent and the answer is at once.
        send();
        // With nothing pending the callback runs inside send, so no settle is needed, and the
        // server's count stays at 3.
        Assert.Equal(MultiplayerSetLiveEvents.STORED, _answers[^1]);
        Assert.Equal(3, _s.rig.received(LiveEventServer.Set).Count);
    }

    [Theory]
    [InlineData("<r error=\"2\"/>", 200, MultiplayerSetLiveEvents.DROPPED, false)]
    [InlineData("<r error=\"5\"/>", 200, MultiplayerSetLiveEvents.NOT_ACCEPTED, true)]
    [InlineData(null, 500, MultiplayerSetLiveEvents.NOT_ACCEPTED, true)]
    public void Other_answers_drop_the_result_or_leave_it_pending(string? body, int status, int answer, bool pending)
    {
        _s.load();
        _s.rig.server.knobs.only = LiveEventServer.Set;
        _s.rig.server.knobs.body = body;
        _s.rig.server.knobs.status = status;
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        send();
        _s.settle(() => _answers.Count == 1);
        // Attempts stay at 0 in all three rows, even where the result remains pending: these
        // answers do not use up the three tries that error 1 counts.
        Assert.Equal((answer, pending, 0), (_answers[0], MultiplayerSetLiveEvents.recordingReadyToSend(), MultiplayerSetLiveEvents.attempts));
    }

    [Fact]
    public void Nothing_is_kept_pending_once_the_event_is_over_changed_or_the_player_is_under_13()
    {
        // The time left is in seconds and must be set before the load that reads it.
        _s.store.liveEvent.time = 10;
        _s.load();
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        Assert.True(MultiplayerSetLiveEvents.recordingReadyToSend());
        _s.rig.wait(11000);
        // The 30000 result was still pending here. A save after the end keeps nothing new and also
        // removes the old one, or the next assert would fail.
        MultiplayerSetLiveEvents.save(16, 1, 29000, 0, 0, "", "QUJD");
        Assert.False(MultiplayerSetLiveEvents.recordingReadyToSend());

        _s.store.liveEvent.time = 3600;
        _s.load();
        // Age answer 1 stops the save although the event again has an hour left; answer 2 below
        // lets it through.
        _s.rig.fakes.CheckAge = static () => 1;
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        Assert.False(MultiplayerSetLiveEvents.recordingReadyToSend());

        _s.rig.fakes.CheckAge = static () => 2;
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        // The result was saved for event 1. Once the active event is 2, send drops it and answers
        // STORED at once, without a request.
        Data.activeEventId = 2;
        send();
        Assert.Equal((MultiplayerSetLiveEvents.STORED, false), (_answers.Single(), MultiplayerSetLiveEvents.recordingReadyToSend()));
        Assert.Empty(_s.rig.received(LiveEventServer.Set));
    }

    [Theory]
    [InlineData(30, false)]
    [InlineData(8, true)]
    public void A_send_while_another_is_in_flight_waits_five_seconds_unless_the_event_is_about_to_end(int secondsLeft, bool atOnce)
    {
        _s.store.liveEvent.time = secondsLeft;
        _s.load();
        _s.rig.server.knobs.only = LiveEventServer.Set;
        // The delayed reply keeps the first upload in flight while the second result is saved and
        // sent.
        _s.rig.server.knobs.delayMs = 300;
        MultiplayerSetLiveEvents.save(16, 1, 30000, 0, 0, "", "QUJD");
        send();
        // This replaces the pending result, so the second request must carry 29000 and not repeat
        // 30000.
        MultiplayerSetLiveEvents.save(16, 1, 29000, 0, 0, "", "QUJD");
        int start = _s.rig.now;
        send();
        // The wait passes on the rig's clock, about 33 ms a round: 5000 ms takes some 150 rounds,
        // within the 300 that settle allows.
        _s.settle(() => _answers.Count == 2);
        var sets = _s.rig.received(LiveEventServer.Set);
        Assert.Equal(2, sets.Count);
        Assert.Contains("time=29000", sets[1].body);
        // With 8 seconds left a five-second wait would use up most of the event, so the second
        // upload must go earlier.
        if (atOnce) Assert.True(_s.rig.now - start < 5000, "sent after " + (_s.rig.now - start) + " ms");
        else Assert.True(_s.rig.now - start >= 5000, "sent after " + (_s.rig.now - start) + " ms");
    }

    [Fact]
    public void A_race_result_goes_through_the_recording_services_as_the_events_pending_result()
    {
        _s.load();
        // After its leading 0, RunUpload takes the same values in the same order as
        // MultiplayerSetLiveEvents.save.
        GameContext.Current.Recording.liveEventSave(new RunUpload(0, 16, 1, 30000, 0, 0, "", "QUJD"));
        Assert.True(MultiplayerSetLiveEvents.recordingReadyToSend());
        GameContext.Current.Recording.liveEventSend();
        // liveEventSend takes no callback here, so the end of the upload is seen by the pending
        // result being cleared.
        _s.settle(() => !MultiplayerSetLiveEvents.recordingReadyToSend());
        Assert.Single(_s.rig.received(LiveEventServer.Set));
        GameContext.Current.Recording.setLongestDeathTime(12000);
        Assert.Equal(12000, MultiplayerLiveEventsState.longestDeathTime);
    }
}
