namespace Skarrow.Physics;

/// <summary>
/// A body as the joint solver sees it during one step: velocities and inverse masses read from the
/// engine once, changed by the rows' impulses, and written back once. A velocity no row changed is
/// left to the engine untouched, so that a joint at rest costs the body no rounding.
/// </summary>
internal struct SolverBody
{
    public bool movable;
    public double inverseMass;
    public double inverseInertia;
    /// <summary>Gravity mass times inverse mass for a movable body that is awake, else 0: gravity's share of the step.</summary>
    public double gravityShare;
    public Vec2 velocity;
    public double angularVel;
    private bool _linearChanged;
    private bool _angularChanged;

    public void load(Body b)
    {
        movable = b.isMovable;
        inverseMass = b.inverseMass;
        inverseInertia = b.inverseInertia;
        // A body's mass from its shapes is summed over them on every read: once per step will do.
        gravityShare = movable && b.native.Awake ? b.gravMass * inverseMass : 0;
        velocity = b.velocity;
        angularVel = b.angularVel;
        _linearChanged = false;
        _angularChanged = false;
    }

    public void push(Vec2 linear, double angular, double impulse)
    {
        if (!movable)
            return;
        if (inverseMass > 0 && linear.lengthSquared > 0)
        {
            velocity += linear * (impulse * inverseMass);
            _linearChanged = true;
        }
        if (inverseInertia > 0 && angular != 0)
        {
            angularVel += angular * impulse * inverseInertia;
            _angularChanged = true;
        }
    }

    public readonly void store(Body b)
    {
        if (_linearChanged)
            b.native.LinearVelocity = Units.toEngine(velocity);
        if (_angularChanged)
            b.native.AngularVelocity = (float)angularVel;
    }
}
