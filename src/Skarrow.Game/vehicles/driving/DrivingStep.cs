using System;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// One vehicle's driving step, the same for every kind: last step's brake and grip let go, the contacts
/// counted again (which wheels touch, the ground's direction, the speed over it, the body and wheelie
/// angles, the way it travels), the grip of the driven wheels, the turbo, the sounds and the powerups.
/// Each piece reads what the ones before it wrote in the same step. The inputs come from
/// <see cref="IDrivingInputs"/>; the kind adds its own race step after this one.
///
/// A vehicle driven by impulses (the player's, a bot) also has its wheelie joint, its body's damping and
/// friction, its velocity limits and the jump and brake they share. A replay is moved by its samples: it
/// only shows its recorded turbo and jump, before the grip, as it recorded them.
/// </summary>
public sealed class DrivingStep
{
    public const int JUMPING_FRAMES = 20;

    private readonly Vehicle _vehicle;
    private readonly IDrivingInputs _inputs;
    private readonly bool _impulses;

    /// <summary>Steps until the next jump may start; a speed pad or a spring sets it too.</summary>
    public int jumping;
    public bool doubleJumping;
    public bool invertedJumping;
    public readonly WheelieJoint wheelieJoint = new();

    /// <summary>The rotation as the last rotation limit left it.</summary>
    public double limitOldRotation;

    /// <summary>The main body's angular damping as the vehicle file gave it.</summary>
    public double bodyAngularDamping;

    /// <summary>A bot's brake does not wait for its jump to end; the player's does.</summary>
    public bool brakesWhileJumping;

    /// <summary>Degrees of ground slope beyond which no wheelie holds on two wheels.</summary>
    public double wheelieMaxSlope = 45;

    /// <summary>The player's step applies and fades the shared braking and wheelspin channel; the others add to it.</summary>
    public bool ownsSkidChannel;

    public DrivingStep(Vehicle vehicle, IDrivingInputs inputs, bool impulses)
    {
        _vehicle = vehicle ?? throw new ArgumentNullException(nameof(vehicle));
        _inputs = inputs ?? throw new ArgumentNullException(nameof(inputs));
        _impulses = impulses;
    }

    public IDrivingInputs inputs => _inputs;

    /// <summary>The step; the vehicle has its main body.</summary>
    public void run()
    {
        Vehicle v = _vehicle;
        if (_impulses)
            resetAngleJoint();
        v.resetWheelMaterial();
        v.resetBrake();
        if (_impulses)
            resetBodyAngularDamping();
        resetFreewheelFriction();
        if (!_inputs.driving)
            return;

        _inputs.beginStep();
        if (_impulses)
            ImpulseDriving.updateBodyMaterial(v._body, v._crossedFinishLine, v._collidingWheelsCount);
        v.updateBodyColliding();
        v.updateWheelVariables();
        v.updateCollisionAngle();
        v.updateVelocity();
        v.updateBodyAngle();
        v.updateWheelieAngle();
        v.updateTravelingForwards();

        if (_impulses)
        {
            wheelieJoint.update(v._body?.body, v._wheelieAngle);
            if (jumping > 0)
                jumping--;
            v.updateTraction(_inputs.accelerate());
        }
        v.updateTurbo();
        v.showDriving();
        v.updateTurboSpecialSound();
        if (!_impulses)
            v.updateTraction(_inputs.accelerate());
        v.updateBrakingAndWheelspinSound(v, v._brakingSoundVolume, v._wheelspinSoundVolume, ownsSkidChannel);
        v.updatePowerups();
        if (_impulses)
            limitVelocity(true);
    }

    /// <summary>
    /// The actions of a step, by what touches: on the ground the pedal, the brake (or reverse when rolling
    /// back), the jump and the wheelie; leaving the ground the jump, the air jumps, the spin and the brake;
    /// in full flight the air jumps and the spin.
    /// </summary>
    public void act()
    {
        Vehicle v = _vehicle;
        if (v._collidingWheelsCount >= 1)
        {
            bool forwards = v._travelingForwards;
            v.accelerate();
            if (forwards)
                brake();
            else
                v.reverse();
            jump();
            v.wheelie();
        }
        else if (v._wasCollidingWheelsCount >= 1)
        {
            jump();
            v.airJumps(takingOff: true);
            v.spin();
            brake();
        }
        else if (!v._bodyColliding)
        {
            v.airJumps(takingOff: false);
            v.spin();
        }
    }

