using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using System.Threading;
using Skarrow.Platform.Logging;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// Local notifications on the desktop. The desktop asks no permission. A scheduled notification is
/// kept in the preferences and, while the game runs, shown through the desktop's notification
/// service when it falls due (the timer fires on a thread-pool thread; the entry is forgotten on the
/// main loop, through the bridge). When the game was closed before one fell due, the next start
/// tells the player of it once (<see cref="tellMissed"/>).
/// </summary>
public sealed class DesktopNotifications : INotificationPackage, IDisposable
{
    /// <summary>The preferences key of the schedule: a line per notification, "id TAB due (Unix ms) TAB title TAB body".</summary>
    public const string ScheduleKey = "skarrow.notificationSchedule";

    private readonly IPreferences _preferences;
    private readonly NativeBridge _bridge;
    private readonly IDesktopNotifier _notifier;
    private readonly Func<long> _nowMs;
    private readonly Dictionary<int, Timer> _timers = [];
    private readonly object _lock = new();
    private readonly List<NotificationChannel> _channels = [];

    public DesktopNotifications(IPreferences preferences, NativeBridge bridge, IDesktopNotifier notifier, Func<long>? nowMs = null)
    {
        _preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        _bridge = bridge ?? throw new ArgumentNullException(nameof(bridge));
        _notifier = notifier ?? throw new ArgumentNullException(nameof(notifier));
        _nowMs = nowMs ?? (static () => DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());
    }

    public bool permissionGranted => true;

    public IReadOnlyList<NotificationChannel> channels => _channels;

    public void requestPermission()
    {
    }

    public void registerChannel(NotificationChannel channel) => _channels.Add(channel);

    public void send(ScheduledNotification notification)
    {
        long due = _nowMs() + (long)Math.Max(0, notification.delaySeconds * 1000);
        List<Entry> entries = read();
        entries.RemoveAll(e => e.id == notification.id);
        var entry = new Entry(notification.id, due, clean(notification.title), clean(notification.body));
        entries.Add(entry);
        write(entries);
        startTimer(entry, notification.delaySeconds);
    }

    public void cancelAll()
    {
        lock (_lock)
        {
            foreach (Timer timer in _timers.Values)
                timer.Dispose();
            _timers.Clear();
        }
        if (_preferences.HasKey(ScheduleKey))
        {
            _preferences.DeleteKey(ScheduleKey);
            _preferences.Save();
        }
    }

    /// <summary>The notifications scheduled now, oldest first (what the preferences hold).</summary>
    public IReadOnlyList<(int id, long dueMs, string title, string body)> scheduled() =>
        read().ConvertAll(static e => (e.id, e.dueMs, e.title, e.body));

    /// <summary>
    /// At start: the notifications that fell due while the game was closed are told once (through the
    /// desktop's service, else in the log); the rest are forgotten, the game being in front again.
    /// </summary>
    public void tellMissed()
    {
        List<Entry> entries = read();
        if (entries.Count == 0)
            return;
        long now = _nowMs();
        foreach (Entry e in entries)
        {
            if (e.dueMs > now)
                continue;
            if (_notifier.available)
                _notifier.show(e.title, e.body);
            else
                Log.Info("LocalNotifications: while the game was closed: " + e.title + ": " + e.body);
        }
        cancelAll();
    }

    public void Dispose()
    {
        lock (_lock)
        {
            foreach (Timer timer in _timers.Values)
                timer.Dispose();
            _timers.Clear();
        }
    }

    private void startTimer(Entry entry, double delaySeconds)
    {
        lock (_lock)
        {
            if (_timers.Remove(entry.id, out Timer? old))
                old.Dispose();
            Timer? timer = null;
            timer = new Timer(_ =>
            {
                lock (_lock)
                {
                    // Cancelled or replaced since it was started.
                    if (!_timers.TryGetValue(entry.id, out Timer? current) || !ReferenceEquals(current, timer))
                        return;
                    _timers.Remove(entry.id);
                }
                _notifier.show(entry.title, entry.body);
                _bridge.Post(() => forget(entry));
            });
            _timers[entry.id] = timer;
            timer.Change(TimeSpan.FromSeconds(Math.Max(0, delaySeconds)), Timeout.InfiniteTimeSpan);
        }
    }

    // On the main loop: the shown notification leaves the schedule (unless it was scheduled again since).
    private void forget(Entry shown)
    {
        List<Entry> entries = read();
        if (entries.RemoveAll(e => e == shown) > 0)
            write(entries);
    }

    private List<Entry> read()
    {
        var entries = new List<Entry>();
        foreach (string line in _preferences.GetString(ScheduleKey).Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            string[] parts = line.Split('\t');
            // A line this class did not write is dropped, not trusted.
            if (parts.Length == 4 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)
                && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out long due))
                entries.Add(new Entry(id, due, parts[2], parts[3]));
        }
        return entries;
    }

    private void write(List<Entry> entries)
    {
        var text = new StringBuilder();
        foreach (Entry e in entries)
            text.Append(e.id.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(e.dueMs.ToString(CultureInfo.InvariantCulture)).Append('\t')
                .Append(e.title).Append('\t').Append(e.body).Append('\n');
        _preferences.SetString(ScheduleKey, text.ToString());
        _preferences.Save();
    }

    // Tabs and line ends would break the schedule's lines; a notification's texts are one line each.
    private static string clean(string text)
    {
        var b = new StringBuilder(text.Length);
        foreach (char c in text)
            b.Append(char.IsControl(c) ? ' ' : c);
        return b.ToString();
    }

    private sealed record Entry(int id, long dueMs, string title, string body);
}
