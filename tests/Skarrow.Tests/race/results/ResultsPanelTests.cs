/*
 * Checks the streak, average and place rules as plain functions, then opens the real panel over a
 * race and reads back its texts and the save. The panel tests follow one path: seed the save in
 * the start callback, set cash or stunt totals, then call finish, or let updateTimer run out of
 * time. Places count from 0, so 0 is the winner and 5 the last of six. Live event tests go through
 * liveEventRig and liveEvent, which prepare the event's level and fakes. The save and the fakes
 * are static, and the xUnit collection keeps its tests from running side by side.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.results;

/// <summary>What the results panel shows and writes when it opens: times, place, statistics, streaks, winnings and XP.</summary>
[Collection(GamekitCollection.Name)]
public sealed class ResultsPanelTests
{
    /// <summary>
    /// A result in the other direction starts again one step from zero rather than moving the old
    /// count: -4 and a win gives 1, not -3, and 3 and a loss gives -1, not 2.
    /// </summary>
    [Theory]
    [InlineData(-4, true, 1)]
    [InlineData(0, true, 1)]
    [InlineData(2, true, 3)]
    [InlineData(3, false, -1)]
    [InlineData(0, false, -1)]
    [InlineData(-2, false, -3)]
    public void StreaksCountRunsOfWinsUpAndRunsOfLossesDown(int old, bool won, int expected) =>
        Assert.Equal(expected, RaceResults.nextStreak(old, won));

    /// <summary>
    /// NO_TIME marks a level without a finish, so the first time is taken as it is. Halves round
    /// up: (30001 + 30000) / 2 = 30000.5 gives 30001.
    /// </summary>
    [Theory]
    [InlineData(PlayState.NO_TIME, 30000, 30000)]
    [InlineData(40000, 30000, 35000)]
    [InlineData(30001, 30000, 30001)]
    public void TheAverageTimeIsTheFirstFinishThenTheRoundedMean(int stored, int finish, int expected) =>
        Assert.Equal(expected, RaceResults.averageTime(stored, finish));

    [Theory]
    [InlineData(0, "en", "1st ")]
    [InlineData(1, "en", "2nd ")]
    [InlineData(2, "en", "3rd ")]
    [InlineData(5, "en", "6th ")]
    [InlineData(0, "ru", "1 ")]
    [InlineData(5, "ja", "6 ")]
    public void ThePlaceReadsInEnglishWithItsSuffixAndElsewhereAsANumber(int place, string language, string expected) =>
        Assert.Equal(expected, RaceResults.placeText(place, language));

    [Fact]
    public void ATimeOutIsLastPlaceKeepsTheSceneTimeAndStillCountsStatsAndALostStreak()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.multiplayer.streak", 3);
            KesSharedObject.setData("player.stats.backFlips", 4);
        });
        string sceneTime = rig.text(race, "uiTextTime");
        rig.player.stats[0] = 2;
        rig.player.stats[5] = 1.5;
        race.racePosition!.totalVehicles = 6;
        race.racePosition.position = 1;

        // finish is not called here: reaching maxTime makes updateTimer open the panel, and the
        // player is moved from position 1 to 5, the last of six.
        race.time = race.maxTime;
        race.updateTimer();

        Assert.True(race.levelFinishedMenuDisplayed);
        Assert.Equal(5, race.racePosition.position);
        Assert.Equal(sceneTime, rig.text(race, "uiTextTime"));
        Assert.Equal("6th ", rig.text(race, "uiTextPosition"));
        Assert.Equal(6, ResultsRig.saved("player.stats.backFlips"));
        // Read as text, since saved would parse the 1.5 as a whole number.
        Assert.Equal("1.5", KesSharedObject.getData("player.stats.invertTime"));
        Assert.Equal(-1, ResultsRig.saved("player.multiplayer.streak"));
        Assert.Equal(-1, ResultsRig.saved("tiers.tier1.streak"));
        Assert.Equal(0, ResultsRig.saved("player.multiplayer.won"));
        Assert.Equal(PlayState.NO_TIME, ResultsRig.saved("levels.level5.averageTime"));
        Assert.Equal(PlayState.NO_TIME, ResultsRig.saved("levels.level5.bestTime"));

        // Opening it again changes nothing.
        race.uiLevelFinishedDisplay();
        Assert.Equal(6, ResultsRig.saved("player.stats.backFlips"));
    }

    /// <summary>
    /// A recording that is not valid still counts towards the average but leaves the best time
    /// unset. With no older best to beat, the stamp stays hidden in both cases.
    /// </summary>
    [Theory]
    [InlineData(true, 30000)]
    [InlineData(false, PlayState.NO_TIME)]
    public void AFirstFinishSavesItsAverageAndAValidBestWithoutTheStamp(bool valid, int savedBest)
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start();
        rig.player.valid = valid;

        rig.finish(race, 30000, 2);

        Assert.Equal(30000, ResultsRig.saved("levels.level5.averageTime"));
        Assert.Equal(savedBest, ResultsRig.saved("levels.level5.bestTime"));
        Assert.Equal(PlayState.formatRaceTime(30000), rig.text(race, "uiTextTime"));
        Assert.False(rig.panel<KesText>(race, "uiTextNewBestTime").visible);
    }

    [Fact]
    public void ABetterFinishShowsTheOldBestAndStampsTheNewOne()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("levels.level5.bestTime", 41000);
            KesSharedObject.setData("levels.level5.averageTime", 40000);
        });

        rig.finish(race, 30000, 0);

        Assert.Equal(PlayState.formatRaceTime(41000), rig.text(race, "uiTextBestTime"));
        Assert.True(rig.panel<KesText>(race, "uiTextNewBestTime").visible);
        Assert.Equal(30000, ResultsRig.saved("levels.level5.bestTime"));
        Assert.Equal(35000, ResultsRig.saved("levels.level5.averageTime"));
    }

    [Fact]
    public void AWinCountsTheWinsAndBothStreaksAndTakesTheRetryAndPowerupsOffers()
    {
        using var rig = new ResultsRig();
        // Retries are counted in static state, so a count left by an earlier test is cleared
        // before this race starts.
        RaceResults.resetRetries();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.multiplayer.streak", -4);
            KesSharedObject.setData("tiers.tier1.streak", 2);
            KesSharedObject.setData("player.multiplayer.bestStreak", 2);
        });

        rig.finish(race, 30000, 0);

        Assert.Equal(1, ResultsRig.saved("player.multiplayer.won"));
        Assert.Equal(1, ResultsRig.saved("tiers.tier1.won"));
        // The player's streak goes from -4 to 1, which does not pass the best of 2; the tier's
        // streak of 3 has no part in that best.
        Assert.Equal(1, ResultsRig.saved("player.multiplayer.streak"));
        Assert.Equal(3, ResultsRig.saved("tiers.tier1.streak"));
        Assert.Equal(2, ResultsRig.saved("player.multiplayer.bestStreak"));
        Assert.Contains("raceWon", rig.calls);
        foreach (string name in new[] { "uiButtonRestart", "uiButtonPowerups", "uiRetryCountDisplay", "uiPowerupsCountDisplay" })
            Assert.False(rig.alive(race, name), name + " is still offered");
    }

    [Fact]
    public void TheStartingVehicleAlwaysEarnsItsNextUpgrade()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.vehicle", 16);
            // Three steps bought: the next costs (3 x 50 + 100) / 10 x 10 = 250.
            KesSharedObject.setData("vehicles.vehicle16.upgrades.topSpeed", 0.3);
        });
        // The upgrade sets the winnings in place of the coins: the 20 is not added on top, or the
        // result would be 284.
        race.addCash(20);

        rig.finish(race, 30000, 3);

        // 1.055 x 250 = 263.75, rounded when the winnings are taken.
        Assert.Equal(264, race.results.cashWinnings);
        Assert.Equal("+264", rig.text(race, "uiTextCashWinnings"));
        Assert.Contains("cashEarned 264", rig.calls);
    }

    [Fact]
    public void AFullyUpgradedOrOtherVehicleEarnsWhatItCollected()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start(() => KesSharedObject.setData("player.vehicle", 3));
        // Vehicle 3 gets no amount for an upgrade, so its coins alone count, rounded from 20.4 to
        // 20.
        race.addCash(20.4);

        rig.finish(race, 30000, 3);

        Assert.Equal(20, race.results.cashWinnings);
    }

    /// <summary>
    /// Ten is still too little and 11 is enough. The three amounts match 1.5, 2 and 2.5 times the
    /// winnings with halves rounded up: 16.5 gives 17, 22 stays and 27.5 gives 28.
    /// </summary>
    [Theory]
    [InlineData(10, false, null)]
    [InlineData(11, true, new[] { "+17", "+22", "+28" })]
    public void TheDoublerIsOfferedAboveTenWithItsThreeAmounts(int winnings, bool offered, string[]? amounts)
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        PlayState race = rig.start(() => KesSharedObject.setData("player.vehicle", 3));
        race.addCash(winnings);

        rig.finish(race, 30000, 3);

        Assert.Equal(offered, rig.alive(race, "uiButtonCashDoubler"));
        Assert.Equal(offered, rig.alive(race, "uiTextViewAdvert"));
        if (amounts != null)
        {
            for (int i = 0; i < 3; i++)
                Assert.Equal(amounts[i], rig.text(race, "uiTextCashDoublerAmount" + (i + 1)));
        }
    }

    [Fact]
    public void WithoutRewardedAdvertsOrInReviewModeTheDoublerIsNotOffered()
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        Fakes.on.ReviewMode = () => true;
        PlayState race = rig.start(() => KesSharedObject.setData("player.vehicle", 3));
        race.addCash(100);

        rig.finish(race, 30000, 3);

        Assert.False(rig.alive(race, "uiButtonCashDoubler"));
    }

    [Fact]
    public void TheXPRewardOfThePlaceIsShownSignedAndALossShowsItsMinus()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.multiplayer.xp", 2.5);
            KesSharedObject.setData("abTests.a", "0");
        });

        rig.finish(race, 30000, 5);

        // Level 2 (250 points) in tier 1: b = 250 / 3 points; the last place loses all of it: -83 points.
        Assert.Equal("-83", rig.text(race, "uiTextXPReward"));
        Assert.Equal("2", rig.text(race, "uiXPText"));
        // The progress still stands at the seeded half level, 0.5 x 250 = 125, so the loss has not
        // yet been taken off when the panel opens.
        Assert.Equal("125 / 250", rig.text(race, "uiXPProgressText"));
    }

    // ---- live events ----

    private static ResultsRig liveEventRig() =>
        new(own =>
        {
            // The event interface is the ordinary one with a uiEventTime text put in after its ui
            // tag, so the rig must already hold that interface. Level 9 reuses the course of the
            // rig's own level.
            own[PlayState.UI_IN_GAME_LIVE_EVENTS] = own[PlayState.UI_IN_GAME].Replace("<ui>",
                "<ui><KesText className=\"KesText\" name=\"uiEventTime\" x=\"700\" y=\"20\" width=\"100\" height=\"20\" text=\":\"/>");
            own["live/level9.oel"] = own[PlayState.levelFile(RaceRig.Level)];
        });

    private static PlayState liveEvent(ResultsRig rig, int type, int best = PlayState.NO_TIME)
    {
        Fakes.on.LiveEventLevelAddress = n => "live/level" + n + ".oel";
        Fakes.on.LiveEventLevel = () => 9;
        Fakes.on.LiveEventType = () => type;
        Fakes.on.LiveEventItemValue = () => 1000;
        Fakes.on.LiveEventBestTime = () => best;
        Fakes.on.LiveEventRemainingTime = () => 600000;
        // The event becomes active only inside the start callback, when its level, type and times
        // already have their answers.
        return rig.start(() => Fakes.on.LiveEventActive = () => true);
    }

    /// <summary>
    /// Five items worth 1000 each move a finish of 62000: type 2 takes 5000 off for 57000, type 4
    /// adds it for 67000.
    /// </summary>
    [Theory]
    [InlineData(2, 57000, "uiEvents.timeBonus")]
    [InlineData(4, 67000, "uiEvents.timePenalty")]
    public void ALiveEventsItemsTakeTimeOffOrAddItAndShowTheirLines(int type, int eventTime, string title)
    {
        using var rig = liveEventRig();
        PlayState race = liveEvent(rig, type);
        race.objectsCollected = 5;
        int stats = ResultsRig.saved("player.stats.backFlips");

        rig.finish(race, 62000, 1);

        Assert.Equal(PlayState.formatRaceTime(eventTime), rig.text(race, "uiTextTime"));
        Assert.Equal(PlayState.formatRaceTime(62000), rig.text(race, "uiTextBonus"));
        Assert.Equal(KesAssets.getText(title) + ": ", rig.text(race, "uiTextBonusTotalTitle"));
        Assert.StartsWith("5 x 1", rig.text(race, "uiTextBonusTotal"));
        // A first finish in an event is its best: the stamp shows. Nothing is saved here.
        Assert.True(rig.panel<KesText>(race, "uiTextNewBestTime").visible);
        Assert.Equal(stats, ResultsRig.saved("player.stats.backFlips"));
        Assert.Equal(PlayState.NO_TIME, ResultsRig.saved("levels.level9.bestTime"));

        // The texts fade in over ten steps.
        for (int i = 0; i < 10; i++)
            race.results.updateLiveEventPanel();
        Assert.Equal(1, rig.panel<KesText>(race, "uiTextTime").alpha, 6);
    }

    /// <summary>
    /// The sign is that of this finish against the best: 28000 is 2000 under 30000, shown with a
    /// minus and stamped as a new best, and 3000 over 25000, shown with a plus and no stamp.
    /// </summary>
    [Theory]
    [InlineData(30000, "-", 0x00DD00)]
    [InlineData(25000, "+", 0xFF4444)]
    public void ALiveEventShowsTheDifferenceToItsBestTime(int best, string sign, int color)
    {
        using var rig = liveEventRig();
        PlayState race = liveEvent(rig, 1, best);

        rig.finish(race, 28000, 1);

        KesText difference = rig.panel<KesText>(race, "uiTextTimeDifference");
        Assert.Equal(sign + PlayState.formatRaceTime(System.Math.Abs(best - 28000)), difference.text);
        Assert.Equal(color, difference.color);
        Assert.Equal(PlayState.formatRaceTime(best), rig.text(race, "uiTextBestTime"));
        Assert.Equal(best > 28000, rig.panel<KesText>(race, "uiTextNewBestTime").visible);
    }

    [Fact]
    public void ALiveEventThatIsOverShowsTimeUp()
    {
        using var rig = liveEventRig();
        PlayState race = liveEvent(rig, 1);
        // The race starts with plenty of time and the remainder is cut only afterwards. With 3500
        // left and the race at 5000, one updateTimer call ends it, and the panel shows the timeout
        // text where an ordinary time-out keeps the scene's time.
        Fakes.on.LiveEventRemainingTime = () => 3500;

        race.time = 5000;
        race.updateTimer();

        Assert.True(race.levelFinishedMenuDisplayed);
        Assert.Equal(KesAssets.getText("missions.timeout"), rig.text(race, "uiTextTime"));
        Assert.False(rig.alive(race, "uiTime"));
    }
}
