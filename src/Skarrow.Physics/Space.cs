using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// A physics world in scene units. Each <see cref="step"/> solves the layer's own constraints, runs the
/// engine (pre listeners decide inside it), breaks what broke, and then calls the interaction and
/// constraint listeners in a fixed order. Those handlers run outside the engine's step, so they may
/// move, add and remove bodies, compounds, joints and listeners.
/// </summary>
public sealed class Space
{
    internal readonly World engine;
    internal readonly ListenerIndex listenerIndex = new ListenerIndex();

    /// <summary>Number of steps taken; stamps contacts and decisions.</summary>
    internal long stamp;

    /// <summary>Length of the last step in seconds.</summary>
    internal double lastStepTime;

    private readonly List<Body> _bodies = new List<Body>();
    // The bodies given a gravity mass of their own, in the order they got it: the only ones gravity needs more for.
    private readonly List<Body> _ownGravMass = new List<Body>();
    private readonly List<Compound> _compounds = new List<Compound>();
    private readonly List<Constraint> _constraints = new List<Constraint>();
    private readonly List<Listener> _listeners = new List<Listener>();
    private readonly List<Constraint> _broken = new List<Constraint>();
    private readonly InteractionTracker _tracker;
    private readonly PreSolveHandler _preSolve;
    private readonly CallbackQueue _queue = new CallbackQueue();
    private readonly JointSolver _jointSolver = new JointSolver();
    private readonly SpaceQueries _queries;
    private Vec2 _gravity;
    private bool _indexDirty;
    private bool _stepping;
    private bool _dispatching;
    private long _listenerSequence;

    /// <summary>Grows with every listener added, removed or given another precedence: what was matched against the listeners is matched again.</summary>
    internal long listenerEdits;

    public Space(Vec2? gravity = null)
    {
        _gravity = gravity ?? Vec2.zero;
        if (!_gravity.isFinite)
            throw new ArgumentOutOfRangeException(nameof(gravity), _gravity, "Gravity must be finite.");
        engine = new World(Units.toEngine(_gravity));
        engine.ContactManager.ContactFilter = ContactRules.mayInteract;
        _preSolve = new PreSolveHandler(this);
        engine.ContactManager.PreSolve = _preSolve.onPreSolve;
        _tracker = new InteractionTracker(this);
        _queries = new SpaceQueries(this);
        world = new Body(BodyType.STATIC);
        world.makeWorldBody(this);
    }

    /// <summary>The static body with no shapes that joints use to pin bodies to the world.</summary>
    public Body world { get; }

    /// <summary>Gravity in pixels per second squared.</summary>
    public Vec2 gravity
    {
        get => _gravity;
        set
        {
            if (!value.isFinite)
                throw new ArgumentOutOfRangeException(nameof(gravity), value, "Gravity must be finite.");
            _gravity = value;
            engine.Gravity = Units.toEngine(value);
            // Sleeping bodies would otherwise ignore the new pull until something touches them.
            foreach (Body b in _bodies)
                if (b.isMovable)
                    b.wake();
        }
    }

    /// <summary>Every body in the space (those in compounds too), in the order they entered it.</summary>
    public IReadOnlyList<Body> bodies => _bodies;

    public IReadOnlyList<Compound> compounds => _compounds;

    public IReadOnlyList<Constraint> constraints => _constraints;

    public IReadOnlyList<Listener> listeners => _listeners;

    /// <summary>The number of steps taken.</summary>
    public long timeStamp => stamp;

    /// <summary>
    /// Advances the world by <paramref name="deltaTime"/> seconds and then dispatches the events the step
    /// raised: BEGIN, ONGOING, END, then BREAK; within each kind by listener precedence (higher first),
    /// then listener registration order, then interactor (or constraint) ids.
    /// </summary>
    public void step(double deltaTime, int velocityIterations = 10, int positionIterations = 10)
    {
        if (!(deltaTime > 0) || double.IsInfinity(deltaTime))
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A step must last a finite time above 0.");
        if (velocityIterations < 1)
            throw new ArgumentOutOfRangeException(nameof(velocityIterations), velocityIterations, "At least one velocity iteration is needed.");
        if (positionIterations < 1)
            throw new ArgumentOutOfRangeException(nameof(positionIterations), positionIterations, "At least one position iteration is needed.");
        if (_stepping || _dispatching)
            throw new InvalidOperationException("A space cannot be stepped from inside one of its listeners.");

        _stepping = true;
        try
        {
            stamp++;
            lastStepTime = deltaTime;
            if (_indexDirty)
            {
                listenerIndex.rebuild(_listeners);
                _indexDirty = false;
            }
            _broken.Clear();
            syncEngineJoints();
            applyGravityMasses();
            _jointSolver.solve(_constraints, deltaTime, _gravity, velocityIterations, _broken);

            // The engine's continuous collision runs its own iterations, which must be given explicitly.
            var iterations = new SolverIterations
            {
                VelocityIterations = velocityIterations,
                PositionIterations = positionIterations,
                TOIVelocityIterations = velocityIterations,
                TOIPositionIterations = 20,
                AutoClearForces = true,
            };
            engine.Step((float)deltaTime, ref iterations);

            checkEngineJoints((float)(1 / deltaTime));
            _preSolve.expire(stamp);
            _tracker.collect(stamp, listenerIndex, _queue);
            breakJoints();
        }
        finally
        {
            _stepping = false;
        }

        _dispatching = true;
        try
        {
            _queue.dispatch(this);
        }
        finally
        {
            _dispatching = false;
            _tracker.releaseEnded();
        }
    }

