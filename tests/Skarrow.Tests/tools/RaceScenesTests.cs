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
        var error = Assert.Throws<InvalidOperationException>(() => RaceScenes.requireTime(new SceneDocument(100, 100), "levels/level99.oel"));
        Assert.Contains("levels/level99.oel", error.Message);

        Xml level = Xml.parse(RaceScenes.testLevel().text()).firstElement()!;
        Assert.Equal(RaceScenes.TIME_LIMIT.ToString(), level.get("time"));
    }

    [Fact]
    public void TheInRaceInterfaceHoldsWhatTheRaceLooksUp()
    {
        foreach (bool live in new[] { false, true })
        {
            string text = RaceScenes.inGame(live).text();
            foreach (string name in new[] { "racePosition", "uiMiniMap", "uiMiniMapPlayer", "uiButtonQuit", "uiSpectatingText", "vignette" })
                Assert.Contains("name=\"" + name + "\"", text);
            Assert.Equal(live, text.Contains("name=\"uiEventTime\""));
            Assert.Equal(!live, text.Contains("name=\"uiMissionBar\""));
        }
    }
}
