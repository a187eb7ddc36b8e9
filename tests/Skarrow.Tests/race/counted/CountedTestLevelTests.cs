/*
 * Builds the counted test level under each mode a race can have (no mission, a mission per target
 * class, a live event) and compares what was built with what MiniMapMarkerCheck predicts from the
 * level's text. The fakes that choose the mode must be set before the level is built, because the
 * build reads them to decide which objects exist. A second test leaves the scene out and feeds the
 * level's text to the check with just enough markers, then with one too few.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Platform.Logging;
using Skarrow.Tests.framework.save;
using Skarrow.Tests.gamekit;
using Skarrow.Tests.scene;
using Skarrow.Tests.Support;
using Skarrow.Tests.vehicles;
using vuz;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>The counted test level: what each mission and a live event build of it, and the level writer's marker count against the game's.</summary>
[Collection(GamekitCollection.Name)]
public sealed class CountedTestLevelTests
{
    /// <summary>
    /// Composite file name to its text, so the check can look inside complex objects; a file not
    /// listed here yields null.
    /// </summary>
    private static readonly Dictionary<string, string> Composites = new()
    {
        [CountedTestScene.speedCameraFile] = CountedTestScene.speedCamera().text(),
        [CountedTestScene.trashCansFile] = CountedTestScene.trashCans().text(),
    };

    /// <summary>
    /// Null stands for a live event and the empty string for a race with neither event nor mission;
    /// the test tells the modes apart by this.
    /// </summary>
    public static TheoryData<string?> Modes()
    {
        var d = new TheoryData<string?> { "", null };
        foreach (string t in CountedMission.TARGETS)
            d.Add(t);
        return d;
    }

    [Theory]
    [MemberData(nameof(Modes))]
    public void EachMissionBuildsItsClassAndTheObjectsThatTakeMarkersAreTheOnesTheLevelWriterCounts(string? target)
    {
        // The default save, so the level's player reads real stats (and warns about none).
        using var store = new SaveStoreHarness();
        store.open();
        using var log = LogCapture.Start();
        bool live = target == null;
        using var rig = new SceneRig(new TestRaceState());
        // Null makes live true and the target empty; MissionActive needs a non-empty target, so
        // null and "" both leave it false.
        Fakes.on.LiveEventActive = () => live;
        Fakes.on.MissionTargetClassName = () => target ?? "";
        Fakes.on.MissionActive = () => target is { Length: > 0 };
        GameContext.Current.TextAssets = new TextLookup(id => rig.assets.TryGetValue(id, out string? text) ? text : vuz.Assets.getText(id));
        try
        {
            rig.build(RaceScenes.levelFile(live ? CountedTestScene.LIVE_EVENT_LEVEL : CountedTestScene.LEVEL));
            KesCreateObjects level = Assert.IsType<KesCreateObjects>(Assert.Single(rig.completed));
            // Counted objects sit at the top of the level or inside a complex object, so both
            // places are gathered; a complex object without a built scene adds nothing.
            var counted = level.objects!.OfType<MissionObject>()
                .Concat(level.objects!.OfType<ComplexObject>().SelectMany(c => c.complexObject?.objects?.OfType<MissionObject>() ?? []))
                .ToList();
            // A speed camera's counted part is the plain MissionObject inside its composite, so
            // that class name is accepted for this target.
            if (target is { Length: > 0 })
                Assert.Contains(counted, o => o.className == target || (target == "SpeedCamera" && o.className == "MissionObject"));
            // Equality checks both directions: with target "Crate" a crate must exist and the
            // other four classes must be absent, while a live event needs all five.
            foreach (string gated in new[] { "Crate", "CardboardBox", "OilDrum", "TrafficLight", "TrafficCone" })
                Assert.Equal(live || gated == target, counted.Any(o => o.className == gated));
            string text = vuz.Assets.getText(RaceScenes.levelFile(live ? CountedTestScene.LIVE_EVENT_LEVEL : CountedTestScene.LEVEL))!;
            Assert.Equal(MiniMapMarkerCheck.markersNeeded(text, f => Composites.GetValueOrDefault(f), target),
                counted.Count(o => o.showOnMiniMap));
            Assert.DoesNotContain(log.Lines, l => l.Level >= LogLevel.Warning);
        }
        finally
        {
            rig.state.destroy();
            KesRegistry.player = null;
            Fakes.reset();
        }
    }

    [Fact]
    public void TheLevelWriterRefusesALevelThatWouldRunTheLayoutOutOfMarkers()
    {
        string text = CountedTestScene.level101(true).text();
        int live = MiniMapMarkerCheck.markersNeeded(text, f => Composites.GetValueOrDefault(f), null);
        // Exactly the needed count passes and one less throws. The 20 stays the same in both
        // calls, so only the last argument can cause the failure.
        MiniMapMarkerCheck.require("levels/level102.oel", text, f => Composites.GetValueOrDefault(f), 20, live);
        var e = Assert.Throws<InvalidOperationException>(() =>
            MiniMapMarkerCheck.require("levels/level102.oel", text, f => Composites.GetValueOrDefault(f), 20, live - 1));
        Assert.Contains("in a live event", e.Message);
        Assert.Contains("levels/level102.oel", e.Message);
    }
}
