using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A loose physics sprite that rides on a vehicle: crates, parcels, the turbo-start rocket. It knocks
/// on every contact with something that is no vehicle, and the first such contact drops it: from then
/// on it no longer meets its own collision group, so it falls free of what it rode with.
/// </summary>
public class CarryObject : KesPhysSprite, IWheelCargo
{
    public const double VELOCITY_TO_VOLUME = 0.2;

    /// <summary>Proximity radius of the knock, for every kind.</summary>
    public const double SOUND_RADIUS = 1.1;

    /// <summary>The callback type the scene files give carried bodies.</summary>
    public const string CALLBACK_TYPE = "carryObject";

    public const string LISTENER = "carryObjectToEverythingBEGIN";

    /// <summary>Touched something outside any compound; never goes back.</summary>
    public bool dropped;

    /// <summary>The knock's sound effect; "" is silent.</summary>
    public string impactSound = "vehicleImpact1";

    public CarryObject(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public override void created()
    {
        base.created();
        createInteractions();
    }

    /// <summary>One listener serves every carried object of the state; the first registration wins.</summary>
    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.COLLISION, CALLBACK_TYPE,
            Vehicle.EVERYTHING, carryObjectToEverythingBEGIN);

    public void destroyInteractions() => parentState.removeInteractionListener(LISTENER);

    private static readonly GkPoint still = new();

    // The object comes from the first interactor: the listener is shared by every carried object.
    private static void carryObjectToEverythingBEGIN(InteractionCallback cb)
    {
        // Vehicles (its own and any other) are what it rides on: no knock, no drop.
        if (cb.int2.compound != null || cb.int2.castCompound != null)
            return;
        if (cb.int1.userData.parent is not CarryObject o)
            return;
        if (o.impactSound != "")
        {
            GkPoint other = (cb.int2.userData.parent as IKesPhysics)?.velocity ?? still;
            GkPoint own = o.velocity ?? still;
            double vx = own.x + other.x, vy = own.y + other.y;
            KesSound.playProximitySound(o.impactSound, o, SOUND_RADIUS, VELOCITY_TO_VOLUME * System.Math.Sqrt(vx * vx + vy * vy),
                Gk.random.number(0.7, 1.3), false, false);
        }
        if (!o.dropped)
        {
            o.dropped = true;
            InteractionFilter filter = o.interactionFilter;
            filter.collisionMask &= ~filter.collisionGroup;
            o.updateInteractionFilter();
        }
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
