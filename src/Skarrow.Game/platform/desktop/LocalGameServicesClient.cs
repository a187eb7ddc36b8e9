using System;
using System.Globalization;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The desktop's game-services client: the local player is always signed in, scores and achievements
/// go to its file, and the services' own screens are the game's dialog box with what is kept. The
/// display name is the "gameServicesName" setting (empty by default; never the system's account
/// name). Answers reach the caller on the main loop through <paramref name="post"/>.
/// </summary>
public sealed class LocalGameServicesClient(LocalGamePlayer player, Action<Action> post, Func<string> displayNameSetting) : IGameServicesClient
{
    public const string DISPLAY_NAME_SETTING = "gameServicesName";

    private bool _activated;
    private bool _authenticated;

    public void activate() => _activated = true;

    public void authenticate(Action<GameServicesSignIn> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (!_activated)
        {
            post(() => done(GameServicesSignIn.Failed));
            return;
        }
        _ = player.id;
        _authenticated = true;
        post(() => done(GameServicesSignIn.Success));
    }

    public bool isAuthenticated => _authenticated;

    public string userId => _authenticated ? player.id : "";

    public string displayName => _authenticated ? displayNameSetting() : "";

    public void showAchievements() =>
        show(KesAssets.getText("gameServices.achievementsTitle"),
            KesAssets.getText("gameServices.achievementsText").Replace("%s", player.unlockedCount().ToString(CultureInfo.InvariantCulture)));

    public void showLeaderboard(string id)
    {
        long best = player.best(id);
        show(KesAssets.getText("gameServices.leaderboardTitle"), best > 0
            ? KesAssets.getText("gameServices.leaderboardText").Replace("%s", KesUtil.formatTime((int)best, true, true, true, true, false, false, ":", false, false))
            : KesAssets.getText("gameServices.leaderboardNoTime"));
    }

    public void reportScore(string id, long score, Action<bool> done)
    {
        bool ok = _authenticated && player.submit(id, score);
        post(() => done(ok));
    }

    public void setStepsAtLeast(string id, int steps, Action<bool> done)
    {
        bool ok = _authenticated && player.raiseSteps(id, steps);
        post(() => done(ok));
    }

    public void unlock(string id, Action<bool> done) => setStepsAtLeast(id, LocalGamePlayer.UNLOCKED, done);

    private static void show(string title, string body)
    {
        if (!DesktopNativeDialog.canOpen())
            return;
        DesktopNativeDialog.open(title, body, false, KesAssets.getText("gameServices.close"), "", static () => { });
    }
}
