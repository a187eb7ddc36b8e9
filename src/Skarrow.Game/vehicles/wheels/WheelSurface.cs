using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>The direction along the ground a wheel rolls on, from the contact the physics reports.</summary>
public static class WheelSurface
{
    /// <summary>
    /// The surface normal of a contact: the first reference edge's normal when the first shape supplies
    /// one, else the second's, else the contact normal. The edge normals are local to their bodies.
    /// </summary>
    public static Vec2 normal(Arbiter arbiter)
    {
        Edge? edge = arbiter.referenceEdge1 ?? arbiter.referenceEdge2;
        return edge != null ? edge.localNormal : arbiter.normal;
    }

    /// <summary>The unit tangent (-n.y, n.x), turned by the touched body's rotation.</summary>
    public static Vec2 tangent(Vec2 normal, double touchedRotation) => normal.perp().rotated(touchedRotation);
}
