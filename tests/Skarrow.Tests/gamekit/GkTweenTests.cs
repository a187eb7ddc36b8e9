/*
 * Checks the values tweens give after a known number of game steps, and when they complete,
 * repeat, pause or are cancelled. GkTween's factory methods register a tween with the shared
 * Gk.tweens, which game.step advances by 1/60 s. A test therefore starts a game, creates a tween,
 * steps, and compares the target's property or the tween's value with one worked out by hand.
 * Finished and cancelled tweens leave Gk.tweens, except those of type PERSIST.
 */
using System;
using System.Collections.Generic;
using gamekit;
using Xunit;

namespace Skarrow.Tests.gamekit;

[Collection(GamekitCollection.Name)]
public class GkTweenTests
{
    /// <summary>
    /// Leaves room for the rounding that builds up when many step times are added together.
    /// </summary>
    const double Tolerance = 1e-9;

    [Fact]
    public void BounceOutTweenAtHalfTimeHasTheEasingsValue()
    {
        GkGame game = TestGame.start();
        var target = new Tinted { x = 0 };
        GkTween.tween(target, "x", 100, 1, new GkTweenOptions { ease = GkEase.bounceOut });

        game.steps(30);

        // 30 of 60 steps is half the time, and the eased share 0.765625 of the range 0 to 100 is
        // 76.5625.
        Assert.Equal(76.5625, target.x, Tolerance);
        Assert.Equal(0.765625, GkEase.bounceOut(0.5), Tolerance);
    }

    [Fact]
    public void PropertyTweenReadsItsStartWhenTheDelayEndsAndCompletesOnce()
    {
        GkGame game = TestGame.start();
        var target = new Tinted { x = 0 };
        var completed = new List<GkTween>();
        GkVarTween tween = GkTween.tween(target, new Dictionary<string, double> { ["x"] = 10, ["alpha"] = 0 }, 0.5,
            new GkTweenOptions { startDelay = 0.5, onComplete = completed.Add });

        game.steps(20);
        // The start is read when the delay ends at step 30, so the tween runs from 5 to 10 and is
        // at 7.5 half way. A start read at creation would give 5 there.
        target.x = 5; // moved by something else while the tween waits
        game.steps(10);
        Assert.Equal(5, target.x, Tolerance);
        Assert.Equal(1, target.alpha, Tolerance);

        game.steps(15);
        Assert.Equal(7.5, target.x, Tolerance);
        // Progress leaves out the delay: 15 of the 30 running steps.
        Assert.Equal(0.5, tween.progress, Tolerance);

        // This goes 15 steps past the end, to show that the values stop on their goals and the
        // callback is not repeated.
        game.steps(30);
        Assert.Equal(10, target.x, Tolerance);
        Assert.Equal(0, target.alpha, Tolerance);
        Assert.Equal(new GkTween[] { tween }, completed);
        Assert.True(tween.finished);
        Assert.Equal(1, tween.progress);
        Assert.Equal(0, Gk.tweens.count);
    }

    [Fact]
    public void DelayedColourTweenShowsItsFirstColourWhileWaiting()
    {
        GkGame game = TestGame.start();
        var sprite = new Tinted { color = 0x123456, alpha = 1 };
        GkTween.color(sprite, 1, 0x00000000, 0xFFFF8100, new GkTweenOptions { startDelay = 1 });

        game.step();
        Assert.Equal(0, sprite.color);
        Assert.Equal(0, sprite.alpha);

        game.steps(89);
        // Of 90 steps 60 were delay, so the tween is half way. The top byte of each colour drives
        // alpha and the rest drives color, with each part cut to a whole number: 0xFF gives 127
        // (0x7F) and 0x81, or 129, gives 64 (0x40).
        Assert.Equal(0x7F4000, sprite.color);
        Assert.Equal(127 / 255.0, sprite.alpha, Tolerance);

        game.steps(30);
        Assert.Equal(0xFF8100, sprite.color);
        Assert.Equal(1, sprite.alpha);
    }

    // Legs of 0.5 s (30 steps) with 0.25 s (15 steps) between them; the number tween's value after each step.
    [Theory]
    [InlineData(GkTweenType.PINGPONG, 15, 0.5)]
    [InlineData(GkTweenType.PINGPONG, 30, 1)]
    [InlineData(GkTweenType.PINGPONG, 40, 1)]
    [InlineData(GkTweenType.PINGPONG, 60, 0.5)]
    [InlineData(GkTweenType.PINGPONG, 75, 0)]
    [InlineData(GkTweenType.PINGPONG, 105, 0.5)]
    [InlineData(GkTweenType.LOOPING, 30, 1)]
    [InlineData(GkTweenType.LOOPING, 40, 0)]
    [InlineData(GkTweenType.LOOPING, 60, 0.5)]
    [InlineData(GkTweenType.BACKWARD, 15, 0.5)]
    [InlineData(GkTweenType.BACKWARD, 30, 0)]
    [InlineData(GkTweenType.BACKWARD, 45, 0)]
    public void RepeatingTypesPauseBetweenRunsAndRunTheRightWay(GkTweenType type, int steps, double expected)
    {
        GkGame game = TestGame.start();
        // PINGPONG reaches 1 at step 30, waits until 45, is back at 0 at 75 and sets out again at
        // 90, so step 105 gives 0.5. LOOPING already shows its start value during the pause, hence
        // 0 at step 40. BACKWARD runs once from 1 to 0 and stays there.
        var tween = GkTween.num(0, 1, 0.5, new GkTweenOptions { type = type, loopDelay = 0.25 });

        game.steps(steps);

        Assert.Equal(expected, tween.value, Tolerance);
    }

