using System.Collections.Generic;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The base of every vehicle of a race: the player's and both kinds of opponent. It draws nothing of
/// its own; it owns the scene built from its vehicle file and joins every body and joint of it into one
/// physics compound. Its step turns the physics into what driving, stunts, sounds, the recording and
/// the track objects read: speed over the ground, body and wheelie angles, which wheels touch, air
/// time, traction.
/// </summary>
public partial class Vehicle : GkObject, IKesCameraFollowed
{
    // One copy for every vehicle of the race: the shared sound channels and the level's burst
    // emitters. Each construction forgets the channels; the emitters are fetched again on first use.
    protected static GkSound? _engineSound;
    protected static double _engineSoundVolume;
    protected static double _engineSoundPitch = 1;
    protected static double _engineSoundTargetPitch = 1;
    protected static int _engineSoundUpdates;
    protected static double _engineSoundDoppler = 1;
    protected static double _engineSoundDopplerNow = 1;
    protected static double _engineSoundPan;
    protected static double _engineSoundPanNow;
    protected static GkSound? _brakingAndWheelspinSound;
    protected static double _brakingAndWheelspinSoundVolume;
    protected static KesEmitter? _emitterSparks;
    protected static KesEmitter? _emitterExplosion;
    protected static KesEmitter? _emitterExplosionSmoke;
    protected static KesEmitter? _emitterExplosionSparks;

    public GkState? parentState;
    /// <summary>The race this vehicle drives in; null in any other state.</summary>
    protected IVehicleRace? _playState;

    /// <summary>The race's own objects; null outside a race.</summary>
    protected IRaceSession? raceSession => _playState?.session;

    /// <summary>The player's vehicle of the race this vehicle drives in; null outside a race.</summary>
    protected Vehicle? racePlayer => _playState?.session?.playerVehicle;
    public string name = "";
    protected int _type;
    protected int _paintJob;
    protected int _color;
    public double totalWidth;
    public double totalHeight;

    protected List<CompoundChildPosition>? _compoundChildPositions;

    // Step state, in the units the step names: angles in degrees, counts in steps.
    protected double _bodyAngle;
    protected Vec2 _bodyAngleVector;
    protected readonly VehicleTraction _tractionState = new();
    protected internal double _vehicleVelocity;
    protected Vec2 _velocityVector;
    protected internal double _wheelieAngle;
    protected internal bool _travelingForwards;
    protected internal int _collidingWheelsCount;
    protected internal int _wasCollidingWheelsCount;
    protected int _lastDynamicCollisionFrame;
    protected internal Vec2 _accelerationPosition;
    protected double _collisionAngle;
    protected internal Vec2 _collisionVector;
    protected internal bool _crossedFinishLine;
    protected int _airTime;
    protected int _oldAirTime;
    protected int _landings;
    protected internal bool _bodyColliding;
    protected List<Body>? _bodiesColliding;
    protected List<Body>? _bodiesToRemove;
    protected readonly CrushCounter _crush = new();
    protected double _extraBoost;
    protected double _extraBoostPower;
    protected Vec2 _tempVec2;

    /// <summary>Set by the vehicle kinds in each step in which they brake or use turbo; the lights show them.</summary>
    public bool turboing;
    public bool braking;

    // Sounds.
    protected internal double _brakingSoundVolume;
    protected GkSound? _turboSpecialSound;
    protected double _turboSpecialSoundVolume;
    protected string _turboSpecialSoundName = "";
    protected bool _turboSpecialSoundLoop;
    protected bool _turboSpecialSoundPlayOnce;
    protected int _turboSpecialSoundFrames;
    protected int _engineSoundGear;
    protected int _engineSoundGearFrame;
    protected double _engineSoundMin;
    // The gear tables of the engine sound, per gear 0..5; null until initEngineSound and after destroyEngineSound.
    protected double[]? _engineSoundGearsShift;
    protected double[]? _engineSoundGearsLerp;
    protected int[]? _engineSoundGearsFrames;

    // Powerups the vehicle kinds set.
    public bool powerupCashMagnet;
    public bool powerupWheelieBoost;
    public bool powerupPerfectLandingBoost;
    public bool powerupSuperBrakes;
    public bool powerupCashBoost;
    public bool powerupSuperTraction;
    public bool powerupTurboStart;
    public bool powerupSuperJump;
    public bool powerupSuperSpin;
    public bool powerupSuperTurbo;
    public bool powerupAirJump;
    public bool powerupAirDrop;

    /// <summary>The driving step; the vehicle kinds make theirs with their own inputs.</summary>
    protected DrivingStep _driving;

