namespace Skarrow.Game;

/// <summary>The screen bases' questions with the achievements answering theirs; the memory collection is the answer it was put over.</summary>
public sealed class AchievementScreens(IScreenServices under, Achievements achievements) : IScreenServices
{
    /// <summary>The <see cref="achievementsUpdate"/> argument of the round-robin step (any other is the achievement to test).</summary>
    public const int ROUND_ROBIN = int.MinValue;

    public IScreenServices under { get; } = under;

    public Achievements achievements { get; } = achievements;

    public void achievementsInit() => achievements.init();

    /// <summary>The popup's objects all go out of play first, as the game draws no achievement notice of its own.</summary>
    public void achievementsInitPopup(kestrow.KesCreateObjects popup)
    {
        under.achievementsInitPopup(popup);
        achievements.initPopup(popup);
    }

    public void achievementsReset() => achievements.reset();

    public void achievementsUpdate(int which)
    {
        if (which == ROUND_ROBIN)
            achievements.update();
        else if (which is >= 0 and < Achievements.TOTAL_ACHIEVEMENTS)
            achievements.update(which);
    }

    public void collectMemory() => under.collectMemory();
}
