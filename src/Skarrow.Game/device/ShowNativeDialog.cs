using kestrow;
using vuz;

namespace Skarrow.Game;

/// <summary>The two prompts built on the platform's confirm dialog: rate the game, and turn the bonus-chest notification on.</summary>
public static class ShowNativeDialog
{
    public const string RateKey = "player.rateDialog";
    public const string NotificationsKey = "notifications.enabled";

    /// <summary>Asks for a rating while prompts are left; the platform's own review flow goes first when the configuration allows it.</summary>
    public static void rate()
    {
        int.TryParse(KesSharedObject.getData(RateKey), out int left);
        if (left < 1)
            return;
        KesSharedObject.setData(RateKey, left - 1);
        if (GetRemoteInfo.inAppRatings >= 0 && ExtensionLocale.rateDialog())
            return;

        NativeDialog.onShowMessageClose = onRateNo;
        NativeDialog.onConfirmMessageCancel = onRateNo;
        NativeDialog.onConfirmMessageOk = onRateYes;
        NativeDialog.confirmMessage(KesAssets.getText("rateDialog.title"), KesAssets.getText("rateDialog.text"),
            KesAssets.getText("rateDialog.yes"), KesAssets.getText("rateDialog.no"));
    }

    public static void notifications()
    {
        NativeDialog.onShowMessageClose = onNotificationsNo;
        NativeDialog.onConfirmMessageCancel = onNotificationsNo;
        NativeDialog.onConfirmMessageOk = onNotificationsYes;
        NativeDialog.confirmMessage(KesAssets.getText("localNotifications.dialogTitle"),
            KesAssets.getText("localNotifications.dialogText"), KesAssets.getText("uiGlobal.yes"),
            KesAssets.getText("uiGlobal.no"));
    }

    private static void onRateYes()
    {
        KesSound.playSound("click");
        KesSharedObject.setData(RateKey, 0);
        // The store page is a setting; the opener refuses anything but an absolute web address.
        Lib.getURL(new URLRequest(KesSettings.get("storePage")));
    }

    private static void onRateNo() => KesSound.playSound("swish1");

    private static void onNotificationsYes()
    {
        KesSound.playSound("click");
        KesSharedObject.setData(NotificationsKey, true);
        GameHost.instance?.services.notifications.RequestPermission();
    }

    private static void onNotificationsNo() => KesSound.playSound("swish1");
}
