using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Points the lower layers' replaceable hooks at their owners that exist once the host does. What
/// the lower layers ask of the game context (the input, the navigation, the safe area, the drawn
/// poses, the main camera target, the unit words, the navigation keys) start-up joins into it.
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
    }
}
