using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>Measures of a closed outline of corners, shared by the solid polygon and the edge loop.</summary>
internal static class Outline
{
    /// <summary>The signed area: positive when the corners run counter-clockwise in the engine's sense.</summary>
    public static double signedArea(IReadOnlyList<Vec2> verts)
    {
        double a = 0;
        for (int i = 0; i < verts.Count; i++)
            a += verts[i].cross(verts[(i + 1) % verts.Count]);
        return a / 2;
    }

    /// <summary>The centre of the area the corners enclose.</summary>
    public static Vec2 centroid(IReadOnlyList<Vec2> verts)
    {
        double a = 0, cx = 0, cy = 0;
        for (int i = 0; i < verts.Count; i++)
        {
            Vec2 p = verts[i];
            Vec2 q = verts[(i + 1) % verts.Count];
            double c = p.cross(q);
            a += c;
            cx += (p.x + q.x) * c;
            cy += (p.y + q.y) * c;
        }
        return new Vec2(cx / (3 * a), cy / (3 * a));
    }

    /// <summary>Whether every corner, placed on its body, lies within the circle.</summary>
    public static bool insideCircle(Body body, IReadOnlyList<Vec2> verts, Vec2 centre, double radius)
    {
        foreach (Vec2 v in verts)
            if (Vec2.distance(body.localPointToWorld(v), centre) > radius)
                return false;
        return true;
    }
}
