/*
 * Runs the fetching of a single opponent against a local game server, from the request text to the
 * cache, the exclusions and the callback. A test prepares the save and the server, builds a
 * MultiplayerGet through request(), then moves time and network on by hand: deliver() lets replies
 * arrive and settle() polls through the short wait of an invented opponent. Results collect in
 * _got and _calls. Cache, exclusions and bot switch are static, so the constructor and Dispose
 * both reset them.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Tests.framework;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>One opponent at a time from the local game server: accepted, refused, excluded, stalled and offline.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class OpponentFetchTests : IDisposable
{
    private const string Get = "scripts_20/multiplayer_get.php";
    private const int Level = 5;

    private readonly LocalServerRig _rig = new();
    private readonly List<Recording?> _got = new();
    private int _calls;

    public OpponentFetchTests()
    {
        TestCodecKey.install();
        // With a chance of 0 the requests do go to the server instead of being replaced by an
        // invented opponent at random. The id me1 set next is the one the requests exclude as the
        // player's own.
        GetRemoteInfo.useBotChance = 0;
        KesSharedObject.setData("player.uuid", "me1");
        // The lobby's first level has a time: opponents are asked of the server.
        KesSharedObject.setData("levels.level26.bestTime", "30000");
        MultiplayerGetPlayersState.resetRun();
        MultiplayerGet.resetRun();
        MultiplayerGet.clearCache();
        MultiplayerGet.init(Level);
    }

    public void Dispose()
    {
        MultiplayerGet.resetRun();
        MultiplayerGetPlayersState.resetRun();
        _rig.Dispose();
    }

    /// <summary>
    /// Encoding needs the codec key that the constructor installs. Tests take the index from the
    /// returned run, not the "0" passed in here.
    /// </summary>
    private UploadedRun storeRun(string playerId, int paintJob = 2)
    {
        string recording = KesBytesEncryption.encode(new RecordingBytes(vehicle: 3, paintJob: paintJob, time: 30000).motions(300, 10).bytes());
        _rig.server.store.addRun(new UploadedRun
        {
            playerId = playerId, level = Level, table = 2, index = "0", vehicle = 3, paintJob = paintJob, time = 30000, levelCheck = 0,
            vehicleCheck = 0, powerups = "1-2", recording = recording, username = "Ann" + playerId, avatar = "12", country = "fr",
            language = "fr", xp = "4.5",
        }, "k", out UploadedRun stored);
        return stored;
    }

    /// <summary>
    /// Constructing the object starts the fetch. A null result is recorded like any other, which
    /// lets a test tell an answer of "no opponent" from no answer.
    /// </summary>
    private MultiplayerGet request(bool alwaysCallback = false) => new("0", 0, r =>
    {
        _got.Add(r);
        _calls++;
    }, alwaysCallback);

    /// <summary>Polls until the callback came (the 0.15 s wait of a made-up opponent is 5 polls).</summary>
    private void settle(int polls = 8) => _rig.poll(polls);

    [Fact]
    public void An_accepted_run_joins_the_cache_with_every_parameter_sent_and_its_id_and_index_excluded_from_then_on()
    {
        KesSharedObject.setData("tiers.tier3.played", "7");
        KesSharedObject.setData("tiers.tier3.won", "2");
        KesSharedObject.setData("tiers.tier3.streak", "-2");
        KesSharedObject.setData("iso.country", "de");
        KesSharedObject.setData("levels.level5.averageTime", "61000");
        // The tier decides which saved record is sent, here the tier3 values above, so it has to
        // be set before the request is built.
        MultiplayerGetPlayersState.tier = 3;
        UploadedRun run = storeRun("p1", paintJob: 7);

        request();
        _rig.deliver();

        Recording got = Assert.Single(_got)!;
        // The run was uploaded with paint job 7, which lies outside 1 to 3 and so arrives as 1.
        Assert.Equal(("p1", run.index, 3, 1, 30000, "Annp1"), (got.id, got.index, got.vehicle, got.paintJob, got.time, got.username));
        Assert.Same(got, Assert.Single(MultiplayerGet.recordingsCache));
        Assert.Same(got, MultiplayerGet.cacheReader().Single());
        string body = Assert.Single(_rig.received(Get)).body;
        // 2 won of 7 is 0.2857 and goes out as 0.28, cut off and not rounded. No opponent is
        // cached yet, hence a playerCount of 0 and no excluded id but the player's own.
        Assert.Equal("level=5&unlockedVehicles=1&upgradeRatio=0&tier=3&played=7&streak=-2&winRatio=0.28&country=de&time=61000"
            + "&playerCount=0&excludeIds=me1&excludeIndexes=0", body);
        Assert.Equal(("me1*p1", run.index), (MultiplayerGet.excludeIds, MultiplayerGet.excludeIndexes));
        Assert.Equal(run.index, KesSharedObject.getData("levels.level5.excludeIndexes"));
        Assert.Equal("5_2_" + run.index, MultiplayerGet.profileKey(got));
    }

    [Fact]
    public void Runs_already_raced_are_excluded_and_a_list_with_opponents_keeps_its_exclusions_on_init()
    {
        storeRun("p1");
        storeRun("p2");
        request();
        _rig.deliver();
        // The cache holds an opponent, so this second init must keep the exclusions; otherwise the
        // server could hand out the same run again.
        MultiplayerGet.init(Level);
        request();
        _rig.deliver();

        Assert.Equal(2, _got.Count);
        Assert.Equal(new[] { "p1", "p2" }, _got.Select(static r => r!.id).OrderBy(static i => i));
        string second = _rig.received(Get)[1].body;
        Assert.Contains("&playerCount=1&excludeIds=me1*" + _got[0]!.id + "&excludeIndexes=" + _got[0]!.index, second);

        // No third run to be had: the server's refusal makes one up, and the rest of the lobby's are made up.
        request();
        _rig.deliver();
        settle();
        Assert.Equal("0", _got[2]!.id);
        Assert.True(MultiplayerGet.useBots);
        // With useBots set, this request is answered without the server: the count of requests
        // stays at 3 while the cache grows to 4.
        request();
        settle();
        Assert.Equal(3, _rig.received(Get).Count);
        Assert.Equal(4, MultiplayerGet.recordingsCache.Count);
    }

    [Theory]
    [InlineData("a recording of vehicle 3 under a vehicle attribute of 6", "6", "p1")]
    [InlineData("the player's own run", "3", "me1")]
    public void An_unusable_reply_is_replaced_by_a_made_up_opponent_after_the_wait(string what, string vehicle, string id)
    {
        string recording = KesBytesEncryption.encode(new RecordingBytes(vehicle: 3, paintJob: 2, time: 30000).motions(300, 10).bytes());
        // The reply is complete and its recording is well formed, so one thing alone disqualifies
        // it: the claimed vehicle 6 against the recording's 3, or an id equal to the player's own.
        _rig.server.knobs.body = new ReplyElement().set("id", id).set("username", "A").set("vehicle", vehicle).set("country", "fr")
            .set("avatar", "1").set("language", "fr").set("table", "1").set("index", "4").set("powerups", "").set("recording", recording)
            .set("time", "30000").ToString();
        request();
        _rig.deliver();
        settle();

        Recording got = Assert.Single(_got)!;
        Assert.True(got.id == "0" && got.recording == "", what);
        Assert.True(MultiplayerGet.useBots);
        // The refused run had index 4, which must not be saved as excluded because it was never
        // raced.
        Assert.Equal("0", KesSharedObject.getData("levels.level5.excludeIndexes"));
    }

    [Fact]
    public void A_stalled_server_gives_a_made_up_opponent_once_the_time_out_has_passed()
    {
        _rig.server.knobs.delayMs = 60000;
        request();
        // At 30 polls a second this reaches the time-out itself. The invented opponent still has
        // its 0.15 s to wait, so the callback has not come yet.
        _rig.poll(MultiplayerGet.TIMEOUT * 30 / 1000);
        Assert.Equal(0, _calls);
        settle();
        Assert.Equal("0", Assert.Single(_got)!.id);
        Assert.Single(MultiplayerGet.recordingsCache);
    }

    [Theory]
    [InlineData("true", 6, false, false)]
    [InlineData("true", 5, false, true)]
    [InlineData("false", 6, false, true)]
    [InlineData("true", 6, true, true)]
    public void Only_a_player_with_offline_opponents_off_6_races_and_no_connection_gets_none(string off, int played, bool connected, bool madeUp)
    {
        KesSharedObject.setData("player.multiplayer.disableOfflineBots", off);
        KesSharedObject.setData("player.multiplayer.played", played);
        _rig.reach.current = connected ? NetworkReach.LocalNetwork : NetworkReach.Unreachable;
        // The server fails in all four cases, so a connected player falls back to an invented
        // opponent as well. Null needs all three conditions at once: the switch on, 6 races played
        // and no connection.
        _rig.server.knobs.status = 500;
        request();
        _rig.deliver();
        settle();

        // The callback comes even when there is no opponent; it then receives null and nothing
        // joins the cache.
        Assert.Equal(1, _calls);
        Assert.Equal(madeUp, _got[0] != null);
        Assert.Equal(madeUp ? 1 : 0, MultiplayerGet.recordingsCache.Count);
    }

    [Fact]
    public void A_reply_after_the_screen_changed_is_forgotten_unless_the_caller_always_wants_it()
    {
        storeRun("p1");
        storeRun("p2");
        request();
        request(alwaysCallback: true);
        // Both requests are under way when the state changes. The first is dropped and stays out
        // of the cache too; the second gets through because of alwaysCallback.
        KesRegistry.SetState(new KesState());
        _rig.deliver(2);
        settle();

        Recording got = Assert.Single(_got)!;
        Assert.Same(got, Assert.Single(MultiplayerGet.recordingsCache));
    }

    [Fact]
    public void The_first_race_s_five_opponents_are_made_up_at_once_without_a_request()
    {
        // Replaces the best time set by the constructor, with which the server would be asked, and
        // init then runs again for level 26. Nothing is delivered or polled below, so the five
        // callbacks must come while the requests are being constructed.
        KesSharedObject.setData("levels.level26.bestTime", "999999");
        MultiplayerGet.init(26);
        for (int i = 0; i < 5; i++) request();

        Assert.Equal(5, _calls);
        Assert.Empty(_rig.received(Get));
        Assert.Equal(new[] { 33, 116, 98, 138, 19 }, _got.Select(static r => r!.avatar));
        Assert.Equal(KesAssets.botNames.Take(5), _got.Select(static r => r!.username));
    }
}
