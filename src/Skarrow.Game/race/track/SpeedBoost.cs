using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// A pad that throws every vehicle crossing it along the pad's direction. Boosts hit in quick succession
/// throw harder: each boost adds to the vehicle's multiplier, which decays back to 1 between them. The
/// first boost of the race runs the work all boosts share (the decay, the player's sound gap, the
/// animation); destroying any boost ends that race's shared state.
/// </summary>
public class SpeedBoost : KesPhysSprite
{
    public const double SPEED = 1200;
    public const double MULTIPLIER = 0.3;
    public const int TRIGGERED_FRAMES = 30;
    public const double SOUND_RADIUS = 1.5;
    public const int SOUND_FRAMES = 90;
    public const double SHAKE_DURATION = 1;
    public const double SHAKE_STRENGTH = 100;
    public const int ANIMATION_WAIT_FRAMES = 4;

    /// <summary>The multiplier's fall per step, back to 1.</summary>
    public const double DECAY = 0.01;

    public const string CALLBACK_TYPE = "speedBoost";
    public const string LISTENER = "speedBoostToVehicleBEGIN";

    private static SpeedBoost? _updateObject;
    private static VehicleTable<double>? _multiplier;
    private static int _soundFrame;
    private static readonly StepAnimation _animation = new(ANIMATION_WAIT_FRAMES);

    private Vec2 _angleVector;
    private VehicleTable<int>? _triggeredFrame = new();

    public SpeedBoost(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }

    /// <summary>The boost that runs the shared work this race; null before the first and after a destroy.</summary>
    public static SpeedBoost? updateObject => _updateObject;

    /// <summary>The vehicle's multiplier; 1 for a vehicle no boost has met.</summary>
    public static double multiplierOf(Vehicle vehicle) => _multiplier?.get(vehicle, 1) ?? 1;

    public static int soundFrame => _soundFrame;

    public static int animationFrameIndex => _animation.index;

    /// <summary>Steps left of this boost's lock against the vehicle.</summary>
    public int triggeredFrameOf(Vehicle vehicle) => _triggeredFrame?.get(vehicle) ?? 0;

    public Vec2 angleVector => _angleVector;

    /// <summary>The launch speed of a multiplier: rounded up to a tenth, times the base speed.</summary>
    public static double speedOf(double multiplier) => Math.Ceiling(multiplier * 10) / 10 * SPEED;

    public override void created()
    {
        base.created();
        double r = body?.rotation ?? angle * Math.PI / 180;
        _angleVector = new Vec2(Math.Cos(r), Math.Sin(r));
        _updateObject ??= this;
        _multiplier ??= new VehicleTable<double>();
        createInteractions();
    }

    public void createInteractions() =>
        parentState.addInteractionListener(LISTENER, CbEvent.BEGIN, InteractionType.SENSOR, CALLBACK_TYPE,
            Vehicle.VEHICLE_COMPOUND, speedBoostToVehicleBEGIN);

    public void destroyInteractions() => (parentState as KesState)?.removeInteractionListener(LISTENER);

    private static void speedBoostToVehicleBEGIN(InteractionCallback cb)
    {
        if (cb.int1.userData.parent is not SpeedBoost boost || TrackVehicles.of(cb.int2) is not { } vehicle)
            return;
        VehicleTable<int>? triggered = boost._triggeredFrame;
        VehicleTable<double>? multipliers = _multiplier;
        if (triggered == null || multipliers == null)
            return;
        if (!multipliers.contains(vehicle))
            multipliers.set(vehicle, 1);
        if (!triggered.contains(vehicle))
            triggered.set(vehicle, 0);
        if (triggered.get(vehicle) != 0)
            return;

        double m = multipliers.get(vehicle, 1);
        TrackVehicles.launch(vehicle, boost._angleVector * speedOf(m));
        if (TrackVehicles.isPlayer(vehicle))
        {
            (vehicle as Player)?.setJumping();
            TrackVehicles.shake(boost.parentState, SHAKE_STRENGTH, SHAKE_DURATION);
            if (_soundFrame == 0)
            {
                _soundFrame = SOUND_FRAMES;
                KesSound.playSound("speedBoost", 1, 1);
            }
        }
        else
        {
            KesSound.playProximitySound("speedBoost", boost, SOUND_RADIUS, 1, 1);
        }
        triggered.set(vehicle, TRIGGERED_FRAMES);
        multipliers.set(vehicle, m + MULTIPLIER);
    }

    public override void update()
    {
        if (_updateObject == this)
        {
            VehicleTable<double>? multipliers = _multiplier;
            if (multipliers != null)
            {
                for (int i = 0; i < multipliers.Count; i++)
                {
                    if (multipliers[i] > 1)
                        multipliers[i] = Math.Max(1, multipliers[i] - DECAY);
                }
            }
            if (_soundFrame > 0)
                _soundFrame--;
            _animation.step(numFrames);
        }
        VehicleTable<int>? triggered = _triggeredFrame;
        if (triggered != null)
        {
            for (int i = 0; i < triggered.Count; i++)
            {
                if (triggered[i] > 0)
                    triggered[i]--;
            }
        }
        base.update();
    }

    public override void draw()
    {
        base.draw();
        if (wasOnScreen)
            animation.frameIndex = _animation.index;
    }

    /// <summary>Any boost's destroy ends the race's shared state: the next race starts afresh.</summary>
    public override void destroy()
    {
        destroyInteractions();
        _updateObject = null;
        _multiplier = null;
        _soundFrame = 0;
        _animation.reset();
        _triggeredFrame = null;
        base.destroy();
    }
}
