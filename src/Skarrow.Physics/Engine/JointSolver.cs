using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// Solves what the engine has no joint for (angle limits, motors, distance ranges, line limits, soft
/// pivots and welds, force-limited joints) with impulses before each engine step: the rows of all such
/// constraints are set up from the current poses and then relaxed together for the step's velocity
/// iterations. Stiff rows correct a fraction of their error per step; soft rows act as implicit springs;
/// one-sided limits also stop a body that would cross them during the step.
/// </summary>
internal sealed class JointSolver
{
    /// <summary>Share of a stiff constraint's error corrected per step.</summary>
    private const double Baumgarte = 0.2;

    /// <summary>A row as the relaxation loop reads it: the row itself and where its two bodies' states are.</summary>
    private struct Relaxed
    {
        public ConstraintRow row;
        public int body1;
        public int body2;
        public bool linear1;
        public bool linear2;
        // Which of the row's four parts moves its body: a body that cannot move, or a part whose term or
        // whose inverse mass is 0, is left alone. Found once the step's bodies are all read.
        public bool pushLinear1;
        public bool pushAngular1;
        public bool pushLinear2;
        public bool pushAngular2;
    }

    // The bodies of this step's rows with their poses, velocities and inverse masses read once: the rows
    // are set up from these and relaxed on them, and the velocities go back to the engine once at the end.
    private readonly List<Body> _bodies = new List<Body>();
    private SolverBody[] _states = new SolverBody[16];
    // All rows of the step side by side, each constraint's together in the order of the constraints, so
    // that each iteration runs through one array instead of from constraint to body to state.
    private Relaxed[] _rows = new Relaxed[32];
    private int _rowCount;
    // The states of the bodies of the constraint being set up, once its first row has asked for them.
    private int _body1;
    private int _body2;
    private static long s_stamps;
    private long _stamp;

    public double dt { get; private set; }

    private Vec2 _gravity;

    public void solve(List<Constraint> constraints, double dt, Vec2 gravity, int iterations, List<Constraint> broken)
    {
        this.dt = dt;
        _gravity = gravity;
        _bodies.Clear();
        _rowCount = 0;
        // Stamps are shared by every space's solver, so a body moved to another space never meets a stale copy.
        _stamp = System.Threading.Interlocked.Increment(ref s_stamps);
        foreach (Constraint c in constraints)
        {
            c.rowCount = 0;
            if (!c.active || !c.isSimulated || c.breakRequested || !canMove(c))
                continue;
            c.rowStart = _rowCount;
            _body1 = _body2 = -1;
            c.prepareRows(this);
            if (c.breakRequested)
            {
                broken.Add(c);
                // A joint that breaks now sits the step out.
                _rowCount = c.rowStart;
                c.rowCount = 0;
            }
        }
        // Every joint left with rows after this is being solved this step (the others have none).
        if (_rowCount == 0)
            return;
        // Locals, so that the loop keeps the arrays in registers rather than reading the fields after every store.
        Relaxed[] rows = _rows;
        SolverBody[] states = _states;
        int count = _rowCount;
        for (int r = 0; r < count; r++)
            findPushes(ref rows[r], states);
        for (int it = 0; it < iterations; it++)
            relax(rows, states, count);
        for (int i = 0; i < _bodies.Count; i++)
            _states[i].store(_bodies[i]);
        foreach (Constraint c in constraints)
            if (c.rowCount > 0 && c.breakUnderForce && c.nativeJoint == null && rowForce(c) > c.maxForce)
            {
                c.breakRequested = true;
                broken.Add(c);
            }
    }

    /// <summary>The force the rows applied in the last step, from their accumulated impulses.</summary>
    public double rowForce(Constraint c)
    {
        double sum = 0;
        for (int r = c.rowStart; r < c.rowStart + c.rowCount; r++)
            sum += _rows[r].row.accumulated * _rows[r].row.accumulated;
        return dt > 0 ? Math.Sqrt(sum) / dt : 0;
    }

    /// <summary>A row that drives its error to zero.</summary>
    public void equality(Constraint c, Vec2 linear1, double angular1, Vec2 linear2, double angular2, double error)
    {
        ref ConstraintRow row = ref addRow(c, linear1, angular1, linear2, angular2);
        double k = inverseMass(c, ref row);
        if (k <= 0)
        {
            dropRow(c);
            return;
        }
        spring(c, ref row, k, c.limitError(error));
        finish(c, ref row);
    }

