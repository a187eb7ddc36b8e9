/*
 * Tests the checks that refuse a level lacking a time limit or holding a respawn point out of
 * range, and what the in-race interface contains. The built-in test level must pass the same
 * checks, and each refusal must name the level file.
 */
using System;
using Skarrow.Assets.scenes;
using vuz;
using Xunit;

namespace Skarrow.Tests.tools;

public sealed class RaceScenesTests
{
    [Fact]
    public void ALevelWithoutATimeLimitIsRefusedAndTheTestLevelHasOne()
    {
        // A fresh document has been given no time, which is enough to be refused.
        var error = Assert.Throws<InvalidOperationException>(() => RaceScenes.requireTime(new SceneDocument(100, 100), "levels/level99.oel"));
        Assert.Contains("levels/level99.oel", error.Message);

        Xml level = Xml.parse(RaceScenes.testLevel().text()).firstElement()!;
        Assert.Equal(RaceScenes.TIME_LIMIT.ToString(), level.get("time"));
    }

    /// <summary>
    /// A player's x may go down to -500 but not to -600, while a checkpoint may not go below 0 and
    /// may reach 16777215. The rock is no respawn point, so its negative position is accepted.
    /// </summary>
    [Theory]
    [InlineData("Player", "player", -600, 100, false)]
    [InlineData("Player", "player", -500, 0, true)]
    [InlineData("KesPhysSprite", "checkpoint2", 3000, -1, false)]
    [InlineData("KesPhysSprite", "checkpoint2", 16777215, 16777215, true)]
    [InlineData("KesPhysSprite", "rock", -5000, -5000, true)]
    public void ALevelWhoseRespawnARecordingCannotHoldIsRefused(string className, string name, double x, double y, bool fine)
    {
        var level = new SceneDocument(100, 100);
        level.layer("track", []).add(className).name(name).at(x, y);
        void check() => RaceScenes.requireRecordableRespawns(level, "levels/level98.oel");
        if (fine)
            check();
        else
            Assert.Contains("levels/level98.oel", Assert.Throws<InvalidOperationException>(check).Message);
        RaceScenes.requireRecordableRespawns(RaceScenes.testLevel(), "levels/level0.oel");
    }

    [Fact]
    public void TheInRaceInterfaceHoldsWhatTheRaceLooksUp()
    {
        foreach (bool live in new[] { false, true })
        {
            string text = RaceScenes.inGame(live).text();
            foreach (string name in new[] { "racePosition", "uiMiniMap", "uiMiniMapPlayer", "uiButtonQuit", "uiSpectatingText", "vignette" })
                Assert.Contains("name=\"" + name + "\"", text);
            // The two interfaces differ here: the event time belongs to the live one alone, the
            // mission bar to the other alone.
            Assert.Equal(live, text.Contains("name=\"uiEventTime\""));
            Assert.Equal(!live, text.Contains("name=\"uiMissionBar\""));
        }
    }
}
