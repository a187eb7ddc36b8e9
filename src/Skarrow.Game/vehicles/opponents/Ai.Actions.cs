/*
 * Turns the brake, accelerate, turbo and jump flags that readRecordingData takes from each sample
 * into sound, animation and powerups. A sample can last several steps, so one-time effects need a
 * guard: turbo compares its flag with the last state, jump clears its flag once used. The air drop
 * spans methods: readRecordingData sets _invertedJumping, updateJump reads it, and updateLanding
 * clears it on touching ground.
 */
using System.Globalization;
using gamekit;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

// The recorded driver's actions, shown rather than applied: while the samples lead no force moves the
// vehicle, so these only light the flames, play the sounds and animate the driver. Past the finish line
// the brakes are real.
public partial class Ai
{
    public const double TURBO_EMITTER_FREQUENCY = 0.01;

    public override void updateTurbo()
    {
        if (_crossedFinishLine)
        {
            turboing = false;
            _stateTurbo = false;
        }
        else if (turboing != _stateTurbo)
        {
            // Storing the new state first makes the horn sound only on the step where turbo
            // switches on, not on each step it is held.
            turboing = _stateTurbo;
            if (turboing)
                KesSound.playProximitySound(_turboSpecialSoundPlayOnce ? _turboSpecialSoundName : "horn" + _type.ToString(CultureInfo.InvariantCulture),
                    this, SOUND_RADIUS);
        }
        // Set on every call, because speed, screen position and wheel contact can change while the
        // turbo flag stays the same.
        if (_turboEmitter != null)
            _turboEmitter.frequency = turboing && _stateAccelerate && _travelingForwards && !offScreen && _wasCollidingWheelsCount >= 1
                ? TURBO_EMITTER_FREQUENCY
                : TURBO_EMITTER_IDLE_FREQUENCY;
    }

    protected internal override void showDriving() => updateJump();

    public void updateJump()
    {
        if (!_stateJump)
            return;
        // Cleared before any return, otherwise the same sample's jump would sound again on the
        // next step.
        _stateJump = false;
        if (_crossedFinishLine)
            return;
        KesSound.playProximitySound("jump", this, SOUND_RADIUS);
        if (_airTime <= JUMP_MIN_AIRTIME)
            return;
        // The sample's scaled, truncated downward velocity picks the branch: 1 at playback speed
        // 0.9 becomes 0, so it counts as an air jump, not a drop.
        if (powerupAirJump && !_invertedJumping)
            powerupAirJumpOn();
        if (powerupAirDrop && _invertedJumping)
            powerupAirDropOn();
    }

    public override void accelerate()
    {
        // Runs before the checks, so the boost fades even while the driver is off the pedal or
        // braking.
        fadeExtraBoost();
        if (!_stateAccelerate || _stateBrake)
            return;
        if (_travelingForwards && _vehicleVelocity < 2 * MIN_VELOCITY && _driver != null
            && _driver.lastAnimation != DriverAnimation.ACCELERATE)
            _driver.playAnimation(DriverAnimation.ACCELERATE, false, false);
        if (powerupWheelieBoost && _collidingWheelsCount == 1 && _wasCollidingWheelsCount == 1 && _travelingForwards && !_stateJump)
            powerupWheelieBoostOn();
    }

    public void brake()
    {
        // Crossing the line counts as a held brake, because finishRecording clears _stateBrake.
        if (_collidingWheelsCount < 1 || !_travelingForwards || !(_stateBrake || _crossedFinishLine) || !(_vehicleVelocity > MIN_VELOCITY))
            return;
        braking = true;
        if (_vehicleVelocity > DRIVER_BRAKE_MIN_VELOCITY)
            _driver?.playAnimation(DriverAnimation.BRAKE, false, false);
        if (_wheels != null)
        {
            foreach (Wheel wheel in _wheels)
            {
                if (wheel.body != null)
                    wheel.body.angularVel = 0;
                if (wheel.material != null)
                {
                    wheel.material.dynamicFriction = 0;
                    wheel.updateMaterial();
                }
            }
        }
        // The push scales with playback speed, not with the vehicle's own velocity.
        if (_crossedFinishLine && _body?.body != null)
            _body.body.applyImpulse(_collisionVector * (_recordingSpeed * (BRAKES_MIN / -5)), _accelerationPosition);
    }

    /// <summary>The landing's driver bounce; a perfect landing's boost; the thud that ends a recorded air drop.</summary>
    public override void updateLanding()
    {
        base.updateLanding();
        if (_collidingWheelsCount < 1)
            return;
        if (_airTime >= LANDING_MIN_AIRTIME && _leftWheel != null && _rightWheel != null && _leftWheel.colliding()
            && _rightWheel.colliding() && powerupPerfectLandingBoost)
        {
            _extraBoost = PERFECT_LANDING_SPEED_BOOST_TIMER;
            KesSound.playProximitySound("upgradeTurbo", this, SOUND_RADIUS);
        }
        if (!_invertedJumping)
            return;
        // Cleared here so one drop gives one thud, whatever its air time.
        _invertedJumping = false;
        string thud = "vehicleImpact" + Gk.random.integer(1, 3).ToString(CultureInfo.InvariantCulture);
        double f = KesSound.playProximitySound(thud, this, 2 * SOUND_RADIUS).distance;
        if (f > 0)
            parentState.shake(IMPACT_CAMERA_SHAKE_STRENGTH * f * IMPACT_VELOCITY_TO_SHAKE * _vehicleVelocity, IMPACT_CAMERA_SHAKE_DURATION);
    }
}
