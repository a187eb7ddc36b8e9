using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// A change of values over time in step time: a duration, a start delay, an easing curve and a repeat type
/// (<see cref="GkTweenType"/>). The static factories make and start the kinds of tween the game uses; they run
/// in <see cref="Gk.tweens"/>.
/// </summary>
public abstract class GkTween : IGkListed
{
    GkTweenManager? _manager;
    double _seconds;
    bool _begun;
    int _generation;

    public GkTweenType type { get; }
    public Func<double, double>? ease;
    public double duration { get; }
    public double startDelay;
    public double loopDelay;
    public Action<GkTween>? onComplete;
    public Action<GkTween>? onUpdate;

    /// <summary>Advancing; a paused or cancelled tween is not.</summary>
    public bool active;

    /// <summary>
    /// Survives a state switch. Only tweens of things that outlive a state may set it (the sound volumes,
    /// the music): every other tween animates objects that the switch destroys.
    /// </summary>
    public bool persistent;

    /// <summary>The last run has ended (a one-shot or persistent tween), or the tween was cancelled.</summary>
    public bool finished { get; private set; }

    /// <summary>The current run goes from the end value to the start value.</summary>
    public bool backward { get; private set; }

    /// <summary>Runs (legs of a ping-pong) completed.</summary>
    public int executions { get; private set; }

    /// <summary>The eased share of the change last applied: 0 at the start value, 1 at the end value.</summary>
    public double scale { get; private set; }

    int IGkListed.listIndex { get; set; } = -1;

    protected GkTween(double duration, GkTweenOptions? options)
    {
        if (!double.IsFinite(duration) || duration < 0)
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "A tween needs a duration of 0 seconds or more.");
        options ??= new GkTweenOptions();
        checkDelay(options.startDelay, "start delay");
        checkDelay(options.loopDelay, "loop delay");
        this.duration = duration;
        type = options.type;
        ease = options.ease;
        startDelay = options.startDelay;
        loopDelay = options.loopDelay;
        onComplete = options.onComplete;
        onUpdate = options.onUpdate;
        persistent = options.persistent;
    }

    static void checkDelay(double value, string what)
    {
        if (!double.IsFinite(value) || value < 0)
            throw new ArgumentOutOfRangeException(what, value, $"A tween's {what} must be 0 seconds or more.");
    }

    /// <summary>The manager the tween runs in, while it runs.</summary>
    public GkTweenManager? manager => _manager;

    /// <summary>Share of the current run's time that has passed, 0..1 (1 once the last run has ended).</summary>
    public double progress
    {
        get
        {
            if (finished && executions > 0)
                return 1;
            if (duration <= 0)
                return 0;
            double delay = executions > 0 ? loopDelay : startDelay;
            return Math.Clamp((_seconds - delay) / duration, 0, 1);
        }
    }

    /// <summary>True for kinds that read their start values when the start delay has passed rather than at once.</summary>
    protected virtual bool readsStartLate => false;

    /// <summary>(Re)starts the tween from its beginning in <see cref="Gk.tweens"/> (or the manager it last ran in).</summary>
    public GkTween start()
    {
        GkTweenManager target = _manager ?? Gk.tweens;
        _generation++;
        _seconds = 0;
        executions = 0;
        backward = type == GkTweenType.BACKWARD;
        scale = backward ? 1 : 0;
        finished = false;
        active = true;
        _begun = !readsStartLate;
        _manager = target;
        target.add(this);
        return this;
    }

    /// <summary>Stops the tween where it is; no further callbacks.</summary>
    public void cancel()
    {
        _generation++;
        active = false;
        finished = true;
        GkTweenManager? running = _manager;
        _manager = null;
        running?.remove(this);
    }

    /// <summary>Cancels the tween and drops its callbacks and target.</summary>
    public void destroy()
    {
        cancel();
        onComplete = null;
        onUpdate = null;
        ease = null;
        dropTarget();
    }

    /// <summary>Reads the start values (for kinds that read them late).</summary>
    protected virtual void begin()
    {
    }

    /// <summary>Shows the values at <paramref name="eased"/> (0: start values, 1: end values).</summary>
    protected abstract void apply(double eased);

    protected virtual void dropTarget()
    {
    }

    internal void update(double elapsed)
    {
        _seconds += elapsed;
        double delay = executions > 0 ? loopDelay : startDelay;
        double run = _seconds - delay;
        if (run < -GkTime.EPSILON)
        {
            // Waiting: kinds that know their start values hold them, so a delayed fade shows its first colour.
            if (_begun)
            {
                scale = backward ? 1 : 0;
                apply(scale);
            }
            return;
        }
        if (!_begun)
        {
            _begun = true;
            begin();
        }

        bool done = run >= duration - GkTime.EPSILON;
        double eased = done ? 1 : run <= 0 ? 0 : ease != null ? ease(run / duration) : run / duration;
        scale = backward ? 1 - eased : eased;
        apply(scale);

        int generation = _generation;
        onUpdate?.Invoke(this);
        if (generation != _generation || !done)
            return;

        executions++;
        onComplete?.Invoke(this);
        if (generation != _generation)
            return; // restarted or cancelled by its own callback

        double overshoot = Math.Max(0, run - duration);
        switch (type)
        {
            case GkTweenType.LOOPING:
                _seconds = overshoot;
                break;
            case GkTweenType.PINGPONG:
                backward = !backward;
                _seconds = overshoot;
                break;
            case GkTweenType.PERSIST:
                finished = true;
                active = false;
                break;
            default:
                finished = true;
                active = false;
                GkTweenManager? running = _manager;
                _manager = null;
                running?.remove(this);
                break;
        }
    }

    /// <summary>Tweens named numbers of <paramref name="target"/> ("x", "alpha" ...) to the given end values.</summary>
    public static GkVarTween tween(IGkTweenable target, IReadOnlyDictionary<string, double> values, double duration, GkTweenOptions? options = null)
    {
        var tween = new GkVarTween(target, values, duration, options);
        tween.start();
        return tween;
    }

    /// <summary>Tweens one named number of <paramref name="target"/> to <paramref name="to"/>.</summary>
    public static GkVarTween tween(IGkTweenable target, string property, double to, double duration, GkTweenOptions? options = null) =>
        tween(target, new Dictionary<string, double>(1) { [property] = to }, duration, options);

    /// <summary>Counts from <paramref name="from"/> to <paramref name="to"/>, handing every value to <paramref name="onValue"/>.</summary>
    public static GkNumTween num(double from, double to, double duration, GkTweenOptions? options = null, Action<double>? onValue = null)
    {
        var tween = new GkNumTween(from, to, duration, options, onValue);
        tween.start();
        return tween;
    }

    /// <summary>Changes the tint and alpha of <paramref name="target"/> from one 0xAARRGGBB colour to another.</summary>
    public static GkColorTween color(IGkColorable? target, double duration, uint fromColor, uint toColor, GkTweenOptions? options = null)
    {
        var tween = new GkColorTween(target, fromColor, toColor, duration, options);
        tween.start();
        return tween;
    }

    /// <summary>Moves <paramref name="target"/> along a quadratic curve from one point to another, bent toward a control point.</summary>
    public static GkQuadMotion quadMotion(GkObject target, double fromX, double fromY, double controlX, double controlY,
        double toX, double toY, double duration, GkTweenOptions? options = null)
    {
        var tween = new GkQuadMotion(target, fromX, fromY, controlX, controlY, toX, toY, duration, options);
        tween.start();
        return tween;
    }
}
