/*
 * Runs the player's vehicle for one step and turns the current controls into pushes, jumps, spins
 * and wheelies. update() lets _driving run first, then takes one of three paths: waiting on the
 * start line, braking once the level has finished, or racing, where drive() hands over to
 * _driving.act() until the finish line is crossed. The action methods read the controls themselves
 * and work on the same body. They carry state from step to step, such as _handlingCurrent,
 * _wheelieOverflow and the jump flags in _driving, and their counters count calls, so calling one
 * twice in a step changes its timing.
 */
using System;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The player's step: the controls become impulses and velocity changes on the body, around them the
// damping and friction follow the contacts, and the velocities stay within what the recording can hold.
public partial class Player
{
    /// <summary>
    /// The values come from ImpulseDriving, DrivingStep and WheelieJoint where a constant names
    /// them; change them there, or the player and the shared driving code disagree.
    /// </summary>
    public const double TWO_WHEEL_BODY_DAMPING = ImpulseDriving.TWO_WHEEL_BODY_DAMPING;
    public const double ONE_WHEEL_BODY_DAMPING = ImpulseDriving.ONE_WHEEL_BODY_DAMPING;
    public const double ONE_WHEEL_BODY_DAMPING_MIN_VELOCITY = ImpulseDriving.ONE_WHEEL_BODY_DAMPING_MIN_VELOCITY;
    public const double BODY_FRICTION = ImpulseDriving.BODY_FRICTION;
    public const double ANGLEJOINT_DAMPING = ImpulseDriving.ANGLEJOINT_DAMPING;
    public const double ANGLEJOINT_MIN_FREQUENCY = ImpulseDriving.ANGLEJOINT_MIN_FREQUENCY;
    public const double ANGLEJOINT_MAX_FREQUENCY = ImpulseDriving.ANGLEJOINT_MAX_FREQUENCY;
    public const int JUMPING_FRAMES = DrivingStep.JUMPING_FRAMES;
    public const int JUMP_MIN_AIRTIME = 15;
    public const double SPIN_ACCELEROMETER_DEADZONE = 0.02;
    /// <summary>
    /// Scales the reading beyond the deadzone and is capped at 1, so full spin is reached at 0.27:
    /// (0.27 - 0.02) * 4 = 1.
    /// </summary>
    public const double SPIN_ACCELEROMETER_MULTIPLIER = 4;
    public const double SPIN_LERP_MULTIPLIER = 0.06;
    // Close over the ground a spin builds up slowly, so a lean near a landing does not flip the vehicle.
    public const double SPIN_LERP_MULTIPLIER_NEAR_GROUND = 0.0075;
    public const double WHEELIE_ACCELEROMETER_DEADZONE = 0.05;
    public const double WHEELIE_MIN_SPEED = 300;
    public const double WHEELIE_MAX_SLOPE_ANGLE = 45;
    public const double SELF_RIGHT_ANGLE = WheelieJoint.SELF_RIGHT_ANGLE;
    public const double SELF_RIGHT_MULTIPLIER = WheelieJoint.SELF_RIGHT_MULTIPLIER;
    public const double BODY_FRICTION_ON_WHEELS = ImpulseDriving.BODY_FRICTION_ON_WHEELS;
    public const double BODY_FRICTION_FINISHED = ImpulseDriving.BODY_FRICTION_FINISHED;

    /// <summary>
    /// Shifts both lean angles in wheelie(): it eases toward the back wheelie counter, capped at
    /// 15, and returns to 0 in the air or on both wheels.
    /// </summary>
    protected double _wheelieOverflow;
    /// <summary>
    /// While above 0 it keeps speed-based leans from starting. It counts down only in steps on one
    /// wheel, and a manual lean clears it at once.
    /// </summary>
    protected int _wheelieOffCounter;
    protected int _autoWheelie;
    protected int _finishLineColliding;

    private WheelieJoint _wheelieJoint => _driving.wheelieJoint;

