using System;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The game's one notification: the bonus chest can be opened. Scheduled in slot 0 when the game goes
/// to the background or quits, from the chest's remaining wait; cancelled when it comes back.
/// </summary>
public sealed class MyNotifications : ILocalNotifications
{
    public const string EnabledKey = "notifications.enabled";

    /// <summary>A chest that is ready already is announced an hour later.</summary>
    public const double ReadyDelaySeconds = 3600;

    private readonly LocalNotifications _notifications;

    public MyNotifications(LocalNotifications notifications) =>
        _notifications = notifications ?? throw new ArgumentNullException(nameof(notifications));

    public LocalNotifications local => _notifications;

    public void StartLocal() => startLocal();

    public void CancelAll() => cancelAll();

    public void RequestPermission() => requestLocalPermission();

    public void Offer() => ShowNativeDialog.notifications();

    public void startLocal()
    {
        if (KesSharedObject.getData(EnabledKey) != "true")
            return;
        _notifications.CancelAll();
        (int ms, int full) = GameContext.Current.ArenaMap.bonusChestWait();
        // The chest is not counting down (or has just started again): nothing to announce.
        if (ms == full)
            return;
        double seconds = (ms < 1 ? ReadyDelaySeconds * 1000 : ms) / 1000.0;
        _notifications.Schedule(0, seconds, KesAssets.getText("uiGlobal.title"), KesAssets.getText("uiGlobal.tapHere"),
            KesAssets.getText("localNotifications.text"));
    }

    public void cancelAll() => _notifications.CancelAll();

    public bool enabledByDefault() => _notifications.EnabledByDefault();

    public void requestLocalPermission() => _notifications.RequestPermission();
}
