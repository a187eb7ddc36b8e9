/*
 * Limits the length between two anchors in one of two ways. When both bounds are equal and the
 * base class permits it, an engine joint holds that single length: createNative builds it and
 * updateNative copies the current anchors, length and softness into it. While there is no native
 * joint, prepareRows gives the solver a range along the line between the anchors instead. Both
 * ways read the same two bounds, which setRange checks before it stores either.
 */
using System;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using EngineDistance = nkast.Aether.Physics2D.Dynamics.Joints.DistanceJoint;

namespace Skarrow.Physics;

/// <summary>Keeps the distance between a point of body 1 and a point of body 2 within [jointMin, jointMax] pixels.</summary>
public sealed class DistanceJoint : AnchoredConstraint
{
    private double _jointMin;
    private double _jointMax;

    public DistanceJoint(Body body1, Body body2, Vec2 anchor1, Vec2 anchor2, double jointMin, double jointMax)
        : base(body1, body2, anchor1, anchor2)
    {
        checkRange(jointMin, jointMax);
        if (jointMin < 0)
            throw new ArgumentOutOfRangeException(nameof(jointMin), jointMin, "A distance cannot be negative.");
        _jointMin = jointMin;
        _jointMax = jointMax;
    }

    public double jointMin
    {
        get => _jointMin;
        set => setRange(value, _jointMax);
    }

    public double jointMax
    {
        get => _jointMax;
        set => setRange(_jointMin, value);
    }

    // The engine's distance joint holds one length; a range is solved by the layer.
    internal override bool wantsNative => _jointMin == _jointMax && forceAllowsNative;

    internal override AetherJoint createNative() =>
        new EngineDistance(body1.native, body2.native,
            Units.toEngine(body1.localPointToWorld(anchor1)), Units.toEngine(body2.localPointToWorld(anchor2)),
            useWorldCoordinates: true);

    internal override void updateNative()
    {
        var j = (EngineDistance)nativeJoint!;
        j.LocalAnchorA = Units.toEngine(anchor1);
        j.LocalAnchorB = Units.toEngine(anchor2);
        // Either bound would do here, since wantsNative asks for this joint only when the two are
        // equal.
        j.Length = Units.toEngine(_jointMin);
        j.Frequency = stiff ? 0 : (float)frequency;
        j.DampingRatio = (float)damping;
    }

    internal override void prepareRows(JointSolver solver)
    {
        if (nativeJoint != null)
            return;
        var g = anchorsIn(solver);
        Vec2 d = g.separation;
        double length = d.length;
        // Coincident anchors give no direction; any will do to push them apart.
        Vec2 u = length > 1e-9 ? d / length : new Vec2(1, 0);
        // The length changes at u · (velocity of anchor 2 - velocity of anchor 1), hence -u for
        // body 1 and u for body 2, with the cross products as their turning parts.
        solver.range(this, -u, -g.r1.cross(u), u, g.r2.cross(u), length, _jointMin, _jointMax);
    }

    internal override double currentError() => rangeError(anchors.separation.length, _jointMin, _jointMax);

    private void setRange(double min, double max)
    {
        checkRange(min, max);
        if (min < 0)
            throw new ArgumentOutOfRangeException(nameof(jointMin), min, "A distance cannot be negative.");
        // Only a switch between one length and a true range alters wantsNative: [50, 50] to [50,
        // 80] marks the mapping, [50, 80] to [50, 90] does not.
        if ((min == max) != (_jointMin == _jointMax))
            mappingDirty = true;
        _jointMin = min;
        _jointMax = max;
    }
}
