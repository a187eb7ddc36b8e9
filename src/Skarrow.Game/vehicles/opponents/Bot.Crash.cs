using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The bot's step, its stuck test and wreck, and its finish-line and death sensors.
public partial class Bot
{
    public const int CRASHED_COUNTER_MAX = 20;
    public const int ESSENTIAL_JUMP_COUNT = 10;
    public const double CRASHED_VELOCITY_MIN = 2;
    public const double CRASHED_ANGULAR_VELOCITY_MIN = 0.125;
    public const int CRASH_COUNT_FROM = 4000;

    /// <summary>Degrees between the wheels' line and level beyond which a bot lies on its roof.</summary>
    public const double OVERTURNED_ANGLE = 120;

    /// <summary>A racing bot that gets no further along than this (px) in <see cref="STALL_TIME"/> ms is stalled.</summary>
    public const double STALL_DISTANCE = 50;
    public const int STALL_TIME = 5000;
    public const double PARK_DISTANCE = 15000;
    public const double DEAD_PARK = -15000;
    public const string FINISH_LINE_LISTENER = "botCompoundToFinishLineBEGIN";
    public const string DEATH_LISTENER = "botCompoundToDeathBEGIN";

    protected int _crashedCounter;
    protected bool _dead;

    // The furthest x the bot had reached when it last got a stall distance further, and the race time then.
    private double _progressX = double.NegativeInfinity;
    private int _progressTime;

    /// <summary>
    /// For this long (ms) after its gravity turns, a bot is not counted as overturned: it is still on its
    /// way from the floor to the ceiling (or back), the right way up for the gravity it has just left.
    /// </summary>
    public const int GRAVITY_TURN_GRACE = 2000;

    private bool _gravityUp;
    private int _gravityTurnedAt = -GRAVITY_TURN_GRACE;

    /// <summary>How long (ms) a bot may stand tipped on one wheel, slower than a lean can lift it, before it counts as stuck.</summary>
    public const int TIPPED_TIME = TippedClock.TIPPED_TIME;

    private readonly TippedClock _tipped = new();

    private bool _wreckMeant;

    public int crashedCounter => _crashedCounter;

    /// <summary>
    /// The last wreck ended a roof landing the bot aimed for (a bot ahead of its schedule crash-lands on
    /// purpose now and then): time it chose to lose, not a place of the track it could not pass.
    /// </summary>
    public bool wreckMeant => _wreckMeant;

    /// <summary>Whether the bot's gravity turned within the last <see cref="GRAVITY_TURN_GRACE"/>.</summary>
    private bool gravityJustTurned => (_playState?.raceTime ?? 0) - _gravityTurnedAt < GRAVITY_TURN_GRACE;

    public bool dead => _dead;

    public override void update()
    {
        base.update();
        if (_vehicle == null || _body?.body == null)
            return;
        Body main = _body.body;
        _driving.run();

        if (_playState is not { levelStarted: true })
        {
            holdOnStartLine(main);
            updateEngineSoundStartLine();
            if (Gk.random.chance(HORN_CHANCE))
                KesSound.playProximitySound(hornSound(_type), this, 2 * SOUND_RADIUS);
        }
        else if (_dead)
        {
            updateEngineSoundFinishLine();
        }
        else if (_crossedFinishLine)
        {
            updateEngineSoundFinishLine();
            if (_collidingWheelsCount >= 1)
                _driving.brake();
            if (racePlayer is not { } player || player.crossedFinishLine || _playState.timeOut)
                checkCrushed();
            if (!_bodyColliding && belowWorld)
                crashed();
        }
        else
        {
            _driving.act();
            updateWheelies();
            updateFlips();
            updateSeeSaws();
            updateInverts();
            updateVerticalHolds();
            updateLanding();
            updateCombos();
            if (!checkCrashed())
                checkCrushed();
            updateEngineSound();
            updateOvertakeSound();
            updateSkills(double.NaN);
            _driving.limitVelocity(false);
        }

        updateAirTime();
        updatePlayerRacePosition();
        updateOffScreen();
        if (KesRegistry.firstUpdate)
            updateMiniMap("uiMiniMapAi");
        updateMultiplayerPictureAndName();
    }

