namespace Skarrow.Physics;

/// <summary>
/// An edge that a collision lies on (the reference edge), with its outward normal: an edge of a polygon,
/// or of an edge loop, whose normal points to the side the other shape is on.
/// </summary>
public sealed class Edge
{
    internal Edge()
    {
    }

    /// <summary>The polygon or edge loop the edge belongs to.</summary>
    public Shape shape { get; internal set; } = null!;

    /// <summary>The polygon the edge belongs to; null for an edge of an edge loop.</summary>
    public Polygon? polygon => shape as Polygon;

    /// <summary>Outward unit normal in the coordinates of the polygon's body.</summary>
    public Vec2 localNormal { get; internal set; }

    /// <summary>Outward unit normal in the world.</summary>
    public Vec2 worldNormal { get; internal set; }
}