    /// <summary>Takes every body, compound, joint and listener out of the space.</summary>
    public void clear()
    {
        if (_stepping)
            throw new InvalidOperationException("A space cannot be cleared during its step.");
        foreach (Listener l in _listeners.ToArray())
            l.space = null;
        foreach (Constraint c in _constraints.ToArray())
            if (c.compound == null)
                c.space = null;
        foreach (Compound c in _compounds.ToArray())
            if (c.compound == null)
                c.space = null;
        foreach (Body b in _bodies.ToArray())
            if (!b.isWorldBody && b.compound == null)
                b.space = null;
        _tracker.clear();
        _preSolve.clear();
    }

    /// <summary>
    /// The bodies with a shape overlapping the circle (or, with <paramref name="containment"/>, lying
    /// wholly inside it), whose shapes pass the filter's collision test; each once, in creation order.
    /// </summary>
    public List<Body> bodiesInCircle(Vec2 position, double radius, bool containment = false,
        InteractionFilter? filter = null, List<Body>? output = null) =>
        _queries.bodiesInCircle(position, radius, containment, filter, output);

    /// <summary>The bodies with a shape containing the point; each once, in creation order.</summary>
    public List<Body> bodiesUnderPoint(Vec2 point, InteractionFilter? filter = null, List<Body>? output = null) =>
        _queries.bodiesUnderPoint(point, filter, output);

    /// <summary>
    /// The nearest outer surface along the ray, among solid shapes that pass the filter's collision test;
    /// a shape the ray starts inside is not hit, and sensors are not surfaces. Null when nothing is hit.
    /// </summary>
    public RayResult? rayCast(Ray ray, InteractionFilter? filter = null) => _queries.rayCast(ray, filter);

    internal void ensureUnlocked()
    {
        if (engine.IsLocked)
            throw new InvalidOperationException(
                "The space is in the middle of its step: a pre listener may change velocities and apply impulses, "
                + "but moving, adding or removing things belongs in an interaction listener, which runs after the step.");
    }

    internal void attachBody(Body b)
    {
        ensureUnlocked();
        engine.Add(b.native);
        _bodies.Add(b);
        if (b.hasOwnGravMass)
            _ownGravMass.Add(b);
        b.attachedSpace = this;
        foreach (Shape s in b.shapes)
            s.listen(true);
    }

    internal void detachBody(Body b)
    {
        ensureUnlocked();
        // The engine drops the body's joints with it; they are rebuilt if it comes back.
        engine.Remove(b.native);
        _bodies.Remove(b);
        if (b.hasOwnGravMass)
            _ownGravMass.Remove(b);
        b.attachedSpace = null;
        foreach (Shape s in b.shapes)
            s.listen(false);
    }

    internal void attachCompound(Compound c)
    {
        _compounds.Add(c);
        c.attachedSpace = this;
    }

    internal void detachCompound(Compound c)
    {
        _compounds.Remove(c);
        c.attachedSpace = null;
    }

    internal void attachConstraint(Constraint c)
    {
        ensureUnlocked();
        _constraints.Add(c);
        c.attachedSpace = this;
        c.mappingDirty = true;
        c.body1.constraintList.Add(c);
        c.body2.constraintList.Add(c);
        if (c.ignore)
        {
            c.ignoreBodies(true);
            c.refilterBodies();
        }
    }

    internal void detachConstraint(Constraint c)
    {
        ensureUnlocked();
        removeEngineJoint(c);
        _constraints.Remove(c);
        c.attachedSpace = null;
        c.body1.constraintList.Remove(c);
        c.body2.constraintList.Remove(c);
        if (c.ignore)
        {
            c.ignoreBodies(false);
            c.refilterBodies();
        }
    }

