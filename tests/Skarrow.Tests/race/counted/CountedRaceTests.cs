/*
 * Drives whole races with scripted keys and compares the race's counters with what a mission and
 * the interface show. The drive method adjusts the harness's policy so that vehicle 5 stops for a
 * person and passes the speed camera slowly enough. The first test gives the race a
 * ReadingMission, which only records what it is told, while the second installs a real mission and
 * follows its bar. Both replace static seams before the race begins and reset them in a finally
 * block.
 */
using System;
using System.Linq;
using kestrow;
using Skarrow.Assets.scenes;
using Skarrow.Game;
using Skarrow.Tests.Support;
using Skarrow.Harness;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.race.counted;

/// <summary>Whole races of the counted test level through the race harness, with a mission and in a live event.</summary>
[Collection(GamekitCollection.Name)]
public sealed class CountedRaceTests
{
    /// <summary>A mission that reads the counters it is given each step, as the timed mission does.</summary>
    private sealed class ReadingMission : IRaceMission
    {
        /// <summary>
        /// These hold the values of the latest update, so after the race they can be compared with
        /// the race's own final counters.
        /// </summary>
        public int destroyed, knockedOver, passed, updates;

        public void update(IMissionRace race)
        {
            destroyed = race.missionCount(Mission.TYPE_SMASHED);
            knockedOver = race.missionCount(Mission.TYPE_KNOCKED_OVER);
            passed = race.missionCount(Mission.TYPE_TRAFFIC_LIGHTS);
            updates++;
        }

        public string getText() => "";

        public string targetClassName { get; init; } = "";

        /// <summary>
        /// Progress stays at 0, so this mission is never complete, whatever the race counts.
        /// </summary>
        public double percentComplete => 0;

        public bool progressChanged { get; set; }
    }

    /// <summary>
    /// Vehicle 5 kept upright by the harness's policy: under 600 px/s through the speed camera, and
    /// stopping at a person until it has picked them up (in a live event one facing left).
    /// </summary>
    private static RaceKeys drive(RaceView v, DrivingPolicy policy, int person)
    {
        // The policy is asked first, and only its accelerate and reverse keys are changed below,
        // so the keys that keep the vehicle upright still work.
        RaceKeys keys = policy.keys(v);
        if (v.player is not { } p)
            return keys;
        double speed = p.velocityVector.length;
        double at = CountedTestScene.PEOPLE_X + person * CountedTestScene.PEOPLE_SPACING;
        bool served = KesRegistry.mainCreateObjects?.getObject("people" + person) is People { collected: true };
        // From 400 px before the person to 200 px beyond, the vehicle reverses while faster than
        // 30 px/s and then only coasts, since reversing further would drive it back. Once the
        // person is collected, the policy's own keys return.
        if (!served && p.x > at - 400 && p.x < at + 200)
            return speed > 30 ? (keys & ~RaceKeys.Accelerate) | RaceKeys.Reverse : keys & ~RaceKeys.Accelerate;
        // Letting go at 500 leaves a margin below the camera's 600. The person's stop is tested
        // first and wins where both apply.
        if (p.x > CountedTestScene.LIGHT_X && p.x < CountedTestScene.CAMERA_X + 200 && speed > 500)
            return keys & ~RaceKeys.Accelerate;
        return keys;
    }

