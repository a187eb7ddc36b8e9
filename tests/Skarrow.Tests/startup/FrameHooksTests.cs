/*
 * Checks the order inside one FrameHooks.RunStep: the accelerometer's update goes out before a due
 * timer fires. Both handlers write to one list, which shows their order, and the replaced statics
 * are put back in the finally block.
 */
using System.Collections.Generic;
using Skarrow.Game;
using Skarrow.Tests.display;
using vuz;
using Xunit;

namespace Skarrow.Tests.startup;

[Collection(DisplayStatics.Name)]
public sealed class FrameHooksTests
{
    private sealed class Sensor : IAccelerometerInput
    {
        public (double x, double y, double z) acceleration => (0, 0, -1);
        public int orientation => 1;
    }

    [Fact]
    public void A_step_sends_the_tilt_on_the_game_clock_before_due_timers_fire()
    {
        IMonotonicClock savedTimerClock = Timer.Clock, savedGameClock = Lib.Clock;
        var clock = new ManualClock();
        Timer.Clock = clock;
        // The two clocks differ on purpose: a timestamp of 42 can only come from Lib.Clock, since
        // the timers' clock reads 1 during the step.
        Lib.Clock = new ManualClock { elapsedSeconds = 42 };
        Accelerometer.input = new Sensor();
        var accelerometer = new Accelerometer();
        var order = new List<string>();
        accelerometer.addEventListener<AccelerometerEvent>(AccelerometerEvent.UPDATE, e => order.Add($"tilt at {e.timestamp}"));
        Timer timer = Timer.delay(() => order.Add("timer"), 10);
        try
        {
            // Moves the timers' clock past the delay, so the timer is due in this very step.
            clock.elapsedSeconds = 1;
            FrameHooks.RunStep();

            Assert.Equal(new[] { "tilt at 42", "timer" }, order);
        }
        finally
        {
            timer.stop();
            accelerometer.muted = true;
            Accelerometer.input = null;
            Timer.Clock = savedTimerClock;
            Lib.Clock = savedGameClock;
        }
    }
}
