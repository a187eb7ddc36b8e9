/*
 * Runs GameStats against a bridge whose Java methods append to one call list, so both the calls
 * and their order can be compared. Permission, sign-in, clock, screen and level are fields read
 * through delegates, and a test changes them between calls to move the game along. The last test
 * leaves GameStats out and follows the desktop's own record through its file, over two runs and a
 * damaged file.
 */
using System;
using System.Collections.Generic;
using System.IO;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Xunit;

namespace Skarrow.Tests.device;

/// <summary>Player statistics: recorded only while allowed and signed in, uploaded at screen changes outside a race 30 s apart or on a pause.</summary>
public sealed class GameStatsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skarrow-stats-").FullName;
    private readonly List<string> _calls = new();
    private bool _allowed = true;
    private bool _signedIn = true;
    private double _now;
    private object _screen = "garage";
    private int _level = 1;
    private readonly GameStats _stats;

    public GameStatsTests()
    {
        var bridge = new NativeBridge(JavaClasses.startUpOnly()
            .method(GameStats.Java, "record", args => _calls.Add("record " + args[0] + " " + args[1]))
            .method(GameStats.Java, "progress", args => _calls.Add("progress " + args[0]))
            .method(GameStats.Java, "upload", _ => _calls.Add("upload")));
        // The delegates read the fields at the moment of the call, so a later change to a field
        // takes effect without building a new GameStats.
        _stats = new GameStats(bridge, () => _allowed, () => _signedIn, () => _now, () => _screen, static s => (string)s! == "race",
            () => _level);
    }

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Stands for one frame: the screen and the time in seconds are set before Update looks at
    /// them.
    /// </summary>
    private void screen(object s, double at)
    {
        _screen = s;
        _now = at;
        _stats.Update();
    }

    [Theory]
    [InlineData(true, true, "record race_won 1")]
    [InlineData(false, true, "GameStats: gameStats off on the server, not recorded: race_won 1")]
    [InlineData(true, false, "GameStats: not signed in to Play Games, not recorded: race_won 1")]
    public void AnEventIsRecordedOnlyWhenAllowedAndSignedIn(bool allowed, bool signedIn, string expected)
    {
        _allowed = allowed;
        _signedIn = signedIn;
        using LogCapture log = LogCapture.Start(LogLevel.Info);

        _stats.RaceWon();
        // Amounts of zero or less are dropped without a call or a log line; the Assert.Single
        // below would fail on a second entry.
        _stats.CashEarned(0);
        _stats.Record("cash_earned", -5);

        Assert.Equal(expected, allowed && signedIn ? Assert.Single(_calls) : Assert.Single(log.Lines).Message);
        Assert.Equal(allowed && signedIn, _stats.pending);
    }

    [Fact]
    public void UploadsWaitThirtySecondsAndTheRaceScreenButAPauseUploadsAtOnce()
    {
        _stats.RaceEntered();
        screen("lobby", 1);
        Assert.Equal(new[] { "record race_entered 1", "progress 1", "upload" }, _calls);

        _stats.PrizeBoxOpened();
        // Ten seconds after the upload at 1 is too soon, so the list holds the three earlier calls
        // and the new record.
        screen("garage", 11);
        Assert.Equal(4, _calls.Count);

        // A level reached in the race is told at the next change; the race screen itself uploads nothing.
        _level = 2;
        // At 45 the wait is over, but this is the race screen: the new level is passed on as the
        // fifth call and the upload is held back.
        screen("race", 45);
        Assert.Equal("progress 2", _calls[^1]);
        screen("race", 46);
        Assert.Equal(5, _calls.Count);
        // Leaving the race at 46, 45 seconds after the last upload, releases the sixth call.
        screen("results", 46);
        Assert.Equal("upload", _calls[^1]);

        _stats.VehicleUnlocked();
        _now = 50;
        // Four seconds after an upload a pause still sends, making eight calls with the unlock's
        // record. The second pause finds nothing pending and adds none.
        _stats.OnPause();
        Assert.Equal("upload", _calls[^1]);
        _stats.OnPause();
        Assert.Equal(8, _calls.Count);
    }

    [Fact]
    public void WhileNotReadyTheScreenIsNotRememberedSoTheFirstReadyFrameCounts()
    {
        _signedIn = false;
        screen("garage", 100);
        Assert.Empty(_calls);
        _signedIn = true;
        // The screen is still "garage", so this update counts as a change just because the one
        // before it, not signed in, did not remember the screen.
        _stats.Update();
        Assert.Equal(new[] { "progress 1", "upload" }, _calls);
    }

    [Fact]
    public void TheDesktopsRecordAddsUpInTheDataFolderAcrossRunsAndSetsABrokenFileAside()
    {
        var bridge = new NativeBridge(DesktopClasses.NewTable(new DmiFirmware(_folder), static _ => null, static _ => { },
            new DesktopGameStats(() => _folder)));
        bridge.CallStatic(GameStats.Java, "record", "race_won", 2L);
        bridge.CallStatic(GameStats.Java, "progress", 7L);
        bridge.CallStatic(GameStats.Java, "upload");
        // A new instance on the same folder has to pick up the saved 2 to reach 5, and must keep
        // level 7, which it is not told again.
        var nextRun = new DesktopGameStats(() => _folder);
        nextRun.record(["race_won", 3L]);
        nextRun.upload([]);

        string text = File.ReadAllText(Path.Combine(_folder, DesktopGameStats.FileName));
        Assert.Contains("\"race_won\": 5", text);
        Assert.Contains("\"level\": 7", text);

        File.WriteAllText(Path.Combine(_folder, DesktopGameStats.FileName), "{ not json");
        using LogCapture log = LogCapture.Start();
        // The unreadable file is moved to the ".broken" name with its text intact and counting
        // restarts from nothing, hence 1 and not 6.
        var afterDamage = new DesktopGameStats(() => _folder);
        afterDamage.record(["race_won", 1L]);
        afterDamage.upload([]);
        Assert.Single(log.Lines);
        Assert.Equal("{ not json", File.ReadAllText(Path.Combine(_folder, DesktopGameStats.FileName + ".broken")));
        Assert.Contains("\"race_won\": 1", File.ReadAllText(Path.Combine(_folder, DesktopGameStats.FileName)));
    }
}
