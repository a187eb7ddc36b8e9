using System;
using System.Globalization;
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The achievements as the game reports them to the game services: the 12 achievements by their
/// services' identifiers (settings "achievement1".."achievement12"), reported through
/// <see cref="PlayGames"/>, and the services' list, before which every unlocked achievement is
/// reported again and marked viewed.
/// </summary>
public sealed class Gamecenter(PlayGames playGames, Func<int, string> achievementId) : IGamecenter
{
    public const int ACHIEVEMENTS = 12;

    private bool _initiated;

    /// <summary>The identifiers of the settings file.</summary>
    public static string settingId(int index) => KesSettings.get("achievement" + (index + 1).ToString(CultureInfo.InvariantCulture));

    public void connect(bool force)
    {
        if (_initiated)
            return;
        _initiated = true;
        KesSharedObject.setData("gamecenter.loggedIn", "true");
        playGames.setListener(new GamecenterListener());
    }

    public void reportAchievement(int index, double percent)
    {
        if (index is < 0 or >= ACHIEVEMENTS || !playGames.isSignedIn())
            return;
        string id = achievementId(index);
        if (percent >= 100)
            playGames.unlockAchievement(id);
        else
            playGames.setAchievementSteps(id, (int)Math.Truncate(percent));
    }

    public void reportAllCompleteAchievements()
    {
        for (int i = 0; i < ACHIEVEMENTS; i++)
            if (unlocked(i))
                reportAchievement(i, 100);
    }

    public void flagAllAchievementsAsViewed()
    {
        for (int i = 0; i < ACHIEVEMENTS; i++)
            if (unlocked(i) && KesSharedObject.getData(key(i, "viewed")) != "true")
                KesSharedObject.setData(key(i, "viewed"), "true");
    }

    public void showAchievements()
    {
        if (playGames.isSignedIn())
        {
            reportAllCompleteAchievements();
            flagAllAchievementsAsViewed();
        }
        playGames.showAchievements();
    }

    private static bool unlocked(int index) => KesSharedObject.getData(key(index, "unlocked")) == "true";

    private static string key(int index, string flag) =>
        "achievements.achievement" + (index + 1).ToString(CultureInfo.InvariantCulture) + "." + flag;
}
