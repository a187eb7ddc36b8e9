using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes.levels;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.host;
using Xunit;

namespace Skarrow.Tests.race.levels;

/// <summary>Every shipped race level, raced headless from the command line's start up to the start lights.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LevelBuildTests
{
    public static IEnumerable<object[]> Levels() => Enumerable.Range(1, LevelPlan.COUNT).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(Levels))]
    public void EachLevelBuildsWithoutAWarningAndHoldsTheGridOnItsGround(int level)
    {
        using var log = LogCapture.Start();
        using (var h = new LevelRaceHost(level))
        {
            Assert.NotNull(h.race.racePosition);
            // Two seconds on, the player stands on the start run.
            h.frames(120);
            var player = Assert.IsAssignableFrom<Player>(KesRegistry.player);
            Skarrow.Physics.Vec2 at = player.mainBody!.body!.position;
            Assert.InRange(at.y, LevelTrack.BASE - 120, LevelTrack.BASE);
            Assert.InRange(at.x, LevelTrack.START_X - 60, LevelTrack.START_RUN);
            // The level's interface camera is the one the in-race interface draws through, so a storm
            // flashes the screen the player sees.
            KesCamera? ui = KesRegistry.mainCreateObjects!.getCamera("uiCamera");
            Assert.NotNull(ui);
            Assert.Same(ui, KesRegistry.inGameUiCreateObjects!.getCamera("uiCamera"));
            // Each piece of ground is one still body: an edge loop, or one polygon where its outline is convex
            // (a flat stretch between two drops).
            List<KesPhysVectorSprite> ground = KesRegistry.mainCreateObjects.getObjects("ground", strict: true)!.OfType<KesPhysVectorSprite>().ToList();
            Assert.NotEmpty(ground);
            Assert.All(ground, g => Assert.True(Assert.Single(g.body!.shapes) is Skarrow.Physics.EdgeLoop or Skarrow.Physics.Polygon));
        }
        Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AStormFlashesTheScreenThroughTheInterfaceCamera()
    {
        int storm = LevelPlan.ALL.First(p => p.weather == LevelWeather.Storm).number;
        using (var h = new LevelRaceHost(storm))
        {
            var sky = Assert.IsType<KesGradientBackdrop>(KesRegistry.mainCreateObjects!.getObject("sky"));
            KesCamera ui = KesRegistry.mainCreateObjects.getCamera("uiCamera")!;
            sky.lightningChance = 100;
            for (int i = 0; i < 3 && ui.flashAlpha <= 0; i++)
                h.frames(1);
            Assert.True(ui.flashAlpha > 0);
        }
    }
}
