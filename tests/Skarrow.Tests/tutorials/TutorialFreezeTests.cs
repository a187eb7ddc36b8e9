/*
 * Steps a test game once under a TutorialFreeze and once after its release, to show that the hold
 * stops just the tweens and timers already running and that the release restarts just those.
 */
using gamekit;
using Skarrow.Game;
using Skarrow.Tests.gamekit;
using Xunit;

namespace Skarrow.Tests.tutorials;

[Collection(GamekitCollection.Name)]
public sealed class TutorialFreezeTests
{
    [Theory]
    [InlineData(TutorialPause.TweensAndTimers, false, false)]
    [InlineData(TutorialPause.Tweens, false, true)]
    [InlineData(TutorialPause.Nothing, true, true)]
    public void HoldsStillWhatRunsAtTheMomentAndLetsExactlyThatGo(TutorialPause what, bool tweenRuns, bool timerRuns)
    {
        GkGame game = TestGame.start();
        var running = new Tinted();
        var ownersPause = new Tinted();
        var later = new Tinted();
        GkTween.tween(running, "x", 100, 1);
        GkTween paused = GkTween.tween(ownersPause, "x", 100, 1);
        // Paused before the hold, so the release must not start it.
        paused.active = false;
        int rang = 0;
        new GkTimer().start(0.5, _ => rang++);
        var freeze = new TutorialFreeze();

        freeze.hold(what);
        GkTween.tween(later, "x", 100, 1);
        // The 36 steps must outlast the timer's 0.5 s: at sixty steps a second they come to 0.6 s.
        game.steps(36);

        Assert.Equal(tweenRuns, running.x > 0);
        Assert.Equal(timerRuns ? 1 : 0, rang);
        Assert.True(later.x > 0, "a tween started under the lesson did not run");

        freeze.release();
        game.steps(36);
        Assert.True(running.x > 0);
        // Where timers ran on, this is still the one ring from before the release.
        Assert.Equal(1, rang);
        Assert.Equal(0, ownersPause.x);
    }
}