    /// <summary>The joint lets go each step; it rests while braking, in the air, on a steep slope, or leaned against on one wheel.</summary>
    public void resetAngleJoint()
    {
        Vehicle v = _vehicle;
        wheelieJoint.release();
        int touching = v._collidingWheelsCount;
        if (v.braking || touching == 0 || (touching >= 2 && v.onSlopeSteeperThan(wheelieMaxSlope))
            || (touching == 1 && v.leansAgainstWheelie()))
            wheelieJoint.rest();
    }

    public void resetBodyAngularDamping()
    {
        Vehicle v = _vehicle;
        if (v._body != null)
            v._body.angularDamping = ImpulseDriving.bodyAngularDamping(v._collidingWheelsCount, v.braking,
                v._crossedFinishLine, v._vehicleVelocity, v._bodyColliding, bodyAngularDamping);
    }

    /// <summary>
    /// Off both pedals, or past the line, the touching tyres freewheel. A replay's pedals are only shown,
    /// so its tyres freewheel past the line alone, where its brake is real.
    /// </summary>
    public void resetFreewheelFriction()
    {
        Vehicle v = _vehicle;
        if (v._collidingWheelsCount < 1)
            return;
        bool offPedals = _impulses && !_inputs.accelerate() && !_inputs.reverse();
        if (!offPedals && !v._crossedFinishLine)
            return;
        ImpulseDriving.freewheel(v._wheels, v.FREEWHEEL_FRICTION);
    }

    public void createAngleJoint() => wheelieJoint.create(_vehicle._body?.body, KesRegistry.space);

    public void destroyAngleJoint() => wheelieJoint.destroy();

    /// <summary>
    /// Keeps the body within what the recording can hold: each velocity component within 3000, the spin
    /// within 20, and with <paramref name="limitRotation"/> the turn since the last such call within 0.2 rad.
    /// </summary>
    public void limitVelocity(bool limitRotation)
    {
        Vehicle v = _vehicle;
        ImpulseDriving.limitVelocity(v._body?.body, ref limitOldRotation, limitRotation, v.MAX_VELOCITY,
            v.MAX_ANGULAR_VELOCITY, v.MAX_ANGULAR_DIFFERENCE);
    }

    /// <summary>The brake while rolling forwards: against the travel, stronger the faster, softer past the line; the wheels lock.</summary>
    public void brake()
    {
        Vehicle v = _vehicle;
        if (!v._travelingForwards || (!brakesWhileJumping && jumping != 0) || !(_inputs.reverse() || v._crossedFinishLine))
            return;
        v.braking = true;
        if (v._vehicleVelocity > v.DRIVER_BRAKE_MIN_VELOCITY)
            v._driver?.playAnimation(DriverAnimation.BRAKE, false, false);
        double k = Math.Max(v._vehicleVelocity, 1000) / v._brakes;
        if (v._crossedFinishLine)
            k /= Vehicle.FINISH_BRAKE_DIVIDER;
        double f = v._collidingWheel?.collisionMaterial?.dynamicFriction ?? 1;
        v._body!.body!.applyImpulse(-v._collisionVector * (k * f), v._accelerationPosition);
        ImpulseDriving.lockWheels(v._wheels);
    }

    /// <summary>The jump off the ground, along the ground's normal; not again until it has ended, nor past the line.</summary>
    public void jump()
    {
        Vehicle v = _vehicle;
        if (jumping > 0 || v._crossedFinishLine || !_inputs.jump())
            return;
        v.jumped();
        Body main = v._body!.body!;
        main.velocity = main.velocity + v._collisionVector.rotated(-Math.PI / 2) * v._jumpPower;
        jumping = JUMPING_FRAMES;
    }

    /// <summary>Only a settled landing ends a flight's air jump and drop.</summary>
    public void touchedDown()
    {
        if (!_impulses)
            return;
        doubleJumping = false;
        invertedJumping = false;
    }
}
