/*
 * Checks what a player can do instead of simply finishing and pressing play: give up, retry, or
 * multiply the winnings. Each test starts a race in a ResultsRig, presses the button and lets a
 * set time run, then reads the save, the panel and the adverts asked for. Adverts take their
 * answers from a queue in the rig, and with nothing queued they fail. The retries for the race are
 * a static count kept apart from the owned ones in the save, so owned retries must be saved before
 * resetRetries is called.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.results;

/// <summary>Giving up, the retries of a lost lobby race and the cash doubler.</summary>
[Collection(GamekitCollection.Name)]
public sealed class OffersTests
{
    /// <summary>A race lost in fourth place; the lobby's play button gave it its retries from <paramref name="owned"/> owned ones.</summary>
    private static PlayState lostRace(ResultsRig rig, int collected = 40, int place = 3, int owned = 0)
    {
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.vehicle", 3);
            // Saved before resetRetries because the race's count is fixed there; owned retries
            // added later do not raise it.
            KesSharedObject.setData("player.localRetries", owned);
            RaceResults.resetRetries();
        });
        race.addCash(collected);
        return rig.finish(race, 30000, place);
    }

    // ---- giving up ----

    [Fact]
    public void GivingUpCrashesThePlayerAndOpensThePanelInLastPlaceTwoSecondsLater()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start();
        // Six vehicles with the player in front, so giving up has to move the player from position
        // 0 to 5, the last one counting from zero.
        race.racePosition!.totalVehicles = 6;
        race.racePosition.position = 0;

        race.results.buttonQuit(null);
        Assert.True(race.timeOut);
        Assert.Equal(1, rig.player.crashes);
        // The checks at 1.9 s and 2.1 s close in on the two-second delay from both sides.
        rig.seconds(1.9);
        Assert.False(race.levelFinishedMenuDisplayed);
        rig.seconds(0.2);

        Assert.True(race.levelFinished);
        Assert.True(race.levelFinishedMenuDisplayed);
        Assert.Equal(5, race.racePosition.position);
        // A race given up stores the no-time value and not the time driven so far.
        Assert.Equal(PlayState.NO_TIME, ResultsRig.saved("levels.level5.averageTime"));

        // A second press does nothing.
        race.results.buttonQuit(null);
        Assert.Equal(1, rig.player.crashes);
    }

    [Fact]
    public void ThePlayersVehicleGivesUpThroughTheRaceFlags()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start();
        // Goes through the interface that the vehicle uses, so both calls must reach the same
        // logic as the panel's button.
        IVehicleRace flags = race;

        flags.buttonQuit();
        Assert.True(race.timeOut);
        Assert.Equal(1, rig.player.crashes);
        // Opens the panel at once, without the two seconds that follow buttonQuit.
        flags.doButtonQuit();
        Assert.True(race.levelFinishedMenuDisplayed);
    }

    [Theory]
    [InlineData("notStarted")]
    [InlineData("finished")]
    [InlineData("crossed")]
    public void TheGiveUpButtonDoesNothingOutsideTheRace(string when)
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start();
        // A race that was never started replaces the running one, while the rig's player still
        // counts crashes.
        if (when == "notStarted")
            race = new PlayState();
        if (when == "finished")
            race.levelFinished = true;
        // Crossing the line is enough to block the button, even though levelFinished is not set
        // yet.
        if (when == "crossed")
            rig.player.crossedFinishLine = true;

        race.results.buttonQuit(null);

        Assert.False(race.timeOut);
        Assert.Equal(0, rig.player.crashes);
    }

    // ---- retries ----

    [Theory]
    [InlineData(3, true, 5)]
    [InlineData(0, false, 0)]
    [InlineData(2, false, 2)]
    public void ALobbyRaceStartsWithTheOwnedRetriesAndTwoFreeOnesWhenAdvertsAreAllowed(int owned, bool adverts, int retries)
    {
        // Adverts add two free retries to the owned ones: 3 + 2 = 5, while 2 owned without adverts
        // stay 2.
        using var rig = new ResultsRig { rewardedAllowed = adverts };
        PlayState race = lostRace(rig, owned: owned);
        Assert.Equal(retries, RaceResults.getRetries());

        KesSprite badge = rig.panel<KesSprite>(race, "uiRetryCountDisplay");
        Assert.Equal(retries > 0, badge.alive);
        // Frames count from zero, so five retries show frame 4. With none the badge is hidden and
        // its frame does not matter.
        if (retries > 0)
            Assert.Equal(retries - 1, badge.animation.frameIndex);
    }

    [Fact]
    public void TwoRetriesWithOwnedRetriesLeaveOneOwnedAndThreeForTheRace()
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        PlayState race = lostRace(rig, owned: 3);
        Assert.Equal(5, RaceResults.getRetries());

        race.results.buttonRetry(null);
        race.results.buttonRetry(null);

        // No advert was asked for: owned retries are spent before the free ones. Two presses take
        // the owned ones from 3 to 1 and the race's count from 5 to 3.
        Assert.Empty(rig.placements);
        Assert.Equal(1, GameContext.Current.Results.ownedRetries());
        Assert.Equal(3, RaceResults.getRetries());
        Assert.True(PlayState.retried);
        Assert.Equal(2, rig.panel<KesSprite>(race, "uiRetryCountDisplay").animation.frameIndex);
    }

    [Fact]
    public void ARetryTakesTheRaceBackOutOfTheLobbyCountsAndStreaksButKeepsTheLevelsAttempt()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start(() =>
        {
            // One owned retry, so no advert is involved. The counts below are the values from
            // before the race, to which the retry must return.
            KesSharedObject.setData("player.localRetries", 1);
            RaceResults.resetRetries();
            KesSharedObject.setData("player.vehicle", 3);
            KesSharedObject.setData("player.multiplayer.streak", 4);
            KesSharedObject.setData("player.multiplayer.played", 7);
            KesSharedObject.setData("tiers.tier1.played", 2);
        });
        race.addCash(40);
        rig.finish(race, 30000, 3);
        // The loss has ended the streak of 4, which gives the retry something to undo.
        Assert.Equal(-1, ResultsRig.saved("player.multiplayer.streak"));
        // Read after the finish and before the retry, so the 40 collected is not in it.
        int cash = ResultsRig.saved("player.localCash");

        race.results.buttonRetry(null);
        rig.seconds(3.4);
        // Pressing the button does not roll the counts back; that happens on completion, which is
        // called directly below.
        Assert.Equal(-1, ResultsRig.saved("player.multiplayer.streak"));
        race.results.doRewardAdComplete(null);

        Assert.True(race.reloadState);
        Assert.Equal(4, ResultsRig.saved("player.multiplayer.streak"));
        Assert.Equal(7, ResultsRig.saved("player.multiplayer.played"));
        Assert.Equal(2, ResultsRig.saved("tiers.tier1.played"));
        // The level's own count keeps the attempt, unlike the lobby and tier counts.
        Assert.Equal(1, ResultsRig.saved("levels.level5.played"));
        Assert.Equal(0, GameContext.Current.Results.ownedRetries());
        // The retried race's winnings are forfeited, even though the screen is torn down from its panel.
        race.destroy();
        Assert.Equal(cash, ResultsRig.saved("player.localCash"));
    }

    [Fact]
    public void WithoutOwnedRetriesTheRetryIsPaidByAnAdvertAndAFailedOneGivesEverythingBack()
    {
        // No retries are owned, so the two free ones are the whole count and each has to be paid
        // for with an advert.
        using var rig = new ResultsRig { rewardedAllowed = true };
        PlayState race = lostRace(rig);

        // Without the retries shop, the retry button takes its advert offer at once.
        race.results.buttonRetry(null);
        Assert.False(rig.panel<KesButton>(race, "uiButtonPlay").active);
        // The unchecked cast keeps the colour's bits when the constant is too large for a signed
        // int.
        Assert.Equal(unchecked((int)RaceResults.GREY), rig.panel<KesButton>(race, "uiButtonPlay").color);
        rig.seconds(0.3);

        Assert.Equal(new[] { RaceResults.PLACEMENT_RETRY }, rig.placements);
        Assert.Equal(unchecked((int)RaceResults.WHITE), rig.panel<KesButton>(race, "uiButtonPlay").color);
        // The queue was empty, so the advert failed: the count is back at 2 and the buttons are
        // usable again.
        Assert.Equal(2, RaceResults.getRetries());
        Assert.Equal(KesAssets.getText("uiGlobal.oops"), DialogBoxSubState.titleText);

        rig.advertAnswers.Enqueue(true);
        race.results.doButtonRetry();
        rig.seconds(0.3);
        // A successful advert uses one of the free retries, and the owned count stays at zero
        // instead of going negative.
        Assert.Equal(1, RaceResults.getRetries());
        Assert.Equal(0, GameContext.Current.Results.ownedRetries());
    }

    [Fact]
    public void ARetryBoughtWithNoRetriesLeftNeverTakesTheCountBelowNone()
    {
        using var rig = new ResultsRig();
        PlayState race = lostRace(rig);
        Assert.Equal(0, RaceResults.getRetries());
        // The shop sold one.
        KesSharedObject.setData("player.localRetries", 1);

        race.results.buttonRetry(null);

        // The bought retry is spent, but the race's count stops at zero instead of reaching -1.
        Assert.Equal(0, RaceResults.getRetries());
        Assert.False(rig.alive(race, "uiRetryCountDisplay"));
        Assert.Equal(0, GameContext.Current.Results.ownedRetries());
    }

    // ---- the cash doubler ----

    [Theory]
    [InlineData(0, 60)]
    [InlineData(1, 80)]
    [InlineData(2, 100)]
    public void TheSpinnersFrameSetsTheFactorAndTheDoubledWinningsAreCredited(int frame, int credited)
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        PlayState race = lostRace(rig, collected: 40);
        // Read after the finish, so the difference is the collected 40 times the frame's factor:
        // 1.5 gives 60, 2 gives 80 and 2.5 gives 100.
        int cash = ResultsRig.saved("player.localCash");
        rig.panel<KesSprite>(race, "uiSpriteCashDoubler").animation.frameIndex = frame;
        // Pausing holds the chosen frame. It also means that the press asks for the advert at
        // once, where a turning spinner would wait two seconds first.
        rig.panel<KesSprite>(race, "uiSpriteCashDoubler").animation.pause();
        rig.advertAnswers.Enqueue(true);

        race.results.buttonCashDoubler(null);
        Assert.Equal(new[] { RaceResults.PLACEMENT_CASH_DOUBLER }, rig.placements);
        // The count-up takes 2 s; 1 s later play is pressed for the player and the award credits the doubled amount.
        rig.seconds(3.2);

        Assert.True(race.results.awardStarted);
        Assert.Equal(cash + credited, ResultsRig.saved("player.localCash"));
    }

    [Fact]
    public void AFailedDoublerAdvertThenASecondPressUsesTheSameFrameAtOnce()
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        PlayState race = lostRace(rig, collected: 40);
        KesSprite spinner = rig.panel<KesSprite>(race, "uiSpriteCashDoubler");

        race.results.buttonCashDoubler(null);
        // Read right after the press, which has already stopped the spinner, so this is the frame
        // that fixes the factor.
        int stopped = spinner.animation.frameIndex;
        // Brackets the two-second wait between the press and the advert.
        rig.seconds(1.9);
        Assert.Empty(rig.placements);
        rig.seconds(0.2);
        Assert.Single(rig.placements);
        // With no answer queued the advert fails, so no factor is applied and the button can be
        // pressed again.
        Assert.Equal(0, race.results.cashDoublerAmount);
        Assert.True(rig.panel<KesButton>(race, "uiButtonCashDoubler").active);
        Assert.Equal(KesAssets.getText("uiShowRewardAdErrorMenu.text"), DialogBoxSubState.bodyText);

        rig.advertAnswers.Enqueue(true);
        race.results.buttonCashDoubler(null);

        // The second advert comes with no time run, because the spinner is already stopped.
        Assert.Equal(2, rig.placements.Count);
        Assert.Equal(stopped, spinner.animation.frameIndex);
        // Despite its name, the amount holds the factor of the stopped frame and not a sum of
        // money.
        Assert.Equal(RaceResults.doublerFactor(stopped).factor, race.results.cashDoublerAmount);
    }
}