    /// <summary>The rotation as the last limit left it, in the step before the driving.</summary>
    public double limitedRotation => _driving.limitOldRotation;
    public double angleJointFrequency => _wheelieJoint.frequency;
    public double angleJointAngle => _wheelieJoint.angle;

    /// <summary>Steps of an automatic wheelie after a perfect landing or start; the stunts set it.</summary>
    public int autoWheelie
    {
        get => _autoWheelie;
        set => _autoWheelie = value;
    }

    /// <summary>Parts of the vehicle inside the finish line; the finish line counts them.</summary>
    public int finishLineColliding
    {
        get => _finishLineColliding;
        set => _finishLineColliding = value;
    }

    private static IPlayerControls controls => PlayerControls.current;

    /// <summary>
    /// The limit itself counts, so a spin reading of exactly 0.02 sets a direction although its
    /// impulse is 0.
    /// </summary>
    private static bool counts(double reading, double deadzone) => reading >= deadzone;

    protected internal override void showDriving() => updateRocketSound();

    protected internal override void jumped()
    {
        KesSound.playSound("jump", 1, 1);
        // Stays set until writeRecordingData stores a motion sample, so a jump between two samples
        // still reaches the recording.
        _recordingSetJumpFlag = true;
        jumpTotal++;
    }

    public override void update()
    {
        base.update();
        if (_vehicle == null || _body?.body == null)
            return;
        _driving.run();

        // A missing play state matches this pattern too and is treated as not started, which is
        // why the branches below can use _playState without a null check.
        if (_playState is not { levelStarted: true })
        {
            holdOnStartLine(_body.body);
            updateEngineSoundStartLine();
        }
        else if (_playState.levelFinished)
        {
            updateEngineSoundFinishLine();
            if (_collidingWheelsCount >= 1)
                _driving.brake();
            // The crush check runs only when no crash was found, so one step does not handle both.
            if (!checkCrashed())
                checkCrushed();
        }
        else
        {
            // Sampled before drive(), so the recording holds the velocity before this step's
            // controls act on it. A timeout or crossing the line ends the sampling.
            if (!_playState.timeOut && !_crossedFinishLine)
                updateRecording();
            drive();
            updateStunts();
            if (!checkCrashed())
                checkCrushed();
            updateEngineSound();
            updateAirTime();
            // Comes after drive() and the stunts so that the speed they add is limited too. A
            // velocity that does not fit its recording field would stop the recording and make the
            // run invalid.
            _driving.limitVelocity(false);
        }

        if (KesRegistry.firstUpdate)
            updateMiniMap("uiMiniMapPlayer");
        updateMultiplayerPictureAndName();
    }

    /// <summary>The actions of a step; past the line only the brake, until the race is over for the player.</summary>
    private void drive()
    {
        if (_crossedFinishLine)
        {
            // Braking waits until no part is left inside the finish line, so the vehicle rolls
            // clear of it first, and it needs a wheel on the ground.
            if (_collidingWheelsCount >= 1 && _finishLineColliding == 0)
                _driving.brake();
            checkLevelFinished();
        }
        else
        {
            _driving.act();
        }
    }

    protected internal override void airJumps(bool takingOff)
    {
        // Taking off rules out the air jump in this call, but the air drop is tried either way.
        if (!takingOff)
            doubleJump();
        invertedJump();
    }

    /// <summary>
    /// The share is not clamped: above 1 the result goes past b, as when a turbo ratio plus a
    /// vehicle ratio exceeds 1.
    /// </summary>
    private static double lerpd(double a, double b, double t) => a + (b - a) * t;

    /// <summary>The speed share of the turbo meter at a level and sub-level.</summary>
    public static double turboSpeedRatio(double level, double subLevel)
    {
        // A fractional level uses the next whole entry: 2.2 reads entry 3. Below level 9, half of
        // a blend between this entry and the next is added: with entries 0.2 and 0.4 and sub-level
        // 0.5 the result is 0.2 + 0.5 * 0.3 = 0.35. From 9 on there is no blend, so no further
        // entry is read.
        double b = TURBO_LEVEL_RATIOS[(int)Math.Ceiling(level)];
        if (level < 9)
            b += 0.5 * lerpd(TURBO_LEVEL_RATIOS[(int)Math.Ceiling(level)], TURBO_LEVEL_RATIOS[(int)Math.Ceiling(level + 1)], subLevel);
        return b;
    }

