using System;
using System.Linq;
using kestrow;
using Skarrow.Game;
using vuz;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.Support;
using Xunit;

namespace Skarrow.Tests.race;

[Collection(GamekitCollection.Name)]
public sealed class RaceBadgeTests
{
    private static StartLight startLight(PlayState race)
    {
        var light = new StartLight(race, 0, 0, 0);
        light.loadGraphic(new BitmapData(50, 10), true, 10, 10);
        race.add(light);
        light.created();
        return light;
    }

    [Fact]
    public void TheStartLightBeepsOnEachLightStartsTheRaceAtGoOnceAndASecondLightDoesNothing()
    {
        using var rig = new RaceRig();
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));
        StartLight first = startLight(race);
        StartLight second = startLight(race);
        rig.calls.Clear();

        // 35 animation frames at 10 a second: 3.5 s of steps, and a little more.
        for (int i = 0; i < 230; i++)
        {
            first.update();
            if (i >= 20)
                second.update();
        }

        Assert.True(race.levelStarted);
        Assert.Equal(1, rig.calls.Count(c => c == "consume"));
        Assert.Equal(1, rig.sounds.Count(s => s.name == "start2"));
        // Three lights for each gantry; only the first start counts.
        Assert.Equal(6, rig.sounds.Count(s => s.name == "start1"));
    }

    [Fact]
    public void ThePlaceBadgeTakesTheTrackedPlaceEachStepAndCountsThePlayerWhenRacingAlone()
    {
        using var rig = new RaceRig();
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));
        RacePosition badge = race.racePosition!;
        Assert.Equal(1, badge.totalVehicles);

        badge.positionTracker = 2;
        badge.update();
        Assert.Equal(2, badge.position);
        Assert.Equal(0, badge.positionTracker);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePlaceBadgeFollowsTheTrackerAlsoInALiveEventAndStopsOnceThePlayerHasFinished(bool live)
    {
        using var rig = new RaceRig();
        if (live)
            rig.serveLevelAsLiveEvent();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.level", RaceRig.Level);
            Fakes.on.LiveEventActive = () => live;
        });
        RacePosition badge = race.racePosition!;
        var player = new TestPlayer();
        RaceRig.enterPlayer(race, player);
        race.levelStarted = true;

        badge.positionTracker = 2;
        badge.update();
        // A live event neither shows nor places the badge, but it keeps the place all the same.
        Assert.Equal(2, badge.position);

        player.crossedFinishLine = true;
        badge.positionTracker = 4;
        badge.update();
        Assert.Equal(2, badge.position);
    }

    [Theory]
    // level x -> share of the bar, marker shown
    [InlineData(-500, 0, true)]
    [InlineData(0, 0, true)]
    [InlineData(2500, 0.5, true)]
    [InlineData(5000, 1, true)]
    [InlineData(14000, 1, true)]
    [InlineData(15001, 1, false)]
    public void AMarkerMapsTheStartAndTheFinishOntoTheBarAndPinsBoth(double x, double share, bool shown)
    {
        using var rig = new RaceRig();
        MiniMapObject marker = markerOnABar(rig);
        Assert.False(marker.visible);

        double result = marker.updatePosition(x);

        Assert.Equal(share, result, 6);
        Assert.Equal(shown, marker.visible);
        Assert.InRange(marker.x, 100, 100 + 300 * 0.88 + 1e-9);
    }

    [Fact]
    public void AMarkerMapsOntoTheBarAtTheGamesScaleWhateverScaleATestBeforeLeft()
    {
        // An asset scale of 0 puts the object scale at 1 / 0: every picture of the layouts would come out
        // infinitely wide and the markers at NaN.
        using AssetScale leftOver = AssetScale.set(0);
        using var rig = new RaceRig();
        MiniMapObject marker = markerOnABar(rig);

        Assert.Equal(0.5, marker.updatePosition(2500), 6);
        Assert.InRange(marker.x, 101, 100 + 300 * 0.88);
    }

    [Fact]
    public void AnAlertBadgeFixesItsCentreOnItsFirstDrawAndWobblesAroundIt()
    {
        var badge = new AlertSprite(null, 50, 0, 0);
        Assert.Equal(AlertSprite.NOT_PLACED, badge.startX);
        badge.height = 100;
        // The wobble follows the game's tick count, which stands still between steps (0 without a game).
        int ticks = global::gamekit.Gk.game?.ticks ?? 0;
        badge.draw();
        Assert.Equal(50, badge.startX);
        Assert.Equal(50 + Math.Cos(ticks / 46.0 % 6.28319) * 3.5, badge.x, 6);
    }

    private sealed class TestPlayer : global::gamekit.GkObject, IRacePlayer
    {
        public bool crossedFinishLine { get; set; }
        public void crashed() { }
        public void moveCamera(object? timer = null) { }
        public void stuntPerfectStart() { }
    }

    /// <summary>A marker on a minimap bar 300 wide, at x 100, over a track whose finish line stands at x 5000.</summary>
    private static MiniMapObject markerOnABar(RaceRig rig)
    {
        rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));
        ((global::gamekit.GkObject)rig.race.ui!.getObject("uiMiniMap")!).width = 300;
        ((global::gamekit.GkObject)rig.race.level!.getObject("finishLine")!).x = 5000;
        var marker = new MiniMapObject(rig.race, 100, 0, 0);
        marker.created();
        return marker;
    }
}