    private bool belowWorld => y > Gk.worldBounds.height;

    /// <summary>
    /// Whether the bot is stuck in this step: fallen out of the world, on its roof without turning, or
    /// stalled against something with the pedal down. From 4 s of race time the stuck steps count; a bot
    /// hanging just off the ground first tries an essential jump, any other is wrecked after 20.
    /// </summary>
    public bool checkCrashed()
    {
        Body? main = _body?.body;
        if (main == null)
            return false;
        double w = main.angularVel - (_bodyColliding ? _bodyWereCollidingWith?.angularVel ?? 0 : 0);
        bool overturned = this.overturned(main);
        bool tipped = this.tipped();
        bool stalled = this.stalled(main) || tipped;
        bool stuck = belowWorld
            || overturned
            || stalled
            || (_wasCollidingWheelsCount < 1 && _bodyColliding && Math.Abs(w) < CRASHED_ANGULAR_VELOCITY_MIN)
            || (_bodyColliding && _vehicleVelocity < CRASHED_VELOCITY_MIN && (controlsAccelerate() || (_reversing && !_crossedFinishLine)))
            || (_wasCollidingWheelsCount >= 2 && !_bodyColliding && _vehicleVelocity < CRASHED_VELOCITY_MIN
                && Math.Abs(w) < CRASHED_ANGULAR_VELOCITY_MIN && controlsAccelerate());
        if (!stuck)
        {
            if (_collidingWheelsCount >= 1)
                _crashedCounter = 0;
            return false;
        }
        if ((_playState?.raceTime ?? 0) > CRASH_COUNT_FROM)
            _crashedCounter++;
        if (!overturned && !stalled && !_bodyColliding && !belowWorld && _wasCollidingWheelsCount >= 1 && _crashedCounter > ESSENTIAL_JUMP_COUNT)
        {
            autoplayActionJump(100);
            return true;
        }
        if (_crashedCounter > CRASHED_COUNTER_MAX)
            crashed();
        return true;
    }

    /// <summary>
    /// Upside down against its own gravity with exactly one wheel on anything. Rocking on that wheel, or
    /// carried along by a platform, such a bot never stands still enough for the other tests and would
    /// stay there for the rest of the race. Two wheels on the ground upside down is a loop; a roof
    /// sliding along a ceiling without a wheel on it is left to the other tests.
    /// </summary>
    private bool overturned(Body main)
    {
        int now = _playState?.raceTime ?? 0;
        bool up = main.gravMass < 0;
        if (up != _gravityUp)
        {
            _gravityUp = up;
            _gravityTurnedAt = now;
        }
        if (_wasCollidingWheelsCount != 1 || gravityJustTurned)
            return false;
        double tilt = Math.Abs(_bodyAngle);
        return main.gravMass >= 0 ? tilt > OVERTURNED_ANGLE : tilt < 180 - OVERTURNED_ANGLE;
    }

    /// <summary>Standing on its nose or its tail on one wheel for a while, too slow for a lean to lift it out (see <see cref="TippedClock"/>).</summary>
    private bool tipped() =>
        _tipped.step(_wasCollidingWheelsCount, _wheelieAngle, _bodyAngle, (_body?.body?.gravMass ?? 0) < 0, _vehicleVelocity,
            _playState?.raceTime ?? 0, _crossedFinishLine);

    /// <summary>
    /// No further along the track for a while. Wedged between the ground and a ceiling, or jostled on a
    /// bridge's planks, a bot can shake in place with its pedal down for ever, never slow or still enough
    /// for the other tests.
    /// </summary>
    private bool stalled(Body main)
    {
        int now = _playState?.raceTime ?? 0;
        if (main.position.x > _progressX + STALL_DISTANCE || now < _progressTime)
        {
            _progressX = main.position.x;
            _progressTime = now;
        }
        return !_crossedFinishLine && now - _progressTime > STALL_TIME;
    }

