using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;

namespace Skarrow.Physics;

/// <summary>
/// Decides whether the engine may make a contact between two shapes: interaction groups, joints that
/// ignore their bodies, then the sensor or collision filter. The engine asks when two shapes come near
/// and again after a shape is refiltered.
/// </summary>
internal static class ContactRules
{
    public static bool mayInteract(Fixture fixtureA, Fixture fixtureB)
    {
        if (fixtureA.Tag is not Shape a || fixtureB.Tag is not Shape b)
            return true;
        Body bodyA = a.owner!;
        Body bodyB = b.owner!;
        if (InteractionGroup.ignores(bodyA.effectiveGroup, bodyB.effectiveGroup))
            return false;
        List<Body> ignored = bodyA.ignoredByJoints;
        for (int i = 0; i < ignored.Count; i++)
            if (ReferenceEquals(ignored[i], bodyB))
                return false;
        if (a.sensorEnabled || b.sensorEnabled)
            return a.filter.shouldSense(b.filter);
        return a.filter.shouldCollide(b.filter);
    }
}
