using kestrow;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// The desktop game's owners of the seams above the lower layers, put into the installed context after the
/// settings are read: the game-server client (offline without a "gameServer" setting), the local game
/// services, the advertising SDK that has no inventory, the profile's answers, and the host's platform
/// services (the call bridge's messages, the cloud copy, the bonus-chest notification, the statistics).
/// The executable calls it once before the host boots; the tests that check what a desktop game leaves
/// neutral, and the play-through of the whole game, call it the same way.
/// </summary>
public static class DesktopGameSetUp
{
    /// <summary>What the caller drives after the host exists: the silent sign-in, the notifications missed while closed.</summary>
    public sealed record Installed(HostServices host, PlayGames playGames, DesktopNotifications notifications);

    public static Installed install(IPreferences preferences, string dataFolder, IDesktopNotifier notifier)
    {
        // The game-server client: offline (no "gameServer" setting) it sends nothing and every caller fails at once.
        OnlineServices.install(preferences, new DesktopNetworkReachability());
        // The game services: a local player of this user's data folder, always signed in.
        GameServicesSetUp.InstalledGameServices gameServices = GameServicesSetUp.installDesktop(preferences, dataFolder);
        // The desktop's advertising SDK has no inventory: no advert is ever shown (unless a development one is in).
        if (GameContext.Current.Adverts is not AdvertServices)
            AdvertServices.install(GameContext.Current, new NoFillAdvertSdk());
        // The profile's answers: the avatar pictures and owned list for the chests, the arena map's profile button.
        ProfileServices.install();

        var services = new HostServices { nativeMessages = new PlatformMessages(),
            gameServices = gameServices.playGames, cloudSave = gameServices.cloudSave };
        // The bonus-chest notification through the desktop's notification service, kept in the preferences.
        var notifications = new DesktopNotifications(preferences, GameContext.Current.Bridge, notifier);
        var chestNotification = new MyNotifications(new LocalNotifications(notifications));
        services.notifications = chestNotification;
        services.statistics = GameStats.overGame(GameContext.Current.Bridge, () => services.gameServices.signedIn);
        services.inputContext = new InputContextHint(GameContext.Current.Bridge, InputContextHint.currentContext);
        // The save's own questions: a new player's notification switch, and the avatars a cloud copy brings.
        KesSharedObject.services.notificationsEnabledByDefault = chestNotification.enabledByDefault;
        KesSharedObject.services.avatarUnlocked = AvatarSubState.avatarUnlocked;
        KesSharedObject.services.addUnlockedAvatar = AvatarSubState.addUnlockedAvatar;
        return new Installed(services, gameServices.playGames, notifications);
    }
}
