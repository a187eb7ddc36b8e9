using System;
using Skarrow.Physics;

namespace Skarrow.Game;

/// <summary>What the traction step knows of the vehicle in this step.</summary>
public struct TractionInput
{
    public bool accelerating;
    /// <summary>The vehicle crossed the finish line.</summary>
    public bool crossedFinishLine;
    /// <summary>The race is running (false before the start and outside a race).</summary>
    public bool raceStarted;
    /// <summary>Wheels that touched something within their grace period.</summary>
    public int wasCollidingWheelsCount;
    /// <summary>Wheels that touch something now.</summary>
    public int collidingWheelsCount;
    /// <summary>Velocity in world units per second; y grows downwards.</summary>
    public Vec2 velocityVector;
    public double vehicleVelocity;
    public bool travelingForwards;
    /// <summary>Dynamic friction of the ground under the first touching wheel.</summary>
    public double groundFriction;
}

/// <summary>What the vehicle must do after the traction step.</summary>
public struct TractionOutput
{
    /// <summary>Spin the slow wheels up and take the friction off every tyre for this step.</summary>
    public bool spinWheels;
    /// <summary>Throw wheel particles.</summary>
    public bool throwWheelParticles;
}

/// <summary>
/// The driven wheels' grip on the ground. <see cref="traction"/> is 1 for full grip; below
/// <see cref="TRACTION_MAX"/> the wheels spin. The helper grows while the driver keeps accelerating and
/// lets traction recover with speed. The stats' <see cref="grip"/> sets how badly the wheels spin
/// in the air and when reversing (1.5 worst, -0.75 best).
/// </summary>
public sealed class VehicleTraction
{
    public const double TRACTION_MIN = 0.35;
    public const double TRACTION_MAX = 0.8;
    public const double TRACTION_LERP = 0.1;
    public const double TRACTION_VELOCITY_LERP = 0.005;
    public const double TRACTION_SKID_MIN_VOLUME = 0.4;
    public const double TRACTION_HELPER_MAX = 10;
    public const double TRACTION_HELPER_ADD = 0.25;
    public const double TRACTION_HELPER_DIVIDER = 0.001;

    /// <summary>A driven wheel turning slower than this (rad/s) is spun up while the wheels slip.</summary>
    public const double WHEELSPIN_MAX_ANGULAR_VELOCITY = 30;
    public const double WHEELSPIN_ANGULAR_VELOCITY_ADD = 5;

    /// <summary>Revving on the start line drives traction towards this many times the grip, below 0.</summary>
    public const double START_LINE_REVVING = -4;

    /// <summary>Falling faster than this many times the horizontal speed counts as falling, not jumping.</summary>
    public const double FALLING_RATIO = 1.5;

    public double traction;
    public double tractionHelper;
    public double wheelspinSoundVolume;
    public double grip;

    public TractionOutput update(in TractionInput input)
    {
        TractionOutput output = default;
        if (input.crossedFinishLine)
        {
            wheelspinSoundVolume = SoundFade.step(wheelspinSoundVolume);
            return output;
        }

        if (!input.raceStarted)
        {
            if (input.wasCollidingWheelsCount == 0)
                return output;
            if (input.accelerating)
            {
                traction += (START_LINE_REVVING * Math.Max(0.1, grip) - traction) * TRACTION_LERP;
                tractionHelper += (-TRACTION_HELPER_MAX - tractionHelper) * TRACTION_LERP;
            }
            else
            {
                traction += (1 - traction) * TRACTION_LERP;
                tractionHelper *= TRACTION_HELPER_DIVIDER;
            }
            return output;
        }

        if (input.wasCollidingWheelsCount == 0 && input.velocityVector.y > FALLING_RATIO * input.velocityVector.x)
        {
            traction += (-grip - traction) * TRACTION_LERP;
            tractionHelper *= TRACTION_HELPER_DIVIDER;
        }
        else
        {
            if (!input.accelerating)
                tractionHelper *= TRACTION_HELPER_DIVIDER;
            else if (tractionHelper < TRACTION_HELPER_MAX)
                tractionHelper += TRACTION_HELPER_ADD;

            double target = input.travelingForwards
                ? input.vehicleVelocity * tractionHelper * TRACTION_VELOCITY_LERP
                : -grip;
            if (input.collidingWheelsCount >= 1)
            {
                double f = input.groundFriction;
                double t = Math.Clamp(target * 2 * f, TRACTION_MIN, 1);
                traction += (t - traction) * TRACTION_LERP * f;
            }
            else
            {
                double t = Math.Clamp(target, TRACTION_MIN, 1);
                traction += (t - traction) * TRACTION_LERP;
            }
        }

        if ((traction < TRACTION_MAX || !input.travelingForwards) && input.accelerating && input.collidingWheelsCount >= 1)
        {
            wheelspinSoundVolume = 1 - Math.Max(0, traction) + TRACTION_SKID_MIN_VOLUME;
            output.spinWheels = true;
        }
        else
        {
            wheelspinSoundVolume = SoundFade.step(wheelspinSoundVolume);
        }

        output.throwWheelParticles = input.accelerating && traction < TRACTION_MAX;
        return output;
    }
}
