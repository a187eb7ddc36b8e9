/*
 * Checks in which step timers fire. Started timers register with the shared Gk.timers, and
 * game.step advances them there unless stepUpdatesTimers is off. A step lasts 1/60 s, so a time in
 * seconds multiplied by 60 gives the expected step.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkTimerTests
{
    [Fact]
    public void HalfSecondTimerFiresOnTheThirtiethStep()
    {
        GkGame game = TestGame.start();
        var fired = new List<int>();
        int stepNumber = 0;
        new GkTimer().start(0.5, _ => fired.Add(stepNumber));

        // The callback captures this loop variable, so it records the step it ran in: 0.5 s gives
        // 30. Running on to 90 would reveal a second firing.
        for (stepNumber = 1; stepNumber <= 90; stepNumber++)
            game.step();

        Assert.Equal(new[] { 30 }, fired);
        Assert.Equal(0, Gk.timers.count);
    }

    [Theory]
    [InlineData(3, new[] { 6, 12, 18 })]
    [InlineData(0, new[] { 6, 12, 18, 24, 30, 36 })]
    public void LoopsCallBackAtTheEndOfEveryLoopAndZeroLoopsRunForEver(int loops, int[] expected)
    {
        GkGame game = TestGame.start();
        var fired = new List<int>();
        int stepNumber = 0;
        GkTimer timer = new GkTimer().start(0.1, _ => fired.Add(stepNumber), loops);

        for (stepNumber = 1; stepNumber <= 36; stepNumber++)
            game.step();

        // 0.1 s is 6 steps, so three loops end at 6, 12 and 18, while 0 loops go on and keep the
        // timer registered.
        Assert.Equal(expected, fired);
        Assert.Equal(loops == 0, Gk.timers.contains(timer));
    }

    [Fact]
    public void StateSwitchCancelsTimersThatAreNotPersistent()
    {
        GkGame game = TestGame.start();
        var fired = new List<string>();
        var plain = new GkTimer().start(0.5, _ => fired.Add("plain"));
        var kept = new GkTimer { persistent = true };
        kept.start(0.5, _ => fired.Add("persistent"));

        game.step();
        Gk.switchState(new GkState());
        game.steps(60);

        Assert.Equal(new[] { "persistent" }, fired);
        // A cancelled timer counts as finished although its callback never ran.
        Assert.True(plain.finished);
        Assert.False(Gk.timers.contains(plain));
    }

    [Fact]
    public void CallbacksMayRestartTheirTimerOrCancelAnother()
    {
        GkGame game = TestGame.start();
        var fired = new List<string>();
        int stepNumber = 0;
        GkTimer? victim = null;
        var chain = new GkTimer();
        // Both timers are due at step 15. This one was started first and runs first, so its cancel
        // stops the victim within the same update. The count check allows a single restart, which
        // fires 15 steps later, at 30.
        chain.start(0.25, t =>
        {
            fired.Add("chain@" + stepNumber);
            victim!.cancel();
            if (fired.Count < 2)
                t.start(0.25, t.onComplete);
        });
        victim = new GkTimer().start(0.25, _ => fired.Add("victim"));

        for (stepNumber = 1; stepNumber <= 60; stepNumber++)
            game.step();

        Assert.Equal(new[] { "chain@15", "chain@30" }, fired);
    }

    [Fact]
    public void TimerStartedInACallbackFirstAdvancesInTheNextStep()
    {
        GkGame game = TestGame.start();
        int stepNumber = 0, innerStep = 0;
        new GkTimer().start(0.5, _ => new GkTimer().start(0, _ => innerStep = stepNumber));

        for (stepNumber = 1; stepNumber <= 40; stepNumber++)
            game.step();

        // The outer timer fires at step 30. Even with a time of 0 the inner one waits for the next
        // update, hence 31.
        Assert.Equal(31, innerStep);
    }

    [Fact]
    public void PauseAllHoldsTheTimersOfThatMomentOnly()
    {
        GkGame game = TestGame.start();
        var fired = new List<string>();
        new GkTimer().start(0.25, _ => fired.Add("old"));
        Gk.timers.pauseAll();
        new GkTimer().start(0.25, _ => fired.Add("new"));

        game.steps(30);
        Assert.Equal(new[] { "new" }, fired);

        Gk.timers.resumeAll();
        // The old timer was paused before its first step, so it still needs all 15 steps of its
        // 0.25 s.
        game.steps(15);
        Assert.Equal(new[] { "new", "old" }, fired);
    }

    [Fact]
    public void HostCanTakeOverTimerUpdates()
    {
        GkGame game = TestGame.start();
        game.stepUpdatesTimers = false;
        int fires = 0;
        new GkTimer().start(0.1, _ => fires++, 0);

        game.steps(12);
        Assert.Equal(0, fires);

        // Each direct update advances by one step's time, so 12 of them complete two loops of 6.
        for (int i = 0; i < 12; i++)
            Gk.timers.update();
        Assert.Equal(2, fires);
    }

    [Fact]
    public void DestroyThenCancelIsHarmlessAndBadTimesAreRefused()
    {
        TestGame.start();
        var timer = new GkTimer().start(1, _ => { });
        timer.destroy();
        timer.cancel();

        Assert.Null(timer.onComplete);
        Assert.Throws<ArgumentOutOfRangeException>(() => new GkTimer().start(-1));
        // NaN is not less than 0, so a plain check for negative times would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => new GkTimer().start(double.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => new GkTimer().start(1, null, -1));
    }
}
