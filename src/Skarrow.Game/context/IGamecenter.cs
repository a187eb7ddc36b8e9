namespace Skarrow.Game;

/// <summary>The achievements as the game reports them to the game services, and their list.</summary>
public interface IGamecenter
{
    /// <summary>The intro's once-per-run hand-over: the services may be used from now on.</summary>
    void connect(bool force);

    /// <summary>Reports achievement <paramref name="index"/> (0..11) at <paramref name="percent"/>; 100 or more unlocks it.</summary>
    void reportAchievement(int index, double percent);

    /// <summary>Opens the services' achievements list (signing in first when needed).</summary>
    void showAchievements();
}
