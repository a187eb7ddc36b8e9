using System;
using vuz;

namespace Skarrow.Game;

// The driving stats of a vehicle that drives itself by impulses, the player's and the self-driving
// opponent's alike: seven from the stat shares each kind works out its own way, and five tuning values
// from the vehicle scene's root. The replaying opponent drives by its recording and never sets them.
public partial class Vehicle
{
    protected double _topSpeedRatio;
    protected double _accelerationRatio;
    protected internal double _brakes;
    protected double _handling;
    protected internal double _jumpPower;
    protected double _turbo;
    protected double _turboDecrease;

    protected double _spinSpeed;
    protected double _backWheelieSpeed;
    protected double _backWheelieAngle;
    protected double _frontWheelieSpeed;
    protected double _frontWheelieAngle;

    /// <summary>The five tuning values from the vehicle scene's root attributes.</summary>
    protected void readDrivingTuning(Xml? root)
    {
        _spinSpeed = rootStat(root, "spinSpeed");
        _backWheelieSpeed = rootStat(root, "backWheelieSpeed");
        _backWheelieAngle = rootStat(root, "backWheelieAngle");
        _frontWheelieSpeed = rootStat(root, "frontWheelieSpeed");
        _frontWheelieAngle = rootStat(root, "frontWheelieAngle");
    }

    // The file was checked at load; a stat read without one (a test, a scene torn down) counts as 0.
    private static double rootStat(Xml? root, string name)
    {
        double v = NumberText.parseFloat(root?.get(name));
        return double.IsFinite(v) ? v : 0;
    }

    /// <summary>
    /// The stats from their shares 0..1, read in the order topSpeed, acceleration, brakes, handling,
    /// grip, jumpPower, turbo, each once; the handling needs the tuning first. Gives the turbo share,
    /// by which the turbo meter's gains are set.
    /// </summary>
    protected double setDrivingStats(Func<string, double> share)
    {
        _topSpeedRatio = 0.6 * share("topSpeed");
        _accelerationRatio = 0.6 * share("acceleration");
        _brakes = lerpStat(BRAKES_MIN, BRAKES_MAX, share("brakes"));
        _handling = lerpStat(SPIN_SPEED_MIN * _spinSpeed, SPIN_SPEED_MAX * _spinSpeed, share("handling"));
        _grip = lerpStat(GRIP_MIN, GRIP_MAX, share("grip"));
        _jumpPower = lerpStat(JUMP_POWER_MIN, JUMP_POWER_MAX, share("jumpPower"));
        double t = share("turbo");
        _turbo = lerpStat(TURBO_MIN, TURBO_MAX, t);
        _turboDecrease = lerpStat(TURBO_DECREASE_MIN, TURBO_DECREASE_MAX, 1 - t);
        return t;
    }

    private static double lerpStat(double a, double b, double t) => a + (b - a) * t;
}
