using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>The physics layer's own vertex list type, which the polygon constructors and factories use.</summary>
public sealed class Vec2List : List<Vec2>
{
    public Vec2List()
    {
    }

    public Vec2List(int capacity) : base(capacity)
    {
    }

    public Vec2List(IEnumerable<Vec2> vertices) : base(vertices)
    {
    }
}