    [Theory]
    [InlineData(false, "Crate")]
    [InlineData(false, "TrafficLight")]
    [InlineData(true, "")]
    public void TheScriptedPlayerSmashesKicksPassesAndServesAndTheCountersAndMissionAgree(bool live, string target)
    {
        var mission = new ReadingMission { targetClassName = target };
        var policy = new DrivingPolicy();
        PlayState? race = null;
        var trail = new System.Collections.Generic.List<string>();
        using var h = new RaceHarness(new RaceSetUp
        {
            level = live ? CountedTestScene.LIVE_EVENT_LEVEL : CountedTestScene.LEVEL,
            vehicle = 5,
            liveEvent = live,
            stepLimit = 9000,
            input = RaceInput.policy(v => drive(v, policy, live ? 1 : 0)),
            seams = () =>
            {
                if (live)
                {
                    Fakes.on.LiveEventLevel = static () => CountedTestScene.LIVE_EVENT_LEVEL;
                    Fakes.on.LiveEventLevelAddress = static n => PlayState.levelFile(n);
                    Fakes.on.LiveEventRemainingTime = static () => 3_600_000;
                }
                else
                {
                    CountedMission.install(target);
                    Fakes.on.Mission = () => mission;
                }
            },
            afterStep = v =>
            {
                // The first race seen is kept, so its counters can be read after the run.
                race ??= v.race;
                // A point every 120 steps, used only in the message of a race that doesn't finish.
                if (v.step % 120 == 0 && v.player is { } p)
                    trail.Add((int)p.x + "," + (int)p.y + "," + (int)p.velocityVector.length);
            },
        });
        try
        {
            RaceResult result = h.run();
            Assert.NotNull(race);
            Assert.True(result.levelFinished && !result.timeOut, $"the race did not finish: {result.steps} steps, {result.raceTime} ms, time out {result.timeOut}, at x {h.player?.x}, vehicles {string.Join(",", result.vehicles)} {string.Join(" ", trail)}");
            var level = (KesCreateObjects)KesRegistry.mainCreateObjects!;
            Assert.True(race.objectsKnockedOver >= 1, "nothing knocked over");
            Assert.True(race.objectsCollected >= 1, "nobody picked up");
            // Smashed objects are demanded only in a live event or when the mission targets
            // crates, and traffic lights likewise only when they are the target.
            if (live || target == "Crate")
                Assert.True(race.objectsDestroyed >= 1, "nothing smashed");
            // In a live event a clean pass of the speed camera raises the same counter, so it is
            // taken off: 2 passes with a clean camera leave 1 for the light.
            if (live || target == "TrafficLight")
                Assert.Equal(1, race.objectsPassed - (live ? CountPassedCameras(level) : 0));
            if (!live)
            {
                // Many updates show that the mission was really called during the race, so the
                // equal counters below aren't just untouched zeros.
                Assert.True(mission.updates > 100);
                Assert.Equal((race.objectsDestroyed, race.objectsKnockedOver, race.objectsPassed),
                    (mission.destroyed, mission.knockedOver, mission.passed));
            }
            // The item count is the sum of all six counters, so a count that reaches one side only
            // is caught here.
            Assert.Equal(race.objectsKnockedOver + race.objectsDestroyed + race.objectsToFinishLine + race.objectsCollected
                + race.objectsSold + race.objectsPassed, race.itemCount);
        }
        finally
        {
            Fakes.reset();
        }
    }

    [Fact]
    public void AMissionRaceShowsItsLineOnTheMissionBarAndFillsTheBarAsTheRaceCountsItsObjects()
    {
        var policy = new DrivingPolicy();
        string? lineAtStart = null;
        KesText? line = null;
        using var h = new RaceHarness(new RaceSetUp
        {
            level = CountedTestScene.LEVEL,
            vehicle = 5,
            stepLimit = 9000,
            input = RaceInput.policy(v => drive(v, policy, 0)),
            seams = static () => CountedMission.install("Crate"),
            afterStep = v =>
            {
                // The text object is looked up until it exists and then kept.
                line ??= KesRegistry.inGameUiCreateObjects?.getObject("uiMissionText") as KesText;
                // Only the first text visible after the start is taken, so later changes of the
                // line don't matter.
                if (v.started && lineAtStart == null && line is { alive: true })
                    lineAtStart = line.text;
            },
        });
        try
        {
            PlayState race = h.race!;
            // The race is stopped at the finish line, while the mission and its bar can still be
            // read.
            h.runUntil(static v => v.player is { crossedFinishLine: true });
            var bar = (KesSprite)KesRegistry.inGameUiCreateObjects!.getObject("uiMissionBar")!;
            var mission = (ObjectMission)GameContext.Current.Race.mission()!;

            Assert.Equal("Smash crates", lineAtStart);
            Assert.True(bar.alive, "the mission bar is hidden");
            Assert.True(race.objectsDestroyed >= 1, "nothing smashed");
            // The target isn't set by this test, so only its range is checked and the sums below
            // use the actual value.
            Assert.InRange(mission.target, 35, 65);
            // Progress is capped at the target, and the bar is its share: 3 crates of a target of
            // 50 give progress 3 and a scale of 0.06.
            Assert.Equal(Math.Min(race.objectsDestroyed, mission.target), mission.progress);
            Assert.Equal((double)mission.progress / mission.target, bar.scale.x, 9);
        }
        finally
        {
            Fakes.reset();
        }
    }

    /// <summary>The speed camera's clean passes (its sprite's marker retired).</summary>
    private static int CountPassedCameras(KesCreateObjects level) =>
        level.getObject(CountedTestScene.SPEED_CAMERA) is SpeedCamera { camera.showOnMiniMap: false } ? 1 : 0;
}
