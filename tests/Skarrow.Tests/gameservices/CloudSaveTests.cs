/*
 * Checks how a device's save is merged with, written to and deleted from a shared cloud folder. A
 * Device bundles an open save, preferences, a sign-in and a CloudSave over that folder, and tests
 * drive it through Update, Upload or DeleteForAccountDeletion. The folder's work runs inline, so
 * results can be checked as soon as a call returns. Time is the device's own now field, which
 * tests move past RetrySeconds instead of waiting. Devices that share a cloud folder are opened
 * one after the other, and the folder outlives them.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Storage;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.Support;
using vuz;
using Xunit;

namespace Skarrow.Tests.gameservices;

/// <summary>
/// The cloud copy of the save between "devices": each a save and preferences of its own, all sharing one
/// cloud folder as two data folders of the desktop game do when pointed at one synced folder.
/// </summary>
[Collection(KesStaticsCollection.Name)]
public sealed class CloudSaveTests : IDisposable
{
    private readonly TempFolder _cloud = new();

    public void Dispose() => _cloud.Dispose();

    private sealed class SignedIn(string id) : IPlayGames
    {
        /// <summary>
        /// Can be changed, so that a test can sign the player out part way through.
        /// </summary>
        public bool signedIn = true;
        public bool isSignedIn() => signedIn;
        public string playerId() => id;
    }

    /// <summary>One device: its save is open while it lives (one at a time, as the save store is one per process).</summary>
    private sealed class Device : IDisposable
    {
        public readonly SaveStoreHarness save = new();
        public readonly TempFolder data = new();
        public readonly Preferences preferences;
        public readonly SignedIn signIn;
        public readonly CloudFolderSavedGames games;
        public readonly CloudSave cloud;
        /// <summary>
        /// Clock in seconds that CloudSave reads through a lambda, so a new value counts from its
        /// next call on.
        /// </summary>
        public double now;

        public Device(string cloudFolder, string player = "player-a", string? preferencesFolder = null)
        {
            save.open();
            // Passing a folder lets a second Device take over the preferences of an earlier one,
            // as the same device does after a restart.
            preferences = Preferences.Open(preferencesFolder ?? data.Path);
            signIn = new SignedIn(player);
            // Runs the work at once on the calling thread. With a background runner, the checks
            // right after Update would race with it.
            games = new CloudFolderSavedGames(cloudFolder, static run => run());
            cloud = new CloudSave(signIn, games, preferences, () => now, static () => true, static () => 2,
                static name => name?.StartsWith("Racer", StringComparison.Ordinal) ?? false, static () => { }, static () => true);
        }

        public void Dispose()
        {
            data.Dispose();
            save.Dispose();
        }
    }

    private string cloudFile => Path.Combine(_cloud.Path, CloudSave.FileName + ".json");

    [Fact]
    public void ProgressOnOneDeviceAppearsOnTheOtherAfterASync()
    {
        using (var a = new Device(_cloud.Path))
        {
            KesSharedObject.setData("powerups.cashMagnet", "3");
            KesSharedObject.setData(CloudSave.StreakId, "4");
            a.cloud.Update();
            Assert.True(a.cloud.merged);
            Assert.True(File.Exists(cloudFile));
        }
        using (var b = new Device(_cloud.Path))
        {
            // This device never sets the two ids itself, so the values read below come from the
            // cloud copy.
            b.cloud.Update();
            Assert.Equal("3", KesSharedObject.getData("powerups.cashMagnet"));
            Assert.Equal("4", KesSharedObject.getData(CloudSave.StreakId));
        }
    }

    [Theory]
    // committed, cloud, local -> result
    [InlineData("powerups.cashMagnet", 5, 7, 4, 6)]
    [InlineData("powerups.cashMagnet", 5, 2, 1, 0)]
    [InlineData("powerups.cashMagnet", 5, 5, 9, 9)]
    [InlineData(CloudSave.StreakId, 3, -2, 5, -2)]
    public void AConsumableMergesByItsDifferenceSinceThisDevicesLastCommit(string id, int committed, int cloudValue, int local, int result)
    {
        using var d = new Device(_cloud.Path);
        // The cloud copy starts as this device's own backup and differs only in the id under test.
        Xml copy = Xml.parse(KesSharedObject.getBackupXMLString()).firstElement()!;
        KesAssets.setXmlData(copy, id, cloudValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        d.preferences.SetString(CloudSave.SyncedValuePrefix + id, committed.ToString(System.Globalization.CultureInfo.InvariantCulture));
        KesSharedObject.setData(id, local.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The device's change since its last commit is added to the cloud value, and the sum stops
        // at 0: 7 + (4 - 5) = 6, while 2 + (1 - 5) = -2 becomes 0. The negative cloud streak is
        // kept as it is, as adding would give -2 + (5 - 3) = 0.
        d.cloud.MergeCloudData(copy);
        Assert.Equal(result.ToString(System.Globalization.CultureInfo.InvariantCulture), KesSharedObject.getData(id));
    }

    [Fact]
    public void AnUndecodableCloudCopyIsKeptAsideAndNotWrittenOver()
    {
        Directory.CreateDirectory(_cloud.Path);
        // The JSON and the base64 are well formed, so it is the save data inside that cannot be
        // decoded.
        string broken = "{\"description\":\"Level 9\",\"playedMs\":5,\"data\":\"" + Convert.ToBase64String(Encoding.UTF8.GetBytes("%%% not codec %%%")) + "\"}";
        File.WriteAllText(cloudFile, broken);
        using var d = new Device(_cloud.Path);
        d.cloud.Update();

        Assert.False(d.cloud.merged);
        // The first Update only moves the copy to a new name with its text unchanged. It writes no
        // new copy yet, so nothing is lost.
        string aside = Assert.Single(Directory.GetFiles(_cloud.Path, CloudSave.FileName + ".unreadable-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.False(File.Exists(cloudFile));
        // After the back-off the next read starts a new copy.
        d.now = CloudSave.RetrySeconds + 1;
        d.cloud.Update();
        Assert.True(d.cloud.merged);
        Assert.True(File.Exists(cloudFile));
    }

    [Fact]
    public void ACopyReplacedWhileAnotherDeviceReadsIsNeverHalfRead()
    {
        var games = new CloudFolderSavedGames(_cloud.Path, static run => run());
        byte[] small = Encoding.UTF8.GetBytes(new string('a', 10));
        // The two contents differ in both length and letter, so a cut or mixed read equals
        // neither.
        byte[] large = Encoding.UTF8.GetBytes(new string('b', 200_000));
        var game = new SavedGame(CloudSave.FileName, "", TimeSpan.Zero, []);
        // Committed before the writer starts, so the first open already finds a copy.
        games.commit(game, "", TimeSpan.Zero, small, static (_, _) => { });
        using var stop = new CancellationTokenSource();
        var writer = new System.Threading.Thread(() =>
        {
            for (int i = 0; !stop.IsCancellationRequested; i++)
                games.commit(game, "", TimeSpan.Zero, i % 2 == 0 ? large : small, static (_, _) => { });
        });
        writer.Start();
        try
        {
            for (int i = 0; i < 300; i++)
            {
                // The callback runs inside open, so a failed check is thrown on the test's own
                // thread.
                games.open(CloudSave.FileName, (status, opened) =>
                {
                    Assert.Equal(SavedGameStatus.Success, status);
                    Assert.True(opened!.data.SequenceEqual(small) || opened.data.SequenceEqual(large));
                });
            }
        }
        finally
        {
            // Stops the writer even when a check fails. Otherwise it would go on committing while
            // Dispose removes the folder.
            stop.Cancel();
            writer.Join();
        }
    }

    [Fact]
    public void AnInterruptedDeletionCompletesAtTheNextStartAndThenCommitsTheFreshSave()
    {
        using var prefsFolder = new TempFolder();
        using (var d = new Device(_cloud.Path, preferencesFolder: prefsFolder.Path))
        {
            d.cloud.Update();
            Assert.True(File.Exists(cloudFile));
            // Signed out when the deletion runs: the copy stays, marked for removal.
            d.signIn.signedIn = false;
            // Starts as null so that a callback that never ran is not taken for a refusal:
            // Assert.False fails on null.
            bool? removed = null;
            d.cloud.DeleteForAccountDeletion(ok => removed = ok);
            Assert.False(removed);
            Assert.True(File.Exists(cloudFile));
        }
        using (var next = new Device(_cloud.Path, preferencesFolder: prefsFolder.Path))
        {
            // The mark was stored in the shared preferences, so it survives the end of the first
            // device.
            Assert.Equal(1, next.preferences.GetInt(CloudSave.DeletePendingKey));
            // This Update only carries out the pending deletion. The fresh save is committed by
            // the next one, after the retry time has passed.
            next.cloud.Update();
            Assert.False(File.Exists(cloudFile));
            next.now = CloudSave.RetrySeconds + 1;
            next.cloud.Update();
            Assert.False(next.preferences.HasKey(CloudSave.DeletePendingKey));
            Assert.True(next.cloud.merged);
            Assert.True(File.Exists(cloudFile));
        }
    }

    [Fact]
    public void ADeletionWhileSignedInRemovesTheCopyAtOnce()
    {
        using var d = new Device(_cloud.Path);
        d.cloud.Update();
        bool? removed = null;
        d.cloud.DeleteForAccountDeletion(ok => removed = ok);
        Assert.True(removed);
        Assert.False(File.Exists(cloudFile));
        // No mark may stay behind, or a later start would delete a newer copy.
        Assert.False(d.preferences.HasKey(CloudSave.DeletePendingKey));
    }

    [Theory]
    [InlineData("")]
    [InlineData("0")]
    public void APlayerIdOfNoneNeverCountsAsAnotherPlayer(string id)
    {
        using var d = new Device(_cloud.Path, player: id);
        d.preferences.SetString(CloudSave.LinkedPlayerKey, "player-a");
        KesSharedObject.setData("powerups.cashMagnet", "8");
        // An id of "" or "0" is treated as no id. The link to player-a stays, and the local value
        // is not dropped as another player's.
        d.cloud.Update();
        Assert.Equal("8", KesSharedObject.getData("powerups.cashMagnet"));
        Assert.Equal("player-a", d.preferences.GetString(CloudSave.LinkedPlayerKey));
    }

    [Fact]
    public void AnUploadWithNothingChangedSendsNothing()
    {
        using var d = new Device(_cloud.Path);
        d.cloud.Update();
        DateTime written = File.GetLastWriteTimeUtc(cloudFile);
        // Moving the file's time back five minutes makes any rewrite show, even one within the
        // clock's resolution.
        File.SetLastWriteTimeUtc(cloudFile, written.AddMinutes(-5));
        d.cloud.Upload();
        Assert.Equal(written.AddMinutes(-5), File.GetLastWriteTimeUtc(cloudFile));
        KesSharedObject.setData("powerups.cashMagnet", "2");
        // One changed value is enough for the next Upload to write the file again.
        d.cloud.Upload();
        Assert.NotEqual(written.AddMinutes(-5), File.GetLastWriteTimeUtc(cloudFile));
    }
}
