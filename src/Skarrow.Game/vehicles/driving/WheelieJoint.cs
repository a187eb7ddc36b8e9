using System;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>
/// The angle joint that holds a vehicle up on one wheel, with the spring and the angle that its easing
/// runs toward. The player's controls and a bot's decisions each choose the lean their own way; what
/// the joint then does with it is one and the same for both.
/// </summary>
public sealed class WheelieJoint
{
    /// <summary>Degrees of tilt on one wheel beyond which the joint rights the vehicle instead of holding it.</summary>
    public const double SELF_RIGHT_ANGLE = 80;
    public const double SELF_RIGHT_MULTIPLIER = 0.01;

    /// <summary>Degrees of tilt up to which a lean holds the wheelie at its angle; beyond, the spring only catches it.</summary>
    public const double HOLD_ANGLE = 25;
    public const double CATCH_FREQUENCY = 3;

    /// <summary>The spring per unit of speed while the leaning side's wheel is off the ground.</summary>
    public const double LIFT_MULTIPLIER = 3;

    public AngleJoint? joint { get; private set; }
    public double angle, angleTarget, frequency, frequencyTarget;

    /// <summary>The joint on the main body, soft and off until a wheelie holds it.</summary>
    public void create(Body? main, Space? space)
    {
        if (ImpulseDriving.createAngleJoint(main, space) is not { } j)
            return;
        joint = j;
        frequency = frequencyTarget = j.frequency;
    }

    public void destroy()
    {
        if (joint == null)
            return;
        joint.space = null;
        joint = null;
    }

    /// <summary>Off for this step until a wheelie holds it again.</summary>
    public void release()
    {
        if (joint != null)
            joint.active = false;
    }

    /// <summary>Back to the softest spring at no angle, at once.</summary>
    public void rest()
    {
        frequency = frequencyTarget = ImpulseDriving.ANGLEJOINT_MIN_FREQUENCY;
        angle = angleTarget = 0;
    }

    public void hold(double angle, double frequency)
    {
        angleTarget = angle;
        frequencyTarget = frequency;
        if (joint != null)
            joint.active = true;
    }

    /// <summary>Eases the spring and the angle toward their targets and holds the body at that angle off the ground.</summary>
    public void update(Body? main, double wheelieAngle) =>
        ImpulseDriving.updateAngleJoint(joint, main, ref frequency, frequencyTarget, ref angle, angleTarget, wheelieAngle);

    /// <summary>
    /// A decided lean on one wheel: <paramref name="back"/> onto the back wheel (the left one), else
    /// <paramref name="front"/> onto the front one, else none. A lean not yet as steep as its angle lifts
    /// the vehicle while that side's wheel is off the ground, holds it at its angle up to
    /// <see cref="HOLD_ANGLE"/> and beyond only catches it; without a lean the targets drop to nothing,
    /// unless the vehicle is tipped far over, which the joint rights. Gives true when it rights one.
    /// </summary>
    public bool lean(bool back, bool front, double backAngle, double backSpeed, double frontAngle, double frontSpeed,
        double wheelieAngle, double vx, bool leftWheelDown, bool rightWheelDown)
    {
        double level;
        if (back)
        {
            if (!(backAngle < wheelieAngle))
                return false;
            if (!leftWheelDown)
                level = vx * LIFT_MULTIPLIER;
            else if (wheelieAngle <= HOLD_ANGLE)
            {
                hold(backAngle, backSpeed * vx);
                return false;
            }
            else
                level = CATCH_FREQUENCY;
        }
        else if (front)
        {
            if (!(frontAngle > wheelieAngle))
                return false;
            if (!rightWheelDown)
                level = vx * LIFT_MULTIPLIER;
            else if (wheelieAngle >= -HOLD_ANGLE)
            {
                hold(frontAngle, frontSpeed * vx);
                return false;
            }
            else
                level = CATCH_FREQUENCY;
        }
        else
        {
            if (Math.Abs(wheelieAngle) <= SELF_RIGHT_ANGLE)
            {
                angleTarget = 0;
                frequencyTarget = 0;
                return false;
            }
            // Tipped far over: the joint rights the vehicle.
            hold(0, vx * SELF_RIGHT_MULTIPLIER);
            return true;
        }
        hold(0, level);
        return false;
    }
}
