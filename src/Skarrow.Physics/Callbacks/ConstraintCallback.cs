namespace Skarrow.Physics;

/// <summary>What a constraint handler is told. The object is reused: read it inside the handler only.</summary>
public sealed class ConstraintCallback
{
    internal ConstraintCallback()
    {
    }

    public CbEvent @event { get; internal set; }

    public ConstraintListener listener { get; internal set; } = null!;

    public Constraint constraint { get; internal set; } = null!;

    public Space space { get; internal set; } = null!;
}
