using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Skarrow.Physics;

/// <summary>Holds a point of body 1 on a point of body 2; the bodies turn freely about it.</summary>
public sealed class PivotJoint : AnchoredConstraint
{
    /// <param name="anchor1">The point in body 1's coordinates.</param>
    /// <param name="anchor2">The point in body 2's coordinates.</param>
    public PivotJoint(Body body1, Body body2, Vec2 anchor1, Vec2 anchor2) : base(body1, body2, anchor1, anchor2)
    {
    }

    internal override bool wantsNative => stiff && forceAllowsNative;

    internal override AetherJoint createNative() =>
        new RevoluteJoint(body1.native, body2.native,
            Units.toEngine(body1.localPointToWorld(anchor1)), Units.toEngine(body2.localPointToWorld(anchor2)),
            useWorldCoordinates: true);

    internal override void updateNative()
    {
        var j = (RevoluteJoint)nativeJoint!;
        j.LocalAnchorA = Units.toEngine(anchor1);
        j.LocalAnchorB = Units.toEngine(anchor2);
    }

    internal override void prepareRows(JointSolver solver)
    {
        if (nativeJoint != null)
            return;
        addPointRows(solver);
    }

    internal override double currentError() => anchors.separation.length;
}
