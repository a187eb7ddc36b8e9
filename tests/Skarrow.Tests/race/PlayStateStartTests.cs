/*
 * Checks what a PlayState has set up once its scenes are built: first-ever flags, played counters,
 * service calls, live-event rules and the give-up button. The race tests go through a RaceRig,
 * whose start runs the given callback before the first screen and then steps until the place badge
 * exists or the race leaves. Changes to the level or layout text therefore have to come before
 * start. Results are read from the race, the rig's call log and the saved data. The last two tests
 * need no rig, as sorting opponents and computing a checksum work without a screen.
 */
using System.Linq;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race;

[Collection(GamekitCollection.Name)]
public sealed class PlayStateStartTests
{
    /// <summary>
    /// The first row meets every condition and each later row breaks one: another first level
    /// clears just the single-race flag, while a higher XP level or a real best time clears both.
    /// The time 999999 counts as having no best time.
    /// </summary>
    [Theory]
    // best time, XP level, first level of the lobby -> first-ever races, first-ever race
    [InlineData("999999", 1, RaceRig.Level, true, true)]
    [InlineData("999999", 1, 3, true, false)]
    [InlineData("999999", 2, RaceRig.Level, false, false)]
    [InlineData("48000", 1, RaceRig.Level, false, false)]
    public void FirstEverFlagsNeedNoBestTimeXpLevelOneAndTheLobbysFirstLevel(string best, int xp, int firstLevel,
        bool firstEverRaces, bool firstEverRace)
    {
        using var rig = new RaceRig();
        Fakes.on.LobbyFirstLevel = () => firstLevel;
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.level", RaceRig.Level);
            KesSharedObject.setData("levels.level" + RaceRig.Level + ".bestTime", best);
            KesCreateObjects.services.xpLevel = () => xp;
        });

        Assert.Equal(firstEverRaces, race.firstEverRaces);
        Assert.Equal(firstEverRace, race.firstEverRace);
        Assert.Equal(int.Parse(best), race.oldBestTime);
    }

    [Fact]
    public void AllThreeScenesBuildTheRaceCountsAsEnteredAndARetryCountsAgainWithoutANewReport()
    {
        using var rig = new RaceRig();
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));

        Assert.NotNull(race.level);
        Assert.NotNull(race.racePosition);
        Assert.Same(race.ui, KesRegistry.inGameUiCreateObjects);
        // The rig's level carries time="60", in seconds, while the race keeps its limit in
        // milliseconds.
        Assert.Equal(60000, race.maxTime);
        Assert.Equal(1, race.racePosition!.totalVehicles);
        Assert.Equal(0, KesRegistry.recordingSyncFrame);
        Assert.False(((kestrow.KesSprite)race.ui!.getObject("uiButtonQuit")!).alive);
        // The whole log is compared, so an extra call or a changed order fails too.
        Assert.Equal(new[] { "raceEntered", "controlsInit" }, rig.calls);
        Assert.Equal("1", KesSharedObject.getData("levels.level5.played"));
        Assert.Equal("1", KesSharedObject.getData("player.multiplayer.played"));
        Assert.Equal("1", KesSharedObject.getData("tiers.tier1.played"));
        Assert.NotEqual(0, race.levelCrc32);

        // The retry has to be marked before the next PlayState is created, since that is what
        // keeps raceEntered out of the second log while the played counters still go up. The mark
        // outlives the screen, and the rig resets it when disposed.
        PlayState.markRetried();
        race.destroy();
        rig.calls.Clear();
        var again = new PlayState();
        again.create();
        // This screen is created by hand, so the wait that rig.start does for the loading bar is
        // repeated here. The bound of 400 passes lets a race that never builds fail in the asserts
        // instead of hanging.
        for (int i = 0; i < 400 && again.racePosition == null; i++)
            rig.screens.pass();

        Assert.Equal(new[] { "controlsInit" }, rig.calls);
        Assert.Equal("2", KesSharedObject.getData("levels.level5.played"));
        Assert.Equal("2", KesSharedObject.getData("player.multiplayer.played"));
        Assert.Equal("2", KesSharedObject.getData("tiers.tier1.played"));
    }

    [Fact]
    public void ALiveEventCountsNothingAsEnteredAndLeavesTheStandingsRowsInPlace()
    {
        using var rig = new RaceRig();
        // The live layouts and level must be in the assets before the race loads them; turning the
        // event on is left to the callback below.
        rig.serveLevelAsLiveEvent();
        PlayState race = rig.start(() => Fakes.on.LiveEventActive = () => true);

        Assert.True(race.liveEvent);
        Assert.True(race.noCheckpoints);
        // The raceEntered call is missing here, unlike in an ordinary first race.
        Assert.Equal(new[] { "controlsInit" }, rig.calls);
        Assert.Equal("0", KesSharedObject.getData("player.multiplayer.played"));
        Assert.True(((kestrow.KesSprite)race.ui!.getObject("uiStandingsBackground")!).alive);
    }

    [Theory]
    // live event, checkpoints -> no checkpoints
    [InlineData(true, 0, true)]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 0, false)]
    public void OnlyALiveEventLevelWithAtMostOneCheckpointHasNoCheckpoints(bool live, int checkpoints, bool expected)
    {
        string posts = "";
        // The posts stand at x 1000 and 2000, ahead of the finish line at 5000.
        for (int i = 0; i < checkpoints; i++)
            posts += "<KesSprite className=\"KesSprite\" name=\"checkpoint\" x=\"" + (1000 + 1000 * i) + "\" y=\"0\" width=\"10\" height=\"10\"/>";
        using var rig = new RaceRig(posts);
        if (live)
            rig.serveLevelAsLiveEvent();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.level", RaceRig.Level);
            Fakes.on.LiveEventActive = () => live;
        });

        // Shows that the race really got built, so an expected false is not just the flag's
        // default on a race that failed to load.
        Assert.NotNull(race.racePosition);
        Assert.Equal(expected, race.noCheckpoints);
    }

    /// <summary>
    /// The second row hides the button because no best time at XP level 1 makes it a first-ever
    /// race; the third has a best time, so the keys alone hide it.
    /// </summary>
    [Theory]
    // best time, keys drive -> the give-up button slides back in at the start
    [InlineData("48000", false, true)]
    [InlineData("999999", false, false)]
    [InlineData("48000", true, false)]
    public void TheGiveUpButtonComesBackAtTheStartUnlessItIsAFirstEverRaceOrTheKeysDrive(string best, bool keys, bool shown)
    {
        using var rig = new RaceRig();
        PlayState race = rig.start(() =>
        {
            KesSharedObject.setData("player.level", RaceRig.Level);
            KesSharedObject.setData("levels.level" + RaceRig.Level + ".bestTime", best);
            KesCreateObjects.services.xpLevel = () => 1;
            KesCreateObjects.services.keyboardActive = () => keys;
        });
        var quit = (kestrow.KesSprite)race.ui!.getObject("uiButtonQuit")!;
        // Read before the start, while the button is still away, as the slide is measured from
        // here.
        double hidden = quit.y;

        race.levelStarted = true;
        rig.screens.pass(30);

        Assert.True(race.levelStarted);
        Assert.Equal(shown, quit.alive);
        // The slide covers three of the button's own heights; a button that stays away must not
        // have moved at all.
        Assert.Equal(shown ? hidden + 3 * quit.height : hidden, quit.y, 3);
    }

    [Fact]
    public void ALevelWithoutItsCameraTargetLeavesTheRaceAndCountsNothing()
    {
        using var rig = new RaceRig(withTarget: false);
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));

        Assert.Null(race.ui);
        Assert.Null(race.racePosition);
        Assert.Empty(rig.calls);
        Assert.Equal("0", KesSharedObject.getData("player.multiplayer.played"));
    }

    [Fact]
    public void AnInRaceInterfaceWithoutThePlaceBadgeLeavesTheRaceAndCountsNothing()
    {
        using var rig = new RaceRig();
        // Renaming the object keeps the layout well-formed, so what fails is the lookup of the
        // badge and not the parsing.
        rig.assets[PlayState.UI_IN_GAME] = rig.assets[PlayState.UI_IN_GAME].Replace("name=\"racePosition\"", "name=\"somethingElse\"");
        PlayState race = rig.start(() => KesSharedObject.setData("player.level", RaceRig.Level));

        Assert.Null(race.ui);
        Assert.Null(KesRegistry.inGameUiCreateObjects);
        Assert.Empty(rig.calls);
        Assert.Equal("0", KesSharedObject.getData("player.multiplayer.played"));
    }

    [Fact]
    public void OpponentsWithEqualRecordedTimesKeepTheirSceneOrder()
    {
        var race = new PlayState();
        var a = new TestOpponent(30000, "a");
        var b = new TestOpponent(20000, "b");
        var c = new TestOpponent(30000, "c");
        var d = new TestOpponent(20000, "d");

        // The sort has to be stable: b and d share 20000 and a and c share 30000, so each pair
        // stays in scene order. The string at the end is dropped because it is not an opponent.
        race.setOpponents(new object[] { a, b, c, d, "not an opponent" });

        Assert.Equal(new[] { "b", "d", "a", "c" }, race.aiVehicles.Select(o => ((TestOpponent)o).label));
    }

    [Fact]
    public void TheLevelChecksumIsZlibsCrc32AsASignedNumber()
    {
        // This is the standard CRC-32 check value for the text "123456789". Its top bit is set, so
        // as an int it is -873187034, and the constant needs unchecked to compile.
        Assert.Equal(unchecked((int)0xCBF43926), LevelChecksum.of("123456789"));
        Assert.Equal(0, LevelChecksum.of(null));
    }
}
