/*
 * Exercises the upload of finished races and the deletion of those uploads against a local server,
 * with preferences kept in a temporary folder. Constructing a MultiplayerSet starts an upload, and
 * the rig's deliver must run before the server's store or the replies are examined. An upload
 * leaves a per-player key in the preferences; deleteUploads removes that key and queues a deletion
 * carrying it. PendingDeletes keeps the queue in the same preferences, so tests restart the game
 * by calling newRun on the same folder and then retryAll.
 */
using System;
using System.IO;
using System.Linq;
using System.Runtime.Versioning;
using kestrow;
using Skarrow.Game;
using Skarrow.GameServer;
using Skarrow.Platform.Storage;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.online;

/// <summary>Uploads of finished races with their key and check values, and the queued deletions of a player's uploads across runs.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class UploadAndDeletionTests : IDisposable
{
    private const string Delete = "scripts_20/multiplayer_delete.php";

    /// <summary>
    /// Owned by the test class rather than the rig, because the preferences in it have to outlive a
    /// simulated restart. It is deleted after the rig is disposed.
    /// </summary>
    private readonly TempFolder _prefsFolder = new();
    private readonly LocalServerRig _rig;

    public UploadAndDeletionTests()
    {
        _rig = new LocalServerRig(preferencesFolder: _prefsFolder.Path);
    }

    public void Dispose()
    {
        _rig.Dispose();
        _prefsFolder.Dispose();
    }

    /// <summary>
    /// Plain C# integer division truncates toward zero: -7 / 2 gives -3, while the check value must
    /// be -4. Positive values agree either way, as 123456789 / 60000 is 2057.6 and gives 2057.
    /// </summary>
    [Theory]
    [InlineData(-7, 2, -4)]
    [InlineData(7, 2, 3)]
    [InlineData(int.MinValue, 1, int.MinValue)]
    [InlineData(123456789, 60000, 2057)]
    public void A_check_value_rounds_toward_minus_infinity(int crc, int time, long expected) =>
        Assert.Equal(expected, MultiplayerSet.check(crc, time));

    /// <summary>
    /// An id made only of zeros becomes empty, which the upload treats as having no player id.
    /// </summary>
    [Theory]
    [InlineData("00AbC0", "abc0")]
    [InlineData("0000", "")]
    [InlineData("", "")]
    public void The_player_id_drops_its_leading_zeros_and_is_lower_case(string uuid, string id)
    {
        KesSharedObject.setData("player.uuid", uuid);
        Assert.Equal(id, MultiplayerSet.playerId());
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void The_upload_key_is_32_secure_hex_digits_kept_in_a_preferences_file_only_its_owner_reads()
    {
        // A stored key one character short must be replaced, not reused; the pattern below would
        // fail on 31 characters.
        _rig.prefs.SetString(MultiplayerSet.UploadKeyPref("p1"), new string('a', 31));
        string key = MultiplayerSet.uploadKey("p1");
        Assert.Matches("^[0-9a-f]{32}$", key);
        Assert.Equal(key, MultiplayerSet.uploadKey("p1"));
        Assert.NotEqual(key, MultiplayerSet.uploadKey("p2"));

        string file = Path.Combine(_prefsFolder.Path, Preferences.FileName);
        // Opening the preferences afresh from the folder shows that the key reached the file, not
        // just memory.
        Assert.Equal(key, Preferences.Open(_prefsFolder.Path).GetString(MultiplayerSet.UploadKeyPref("p1")));
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void An_upload_reaches_the_server_whole_and_a_name_with_ampersands_arrives_intact()
    {
        KesSharedObject.setData("player.uuid", "0p1");
        KesSharedObject.setData("player.multiplayer.name", "A&B=C d");
        // With a time of 45000, the check inputs 999 and -999 round down to 0 and -1, the values
        // expected below. The id 0p1 arrives as p1.
        _ = new MultiplayerSet(4, 3, 2, 45000, 999, -999, "2-5", "QUJD");
        _rig.deliver();

        UploadedRun run = Assert.Single(_rig.server.store.runs);
        Assert.Equal(("p1", 4, 3, 2, 45000, 0, -1, "2-5", "QUJD"),
            (run.playerId, run.level, run.vehicle, run.paintJob, run.time, run.levelCheck, run.vehicleCheck, run.powerups, run.recording));
        // The store holds the name still percent-encoded. Unescaped, its ampersand would end the
        // form field early and cut the name to A.
        Assert.Equal("A%26B%3DC%20d", run.username);
        Assert.Equal("A&B=C d", Uri.UnescapeDataString(run.username));
    }

    /// <summary>
    /// The first two rows fail on age alone, the third on a zero time, and the last on an id that
    /// is empty once its zero is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 45000, "p1")]
    [InlineData(1, 45000, "p1")]
    [InlineData(2, 0, "p1")]
    [InlineData(2, 45000, "0")]
    public void Nothing_is_uploaded_without_an_age_of_13_a_time_or_a_player_id(int age, int time, string uuid)
    {
        _rig.fakes.CheckAge = () => age;
        KesSharedObject.setData("player.uuid", uuid);
        _ = new MultiplayerSet(4, 3, 2, time, 1, 1, "", "QUJD");
        Assert.Empty(_rig.server.received);
        // A refused upload must not create a key either, since a stored key marks a player who has
        // something to delete.
        Assert.False(_rig.prefs.HasKey(MultiplayerSet.UploadKeyPref("p1")));
    }

    /// <summary>A player who uploaded once, then asks for the deletion.</summary>
    private string uploadedThenDeleted(string uuid)
    {
        KesSharedObject.setData("player.uuid", uuid);
        _ = new MultiplayerSet(4, 3, 2, 45000, 1, 1, "", "QUJD");
        _rig.deliver();
        // The key has to be read before deleteUploads, which removes it. The lookup uses the uuid
        // as given, so callers must pass an id already in lower case without leading zeros, such
        // as p1.
        string key = _rig.prefs.GetString(MultiplayerSet.UploadKeyPref(uuid));
        MultiplayerSet.deleteUploads();
        Assert.False(_rig.prefs.HasKey(MultiplayerSet.UploadKeyPref(uuid)));
        return key;
    }

    [Fact]
    public void A_deletion_the_server_cannot_take_survives_a_restart_and_is_sent_again_once_per_run()
    {
        _rig.server.knobs.status = 503;
        string key = uploadedThenDeleted("p1");
        _rig.deliver();
        Assert.Equal(["p1"], PendingDeletes.queuedIds());
        // The failed send counts as one try, and the key now lives in the queue entry, as the
        // player's own upload key is gone.
        Assert.Equal((1, key), (_rig.prefs.GetInt(PendingDeletes.RecordingsTries), _rig.prefs.GetString(PendingDeletes.RecordingsKey)));

        _rig.newRun(_prefsFolder.Path);
        _rig.server.knobs.reset();
        // Two calls in the same run may send only one request: with the failed one before the
        // restart that makes the two counted below.
        PendingDeletes.retryAll();
        PendingDeletes.retryAll();
        _rig.deliver();

        Assert.Equal(2, _rig.received(Delete).Count);
        Assert.Equal("id=p1&key=" + key, _rig.received(Delete)[^1].body);
        Assert.Empty(PendingDeletes.queuedIds());
        Assert.Equal(["p1"], _rig.server.store.deletions);
        // Checked on disk, so that a confirmed deletion cannot come back at the next start.
        Assert.False(Preferences.Open(_prefsFolder.Path).HasKey(PendingDeletes.RecordingsId));
    }

    [Fact]
    public void Two_players_deletions_are_both_kept_and_both_sent()
    {
        _rig.server.knobs.status = 503;
        string first = uploadedThenDeleted("p1");
        _rig.deliver();
        // An account reset: a new player id uploads and deletes in turn.
        string second = uploadedThenDeleted("p2");
        _rig.deliver();
        Assert.Equal(["p1", "p2"], PendingDeletes.queuedIds());
        // The first queued deletion takes the unnumbered preference names and the second the names
        // with a 2, so neither overwrites the other.
        Assert.Equal(("p1", first), (_rig.prefs.GetString(PendingDeletes.RecordingsId), _rig.prefs.GetString(PendingDeletes.RecordingsKey)));
        Assert.Equal(("p2", second), (_rig.prefs.GetString("pendingDelete.recordings2.id"), _rig.prefs.GetString("pendingDelete.recordings2.key")));

        _rig.newRun(_prefsFolder.Path);
        _rig.server.knobs.reset();
        PendingDeletes.retryAll();
        _rig.deliver(2);

        // Sorted before comparing, so the test does not depend on which deletion arrives first.
        Assert.Equal(["p1", "p2"], _rig.server.store.deletions.Order());
        Assert.Empty(PendingDeletes.queuedIds());
    }

    [Fact]
    public void A_refused_deletion_is_never_given_up_and_a_second_send_waits_for_the_one_in_flight()
    {
        // Limits the error reply to the deletion script, so the upload before it is answered
        // normally.
        _rig.server.knobs.only = Delete;
        _rig.server.knobs.body = ReplyElement.error("1");
        string key = uploadedThenDeleted("p1");
        // The send queued by the deletion is in flight: another asks nothing more of the server.
        PendingDeletes.sendRecordings();
        _rig.deliver();
        Assert.Single(_rig.received(Delete));
        Assert.Equal(["p1"], PendingDeletes.queuedIds());

        // Sets the count to the limit by hand instead of failing that many times. It must be saved
        // before newRun, which reads the preferences from the folder again.
        _rig.prefs.SetInt(PendingDeletes.RecordingsTries, PendingDeletes.MaxTries);
        _rig.prefs.Save();
        _rig.newRun(_prefsFolder.Path);
        PendingDeletes.retryAll();
        _rig.deliver();

        Assert.Equal(2, _rig.received(Delete).Count);
        // One more refusal takes the count past MaxTries, yet the entry and its key stay queued;
        // passing the limit only brings a warning.
        Assert.Equal(PendingDeletes.MaxTries + 1, PendingDeletes.tries("p1"));
        Assert.Equal(key, _rig.prefs.GetString(PendingDeletes.RecordingsKey));
        Assert.Contains(_rig.warnings, w => w.StartsWith("PendingDeletes: a deletion of uploaded races is still unconfirmed after 10 tries"));
        // The key goes out with the id in the deletion request, so it must not show up in the log.
        Assert.DoesNotContain(_rig.warnings, w => w.Contains(key));
    }

    [Fact]
    public void A_player_who_never_uploaded_has_nothing_to_delete()
    {
        // The player has an id but no stored upload key, so deleteUploads queues nothing and sends
        // nothing.
        KesSharedObject.setData("player.uuid", "p1");
        MultiplayerSet.deleteUploads();
        Assert.Empty(PendingDeletes.queuedIds());
        Assert.Empty(_rig.server.received);
    }
}
