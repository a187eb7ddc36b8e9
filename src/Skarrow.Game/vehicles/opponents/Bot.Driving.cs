using System;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The bot's actions: the player's impulses with the bot's decisions in place of the controls.
public partial class Bot
{
    public const double SPIN_LERP_MULTIPLIER = 0.07;
    public const double WHEELIE_MIN_SPEED = 300;
    public const double WHEELIE_MAX_SLOPE_ANGLE = 40;
    public const double SELF_RIGHT_ANGLE = WheelieJoint.SELF_RIGHT_ANGLE;
    public const double SELF_RIGHT_MULTIPLIER = WheelieJoint.SELF_RIGHT_MULTIPLIER;
    public const int JUMP_MIN_AIRTIME = 15;
    public const int JUMPING_FRAMES = 20;
    public const int SUPER_TURBO_LEVELS = 2;
    public const double FINISH_BRAKE_DIVIDER = 1.7;

    protected int _jumping;
    protected bool _doubleJumping;
    protected bool _invertedJumping;
    protected double _handlingCurrent;
    protected double _spinOldDirection;
    protected readonly WheelieJoint _wheelieJoint = new();
    protected double _limitVelocityOldRotation;

    public int jumping => _jumping;
    public AngleJoint? angleJoint => _wheelieJoint.joint;
    public double speedPercent => _speedPercent;

    /// <summary>The turbo level the top speed is read at: the super turbo adds two levels, up to the top.</summary>
    public static double superTurboLevel(double level, bool superTurbo, int max) =>
        superTurbo && level >= 1 ? Math.Min(max, level + SUPER_TURBO_LEVELS) : level;

    /// <summary>The top speed and the push the pedal gives now, the top speed scaled by the skill's speed factor.</summary>
    public (double topSpeed, double strength) accelerationLimits()
    {
        double b = Player.turboSpeedRatio(superTurboLevel(_turboLevel, powerupSuperTurbo, TURBO_LEVEL_MAX), _turboSubLevel);
        return (lerp(TOP_SPEED_MIN, TOP_SPEED_MAX, b + _topSpeedRatio) * _speedPercent,
            lerp(ACCELERATION_MIN, ACCELERATION_MAX, b + _accelerationRatio));
    }

    private bool wheelieCounted => _backWheelieCounter > 0 || _frontWheelieCounter > 0;

    public void accelerate()
    {
        if (_extraBoost > 1)
        {
            _extraBoost -= 0.01;
            if (powerupPerfectLandingBoost)
                powerupPerfectLandingBoostOn();
        }
        if (_extraBoost < 1)
            _extraBoost = 1;
        if (!controlsAccelerate())
            return;
        (double v, double a) = accelerationLimits();
        if (_extraBoost > 1)
        {
            _traction = TRACTION_MAX;
            a *= _extraBoostPower;
            v *= _extraBoostPower;
        }
        if (_wasCollidingWheelsCount == 1 && powerupWheelieBoost && wheelieCounted)
        {
            a *= WHEELIE_SPEED_BOOST_MIN;
            v *= WHEELIE_SPEED_BOOST_MIN;
            powerupWheelieBoostOn();
        }
        if (_travelingForwards && _vehicleVelocity >= v)
            return;
        double k = Player.accelerationFactor(_traction, _travelingForwards);
        _body!.body!.applyImpulse(_collisionVector * (a * k), _accelerationPosition);
        if (_vehicleVelocity < MIN_VELOCITY && _driver != null && _driver.lastAnimation != DriverAnimation.ACCELERATE)
            _driver.playAnimation(DriverAnimation.ACCELERATE, false, false);
    }

    public void reverse()
    {
        if (!_reversing || _crossedFinishLine)
            return;
        double v = lerp(TOP_SPEED_MIN, TOP_SPEED_MAX, _topSpeedRatio) * _speedPercent;
        double a = lerp(ACCELERATION_MIN, ACCELERATION_MAX, _accelerationRatio);
        if (_extraBoost > 1)
        {
            a *= _extraBoostPower;
            v *= _extraBoostPower;
        }
        else if (_wasCollidingWheelsCount == 1 && powerupWheelieBoost)
        {
            a *= WHEELIE_SPEED_BOOST_MIN;
            v *= WHEELIE_SPEED_BOOST_MIN;
        }
        if (v > _vehicleVelocity)
            _body!.body!.applyImpulse(-_collisionVector * a, _accelerationPosition);
    }

    public void brake()
    {
        if (!_travelingForwards || !(_reversing || _crossedFinishLine))
            return;
        braking = true;
        if (_vehicleVelocity > DRIVER_BRAKE_MIN_VELOCITY)
            _driver?.playAnimation(DriverAnimation.BRAKE, false, false);
        double k = Math.Max(_vehicleVelocity, 1000) / _brakes;
        if (_crossedFinishLine)
            k /= FINISH_BRAKE_DIVIDER;
        double f = _collidingWheel?.collisionMaterial?.dynamicFriction ?? 1;
        _body!.body!.applyImpulse(-_collisionVector * (k * f), _accelerationPosition);
        ImpulseDriving.lockWheels(_wheels);
    }

    public void jump()
    {
        if (_jumping > 0 || _crossedFinishLine || !controlsJump())
            return;
        KesSound.playProximitySound("jump", this, SOUND_RADIUS);
        Body main = _body!.body!;
        main.velocity = main.velocity + _collisionVector.rotated(-Math.PI / 2) * _jumpPower;
        _jumping = JUMPING_FRAMES;
    }