    /// <summary>The top speed and the impulse strength the accelerator gives now.</summary>
    public (double topSpeed, double strength) accelerationLimits()
    {
        double a = _turboLevel;
        // Super turbo needs at least turbo level 1 and adds 1 to 5 levels: at power-up level 5 it
        // adds 3, so turbo 2 becomes 5, if TURBO_LEVEL_MAX allows it.
        if (powerupSuperTurbo && a >= 1)
            a = Math.Min(TURBO_LEVEL_MAX, a + lerpd(1, 5, GameContext.Current.Player.powerupLevel(PowerupType.SUPERTURBO) / 10.0));
        double b = turboSpeedRatio(a, _turboSubLevel);
        return (lerpd(TOP_SPEED_MIN, TOP_SPEED_MAX, b + _topSpeedRatio),
            lerpd(ACCELERATION_MIN, ACCELERATION_MAX, b + _accelerationRatio));
    }

    private bool wheelieBoosting() =>
        _wasCollidingWheelsCount == 1 && powerupWheelieBoost && wheelieCounted;

    private double wheelieBoost() =>
        lerpd(WHEELIE_SPEED_BOOST_MIN, WHEELIE_SPEED_BOOST_MAX, GameContext.Current.Player.powerupLevel(PowerupType.WHEELIEBOOST) / 10.0);

    public override void accelerate()
    {
        // Runs before the pedal check, so the extra boost also fades while the accelerator is
        // released.
        fadeExtraBoost();
        if (controls.accelerate() == 0)
            return;

        (double v, double a) = accelerationLimits();
        if (_extraBoost > 1)
        {
            // Full traction lets the whole boosted push through. The boost raises the top speed
            // along with the strength, and a wheelie boost below multiplies on top of it.
            _traction = TRACTION_MAX;
            a *= _extraBoostPower;
            v *= _extraBoostPower;
        }
        if (wheelieBoosting())
        {
            double boost = wheelieBoost();
            a *= boost;
            v *= boost;
            powerupWheelieBoostOn();
        }
        // At top speed the push is left out and the speed is not cut, so a faster vehicle keeps
        // its momentum. Rolling backwards is exempt.
        if (_travelingForwards && _vehicleVelocity >= v)
            return;
        // With traction 0.5 the factor is 0.5 going forwards and 1.5 otherwise; negative traction
        // gives no push.
        double k = accelerationFactor(_traction, _travelingForwards);
        _body!.body!.applyImpulse(_collisionVector * (a * k), _accelerationPosition);
        // Checking the last animation keeps a slow start from restarting it in every step.
        if (_vehicleVelocity < MIN_VELOCITY && _driver != null && _driver.lastAnimation != DriverAnimation.ACCELERATE)
            _driver.playAnimation(DriverAnimation.ACCELERATE, false, false);
    }

    /// <summary>The share of the push the traction lets through; from a standstill or rolling back it is three times as strong.</summary>
    public static double accelerationFactor(double traction, bool travelingForwards) =>
        Math.Max(0, traction) * (travelingForwards ? 1 : 3);