    /// <summary>A body of this space has just been given a gravity mass of its own.</summary>
    internal void gravMassGiven(Body b) => _ownGravMass.Add(b);

    internal void addListener(Listener l)
    {
        ensureUnlocked();
        _listeners.Add(l);
        l.attachedSpace = this;
        l.sequence = ++_listenerSequence;
        _indexDirty = true;
        listenerEdits++;
    }

    internal void removeListener(Listener l)
    {
        ensureUnlocked();
        _listeners.Remove(l);
        l.attachedSpace = null;
        _indexDirty = true;
        listenerEdits++;
        if (l is InteractionListener il)
            _tracker.forget(il);
    }

    internal void listenersChanged()
    {
        _indexDirty = true;
        listenerEdits++;
    }

    /// <summary>
    /// Makes the engine's joints match the layer's (present, rebuilt or gone, and up to date), and breaks
    /// the joints stretched too far: one pass over the joints, as neither part of a joint reads another's.
    /// </summary>
    private void syncEngineJoints()
    {
        foreach (Constraint c in _constraints)
        {
            syncEngineJoint(c);
            if (c.breakUnderError)
                breakOverstretched(c);
        }
    }

    private void syncEngineJoint(Constraint c)
    {
        bool wanted = c.isSimulated && c.wantsNative;
        if (c.nativeJoint != null && (!wanted || c.mappingDirty || c.nativeJoint.World != engine))
            removeEngineJoint(c);
        c.mappingDirty = false;
        if (wanted && c.nativeJoint == null)
        {
            c.nativeJoint = c.createNative();
            c.nativeJoint.Tag = c;
            engine.Add(c.nativeJoint);
        }
        if (c.nativeJoint != null)
        {
            c.nativeJoint.Enabled = c.active;
            // The layer's filter decides which bodies collide; a joint that ignores its bodies also
            // tells the engine, which then turns their pair away before asking the filter every step.
            c.nativeJoint.CollideConnected = !c.ignore;
            c.updateNative();
        }
    }

    private void removeEngineJoint(Constraint c)
    {
        if (c.nativeJoint == null)
            return;
        if (c.nativeJoint.World == engine)
            engine.Remove(c.nativeJoint);
        c.nativeJoint = null;
    }

    /// <summary>
    /// The engine has no gravity per body; a body whose gravity mass differs from its mass gets the
    /// difference as a force, so that in all it is pulled by gravity x gravity mass.
    /// </summary>
    private void applyGravityMasses()
    {
        if (_gravity.lengthSquared == 0)
            return;
        foreach (Body b in _ownGravMass)
        {
            if (!b.isMovable || !b.native.Awake)
                continue;
            double extra = b.gravMass - b.native.Mass;
            if (extra == 0)
                continue;
            AVec force = Units.toEngine(_gravity * extra);
            AVec centre = b.native.WorldCenter;
            b.native.ApplyForce(ref force, ref centre);
        }
    }

    /// <summary>
    /// A joint breaks under error on the error it meets at the start of the step, before anything
    /// corrects it; a broken engine joint sits this step out.
    /// </summary>
    private void breakOverstretched(Constraint c)
    {
        if (!c.active || !c.isSimulated || c.currentError() <= c.maxError)
            return;
        c.breakRequested = true;
        _broken.Add(c);
        if (c.nativeJoint != null)
            c.nativeJoint.Enabled = false;
    }

    /// <summary>The engine's joints break under the force they needed in the step.</summary>
    private void checkEngineJoints(float invDt)
    {
        foreach (Constraint c in _constraints)
        {
            if (!c.breakUnderForce || c.nativeJoint == null || !c.active || !c.isSimulated || c.breakRequested)
                continue;
            double engineForce = c.nativeForce(invDt);
            double rowForce = c.rowCount > 0 ? _jointSolver.rowForce(c) : 0;
            if (Math.Sqrt(engineForce * engineForce + rowForce * rowForce) > c.maxForce)
            {
                c.breakRequested = true;
                _broken.Add(c);
            }
        }
    }

    private void breakJoints()
    {
        foreach (Constraint c in _broken)
        {
            if (!c.breakRequested)
                continue;
            c.breakRequested = false;
            if (c.removeOnBreak)
            {
                c.compound = null;
                c.space = null;
            }
            else
            {
                c.active = false;
            }
            foreach (Listener l in _listeners)
                if (l is ConstraintListener cl && c.cbTypes.has(cl.options))
                    _queue.addBreak(cl, c);
        }
        _broken.Clear();
    }
}
