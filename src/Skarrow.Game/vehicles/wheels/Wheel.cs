using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// One wheel of a vehicle: a physics sprite joined to the body by soft springs. It counts its contacts
/// with a short grace after the last one, records the surface it rolls on (direction, point, material,
/// emitter, the touched body's motion), plays the tyre sound, damps its spin in the air, stiffens its
/// springs while airborne and holds still until the race starts. It keeps a copy of its tyre material
/// so that traction and powerups may change it and put it back.
/// </summary>
public class Wheel : KesPhysSprite
{
    public const int WAS_COLLIDING_FRAMES = WheelContactCounter.WAS_COLLIDING_FRAMES;
    public const int WAS_COLLIDING_SOUND_FRAMES = WheelContactCounter.WAS_COLLIDING_SOUND_FRAMES;
    public const double VELOCITY_TO_VOLUME = 0.2;
    public const double SOUND_RADIUS = 0.8;

    /// <summary>Spin kept per step while the wheel is in the air.</summary>
    public const double AIR_SPIN_DAMPING = 0.995;

    /// <summary>Unit tangent of the surface at the last lasting contact, in the world.</summary>
    public Vec2 collisionVector;
    /// <summary>World position of the first point of the last lasting contact.</summary>
    public Vec2 collisionPoint;
    /// <summary>Degrees.</summary>
    public double collisionAngle;
    public Material? collisionMaterial;
    public string collisionEmitterName = "";
    public bool collisionNotStatic;
    public Vec2 collisionBodyVelocity;

    private readonly WheelContactCounter _contacts = new();
    private readonly WheelSuspension _suspension = new();
    private Material? _materialCopy;
    private double _startRotation;
    private IVehicleRace? _playState;
    private string _listenerPrefix = "";

    /// <summary>The scene's angle is not used: every wheel starts at a random turn, so no two look alike.</summary>
    public Wheel(GkState? parentState, double x, double y, double angle)
        : base(parentState, x, y, Gk.random.number(0, 360))
    {
        _playState = parentState as IVehicleRace;
    }

    public int contactCount => _contacts.collidingCount;

    /// <summary>Rest frequency of the soft joints; 0 until the wheel first leaves the ground.</summary>
    public double jointFrequency => _suspension.jointFrequency;

    public bool colliding() => _contacts.colliding;

    /// <summary>Touching now, or within the grace steps since the last contact ended.</summary>
    public bool wasColliding() => _contacts.wasColliding;

    public override void created()
    {
        base.created();
        _startRotation = body?.rotation ?? 0;
        _materialCopy = material?.copy();
        collisionVector = Vec2.zero;
        collisionPoint = Vec2.zero;
        collisionBodyVelocity = Vec2.zero;
        collisionAngle = 0;
        collisionEmitterName = "";
        collisionNotStatic = false;
        _contacts.reset();
        _suspension.jointFrequency = 0;
        createInteractions();
    }

    public void createInteractions()
    {
        _listenerPrefix = ID.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string type = _listenerPrefix + "wheel";
        addCallbackType(type);
        parentState.addInteractionListener(_listenerPrefix + "wheelToEverythingBEGIN", CbEvent.BEGIN,
            InteractionType.COLLISION, type, "everything", wheelToEverythingBEGIN);
        parentState.addInteractionListener(_listenerPrefix + "wheelToEverythingEND", CbEvent.END,
            InteractionType.COLLISION, type, "everything", wheelToEverythingEND);
        parentState.addInteractionListener(_listenerPrefix + "wheelToEverythingONGOING", CbEvent.ONGOING,
            InteractionType.COLLISION, type, "everything", wheelToEverythingONGOING);
    }

    public void destroyInteractions()
    {
        removeCallbackType(_listenerPrefix + "wheel");
        parentState.removeInteractionListener(_listenerPrefix + "wheelToEverythingBEGIN");
        parentState.removeInteractionListener(_listenerPrefix + "wheelToEverythingEND");
        parentState.removeInteractionListener(_listenerPrefix + "wheelToEverythingONGOING");
    }

    /// <summary>Puts the tyre material as the scene made it back on the wheel.</summary>
    public void resetMaterial()
    {
        Material? m = material, copy = _materialCopy;
        if (m == null || copy == null)
            return;
        m.density = copy.density;
        m.elasticity = copy.elasticity;
        m.dynamicFriction = copy.dynamicFriction;
        m.staticFriction = copy.staticFriction;
        m.rollingFriction = copy.rollingFriction;
        updateMaterial();
    }

    // The handlers take the wheel from the first interactor: the listener is registered once per
    // name, and a contact of any wheel of that name may arrive through it.

    private static void wheelToEverythingBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Wheel wheel)
            return;
        Body? touched = cb.int2.castBody;
        if (isCargo(touched))
            return;
        if (touched != null && touched.type != BodyType.STATIC)
            wheel.collisionNotStatic = true;
        bool sound = wheel._contacts.begin();
        if (sound)
        {
            GkPoint other = (touched?.userData.parent as IKesPhysics)?.velocity ?? zeroVelocity;
            double vx = wheel.velocity.x + other.x, vy = wheel.velocity.y + other.y;
            double volume = System.Math.Sqrt(vx * vx + vy * vy) * VELOCITY_TO_VOLUME;
            KesSound.playProximitySound("tireImpact", wheel, SOUND_RADIUS, volume, 1, false, false);
        }
    }

    private static void wheelToEverythingEND(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Wheel wheel)
            return;
        Body? touched = cb.int2.castBody;
        if (isCargo(touched))
            return;
        if (touched != null && touched.type != BodyType.STATIC)
            wheel.collisionNotStatic = false;
        wheel._contacts.end();
    }

    private static void wheelToEverythingONGOING(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Wheel wheel || isCargo(cb.int2.castBody) || cb.arbiters.Count == 0)
            return;
        Arbiter arbiter = cb.arbiters[0];
        Body touched = arbiter.body2;
        wheel.collisionVector = WheelSurface.tangent(WheelSurface.normal(arbiter), touched.rotation);
        if (arbiter.contacts.Count > 0)
            wheel.collisionPoint = arbiter.contacts[0].position;
        wheel.collisionAngle = VehicleAngles.degrees(wheel.collisionVector);
        var owner = touched.userData.parent as IKesPhysics;
        wheel.collisionMaterial = owner?.material;
        wheel.collisionEmitterName = owner?.emitterName ?? "";
        wheel.collisionBodyVelocity = touched.velocity;
    }

    private static readonly GkPoint zeroVelocity = new();

    /// <summary>Cargo lying against a tyre is never ground: it counts no contact, makes no sound, names no surface.</summary>
    private static bool isCargo(Body? touched) =>
        touched != null && touched.type != BodyType.STATIC && touched.userData.parent is IWheelCargo;

    public override void update()
    {
        base.update();
        Body? b = body;
        if (b == null)
            return;
        if (_playState != null && !_playState.levelStarted)
            b.rotation = _startRotation;
        _contacts.step();
        if (!_contacts.wasColliding)
            b.angularVel *= AIR_SPIN_DAMPING;
        _suspension.step(b.constraints, airborne: !_contacts.colliding);
    }

    public override void destroy()
    {
        destroyInteractions();
        _materialCopy = null;
        _playState = null;
        base.destroy();
    }
}
