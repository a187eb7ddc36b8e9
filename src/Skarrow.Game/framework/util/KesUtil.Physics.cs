using System;
using System.Collections.Generic;
using gamekit;
using Skarrow.Physics;

namespace kestrow;

public static partial class KesUtil
{
    /// <summary>Scratch of <see cref="explode"/>: a body's offset from the centre.</summary>
    internal static Vec2 _vec2;

    private static readonly List<Body> _explodeBodies = new();

    /// <summary>
    /// A blast in the current physics world: every light dynamic body (mass below 10) touching the circle
    /// is pushed away from the centre by (radius − distance) × strength × mass and set spinning by that
    /// times a random number in [−10, 10]. A body whose centre lies outside the radius but whose shape
    /// reaches into it is pulled in a little instead. With <paramref name="inclusiveClass"/> only
    /// bodies whose owner is of that class are moved.
    /// </summary>
    public static void explode(Vec2 centre, double radius, double strength, InteractionFilter? filter,
        Type? inclusiveClass)
    {
        Space? space = KesRegistry.space;
        if (space == null) return;
        List<Body> bodies = space.bodiesInCircle(centre, radius, false, filter, _explodeBodies);
        try
        {
            for (int i = 0; i < bodies.Count; i++)
            {
                Body body = bodies[i];
                if (body.type != BodyType.DYNAMIC || !(body.mass < 10)) continue;
                if (inclusiveClass != null && !inclusiveClass.IsInstanceOfType(body.userData.parent)) continue;

                _vec2 = body.position - centre;
                double distance = _vec2.length;
                if (distance == 0) continue;
                double s = (radius - distance) * strength * body.mass;
                body.applyImpulse(_vec2 * (s / distance));
                body.applyAngularImpulse(s * Gk.random.number(-10, 10));
            }
        }
        finally
        {
            bodies.Clear();
        }
    }
}