    /// <summary>
    /// A one-sided row: keeps <paramref name="error"/> (the distance past the limit) at or above 0 when
    /// <paramref name="lower"/>, else at or below 0.
    /// </summary>
    public void limit(Constraint c, Vec2 linear1, double angular1, Vec2 linear2, double angular2, double error, bool lower)
    {
        bool crossed = lower ? error < 0 : error > 0;
        if (!crossed && !c.stiff)
            return; // a soft limit only pushes back once it is crossed
        ref ConstraintRow row = ref addRow(c, linear1, angular1, linear2, angular2);
        double k = inverseMass(c, ref row);
        if (k <= 0)
        {
            dropRow(c);
            return;
        }
        if (lower)
            row.lower = 0;
        else
            row.upper = 0;
        if (crossed)
        {
            spring(c, ref row, k, c.limitError(error));
        }
        else
        {
            // Not yet at the limit: only stop the part of the motion that would carry it across.
            row.effectiveMass = 1 / k;
            row.bias = error / dt;
        }
        finish(c, ref row);
    }

    /// <summary>
    /// The rows that keep <paramref name="value"/> within [<paramref name="min"/>, <paramref name="max"/>]:
    /// one equality row when the range is a single value, else a lower and an upper limit.
    /// </summary>
    public void range(Constraint c, Vec2 linear1, double angular1, Vec2 linear2, double angular2, double value, double min, double max)
    {
        if (min == max)
        {
            equality(c, linear1, angular1, linear2, angular2, value - min);
            return;
        }
        limit(c, linear1, angular1, linear2, angular2, value - min, lower: true);
        limit(c, linear1, angular1, linear2, angular2, value - max, lower: false);
    }

    /// <summary>A row that drives the rate of its error to <paramref name="rate"/> (a motor).</summary>
    public void velocity(Constraint c, Vec2 linear1, double angular1, Vec2 linear2, double angular2, double rate)
    {
        ref ConstraintRow row = ref addRow(c, linear1, angular1, linear2, angular2);
        double k = inverseMass(c, ref row);
        if (k <= 0)
        {
            dropRow(c);
            return;
        }
        row.effectiveMass = 1 / k;
        row.bias = -rate;
        finish(c, ref row);
    }

    /// <summary>The row of a point constraint along a world axis: error = (p2 - p1)·axis.</summary>
    public void pointRow(Constraint c, Vec2 axis, Vec2 r1, Vec2 r2, double error) =>
        equality(c, -axis, -r1.cross(axis), axis, r2.cross(axis), error);

    private void spring(Constraint c, ref ConstraintRow row, double k, double error)
    {
        if (c.stiff)
        {
            row.effectiveMass = 1 / k;
            row.bias = Baumgarte * error / dt;
            return;
        }
        double m = 1 / k;
        double omega = 2 * Math.PI * c.frequency;
        double damping = 2 * m * c.damping * omega;
        double stiffness = m * omega * omega;
        double g = dt * (damping + dt * stiffness);
        g = g > 0 ? 1 / g : 0;
        row.gamma = g;
        row.bias = error * dt * stiffness * g;
        row.effectiveMass = 1 / (k + g);
    }

    private void finish(Constraint c, ref ConstraintRow row)
    {
        // Gravity acts during the engine's step, after these impulses; allow for it now.
        ref Relaxed x = ref lastRow;
        row.bias += row.linear1.dot(_states[x.body1].gravityDelta) + row.linear2.dot(_states[x.body2].gravityDelta);
        if (!c.breakUnderForce && !double.IsPositiveInfinity(c.maxForce))
        {
            double most = c.maxForce * dt;
            row.lower = Math.Max(row.lower, -most);
            row.upper = Math.Min(row.upper, most);
        }
    }

    /// <summary>The row being set up: the last one added.</summary>
    private ref Relaxed lastRow => ref _rows[_rowCount - 1];

    private double inverseMass(Constraint c, ref ConstraintRow row)
    {
        ref Relaxed x = ref lastRow;
        ref SolverBody s1 = ref _states[x.body1];
        ref SolverBody s2 = ref _states[x.body2];
        return s1.inverseMass * row.linear1.lengthSquared + s1.inverseInertia * row.angular1 * row.angular1
            + s2.inverseMass * row.linear2.lengthSquared + s2.inverseInertia * row.angular2 * row.angular2;
    }

    /// <summary>The body's pose at the start of this step, for setting up its rows.</summary>
    public ref readonly StepPose pose(Body b) => ref state(b).pose;

    /// <summary>The body's cached state of this step, read from the engine the first time it is asked for.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private ref SolverBody state(Body b)
    {
        if (b.solverStamp != _stamp)
            load(b);
        return ref _states[b.solverIndex];
    }

