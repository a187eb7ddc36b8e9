using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>What the counted objects' contact handlers read of the two interactors of a callback.</summary>
public static class CountedContacts
{
    /// <summary>The interactor is a compound or lies in one: a vehicle's part.</summary>
    public static bool inCompound(Interactor interactor) => interactor is Compound || interactor.compound != null;

    /// <summary>The per-step velocity of the interactor's owner; null for an owner that keeps none.</summary>
    public static GkPoint? velocityOf(Interactor interactor)
    {
        for (Interactor? i = interactor; i != null; i = i.compound)
        {
            if (i.userData.parent is IKesPhysics physics)
                return physics.velocity;
        }
        return null;
    }

    /// <summary>The length of the sum of the two owners' per-step velocities (added, not subtracted).</summary>
    public static double impactSpeed(Interactor a, Interactor b) => DynamicImpact.speedOf(velocityOf(a), velocityOf(b));
}