    /// <param name="x">Start position in world units.</param>
    /// <param name="type">Vehicle number 1..16: the scene file and the saved stats.</param>
    /// <param name="color">-1 keeps every sprite's own colour; any other colour paints the vehicle's sprites except lights.</param>
    /// <param name="deferSetPowerups">The vehicle kind sets the powerup flags itself.</param>
    public Vehicle(GkState? parentState, double x, double y, int type, int color, bool deferSetPowerups) : base(x, y, 0, 0)
    {
        this.parentState = parentState;
        _playState = parentState as IVehicleRace;
        _driving = new DrivingStep(this, NoDrivingInputs.instance, impulses: false);
        moves = false;

        turboing = false;
        braking = false;
        _type = type;
        _color = color;
        _bodiesColliding = new List<Body>();
        _bodiesToRemove = new List<Body>();
        _compoundChildPositions = new List<CompoundChildPosition>();

        // The channels of an earlier race belong to its sound manager: forget them, do not stop them.
        _brakingAndWheelspinSound = null;
        _brakingAndWheelspinSoundVolume = 0;
        _engineSound = null;
        _engineSoundVolume = 0;
        _engineSoundPitch = 1;
        _engineSoundTargetPitch = 1;
        _engineSoundUpdates = 0;

        _turboSpecialSoundName = "";
        _turboSpecialSoundLoop = true;
        _turboSpecialSoundPlayOnce = false;
        _turboSpecialSoundFrames = TURBO_SPECIAL_SOUND_FRAMES;
        _extraBoost = 1;
        _extraBoostPower = 1;

        if (!deferSetPowerups)
            setPowerups();
    }

    public int type => _type;

    public DrivingStep driving => _driving;

    /// <summary>Steps until the next jump may start.</summary>
    public int jumping => _driving.jumping;

    /// <summary>The wheelie joint of a vehicle driven by impulses; null before it is made.</summary>
    public AngleJoint? angleJoint => _driving.wheelieJoint.joint;

    // ---- what the driving step asks of the vehicle kind ----

    /// <summary>On one wheel the driver leans the other way: the wheelie joint rests.</summary>
    protected internal virtual bool leansAgainstWheelie() => false;

    /// <summary>The turbo meter's step: its drain while driven, its exhaust and what shows it.</summary>
    public virtual void updateTurbo()
    {
    }

    /// <summary>What the kind shows of its inputs after the turbo: the player's rocket sound, a replay's recorded jump.</summary>
    protected internal virtual void showDriving()
    {
    }

    /// <summary>The pedal's push along the ground.</summary>
    public virtual void accelerate()
    {
    }

    /// <summary>Backwards once stopped, with the brake pedal.</summary>
    public virtual void reverse()
    {
    }

    /// <summary>The lean on the ground: a wheelie held by the wheelie joint.</summary>
    public virtual void wheelie()
    {
    }

    /// <summary>The lean in the air: a spin of the body.</summary>
    public virtual void spin()
    {
    }

    /// <summary>The jumps the powerups give in the air, as the vehicle leaves the ground or in full flight.</summary>
    protected internal virtual void airJumps(bool takingOff)
    {
    }

    /// <summary>A jump starts: its sound and what the kind counts of it.</summary>
    protected internal virtual void jumped()
    {
    }

    /// <summary>Past the line the brake is this much softer.</summary>
    public const double FINISH_BRAKE_DIVIDER = 1.7;

    /// <summary>A wheel touched something within its grace period, or the body touches something.</summary>
    public bool colliding => _wasCollidingWheelsCount >= 1 || _bodyColliding;

    public bool travelingForwards => _travelingForwards;

    public bool crossedFinishLine => _crossedFinishLine;

    /// <summary>World units per second, over the ground under the wheels.</summary>
    public Vec2 velocityVector => _velocityVector;

    /// <summary>The unit vector from the left to the right wheel.</summary>
    public Vec2 angleVector => _bodyAngleVector;

    /// <summary>The race frame of the last touch of a moving body; moving platforms set it too.</summary>
    public int lastDynamicCollisionFrame
    {
        get => _lastDynamicCollisionFrame;
        set => _lastDynamicCollisionFrame = value;
    }

    // The traction state under the names the vehicle kinds use.
    protected double _traction { get => _tractionState.traction; set => _tractionState.traction = value; }
    protected double _tractionHelper { get => _tractionState.tractionHelper; set => _tractionState.tractionHelper = value; }
    protected internal double _wheelspinSoundVolume { get => _tractionState.wheelspinSoundVolume; set => _tractionState.wheelspinSoundVolume = value; }
    protected double _grip { get => _tractionState.grip; set => _tractionState.grip = value; }
    protected int _crushCounter { get => _crush.count; set => _crush.count = value; }

    /// <summary>The race has started: the start lights said "go". Outside a race it never starts.</summary>
    protected bool raceStarted => _playState is { levelStarted: true };

    /// <summary>
    /// Clears the twelve powerup flags; the vehicle kinds call this first and then set the flags of the
    /// powerups their driver holds (<see cref="setPowerup"/>).
    /// </summary>
    public virtual void setPowerups()
    {
        for (int type = 1; type <= POWERUP_KINDS; type++)
            setPowerup(type, false);
    }

    /// <summary>
    /// Air time in steps: it grows while neither the body nor any wheel touches, and a touch-down after
    /// any time in the air counts a landing.
    /// </summary>
    public virtual void updateAirTime()
    {
        _oldAirTime = _airTime;
        if (!_bodyColliding && _collidingWheelsCount == 0)
        {
            _airTime++;
        }
        else if (_airTime != 0)
        {
            _landings++;
            _airTime = 0;
        }
        if (_collidingWheelsCount >= 1)
            _driving.touchedDown();
    }
}
