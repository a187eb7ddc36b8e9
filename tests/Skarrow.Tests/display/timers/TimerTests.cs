/*
 * Checks vuz.Timer against a clock that is set by hand, so no test waits for real time. CheckAt
 * moves the clock and then calls Timer.Update, the only point at which the tests expect a timer to
 * fire. The clock is static, so the constructor swaps it and Dispose puts the saved one back after
 * stopping the timers the test made.
 */
using System;
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display.timers;

[Collection(DisplayStatics.Name)]
public sealed class TimerTests : IDisposable
{
    private readonly ManualClock _clock = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock from before the
    /// swap.
    /// </summary>
    private readonly IMonotonicClock _saved = vuz.Timer.Clock;
    /// <summary>
    /// Make adds its timers here itself; a timer from delay has to be added by the test, or Dispose
    /// won't stop it.
    /// </summary>
    private readonly List<vuz.Timer> _made = new();

    public TimerTests()
    {
        vuz.Timer.Clock = _clock;
    }

    public void Dispose()
    {
        foreach (vuz.Timer t in _made) t.stop();
        vuz.Timer.Clock = _saved;
    }

    private vuz.Timer Make(int ms, Action run)
    {
        var t = new vuz.Timer(ms) { run = run };
        _made.Add(t);
        return t;
    }

    private void CheckAt(double seconds)
    {
        _clock.elapsedSeconds = seconds;
        vuz.Timer.Update();
    }

    [Fact]
    public void AHundredMillisecondTimerFiresOnceAfterMissedChecksAndCountsOnFromThatCheck()
    {
        int fired = 0;
        Make(100, () => fired++);
        (double at, bool fires)[] checks =
        {
            (1 / 60.0, false),
            (0.05, false),
            (0.1, true), // exactly due
            (0.15, false),
            (0.2, true),
            (1.2, true), // a whole second without checks: fires once
            (1.25, false),
            (1.3, true), // 100 ms after the late check, not after the missed due times
        };

        foreach ((double at, bool fires) in checks)
        {
            int before = fired;
            CheckAt(at);
            // Wants exactly one call, so a timer that made up for missed periods in a burst would
            // fail at 1.2.
            Assert.True(fired - before == (fires ? 1 : 0), $"check at {at}");
        }
    }

    [Fact]
    public void ATimerCheckedEveryStepFiresAtTheFirstCheckAtOrAfterItsDueTime()
    {
        var firedAt = new List<int>();
        int step = 0;
        Make(100, () => firedAt.Add(step));

        // Step 6 is 0.1 s, the due time. The next would be 0.2 s at step 12, just past the loop.
        // The callback reads the shared step variable, so it records the step being checked.
        for (step = 1; step <= 11; step++) CheckAt(step / 60.0);

        Assert.Equal(new[] { 6 }, firedAt);
    }

    [Fact]
    public void AZeroMillisecondTimerFiresAtEveryCheckUntilStopped()
    {
        int fired = 0;
        vuz.Timer t = Make(0, () => fired++);
        CheckAt(0);
        // The clock hasn't moved, yet a zero interval is due again.
        CheckAt(0);
        CheckAt(0.001);
        t.stop();
        // Stopping twice is allowed.
        t.stop();
        CheckAt(1);
        Assert.Equal(3, fired);
    }

    [Fact]
    public void AOneShotFiresOnceAtTheNextCheckAndNeverAtOnce()
    {
        int fired = 0;
        _made.Add(vuz.Timer.delay(() => fired++, 0));
        Assert.Equal(0, fired);
        CheckAt(0);
        CheckAt(5);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void AOneShotMadeByAOneShotFiresAtTheFollowingCheck()
    {
        var log = new List<string>();
        _made.Add(vuz.Timer.delay(() =>
        {
            log.Add("first");
            // Made while Update is running, and must wait for the next Update even though its
            // delay is zero.
            _made.Add(vuz.Timer.delay(() => log.Add("second"), 0));
        }, 0));

        CheckAt(0);
        Assert.Equal(new[] { "first" }, log);
        CheckAt(0);
        Assert.Equal(new[] { "first", "second" }, log);
    }

    [Fact]
    public void AOneShotStoppedBeforeItIsDueNeverCalls()
    {
        bool called = false;
        vuz.Timer t = vuz.Timer.delay(() => called = true, 100);
        _made.Add(t);
        CheckAt(0.05);
        t.stop();
        CheckAt(1);
        Assert.False(called);
    }

    [Fact]
    public void TimersDueTogetherFireInCreationOrderAndAStoppedOneIsSkipped()
    {
        var log = new List<string>();
        vuz.Timer? third = null;
        // At 0.1 s all four are due. Firing by due time would put the 10 ms timers first; the log
        // shows that creation order decides.
        Make(50, () => log.Add("a"));
        Make(10, () =>
        {
            log.Add("b");
            third!.stop();
        });
        third = Make(10, () => log.Add("c"));
        Make(30, () => log.Add("d"));

        CheckAt(0.1);

        Assert.Equal(new[] { "a", "b", "d" }, log);
    }

    [Fact]
    public void ChecksAllocateNothingOnceWarm()
    {
        int fired = 0;
        Make(0, () => fired++);
        Make(0, () => fired++);
        Make(1000, () => fired++);
        // Lets one-time allocations happen before the measurement starts.
        CheckAt(0);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 1; i <= 100; i++) CheckAt(i / 60.0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Each zero timer fires at all 101 checks, the warming one included, and the 1000 ms timer
        // once, at i = 60: 202 + 1.
        Assert.Equal(2 * 101 + 1, fired);
    }
}
