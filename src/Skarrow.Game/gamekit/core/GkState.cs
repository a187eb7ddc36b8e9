namespace gamekit;

/// <summary>
/// A game state (a whole screen): a group of members with a start, steps, draws and an end, and at most one
/// open sub-state (an overlay) on top of it. Opening and closing a sub-state take effect at the state's next
/// update pass, never in the middle of one.
/// </summary>
public class GkState : GkGroup
{
    /// <summary>Keep updating while a sub-state is open on this state.</summary>
    public bool persistentUpdate;

    /// <summary>Keep drawing the members while a sub-state is open on this state.</summary>
    public bool persistentDraw = true;

    GkSubState? _subState;
    GkSubState? _requestedSubState;
    bool _subStateChangeRequested;
    bool _resetInputOnOpen;

    public GkState(int maxSize = 0) : base(maxSize)
    {
    }

    /// <summary>The open sub-state, or null.</summary>
    public GkSubState? subState => _subState;

    /// <summary>Builds the state; runs when the game makes it current.</summary>
    public virtual void create()
    {
    }

    /// <summary>
    /// Opens <paramref name="subState"/> at this state's next update pass, replacing (and destroying) any open one.
    /// With <paramref name="resetInput"/> the input is cleared at the opening, unless this state keeps updating
    /// under the sub-state.
    /// </summary>
    public void openSubState(GkSubState subState, bool resetInput = true)
    {
        System.ArgumentNullException.ThrowIfNull(subState);
        _requestedSubState = subState;
        _resetInputOnOpen = resetInput;
        _subStateChangeRequested = true;
    }

    /// <summary>Closes the open sub-state at this state's next update pass.</summary>
    public void closeSubState()
    {
        _requestedSubState = null;
        _subStateChangeRequested = true;
    }

    /// <summary>Carries out a requested open or close now: the old sub-state is destroyed, the new one created.</summary>
    public void resetSubState()
    {
        _subStateChangeRequested = false;
        if (_subState != null)
        {
            GkSubState old = _subState;
            _subState = null;
            old.parentState = null;
            old.destroy();
        }
        GkSubState? next = _requestedSubState;
        _requestedSubState = null;
        if (next == null)
            return;
        if (_resetInputOnOpen && !persistentUpdate)
            Gk.input.reset();
        _subState = next;
        next.parentState = this;
        next.create();
    }

    /// <summary>
    /// One update pass as the game runs it: the state's own update (unless a sub-state is open and the state does
    /// not keep updating under it), then a requested sub-state change, then the sub-state's pass.
    /// </summary>
    public void tryUpdate()
    {
        if (persistentUpdate || _subState == null)
            update();
        if (_subStateChangeRequested)
            resetSubState();
        _subState?.tryUpdate();
    }

    /// <summary>The members (unless a sub-state is open and the state does not keep drawing under it), then the sub-state.</summary>
    public override void draw()
    {
        if (persistentDraw || _subState == null)
            base.draw();
        _subState?.draw();
    }

    /// <summary>Destroys the open sub-state, drops a requested one, then destroys the members.</summary>
    public override void destroy()
    {
        if (_subState != null)
        {
            GkSubState open = _subState;
            _subState = null;
            open.parentState = null;
            open.destroy();
        }
        _requestedSubState = null;
        _subStateChangeRequested = false;
        base.destroy();
    }
}
