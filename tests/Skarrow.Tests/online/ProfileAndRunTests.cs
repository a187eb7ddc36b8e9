/*
 * Covers two kinds of server answer: profiles fetched by UserAccountGet, and runs that
 * ServerRunReply turns into Recording objects. Profile tests go through profile(), which accepts
 * an answer from the cache or from the network, and count the requests received to tell the two
 * apart. Run tests go through fetchRun(), which sends the request itself and reads the reply, so
 * no cache or invented opponent can hide a refusal. Replies come either from a run kept in the
 * server's store or from a hand-built body that overrides it.
 */
using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Tests.framework;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>Profile records and their 5-minute reuse, and server runs read into opponent records, refused when they are not fit to race.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class ProfileAndRunTests : IDisposable
{
    private const string UserGet = "scripts_20/user_get.php";

    private readonly LocalServerRig _rig = new();

    public ProfileAndRunTests() => TestCodecKey.install();

    public void Dispose() => _rig.Dispose();

    /// <summary>A run stored on the server as if uploaded: vehicle 3, paint job 2, 30 s, 300 samples.</summary>
    private UploadedRun storeRun(string playerId = "p1", string name = "Ann")
    {
        string recording = KesBytesEncryption.encode(new RecordingBytes(vehicle: 3, paintJob: 2, time: 30000).motions(300, 10).bytes());
        _rig.server.store.addRun(new UploadedRun
        {
            playerId = playerId, level = 5, table = 2, index = "0", vehicle = 3, paintJob = 2, time = 30000, levelCheck = 0,
            vehicleCheck = 0, powerups = "1-2", recording = recording, username = name, avatar = "12", country = "fr",
            language = "fr", xp = "4.5",
        }, "k", out UploadedRun stored);
        // The profile is stored under the run's player id, so a key that names the run by level,
        // table and index leads the server to it.
        _rig.server.store.setProfile(new PlayerProfile { id = playerId, name = name, played = "9", won = "4" });
        return stored;
    }

    /// <summary>
    /// Returns null only when the callback itself was given null; a callback that never came fails
    /// the test instead.
    /// </summary>
    private Xml? profile(string id)
    {
        Xml? got = null;
        bool called = false;
        _ = new UserAccountGet(id, r =>
        {
            got = r;
            called = true;
        });
        // A kept reply is answered by a timer 0.01 s on; one from the network when it arrives.
        _rig.poll();
        if (!called) _rig.deliver();
        Assert.True(called, "the profile never came");
        return got;
    }

    [Fact]
    public void The_local_players_record_comes_from_the_save_before_the_call_returns()
    {
        KesSharedObject.setData("player.multiplayer.name", "Ann");
        KesSharedObject.setData("player.multiplayer.won", 3);
        Xml? got = null;
        _ = new UserAccountGet(UserAccountGet.LOCAL_PLAYER, r => got = r);
        Assert.NotNull(got);
        // No language was saved, so the record carries "en". The count of wins is saved as a
        // number and read back as text.
        Assert.Equal(("Ann", "3", "en"), (got!.get("name"), got.get("won"), got.get("language")));
        Assert.Empty(_rig.server.received);
    }

    [Fact]
    public void A_server_players_profile_is_asked_once_in_five_minutes()
    {
        UploadedRun run = storeRun();
        string key = "5_2_" + run.index;
        // Both reads ask for the same key, the second right after the first, so a single request
        // must serve the two.
        Assert.Equal(("Ann", "9"), (profile(key)!.get("name"), profile(key)!.get("played")));
        Assert.Single(_rig.received(UserGet));

        // One step past the cache's lifetime the kept reply no longer counts, and the same key
        // goes to the server again.
        _rig.wait(ProfileCache.CACHE_MISS + 1);
        Assert.Equal("Ann", profile(key)!.get("name"));
        Assert.Equal(2, _rig.received(UserGet).Count);
    }

    [Fact]
    public void A_failed_profile_request_is_not_kept_and_a_malformed_key_is_never_sent()
    {
        UploadedRun run = storeRun();
        _rig.server.knobs.status = 500;
        Assert.Null(profile("5_2_" + run.index));
        _rig.server.knobs.reset();
        // No time passes between the failure and this call, so a kept failure would still be
        // answered with null here.
        Assert.Equal("Ann", profile("5_2_" + run.index)!.get("name"));
        Assert.Equal(2, _rig.received(UserGet).Count);

        // The tail "&id=other" would add a second parameter to the request. The key is refused
        // before sending, so the count stays at 2 and a warning is logged.
        Assert.Null(profile("5_2_1&id=other"));
        Assert.Equal(2, _rig.received(UserGet).Count);
        Assert.Contains(_rig.warnings, w => w.Contains("a profile key from the server"));
    }

    [Fact]
    public void A_reply_after_a_screen_change_reaches_every_handler_and_each_decides_by_itself()
    {
        UploadedRun run = storeRun();
        bool profileCalled = false;
        bool configured = false;
        _ = new UserAccountGet("5_2_" + run.index, _ => profileCalled = true);
        _ = new GetRemoteInfo(() => configured = true);
        // Both requests are already out when the state changes, and deliver(2) brings in both
        // replies. Whether a late reply still counts is decided in each handler, not by the
        // request layer.
        KesRegistry.SetState(new KesState());
        _rig.deliver(2);

        // The profile card that asked is gone; the configuration is the whole game's.
        Assert.False(profileCalled);
        Assert.True(configured);
        Assert.True(GetRemoteInfo.online);
    }

    [Theory]
    [InlineData(true, "desktop")]
    [InlineData(false, null)]
    public void A_participants_record_joins_the_loaded_list_and_the_servers_answer(bool listed, string? device)
    {
        LiveEvent e = _rig.server.store.liveEvent;
        e.eventId = "7";
        // The server supplies the counts only. Name, xp and country must come from the roster
        // entry below, so a record with both proves the two were joined.
        e.participants.Add(new EventParticipant { index = "1", id = "p1", upload = new FormBody("played=5&won=2&eventsPlayed=1&eventsWon=0&streak=1&bestStreak=3") });
        var roster = new Roster("7", listed ? new LiveEventPlayerData { index = "1", username = "Bea", xp = 3.25, country = "it", language = "it" } : null);
        Xml? got = null;
        bool called = false;
        _ = new UserAccountGetLiveEvents(roster, "1", r =>
        {
            got = r;
            called = true;
        });
        _rig.deliver();

        Assert.True(called);
        if (!listed)
        {
            // The server does hold this participant, but without a roster entry there is nobody to
            // attach the counts to, and the answer is null.
            Assert.Null(got);
            return;
        }
        Assert.Equal(("Bea", "5", "3", "3.25", "it", device), (got!.get("name"), got.get("played"), got.get("bestStreak"),
            got.get("xp"), got.get("country"), got.get("device")));
    }

    [Fact]
    public void A_server_run_becomes_an_opponent_record_with_the_recordings_own_vehicle_paint_job_and_time()
    {
        UploadedRun run = storeRun();
        Recording r = fetchRun()!;
        Assert.Equal(("p1", 2, run.index, "Ann", 12, 3, 2, 30000, "fr", 4.5, "1-2"),
            (r.id, r.table, r.index, r.username, r.avatar, r.vehicle, r.paintJob, r.time, r.country, r.xp, r.powerups));
        Assert.Equal(run.recording, r.recording);
    }

    /// <summary>
    /// Sends the request and has ServerRunReply read the answer. The problem starts as "no reply"
    /// and the failure handler is empty, so a request that fails cannot pass for a refused run when
    /// a problem text is expected.
    /// </summary>
    private Recording? fetchRun(string? problemContains = null)
    {
        Recording? got = null;
        string? problem = "no reply";
        GameServerRequest.send(KesRegistry.URL_MULTIPLAYER_GET + "?level=5&excludeIds=-1&excludeIndexes=0", 5000, false,
            (reply, _) => got = ServerRunReply.read(reply, out problem), _ => { });
        _rig.deliver();
        if (problemContains != null) Assert.Contains(problemContains, problem);
        return got;
    }

    /// <summary>
    /// Each row holds a description for the failure message, the reply, and a piece of text that
    /// must appear both in the reported problem and in the logged warning.
    /// </summary>
    public static TheoryData<string, string, string> RefusedRuns => new()
    {
        { "a missing attribute", "<r id=\"p1\" username=\"A\" vehicle=\"3\"/>", "has no \"country\"" },
        { "an id that could add a parameter", Reply(id: "p1&key=x"), "letters, digits" },
        { "an index that is too long", Reply(index: new string('9', 65)), "letters, digits" },
        { "another vehicle than the recording's", Reply(vehicle: "4"), "does not pass" },
        { "another time than the recording's", Reply(time: "31000"), "does not pass" },
        { "a recording that is no codec text", Reply(recording: "#!"), "does not pass" },
    };

    /// <summary>
    /// The defaults describe a run that is accepted, so a row that changes one argument is refused
    /// for that argument alone.
    /// </summary>
    private static string Reply(string id = "p1", string index = "1", string vehicle = "3", string time = "30000", string? recording = null)
    {
        // Theory data can be built before the test class is constructed, so the key has to be
        // installed here as well before anything is encoded.
        TestCodecKey.install();
        recording ??= KesBytesEncryption.encode(new RecordingBytes(vehicle: 3, paintJob: 2, time: 30000).motions(300, 10).bytes());
        return new ReplyElement().set("id", id).set("username", "A").set("vehicle", vehicle).set("country", "fr").set("avatar", "1")
            .set("language", "fr").set("table", "1").set("index", index).set("powerups", "").set("recording", recording)
            .set("time", time).ToString();
    }

    [Theory]
    [MemberData(nameof(RefusedRuns))]
    public void A_run_unfit_to_race_is_refused(string what, string reply, string problem)
    {
        _rig.server.knobs.body = reply;
        Assert.True(fetchRun(problem) == null, what);
        Assert.Contains(problem, _rig.oneWarning());
    }

    [Fact]
    public void The_server_s_answer_that_it_has_no_run_of_the_level_is_refused_without_a_warning()
    {
        // Nothing was stored, so the reply lacks an id. That is an ordinary answer: the problem is
        // reported to the caller but not logged, unlike the malformed replies above.
        Assert.Null(fetchRun("has no \"id\""));
        Assert.Empty(_rig.warnings);
    }

    /// <summary>
    /// Only a run with a real id and an index can be looked up. An id of "0", which invented
    /// opponents carry, or an empty index gives the key "0".
    /// </summary>
    [Theory]
    [InlineData("p1", "7", 3, "5_3_7")]
    [InlineData("0", "7", 3, "0")]
    [InlineData("p1", "", 3, "0")]
    public void A_server_run_is_named_by_level_table_and_index(string id, string index, int table, string key) =>
        Assert.Equal(key, ProfileKey.of(5, new Recording { id = id, index = index, table = table }));

    [Theory]
    [InlineData("nan", "1", 0.0, 1)]
    [InlineData("1e999", "500", 0.0, 0)]
    [InlineData("-3", "-1", 0.0, 0)]
    [InlineData("7.25", "151", 7.25, 151)]
    public void Numbers_out_of_range_take_the_fields_default(string xp, string avatar, double wantXp, int wantAvatar)
    {
        // Reply() writes no xp, so the attribute is slipped in before the closing mark. An avatar
        // of 500 or -1 becomes 0, while 151 is kept; an xp that is negative or not finite becomes
        // 0.
        _rig.server.knobs.body = Reply().Replace("avatar=\"1\"", "avatar=\"" + avatar + "\"").Replace("/>", " xp=\"" + xp + "\"/>");
        Recording r = fetchRun()!;
        Assert.Equal((wantXp, wantAvatar), (r.xp, r.avatar));
    }

    private sealed class Roster(string id, LiveEventPlayerData? listed) : ILiveEventRoster
    {
        public string eventId => id;

        /// <summary>
        /// With nobody listed the comparison is between null and the index asked for, so the lookup
        /// yields null without a separate check.
        /// </summary>
        public LiveEventPlayerData? participant(string index) => listed?.index == index ? listed : null;
    }
}
