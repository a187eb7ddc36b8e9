/*
 * Turns the bot's decisions into pushes, jumps, spins and wheelies on its body. Pedal and reversal
 * add impulses below a top speed scaled by the skills, while spin and wheelie act on the leans.
 * Asking controlsLeft or controlsRight has a cost: a call may start a hold and takes one query off
 * a running one, so the number and order of these calls decide how long a lean lasts. The wheelie
 * joint and the jump state live in _driving, and autoplayActionJump writes that jump state too.
 */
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
    public const int JUMPING_FRAMES = DrivingStep.JUMPING_FRAMES;
    public const int SUPER_TURBO_LEVELS = 2;

    /// <summary>
    /// Spin strength reached so far: it climbs toward _handling while one lean holds and falls to 0
    /// when the lean stops or changes side.
    /// </summary>
    protected double _handlingCurrent;
    /// <summary>
    /// Side of the last lean in the air: -1 left, 1 right, 0 for none or on the ground.
    /// </summary>
    protected double _spinOldDirection;

    private WheelieJoint _wheelieJoint => _driving.wheelieJoint;

    public double speedPercent => _speedPercent;

    /// <summary>The turbo level the top speed is read at: the super turbo adds two levels, up to the top.</summary>
    public static double superTurboLevel(double level, bool superTurbo, int max) =>
        superTurbo && level >= 1 ? Math.Min(max, level + SUPER_TURBO_LEVELS) : level;

    /// <summary>The top speed and the push the pedal gives now, the top speed scaled by the skill's speed factor.</summary>
    public (double topSpeed, double strength) accelerationLimits()
    {
        // lerp does not clamp, so a turbo share that takes the sum past 1 takes the limit past
        // TOP_SPEED_MAX: a sum of 1.2 goes a fifth of the range beyond it, before _speedPercent
        // scales it.
        double b = Player.turboSpeedRatio(superTurboLevel(_turboLevel, powerupSuperTurbo, TURBO_LEVEL_MAX), _turboSubLevel);
        return (lerp(TOP_SPEED_MIN, TOP_SPEED_MAX, b + _topSpeedRatio) * _speedPercent,
            lerp(ACCELERATION_MIN, ACCELERATION_MAX, b + _accelerationRatio));
    }

    private bool wheelieCounted => _backWheelieCounter > 0 || _frontWheelieCounter > 0;

    public override void accelerate()
    {
        // Comes before the pedal test, so it also runs in steps where the bot does not accelerate.
        fadeExtraBoost();
        if (!controlsAccelerate())
            return;
        (double v, double a) = accelerationLimits();
        if (_extraBoost > 1)
        {
            // Must be set before accelerationFactor reads it below, so that a boosted push is
            // worked out at full traction.
            _traction = TRACTION_MAX;
            a *= _extraBoostPower;
            v *= _extraBoostPower;
        }
        // Multiplies on top of the extra boost, whereas reverse() takes one or the other.
        if (_wasCollidingWheelsCount == 1 && powerupWheelieBoost && wheelieCounted)
        {
            a *= WHEELIE_SPEED_BOOST_MIN;
            v *= WHEELIE_SPEED_BOOST_MIN;
            powerupWheelieBoostOn();
        }
        // At the limit the push just stops and nothing brakes; a vehicle not travelling forwards
        // is pushed whatever its speed.
        if (_travelingForwards && _vehicleVelocity >= v)
            return;
        double k = Player.accelerationFactor(_traction, _travelingForwards);
        _body!.body!.applyImpulse(_collisionVector * (a * k), _accelerationPosition);
        if (_vehicleVelocity < MIN_VELOCITY && _driver != null && _driver.lastAnimation != DriverAnimation.ACCELERATE)
            _driver.playAnimation(DriverAnimation.ACCELERATE, false, false);
    }

    public override void reverse()
    {
        if (!_reversing || _crossedFinishLine)
            return;
        // The turbo level plays no part in reverse, unlike in accelerationLimits.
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

    /// <summary>The air jump at its middle strength, once a flight, after a moment in the air going forwards.</summary>
    public void doubleJump()
    {
        if (!powerupAirJump || _driving.doubleJumping || _airTime <= JUMP_MIN_AIRTIME || !_travelingForwards || _body?.body == null)
            return;
        KesSound.playProximitySound("jump", this, SOUND_RADIUS);
        _driving.doubleJumping = true;
        Body main = _body.body;
        ImpulseDriving.airJump(main, lerp(DOUBLE_JUMP_POWER_MIN, DOUBLE_JUMP_POWER_MAX, 0.5));
        // Follows the jump, so the wheels get the velocity the body has after it.
        ImpulseDriving.giveWheelsBodyVelocity(_wheels, main);
        powerupAirJumpOn();
    }

    /// <summary>
    /// Eases the spin in by 7% of the remaining gap per call: with _handling at 1 the strength goes
    /// 0, 0.07, 0.1351. A change of side resets it, so that call applies a zero impulse. In the air
    /// a hold of three or more loses three queries per call; on the ground _airTime ends the test
    /// before any query is made.
    /// </summary>
    public override void spin()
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
        // A missing material or a density of 0 counts as 1, which keeps the divisions below
        // finite.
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

    public override void wheelie()
    {
        // Returns before any lean is asked, so a steep slope uses up no query here.
        if (steepSlope())
            return;
        double b = _backWheelieAngle, sb = _backWheelieSpeed, f = _frontWheelieAngle, sf = _frontWheelieSpeed;
        if (!_travelingForwards)
        {
            // Travelling backwards swaps the two ends: a left lean takes the front wheelie's
            // angle, negated, and its speed, and a right lean the back one's. This extra asking
            // also shortens the hold.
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
        // Called even when neither lean holds; back and front are never both true.
        _wheelieJoint.lean(back, front, b, sb, f, sf, _wheelieAngle, Math.Abs(_velocityVector.x), touches(_leftWheel), touches(_rightWheel));
    }

    // On one wheel, leaning the other way drops the wheelie.
    protected internal override bool leansAgainstWheelie() =>
        (touches(_leftWheel) && !controlsLeft() && controlsRight() && Math.Abs(_wheelieAngle) <= SELF_RIGHT_ANGLE)
        || (touches(_rightWheel) && !controlsRight() && controlsLeft() && Math.Abs(_wheelieAngle) <= SELF_RIGHT_ANGLE);

    protected internal override void jumped() => KesSound.playProximitySound("jump", this, SOUND_RADIUS);
}
