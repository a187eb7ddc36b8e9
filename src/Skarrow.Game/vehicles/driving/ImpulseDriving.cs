using System;
using System.Collections.Generic;
using kestrow;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The per-step pieces of impulse driving that the player's vehicle and the self-driving opponent share:
/// the body's damping and friction by its contacts, the freewheeling tyres, the locked wheels of a brake,
/// the wheelie joint and the velocity limits. Each takes what it works on, so both drive alike.
/// </summary>
public static class ImpulseDriving
{
    public const double TWO_WHEEL_BODY_DAMPING = 0.1;
    public const double ONE_WHEEL_BODY_DAMPING = 0.3;
    public const double ONE_WHEEL_BODY_DAMPING_MIN_VELOCITY = 400;
    public const double BODY_FRICTION = 10;
    public const double BODY_FRICTION_ON_WHEELS = 0.001;
    public const double BODY_FRICTION_FINISHED = 0.3;
    public const double ANGLEJOINT_DAMPING = 5;
    public const double ANGLEJOINT_MIN_FREQUENCY = 0.0001;
    public const double ANGLEJOINT_MAX_FREQUENCY = 3;

    /// <summary>The main body's angular damping for what touches: steadier on two wheels, looser in the air.</summary>
    public static double bodyAngularDamping(int collidingWheels, bool braking, bool crossedFinishLine, double speed,
        bool bodyColliding, double loadedDamping)
    {
        if (collidingWheels >= 2 || braking)
            return TWO_WHEEL_BODY_DAMPING;
        if (crossedFinishLine)
            return 0;
        if (collidingWheels == 1 && speed > ONE_WHEEL_BODY_DAMPING_MIN_VELOCITY)
            return ONE_WHEEL_BODY_DAMPING;
        if (collidingWheels == 0 && !bodyColliding)
            return loadedDamping * 3.5;
        return bodyColliding ? 0 : TWO_WHEEL_BODY_DAMPING;
    }

    /// <summary>The body slides on its wheels, grips on its roof, and slides a little past the line.</summary>
    public static void updateBodyMaterial(KesPhysSprite? body, bool crossedFinishLine, int collidingWheels)
    {
        Material? m = body?.material;
        if (m == null)
            return;
        double friction = crossedFinishLine ? BODY_FRICTION_FINISHED
            : collidingWheels >= 1 ? BODY_FRICTION_ON_WHEELS : BODY_FRICTION;
        if (m.dynamicFriction == friction)
            return;
        m.dynamicFriction = friction;
        body!.updateMaterial();
    }

    /// <summary>Off the pedals the touching tyres roll on against the freewheel friction.</summary>
    public static void freewheel(List<Wheel>? wheels, double friction)
    {
        if (wheels == null)
            return;
        foreach (Wheel wheel in wheels)
        {
            Material? m = wheel.material;
            if (!wheel.colliding() || m == null)
                continue;
            m.rollingFriction = friction / m.density;
            m.staticFriction = friction;
            wheel.updateMaterial();
        }
    }

    /// <summary>A braking vehicle's wheels stop turning and lose their grip on the ground.</summary>
    public static void lockWheels(List<Wheel>? wheels)
    {
        if (wheels == null)
            return;
        foreach (Wheel wheel in wheels)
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

    /// <summary>The wheels fly with the body after an air jump or drop.</summary>
    public static void giveWheelsBodyVelocity(List<Wheel>? wheels, Body main)
    {
        if (wheels == null)
            return;
        foreach (Wheel wheel in wheels)
            if (wheel.body != null)
                wheel.body.velocity = main.velocity;
    }

    /// <summary>The air jump's velocity: a fall becomes a rise of the power, a rise gains it.</summary>
    public static void airJump(Body main, double power)
    {
        double up = main.gravMass >= 0 ? -power : power;
        Vec2 v = main.velocity;
        v.y = v.y > 0 ? up : v.y + up;
        main.velocity = v;
    }

    /// <summary>The wheelie joint on the main body, soft and off until a wheelie holds it.</summary>
    public static AngleJoint? createAngleJoint(Body? main, Space? space)
    {
        if (main == null || space == null)
            return null;
        var joint = new AngleJoint(space.world, main, 0, 0)
        {
            damping = ANGLEJOINT_DAMPING,
            frequency = ANGLEJOINT_MIN_FREQUENCY,
            stiff = false,
            active = false,
        };
        joint.space = space;
        return joint;
    }

    /// <summary>One step of easing toward a target: a tenth of the whole-number part of the gap.</summary>
    public static double easeTruncated(double value, double target) => value + 0.1 * Math.Truncate(target - value);

    /// <summary>Eases the joint's spring and angle toward their targets and holds the body at that angle off the ground.</summary>
    public static void updateAngleJoint(AngleJoint? joint, Body? main, ref double frequency, double frequencyTarget,
        ref double angle, double angleTarget, double wheelieAngle)
    {
        frequency = Math.Min(ANGLEJOINT_MAX_FREQUENCY, easeTruncated(frequency, frequencyTarget));
        angle = easeTruncated(angle, angleTarget);
        if (joint == null || main == null)
            return;
        // A frequency of 0 would be no spring at all; the joint's own lowest stands in.
        joint.frequency = Math.Max(ANGLEJOINT_MIN_FREQUENCY, frequency);
        double limit = (main.rotation * 180 / Math.PI - wheelieAngle + angle) * Math.PI / 180;
        if (limit > joint.jointMax)
        {
            joint.jointMax = limit;
            joint.jointMin = limit;
        }
        else
        {
            joint.jointMin = limit;
            joint.jointMax = limit;
        }
    }

    /// <summary>
    /// Keeps the body within what a recording can hold: each velocity component within the top, the spin
    /// within its top, and with <paramref name="limitRotation"/> the turn since the last such call within the step.
    /// </summary>
    public static void limitVelocity(Body? main, ref double oldRotation, bool limitRotation, double maxVelocity,
        double maxAngularVelocity, double maxAngularDifference)
    {
        if (main == null)
            return;
        Vec2 v = main.velocity;
        Vec2 clamped = new(Math.Clamp(v.x, -maxVelocity, maxVelocity), Math.Clamp(v.y, -maxVelocity, maxVelocity));
        if (clamped.x != v.x || clamped.y != v.y)
            main.velocity = clamped;
        double w = main.angularVel;
        double cw = Math.Clamp(w, -maxAngularVelocity, maxAngularVelocity);
        if (cw != w)
            main.angularVel = cw;
        if (!limitRotation)
            return;
        double d = main.rotation - oldRotation;
        if (d > maxAngularDifference)
            main.rotation -= d - maxAngularDifference;
        else if (d < -maxAngularDifference)
            main.rotation += -maxAngularDifference - d;
        oldRotation = main.rotation;
    }
}
