using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A spring that launches vehicles along its up direction, at a speed taken from the vehicle's own and
/// clamped, keeping the vehicle's speed across the launch axis. It wobbles for two seconds of drawn
/// steps after any touch. A replaying opponent is launched only after its finish: before it, it
/// follows its recording.
/// </summary>
public class Spring : KesPhysSprite
{
    public const double MIN_SPEED = 350;
    public const double MAX_SPEED = 800;
    public const int WAIT_DURATION = 5;
    public const double SHAKE_DURATION = 2;
    public const double SHAKE_STRENGTH = 200;
    public const double SOUND_RADIUS = 1.5;

    /// <summary>From the body's rotation to the launch direction: straight up from the plate.</summary>
    public const double SPRING_ANGLE = -1.57079633;

    /// <summary>The launch speed is the vehicle's own times this, before the clamp.</summary>
    public const double SPEED_FACTOR = 1.2;

    /// <summary>Pixels of wobble per second of wobble left.</summary>
    public const double WOBBLE = 6;

    public const string CALLBACK_TYPE = "spring";
    public const string LISTENER = "springToVehicleBEGIN";

    private int _waitFrames;
    private int _shakingFrames;
    private double _originalX;
    private double _originalY;
    private Vec2 _angleVector;

    public Spring(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    public int waitFrames => _waitFrames;

    public int shakingFrames => _shakingFrames;

    public Vec2 angleVector => _angleVector;

    public override void created()
    {
        base.created();
        _originalX = x;
        _originalY = y;
        double r = body?.rotation ?? angle * Math.PI / 180;
        _angleVector = new Vec2(Math.Cos(r + SPRING_ANGLE), Math.Sin(r + SPRING_ANGLE));
        createInteractions();
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            Vehicle.VEHICLE_COMPOUND, springToVehicleBEGIN);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    /// <summary>
    /// The velocity a vehicle moving at <paramref name="velocity"/> (per second) leaves along
    /// <paramref name="up"/> with: its speed × 1.2 clamped to 350..800 along the axis, plus its own speed
    /// across it.
    /// </summary>
    public static Vec2 launchVelocity(Vec2 up, Vec2 velocity)
    {
        double s = Math.Clamp(velocity.length * SPEED_FACTOR, MIN_SPEED, MAX_SPEED);
        Vec2 v = up * s;
        return Math.Abs(v.x) > Math.Abs(v.y) ? new Vec2(v.x, v.y + velocity.y) : new Vec2(v.x + velocity.x, v.y);
    }

    private static void springToVehicleBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not Spring spring || TrackVehicles.of(cb.int2) is not { } vehicle)
            return;
        spring._shakingFrames = 2 * (KesRegistry.game?.drawFramerate ?? 60);
        bool player = TrackVehicles.isPlayer(vehicle);
        bool launch;
        if (player)
        {
            launch = spring._waitFrames == 0 || vehicle.crossedFinishLine;
            if (launch)
                spring._waitFrames = WAIT_DURATION;
        }
        else
        {
            launch = BotTrackReactions.drivesItself(vehicle) || vehicle.crossedFinishLine;
        }
        if (launch)
            TrackVehicles.launch(vehicle, launchVelocity(spring._angleVector, vehicle.velocityVector));

        double pitch = Gk.random.number(0.7, 1.3);
        if (player)
        {
            (vehicle as Player)?.setJumping();
            TrackVehicles.shake(spring.parentState, SHAKE_STRENGTH, SHAKE_DURATION);
            KesSound.playSound("spring", 1, pitch);
        }
        else
        {
            KesSound.playProximitySound("spring", spring, SOUND_RADIUS, 1, pitch);
        }
    }

    public override void update()
    {
        if (_waitFrames > 0)
            _waitFrames--;
        base.update();
    }

    /// <summary>The wobble: a random offset that fades over two seconds of drawn steps; extra draws show the spring still.</summary>
    public override void draw()
    {
        if (_shakingFrames > 0 && !FrameInterpolation.extraDraw)
        {
            double k = (double)_shakingFrames / (KesRegistry.game?.drawFramerate ?? 60);
            x = _originalX + Gk.random.number(-WOBBLE * k, WOBBLE * k);
            y = _originalY + Gk.random.number(-WOBBLE * k, WOBBLE * k);
            _shakingFrames--;
        }
        base.draw();
        x = _originalX;
        y = _originalY;
    }

    public override void destroy()
    {
        destroyInteractions();
        base.destroy();
    }
}
