using System;
using System.Threading;
using AetherJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Skarrow.Physics;

/// <summary>
/// A joint between two bodies (either may be the space's world body). Stiff joints hold exactly; soft
/// ones act as springs of the given frequency (Hz) and damping ratio. A joint never applies more than
/// <see cref="maxForce"/>, or, with <see cref="breakUnderForce"/>, breaks when it would need more; with
/// <see cref="breakUnderError"/> it breaks when its error exceeds <see cref="maxError"/>. A broken
/// joint is taken out of its space (or, without <see cref="removeOnBreak"/>, made inactive) and raises
/// BREAK for the constraint listeners of its callback types.
/// </summary>
public abstract class Constraint
{
    private static long s_nextId;

    internal readonly long id = Interlocked.Increment(ref s_nextId);

    private bool _active = true;
    private bool _stiff = true;
    private bool _ignore;
    private bool _breakUnderForce;
    private double _frequency = 10;
    private double _damping = 1;
    private double _maxForce = double.PositiveInfinity;
    private double _maxError = double.PositiveInfinity;
    private Compound? _compound;
    private Space? _wantedSpace;

    internal Space? attachedSpace;

    /// <summary>The engine's joint when the engine solves this one; rebuilt when its mapping changes.</summary>
    internal AetherJoint? nativeJoint;

    internal bool mappingDirty = true;
    internal bool breakRequested;
    /// <summary>Where this joint's rows of the step are among the joint solver's, and how many.</summary>
    internal int rowStart;
    internal int rowCount;

    private protected Constraint(Body body1, Body body2)
    {
        this.body1 = body1 ?? throw new ArgumentNullException(nameof(body1));
        this.body2 = body2 ?? throw new ArgumentNullException(nameof(body2));
        if (ReferenceEquals(body1, body2))
            throw new ArgumentException("A joint needs two different bodies.", nameof(body2));
    }

    public Body body1 { get; }

    public Body body2 { get; }

    public UserData userData { get; } = new UserData();

    public CbTypeList cbTypes { get; } = new CbTypeList();

    public Space? space
    {
        get => _compound != null ? _compound.space : _wantedSpace;
        set
        {
            if (value == space)
                return;
            if (_compound != null)
                throw new InvalidOperationException("A joint in a compound is in the compound's space; take it out of the compound first.");
            space?.ensureUnlocked();
            value?.ensureUnlocked();
            _wantedSpace = value;
            refreshAttachment();
        }
    }

    public Compound? compound
    {
        get => _compound;
        set
        {
            if (_compound == value)
                return;
            space?.ensureUnlocked();
            value?.space?.ensureUnlocked();
            if (_compound != null)
            {
                _wantedSpace = _compound.space;
                _compound.constraintList.Remove(this);
            }
            _compound = value;
            if (value != null)
            {
                value.constraintList.Add(this);
                _wantedSpace = null;
            }
            refreshAttachment();
        }
    }

    /// <summary>An inactive joint stays in its space but does nothing.</summary>
    public bool active
    {
        get => _active;
        set => _active = value;
    }

    public bool stiff
    {
        get => _stiff;
        set
        {
            if (_stiff != value)
                mappingDirty = true;
            _stiff = value;
        }
    }

