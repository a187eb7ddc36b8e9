using System;
using vuz;

namespace gamekit;

/// <summary>
/// The game object: it owns the current state and runs the framework's fixed-length steps and draws.
/// The host decides when a step runs (it may skip or double steps for its own time scale and frame rate);
/// every <see cref="step"/> advances the game by exactly one step length. It is a display sprite that the host
/// puts on the stage: its children are the cameras' displays, in camera order.
/// </summary>
public class GkGame : Sprite
{
    readonly Func<GkState> _initialState;

    /// <summary>Logic steps per second.</summary>
    public readonly int updateRate;

    /// <summary>Draws per second the host aims for.</summary>
    public readonly int drawRate;

    public readonly double zoom;

    /// <summary>Seconds per logic step: 1 / <see cref="updateRate"/>.</summary>
    public readonly double stepSeconds;

    /// <summary>Whole milliseconds per logic step (1000 / rate, rounded down): 16 at 60 steps per second.</summary>
    public readonly int stepMS;

    /// <summary>The host's millisecond clock at the last pass, see <see cref="setTicks"/>.</summary>
    public int ticks;
    public int total;
    public int elapsedMS;

    /// <summary>The application has lost the focus (the game object's own focus handling sets and clears it).</summary>
    public bool lostFocus;

    /// <summary>Whether <see cref="step"/> updates <see cref="Gk.timers"/>. A host that updates timers itself
    /// (also while a scene is being built) turns it off.</summary>
    public bool stepUpdatesTimers = true;

    GkState? _state;
    GkState? _requestedState;

    /// <param name="gameSizeX">Game width in pixels.</param>
    /// <param name="gameSizeY">Game height in pixels.</param>
    /// <param name="initialState">Makes the first state; called by <see cref="start"/>.</param>
    public GkGame(int gameSizeX, int gameSizeY, Func<GkState> initialState, double zoom = 1, int updateRate = 60, int drawRate = 60)
    {
        ArgumentNullException.ThrowIfNull(initialState);
        if (gameSizeX < 1 || gameSizeY < 1)
            throw new ArgumentOutOfRangeException(nameof(gameSizeX), $"The game size must be at least 1 x 1 pixels (got {gameSizeX} x {gameSizeY}).");
        if (updateRate < 1)
            throw new ArgumentOutOfRangeException(nameof(updateRate), updateRate, "The update rate must be at least 1 step per second.");
        if (drawRate < 1)
            throw new ArgumentOutOfRangeException(nameof(drawRate), drawRate, "The draw rate must be at least 1 draw per second.");
        if (!(zoom > 0))
            throw new ArgumentOutOfRangeException(nameof(zoom), zoom, "The zoom must be above 0.");

        _initialState = initialState;
        this.updateRate = updateRate;
        this.drawRate = drawRate;
        this.zoom = zoom;
        stepSeconds = 1.0 / updateRate;
        stepMS = 1000 / updateRate;
        GkCamera.defaultZoom = zoom;
        Gk.begin(this, gameSizeX, gameSizeY, stepSeconds);
        Gk.cameras.reset();
    }

    /// <summary>The current state, or null before <see cref="start"/>.</summary>
    public GkState? state => _state;

    /// <summary>The state waiting to become current at the next step, or null.</summary>
    public GkState? requestedState => _requestedState;

    /// <summary>Makes the first state current at once.</summary>
    public void start()
    {
        if (_state != null)
            throw new InvalidOperationException("The game has already started.");
        _requestedState = _initialState();
        switchState();
    }

    /// <summary>Asks for <paramref name="next"/> to become current at the start of the next step.</summary>
    public void requestState(GkState next)
    {
        ArgumentNullException.ThrowIfNull(next);
        _requestedState = next;
    }

    /// <summary>
    /// Switches to the requested state: the input is reset, timers not marked persistent are cancelled, every
    /// tween not marked persistent is cancelled (they animate the old state's objects; a sound fade runs on to its
    /// end, so music is never left half-faded), the old state is destroyed and its sounds with it
    /// (<see cref="GkSoundFrontEnd.destroy"/>), the graphic cache keeps only its persistent graphics, the cameras
    /// start again from one default camera, and the new state becomes current and is created.
    /// </summary>
    public virtual void switchState()
    {
        GkState? next = _requestedState;
        if (next == null)
            return;
        _requestedState = null;
        Gk.input.reset();
        Gk.timers.clearNonPersistent();
        Gk.tweens.clearNonPersistent();
        GkState? old = _state;
        _state = null;
        old?.destroy();
        Gk.sound.destroy();
        Gk.bitmap.clearCache();
        Gk.cameras.reset();
        _state = next;
        next.create();
    }

    /// <summary>
    /// One logic step: a requested state switch, the step time, the input, the tweens, the timers (unless the
    /// host updates them), the state with its sub-states, and the cameras.
    /// </summary>
    public virtual void step()
    {
        if (_requestedState != null)
            switchState();
        Gk.elapsed = Gk.timeScale * stepSeconds;
        Gk.input.update();
        Gk.tweens.update(Gk.elapsed);
        if (stepUpdatesTimers)
            Gk.timers.update(Gk.elapsed);
        _state?.tryUpdate();
        Gk.cameras.update();
    }

    /// <summary>Draws the current state through the cameras, when it exists and is visible.</summary>
    public virtual void draw()
    {
        GkState? current = _state;
        if (current == null || !current.exists || !current.visible)
            return;
        Gk.cameras.beginDraw();
        current.draw();
        Gk.cameras.endDraw();
    }

    /// <summary>Takes a new game size; it reaches the cameras with the next camera reset (every state switch).</summary>
    public void resizeGame(int width, int height)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"The game size must be at least 1 x 1 pixels (got {width} x {height}).");
        Gk.resize(width, height);
    }

    /// <summary>Records the host's millisecond clock for this pass: the tick, the running total and the time since the last pass.</summary>
    public void setTicks(int nowMs)
    {
        ticks = nowMs;
        elapsedMS = nowMs - total;
        total = nowMs;
    }
}
