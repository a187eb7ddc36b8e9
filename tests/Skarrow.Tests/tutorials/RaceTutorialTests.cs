using System;
using System.Collections.Generic;
using System.Linq;
using controllers;
using kestrow;
using Skarrow.Game;
using Skarrow.Harness;
using Skarrow.Platform.Logging;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>
/// The race lessons as a first-time player meets them on the first three levels of the race order,
/// played with the touch controls in the headless harness, and what the keyboard changes.
/// </summary>
[Collection(GamekitCollection.Name)]
public sealed class RaceTutorialTests
{
    private static readonly Type[] Timed =
        [typeof(TutorialControlsSubState), typeof(TutorialJumpSubState), typeof(TutorialTurboSubState), typeof(TutorialMiniMapSubState)];

    /// <summary>The mission of the third level: the minimap lesson is about its objects.</summary>
    private static void mission() => CountedMission.install("TrafficCone");

    public static TheoryData<int, string[]> FirstLevels => new()
    {
        { 26, ["TutorialControlsSubState", "TutorialJumpSubState", "TutorialStunts1SubState"] },
        { 27, ["TutorialTurboSubState", "TutorialStunts2SubState"] },
        { 28, ["TutorialMiniMapSubState"] },
    };

    [Theory]
    [MemberData(nameof(FirstLevels))]
    public void AFirstTimePlayerTakesEveryLessonOfTheLevelOnceAndTheRaceGoesOnAfterEach(int level, string[] expected)
    {
        using var r = new TutorialRace(level, level == 28 ? mission : null);
        r.playUntil(t => t.lessons.Count == expected.Length && t.lessons[^1].closed);
        r.playUntil(static _ => false, 60 * 5);

        Assert.Equal(expected, r.lessons.Select(static l => l.overlay.GetType().Name));
        foreach (TutorialRace.Lesson lesson in r.lessons)
        {
            Assert.True(lesson.hadLayout, lesson.overlay.GetType().Name + " showed nothing");
            Assert.True(lesson.closed, lesson.overlay.GetType().Name + " did not close");
            if (Timed.Contains(lesson.overlay.GetType()))
                Assert.Equal(lesson.raceTimeAtOpening, lesson.raceTimeAtClosing);
            else
                // The race runs on under a stunt hint for its 250 steps.
                Assert.InRange(lesson.raceTimeAtClosing - lesson.raceTimeAtOpening, 240 * 16, 252 * 16);
        }
        Assert.DoesNotContain(r.harness.result.log, static l => l.Level >= LogLevel.Error);
        // The hint panel's sensors passed on the way showed their hints.
        Assert.All(KesRegistry.mainCreateObjects!.objects!.OfType<PopupTutorialActivator>(), static s => Assert.True(s.opened));
    }

    [Fact]
    public void UnderALessonTheRaceStandsStillAndTakesUpExactlyWhereItStopped()
    {
        // The same touch-driven run with and without the lessons: once the steps the lessons held still
        // are left out, every vehicle takes the same course bit for bit, so the sensors are no part of
        // the physics and a lesson's end resumes the race as it was.
        List<VehiclePose> with, without;
        int frozen;
        using (var r = new TutorialRace(26))
        {
            r.playUntil(static t => t.lessons.Count == 3 && t.lessons[^1].closed);
            r.playUntil(static _ => false, 120);
            frozen = r.frozenSteps.Count;
            with = r.racePoses();
            // Held still: no pose changed over the frozen steps.
            VehiclePose[] poses = r.harness.result.trace.poses.ToArray();
            for (int i = 0; i < poses.Length; i++)
                if (r.frozenSteps.Contains(poses[i].step))
                    Assert.Contains(poses, p => p.step == poses[i].step - 1 && p.vehicle == poses[i].vehicle && p.sameBits(poses[i] with { step = p.step }));
        }
        using (var r = new TutorialRace(26, tutorials: false))
        {
            r.playUntil(_ => r.harness.view.step >= with[^1].step - frozen);
            without = r.racePoses();
        }
        Assert.True(frozen > 120 + 180, "the lessons held the race still for " + frozen + " steps only");
        int n = Math.Min(with.Count, without.Count);
        Assert.True(n > 60 * 10, "too short a race to compare: " + with.Count + " against " + without.Count + ", last step " + with[^1].step + ", frozen " + frozen);
        for (int i = 0; i < n; i++)
            Assert.True(with[i].sameBits(without[i] with { step = with[i].step }), "sample " + i + ": " + with[i] + " against " + without[i]);
    }

