namespace Skarrow.Physics;

/// <summary>A listener is in force while it is in a space.</summary>
public abstract class Listener
{
    internal Space? attachedSpace;

    /// <summary>Order of registration in its space; earlier listeners are called first at equal precedence.</summary>
    internal long sequence;

    private int _precedence;

    private protected Listener(CbEvent @event, int precedence)
    {
        this.@event = @event;
        _precedence = precedence;
    }

    public CbEvent @event { get; }

    /// <summary>Listeners of higher precedence are called first.</summary>
    public int precedence
    {
        get => _precedence;
        set
        {
            _precedence = value;
            attachedSpace?.listenersChanged();
        }
    }

    public Space? space
    {
        get => attachedSpace;
        set
        {
            if (value == attachedSpace)
                return;
            attachedSpace?.removeListener(this);
            value?.addListener(this);
        }
    }
}
