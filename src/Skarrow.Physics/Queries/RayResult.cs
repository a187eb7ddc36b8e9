namespace Skarrow.Physics;

/// <summary>Where a ray first meets an outer surface.</summary>
public readonly struct RayResult
{
    internal RayResult(double distance, Vec2 normal, Vec2 position, Shape shape)
    {
        this.distance = distance;
        this.normal = normal;
        this.position = position;
        this.shape = shape;
    }

    /// <summary>Distance from the ray's origin in pixels.</summary>
    public double distance { get; }

    /// <summary>The surface's outward unit normal at the hit.</summary>
    public Vec2 normal { get; }

    public Vec2 position { get; }

    public Shape shape { get; }

    public Body body => shape.owner!;
}
