/*
 * Drives KesGame through onFocusLost and onFocus and checks what each does to sound, input,
 * notifications, the save file and the current menu. The constructor starts a game on a "garage"
 * screen; tests then move the harness's wall clock between the two calls to set the length of the
 * absence. Requests to the host and platform services are read from the harness's call list, which
 * starts empty after game start.
 */
using System;
using System.Collections.Generic;
using System.IO;
using gamekit;
using kestrow;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.framework.game;

/// <summary>Going to the background and coming back.</summary>
[Collection(GamekitCollection.Name)]
public sealed class KesGameFocusTests : IDisposable
{
    readonly KesGameHarness _h = new();
    readonly List<string> _log = new();
    readonly KesGame _game;

    public KesGameFocusTests()
    {
        _game = _h.make(() => new LoggingKesState(_log, "garage"));
        _game.start();
        _h.calls.Clear();
    }

    public void Dispose() => _h.Dispose();

    /// <summary>
    /// An absence counts as long only above 10,000 ms, so 10,000 itself does not. A rebuild also
    /// needs the host to report a real return from the background; without it the 60,000 ms absence
    /// only sets focusWasLost.
    /// </summary>
    [Theory]
    [InlineData(10_000, true, false, false)]
    [InlineData(10_001, true, true, true)]
    [InlineData(60_000, false, true, false)] // an advert pause: noted, never rebuilt
    [InlineData(-5, true, true, true)] // a wall clock that went back counts as a long absence
    public void ALongStayInTheBackgroundRebuildsTheMenu(long awayMs, bool fromBackground, bool lost, bool reload)
    {
        _h.fromBackground = fromBackground;
        _game.onFocusLost(null);
        _h.wallMs += awayMs;
        using LogCapture capture = LogCapture.Start(LogLevel.Info);
        _game.onFocus(null);

        Assert.Equal(lost, _game.focusWasLost);
        Assert.Equal(reload, _h.calls.Contains("reload LoggingKesState"));
        Assert.Equal(reload, capture.Lines.Count == 1
            && capture.Lines[0].Message == "KesGame: back from the background, reloading LoggingKesState");
        // Pending notifications are cancelled on each return, even a short one.
        Assert.Contains("cancelNotifications", _h.calls);
    }

    [Fact]
    public void NoRebuildWhileLoadingOrOfAScreenThatIsNotAMenu()
    {
        _game.onFocusLost(null);
        _h.wallMs += 20_000;
        // Both absences last 20,000 ms, well over the limit, so only the guard under test can stop
        // the reload: first a screen still loading, then a screen that is not a reloadable menu.
        KesRegistry.loading = 1;
        _game.onFocus(null);
        KesRegistry.loading = 0;

        _h.reloadable = false;
        _game.onFocusLost(null);
        _h.wallMs += 20_000;
        _game.onFocus(null);

        Assert.True(_game.focusWasLost);
        Assert.DoesNotContain("reload LoggingKesState", _h.calls);
    }

    [Fact]
    public void LosingFocusSilencesReleasesInputSchedulesTheNotificationAndSavesAndFocusBringsTheVolumeBack()
    {
        KesSharedObject.setData("sound.volume", 0.6);
        KesSound.volume = 0.6;
        Gk.input.keyDown(40);
        Gk.input.update();
        // Makes sure the key really is down; otherwise the later check for its release would prove
        // nothing.
        Assert.True(Gk.keys.pressed(40));

        _game.onFocusLost(null);
        Assert.Equal(0, KesSound.volume);
        Assert.False(Gk.keys.pressed(40));
        Assert.Equal(new[] { "notify" }, _h.calls);
        Assert.True(File.Exists(_h.save.mainPath));

        // A second notice while away only saves again.
        File.Delete(_h.save.mainPath);
        _game.onFocusLost(null);
        Assert.Equal(new[] { "notify" }, _h.calls);
        Assert.True(File.Exists(_h.save.mainPath));

        _game.onFocus(null);
        // The second loss arrived while the volume was already 0. Had it remembered that value,
        // this would read 0.
        Assert.Equal(0.6, KesSound.volume);
        Assert.False(_game.lostFocus);
    }

    [Fact]
    public void WhileKeepingFocusALossIsIgnoredCompletely()
    {
        _game.keepFocus = true;
        _game.onFocusLost(null);

        Assert.False(_game.lostFocus);
        Assert.Empty(_h.calls);
        Assert.False(File.Exists(_h.save.mainPath));
        // The volume is still at its starting value, so nothing was silenced.
        Assert.Equal(1, KesSound.volume);
    }
}
