/*
 * Follows the bonus-chest notification from the game's focus and quit events, through
 * LocalNotifications, to the desktop's schedule and the service that shows it. The schedule is
 * kept in preferences in a temporary folder, which lets a second DesktopNotifications play the
 * next start of the game. The clock is the _now field in milliseconds, while delays are given in
 * seconds. Private fakes at the end supply the chest's wait, collect what was shown, or fail on
 * purpose.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using kestrow;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.device;

/// <summary>The bonus-chest notification: scheduled on a focus loss or a quit, cancelled on return; the desktop's schedule and its service.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LocalNotificationsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skarrow-notify-").FullName;
    private readonly Preferences _preferences;
    private readonly NativeBridge _bridge = new(JavaClasses.startUpOnly());
    private readonly ShownNotes _shown = new();
    private long _now = 1_000_000;
    private readonly DesktopNotifications _desktop;

    public LocalNotificationsTests()
    {
        _preferences = Preferences.Open(_folder);
        _desktop = new DesktopNotifications(_preferences, _bridge, _shown, () => _now);
    }

    public void Dispose()
    {
        // The notifications are stopped first, since their schedule lives in the folder deleted
        // last.
        _desktop.Dispose();
        Fakes.reset();
        Directory.Delete(_folder, true);
    }

    /// <summary>
    /// Starts a host whose chest has the given wait. The notifications go in before the start; the
    /// player's setting and the chest's wait follow it, in time for the focus events that read
    /// them.
    /// </summary>
    private HostHarness startHost((int left, int full) wait, string enabled = "true")
    {
        var h = new HostHarness();
        h.services.notifications = new MyNotifications(new LocalNotifications(_desktop, static () => 0));
        h.start();
        KesSharedObject.setData(MyNotifications.EnabledKey, enabled);
        GameContext.Current.ArenaMap = new ChestWait(wait);
        return h;
    }

    [Theory]
    [InlineData(90000, 240000, 90000)]
    [InlineData(0, 240000, 3600000)]
    public void AFocusLossSchedulesTheChestsNotificationAndTheReturnCancelsIt(int left, int full, long afterMs)
    {
        using HostHarness h = startHost((left, full));

        h.host.OnApplicationFocus(false);
        var entry = Assert.Single(_desktop.scheduled());
        Assert.Equal(0, entry.id);
        // A chest with 90000 ms left is due at 1,090,000 on this clock. With nothing left to wait,
        // the notification comes an hour later, at 4,600,000.
        Assert.Equal(_now + afterMs, entry.dueMs);
        Assert.Equal(KesAssets.getText("localNotifications.text"), entry.body);

        h.host.OnApplicationFocus(true);
        Assert.Empty(_desktop.scheduled());
        // The key itself is removed, not left behind with an empty schedule.
        Assert.False(_preferences.HasKey(DesktopNotifications.ScheduleKey));
    }

    [Theory]
    [InlineData(240000, 240000, "true")]
    [InlineData(90000, 240000, "false")]
    public void NothingIsScheduledWhenTheChestIsNotCountingOrThePlayerSaidNo(int left, int full, string enabled)
    {
        using HostHarness h = startHost((left, full), enabled);
        // An earlier entry under another id makes a cancel visible: it disappears when the full
        // wait shows the chest is not counting, and stays when the player said no.
        _desktop.send(new ScheduledNotification(3, LocalNotifications.ChannelId, "old", "", "kept", "", 600, 0));

        h.host.OnApplicationFocus(false);

        // Turned off, the player's earlier schedule is not even cancelled.
        Assert.Equal(enabled == "false" ? 1 : 0, _desktop.scheduled().Count);
    }

    [Fact]
    public void QuittingSchedulesItAndAnAdvertsPauseDoesNot()
    {
        using HostHarness h = startHost((90000, 240000));
        h.game.keepFocus = true;
        h.host.OnApplicationFocus(false);
        Assert.Empty(_desktop.scheduled());
        // The flag is cleared before focus returns, so the quit that follows starts from ordinary
        // focus handling.
        h.game.keepFocus = false;
        h.host.OnApplicationFocus(true);

        ((Skarrow.Platform.Window.IFrameClient)h.host).CloseRequested();

        Assert.Single(_desktop.scheduled());
    }

    [Fact]
    public void ADueNotificationIsShownByTheDesktopServiceAndThenLeavesTheSchedule()
    {
        var local = new LocalNotifications(_desktop, static () => 0);
        local.Schedule(0, 0.2, "Skarrow Rudava", "Tap here", "Ready");
        // The same id replaces the first entry, so one text is shown, after 0.01 s. The tab in it
        // comes out as a space; tabs and line ends separate the fields and entries of the stored
        // schedule.
        local.Schedule(0, 0.01, "Skarrow Rudava", "Tap here", "Ready\tnow");

        Assert.True(_shown.waitFor(1));
        Assert.Equal("Skarrow Rudava|Ready now", Assert.Single(_shown.all));
        // The entry is forgotten on the main loop.
        Assert.Single(_desktop.scheduled());
        // Showing happens away from the main loop, so the entry stays listed until the bridge's
        // update runs the removal.
        _bridge.Update();
        Assert.Empty(_desktop.scheduled());
        // Two schedules, yet the channel is registered once.
        Assert.Equal(LocalNotifications.Channel, Assert.Single(_desktop.channels));
    }

    [Fact]
    public void AtTheNextStartANotificationMissedWhileClosedIsToldOnceAndTheRestForgotten()
    {
        _desktop.send(new ScheduledNotification(0, "10101", "Title", "", "missed", "", 10, 0));
        _desktop.send(new ScheduledNotification(1, "10101", "Title", "", "later", "", 1000, 0));
        _desktop.Dispose();
        // The entries were due 10 s and 1000 s after sending. A minute later the first has been
        // missed and the second still lies ahead, but both are to be forgotten.
        _now += 60_000;
        // Adds a line with too few fields; it must be dropped without a message or an exception.
        _preferences.SetString(DesktopNotifications.ScheduleKey, _preferences.GetString(DesktopNotifications.ScheduleKey) + "x\ty\n");

        // The service given here throws when asked to show something, so a missed notification can
        // be told in the log alone.
        using var nextRun = new DesktopNotifications(Preferences.Open(_folder), _bridge, new NoService(), () => _now);
        using LogCapture log = LogCapture.Start(LogLevel.Info);
        nextRun.tellMissed();

        Assert.Equal("LocalNotifications: while the game was closed: Title: missed", Assert.Single(log.Lines).Message);
        Assert.Empty(nextRun.scheduled());
    }

    [Fact]
    public void FailuresOfThePackageAreWarningsAndAFailedChannelIsNotRegisteredAgain()
    {
        var broken = new BrokenPackage();
        // Reading the Android level fails here and counts as 0. That is below 33, so no permission
        // is requested, and notifications stay enabled by default.
        var local = new LocalNotifications(broken, static () => throw new JavaCallException("no field"));
        using LogCapture log = LogCapture.Start();

        local.Schedule(0, 5, "t", "s", "b");
        local.Schedule(0, 5, "t", "s", "b");
        local.CancelAll();
        local.RequestPermission();

        Assert.Equal(0, local.AndroidSdk());
        Assert.True(local.EnabledByDefault());
        // Two schedules make one attempt at the channel, and each is still sent after it failed.
        // That gives the four warnings below: one channel, two sends, one cancel.
        Assert.Equal(1, broken.channelTries);
        Assert.Equal(0, broken.permissionRequests);
        Assert.Equal(new[] { "LocalNotifications: no channels", "LocalNotifications: send failed", "LocalNotifications: send failed",
            "LocalNotifications: cancel failed" }, System.Linq.Enumerable.Select(log.Lines, static l => l.Message));
    }

    [Theory]
    [InlineData(33, false, 1)]
    [InlineData(33, true, 0)]
    [InlineData(32, false, 0)]
    public void ThePermissionIsAskedOnlyFromLevel33WhenPostingIsNotAllowed(int sdk, bool granted, int requests)
    {
        // Level 33 is the first that needs asking, so 32 requests nothing even though posting is
        // not granted.
        var package = new BrokenPackage { granted = granted };
        new LocalNotifications(package, () => sdk).RequestPermission();
        Assert.Equal(requests, package.permissionRequests);
    }

    [Fact]
    public void TheDesktopServiceIsFoundOnlyInAbsolutePathFolders()
    {
        File.WriteAllText(Path.Combine(_folder, NotifySend.Program), "");
        Assert.Null(NotifySend.find("relative:" + Path.Combine(_folder, "none")));
        // The relative "bin" is skipped and the search goes on to the next folder in the
        // colon-separated list.
        Assert.Equal(Path.Combine(_folder, NotifySend.Program), NotifySend.find("bin:" + _folder));
        Assert.Null(NotifySend.find(null));
    }

    private sealed class ChestWait((int left, int full) wait) : NeutralServices
    {
        public override (int left, int full) bonusChestWait() => wait;
    }

    /// <summary>
    /// Notes arrive on another thread than the test's, so the list is locked and a semaphore counts
    /// the arrivals.
    /// </summary>
    private sealed class ShownNotes : IDesktopNotifier
    {
        private readonly List<string> _shown = new();
        private readonly SemaphoreSlim _signal = new(0);

        public bool available => true;

        public List<string> all
        {
            // Hands out a copy, so a note arriving later cannot change the list while a test reads
            // it.
            get { lock (_shown) return new List<string>(_shown); }
        }

        public void show(string title, string body)
        {
            // The text is added before the signal, so a test that wakes up finds it in the list.
            lock (_shown) _shown.Add(title + "|" + body);
            _signal.Release();
        }

        public bool waitFor(int count)
        {
            // Allows ten seconds for each expected note, then returns false if one more arrives
            // within 400 ms, which is longer than the 0.2 s of the replaced entry.
            for (int i = 0; i < count; i++)
                if (!_signal.Wait(TimeSpan.FromSeconds(10)))
                    return false;
            // A second, replaced one would have come by now if replacing did not cancel it.
            return !_signal.Wait(TimeSpan.FromMilliseconds(400));
        }
    }

    private sealed class NoService : IDesktopNotifier
    {
        public bool available => false;

        public void show(string title, string body) => throw new InvalidOperationException("not available");
    }

    private sealed class BrokenPackage : INotificationPackage
    {
        public bool granted = true;
        public int channelTries;
        public int permissionRequests;

        public bool permissionGranted => granted;

        public void requestPermission() => permissionRequests++;

        public void registerChannel(NotificationChannel channel)
        {
            // Counted before the throw, so failed attempts are included.
            channelTries++;
            throw new InvalidOperationException("no channels");
        }

        public void send(ScheduledNotification notification) => throw new IOException("send failed");

        public void cancelAll() => throw new IOException("cancel failed");
    }
}
