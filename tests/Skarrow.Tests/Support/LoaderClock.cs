using System;
using gamekit;
using kestrow;
using Skarrow.Tests.display;
using vuz;

namespace Skarrow.Tests.Support;

/// <summary>
/// The remote loaders' time held still while it lives: the millisecond and interval-timer clocks and a
/// framework timer manager of its own. A poll moves the clocks and the timers on together by the
/// loaders' poll interval, 1/30 s. Everything goes back when it is disposed.
/// </summary>
internal sealed class LoaderClock : IDisposable
{
    private readonly ManualClock _clock = new();
    private readonly IMonotonicClock _savedLibClock = Lib.Clock;
    private readonly IMonotonicClock _savedTimerClock = vuz.Timer.Clock;
    private readonly GkTimerManager _savedTimers = Gk.timers;
    private int _polls;

    public LoaderClock()
    {
        Lib.Clock = _clock;
        vuz.Timer.Clock = _clock;
        Gk.timers = new GkTimerManager();
    }

    /// <summary>Milliseconds on the loaders' clock.</summary>
    public int now => Lib.getTimer();

    /// <summary>Timers still running.</summary>
    public int runningTimers => Gk.timers.count;

    public void poll(int times = 1)
    {
        for (int i = 0; i < times; i++)
        {
            _polls++;
            _clock.elapsedSeconds = _polls / 30.0;
            Gk.timers.update(KesRemoteLoad.CHECK_RESULT_HZ);
        }
    }

    /// <summary>Moves the clock on by at least <paramref name="milliseconds"/> without running the timers (time passing between screens).</summary>
    public void wait(int milliseconds)
    {
        _polls += (int)Math.Ceiling(milliseconds * 30 / 1000.0);
        _clock.elapsedSeconds = _polls / 30.0;
    }

    public void Dispose()
    {
        Gk.timers = _savedTimers;
        vuz.Timer.Clock = _savedTimerClock;
        Lib.Clock = _savedLibClock;
    }
}
