namespace Skarrow.Physics;

/// <summary>
/// An edge that a collision lies on (the reference edge), with its outward normal: an edge of a polygon,
/// or of an edge loop, whose normal points to the side the other shape is on.
/// </summary>
public sealed class Edge
{
    private Vec2 _worldNormal;
    private double _rotation;
    private bool _worldKnown;

    internal Edge()
    {
    }

    /// <summary>The polygon or edge loop the edge belongs to.</summary>
    public Shape shape { get; private set; } = null!;

    /// <summary>The polygon the edge belongs to; null for an edge of an edge loop.</summary>
    public Polygon? polygon => shape as Polygon;

    /// <summary>Outward unit normal in the coordinates of the polygon's body.</summary>
    public Vec2 localNormal { get; private set; }

    /// <summary>Outward unit normal in the world, as the shape's body was turned when the contact was read.</summary>
    public Vec2 worldNormal
    {
        get
        {
            // Turned on first asking: most contacts' edges are never looked at.
            if (!_worldKnown)
            {
                _worldNormal = localNormal.rotated(_rotation);
                _worldKnown = true;
            }
            return _worldNormal;
        }
    }

    /// <summary>Takes the edge of <paramref name="shape"/> with its body's rotation at the time of reading.</summary>
    internal void set(Shape shape, Vec2 localNormal, double rotation)
    {
        this.shape = shape;
        this.localNormal = localNormal;
        _rotation = rotation;
        _worldKnown = false;
    }
}
