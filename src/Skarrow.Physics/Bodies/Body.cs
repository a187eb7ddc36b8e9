using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Common;
using ContactEdge = nkast.Aether.Physics2D.Dynamics.Contacts.ContactEdge;
using EngineContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// A rigid body in scene units: position in pixels, rotation in radians (clockwise on screen, as y grows
/// downwards), velocity in pixels per second, mass as given by the shapes' densities or set directly.
/// </summary>
public sealed class Body : Interactor
{
    internal AetherBody native;
    internal Space? attachedSpace;
    internal bool isWorldBody;

    /// <summary>Constraints in a space that use this body, in the order they entered it.</summary>
    internal readonly List<Constraint> constraintList = new List<Constraint>(2);

    /// <summary>
    /// The other body of each of those constraints that ignores its bodies (once per such constraint), kept
    /// as they enter, leave or change: the engine asks whether two shapes may touch for every pair near each
    /// other on every step, and a vehicle's own bodies are always near.
    /// </summary>
    internal readonly List<Body> ignoredByJoints = new List<Body>(2);

    private BodyType _type;
    private readonly List<Shape> _shapes = new List<Shape>(1);
    private Space? _wantedSpace;
    private double _massOverride = double.NaN;
    private double _gravMass = double.NaN;
    private bool _allowMovement = true;
    private bool _allowRotation = true;

    public Body(BodyType type = BodyType.DYNAMIC, Vec2? position = null)
    {
        native = new AetherBody { Tag = this };
        _type = type;
        applyNativeType();
        if (position is Vec2 p)
        {
            checkFinite(p, nameof(position));
            native.Position = Units.toEngine(p);
        }
    }

    public BodyType type
    {
        get => _type;
        set
        {
            if (_type == value)
                return;
            if (isWorldBody)
                throw new InvalidOperationException("The world body is always static.");
            ensureUnlocked();
            _type = value;
            applyNativeType();
        }
    }

    public override Space? space
    {
        get => _inCompound != null ? _inCompound.space : _wantedSpace;
        set
        {
            if (value == space)
                return;
            if (isWorldBody)
                throw new InvalidOperationException("The world body belongs to its space.");
            if (_inCompound != null)
                throw new InvalidOperationException("A body in a compound is in the compound's space; take it out of the compound first.");
            ensureUnlocked();
            value?.ensureUnlocked();
            _wantedSpace = value;
            refreshAttachment();
        }
    }

    public override Compound? compound
    {
        get => _inCompound;
        set
        {
            if (_inCompound == value)
                return;
            if (isWorldBody)
                throw new InvalidOperationException("The world body cannot join a compound.");
            ensureUnlocked();
            value?.space?.ensureUnlocked();
            if (_inCompound != null)
            {
                // A body that leaves its compound stays in the space the compound is in.
                _wantedSpace = _inCompound.space;
                _inCompound.bodyList.Remove(this);
            }
            _inCompound = value;
            if (value != null)
            {
                value.bodyList.Add(this);
                _wantedSpace = null;
            }
            refreshAttachment();
            refilter();
        }
    }

    public IReadOnlyList<Shape> shapes => _shapes;

    public void addShape(Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        if (shape.owner != null)
            throw new ArgumentException("The shape already belongs to a body.", nameof(shape));
        ensureUnlocked();
        shape.owner = this;
        shape.createFixtures(native);
        _shapes.Add(shape);
        shape.listen(attachedSpace != null);
        massChanged();
    }

    /// <summary>Takes the shape off the body; false when it is not on this body.</summary>
    public bool removeShape(Shape shape)
    {
        if (shape == null || shape.owner != this)
            return false;
        ensureUnlocked();
        shape.listen(false);
        _shapes.Remove(shape);
        shape.owner = null;
        if (native.World != null)
        {
            shape.removeFixtures(native);
        }
        else
        {
            // The engine cannot take a fixture off a body outside a world, so the body is rebuilt.
            shape.fixtures.Clear();
            rebuildNative();
        }
        massChanged();
        return true;
    }

    public Vec2 position
    {
        get => Units.fromEngine(native.Position);
        set
        {
            checkFinite(value, nameof(position));
            setPose(value, native.Rotation);
        }
    }

    public double rotation
    {
        get => native.Rotation;
        set
        {
            if (!double.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(rotation), value, "A rotation must be finite.");
            setPose(position, value);
        }
    }

    /// <summary>Velocity of the centre of mass in pixels per second.</summary>
    public Vec2 velocity
    {
        get => Units.fromEngine(native.LinearVelocity);
        set
        {
            checkFinite(value, nameof(velocity));
            native.LinearVelocity = Units.toEngine(value);
        }
    }

