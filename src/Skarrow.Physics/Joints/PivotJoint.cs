using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Skarrow.Physics;

/// <summary>Holds a point of body 1 on a point of body 2; the bodies turn freely about it.</summary>
public sealed class PivotJoint : Constraint
{
    private Vec2 _anchor1;
    private Vec2 _anchor2;

    /// <param name="anchor1">The point in body 1's coordinates.</param>
    /// <param name="anchor2">The point in body 2's coordinates.</param>
    public PivotJoint(Body body1, Body body2, Vec2 anchor1, Vec2 anchor2) : base(body1, body2)
    {
        checkFinite(anchor1, nameof(anchor1));
        checkFinite(anchor2, nameof(anchor2));
        _anchor1 = anchor1;
        _anchor2 = anchor2;
    }

    public Vec2 anchor1
    {
        get => _anchor1;
        set { checkFinite(value, nameof(anchor1)); _anchor1 = value; }
    }

    public Vec2 anchor2
    {
        get => _anchor2;
        set { checkFinite(value, nameof(anchor2)); _anchor2 = value; }
    }

    internal override bool wantsNative => stiff && forceAllowsNative;

    internal override AetherJoint createNative() =>
        new RevoluteJoint(body1.native, body2.native,
            Units.toEngine(body1.localPointToWorld(_anchor1)), Units.toEngine(body2.localPointToWorld(_anchor2)),
            useWorldCoordinates: true);

    internal override void updateNative()
    {
        var j = (RevoluteJoint)nativeJoint!;
        j.LocalAnchorA = Units.toEngine(_anchor1);
        j.LocalAnchorB = Units.toEngine(_anchor2);
    }

    internal override void prepareRows(JointSolver solver)
    {
        if (nativeJoint != null)
            return;
        var g = new AnchorGeometry(body1, _anchor1, body2, _anchor2);
        Vec2 error = g.separation;
        double length = error.length;
        double allowed = limitError(length);
        if (length > 0 && allowed < length)
            error *= allowed / length;
        solver.pointRow(this, new Vec2(1, 0), g.r1, g.r2, error.x);
        solver.pointRow(this, new Vec2(0, 1), g.r1, g.r2, error.y);
    }

    internal override double currentError() => new AnchorGeometry(body1, _anchor1, body2, _anchor2).separation.length;
}