    /// <summary>
    /// The wreck with its blast. Without checkpoints the bot is out for good; past the line it is parked
    /// far beyond it; otherwise it comes back at its last checkpoint.
    /// </summary>
    public override void crashed()
    {
        // Only the stuck test's wreck can end a roof landing (its count is still up here); a fall into a
        // gap or out of the world is no landing at all.
        _wreckMeant = _aimedForRoof && _crashedCounter > CRASHED_COUNTER_MAX && !belowWorld;
        _aimedForRoof = false;
        base.crashed();
        Body? main = _body?.body;
        if (main != null)
        {
            var filter = new InteractionFilter(collisionGroup: -1, collisionMask: ~_body!.interactionFilter.collisionGroup,
                sensorGroup: 0, sensorMask: 0, fluidGroup: 0, fluidMask: 0);
            KesUtil.explode(main.position, CRASH_EXPLOSION_RADIUS, CRASH_EXPLOSION_STRENGTH, filter, typeof(ExplosionVehicleObject));
        }
        if (_playState is { noCheckpoints: true })
        {
            _dead = true;
            _crossedFinishLine = true;
            setxya(new Vec2(DEAD_PARK, DEAD_PARK), 0);
            if (_miniMap != null)
                _miniMap.alpha = 0;
            floatJointedBodies();
        }
        else if (_crossedFinishLine)
        {
            if (raceScreen?.finishLine is GkObject line)
                setxya(new Vec2(line.x + PARK_DISTANCE, line.y), 0);
            floatJointedBodies();
        }
        else
        {
            setxya(_lastCheckpointPosition, _lastCheckpointRotation);
        }

        KesCameraTarget? camera = _playState?.mainCameraTarget;
        if (camera != null && ReferenceEquals(camera.target, this)
            && (racePlayer is not { } player || player.crossedFinishLine || _playState!.timeOut))
        {
            camera.lerp = 0;
            if (!_crossedFinishLine)
                new GkTimer().start(0.5, _ => moveCamera());
        }

        _reversing = _causeCrash = false;
        _crashedCounter = 0;
        _progressX = double.NegativeInfinity;
        _driving.jumping = 0;
        _driving.doubleJumping = _driving.invertedJumping = false;
        _driving.limitOldRotation = _body?.body?.rotation ?? 0;
        resetFlips(true);
        resetSeeSaws();
        _combos = _oldCombos = _invertCounter = _verticalHoldCounter = _backWheelieCounter = _frontWheelieCounter = 0;
    }

    private void floatJointedBodies()
    {
        if (_compound == null)
            return;
        foreach (Body b in _compound.bodies)
            if (b.constraints.Count > 0)
                b.gravMass = 0;
    }

    public override void createInteractions()
    {
        base.createInteractions();
        addLineSensors(BOT_COMPOUND, FINISH_LINE_LISTENER, botCompoundToFinishLineBEGIN, DEATH_LISTENER, botCompoundToDeathBEGIN);
    }

    public override void destroyInteractions()
    {
        base.destroyInteractions();
        removeLineSensors(BOT_COMPOUND, FINISH_LINE_LISTENER, DEATH_LISTENER);
    }

    private static void botCompoundToFinishLineBEGIN(InteractionCallback cb) => (cb.int1.userData.parent as Bot)?.finishLineReached();

    /// <summary>Over the line the bot stands in the results at the race time now.</summary>
    public void finishLineReached()
    {
        if (_crossedFinishLine)
            return;
        _crossedFinishLine = true;
        if (raceScreen is { } race)
            race.addStanding(multiplayerName, multiplayerLanguage, race.raceTime, false);
    }

    private static void botCompoundToDeathBEGIN(InteractionCallback cb) => (cb.int1.userData.parent as Bot)?.crashed();
}
