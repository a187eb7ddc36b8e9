using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race;

[Collection(GamekitCollection.Name)]
public sealed class RaceStepTests
{
    /// <summary>
    /// Sets levelStarted by hand, so no start light has to run and no sound of one gets into the
    /// log.
    /// </summary>
    private static PlayState started(RaceRig rig)
    {
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));
        race.levelStarted = true;
        return race;
    }

    [Fact]
    public void TheLastTenSecondsBeepTenTimesRisingFromThreeQuartersThenTheRaceTimesOutOnceAndGoesQuiet()
    {
        using var rig = new RaceRig();
        PlayState race = started(rig);

        // The limit is 60000 ms, so the loop runs on for ten seconds past it; a second time-out or
        // a late beep would show in the counts below.
        while (race.time < 70000)
        {
            race.time += 16;
            race.updateTimer();
        }

        Assert.Equal(10, rig.sounds.Count(s => s.name == "start1"));
        Assert.InRange(rig.sounds[0].pitch, 0.75, 0.751);
        Assert.True(rig.sounds.Select(s => s.pitch).SequenceEqual(rig.sounds.Select(s => s.pitch).OrderBy(p => p)));
        Assert.True(race.timeOut);
        Assert.True(race.levelFinished);
        Assert.Equal(1, rig.calls.Count(c => c == "results"));
        // Racing alone, the player who ran out of time is placed first of one, never at -1.
        Assert.Equal(0, race.racePosition!.position);
    }

    [Fact]
    public void AFinishInTheStepOfTheLimitIsAFinishNotATimeOut()
    {
        using var rig = new RaceRig();
        PlayState race = started(rig);
        var player = new FinishedPlayer();
        RaceRig.enterPlayer(race, player);

        // Exactly at the limit, a player who has crossed the line takes precedence over the
        // time-out. The level is not marked finished either, as this step leaves that alone.
        race.time = race.maxTime;
        race.updateTimer();

        Assert.False(race.timeOut);
        Assert.False(race.levelFinished);
    }

    [Fact]
    public void ALiveEventClockAtOrBelow940MsAfterItsThreeSecondsTimesTheRaceOut()
    {
        using var rig = new RaceRig();
        // The live layout needs an event clock that the rig's plain one lacks, so the live assets
        // are set up here instead of through serveLevelAsLiveEvent.
        rig.assets[PlayState.UI_IN_GAME_LIVE_EVENTS] = rig.assets[PlayState.UI_IN_GAME]
            .Replace("<ui>", "<ui><KesText className=\"KesText\" name=\"uiEventTime\" x=\"700\" y=\"20\" width=\"100\" height=\"20\" text=\":\"/>");
        rig.assets[PlayState.UI_LEVEL_FINISHED_LIVE_EVENTS] = rig.assets[PlayState.UI_LEVEL_FINISHED];
        rig.assets["live/level9.oel"] = rig.assets[PlayState.levelFile(RaceRig.Level)];
        Fakes.on.LiveEventLevelAddress = n => "live/level" + n + ".oel";
        Fakes.on.LiveEventLevel = () => 9;
        int remaining = 3941;
        Fakes.on.LiveEventRemainingTime = () => remaining;
        PlayState race = rig.start(() => Fakes.on.LiveEventActive = () => true);
        race.levelStarted = true;
        // Far below the 60000 ms limit, so a time-out can come from the event clock alone. With
        // 3941 ms remaining, 941 are left after the three seconds and the race goes on; with 3940,
        // 940 are left and it ends.
        race.time = 5000;

        race.updateTimer();
        Assert.False(race.timeOut);

        remaining = 3940;
        race.updateTimer();
        Assert.True(race.timeOut);
        Assert.True(race.levelFinished);
    }

    [Fact]
    public void EqualFinishTimesKeepTheirOrderOfArrivalAndThePlayersPlaceFollowsTheStandings()
    {
        using var rig = new RaceRig();
        PlayState race = started(rig);
        RaceRig.enterPlayer(race, new FinishedPlayer());

        race.addStanding("first", "en", 30000, false);
        race.addStanding("me", "en", 30000, true);
        race.addStanding("[fast]", "ja", 20000, false);

        Assert.Equal(new[] { "[fast]", "first", "me" }, race.aiStandings.Select(s => s.name));
        // Places count from zero, so 2 is third: the faster late arrival pushes the player down
        // from second.
        Assert.Equal(2, race.racePosition!.position);
        // Two rows in the interface: both slid in, the third finisher is only in the list.
        Assert.Equal(2, race.ui!.getObjects("uiStandingsBackgroundUsed", true)!.Count);
        // The brackets are taken off for display, while the standings list above keeps the name as
        // given.
        Assert.Equal("fast", ((KesText)race.ui.getObjects("uiStandingsTextUsed", true)![0]).text);
        Assert.Equal(PlayState.formatRaceTime(20000), ((KesText)race.ui.getObjects("uiStandingsTimeTextUsed", true)![0]).text);
    }

    [Fact]
    public void WithNoOpponentsTheResultsOpen101StepsAfterTheFinish()
    {
        using var rig = new RaceRig();
        PlayState race = started(rig);
        RaceRig.enterPlayer(race, new FinishedPlayer());
        race.addStanding("me", "en", 30000, true);
        race.levelFinished = true;

        // The wait is counted in calls: a hundred must leave the results closed and the next one
        // opens them.
        for (int i = 0; i < 100; i++)
            race.changeCameraTarget();
        Assert.DoesNotContain("results", rig.calls);

        race.changeCameraTarget();
        Assert.Contains("results", rig.calls);
    }

    [Fact]
    public void TheCameraIsNeverHandedToAnOpponentOnScreen()
    {
        using var rig = new RaceRig();
        PlayState race = started(rig);
        var seen = new TestOpponent(1000) { offScreen = false };
        var hidden = new TestOpponent(2000) { offScreen = true };
        race.setOpponents(new object[] { seen, hidden });
        race.levelFinished = true;

        // The same 101-step wait applies to the hand-over. The opponent with the shorter recorded
        // time is passed over because it is already on screen.
        for (int i = 0; i < 101; i++)
            race.changeCameraTarget();

        Assert.Equal(0, seen.cameraMoves);
        Assert.Equal(1, hidden.cameraMoves);

        hidden.offScreen = false;
        // Two more full waits with both opponents in view: the camera stays put, and the results
        // stay closed while neither has crossed the line.
        for (int i = 0; i < 202; i++)
            race.changeCameraTarget();
        Assert.Equal(1, hidden.cameraMoves);
        Assert.DoesNotContain("results", rig.calls);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(-5)]
    public void CashThatIsNotAFiniteNonNegativeAmountIsIgnored(double value)
    {
        using var rig = new RaceRig();
        PlayState race = started(rig);
        double balance = race.cash;
        race.addCash(10);
        // Adding NaN or infinity would spoil the balance for good, and -5 would lower it, so the
        // balance must show just the 10.
        race.addCash(value);
        Assert.Equal(balance + 10, race.cash);
        // Once the results are displayed the balance is closed, even to a valid amount.
        race.markResultsDisplayed();
        race.addCash(10);
        Assert.Equal(balance + 10, race.cash);
    }

    [Fact]
    public void TheClockRuns16MsAStepOnlyAfterTheStartAndTheCountersStayAtZero()
    {
        using var rig = new RaceRig();
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));
        // Passes before the start must move neither the clock nor the recording frame; the three
        // after it give 3 x 16 = 48 ms.
        rig.screens.pass(5);
        Assert.Equal(0, race.time);
        Assert.Equal(0, KesRegistry.recordingSyncFrame);

        race.levelStarted = true;
        rig.screens.pass(3);
        Assert.Equal(48, race.time);
        Assert.Equal(3, KesRegistry.recordingSyncFrame);
        Assert.Equal(0, race.itemCount);
    }

    /// <summary>A player vehicle that has already crossed the line.</summary>
    private sealed class FinishedPlayer : global::gamekit.GkObject, IRacePlayer
    {
        public bool crossedFinishLine => true;
        public void crashed() => throw new InvalidOperationException("a finished player does not crash");
        public void moveCamera(object? timer = null) { }
        public void stuntPerfectStart() { }
    }
}
