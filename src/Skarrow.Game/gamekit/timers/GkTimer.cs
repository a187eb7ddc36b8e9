using System;

namespace gamekit;

/// <summary>
/// A countdown in step time: after <see cref="time"/> seconds of steps it calls its callback, once or for a
/// number of loops (0 loops: for ever). Timers not marked <see cref="persistent"/> are cancelled by a state switch.
/// </summary>
public sealed class GkTimer : IGkListed
{
    readonly GkTimerManager? _ownManager;
    GkTimerManager? _manager;
    double _timeCounter;
    int _loopsCounter;
    int _generation;

    /// <summary>Seconds per loop.</summary>
    public double time { get; private set; }

    /// <summary>Loops to run; 0 runs for ever.</summary>
    public int loops { get; private set; }

    /// <summary>Counting; a paused or cancelled timer is not.</summary>
    public bool active;

    /// <summary>All loops ran, or the timer was cancelled: it will not call back again until started anew.</summary>
    public bool finished { get; private set; } = true;

    /// <summary>Survives a state switch.</summary>
    public bool persistent;

    /// <summary>Called at the end of every loop with the timer.</summary>
    public Action<GkTimer>? onComplete;

    int IGkListed.listIndex { get; set; } = -1;

    /// <param name="manager">The manager that runs it; the current <see cref="Gk.timers"/> at each start when null.</param>
    public GkTimer(GkTimerManager? manager = null) => _ownManager = manager;

    /// <summary>The manager the timer runs in, while it runs.</summary>
    public GkTimerManager? manager => _manager;

    public double elapsedTime => _timeCounter;
    public double timeLeft => time - _timeCounter;
    public int elapsedLoops => _loopsCounter;
    public int loopsLeft => loops - _loopsCounter;

    /// <summary>Share of the current loop that has passed, 0..1.</summary>
    public double progress => time > 0 ? Math.Clamp(_timeCounter / time, 0, 1) : 0;

    /// <summary>(Re)starts the timer from 0: <paramref name="seconds"/> per loop, <paramref name="loops"/> loops (0 for ever).</summary>
    public GkTimer start(double seconds = 1, Action<GkTimer>? onComplete = null, int loops = 1)
    {
        if (!double.IsFinite(seconds) || seconds < 0)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A timer needs a time of 0 seconds or more.");
        if (loops < 0)
            throw new ArgumentOutOfRangeException(nameof(loops), loops, "A timer's loop count cannot be negative (0 runs for ever).");

        GkTimerManager target = _ownManager ?? Gk.timers;
        if (_manager != null && _manager != target)
            _manager.remove(this);
        _manager = target;
        _generation++;
        time = seconds;
        this.loops = loops;
        this.onComplete = onComplete;
        _timeCounter = 0;
        _loopsCounter = 0;
        finished = false;
        active = true;
        target.add(this);
        return this;
    }

    /// <summary>Starts again from 0 with the same callback and loops, and a new time when one is given.</summary>
    public GkTimer reset(double newTime = -1) => start(newTime < 0 ? time : newTime, onComplete, loops);

    /// <summary>Stops the timer for good (until started anew); its callback is not called.</summary>
    public void cancel()
    {
        _generation++;
        finished = true;
        active = false;
        GkTimerManager? running = _manager;
        _manager = null;
        running?.remove(this);
    }

    /// <summary>Cancels the timer and drops its callback.</summary>
    public void destroy()
    {
        cancel();
        onComplete = null;
    }

    /// <summary>Advances the timer by one step's time, calling back for every loop that ends in it.</summary>
    internal void update(double elapsed)
    {
        _timeCounter += elapsed;
        int generation = _generation;
        while (active && !finished && _timeCounter >= time - GkTime.EPSILON)
        {
            _timeCounter -= time;
            _loopsCounter++;
            if (loops > 0 && _loopsCounter >= loops)
                finished = true;
            onComplete?.Invoke(this);
            if (generation != _generation)
                return; // restarted or cancelled by its own callback
            if (time <= 0)
                break; // a zero-length timer calls back once per step
        }
        if (finished)
        {
            GkTimerManager? running = _manager;
            _manager = null;
            active = false;
            running?.remove(this);
        }
    }
}