    /// <summary>Angular velocity in radians per second.</summary>
    public double angularVel
    {
        get => native.AngularVelocity;
        set
        {
            if (!double.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(angularVel), value, "An angular velocity must be finite.");
            native.AngularVelocity = (float)value;
        }
    }

    /// <summary>
    /// The mass. By default it comes from the shapes (area times density / 1000); setting it fixes it, and
    /// the inertia is scaled by the same factor so the body keeps its shape of mass.
    /// </summary>
    public double mass
    {
        get
        {
            if (native.BodyType == AetherBodyType.Dynamic)
                return native.Mass;
            return double.IsNaN(_massOverride) ? shapesMass() : _massOverride;
        }
        set
        {
            if (!(value > 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(mass), value, "A mass must be a finite number above 0.");
            ensureUnlocked();
            _massOverride = value;
            massChanged();
        }
    }

    /// <summary>
    /// The mass gravity pulls on. It follows <see cref="mass"/> until set; it may be any finite number:
    /// 0 floats, a negative value falls upwards.
    /// </summary>
    public double gravMass
    {
        get => double.IsNaN(_gravMass) ? mass : _gravMass;
        set
        {
            if (!double.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(gravMass), value, "A gravity mass must be finite.");
            // A sleeping body would not notice that gravity now pulls it another way.
            if (value != gravMass && _type == BodyType.DYNAMIC)
                native.Awake = true;
            bool given = !hasOwnGravMass;
            _gravMass = value;
            if (given)
                attachedSpace?.gravMassGiven(this);
        }
    }

    internal bool hasOwnGravMass => !double.IsNaN(_gravMass);

    /// <summary>Moment of inertia about the centre of mass, in mass times square pixels.</summary>
    public double inertia => engineInertiaAboutCentre() * Units.AreaScale;

    /// <summary>False holds the body in place as if its mass were infinite.</summary>
    public bool allowMovement
    {
        get => _allowMovement;
        set
        {
            if (_allowMovement == value)
                return;
            ensureUnlocked();
            _allowMovement = value;
            applyNativeType();
        }
    }

    /// <summary>False keeps the body's rotation as it is, as if its inertia were infinite.</summary>
    public bool allowRotation
    {
        get => _allowRotation;
        set
        {
            if (_allowRotation == value)
                return;
            ensureUnlocked();
            _allowRotation = value;
            native.FixedRotation = !value;
            applyMassOverride();
        }
    }

    /// <summary>Continuous collision against other moving bodies too, for fast small bodies.</summary>
    public bool isBullet
    {
        get => native.IsBullet;
        set => native.IsBullet = value;
    }

    public bool isSleeping => _type == BodyType.DYNAMIC && !native.Awake;

    /// <summary>Puts the body to sleep now; a touch or an impulse wakes it.</summary>
    public void sleep()
    {
        if (_type == BodyType.DYNAMIC)
            native.Awake = false;
    }

    public void wake() => native.Awake = true;

    /// <summary>Centre of mass in the body's coordinates.</summary>
    public Vec2 localCOM => Units.fromEngine(native.LocalCenter);

    public Vec2 worldCOM => localPointToWorld(localCOM);

    /// <summary>
    /// Applies an impulse (mass times pixels per second) at a world point, the centre of mass when omitted.
    /// It wakes the body, unless <paramref name="sleepable"/> is set, in which case a sleeping body is left alone.
    /// </summary>
    public void applyImpulse(Vec2 impulse, Vec2? point = null, bool sleepable = false)
    {
        checkFinite(impulse, nameof(impulse));
        if (native.BodyType != AetherBodyType.Dynamic || !prepareToPush(sleepable))
            return;
        Vec2 v = velocity + impulse * inverseMass;
        native.LinearVelocity = Units.toEngine(v);
        if (point is Vec2 p)
        {
            checkFinite(p, nameof(point));
            double w = native.AngularVelocity + inverseInertia * (p - worldCOM).cross(impulse);
            native.AngularVelocity = (float)w;
        }
    }

    /// <summary>Applies an angular impulse (mass times square pixels per second).</summary>
    public void applyAngularImpulse(double impulse, bool sleepable = false)
    {
        if (!double.IsFinite(impulse))
            throw new ArgumentOutOfRangeException(nameof(impulse), impulse, "An impulse must be finite.");
        if (native.BodyType != AetherBodyType.Dynamic || !prepareToPush(sleepable))
            return;
        native.AngularVelocity = (float)(native.AngularVelocity + inverseInertia * impulse);
    }

    public Vec2 localPointToWorld(Vec2 local) => position + local.rotated(rotation);

    public Vec2 worldPointToLocal(Vec2 world) => (world - position).rotated(-rotation);

    public Vec2 localVectorToWorld(Vec2 local) => local.rotated(rotation);

    public Vec2 worldVectorToLocal(Vec2 world) => world.rotated(-rotation);

    /// <summary>Turns the body by <paramref name="angle"/> radians about a world point.</summary>
    public void rotate(Vec2 centre, double angle)
    {
        checkFinite(centre, nameof(centre));
        setPose(centre + (position - centre).rotated(angle), rotation + angle);
    }

    /// <summary>
    /// Moves the body's origin onto its centre of mass, moving the shapes the opposite way so that nothing
    /// moves in the world.
    /// </summary>
    public void align()
    {
        ensureUnlocked();
        Vec2 offset = shapesCentre();
        if (offset.lengthSquared < 1e-18)
            return;
        bool inWorld = native.World != null;
        foreach (Shape s in _shapes)
        {
            if (inWorld)
                s.removeFixtures(native);
            else
                s.fixtures.Clear();
            s.translate(-offset);
        }
        if (inWorld)
            foreach (Shape s in _shapes)
                s.createFixtures(native);
        else
            rebuildNative();
        setPose(localPointToWorld(offset), rotation);
        massChanged();
    }

    /// <summary>
    /// How hard the body is squeezed: the opposing parts of its contact impulses in the last step, as a
    /// force per unit of mass (pixels per second squared). A body pushed from one side only scores 0.
    /// </summary>
    public double crushFactor()
    {
        Space? s = attachedSpace;
        if (s == null || native.BodyType != AetherBodyType.Dynamic || s.lastStepTime <= 0)
            return 0;
        double sumOfLengths = 0, sumX = 0, sumY = 0;
        for (ContactEdge? e = native.ContactList; e != null; e = e.Next)
        {
            EngineContact c = e.Contact;
            int n = c.Manifold.PointCount;
            if (n == 0 || !c.IsTouching || !c.Enabled || c.FixtureA.IsSensor || c.FixtureB.IsSensor)
                continue;
            c.GetWorldManifold(out AVec normal, out FixedArray2<AVec> _);
            double jn = 0, jt = 0;
            for (int i = 0; i < n; i++)
            {
                jn += c.Manifold.Points[i].NormalImpulse;
                jt += c.Manifold.Points[i].TangentImpulse;
            }
            // The solver pushes body B along +normal and body A the other way; the tangent is (n.y, -n.x).
            double jx = normal.X * jn + normal.Y * jt;
            double jy = normal.Y * jn - normal.X * jt;
            if (c.FixtureA.Body == native)
            {
                jx = -jx;
                jy = -jy;
            }
            sumOfLengths += Math.Sqrt(jx * jx + jy * jy);
            sumX += jx;
            sumY += jy;
        }
        double squeeze = sumOfLengths - Math.Sqrt(sumX * sumX + sumY * sumY);
        return squeeze <= 0 ? 0 : squeeze * Units.PixelsPerUnit / (native.Mass * s.lastStepTime);
    }

    /// <summary>Constraints in the space that use this body, in the order they were added.</summary>
    public IReadOnlyList<Constraint> constraints => constraintList;

    /// <summary>
    /// The bodies joined to this one through constraints, directly or through further bodies, up to
    /// <paramref name="depth"/> joints away (negative: any distance). Neither this body nor the world body
    /// is listed, and nothing is reached through the world body.
    /// </summary>
    public List<Body> connectedBodies(int depth = -1, List<Body>? output = null)
    {
        output ??= new List<Body>();
        var seen = new HashSet<Body> { this };
        var frontier = new List<Body> { this };
        for (int d = 0; frontier.Count > 0 && (depth < 0 || d < depth); d++)
        {
            var next = new List<Body>();
            foreach (Body b in frontier)
            {
                foreach (Constraint c in b.constraintList)
                {
                    Body other = c.body1 == b ? c.body2 : c.body1;
                    if (other.isWorldBody || !seen.Add(other))
                        continue;
                    output.Add(other);
                    next.Add(other);
                }
            }
            frontier = next;
        }
        return output;
    }

    public void setShapeMaterials(Material material)
    {
        foreach (Shape s in _shapes)
            s.material = material;
    }

    public void setShapeFilters(InteractionFilter filter)
    {
        foreach (Shape s in _shapes)
            s.filter = filter;
    }

    public override string ToString() => "Body#" + id + (userData.name != null ? " " + userData.name : "");

    internal double inverseMass =>
        native.BodyType == AetherBodyType.Dynamic && native.Mass > 0 ? 1.0 / native.Mass : 0;

    internal double inverseInertia
    {
        get
        {
            if (native.BodyType != AetherBodyType.Dynamic || native.FixedRotation)
                return 0;
            double i = engineInertiaAboutCentre();
            return i > 0 ? 1.0 / (i * Units.AreaScale) : 0;
        }
    }

    internal bool isMovable => native.BodyType == AetherBodyType.Dynamic;

    /// <summary>Where the joint solver keeps its copy of this body, for the step whose stamp it carries.</summary>
    internal int solverIndex;
    internal long solverStamp;

    internal void ensureUnlocked() => attachedSpace?.ensureUnlocked();

    internal void makeWorldBody(Space space)
    {
        isWorldBody = true;
        _wantedSpace = space;
        refreshAttachment();
    }

    internal void refreshAttachment()
    {
        Space? target = space;
        if (target == attachedSpace)
            return;
        attachedSpace?.detachBody(this);
        target?.attachBody(this);
    }

    internal override void refilter()
    {
        foreach (Shape s in _shapes)
            s.refilter();
    }

    /// <summary>Re-reads the mass from the shapes and applies a set mass over it.</summary>
    internal void massChanged()
    {
        native.ResetMassData();
        applyMassOverride();
    }

    internal void setPose(Vec2 position, double rotation)
    {
        ensureUnlocked();
        AVec p = Units.toEngine(position);
        if (native.World != null)
        {
            native.SetTransform(ref p, (float)rotation);
            // The engine only re-examines contacts of awake bodies; a moved body and what it touched
            // must look again, or a contact would outlive the move.
            if (native.BodyType != AetherBodyType.Static)
                native.Awake = true;
            for (ContactEdge? e = native.ContactList; e != null; e = e.Next)
                if (e.Other.BodyType == AetherBodyType.Dynamic)
                    e.Other.Awake = true;
        }
        else
        {
            native.Position = p;
            native.Rotation = (float)rotation;
        }
    }

    private bool prepareToPush(bool sleepable)
    {
        if (!native.Awake)
        {
            if (sleepable)
                return false;
            native.Awake = true;
        }
        return true;
    }

    private void applyNativeType()
    {
        native.BodyType = _type switch
        {
            BodyType.STATIC => AetherBodyType.Static,
            BodyType.KINEMATIC => AetherBodyType.Kinematic,
            // A body that may not move is simulated as kinematic: it pushes and is never pushed.
            _ => _allowMovement ? AetherBodyType.Dynamic : AetherBodyType.Kinematic,
        };
        native.FixedRotation = !_allowRotation;
        native.ResetMassData();
        applyMassOverride();
    }

    private void applyMassOverride()
    {
        if (native.BodyType != AetherBodyType.Dynamic || double.IsNaN(_massOverride))
            return;
        // The engine's mass data are the shapes' here; the inertia keeps its ratio to the mass.
        float shapeMass = native.Mass;
        float inertia = (float)engineInertiaAboutCentre();
        AVec centre = native.LocalCenter;
        native.Mass = (float)_massOverride;
        if (inertia > 0 && shapeMass > 0 && !native.FixedRotation)
            native.Inertia = (float)(inertia * _massOverride / shapeMass + _massOverride * centre.LengthSquared());
    }

    private double engineInertiaAboutCentre()
    {
        if (native.BodyType != AetherBodyType.Dynamic)
            return 0;
        AVec c = native.LocalCenter;
        return Math.Max(0, native.Inertia - native.Mass * (double)c.LengthSquared());
    }

    private double shapesMass()
    {
        double m = 0;
        foreach (Shape s in _shapes)
            m += s.area * s.material.density / 1000.0;
        return m;
    }

    private Vec2 shapesCentre()
    {
        double m = 0;
        Vec2 sum = Vec2.zero;
        foreach (Shape s in _shapes)
        {
            double w = s.area * Math.Max(s.material.density, 1e-12);
            sum += s.localCOM * w;
            m += w;
        }
        return m > 0 ? sum / m : Vec2.zero;
    }

    private void rebuildNative()
    {
        AetherBody old = native;
        var fresh = new AetherBody { Tag = this, BodyType = old.BodyType };
        fresh.FixedRotation = old.FixedRotation;
        fresh.IsBullet = old.IsBullet;
        fresh.Position = old.Position;
        fresh.Rotation = old.Rotation;
        fresh.LinearVelocity = old.LinearVelocity;
        fresh.AngularVelocity = old.AngularVelocity;
        native = fresh;
        foreach (Shape s in _shapes)
            s.createFixtures(fresh);
        if (!old.Awake)
            fresh.Awake = false;
    }

    private static void checkFinite(Vec2 v, string name)
    {
        if (!v.isFinite)
            throw new ArgumentOutOfRangeException(name, v, "The value must be finite.");
    }
}