    [Fact]
    public void TheLessonsOwnWaitRunsWhileTheRaceAndItsStartLightsWait()
    {
        using var r = new TutorialRace(26);
        r.playUntil(static t => t.open is { hadLayout: true });
        var lesson = (TutorialControlsSubState)r.open!.overlay;
        int before = lesson.timer;
        r.harness.runSteps(30);
        Assert.Equal(before - 30, lesson.timer);
        Assert.Same(lesson, r.race.subState);
        Assert.Equal(0, r.race.time);
        Assert.False(r.race.levelStarted);
    }

    [Fact]
    public void ASensorOpensItsLessonOncePerControlSchemeEvenWhileStillTouched()
    {
        using var r = new TutorialRace(26);
        r.playUntil(static t => t.lessons.Count == 1 && t.lessons[0].closed);
        // The player still stands in the start's sensor, which keeps reporting the contact.
        r.harness.runSteps(90);
        Assert.Single(r.lessons);
        Assert.Null(r.race.subState);

        Controls.type = Controls.SIMPLE;
        r.harness.runSteps(3);
        Assert.Equal(2, r.lessons.Count);
        var again = Assert.IsType<TutorialControlsSubState>(r.race.subState);
        r.harness.runSteps(2);
        Assert.EndsWith("uiTutorialSimpleControls.oel", again.ui?.fileName);
    }

    [Fact]
    public void AnOverlayNameNoClassHasIsOneErrorNamingItAndTheRaceGoesOn()
    {
        using var r = new TutorialRace(26, sceneText: static (id, text) =>
            id == "levels/level26.oel" ? text?.Replace("TutorialControlsSubState", "TutorialNobodyKnows", StringComparison.Ordinal) : text);
        r.playUntil(static t => t.race.levelStarted && t.race.time > 3000);

        Assert.Empty(r.lessons);
        LogLine error = Assert.Single(r.harness.result.log, static l => l.Level >= LogLevel.Error);
        Assert.Contains("\"TutorialNobodyKnows\"", error.Message);
    }

    [Fact]
    public void WithTheKeysTheControlsJumpAndStuntLessonsCloseAtOnceAndTheTurboLessonStillShows()
    {
        var seen = new List<(string name, bool layout)>();
        void watch(RaceView v)
        {
            if (v.race?.subState is BaseSubState o && (seen.Count == 0 || seen[^1].name != o.GetType().Name + "@" + o.GetHashCode()))
                seen.Add((o.GetType().Name + "@" + o.GetHashCode(), o.ui != null));
        }
        foreach (int level in new[] { 26, 27 })
        {
            using var h = new RaceHarness(new RaceSetUp
            {
                level = level, vehicle = 16, tutorials = true, input = new DrivingPolicy().input(), afterStep = watch,
                stepLimit = 60 * 60 * 2,
            });
            h.runUntil(v => v.race?.subState is TutorialTurboSubState { ui: not null } || v.finished);
            if (level == 27)
                Assert.IsType<TutorialTurboSubState>(h.race!.subState);
        }
        string[] names = seen.Select(static s => s.name.Split('@')[0]).ToArray();
        Assert.Equal(["TutorialControlsSubState", "TutorialJumpSubState", "TutorialStunts1SubState", "TutorialTurboSubState"], names);
        Assert.Equal([false, false, false], seen.Take(3).Select(static s => s.layout));
    }
}
