using System;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// Keeps a point of body 2 on the line through a point of body 1 along <see cref="direction"/> (in body
/// 1's coordinates), between jointMin and jointMax pixels from body 1's point; rotation stays free.
/// </summary>
public sealed class LineJoint : AnchoredConstraint
{
    private Vec2 _direction;
    private double _jointMin;
    private double _jointMax;

    public LineJoint(Body body1, Body body2, Vec2 anchor1, Vec2 anchor2, Vec2 direction, double jointMin, double jointMax)
        : base(body1, body2, anchor1, anchor2)
    {
        checkDirection(direction);
        checkRange(jointMin, jointMax);
        _direction = direction.unit();
        _jointMin = jointMin;
        _jointMax = jointMax;
    }

    /// <summary>The direction of the line in body 1's coordinates, kept as a unit vector.</summary>
    public Vec2 direction
    {
        get => _direction;
        set
        {
            checkDirection(value);
            _direction = value.unit();
            mappingDirty = true;
        }
    }

    public double jointMin
    {
        get => _jointMin;
        set { checkRange(value, _jointMax); _jointMin = value; }
    }

    public double jointMax
    {
        get => _jointMax;
        set { checkRange(_jointMin, value); _jointMax = value; }
    }

    // The engine's wheel joint holds the point on the line with free rotation; the layer adds the range.
    internal override bool wantsNative => stiff && forceAllowsNative;

    internal override AetherJoint createNative()
    {
        Vec2 axis = body1.localVectorToWorld(_direction);
        return new WheelJoint(body1.native, body2.native,
            Units.toEngine(body2.localPointToWorld(anchor2)), new AVec((float)axis.x, (float)axis.y),
            useWorldCoordinates: true)
        {
            Frequency = 0,
            MotorEnabled = false,
        };
    }

    internal override void updateNative()
    {
        var j = (WheelJoint)nativeJoint!;
        j.LocalAnchorA = Units.toEngine(anchor1);
        j.LocalAnchorB = Units.toEngine(anchor2);
    }

    internal override void prepareRows(JointSolver solver)
    {
        var g = anchorsIn(solver);
        Vec2 n = solver.pose(body1).localVectorToWorld(_direction);
        Vec2 d = g.separation;
        Vec2 arm1 = d + g.r1;
        if (nativeJoint == null)
        {
            Vec2 perp = n.perp();
            solver.equality(this, -perp, -arm1.cross(perp), perp, g.r2.cross(perp), d.dot(perp));
        }
        solver.range(this, -n, -arm1.cross(n), n, g.r2.cross(n), d.dot(n), _jointMin, _jointMax);
    }

    internal override double currentError()
    {
        var g = anchors;
        Vec2 n = body1.localVectorToWorld(_direction);
        Vec2 d = g.separation;
        return Math.Max(Math.Abs(d.dot(n.perp())), rangeError(d.dot(n), _jointMin, _jointMax));
    }

    private static void checkDirection(Vec2 direction)
    {
        if (!direction.isFinite || direction.lengthSquared == 0)
            throw new ArgumentOutOfRangeException(nameof(direction), direction, "A line joint needs a finite, non-zero direction.");
    }
}
