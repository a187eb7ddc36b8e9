/*
 * Locks two bodies together at an anchor and at a relative angle. A stiff joint whose force
 * setting permits it is left to the engine's weld joint, which updateNative keeps in step with the
 * anchors and the phase. Without a native joint, prepareRows adds the point rows and one row for
 * the angle, driven by the same angleError that currentError reports.
 */
using System;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using EngineWeld = nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint;

namespace Skarrow.Physics;

/// <summary>
/// Holds a point of body 1 on a point of body 2 and keeps body 2's rotation at body 1's plus
/// <see cref="phase"/>.
/// </summary>
public sealed class WeldJoint : AnchoredConstraint
{
    private double _phase;

    public WeldJoint(Body body1, Body body2, Vec2 anchor1, Vec2 anchor2, double phase = 0) : base(body1, body2, anchor1, anchor2)
    {
        if (!double.IsFinite(phase))
            throw new ArgumentOutOfRangeException(nameof(phase), phase, "The phase must be finite.");
        _phase = phase;
    }

    /// <summary>Rotation of body 2 minus rotation of body 1 that the joint keeps, in radians.</summary>
    public double phase
    {
        get => _phase;
        set
        {
            if (!double.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(phase), value, "The phase must be finite.");
            _phase = value;
        }
    }

    internal override bool wantsNative => stiff && forceAllowsNative;

    internal override AetherJoint createNative() =>
        new EngineWeld(body1.native, body2.native,
            Units.toEngine(body1.localPointToWorld(anchor1)), Units.toEngine(body2.localPointToWorld(anchor2)),
            useWorldCoordinates: true)
        {
            FrequencyHz = 0,
            DampingRatio = 0,
        };

    internal override void updateNative()
    {
        var j = (EngineWeld)nativeJoint!;
        j.LocalAnchorA = Units.toEngine(anchor1);
        j.LocalAnchorB = Units.toEngine(anchor2);
        // createNative does not pass the phase on, so the engine's joint learns it only here.
        j.ReferenceAngle = (float)_phase;
    }

    internal override void prepareRows(JointSolver solver)
    {
        if (nativeJoint != null)
            return;
        addPointRows(solver);
        // The angle error changes at body 2's spin minus body 1's, so the row has factors -1 and 1
        // and no linear part.
        solver.equality(this, Vec2.zero, -1, Vec2.zero, 1, angleError);
    }

    internal override double nativeForce(float invDt)
    {
        AetherJoint j = nativeJoint!;
        // Force and torque are scaled back from engine units, then joined as a root of squares,
        // which drops the torque's sign: 3 and -4 give 5.
        double force = j.GetReactionForce(invDt).Length() * Units.PixelsPerUnit;
        double torque = j.GetReactionTorque(invDt) * Units.AreaScale;
        return Math.Sqrt(force * force + torque * torque);
    }

    internal override double currentError() =>
        Math.Max(anchors.separation.length, Math.Abs(angleError));

    /// <summary>
    /// The difference is not wrapped to one turn here: rotations of 6.5 and 0 with phase 0 give
    /// 6.5, not about 0.22.
    /// </summary>
    private double angleError => body2.rotation - body1.rotation - _phase;
}
