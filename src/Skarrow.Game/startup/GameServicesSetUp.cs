using System;
using System.Diagnostics;
using kestrow;
using Skarrow.Platform.Storage;

namespace Skarrow.Game;

/// <summary>
/// Puts the desktop's game services into the installed context: the local player of the data folder,
/// its sign-in class in the bridge's table, its client, and over them the adapter, the achievements'
/// reports and the leaderboards. The executable calls it once at start, after the settings are read.
/// </summary>
public static class GameServicesSetUp
{
    public static PlayGames installDesktop(IPreferences preferences, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(preferences);
        GameContext context = GameContext.Current;
        NativeBridge bridge = context.Bridge;
        var player = new LocalGamePlayer(dataFolder);
        new DesktopPlayGamesAuth(player).register(bridge.classes);
        var client = new LocalGameServicesClient(player, bridge.Post,
            static () => KesSettings.get(LocalGameServicesClient.DISPLAY_NAME_SETTING));
        long start = Stopwatch.GetTimestamp();
        var playGames = new PlayGames(bridge, client, () => Stopwatch.GetElapsedTime(start).TotalSeconds,
            firstNameEdit: static () => false);
        context.SignIn = playGames;
        context.AchievementReports = new Gamecenter(playGames, Gamecenter.settingId);
        context.BestTimes = new Leaderboards(playGames, preferences, static () => GetRemoteInfo.googleLeaderboards,
            AgeGate.checkAge, Leaderboards.settingId);
        return playGames;
    }
}
