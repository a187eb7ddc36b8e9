namespace Skarrow.Game;

/// <summary>
/// The platform's notification package as the game's local notifications use it: the permission to
/// post, the one channel, and notifications scheduled, replaced and cancelled by id. Its calls may
/// throw; the caller logs and carries on.
/// </summary>
public interface INotificationPackage
{
    /// <summary>The system allows the game to post notifications.</summary>
    bool permissionGranted { get; }

    /// <summary>Starts the system's request for the permission to post.</summary>
    void requestPermission();

    void registerChannel(NotificationChannel channel);

    /// <summary>Sends (or replaces) the notification <paramref name="notification"/>.id, due after its delay.</summary>
    void send(ScheduledNotification notification);

    /// <summary>Cancels every scheduled and every shown notification of the game.</summary>
    void cancelAll();
}