    /// <summary>The air jump at its middle strength, once a flight, after a moment in the air going forwards.</summary>
    public void doubleJump()
    {
        if (!powerupAirJump || _doubleJumping || _airTime <= JUMP_MIN_AIRTIME || !_travelingForwards || _body?.body == null)
            return;
        KesSound.playProximitySound("jump", this, SOUND_RADIUS);
        _doubleJumping = true;
        Body main = _body.body;
        ImpulseDriving.airJump(main, lerp(DOUBLE_JUMP_POWER_MIN, DOUBLE_JUMP_POWER_MAX, 0.5));
        ImpulseDriving.giveWheelsBodyVelocity(_wheels, main);
        powerupAirJumpOn();
    }

    public void spin()
    {
        // Every term asks the leans afresh, as a hold counts queries.
        if (_airTime == 0 || (!controlsLeft() && !controlsRight()) || (controlsLeft() && _spinOldDirection == 1)
            || (controlsRight() && _spinOldDirection == -1))
            _handlingCurrent = 0;
        else
            _handlingCurrent += (_handling - _handlingCurrent) * SPIN_LERP_MULTIPLIER;

        if (_airTime <= 0)
        {
            _spinOldDirection = 0;
            return;
        }
        Body main = _body!.body!;
        double density = _body.material?.density ?? 1;
        if (density == 0)
            density = 1;
        if (controlsLeft())
        {
            _spinOldDirection = -1;
            main.applyAngularImpulse(-_handlingCurrent / density);
        }
        else if (controlsRight())
        {
            _spinOldDirection = 1;
            main.applyAngularImpulse(_handlingCurrent / density);
        }
        else
        {
            _spinOldDirection = 0;
        }
    }

    private bool steepSlope() => onSlopeSteeperThan(WHEELIE_MAX_SLOPE_ANGLE);

    public void wheelie()
    {
        if (steepSlope())
            return;
        double b = _backWheelieAngle, sb = _backWheelieSpeed, f = _frontWheelieAngle, sf = _frontWheelieSpeed;
        if (!_travelingForwards)
        {
            if (controlsLeft())
            {
                b = -_frontWheelieAngle;
                sb = _frontWheelieSpeed;
            }
            else if (controlsRight())
            {
                f = -_backWheelieAngle;
                sf = _backWheelieSpeed;
            }
        }
        // Each decision is asked only when the one before did not hold: a hold counts its queries.
        bool back = controlsLeft() && _vehicleVelocity >= WHEELIE_MIN_SPEED;
        bool front = !back && controlsRight() && _vehicleVelocity >= WHEELIE_MIN_SPEED;
        _wheelieJoint.lean(back, front, b, sb, f, sf, _wheelieAngle, Math.Abs(_velocityVector.x), touches(_leftWheel), touches(_rightWheel));
    }

    public void resetAngleJoint()
    {
        _wheelieJoint.release();
        if (braking || _collidingWheelsCount == 0 || (_collidingWheelsCount >= 2 && steepSlope())
            || (_collidingWheelsCount == 1 && leaningAgainstWheelie()))
            _wheelieJoint.rest();
    }

    // On one wheel, leaning the other way drops the wheelie.
    private bool leaningAgainstWheelie() =>
        (touches(_leftWheel) && !controlsLeft() && controlsRight() && Math.Abs(_wheelieAngle) <= SELF_RIGHT_ANGLE)
        || (touches(_rightWheel) && !controlsRight() && controlsLeft() && Math.Abs(_wheelieAngle) <= SELF_RIGHT_ANGLE);

    public void createAngleJoint() => _wheelieJoint.create(_body?.body, KesRegistry.space);

    public void destroyAngleJoint() => _wheelieJoint.destroy();

    public void updateAngleJoint() => _wheelieJoint.update(_body?.body, _wheelieAngle);

    // ---- the per-step pieces shared with the player ----

    /// <summary>Off the pedal (and not reversing), or past the line, the touching tyres freewheel.</summary>
    public void resetFreewheelFriction()
    {
        if (_collidingWheelsCount < 1)
            return;
        if (!((!controlsAccelerate() && !_reversing) || _crossedFinishLine))
            return;
        ImpulseDriving.freewheel(_wheels, FREEWHEEL_FRICTION);
    }

    public void resetBodyAngularDamping()
    {
        if (_body != null)
            _body.angularDamping = ImpulseDriving.bodyAngularDamping(_collidingWheelsCount, braking, _crossedFinishLine,
                _vehicleVelocity, _bodyColliding, _bodyAngularDamping);
    }

    public void updateBodyMaterial() => ImpulseDriving.updateBodyMaterial(_body, _crossedFinishLine, _collidingWheelsCount);

    public void limitVelocity(bool limitRotation) =>
        ImpulseDriving.limitVelocity(_body?.body, ref _limitVelocityOldRotation, limitRotation, MAX_VELOCITY,
            MAX_ANGULAR_VELOCITY, MAX_ANGULAR_DIFFERENCE);

    /// <summary>A settled landing ends a flight's air jump.</summary>
    public override void updateAirTime()
    {
        base.updateAirTime();
        if (_collidingWheelsCount >= 1)
        {
            _doubleJumping = false;
            _invertedJumping = false;
        }
    }
}