    public override void reverse()
    {
        IPlayerControls c = controls;
        // The accelerator wins when both pedals are held, and the steps counted down after a jump
        // block reversing as well.
        if (c.reverse() == 0 || c.accelerate() != 0 || _driving.jumping != 0)
            return;
        // Turbo plays no part here: only the vehicle's own ratios set the limits. Unlike in
        // accelerate(), the wheelie boost applies only without an extra boost.
        double v = lerpd(TOP_SPEED_MIN, TOP_SPEED_MAX, _topSpeedRatio);
        double a = lerpd(ACCELERATION_MIN, ACCELERATION_MAX, _accelerationRatio);
        if (_extraBoost > 1)
        {
            a *= _extraBoostPower;
            v *= _extraBoostPower;
        }
        else if (wheelieBoosting())
        {
            double boost = wheelieBoost();
            a *= boost;
            v *= boost;
        }
        if (v > _vehicleVelocity)
            _body!.body!.applyImpulse(-_collisionVector * a, _accelerationPosition);
    }

    /// <summary>The air jump: once a flight, after a moment in the air.</summary>
    public void doubleJump()
    {
        // The comparison is strict, so the first step that can jump is the one with an air time of
        // 16.
        if (!powerupAirJump || _driving.doubleJumping || _airTime <= JUMP_MIN_AIRTIME || controls.jump() == 0)
            return;
        KesSound.playSound("jump", 1, 1);
        _recordingSetJumpFlag = true;
        _driving.doubleJumping = true;
        double p = lerpd(DOUBLE_JUMP_POWER_MIN, DOUBLE_JUMP_POWER_MAX, GameContext.Current.Player.powerupLevel(PowerupType.AIRJUMP) / 10.0);
        Body main = _body!.body!;
        ImpulseDriving.airJump(main, p);
        // Must follow the jump, since the wheels are bodies of their own and take the velocity the
        // main body has now.
        ImpulseDriving.giveWheelsBodyVelocity(_wheels, main);
        powerupAirJumpOn();
    }

    /// <summary>The air drop: straight down, once a flight.</summary>
    public void invertedJump()
    {
        if (!powerupAirDrop || _driving.invertedJumping || controls.invertedJump() == 0)
            return;
        KesSound.playSound("jump", 1, 1);
        _recordingSetJumpFlag = true;
        _driving.invertedJumping = true;
        double p = lerpd(INVERTED_JUMP_POWER_MIN, INVERTED_JUMP_POWER_MAX, GameContext.Current.Player.powerupLevel(PowerupType.AIRDROP) / 10.0);
        Body main = _body!.body!;
        // The sign follows the body's gravity mass, so a vehicle with negative gravity drops
        // toward negative y.
        double down = main.gravMass >= 0 ? p : -p;
        Vec2 v = main.velocity;
        // With normal gravity a rise is cancelled, not just reduced: with a drop of 300, a
        // velocity of -200 becomes 300, while a fall of 100 becomes 400.
        v.y = v.y < 0 ? down : v.y + down;
        main.velocity = v;
        ImpulseDriving.giveWheelsBodyVelocity(_wheels, main);
        powerupAirDropOn();
    }

    /// <summary>Lets a speed pad or spring launch the player without a jump of its own right after.</summary>
    public void setJumping() => _driving.jumping = JUMPING_FRAMES;

    public void updateJumping()
    {
        if (_driving.jumping > 0)
            _driving.jumping--;
    }

