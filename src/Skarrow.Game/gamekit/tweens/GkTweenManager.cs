namespace gamekit;

/// <summary>Runs the tweens: each active tween advances by the step time on every update.</summary>
public sealed class GkTweenManager
{
    readonly GkUpdateList<GkTween> _tweens = new();

    /// <summary>The global switch: while false, no tween advances.</summary>
    public bool active = true;

    /// <summary>Tweens held (paused and stopped persistent ones included).</summary>
    public int count => _tweens.count;

    public bool contains(GkTween tween) => _tweens.contains(tween);

    /// <summary>Advances every active tween by <paramref name="elapsed"/> seconds. Tweens started meanwhile begin with the next update.</summary>
    public void update(double elapsed)
    {
        if (!active)
            return;
        _tweens.forEach(elapsed, static (tween, e) =>
        {
            if (tween.active && !tween.finished)
                tween.update(e);
        });
    }

    /// <summary>Pauses every tween that exists now; tweens started later run.</summary>
    public void pauseAll() => _tweens.forEach(0, static (tween, _) => tween.active = false);

    /// <summary>
    /// Pauses every tween that runs now and adds it to <paramref name="paused"/>, so that exactly these can be
    /// let go again; tweens already paused by their owner stay out of the list.
    /// </summary>
    public void pauseRunning(System.Collections.Generic.List<GkTween> paused) => _tweens.forEach(paused, static (tween, list) =>
    {
        if (!tween.active || tween.finished)
            return;
        tween.active = false;
        list.Add(tween);
    });

    /// <summary>Lets every tween that exists now advance again.</summary>
    public void resumeAll() => _tweens.forEach(0, static (tween, _) => tween.active = true);

    /// <summary>Cancels every tween.</summary>
    public void clear() => _tweens.forEach(0, static (tween, _) => tween.cancel());

    /// <summary>Cancels every tween that is not marked persistent (what a state switch does).</summary>
    public void clearNonPersistent() => _tweens.forEach(0, static (tween, _) =>
    {
        if (!tween.persistent)
            tween.cancel();
    });

    internal void add(GkTween tween) => _tweens.add(tween);

    internal void remove(GkTween tween) => _tweens.remove(tween);
}
