using System;
using Skarrow.Platform.Logging;

namespace Skarrow.Game;

/// <summary>
/// The game's local notifications over the platform's notification package: one channel, registered
/// once per process, and notifications by slot, a slot's new notification replacing its old one.
/// Nothing is scheduled or cancelled without the permission to post; every failure is a warning.
/// </summary>
public sealed class LocalNotifications
{
    public const string ChannelId = "10101";
    public const string SmallIcon = "small_icon";

    /// <summary>Red, opaque.</summary>
    public const int Colour = unchecked((int)0xFFFF0000);

    public static readonly NotificationChannel Channel = new(ChannelId, "NOTIFICATION_CHANNEL_NAME",
        "Skarrow Rudava notifications", highImportance: true, lights: true, vibrationPatternMs: [500, 200]);

    private readonly INotificationPackage _package;
    private readonly Func<int> _sdk;
    private bool _channelRegistered;

    public LocalNotifications(INotificationPackage package, Func<int> androidSdk)
    {
        _package = package ?? throw new ArgumentNullException(nameof(package));
        _sdk = androidSdk ?? throw new ArgumentNullException(nameof(androidSdk));
    }

    /// <summary>Over the bridge's device facts.</summary>
    public LocalNotifications(INotificationPackage package) : this(package, ExtensionLocale.getAndroidSDK)
    {
    }

    public bool NotificationsEnabled()
    {
        try
        {
            return _package.permissionGranted;
        }
        catch (Exception e)
        {
            warn(e);
            return false;
        }
    }

    /// <summary>The system's level; 0 when it cannot be read.</summary>
    public int AndroidSdk()
    {
        try
        {
            return _sdk();
        }
        catch (Exception)
        {
            return 0;
        }
    }

    /// <summary>Below level 33 posting needs no permission, so the player's switch starts on.</summary>
    public bool EnabledByDefault() => AndroidSdk() < 33;

    public void RequestPermission()
    {
        if (AndroidSdk() < 33 || NotificationsEnabled())
            return;
        try
        {
            _package.requestPermission();
        }
        catch (Exception e)
        {
            warn(e);
        }
    }

    public void RegisterChannel()
    {
        if (_channelRegistered)
            return;
        // Set first: a registration that failed is not tried again in this process.
        _channelRegistered = true;
        try
        {
            _package.registerChannel(Channel);
        }
        catch (Exception e)
        {
            warn(e);
        }
    }

    public void Schedule(int slot, double seconds, string title, string subtitle, string body)
    {
        try
        {
            if (!_package.permissionGranted)
                return;
            RegisterChannel();
            _package.send(new ScheduledNotification(slot, ChannelId, title, subtitle, body, SmallIcon, seconds, Colour));
        }
        catch (Exception e)
        {
            warn(e);
        }
    }

    public void CancelAll()
    {
        try
        {
            if (_package.permissionGranted)
                _package.cancelAll();
        }
        catch (Exception e)
        {
            warn(e);
        }
    }

    private static void warn(Exception e) => Log.Warning("LocalNotifications: " + e.Message);
}
