/*
 * Feeds the joint solver one weighted difference of two rotations per step, read with the limits
 * and ratio current at that moment. The setters check before they store, so a rejected value
 * leaves the joint unchanged.
 */
using System;

namespace Skarrow.Physics;

/// <summary>
/// Keeps ratio x (rotation of body 2) - (rotation of body 1) within [jointMin, jointMax] radians.
/// The engine has no such joint: the layer solves it.
/// </summary>
public sealed class AngleJoint : Constraint
{
    private double _jointMin;
    private double _jointMax;
    private double _ratio;

    public AngleJoint(Body body1, Body body2, double jointMin, double jointMax, double ratio = 1) : base(body1, body2)
    {
        checkRange(jointMin, jointMax);
        checkRatio(ratio);
        _jointMin = jointMin;
        _jointMax = jointMax;
        _ratio = ratio;
    }

    public double jointMin
    {
        get => _jointMin;
        // Checked against the current maximum: to move [0, 1] to [2, 3], set jointMax first, or 2
        // above 1 throws.
        set { checkRange(value, _jointMax); _jointMin = value; }
    }

    public double jointMax
    {
        get => _jointMax;
        set { checkRange(_jointMin, value); _jointMax = value; }
    }

    public double ratio
    {
        get => _ratio;
        set { checkRatio(value); _ratio = value; }
    }

    internal override bool wantsNative => false;

    /// <summary>
    /// The factors -1 and ratio are the rates at which angle changes with each body's rotation, so
    /// they must match its formula.
    /// </summary>
    internal override void prepareRows(JointSolver solver) =>
        solver.range(this, Vec2.zero, -1, Vec2.zero, _ratio, angle, _jointMin, _jointMax);

    internal override double currentError() => rangeError(angle, _jointMin, _jointMax);

    /// <summary>
    /// With ratio 2 and rotations 0.2 (body 1) and 0.5 (body 2) this is 0.8, an error of 0.3
    /// against [0, 0.5].
    /// </summary>
    private double angle => _ratio * body2.rotation - body1.rotation;

    private static void checkRatio(double ratio)
    {
        if (!double.IsFinite(ratio))
            throw new ArgumentOutOfRangeException(nameof(ratio), ratio, "A ratio must be finite.");
    }
}
