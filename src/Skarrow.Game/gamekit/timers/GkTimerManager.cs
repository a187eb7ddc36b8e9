namespace gamekit;

/// <summary>Runs the timers: each running timer advances by the step time on every update.</summary>
public sealed class GkTimerManager
{
    readonly GkUpdateList<GkTimer> _timers = new();

    /// <summary>While false, no timer advances.</summary>
    public bool active = true;

    /// <summary>Running timers (paused ones included).</summary>
    public int count => _timers.count;

    public bool contains(GkTimer timer) => _timers.contains(timer);

    /// <summary>Advances every active timer by the current step time.</summary>
    public void update() => update(Gk.elapsed);

    /// <summary>Advances every active timer by <paramref name="elapsed"/> seconds. Timers started meanwhile begin with the next update.</summary>
    public void update(double elapsed)
    {
        if (!active)
            return;
        _timers.forEach(elapsed, static (timer, e) =>
        {
            if (timer.active && !timer.finished)
                timer.update(e);
        });
    }

    /// <summary>Pauses every timer that runs now; timers started later run.</summary>
    public void pauseAll() => _timers.forEach(0, static (timer, _) => timer.active = false);

    /// <summary>
    /// Pauses every timer that runs now and adds it to <paramref name="paused"/>, so that exactly these can be
    /// let go again; timers already paused by their owner stay out of the list.
    /// </summary>
    public void pauseRunning(System.Collections.Generic.List<GkTimer> paused) => _timers.forEach(paused, static (timer, list) =>
    {
        if (!timer.active || timer.finished)
            return;
        timer.active = false;
        list.Add(timer);
    });

    /// <summary>Lets every timer that runs now count again.</summary>
    public void resumeAll() => _timers.forEach(0, static (timer, _) => timer.active = true);

    /// <summary>Cancels every timer.</summary>
    public void clear() => _timers.forEach(0, static (timer, _) => timer.cancel());

    /// <summary>Cancels every timer that is not marked persistent (what a state switch does).</summary>
    public void clearNonPersistent() => _timers.forEach(0, static (timer, _) =>
    {
        if (!timer.persistent)
            timer.cancel();
    });

    internal void add(GkTimer timer) => _timers.add(timer);

    internal void remove(GkTimer timer) => _timers.remove(timer);
}
