/*
 * Drives the race's hint panel in a running race, first by calling showPopup directly and then
 * through the sensors whose touch shows it. Each test starts a race without lessons, plays until
 * the level has started, and then counts steps, 60 to the second, against the panel's slide and
 * rest times. The panel is one object of the in-game layout, so a second hint reuses the panel the
 * first is still moving.
 */
using kestrow;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.tutorials;

/// <summary>The race's hint panel: in for 0.4 s, resting 4 s, out for 0.4 s, while the race goes on.</summary>
[Collection(GamekitCollection.Name)]
public sealed class HintPanelTests
{
    private static PopupTutorial panel() => (PopupTutorial)KesRegistry.inGameUiCreateObjects!.getObject("uiPopupTutorial")!;

    [Fact]
    public void AHintSlidesInRestsAndGoesWhileTheRaceRuns()
    {
        using var r = new TutorialRace(26, tutorials: false);
        r.playUntil(static t => t.race.levelStarted, 60 * 10);
        PopupTutorial hint = panel();
        Assert.False(hint.alive);
        // Read while the panel is hidden, when x holds the resting place that the slide-in must
        // end on.
        double rest = hint.x;
        int time = r.race.time;

        hint.showPopup("Jump [now]!");
        Assert.True(hint.alive);
        Assert.True(hint.x > rest);
        r.harness.runSteps(30);
        Assert.Equal(rest, hint.x, 6);
        Assert.Equal("Jump now!", hint.popupText!.text);
        // 30 + 270 steps make 5 s, past the 4.8 s of a whole showing.
        r.harness.runSteps(60 * 4 + 30);
        Assert.False(hint.alive);
        Assert.False(hint.popupText.alive);
        Assert.True(r.race.time > time + 4000, "the race did not run on under the hint");
    }

    [Fact]
    public void ASecondHintBeforeTheFirstHasGoneIsCutShortByTheFirstsSlideOut()
    {
        using var r = new TutorialRace(26, tutorials: false);
        r.playUntil(static t => t.race.levelStarted, 60 * 10);
        PopupTutorial hint = panel();
        hint.showPopup("first");
        r.harness.runSteps(60);
        hint.showPopup("second");
        // The first showing's slide-out ends 4.8 s after it began.
        r.harness.runSteps(60 * 4 - 60 + 48 - 2);
        Assert.True(hint.alive);
        Assert.Equal("second", hint.popupText!.text);
        // 60 + 226 = 286 steps have run, two short of the 288 in 4.8 s. The second hint alone
        // would have lasted until step 348.
        r.harness.runSteps(6);
        Assert.False(hint.alive);
    }

    [Fact]
    public void ASensorShowsItsHintOnceAndOneWithoutTextShowsNothing()
    {
        using var r = new TutorialRace(26, tutorials: false);
        r.playUntil(static t => t.race.levelStarted, 60 * 10);
        var empty = new PopupTutorialActivator(r.race, 0, 0, 0) { popupTutorialName = "uiPopupTutorial" };
        empty.touched();
        Assert.False(empty.opened);
        Assert.False(panel().alive);

        var sensor = new PopupTutorialActivator(r.race, 0, 0, 0) { popupTutorialName = "uiPopupTutorial", popupTutorialText = "Jump!" };
        sensor.touched();
        Assert.True(sensor.opened);
        Assert.True(panel().alive);
        r.harness.runSteps(60 * 5);
        // The first showing ended within these 300 steps, so a panel alive after this touch could
        // only come from a second showing.
        sensor.touched();
        Assert.False(panel().alive);
    }
}