    [Fact]
    public void PersistentTweenStopsAndCanBeStartedAgain()
    {
        GkGame game = TestGame.start();
        int completions = 0;
        var tween = GkTween.num(0, 1, 0.25, new GkTweenOptions { type = GkTweenType.PERSIST, onComplete = _ => completions++ });

        game.steps(30);
        Assert.True(tween.finished);
        Assert.True(Gk.tweens.contains(tween));
        Assert.Equal(1, completions);

        // The second run starts again from 0: 3 of its 15 steps give 0.2.
        tween.start();
        game.steps(3);
        Assert.Equal(0.2, tween.value, Tolerance);
        game.steps(30);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void CancellingFromTheCompletionCallbackEndsALoopingTween()
    {
        GkGame game = TestGame.start();
        int completions = 0;
        GkTween.num(0, 1, 0.1, new GkTweenOptions
        {
            type = GkTweenType.LOOPING,
            onComplete = t =>
            {
                // 60 steps have room for ten runs of 6, so a count of 2 shows that the cancel
                // inside the callback ended the repeats.
                if (++completions == 2)
                    t.cancel();
            },
        });

        game.steps(60);

        Assert.Equal(2, completions);
        Assert.Equal(0, Gk.tweens.count);
    }

    [Fact]
    public void PauseAllHoldsTheTweensOfThatMomentAndTheGlobalFlagHoldsAll()
    {
        GkGame game = TestGame.start();
        var before = GkTween.num(0, 1, 1);
        Gk.tweens.pauseAll();
        var after = GkTween.num(0, 1, 1);

        game.steps(30);
        Assert.Equal(0, before.value);
        Assert.Equal(0.5, after.value, Tolerance);

        Gk.tweens.resumeAll();
        // The tween is no longer paused itself, but the manager's flag still holds it.
        Gk.tweens.active = false;
        game.steps(30);
        Assert.Equal(0, before.value);

        Gk.tweens.active = true;
        game.steps(30);
        Assert.Equal(0.5, before.value, Tolerance);
        // This tween had 30 steps before the flag went off and 30 after it came back, which make
        // up its full second.
        Assert.Equal(1, after.value, Tolerance);
    }

    [Fact]
    public void QuadMotionBendsTowardItsControlPoint()
    {
        GkGame game = TestGame.start();
        var target = new GkObject(3, 4);
        GkTween.quadMotion(target, 0, 0, 10, 0, 0, 0, 0.5, new GkTweenOptions { type = GkTweenType.PINGPONG });

        game.steps(15);
        // The path is absolute, so the target's own start at (3, 4) does not count. Half way, the
        // curve through control point 10 gives 2 * 0.5 * 0.5 * 10 = 5.
        Assert.Equal(5, target.x, Tolerance);
        Assert.Equal(0, target.y, Tolerance);

        game.steps(15);
        Assert.Equal(0, target.x, Tolerance);
    }

    [Fact]
    public void ProgressOfARunningTweenIsItsShareOfTime()
    {
        GkGame game = TestGame.start();
        var tween = GkTween.tween(new Tinted(), "angle", 90, 0.4, new GkTweenOptions { ease = GkEase.bounceOut });

        game.steps(6);

        // 0.4 s is 24 steps, so 6 of them are 0.25. The easing changes the angle but not the
        // progress.
        Assert.Equal(0.25, tween.progress, Tolerance);
    }

    [Fact]
    public void StateSwitchCancelsTweens()
    {
        GkGame game = TestGame.start();
        var tween = GkTween.num(0, 1, 1);

        Gk.switchState(new GkState());
        game.step();

        Assert.True(tween.finished);
        Assert.Equal(0, Gk.tweens.count);
    }

    [Fact]
    public void BadTweensAreRefusedWithAClearError()
    {
        TestGame.start();
        var error = Assert.Throws<ArgumentException>(() => GkTween.tween(new Tinted(), "wobble", 1, 1));
        Assert.Contains("wobble", error.Message);
        Assert.Throws<ArgumentOutOfRangeException>(() => GkTween.num(0, 1, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => GkTween.num(0, 1, 1, new GkTweenOptions { startDelay = double.NaN }));
        // A refused tween must not be left registered.
        Assert.Equal(0, Gk.tweens.count);
    }
}
