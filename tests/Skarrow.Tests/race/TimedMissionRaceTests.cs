/*
 * Races the counted test level once with a mission seeded in the save at progress 1 of 2, so that
 * one smashed crate completes it. The seams join the mission screens before the mission is
 * initialised, and the afterStep hook then watches each step for the moment of completion and for
 * changes of the mission text. The run pauses at the finish line for the mission and bar checks,
 * then goes on to the results and the saved progress.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race;

/// <summary>A whole race of the counted test level with the timed mission's answers in the race's context.</summary>
[Collection(GamekitCollection.Name)]
public sealed class TimedMissionRaceTests
{
    [Fact]
    public void AMissionOneCrateShortIsCompletedMidRaceShownCompleteOnTheBarAndSaved()
    {
        var policy = new DrivingPolicy();
        int? completedAt = null;
        var lines = new List<string>();
        using var h = new RaceHarness(new RaceSetUp
        {
            level = CountedTestScene.LEVEL,
            vehicle = 5,
            stepLimit = 9000,
            input = RaceInput.policy(policy.keys),
            save = new Dictionary<string, object>
            {
                [XP.XP_KEY] = 4.5,
                [Mission.TYPE_KEY] = Mission.TYPE_SMASHED,
                [Mission.TARGET_KEY] = 2,
                [Mission.CLASS_KEY] = "Crate",
                [Mission.PROGRESS_KEY] = 1,
                [Mission.TIME_KEY] = -1,
            },
            seams = static () =>
            {
                MissionScreens.join(GameContext.Current);
                Mission.init();
            },
            afterStep = v =>
            {
                // Only the first step at full completion is kept, so later steps can't move the
                // time compared below.
                if (completedAt == null && Mission.percentComplete == 1)
                    completedAt = v.raceTime;
                // A line is added only when it differs from the last, so a text standing for
                // hundreds of steps gives one entry.
                if (KesRegistry.inGameUiCreateObjects?.getObject("uiMissionText") is KesText { alive: true } line && lines.LastOrDefault() != line.text)
                    lines.Add(line.text);
            },
        });
        try
        {
            h.runUntil(static v => v.player is { crossedFinishLine: true });
            PlayState race = h.race!;
            Assert.True(race.objectsDestroyed >= 1, "nothing smashed");
            Assert.NotNull(completedAt);
            Assert.True(completedAt < race.time, $"completed at {completedAt} ms of {race.time}");
            Assert.Equal((2, 1.0), (Mission.progress, Mission.percentComplete));
            Assert.Equal(["Smash crates", "Mission complete!"], lines);
            var bar = (KesSprite)KesRegistry.inGameUiCreateObjects!.getObject("uiMissionBar")!;
            Assert.Equal(1, bar.scale.x);

            Assert.True(h.run().resultsOpened, "no results");
            Assert.Equal("2", KesSharedObject.getData(Mission.PROGRESS_KEY));
        }
        finally
        {
            // Mission is static, so its state would otherwise reach the tests that follow.
            Mission.reset();
        }
    }
}