    public override void spin()
    {
        IPlayerControls c = controls;
        double left = c.left(), right = c.right();
        // Starts at the maximum height, so without a ray, or when the ray hits nothing, the spin
        // builds up at the normal rate.
        double g = SPIN_MAX_HEIGHT_FROM_GROUND;
        Body main = _body!.body!;
        // The ray is cast in the vehicle's own screen's world, the race's space in a race.
        if (c.handlingType == PlayerControls.HANDLING_SCREEN_HALVES && _leftWheel?.body != null && _ray != null
            && (parentState as KesState)?.space is { } space)
        {
            double zoom = KesRegistry.cameraZoom > 0 ? KesRegistry.cameraZoom : 1;
            Vec2 origin = _leftWheel.body.position;
            // Moves the ray from the wheel's centre to 1 unit above its lower edge. The frame
            // height is divided by the zoom: 40 at zoom 2 gives an offset of 9.
            origin.y += _leftWheel.frameHeight / 2.0 / zoom - 1;
            _ray.origin = origin;
            RayResult? hit = space.rayCast(_ray, _body.interactionFilter);
            g = hit?.distance ?? SPIN_MAX_HEIGHT_FROM_GROUND;
        }

        bool leftCounts = counts(left, SPIN_ACCELEROMETER_DEADZONE), rightCounts = counts(right, SPIN_ACCELEROMETER_DEADZONE);
        // Changing sides resets the build-up for one step, because the direction is updated below.
        // With both sides held, left sets the direction and right then counts as a reversal in
        // each following step, so the spin stays at 0.
        bool reversesSpin = (leftCounts && _spinOldDirection == 1) || (rightCounts && _spinOldDirection == -1);
        if (_airTime != 0 && (leftCounts || rightCounts) && !reversesSpin)
        {
            double fraction = g < SPIN_MAX_HEIGHT_FROM_GROUND ? SPIN_LERP_MULTIPLIER_NEAR_GROUND : SPIN_LERP_MULTIPLIER;
            // Closes a fixed share of the gap per step: from 0 toward 100 the first step gives 6,
            // or 0.75 near the ground.
            _handlingCurrent += (_handling - _handlingCurrent) * fraction;
        }
        else
        {
            _handlingCurrent = 0;
        }

        // A spin starts softly over the first 20 steps of a flight, except under tilt.
        double s = c.handlingType == PlayerControls.HANDLING_TILT
            ? _handlingCurrent
            : lerpd(Math.Min(50, _handlingCurrent), _handlingCurrent, Math.Min(1, _airTime / 20.0));

        if (_airTime <= 0)
        {
            _spinOldDirection = 0;
            return;
        }
        double density = _body.material?.density ?? 1;
        // A density of 0 would make the impulse infinite or undefined, so it counts as 1, as does
        // a missing material.
        if (density == 0)
            density = 1;
        if (leftCounts)
        {
            _spinOldDirection = -1;
            main.applyAngularImpulse(-s * Math.Min((left - SPIN_ACCELEROMETER_DEADZONE) * SPIN_ACCELEROMETER_MULTIPLIER, 1) / density);
        }
        else if (rightCounts)
        {
            _spinOldDirection = 1;
            main.applyAngularImpulse(s * Math.Min((right - SPIN_ACCELEROMETER_DEADZONE) * SPIN_ACCELEROMETER_MULTIPLIER, 1) / density);
        }
        else
        {
            _spinOldDirection = 0;
        }
    }

    private bool steepSlope() => onSlopeSteeperThan(WHEELIE_MAX_SLOPE_ANGLE);