    /// <summary>Spring frequency of a soft joint, in Hz.</summary>
    public double frequency
    {
        get => _frequency;
        set
        {
            if (!(value > 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(frequency), value, "A frequency must be a finite number above 0.");
            _frequency = value;
        }
    }

    /// <summary>Damping ratio of a soft joint: 1 is critical damping.</summary>
    public double damping
    {
        get => _damping;
        set
        {
            if (!(value >= 0) || double.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(damping), value, "A damping ratio must be a finite number of 0 or more.");
            _damping = value;
        }
    }

    /// <summary>The largest force (or torque) the joint applies; infinite by default.</summary>
    public double maxForce
    {
        get => _maxForce;
        set
        {
            if (!(value >= 0))
                throw new ArgumentOutOfRangeException(nameof(maxForce), value, "A maximum force must be 0 or more.");
            if (_maxForce != value)
                mappingDirty = true;
            _maxForce = value;
        }
    }

    /// <summary>The largest error (pixels, or radians for angles) corrected per step; infinite by default.</summary>
    public double maxError
    {
        get => _maxError;
        set
        {
            if (!(value >= 0))
                throw new ArgumentOutOfRangeException(nameof(maxError), value, "A maximum error must be 0 or more.");
            _maxError = value;
        }
    }

    public bool breakUnderForce
    {
        get => _breakUnderForce;
        set
        {
            if (_breakUnderForce != value)
                mappingDirty = true;
            _breakUnderForce = value;
        }
    }

    public bool breakUnderError { get; set; }

    public bool removeOnBreak { get; set; } = true;

    /// <summary>When true the two bodies do not collide with each other while the joint is in a space.</summary>
    public bool ignore
    {
        get => _ignore;
        set
        {
            if (_ignore == value)
                return;
            _ignore = value;
            if (attachedSpace != null)
            {
                ignoreBodies(value);
                refilterBodies();
            }
        }
    }

    internal bool isSimulated =>
        attachedSpace != null && body1.attachedSpace == attachedSpace && body2.attachedSpace == attachedSpace;

    /// <summary>Whether the engine can solve this joint as it is now set up.</summary>
    internal abstract bool wantsNative { get; }

    /// <summary>A joint the engine solves holds with full strength, so only a force that breaks it can be honoured.</summary>
    private protected bool forceAllowsNative => double.IsPositiveInfinity(_maxForce) || _breakUnderForce;

    internal virtual AetherJoint createNative() => throw new NotSupportedException();

    /// <summary>Brings the engine's joint up to date with this one's values before a step.</summary>
    internal virtual void updateNative()
    {
    }

    /// <summary>Sets up the rows the layer solves this step (none when the engine solves it all).</summary>
    internal abstract void prepareRows(JointSolver solver);

    /// <summary>The force the engine's joint applied in the last step, in scene units.</summary>
    internal virtual double nativeForce(float invDt)
    {
        AetherJoint j = nativeJoint!;
        return j.GetReactionForce(invDt).Length() * Units.PixelsPerUnit;
    }

    /// <summary>The error left after the last step, in pixels or radians.</summary>
    internal abstract double currentError();

    /// <summary>The error a row may correct this step; asks for a break when it is too large.</summary>
    internal double limitError(double error)
    {
        if (Math.Abs(error) <= _maxError)
            return error;
        if (breakUnderError)
            breakRequested = true;
        return Math.Sign(error) * _maxError;
    }

    internal void refreshAttachment()
    {
        Space? target = space;
        if (target == attachedSpace)
            return;
        attachedSpace?.detachConstraint(this);
        target?.attachConstraint(this);
    }

    /// <summary>Enters the bodies in each other's lists of bodies a joint keeps them from touching, or takes them out.</summary>
    internal void ignoreBodies(bool ignoring)
    {
        if (ignoring)
        {
            body1.ignoredByJoints.Add(body2);
            body2.ignoredByJoints.Add(body1);
        }
        else
        {
            body1.ignoredByJoints.Remove(body2);
            body2.ignoredByJoints.Remove(body1);
        }
    }

    internal void refilterBodies()
    {
        body1.refilter();
        body2.refilter();
    }

    internal static void checkFinite(Vec2 v, string name)
    {
        if (!v.isFinite)
            throw new ArgumentOutOfRangeException(name, v, "The value must be finite.");
    }

    /// <summary>How far <paramref name="value"/> lies outside [<paramref name="min"/>, <paramref name="max"/>]; 0 inside.</summary>
    internal static double rangeError(double value, double min, double max) =>
        Math.Max(0, Math.Max(min - value, value - max));

    internal static void checkRange(double min, double max)
    {
        if (!double.IsFinite(min) || !double.IsFinite(max) || min > max)
            throw new ArgumentOutOfRangeException(nameof(min), "jointMin and jointMax must be finite, jointMin not above jointMax.");
    }
}
