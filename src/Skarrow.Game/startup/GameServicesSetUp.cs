using System;
using System.Diagnostics;
using kestrow;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// Puts the desktop's game services into the installed context: the local player and the saved games of
/// the cloud folder (the "cloudFolder" setting, by default "cloud" in the data folder: two data folders
/// sharing one cloud folder are one player on two devices), the sign-in class in the bridge's table, the
/// client, and over them the adapter, the achievements' reports, the leaderboards and the cloud copy of
/// the save. The executable calls it once at start, after the settings are read.
/// </summary>
public static class GameServicesSetUp
{
    /// <summary>The desktop's game services: the sign-in adapter and the cloud copy, for the host to drive.</summary>
    public sealed record InstalledGameServices(PlayGames playGames, CloudSave cloudSave);

    public static InstalledGameServices installDesktop(IPreferences preferences, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        GameContext context = GameContext.Current;
        NativeBridge bridge = context.Bridge;
        string setting = KesSettings.get(CloudFolderSavedGames.FOLDER_SETTING);
        string cloudFolder = setting.Length > 0 ? System.IO.Path.GetFullPath(setting) : System.IO.Path.Combine(dataFolder, "cloud");
        var player = new LocalGamePlayer(cloudFolder);
        new DesktopPlayGamesAuth(player).register(bridge.classes);
        var client = new LocalGameServicesClient(player, bridge.Post,
            static () => KesSettings.get(LocalGameServicesClient.DISPLAY_NAME_SETTING));
        long start = Stopwatch.GetTimestamp();
        // Unscaled seconds since start, the one clock of the adapter and the cloud copy.
        Func<double> clock = () => Stopwatch.GetElapsedTime(start).TotalSeconds;
        var playGames = new PlayGames(bridge, client, clock,
            firstNameEdit: ShowProfileSubState.isFirstNameEdit);
        context.SignIn = playGames;
        context.AchievementReports = new Gamecenter(playGames, Gamecenter.settingId);
        context.BestTimes = new Leaderboards(playGames, preferences, static () => GetRemoteInfo.googleLeaderboards,
            AgeGate.checkAge, Leaderboards.settingId);
        // The achievements report to the services and are driven by the screen bases.
        var achievements = new Achievements(VehicleLocks.totalUnlocked, context.AchievementReports);
        context.Screens = new AchievementScreens(context.Screens, achievements);
        KesSharedObject.services.setAchievementsUnlockedStatus = achievements.setUnlockedStatus;
        var cloudSave = new CloudSave(playGames, new CloudFolderSavedGames(cloudFolder, bridge.Post), preferences,
            clock, static () => GetRemoteInfo.googleCloudSave, AgeGate.checkAge,
            isGeneratedName: ShowProfileSubState.isGeneratedName, placeMapAvatar: static () => GameContext.Current.Menus.setArenaAvatarToCurrent(),
            merged: achievements.setUnlockedStatus);
        return new InstalledGameServices(playGames, cloudSave);
    }
}
