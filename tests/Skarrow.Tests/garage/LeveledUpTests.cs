using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>The levelled-up screen's two sequences, timed from its layout to the change to the garage.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LeveledUpTests
{
    [Theory]
    // Level 2 has a rank name of its own: both slides run.
    [InlineData("2", true, 5.05)]
    // Levels past the list keep the last rank: only the level changes.
    [InlineData("14.5", false, 4.35)]
    public void TheNewLevelAndARankChangeSlideInThenTheGarageFollows(string xp, bool newRank, double seconds)
    {
        using var r = new GarageRig(() =>
        {
            KesSharedObject.setData(XP.XP_KEY, xp);
            XP.leveledUp = true;
            LeveledUpState.nextStateName = "GarageState";
        }, first: static () => new LeveledUpState(), settled: false);
        int steps = 0;
        while (r.screen.ui == null && steps++ < 300)
            r.step();
        var screen = Assert.IsType<LeveledUpState>(r.screen);
        Assert.False(XP.leveledUp);
        Assert.Equal(newRank, screen.newRank);
        int level = XP.level();
        Assert.Equal((level - 1).ToString(), ((KesText)screen.ui!.getObject("uiTextLevelOld")!).text);
        Assert.Equal(XP.rank(newRank ? level - 1 : level), ((KesText)screen.ui.getObject("uiTextRankOld")!).text);

        int elapsed = 0;
        while (screen.uiChangeStateClassName == "" && elapsed < 600)
        {
            r.step();
            elapsed++;
        }
        Assert.Equal("GarageState", screen.uiChangeStateClassName);
        Assert.InRange(elapsed / 60.0, seconds - 0.05, seconds + 0.05);
        Assert.Equal(level.ToString(), ((KesText)screen.ui.getObject("uiTextLevelNew")!).text);
        if (newRank)
            Assert.Equal(XP.rank(level), ((KesText)screen.ui.getObject("uiTextRankNew")!).text);
    }
}
