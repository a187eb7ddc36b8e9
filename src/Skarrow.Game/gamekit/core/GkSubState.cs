namespace gamekit;

/// <summary>An overlay state opened on top of another state (which may itself be a sub-state).</summary>
public class GkSubState : GkState
{
    public GkSubState(int maxSize = 0) : base(maxSize)
    {
    }

    /// <summary>The state this sub-state is open on; null before it opens and after it closes.</summary>
    public GkState? parentState { get; internal set; }

    /// <summary>Asks the parent to close this sub-state at its next update pass.</summary>
    public void close()
    {
        if (parentState != null && parentState.subState == this)
            parentState.closeSubState();
    }
}
