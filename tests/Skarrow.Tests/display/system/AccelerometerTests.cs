/*
 * Feeds a fake sensor and a hand-set clock to the accelerometers and checks which events their
 * listeners get. Nothing is sent until a test calls the static `Accelerometer.Update`, which takes
 * the time stamp and serves the accelerometers in turn. Sensor and clock are process-wide, so the
 * constructor installs the fakes, and Dispose removes the sensor and puts the saved clock back.
 */
using System;
using System.Collections.Generic;
using vuz;
using Xunit;

namespace Skarrow.Tests.display;

[Collection(DisplayStatics.Name)]
public sealed class AccelerometerTests : IDisposable
{
    private sealed class FakeSensor : IAccelerometerInput
    {
        public (double x, double y, double z) acceleration { get; set; }
        public int orientation { get; set; }
    }

    /// <summary>
    /// The axes differ in size, so a swapped pair shows, and the values are exact in binary, so
    /// tests can compare without a tolerance.
    /// </summary>
    private readonly FakeSensor _sensor = new() { acceleration = (0.25, -0.5, -0.75), orientation = 1 };
    private readonly ManualClock _clock = new() { elapsedSeconds = 12.5 };
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the clock from before the
    /// fake replaces it.
    /// </summary>
    private readonly IMonotonicClock _savedClock = Lib.Clock;

    public AccelerometerTests()
    {
        Lib.Clock = _clock;
        Accelerometer.input = _sensor;
    }

    public void Dispose()
    {
        Accelerometer.input = null;
        Lib.Clock = _savedClock;
    }

    /// <summary>
    /// The list holds references to one reused event, so its entries show the latest state, not a
    /// history.
    /// </summary>
    private static List<AccelerometerEvent> Listen(Accelerometer accelerometer)
    {
        var got = new List<AccelerometerEvent>();
        accelerometer.addEventListener<AccelerometerEvent>(AccelerometerEvent.UPDATE, got.Add);
        return got;
    }

    [Fact]
    public void WithoutASensorNothingIsSent()
    {
        Accelerometer.input = null;
        List<AccelerometerEvent> got = Listen(new Accelerometer());

        Accelerometer.Update(Lib.Clock.elapsedSeconds);

        Assert.False(Accelerometer.isSupported);
        Assert.Empty(got);
    }

    [Fact]
    public void TheTwoLandscapeSidesReportOppositeScreenAxes()
    {
        var accelerometer = new Accelerometer();
        var seen = new List<(double x, double y, double z, double t)>();
        // Copies the numbers out at once, because the next update overwrites the shared event.
        accelerometer.addEventListener<AccelerometerEvent>(AccelerometerEvent.UPDATE,
            e => seen.Add((e.accelerationX, e.accelerationY, e.accelerationZ, e.timestamp)));

        Accelerometer.Update(Lib.Clock.elapsedSeconds);
        _sensor.orientation = Accelerometer.LandscapeRight;
        Accelerometer.Update(Lib.Clock.elapsedSeconds);

        // From the reading (0.25, -0.5), orientation 1 gives (-y, x) = (0.5, 0.25) and
        // LandscapeRight gives (y, -x) = (-0.5, -0.25); z is unchanged.
        Assert.Equal([(0.5, 0.25, -0.75, 12.5), (-0.5, -0.25, -0.75, 12.5)], seen);
    }

    [Fact]
    public void OneSharedEventReachesEveryUnmutedAccelerometerEvenAfterOneStopsIt()
    {
        var first = new Accelerometer();
        var muted = new Accelerometer { muted = true };
        var last = new Accelerometer();
        var targets = new List<object?>();
        first.addEventListener<AccelerometerEvent>(AccelerometerEvent.UPDATE, e =>
        {
            targets.Add(e.target);
            // Stopping the event here must not carry over to `last`, whose two listeners both
            // still run on each update.
            e.stopPropagation();
        });
        List<AccelerometerEvent> mutedGot = Listen(muted);
        List<AccelerometerEvent> lastGot = Listen(last);
        int lastSecondListener = 0;
        last.addEventListener<AccelerometerEvent>(AccelerometerEvent.UPDATE, _ => lastSecondListener++);

        Accelerometer.Update(Lib.Clock.elapsedSeconds);
        Accelerometer.Update(Lib.Clock.elapsedSeconds);

        Assert.Empty(mutedGot);
        Assert.Equal([first, first], targets);
        Assert.Equal(2, lastGot.Count);
        Assert.Equal(2, lastSecondListener);
        Assert.Same(lastGot[0], lastGot[1]);
        Assert.Same(last, lastGot[1].target);
    }
}
