/*
 * Opens single lessons by class name over a race on level 26 and checks when they count down,
 * accept a tap or close by themselves. raceAfterTheStart first gets the start's own lesson out of
 * the way, then open brings up the lesson under test and tap tries to end it. What a lesson does
 * depends on saved data (best time, times played), on whether a counting mission is installed and
 * on whether a countdown has been shown before, so the order of openings inside a test matters.
 */
using System.Collections.Generic;
using System.Linq;
using controllers;
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>The lessons' waits, countdowns and closing rules, each opened over the first race as its sensor opens it.</summary>
[Collection(GamekitCollection.Name)]
public sealed class LessonRuleTests
{
    /// <summary>The first race with its start lesson tapped away; the lesson's countdown has run once.</summary>
    private static TutorialRace raceAfterTheStart(IReadOnlyDictionary<string, object>? save = null, bool mission = true)
    {
        var r = new TutorialRace(26, mission ? static () => CountedMission.install("TrafficCone") : null, save);
        // The start of the level also ends the wait, for a race where that comes before a first
        // lesson has closed.
        r.playUntil(static t => t.lessons.Count == 1 && t.lessons[0].closed || t.race.levelStarted, 60 * 10);
        return r;
    }

    private static T open<T>(TutorialRace r, string name) where T : BaseSubState
    {
        r.race.buttonOpenSubState(null, name, resetInput: false);
        // Two steps let the overlay come up, so a lesson's timer may already be up to 2 below its
        // full wait when this returns.
        r.harness.runSteps(2);
        return Assert.IsType<T>(r.race.subState);
    }

    private static void tap(TutorialRace r)
    {
        r.tap();
        // The frames give the lesson time to handle the tap and close before the caller looks at
        // the race.
        r.frame();
        r.frame();
        r.frame();
    }

    [Fact]
    public void TheFirstJumpLessonCountsDownThreeSecondsAndTakesNoTapMeanwhileTheNextWaitsHalfASecond()
    {
        using TutorialRace r = raceAfterTheStart();
        var lesson = open<TutorialJumpSubState>(r, "TutorialJumpSubState");
        var shown = new List<string>();
        // Three seconds are 180 steps; the limit of 200 ends the loop even if the timer never
        // reaches zero.
        for (int i = 0; i < 200 && lesson.timer > 0; i++)
        {
            // A number stays up for many frames, so only a text that differs from the last one is
            // added.
            if (lesson.countdownText is { alive: true } text && (shown.Count == 0 || shown[^1] != text.text))
                shown.Add(text.text);
            // Frame 100 falls in the middle of the countdown, where the tap must leave the lesson
            // open.
            if (i == 100)
                tap(r);
            else
                r.frame();
        }
        Assert.Equal(["3", "2", "1"], shown);
        Assert.Same(lesson, r.race.subState);
        Assert.False(lesson.countdownText!.alive);
        tap(r);
        Assert.Null(r.race.subState);

        var next = open<TutorialJumpSubState>(r, "TutorialJumpSubState");
        Assert.False(next.countdownText!.alive);
        Assert.InRange(next.timer, TimedTutorialSubState.SHORT_WAIT - 2, TimedTutorialSubState.SHORT_WAIT);
    }

    [Fact]
    public void OnALevelWithABestTimeEvenTheFirstLessonShowsNoCountdown()
    {
        using TutorialRace r = raceAfterTheStart(new Dictionary<string, object> { ["levels.level26.bestTime"] = "61000" });
        var lesson = open<TutorialTurboSubState>(r, "TutorialTurboSubState");
        Assert.False(lesson.countdownText!.alive);
        // A countdown that was skipped is not recorded as shown.
        Assert.False(TutorialTurboSubState.countdownShown);
        Assert.InRange(lesson.timer, TimedTutorialSubState.SHORT_WAIT - 2, TimedTutorialSubState.SHORT_WAIT);
    }

    [Fact]
    public void TheTurboLessonTakesItsPartAwayAtTheFinalTap()
    {
        using TutorialRace r = raceAfterTheStart();
        var lesson = open<TutorialTurboSubState>(r, "TutorialTurboSubState");
        var pointer = (global::gamekit.GkBasic)lesson.ui!.getObject("uiTutorialPointer_part1")!;
        Assert.True(pointer.alive);
        // The wait running out leaves the pointer in place; only the tap that follows takes it
        // away.
        r.playUntil(_ => lesson.timer == 0, 200);
        Assert.True(pointer.alive);
        tap(r);
        Assert.False(pointer.alive);
        Assert.Null(r.race.subState);
    }

    /// <summary>
    /// Each row holds the lesson's class name, the saved number of races on the level and whether
    /// the lesson closes at once. The limit lies between 2 and 3.
    /// </summary>
    public static TheoryData<string, int, bool> ClosingAtOnce => new()
    {
        // Raced three times: every lesson closes at its opening.
        { "TutorialControlsSubState", 3, true },
        { "TutorialJumpSubState", 3, true },
        { "TutorialTurboSubState", 3, true },
        { "TutorialMiniMapSubState", 3, true },
        { "TutorialStunts1SubState", 3, true },
        { "TutorialStunts2SubState", 3, true },
        // Twice is not too often.
        { "TutorialJumpSubState", 2, false },
        { "TutorialStunts2SubState", 2, false },
    };

    [Theory]
    [MemberData(nameof(ClosingAtOnce))]
    public void ALevelRacedMoreThanTwiceShowsNoLesson(string lesson, int played, bool closes)
    {
        using TutorialRace r = raceAfterTheStart();
        // Written only after the start's lesson is over, so the count bears on the lesson opened
        // next and not on that one.
        KesSharedObject.setData("levels.level26.played", played);
        r.race.buttonOpenSubState(null, lesson, resetInput: false);
        r.harness.runSteps(3);
        if (closes)
        {
            Assert.Null(r.race.subState);
            // The start's own lesson came before; the one opened now showed nothing.
            Assert.DoesNotContain(r.lessons.Skip(1), static l => l.hadLayout);
        }
        else
        {
            Assert.Equal(lesson, r.race.subState?.GetType().Name);
        }
    }

    [Fact]
    public void TheMinimapLessonNeedsAMissionThatCountsObjects()
    {
        using TutorialRace r = raceAfterTheStart(mission: false);
        // The open helper would fail here, since it expects the lesson to be still up after two
        // steps.
        r.race.buttonOpenSubState(null, "TutorialMiniMapSubState", resetInput: false);
        r.harness.runSteps(3);
        Assert.Null(r.race.subState);
    }

    [Fact]
    public void AStuntHintLetsTheRaceRunForItsStepsTapOrNoTapThenGivesTheFlagBack()
    {
        using TutorialRace r = raceAfterTheStart();
        // The race clock must be running before the hint opens, or the time measured below would
        // include the wait for the start.
        r.playUntil(static t => t.race.levelStarted, 60 * 10);
        var hint = open<TutorialStunts1SubState>(r, "TutorialStunts1SubState");
        Assert.True(r.race.persistentUpdate);
        int time = r.race.time;
        tap(r);
        Assert.Same(hint, r.race.subState);
        r.harness.runSteps(StuntsTutorialSubState.SHOW_STEPS);
        Assert.Null(r.race.subState);
        Assert.False(r.race.persistentUpdate);
        // A step at 60 to the second lasts 16.67 ms, so 16 ms for each step is a lower bound that
        // allows for whole milliseconds.
        Assert.True(r.race.time - time >= StuntsTutorialSubState.SHOW_STEPS * 16);
    }
}