    private void load(Body b)
    {
        b.solverStamp = _stamp;
        b.solverIndex = _bodies.Count;
        if (_bodies.Count == _states.Length)
            Array.Resize(ref _states, _states.Length * 2);
        ref SolverBody s = ref _states[_bodies.Count];
        s.load(b);
        s.gravityDelta = s.gravityShare != 0 ? _gravity * (s.gravityShare * dt) : Vec2.zero;
        _bodies.Add(b);
    }

    /// <summary>A new row of the constraint, whose rows are the last ones so far; the row's bodies get their state.</summary>
    private ref ConstraintRow addRow(Constraint c, Vec2 linear1, double angular1, Vec2 linear2, double angular2)
    {
        // Every row of a constraint is between the same two bodies: find their states once.
        if (_body1 < 0)
        {
            _body1 = indexOf(c.body1);
            _body2 = indexOf(c.body2);
        }
        int body1 = _body1;
        int body2 = _body2;
        if (_rowCount == _rows.Length)
            Array.Resize(ref _rows, _rows.Length * 2);
        ref Relaxed x = ref _rows[_rowCount++];
        c.rowCount++;
        x.body1 = body1;
        x.body2 = body2;
        x.linear1 = linear1.lengthSquared > 0;
        x.linear2 = linear2.lengthSquared > 0;
        x.row = new ConstraintRow
        {
            linear1 = linear1,
            angular1 = angular1,
            linear2 = linear2,
            angular2 = angular2,
            lower = double.NegativeInfinity,
            upper = double.PositiveInfinity,
        };
        return ref x.row;
    }

    /// <summary>Takes back the row just added.</summary>
    private void dropRow(Constraint c)
    {
        _rowCount--;
        c.rowCount--;
    }

    private int indexOf(Body b)
    {
        state(b);
        return b.solverIndex;
    }

    private static void findPushes(ref Relaxed x, SolverBody[] states)
    {
        ref SolverBody s1 = ref states[x.body1];
        ref SolverBody s2 = ref states[x.body2];
        x.pushLinear1 = s1.movable && x.linear1 && s1.inverseMass > 0;
        x.pushAngular1 = s1.movable && x.row.angular1 != 0 && s1.inverseInertia > 0;
        x.pushLinear2 = s2.movable && x.linear2 && s2.inverseMass > 0;
        x.pushAngular2 = s2.movable && x.row.angular2 != 0 && s2.inverseInertia > 0;
    }

    /// <summary>One pass of relaxation over the rows, in order: each row's impulse moves its bodies before the next row reads them.</summary>
    private static void relax(Relaxed[] rows, SolverBody[] states, int count)
    {
        for (int r = 0; r < count; r++)
        {
            ref Relaxed x = ref rows[r];
            ref ConstraintRow row = ref x.row;
            ref SolverBody s1 = ref states[x.body1];
            ref SolverBody s2 = ref states[x.body2];
            // Angle rows and motors have no linear part: their rate is the angular terms alone.
            double rate = x.linear1 || x.linear2
                ? row.linear1.dot(s1.velocity) + row.angular1 * s1.angularVel + row.linear2.dot(s2.velocity) + row.angular2 * s2.angularVel
                : row.angular1 * s1.angularVel + row.angular2 * s2.angularVel;
            double old = row.accumulated;
            // Kept in a local: reading the field back would wait for the store on every row. The bounds
            // never cross (lower <= 0 <= upper), so this is the clamp without its check of them.
            double accumulated = old + -row.effectiveMass * (rate + row.bias + row.gamma * old);
            if (accumulated < row.lower)
                accumulated = row.lower;
            else if (accumulated > row.upper)
                accumulated = row.upper;
            row.accumulated = accumulated;
            double impulse = accumulated - old;
            if (impulse == 0)
                continue;
            if (x.pushLinear1)
                s1.pushLinear(row.linear1, impulse);
            if (x.pushAngular1)
                s1.pushAngular(row.angular1, impulse);
            if (x.pushLinear2)
                s2.pushLinear(row.linear2, impulse);
            if (x.pushAngular2)
                s2.pushAngular(row.angular2, impulse);
        }
    }

    /// <summary>Nothing to do while neither body can move: both asleep, static or standing still.</summary>
    private static bool canMove(Constraint c) => moving(c.body1) || moving(c.body2);

    private static bool moving(Body b)
    {
        if (b.isMovable)
            return b.native.Awake;
        return b.type == BodyType.KINEMATIC || !b.allowMovement
            ? b.native.LinearVelocity.LengthSquared() > 0 || b.native.AngularVelocity != 0
            : false;
    }
}
