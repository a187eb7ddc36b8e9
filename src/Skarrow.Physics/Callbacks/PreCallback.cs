namespace Skarrow.Physics;

/// <summary>What a pre handler is told. The object is reused: read it inside the handler only.</summary>
public sealed class PreCallback
{
    internal PreCallback()
    {
    }

    public PreListener listener { get; internal set; } = null!;

    public Interactor int1 { get; internal set; } = null!;

    public Interactor int2 { get; internal set; } = null!;

    /// <summary>The colliding shape pair, its first shape belonging to <see cref="int1"/>.</summary>
    public Arbiter arbiter { get; internal set; } = null!;

    public Space space { get; internal set; } = null!;
}
