using System;

namespace Skarrow.Physics;

/// <summary>
/// Drives ratio x (angular velocity of body 2) - (angular velocity of body 1) to <see cref="rate"/>
/// radians per second, with at most <see cref="Constraint.maxForce"/> of torque. The engine has no such
/// joint: the layer solves it.
/// </summary>
public sealed class MotorJoint : Constraint
{
    private double _rate;
    private double _ratio;

    public MotorJoint(Body body1, Body body2, double rate = 0, double ratio = 1) : base(body1, body2)
    {
        check(rate, nameof(rate));
        check(ratio, nameof(ratio));
        _rate = rate;
        _ratio = ratio;
    }

    public double rate
    {
        get => _rate;
        set { check(value, nameof(rate)); _rate = value; }
    }

    public double ratio
    {
        get => _ratio;
        set { check(value, nameof(ratio)); _ratio = value; }
    }

    internal override bool wantsNative => false;

    internal override void prepareRows(JointSolver solver) =>
        solver.velocity(this, Vec2.zero, -1, Vec2.zero, _ratio, _rate);

    /// <summary>A motor's error is how far the speeds are from the rate.</summary>
    internal override double currentError() => Math.Abs(_ratio * body2.angularVel - body1.angularVel - _rate);

    private static void check(double value, string name)
    {
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "The value must be finite.");
    }
}
