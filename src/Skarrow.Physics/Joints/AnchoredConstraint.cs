namespace Skarrow.Physics;

/// <summary>
/// A joint that ties a point of body 1 (<see cref="anchor1"/>, in body 1's coordinates) to a point of
/// body 2 (<see cref="anchor2"/>, in body 2's coordinates).
/// </summary>
public abstract class AnchoredConstraint : Constraint
{
    private Vec2 _anchor1;
    private Vec2 _anchor2;

    private protected AnchoredConstraint(Body body1, Body body2, Vec2 anchor1, Vec2 anchor2) : base(body1, body2)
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

    /// <summary>Where the anchors are in the world now, and their offsets from each body's centre of mass.</summary>
    private protected AnchorGeometry anchors => new AnchorGeometry(new StepPose(body1), _anchor1, new StepPose(body2), _anchor2);

    /// <summary>The same at the start of the solver's step, from the poses it has read.</summary>
    private protected AnchorGeometry anchorsIn(JointSolver solver) =>
        new AnchorGeometry(solver.pose(body1), _anchor1, solver.pose(body2), _anchor2);

    /// <summary>
    /// Two rows (along x and along y) that pull the anchors onto each other, correcting at most
    /// <see cref="Constraint.maxError"/> of their separation this step.
    /// </summary>
    private protected void addPointRows(JointSolver solver)
    {
        AnchorGeometry g = anchorsIn(solver);
        Vec2 error = g.separation;
        double length = error.length;
        double allowed = limitError(length);
        if (length > 0 && allowed < length)
            error *= allowed / length;
        solver.pointRow(this, new Vec2(1, 0), g.r1, g.r2, error.x);
        solver.pointRow(this, new Vec2(0, 1), g.r1, g.r2, error.y);
    }
}
