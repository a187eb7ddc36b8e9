using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Points the lower layers' replaceable hooks at their owners that exist once the host does. The
/// rest (keyboard mode, the controller's released key, the main camera target) stay at their neutral
/// answers until the controllers and the scene builder install theirs.
/// </summary>
internal static class HostHooks
{
    public static void Install(GameHost host)
    {
        KesGameServices game = KesGame.services;
        game.returnedFromBackground = static () => GameHost.ReturnedFromBackground;
        HostServices services = host.services;
        game.returnedFromGameServicesScreen = () => services.gameServices.ReturnedFromScreen;
        game.startLocalNotifications = () => services.notifications.StartLocal();
        game.cancelLocalNotifications = () => services.notifications.CancelAll();
        game.applyPendingSize = GameHost.ApplyPendingSize;
        // A menu screen (not the race, not the intro) is rebuilt after a long absence or a settled resize.
        game.isReloadableMenu = static state => state is BaseState screen && screen.rebuildsOnReturn;
        game.requestReload = static state =>
        {
            if (state is BaseState screen)
                screen.reloadState = true;
        };

        // A cloud copy brings the other devices' entries of the currency ledgers.
        KesSharedObject.services.mergeCashFromXml = CurrencyCash.mergeFromXml;
        KesSharedObject.services.mergeRetriesFromXml = CurrencyRetries.mergeFromXml;

        // The coins' cash-magnet reach follows the magnet the player holds.
        KesCreateObjects.services.powerupTotal = Powerups.getTotal;
        KesCreateObjects.services.powerupLevel = Powerups.getLevel;

        // The scene builder builds a live event's and a mission's objects, and shuffles the loading tips
        // by the XP level, from the same answers the race reads.
        GameContext.joinScene(KesCreateObjects.services);

        BaseState.installNavigation();
        ControlsHooks.install();

        vuz.Sys.setting = KesSettings.get;

        // Attached pictures follow their bodies where they are drawn this frame, blended or not.
        KesBodyPose.current = static body =>
        {
            FrameInterpolation.GetBodyPose(body, out double x, out double y, out double rotation);
            return (x, y, rotation);
        };

        // Layouts keep clear of the bands of a screen taller than 4:3 and of the device's notches.
        KesCreateObjects.uiPadding = SafeArea.UiPadding;
        KesCreateObjects.safeAreaInsets = static () =>
        {
            SafeArea.GetInsets(out double horizontal, out double vertical);
            return (horizontal, vertical);
        };

        // Time texts read their unit words ("s", "min") from the language file.
        KesUtil.unitText = KesAssets.getText;
    }
}
