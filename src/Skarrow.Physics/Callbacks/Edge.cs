namespace Skarrow.Physics;

/// <summary>A polygon edge that a collision lies on (the reference edge), with its outward normal.</summary>
public sealed class Edge
{
    internal Edge()
    {
    }

    public Polygon polygon { get; internal set; } = null!;

    /// <summary>Outward unit normal in the coordinates of the polygon's body.</summary>
    public Vec2 localNormal { get; internal set; }

    /// <summary>Outward unit normal in the world.</summary>
    public Vec2 worldNormal { get; internal set; }
}
