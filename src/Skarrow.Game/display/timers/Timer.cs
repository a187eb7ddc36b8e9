using System;
using System.Collections.Generic;

namespace vuz;

/// <summary>
/// Repeating interval timers and one-shot delayed calls on the wall clock, untouched by the game's time
/// scale. Nothing runs on its own: the host calls <see cref="Update"/> once per logic step and due timers
/// fire there, on the main thread.
/// </summary>
public sealed class Timer
{
    private static IMonotonicClock _clock = new StopwatchClock();

    /// <summary>The running timers in the order they were made.</summary>
    internal static readonly List<Timer> Active = new();

    private static readonly SnapshotStack<Timer> _passes = new();

    private readonly double _interval;
    private double _next;
    private bool _stopped;

    /// <summary>What the timer calls when due; does nothing until the owner sets it.</summary>
    public Action run;

    /// <summary>Starts a timer that falls due every <paramref name="timeMs"/> milliseconds from now.</summary>
    public Timer(int timeMs)
    {
        run = Nothing;
        _interval = timeMs / 1000.0;
        _next = stamp() + _interval;
        Active.Add(this);
    }

    /// <summary>The time base of all timers. Timers made before a change keep due times on the old clock.</summary>
    public static IMonotonicClock Clock
    {
        get => _clock;
        set => _clock = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Seconds on the timers' clock.</summary>
    public static double stamp() => _clock.elapsedSeconds;

    /// <summary>Stops the timer for good; stopping twice is harmless.</summary>
    public void stop()
    {
        _stopped = true;
        Active.Remove(this);
    }

    /// <summary>Calls <paramref name="f"/> once, at the first check at least timeMs from now (never at once).</summary>
    public static Timer delay(Action f, int timeMs)
    {
        var timer = new Timer(timeMs);
        timer.run = () =>
        {
            timer.stop();
            f();
        };
        return timer;
    }

    /// <summary>
    /// Fires every timer that is due, at most once each however late it is; its next due time counts
    /// from this check. Timers made or stopped by a callback change only later checks, except that a
    /// timer stopped earlier in this check does not fire.
    /// </summary>
    public static void Update()
    {
        double now = stamp();
        List<Timer> pass = _passes.Push(Active);
        try
        {
            for (int i = 0; i < pass.Count; i++)
            {
                Timer timer = pass[i];
                if (timer._stopped || now < timer._next) continue;
                timer._next = now + timer._interval;
                timer.run();
            }
        }
        finally
        {
            _passes.Pop(pass);
        }
    }

    private static void Nothing()
    {
    }
}
