/*
 * Drives the results panel of a race on from the moment the player presses play, or leaves some
 * other way, to the next screen. Each test builds a ResultsRig, sets up the save and fakes, runs a
 * race to its finish and then presses a results button or tears the race down. It then compares
 * saved cash and XP, the requested screen and the rig's recorded calls. Saved values, the level-up
 * flag, retries and hint callback are static state shared between tests, so the class belongs to a
 * collection, whose tests xUnit does not run in parallel.
 */
using System;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.results;

/// <summary>The play button, the award it starts, the retry hint, the next screen and the teardown that writes the save.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LeavingTests
{
    /// <summary>
    /// Place counts from zero, so the default 3 is fourth and 0 is a win despite the method's name.
    /// The race comes back finished in 30000 ms with its panel open and the collected cash not yet
    /// credited.
    /// </summary>
    private static PlayState lostRace(ResultsRig rig, int place = 3, int collected = 40, Action? before = null)
    {
        PlayState race = rig.start(() =>
        {
            // Saved values are written inside the start callback, and before runs last so that a
            // test can override the vehicle too.
            KesSharedObject.setData("player.vehicle", 3);
            before?.Invoke();
        });
        race.addCash(collected);
        return rig.finish(race, 30000, place);
    }

    [Fact]
    public void PlayCreditsTheCashAndXPAtOnceCountsThemUpAndGoesToTheGarage()
    {
        using var rig = new ResultsRig();
        PlayState race = lostRace(rig, place: 0, before: () => KesSharedObject.setData("player.multiplayer.xp", 2));
        // Read after the finish, so any winnings already paid are included and the press should
        // add only the 40 collected.
        int cash = ResultsRig.saved(ResultsServices.CASH_KEY);
        double xp = XP.saved;

        race.results.buttonFinished(null);

        // No time has passed since the press, which proves that the credit does not wait for the
        // count-up on screen.
        Assert.Equal(cash + 40, ResultsRig.saved(ResultsServices.CASH_KEY));
        Assert.True(XP.saved > xp);
        Assert.Equal(PlayState.formatRaceTime(30000), rig.text(race, "uiTextTime"));
        rig.seconds(2);
        Assert.Equal(KesUtil.formatMoney(cash + 40), rig.text(race, "uiCashText"));
        Assert.Equal("", race.uiChangeStateClassName);
        // The XP reward has counted down 2.5 s after play; 3 s later the race leaves.
        rig.seconds(4);
        // Six seconds have now passed since the press, half a second more than the 5.5 the award
        // needs.
        Assert.Equal(RaceResults.GARAGE, race.uiChangeStateClassName);
        Assert.DoesNotContain("interstitial", rig.calls);

        // A second press changes nothing more.
        race.results.buttonFinished(null);
        Assert.Equal(cash + 40, ResultsRig.saved(ResultsServices.CASH_KEY));
    }

    [Fact]
    public void AFreshSavesWinPaysItsWinningsIntoTheLedgerAndAThirdOfLevelOne()
    {
        using var rig = new ResultsRig();
        PlayState race = lostRace(rig, place: 0, before: () => KesSharedObject.setData("player.multiplayer.xp", 1));
        Assert.Equal("+33", rig.text(race, "uiTextXPReward"));
        // The ledger holds 250 before play is pressed; the press adds the collected 40 to make
        // 290.
        Assert.Equal(250, CurrencyCash.get());

        race.results.buttonFinished(null);

        Assert.Equal(250 + 40, CurrencyCash.get());
        Assert.Equal("", KesSharedObject.getData("player.remoteCash"));
        // The label shows a whole 33, but the saved XP gains a full third: 1 becomes 1.333...,
        // checked to 12 decimals. That is still level 1, so no level-up is flagged.
        Assert.Equal(1 + 1.0 / 3, XP.saved, 12);
        Assert.False(XP.leveledUp);
    }

    [Fact]
    public void PlayDoesNothingBeforeThePanelOpens()
    {
        using var rig = new ResultsRig();
        PlayState race = rig.start();
        int cash = ResultsRig.saved(ResultsServices.CASH_KEY);
        race.results.buttonFinished(null);
        // Longer than a normal award takes to leave the race, so a press that was merely delayed
        // would show up here.
        rig.seconds(6);
        Assert.False(race.results.awardStarted);
        Assert.Equal(cash, ResultsRig.saved(ResultsServices.CASH_KEY));
        Assert.Equal("", race.uiChangeStateClassName);
    }

    [Fact]
    public void ARaceThatRaisedTheLevelGoesToTheLevelUpScreenWithoutAnInterstitial()
    {
        // An advert is ready, so its absence below comes from the level-up route and not from
        // having none to show.
        using var rig = new ResultsRig { interstitialReady = true };
        // A win lifts 2.9 past 3, and the whole part of the XP is the level.
        PlayState race = lostRace(rig, place: 0, before: () => KesSharedObject.setData("player.multiplayer.xp", 2.9));

        race.results.buttonFinished(null);
        rig.seconds(6);

        Assert.True(XP.leveledUp);
        Assert.Equal(3, XP.level());
        Assert.Equal(RaceResults.LEVELED_UP, race.uiChangeStateClassName);
        Assert.Equal(RaceResults.GARAGE, RaceResults.leveledUpNextState);
        Assert.DoesNotContain("interstitial", rig.calls);
    }

    [Fact]
    public void ALevelGainedInAnEarlierRaceDoesNotSendTheNextOneToTheLevelUpScreen()
    {
        using var rig = new ResultsRig();
        // The flag is static and outlives a race. It is set here as a leftover, and a win from XP
        // 2 stays below 3, so only a stale flag could lead to the level-up screen.
        XP.leveledUp = true;
        PlayState race = lostRace(rig, place: 0, before: () => KesSharedObject.setData("player.multiplayer.xp", 2));

        race.results.buttonFinished(null);
        rig.seconds(6);

        Assert.Equal(RaceResults.GARAGE, race.uiChangeStateClassName);
    }

    /// <summary>
    /// Places count from zero, so 5 is the last place. The third case is not last, which leaves the
    /// completed mission (1.0) as the only reason to hold the advert back.
    /// </summary>
    [Theory]
    [InlineData(4, 0.5, true)]
    [InlineData(5, 0.5, false)]
    [InlineData(2, 1.0, false)]
    public void AnInterstitialComesBeforeTheGarageExceptForTheLastPlaceOrACompletedMission(int place, double mission, bool shown)
    {
        using var rig = new ResultsRig { interstitialReady = true };
        Fakes.on.Mission = () => new FixedMission(mission);
        PlayState race = lostRace(rig, place);

        // Calling this directly skips the award and its wait, so the next screen can be checked at
        // once.
        race.results.doButtonFinished(null);

        Assert.Equal(shown, rig.calls.Contains("interstitial"));
        Assert.Equal(RaceResults.GARAGE, race.uiChangeStateClassName);
        Assert.False(KesRegistry.game!.keepFocus);
    }

    [Fact]
    public void ALiveEventLeavesByPlayAtOnceWithNoAwardHintOrAdvert()
    {
        using var rig = new ResultsRig(own =>
        {
            // The live event's layout and level file are aliases of the ordinary ones, so the race
            // can load without assets of its own.
            own[PlayState.UI_IN_GAME_LIVE_EVENTS] = own[PlayState.UI_IN_GAME];
            own["live/level9.oel"] = own[PlayState.levelFile(RaceRig.Level)];
        })
        { interstitialReady = true };
        // With event level 9 this gives live/level9.oel, which must match the key added to the
        // rig's assets above.
        Fakes.on.LiveEventLevelAddress = n => "live/level" + n + ".oel";
        Fakes.on.LiveEventLevel = () => 9;
        RaceResults.resetRetries();
        PlayState race = rig.start(() => Fakes.on.LiveEventActive = () => true);
        int cash = ResultsRig.saved(ResultsServices.CASH_KEY);
        rig.finish(race, 30000, 2);

        race.results.buttonFinished(null);

        // Checked with no time run after the press: a live event does not go through the timed
        // award.
        Assert.Equal(RaceResults.LIVE_EVENTS, race.uiChangeStateClassName);
        Assert.False(race.results.awardStarted);
        Assert.Null(RaceOverlays.retryHintCallback);
        Assert.Equal(cash, ResultsRig.saved(ResultsServices.CASH_KEY));
        Assert.DoesNotContain("interstitial", rig.calls);
    }

    // ---- the retry hint ----

    /// <summary>Second place, retries left, the doubler on offer, some XP progress: everything the hint asks.</summary>
    private static PlayState hintRace(ResultsRig rig, int wins = 3)
    {
        rig.rewardedAllowed = true;
        // Comes after adverts are allowed, because the free retries depend on that and the hint
        // needs retries left.
        RaceResults.resetRetries();
        // Without a registered overlay the press skips the hint and starts the award, as a later
        // test shows.
        rig.race.screens.table.addOverlay(RaceOverlays.RETRY_HINT, () => new HintOverlay());
        return lostRace(rig, place: 1, before: () => KesSharedObject.setData("player.multiplayer.won", wins));
    }

    [Fact]
    public void TheHintShowsOnceOnTheFirstPressAndDecliningItGoesOnToTheAward()
    {
        using var rig = new ResultsRig();
        PlayState race = hintRace(rig);

        race.results.buttonFinished(null);
        // A few frames must run before the overlay becomes the race's substate.
        rig.seconds(0.05);

        Assert.IsType<HintOverlay>(race.subState);
        Assert.False(race.results.awardStarted);
        Assert.False(rig.alive(race, "uiButtonPlay"));

        // The answer goes in first because the callback acts on it: false resumes the award, true
        // uses a retry.
        RaceOverlays.retryHintRetry = false;
        RaceOverlays.runRetryHintCallback();

        Assert.True(race.results.awardStarted);
        Assert.True(rig.alive(race, "uiButtonPlay"));
        // The callback is cleared once it has run.
        Assert.Null(RaceOverlays.retryHintCallback);
    }

    [Fact]
    public void WithoutTheHintOverlayPlayGoesOnToTheAwardAndThePanelKeepsItsButtons()
    {
        using var rig = new ResultsRig { rewardedAllowed = true };
        RaceResults.resetRetries();
        PlayState race = lostRace(rig, place: 1);
        // Shows that the hint was wanted, so the award below starts because the overlay is missing
        // and not because a condition failed.
        Assert.True(race.results.retryHintDue());

        race.results.buttonFinished(null);

        Assert.True(race.results.awardStarted);
        Assert.True(rig.alive(race, "uiButtonPlay"));
        Assert.Null(RaceOverlays.retryHintCallback);
    }

    [Fact]
    public void ChoosingToRetryInTheHintUsesARetry()
    {
        using var rig = new ResultsRig();
        PlayState race = hintRace(rig);
        // Compared only relative to this count. The retry is taken from the owned ones as soon as
        // the callback runs.
        int owned = GameContext.Current.Results.ownedRetries();

        race.results.buttonFinished(null);
        RaceOverlays.retryHintRetry = true;
        RaceOverlays.runRetryHintCallback();

        Assert.False(race.results.awardStarted);
        Assert.Equal(owned - 1, GameContext.Current.Results.ownedRetries());
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 25 wins still allow the hint, 26 do not.
    /// </summary>
    [Theory]
    [InlineData(25, true)]
    [InlineData(26, false)]
    public void WithTwentySixWinsTheHintNeverShows(int wins, bool due)
    {
        using var rig = new ResultsRig();
        PlayState race = hintRace(rig, wins);
        Assert.Equal(due, race.results.retryHintDue());
    }

    /// <summary>
    /// Each case spoils one condition and leaves the others met, so a condition dropped from the
    /// check fails its own case.
    /// </summary>
    [Theory]
    [InlineData("won")]
    [InlineData("retried")]
    [InlineData("noDoubler")]
    [InlineData("doublerUsed")]
    [InlineData("noProgress")]
    [InlineData("firstRaces")]
    public void TheHintNeedsEveryOneOfItsConditions(string missing)
    {
        using var rig = new ResultsRig();
        rig.rewardedAllowed = missing != "noDoubler";
        RaceResults.resetRetries();
        // Must follow resetRetries, which prepares the retry state for a new race.
        if (missing == "retried")
            PlayState.markRetried();
        PlayState race = lostRace(rig, place: missing == "won" ? 0 : 1, before: () =>
        {
            // A whole number means no progress within the level.
            if (missing == "noProgress")
                KesSharedObject.setData("player.multiplayer.xp", 2);
            // The fraction gives progress, so 1.5 fails only for still being in level 1.
            if (missing == "firstRaces")
                KesSharedObject.setData("player.multiplayer.xp", 1.5);
        });
        // The doubler sits on the results panel, so it can be used only after the finish. The
        // advert is asked for 2 s after the press, hence the 2.1 s.
        if (missing == "doublerUsed")
        {
            rig.advertAnswers.Enqueue(true);
            race.results.buttonCashDoubler(null);
            rig.seconds(2.1);
            // Guards the setup: if the doubler had not been applied, the final check would prove
            // nothing about it.
            Assert.NotEqual(0, race.results.cashDoublerAmount);
        }
        Assert.False(race.results.retryHintDue());
    }

    // ---- the teardown ----

    [Fact]
    public void LeavingTheOpenPanelAnyOtherWayStillPaysTheWinningsAndXPAndWritesTheSave()
    {
        using var rig = new ResultsRig();
        PlayState race = lostRace(rig, place: 0);
        int cash = ResultsRig.saved(ResultsServices.CASH_KEY);
        // Taken before the payment because the progress target below depends on the XP held at
        // that time.
        double xp = XP.saved;
        double reward = XP.multiplayerTierReward(1, 0);

        // Quitting already pays, so the destroy that follows must not pay again: the cash rises by
        // 40, not 80.
        race.applicationQuitting();
        race.destroy();

        Assert.Equal(cash + 40, ResultsRig.saved(ResultsServices.CASH_KEY));
        // The reward is divided by a hundredth of the level's progress target to turn it into a
        // fraction of a level.
        Assert.Equal(xp + reward / (XP.progressTarget(xp) / 100), XP.saved, 6);
        Assert.Contains("cloudUpload", rig.calls);
        Assert.Null(race.uiLevelFinishedMenu);
        // The save on disk holds it.
        Assert.Contains(KesUtil.formatMoney(cash + 40).Replace(",", ""), KesSharedObject.xml!.toString());
    }

    [Fact]
    public void TheHostsQuitReachesThePanelBeforeTheLastSave()
    {
        using var rig = new ResultsRig();
        // The race is reached below through the registry as a plain BaseState, so the payment has
        // to hang on the override and not on a PlayState call.
        lostRace(rig, place: 0);
        int cash = ResultsRig.saved(ResultsServices.CASH_KEY);

        ((BaseState)KesRegistry.state!).applicationQuitting();

        Assert.Equal(cash + 40, ResultsRig.saved(ResultsServices.CASH_KEY));
    }

    [Fact]
    public void ALeftRaceThatWasAwardedOrHadNoPanelPaysNothingMore()
    {
        using var rig = new ResultsRig();
        PlayState race = lostRace(rig, place: 0);
        race.results.buttonFinished(null);
        // Read after the press has credited the 40, so the destroy should leave it unchanged.
        int cash = ResultsRig.saved(ResultsServices.CASH_KEY);
        race.destroy();
        Assert.Equal(cash, ResultsRig.saved(ResultsServices.CASH_KEY));

        using var other = new ResultsRig();
        PlayState unfinished = other.start();
        // Cash collected in a race that never finished is lost when the race is torn down.
        unfinished.addCash(50);
        int before = ResultsRig.saved(ResultsServices.CASH_KEY);
        unfinished.destroy();
        Assert.Equal(before, ResultsRig.saved(ResultsServices.CASH_KEY));
    }

    /// <summary>
    /// A command line race restarts whether or not the other screens exist. A lobby race needs the
    /// garage to be registered, and without it no change of screen is requested.
    /// </summary>
    [Theory]
    [InlineData(true, false, BaseState.RACE_SCREEN)]
    [InlineData(true, true, BaseState.RACE_SCREEN)]
    [InlineData(false, false, "")]
    [InlineData(false, true, RaceResults.GARAGE)]
    public void ACommandLineRaceStartsAgainWhereALobbyRaceLeavesForTheGarage(bool commandLine, bool screensBuilt, string next)
    {
        using var rig = new ResultsRig(screensAfterRace: screensBuilt);
        RaceResults.developmentRace = commandLine;
        PlayState race = lostRace(rig, place: 0);

        race.results.doButtonFinished(null);

        // A lobby race leaves for the garage; without one it logs the missing screen and stays on its panel.
        Assert.Equal(next, race.uiChangeStateClassName);
    }

    /// <summary>
    /// Needs no behaviour: the tests check only that it opened, and give its answer through the
    /// static fields of RaceOverlays.
    /// </summary>
    private sealed class HintOverlay : BaseSubState;

    /// <summary>
    /// The completion stays at the given value because update does nothing, so running the race
    /// cannot move a case across the 1.0 that counts as complete.
    /// </summary>
    private sealed class FixedMission(double percent) : IRaceMission
    {
        public void update(IMissionRace race) { }
        public string getText() => "";
        public string targetClassName => "";
        public double percentComplete => percent;
        public bool progressChanged { get; set; }
    }
}