    public override void wheelie()
    {
        IPlayerControls c = controls;
        double left = c.left(), right = c.right();
        bool leanLeft = counts(left, WHEELIE_ACCELEROMETER_DEADZONE), leanRight = counts(right, WHEELIE_ACCELEROMETER_DEADZONE);
        bool halves = c.handlingType == PlayerControls.HANDLING_SCREEN_HALVES;
        bool accelerating = c.accelerate() != 0, reversing = c.reverse() != 0;
        double v = _vehicleVelocity, vx = Math.Abs(_velocityVector.x);

        if (_collidingWheelsCount == 0 || (touches(_leftWheel) && touches(_rightWheel)))
        {
            _wheelieOverflow = 0;
        }
        else if (halves && !leanLeft && !leanRight && _autoWheelie == 0)
        {
            // Set again in each one-wheel step without a touch on the screen halves, so a new lean
            // has to outlast twelve such steps before it can hold a wheelie.
            _wheelieOffCounter = 12;
            _wheelieOverflow = 0;
        }
        else if (_wheelieOffCounter > 0)
        {
            _wheelieOffCounter--;
        }

        // The counters above still advance on a steep slope, but the joint is left alone and an
        // automatic wheelie loses no steps.
        if (steepSlope())
            return;

        double b = _backWheelieAngle, sb = _backWheelieSpeed, sf = _frontWheelieSpeed;
        bool manual = !halves && (leanLeft || leanRight);
        if (manual)
        {
            _wheelieOffCounter = 0;
            _autoWheelie = 0;
        }
        if (_autoWheelie > 0)
        {
            _autoWheelie--;
            // An automatic wheelie leans ten times as fast, on local copies, so the vehicle's own
            // speeds stay unchanged.
            sf *= 10;
            sb *= 10;
        }

        // With the counter at 15 or more, 20 steps from 0 bring this past 9.5, where the random
        // drop becomes possible. A counter of 9 never gets there.
        _wheelieOverflow += (Math.Min(15, _backWheelieCounter) - _wheelieOverflow) * 0.05;
        // A long back wheelie drops by itself now and then.
        if (_wheelieOverflow >= 9.5 && _wheelieOffCounter == 0 && Gk.random.chance(10))
            _wheelieOffCounter = Gk.random.integer(2, 3);

        double f = _wheelieOverflow + _frontWheelieAngle;
        b -= _wheelieOverflow;
        // Rolling backwards swaps the roles: a left lean takes the front speed and the negated
        // front angle, a right lean the back ones.
        if (!_travelingForwards)
        {
            if (leanLeft)
            {
                sb = _frontWheelieSpeed;
                b = -f;
            }
            else if (leanRight)
            {
                sf = _backWheelieSpeed;
                f = -b;
            }
        }

        bool fast = v >= WHEELIE_MIN_SPEED && _wheelieOffCounter == 0;
        // Three causes: a lean at speed, the accelerator with the right wheel already up, or an
        // automatic wheelie, which needs hardly any speed. The random call stands last in its
        // group, so it is drawn only when the other conditions hold.
        bool back = (leanLeft && fast)
            || (!manual && fast && !touches(_rightWheel) && accelerating && !halves && Gk.random.chance(85))
            || (_autoWheelie >= 1 && v >= 0.1 && _travelingForwards);
        // A back wheelie takes priority, so the two are never requested together.
        bool front = !back && ((leanRight && fast)
            || (!manual && fast && !touches(_leftWheel) && reversing && !halves && Gk.random.chance(85))
            || (_autoWheelie >= 1 && v >= 0.1 && !_travelingForwards));

        if (back && halves && reversing)
        {
            // On the screen halves, reversing ends a back wheelie: the joint rights the vehicle.
            _autoWheelie = 0;
            _wheelieJoint.hold(0, vx * SELF_RIGHT_MULTIPLIER);
            return;
        }
        // A true result from the joint ends the automatic wheelie early, whatever steps it had
        // left.
        if (_wheelieJoint.lean(back, front, b, sb, f, sf, _wheelieAngle, vx, touches(_leftWheel), touches(_rightWheel)))
            _autoWheelie = 0;
    }

    /// <summary>On one wheel a lean toward the ground, and not the other way too, drops the wheelie.</summary>
    protected internal override bool leansAgainstWheelie()
    {
        IPlayerControls c = controls;
        bool leanLeft = counts(c.left(), WHEELIE_ACCELEROMETER_DEADZONE), leanRight = counts(c.right(), WHEELIE_ACCELEROMETER_DEADZONE);
        // Works only while the wheelie angle is within SELF_RIGHT_ANGLE to either side. The wheel
        // on the ground decides which lean counts: on the left wheel it is a lean to the right.
        return Math.Abs(_wheelieAngle) <= SELF_RIGHT_ANGLE
            && ((touches(_leftWheel) && leanRight && !leanLeft) || (touches(_rightWheel) && leanLeft && !leanRight));
    }

    /// <summary>One step of easing toward a target: a tenth of the whole-number part of the gap.</summary>
    public static double easeTruncated(double value, double target) => ImpulseDriving.easeTruncated(value, target);

    /// <summary>
    /// Gives callers the choice of limiting the rotation as well; update() passes false in its
    /// racing branch.
    /// </summary>
    public void limitVelocity(bool limitRotation) => _driving.limitVelocity(limitRotation);
}
