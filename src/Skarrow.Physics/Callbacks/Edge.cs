namespace Skarrow.Physics;

/// <summary>A polygon edge that a collision lies on (the reference edge), with its outward normal.</summary>
public sealed class Edge
{
    private Vec2 _worldNormal;
    private double _rotation;
    private bool _worldKnown;

    internal Edge()
    {
    }

    public Polygon polygon { get; private set; } = null!;

    /// <summary>Outward unit normal in the coordinates of the polygon's body.</summary>
    public Vec2 localNormal { get; private set; }

    /// <summary>Outward unit normal in the world, as the polygon's body was turned when the contact was read.</summary>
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

    /// <summary>Takes the edge of <paramref name="polygon"/> with its body's rotation at the time of reading.</summary>
    internal void set(Polygon polygon, Vec2 localNormal, double rotation)
    {
        this.polygon = polygon;
        this.localNormal = localNormal;
        _rotation = rotation;
        _worldKnown = false;
    }
}
