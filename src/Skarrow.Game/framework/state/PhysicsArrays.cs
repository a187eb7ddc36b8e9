using System;
using System.Collections.Generic;
using Skarrow.Physics;

namespace kestrow;

/// <summary>Vertex lists between the game's own lists and the physics layer's list type, which its polygons take.</summary>
public static class PhysicsArrays
{
    public static Vec2List toPhysics(List<Vec2> vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var result = new Vec2List(vertices.Count);
        result.AddRange(vertices);
        return result;
    }

    public static List<Vec2> fromPhysics(Vec2List vertices)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        var result = new List<Vec2>(vertices.Count);
        result.AddRange(vertices);
        return result;
    }
}
