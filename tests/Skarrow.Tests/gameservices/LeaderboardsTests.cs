/*
 * Runs finished races through Leaderboards on a GameServicesRig and reads both ends: the times
 * kept in the preferences and the score lines the recording client heard. A race has to pass the
 * bounds, checksum, age and remote-flag checks before its time is stored under BestKey. It is then
 * submitted for the signed-in player, and SentKey follows once the client accepts it. The stored
 * player id ties those times to one player. The last test keeps the checksum tables in step with
 * the level and vehicle files.
 */
using System;
using System.Linq;
using System.Text;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.framework.save;
using Xunit;

namespace Skarrow.Tests.gameservices;

/// <summary>The best times kept per level, their submission under the signed-in player, and the shipped files' checksums.</summary>
[Collection(KesStaticsCollection.Name)]
public sealed class LeaderboardsTests
{
    // The lobby's first level file, whose leaderboard is "board1".
    private const int Level = 26;

    /// <summary>
    /// Reports a race whose checksums match the shipped tables, so only the arguments a test varies
    /// can get it refused. Levels and vehicles count from 1 and the tables from 0, hence the - 1;
    /// level 26 reads entry 25.
    /// </summary>
    private static void finish(GameServicesRig rig, int time, int recordingLength = 5000, int level = Level, int vehicle = 1) =>
        rig.leaderboards.raceFinished(level, vehicle, time, ShippedChecksums.LevelCrc32[level - 1],
            ShippedChecksums.VehicleCrc32[vehicle - 1], recordingLength);

