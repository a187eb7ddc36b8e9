/*
 * Exercises Achievements directly over a host that shows a consent screen. A test writes XP and
 * streak values into the save, then calls update again and again, because the achievements are
 * examined in rotation and one call is not enough to reach a given index. Outcomes are read from
 * the unlocked array, from the saved unlock keys, and from the Reports double, which records the
 * index of each report that gets through.
 */
using System.Collections.Generic;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.consent;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.garage;

/// <summary>The round-robin test of the achievements over a menu screen, their menu and race restrictions, and the queue of reports.</summary>
[Collection(GamekitCollection.Name)]
public sealed class AchievementsTests
{
    private sealed class Reports : IGamecenter
    {
        /// <summary>
        /// Indices in the order they were sent; the percentage is dropped, so the tests can check
        /// order and timing but not progress.
        /// </summary>
        public readonly List<int> reported = new();
        public void connect(bool force) { }
        public void reportAchievement(int index, double percent) => reported.Add(index);
        public void showAchievements() { }
    }

    /// <summary>
    /// With the default count the rotation goes round once, so a condition that holds is met
    /// wherever the rotation happened to start.
    /// </summary>
    private static void pass(Achievements a, int steps = Achievements.TOTAL_ACHIEVEMENTS)
    {
        for (int i = 0; i < steps; i++)
            a.update();
    }

    [Theory]
    [InlineData("1.99", -1, false)]
    [InlineData("2", -1, true)]
    // During a race outside a live event only the race's own achievements are tested.
    [InlineData("2", 5, false)]
    public void TheFirstXpLevelIsMetOnTheNextPassInAMenuScreenOnly(string xp, int level, bool met)
    {
        using var r = new ConsentScreenRig(800, 400, static () => new DeleteAccountState());
        var reports = new Reports();
        var a = new Achievements(static () => 1, reports);
        KesSharedObject.setData("player.multiplayer.xp", xp);
        a.level = level;
        pass(a);
        Assert.Equal(met, a.unlocked[0]);
        // A key that was never written reads as null, which counts as "false" here.
        Assert.Equal(met ? "true" : "false", KesSharedObject.getData("achievements.achievement1.unlocked") ?? "false");
    }

    [Fact]
    public void AchievementsSixAndTwelveAreNeverMetAndReportsWaitForThePopupLatestFirst()
    {
        using var r = new ConsentScreenRig(800, 400, static () => new DeleteAccountState());
        var reports = new Reports();
        var a = new Achievements(static () => 16, reports);
        KesSharedObject.setData("player.multiplayer.xp", "25");
        KesSharedObject.setData("player.multiplayer.bestStreak", "12");
        a.init();
        pass(a, 24);

        Assert.False(a.unlocked[5]);
        Assert.False(a.unlocked[11]);
        Assert.True(a.unlocked[0] && a.unlocked[1] && a.unlocked[6] && a.unlocked[9] && a.unlocked[10]);
        // No popup layout was loaded: every report waits, and each screen load makes the latest one.
        Assert.Empty(reports.reported);
        // The consent screen's layout serves as the popup layout. Each initPopup call releases one
        // waiting report, so two calls give index 10 and then 9, while the earlier unlocks go on
        // waiting.
        var popup = r.screen.ui!;
        a.initPopup(popup);
        a.initPopup(popup);
        Assert.Equal([10, 9], reports.reported);
    }

    [Fact]
    public void NoObjectOfThePopupStaysInPlay()
    {
        using var r = new ConsentScreenRig(800, 400, static () => new DeleteAccountState());
        var screens = new AchievementScreens(new NeutralServices(), new Achievements(static () => 1, new Reports()));
        var popup = r.screen.ui!;
        screens.achievementsInitPopup(popup);
        // A basic object is out of play once its alive flag is false; other kinds of object in the
        // layout are not checked.
        Assert.DoesNotContain(popup.objects!, static o => o is global::gamekit.GkBasic { alive: true });
    }

    [Fact]
    public void TheRequestFormTellsWithoutUnlocking()
    {
        using var r = new ConsentScreenRig(800, 400, static () => new DeleteAccountState());
        var a = new Achievements(static () => 3, new Reports());
        // Called with an index, update answers whether that condition holds now and leaves
        // unlocked[1] as it was.
        Assert.True(a.update(1));
        Assert.False(a.unlocked[1]);
        Assert.Equal(1, a.updating);
        Assert.False(a.update(7));
    }
}
