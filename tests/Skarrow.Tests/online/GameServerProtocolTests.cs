/*
 * Runs the game's server client against a local server and compares both ends. Constructing a
 * client object such as GetRemoteInfo starts its request; the rig's deliver or poll then moves it
 * along, and the test reads what the server recorded, which callbacks ran and which warnings were
 * logged. Player data and upload keys live in shared stores, so onePlayer fills them before an
 * upload is made. Tests that need the client offline or unpinned make a second rig of their own.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Tests.framework;
using Skarrow.Tests.framework.save;
using vuz;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>
/// What reaches the server and what comes back: every script the client sends, its exact body and
/// headers as the local server received them, the offline mode that sends nothing, the pinned
/// certificate, a stalled server and the replies that count as failures.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class GameServerProtocolTests : IDisposable
{
    private const string FormType = "application/x-www-form-urlencoded";

    private readonly LocalServerRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The default uuid has leading zeros and mixed case on purpose: "00AbC123" is sent, and used
    /// in the key's preference name, as "abc123".
    /// </summary>
    private void onePlayer(string uuid = "00AbC123")
    {
        KesSharedObject.setData("player.uuid", uuid);
        KesSharedObject.setData("player.multiplayer.name", "Ann");
        KesSharedObject.setData("player.multiplayer.avatar", 7);
        KesSharedObject.setData("iso.country", "de");
    }

    private static void sameHeaders(ReceivedRequest request)
    {
        Assert.Equal("POST", request.method);
        Assert.Equal(FormType, request.contentType);
        Assert.Equal(KesRemoteLoad.USER_AGENT, request.userAgent);
    }

    [Fact]
    public void Every_script_goes_out_as_a_form_post_with_its_parameters_in_order()
    {
        // Each request is delivered before the next is made, and the player data must be in place
        // before the upload reads it.
        onePlayer();
        _ = new GetRemoteInfo(null);
        _rig.deliver();
        _ = new MultiplayerSet(3, 5, 2, 60000, -7, 1200001, "1-4", "AAAA");
        _rig.deliver();
        // The upload has just stored its key under the player's id. It is read here, before the
        // next line replaces it, so that the upload's body can be checked against it.
        string key = _rig.prefs.GetString(MultiplayerSet.UploadKeyPref("abc123"));
        // A known key of 32 letters shows that the delete sends whatever is stored at that moment,
        // not the key the upload used.
        _rig.prefs.SetString(MultiplayerSet.UploadKeyPref("abc123"), new string('b', 32));
        MultiplayerSet.deleteUploads();
        _rig.deliver();
        _ = new UserAccountGet("3_2_1", _ => { });
        _rig.deliver();
        _ = new UserAccountGetLiveEvents(new Roster("9"), "4", _ => { });
        _rig.deliver();

        ReceivedRequest info = Assert.Single(_rig.received("scripts_20/info_android.php"));
        sameHeaders(info);
        Assert.Equal("", info.body);

        ReceivedRequest upload = Assert.Single(_rig.received("scripts_20/multiplayer_set.php"));
        sameHeaders(upload);
        Assert.Equal(
            ["id", "key", "username", "avatar", "played", "won", "eventsPlayed", "eventsWon", "xp", "streak", "bestStreak",
             "country", "language", "level", "vehicle", "paintJob", "time", "levelCheck", "vehicleCheck", "powerups", "recording"],
            upload.parameterNames);
        // The key differs from run to run, so the body is compared around it: the start with the
        // stored key filled in, the end as fixed text.
        Assert.StartsWith("id=abc123&key=" + key + "&username=Ann&avatar=7&", upload.body);
        // The two check values are not sent as given: -7 goes out as -1 and 1200001 as 20, while
        // level 3, vehicle 5, paint job 2 and time 60000 pass unchanged.
        Assert.EndsWith("&country=de&language=en&level=3&vehicle=5&paintJob=2&time=60000&levelCheck=-1&vehicleCheck=20"
                        + "&powerups=1-4&recording=AAAA", upload.body);

        ReceivedRequest delete = Assert.Single(_rig.received("scripts_20/multiplayer_delete.php"));
        sameHeaders(delete);
        Assert.Equal("id=abc123&key=" + new string('b', 32), delete.body);

        ReceivedRequest profile = Assert.Single(_rig.received("scripts_20/user_get.php"));
        sameHeaders(profile);
        Assert.Equal("id=3_2_1", profile.body);

        ReceivedRequest participant = Assert.Single(_rig.received("live_events_3/user_get.php"));
        sameHeaders(participant);
        Assert.Equal("eventId=9&index=4", participant.body);
    }

    [Fact]
    public void Offline_nothing_is_sent_and_every_caller_fails_before_the_call_returns()
    {
        // Neither deliver nor poll is called in this test, so whatever is in heard was added while
        // the constructors ran.
        using var offline = new LocalServerRig(online: false);
        onePlayer();
        var heard = new List<string>();

        _ = new GetRemoteInfo(() => heard.Add("configuration " + GetRemoteInfo.online));
        _ = new UserAccountGet("3_2_1", r => heard.Add("profile " + (r == null ? "none" : "some")));
        _ = new MultiplayerSet(3, 5, 2, 60000, 1, 1, "", "AAAA");
        PendingDeletes.addRecordings("abc123", new string('c', 32));

        Assert.Equal(["configuration False", "profile none"], heard);
        // These are the values in force after a failed configuration request: a bot chance of 100
        // and no recording uploads.
        Assert.Equal(100, GetRemoteInfo.useBotChance);
        Assert.Equal(0, GetRemoteInfo.recordingUploadChance);
        Assert.Empty(offline.server.received);
        // The delete could not be sent, so its id has to stay queued.
        Assert.Equal(["abc123"], PendingDeletes.queuedIds());
    }

    [Fact]
    public void Without_the_pin_the_servers_own_certificate_is_refused()
    {
        using var unpinned = new LocalServerRig(pin: false);
        // Starts as null because Assert.False also fails on null: a callback that never ran cannot
        // pass for an offline answer.
        bool? online = null;
        _ = new GetRemoteInfo(() => online = GetRemoteInfo.online);
        unpinned.deliver();

        Assert.False(online);
        Assert.Contains(unpinned.warnings, w => w.StartsWith("GameServer: https://" + unpinned.server.host + "/scripts_20/info_android.php failed"));
    }

    [Fact]
    public void A_stalled_server_fails_the_request_on_the_first_poll_after_its_time_out()
    {
        // The delay is far longer than the time-out, so no reply can arrive during the polls
        // below.
        _rig.server.knobs.delayMs = 60000;
        int calls = 0;
        _ = new GetRemoteInfo(() => calls++);

        // Counts 30 polls to the second: the 10000 ms named in the warning give 10000 * 30 / 1000
        // = 300 polls without a callback, and the 301st fails the request.
        _rig.poll(GetRemoteInfo.TIMEOUT * 30 / 1000);
        Assert.Equal(0, calls);
        _rig.poll();

        Assert.Equal(1, calls);
        Assert.False(GetRemoteInfo.online);
        Assert.Contains(_rig.warnings, w => w.EndsWith("failed: no reply within 10000 ms"));
    }

    /// <summary>
    /// Each row holds a label, a body, a reply size and a piece of the expected warning. The size
    /// is one byte over the cap, the smallest that must fail. The last row's body is readable, so
    /// only its status can make it fail.
    /// </summary>
    public static TheoryData<string, string?, int, string> BadReplies => new()
    {
        { "not XML", "plain*text", 0, "neither XML nor codec text" },
        { "larger than the cap", null, Http.DefaultMaxReplyBytes + 1, "larger than" },
        { "an error status", "<info u=\"2\"/>", 0, "500" },
    };

    [Theory]
    [MemberData(nameof(BadReplies))]
    public void A_bad_reply_is_a_failed_request_with_one_warning(string what, string? body, int hugeBytes, string why)
    {
        _rig.server.knobs.body = body;
        _rig.server.knobs.hugeBytes = hugeBytes;
        // The status is not part of the row, so the label selects it.
        if (what == "an error status") _rig.server.knobs.status = 500;
        bool? online = null;
        _ = new GetRemoteInfo(() => online = GetRemoteInfo.online);
        _rig.deliver();

        Assert.False(online);
        // In the error status row the body carries u="2", which sets updateRequired when a reply
        // is accepted; false shows that the body was ignored.
        Assert.False(GetRemoteInfo.updateRequired);
        string warning = _rig.oneWarning();
        Assert.Contains(why, warning);
    }

    [Fact]
    public void A_codec_text_reply_reads_as_the_plain_one()
    {
        // The key has to be installed before the server encodes its reply with it.
        TestCodecKey.install();
        _rig.server.store.configure(("u", "2"), ("useBotChance", "30"));
        _rig.server.knobs.encode = KesBytesEncryption.encodeString;
        _ = new GetRemoteInfo(null);
        _rig.deliver();

        Assert.True(GetRemoteInfo.online);
        Assert.True(GetRemoteInfo.updateRequired);
        // A failed request would leave 100 here, so 30 can only come from the decoded reply.
        Assert.Equal(30, GetRemoteInfo.useBotChance);
    }

    [Fact]
    public void The_upload_key_never_reaches_a_log_line()
    {
        onePlayer();
        // An error status makes the request fail, which is what produces a warning that quotes its
        // parameters.
        _rig.server.knobs.status = 503;
        _ = new MultiplayerSet(3, 5, 2, 60000, 1, 1, "", "AAAA");
        _rig.deliver();

        string key = _rig.prefs.GetString(MultiplayerSet.UploadKeyPref("abc123"));
        Assert.Equal(32, key.Length);
        string warning = _rig.oneWarning();
        // Only the key's value is masked; the id and the name around it stay readable.
        Assert.Contains("?id=abc123&key=[key]&username=Ann", warning);
        Assert.DoesNotContain(key, warning);
        Assert.Equal("a=1&key=[key]&b=2", GameServerRequest.redact("a=1&key=secret&b=2"));
    }

    /// <summary>
    /// The request takes only the event id from the roster, "9" in "eventId=9&amp;index=4", so
    /// having no participants does not matter.
    /// </summary>
    private sealed class Roster(string id) : ILiveEventRoster
    {
        public string eventId => id;

        public LiveEventParticipant? participant(string index) => null;
    }
}
