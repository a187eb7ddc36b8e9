using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// One piece of a vehicle's wreck. Its name ends with the name of the part it stands for. It sleeps out
/// of the world until the vehicle crashes; then the crash lays it on its part and it flies, smoking while
/// it moves, thuds when it hits something, and goes after four seconds out of sight. The same pieces
/// serve every crash of the vehicle.
/// </summary>
public class ExplosionVehicleObject : KesPhysSprite
{
    public const double VELOCITY_TO_VOLUME = 0.25;
    public const double SOUND_RADIUS = 1.25;
    public const double IMPACT_CAMERA_SHAKE_DURATION = 0.6;
    public const double IMPACT_CAMERA_SHAKE_STRENGTH = 900;
    public const int DELAY = DebrisClock.DELAY;
    public const double CRUSH_MAX = DebrisClock.CRUSH_MAX;

    public const double FRICTION = 0.5;
    public const int WRECK_TINT = 0x444444;
    public const string CALLBACK_TYPE = "explosionVehicleObject";
    public const string IMPACT_LISTENER = "explosionVehicleObjectToEverythingBEGIN";

    /// <summary>The piece's smoke, bound by the vehicle; null when it has none.</summary>
    public KesEmitter? attachedEmitter;

    /// <summary>The thud of a hit; "" for wheel pieces, which roll quietly.</summary>
    public string impactSound;

    private readonly DebrisClock _clock = new();
    private int _collisionMask;

    public ExplosionVehicleObject(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
        impactSound = "vehicleImpact3";
    }

    public int delay => _clock.delay;

    public int crush => _clock.crush;

    public override void created()
    {
        base.created();
        _collisionMask = interactionFilter.collisionMask;
        if (material != null)
        {
            material.dynamicFriction = FRICTION;
            material.staticFriction = FRICTION;
            material.rollingFriction = FRICTION;
            updateMaterial();
        }
        color = WRECK_TINT;
        angularDamping = 0;
        if (name == null || !name.Contains("wheel", System.StringComparison.Ordinal))
            createInteractions();
        else
            impactSound = "";
        kill();
    }

    public void createInteractions()
    {
        removeAllCallbackTypes();
        addCallbackType(CALLBACK_TYPE);
        parentState.addInteractionListener(IMPACT_LISTENER, CbEvent.BEGIN, InteractionType.COLLISION,
            CALLBACK_TYPE, "everything", explosionVehicleObjectToEverythingBEGIN);
    }

    public void destroyInteractions() => parentState.removeInteractionListener(IMPACT_LISTENER);

    /// <summary>Wakes the piece where the crash laid it, smoking and colliding again.</summary>
    public void explode()
    {
        revive();
        _clock.reset();
        if (attachedEmitter != null)
        {
            attachedEmitter.active = true;
            attachedEmitter.visible = true;
            VehicleEffects.setEmitting(attachedEmitter, true);
        }
        interactionFilter.collisionMask = _collisionMask;
        updateInteractionFilter();
    }

    public override void kill()
    {
        base.kill();
        killAttachedEmitter();
    }

    public void killAttachedEmitter()
    {
        if (attachedEmitter == null)
            return;
        attachedEmitter.active = false;
        attachedEmitter.visible = false;
        VehicleEffects.setEmitting(attachedEmitter, false);
    }

    // Shared by every piece of every vehicle: the piece is the first interactor's owner.
    private static void explosionVehicleObjectToEverythingBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not ExplosionVehicleObject piece || piece.impactSound == "")
            return;
        GkPoint other = (cb.int2.userData.parent as IKesPhysics)?.velocity ?? VehicleEffects.still;
        double vx = piece.velocity.x + other.x, vy = piece.velocity.y + other.y;
        double volume = VELOCITY_TO_VOLUME * System.Math.Sqrt(vx * vx + vy * vy);
        ProximitySound sound = KesSound.playProximitySound(piece.impactSound, piece, SOUND_RADIUS, volume,
            Gk.random.number(0.7, 1.3), false, false);
        // The factor is reported also when nothing played (muted, too quiet): the shake follows distance alone.
        if (sound.distance > 0)
            piece.parentState.shake(sound.distance * IMPACT_CAMERA_SHAKE_STRENGTH, IMPACT_CAMERA_SHAKE_DURATION);
    }

    public override void update()
    {
        base.update();
        if (!alive)
            return;
        Body? b = body;
        if (!wasOnScreen)
        {
            if (_clock.offScreen())
                kill();
            return;
        }
        if (b == null)
            return;
        if (b.velocity.length < DebrisClock.REST_SPEED)
            killAttachedEmitter();
        if (_clock.onScreen(b.crushFactor()))
        {
            interactionFilter.collisionMask = 0;
            updateInteractionFilter();
        }
    }

    public override void destroy()
    {
        attachedEmitter = null;
        if (impactSound != "")
            destroyInteractions();
        base.destroy();
    }
}