    /// <summary>
    /// Both ranges include their ends: 10000 to 180000 for the time and 500 to 20000 for the
    /// recording length. Each pair of rows steps across one limit while the other value stays well
    /// inside its range.
    /// </summary>
    [Theory]
    [InlineData(9999, 5000, false)]
    [InlineData(10000, 5000, true)]
    [InlineData(180000, 5000, true)]
    [InlineData(180001, 5000, false)]
    [InlineData(60000, 499, false)]
    [InlineData(60000, 500, true)]
    [InlineData(60000, 20000, true)]
    [InlineData(60000, 20001, false)]
    public void OnlyTimesAndRecordingsInsideTheirBoundsAreKept(int time, int recordingLength, bool kept)
    {
        using var rig = new GameServicesRig().signedIn();
        Assert.Equal("board1", rig.leaderboards.IdFor(Level));
        finish(rig, time, recordingLength);
        Assert.Equal(kept ? time : 0, rig.leaderboards.LoadTime(Leaderboards.BestKey, Level));
        // The client logs its other requests in the same list, so only the score lines are
        // compared.
        Assert.Equal(kept ? ["score board1 " + time] : [], rig.client.calls.Where(static c => c.StartsWith("score", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABetterTimeIsSubmittedAndAnEqualOrSlowerOneChangesNothing()
    {
        using var rig = new GameServicesRig().signedIn();
        finish(rig, 50000);
        finish(rig, 50000);
        finish(rig, 60000);
        finish(rig, 40000);
        // Only a strictly lower time counts: the second 50000 ties and 60000 is slower, so neither
        // is sent, while 40000 beats the stored best.
        Assert.Equal(["score board1 50000", "score board1 40000"], rig.client.calls.Where(static c => c.StartsWith("score", StringComparison.Ordinal)));
        Assert.Equal(40000, rig.leaderboards.LoadTime(Leaderboards.SentKey, Level));
    }

    [Fact]
    public void AFailedSubmissionIsOfferedAgainAtTheNextChance()
    {
        using var rig = new GameServicesRig().signedIn();
        rig.client.scoresTaken = false;
        finish(rig, 50000);
        // SentKey moves only when the client reports success. It stays 0 here while the best is
        // 50000, and that difference makes show() offer the time again; the two identical calls
        // are the refused one and the accepted one.
        Assert.Equal(0, rig.leaderboards.LoadTime(Leaderboards.SentKey, Level));
        rig.client.scoresTaken = true;
        rig.leaderboards.show(Level);
        Assert.Equal(50000, rig.leaderboards.LoadTime(Leaderboards.SentKey, Level));
        Assert.Equal(2, rig.client.calls.Count(static c => c == "score board1 50000"));
    }

    [Fact]
    public void ChangedFilesOffListLevelsAndTheRulesGateKeepNothing()
    {
        using var rig = new GameServicesRig().signedIn();
        // Each call breaks one condition: a flipped bit in the level's checksum, then in the
        // vehicle's, then level 29 and vehicle 17, which lie past the 28 and 16 table entries.
        // These go to raceFinished directly, since finish would index outside the tables.
        rig.leaderboards.raceFinished(Level, 1, 50000, ShippedChecksums.LevelCrc32[Level - 1] ^ 1, ShippedChecksums.VehicleCrc32[0], 5000);
        rig.leaderboards.raceFinished(Level, 1, 50000, ShippedChecksums.LevelCrc32[Level - 1], ShippedChecksums.VehicleCrc32[0] ^ 1, 5000);
        rig.leaderboards.raceFinished(29, 1, 50000, 0, ShippedChecksums.VehicleCrc32[0], 5000);
        rig.leaderboards.raceFinished(Level, 17, 50000, ShippedChecksums.LevelCrc32[Level - 1], 0, 5000);
        rig.age = 1;
        finish(rig, 50000);
        // Age goes back to 2 so that the remote flag alone closes the gate for the next race.
        rig.age = 2;
        rig.remoteFlag = false;
        finish(rig, 50000);
        Assert.Equal(0, rig.leaderboards.LoadTime(Leaderboards.BestKey, Level));
        Assert.False(rig.leaderboards.Allowed());
    }

    /// <summary>
    /// An empty id and "0" both count as no player. The best time is still kept on the device, but
    /// no score is sent and no owner is written under PlayerKey.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("0", "")]
    public void WithoutAPlayerIdNothingIsSubmittedOrRecorded(string id, string recorded)
    {
        using var rig = new GameServicesRig().signedIn(id);
        finish(rig, 50000);
        Assert.DoesNotContain(rig.client.calls, static c => c.StartsWith("score", StringComparison.Ordinal));
        Assert.Equal(recorded, rig.preferences.GetString(Leaderboards.PlayerKey));
        Assert.Equal(50000, rig.leaderboards.LoadTime(Leaderboards.BestKey, Level));
    }

    [Fact]
    public void ANewPlayerOnTheDeviceForgetsEverythingKeptAndSubmitsNothingInThatCall()
    {
        using var rig = new GameServicesRig().signedIn("player-a");
        finish(rig, 50000);
        Assert.Equal("player-a", rig.preferences.GetString(Leaderboards.PlayerKey));

        // The stored owner is still player-a, so submitPending finds a mismatch, drops the kept
        // times and records player-b. Sending them instead would credit player-a's 50000 to
        // player-b.
        rig.playGames.SetState(true, "player-b", null);
        rig.client.calls.Clear();
        rig.leaderboards.submitPending();
        Assert.Empty(rig.client.calls);
        Assert.Equal(0, rig.leaderboards.LoadTime(Leaderboards.BestKey, Level));
        Assert.Equal("player-b", rig.preferences.GetString(Leaderboards.PlayerKey));
    }

    /// <summary>
    /// An entry decodes to "level:time" and is read here for level 3. The rows fail by naming
    /// another level, lying below the 10000 minimum, having a third part and holding a time that
    /// isn't a number.
    /// </summary>
    [Theory]
    [InlineData("4:20000")]
    [InlineData("3:9999")]
    [InlineData("3:20000:1")]
    [InlineData("3:abc")]
    public void AStoredEntryThatDoesNotReadAsTheLevelsTimeIsAbsent(string text)
    {
        using var rig = new GameServicesRig();
        rig.preferences.SetString(Leaderboards.BestKey + 3, KesBytesEncryption.encodeString(text));
        Assert.Equal(0, rig.leaderboards.LoadTime(Leaderboards.BestKey, 3));
        // Text the codec can't decode also reads as 0 instead of throwing.
        rig.preferences.SetString(Leaderboards.BestKey + 3, "not codec text!");
        Assert.Equal(0, rig.leaderboards.LoadTime(Leaderboards.BestKey, 3));
    }

    [Fact]
    public void TheChecksumTablesAreThoseOfTheShippedFilesAsTheRaceLoadsThem()
    {
        // The checksums are taken with Player.crc32 over the raw XML string. An edited level or
        // vehicle file therefore fails here until its table entry is updated, and the failure
        // message prints both tables in full.
        int[] levels = Enumerable.Range(1, 28).Select(static n => Player.crc32(KesAssets.getRawXmlString("levels/level" + n + ".oel"))).ToArray();
        int[] vehicles = Enumerable.Range(1, 16).Select(static n => Player.crc32(KesAssets.getRawXmlString("vehicles/vehicle" + n + ".oel"))).ToArray();
        Assert.True(levels.SequenceEqual(ShippedChecksums.LevelCrc32) && vehicles.SequenceEqual(ShippedChecksums.VehicleCrc32),
            "the shipped files changed; the tables in ShippedChecksums must be:\n" + table("LevelCrc32", levels) + table("VehicleCrc32", vehicles));
    }

    /// <summary>
    /// Lays the values out seven to a row, ready to paste into the source: 28 levels make four full
    /// rows, 16 vehicles two rows and a remainder of two.
    /// </summary>
    private static string table(string name, int[] values)
    {
        var text = new StringBuilder(name + ":\n");
        for (int i = 0; i < values.Length; i += 7)
            text.Append("        ").Append(string.Join(", ", values.Skip(i).Take(7))).Append(",\n");
        return text.ToString();
    }
}
