namespace Skarrow.Physics;

/// <summary>
/// A body as the joint solver sees it during one step: its pose, velocities and inverse masses read
/// from the engine once, the velocities changed by the rows' impulses and written back once. A
/// velocity no row changed is left to the engine untouched, so that a joint at rest costs the body no
/// rounding.
/// </summary>
internal struct SolverBody
{
    public bool movable;
    public double inverseMass;
    public double inverseInertia;
    /// <summary>Gravity mass times inverse mass for a movable body that is awake, else 0: gravity's share of the step.</summary>
    public double gravityShare;
    /// <summary>The velocity gravity gives the body during the step.</summary>
    public Vec2 gravityDelta;
    public Vec2 velocity;
    public double angularVel;
    public StepPose pose;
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
        pose = new StepPose(b);
        _linearChanged = false;
        _angularChanged = false;
    }

    /// <summary>Applies a row's impulse along its body's linear part (the solver has checked that it moves the body).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void pushLinear(in Vec2 linear, double impulse)
    {
        velocity += linear * (impulse * inverseMass);
        _linearChanged = true;
    }

    /// <summary>Applies a row's impulse along its body's angular part (the solver has checked that it turns the body).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public void pushAngular(double angular, double impulse)
    {
        angularVel += angular * impulse * inverseInertia;
        _angularChanged = true;
    }

    public readonly void store(Body b)
    {
        if (_linearChanged)
            b.native.LinearVelocity = Units.toEngine(velocity);
        if (_angularChanged)
            b.native.AngularVelocity = (float)angularVel;
    }
}
