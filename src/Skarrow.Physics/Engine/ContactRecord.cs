using System;
using System.Collections;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using EngineContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Skarrow.Physics;

/// <summary>
/// The layer's record of one pair of touching shapes, kept from step to step while they touch, so that
/// callbacks can read a snapshot of the contact after the engine has let go of it.
/// </summary>
internal sealed class ContactRecord
{
    public Shape shapeA = null!;
    public Shape shapeB = null!;

    /// <summary>The tracker that keeps this record, and the next of its first shape's records (see <see cref="Shape.records"/>).</summary>
    public InteractionTracker? tracker;
    public ContactRecord? nextOfA;
    public ArbiterType type;
    public long beganStamp;
    public long seenStamp;
    public Vec2 normal;
    public int pointCount;

    /// <summary>The engine's normal impulse of the last step, summed over the points (engine units).</summary>
    public double normalImpulse;

    public readonly Contact[] points = { new Contact(), new Contact() };
    public readonly MatchCache matches = new MatchCache();
    public readonly ContactsView contactsView;
    public readonly Arbiter forward;
    public readonly Arbiter reversed;

    private Edge? _edge;
    private EngineContact? _engineContact;
    private bool _swapped;
    private bool _hasEdge;
    private readonly uint[] _previousKeys = new uint[2];
    private int _previousCount;

    public ContactRecord()
    {
        contactsView = new ContactsView(this);
        forward = new Arbiter(this, false);
        reversed = new Arbiter(this, true);
    }

    public void reset(Shape a, Shape b, long stamp)
    {
        shapeA = a;
        shapeB = b;
        beganStamp = stamp;
        seenStamp = 0;
        pointCount = 0;
        _previousCount = 0;
        _hasEdge = false;
        _engineContact = null;
        normal = Vec2.zero;
        normalImpulse = 0;
        matches.forget();
    }

    public Edge? edgeOf(Shape shape) => _hasEdge && ReferenceEquals(_edge!.shape, shape) ? _edge : null;

    /// <summary>A sensor overlap has no geometry.</summary>
    public void readSensor()
    {
        type = ArbiterType.SENSOR;
        pointCount = 0;
        _previousCount = 0;
        _hasEdge = false;
        _engineContact = null;
        normal = Vec2.zero;
        normalImpulse = 0;
    }

    /// <summary>
    /// Reads the engine contact's points, their freshness and impulses; <paramref name="swapped"/> when its
    /// fixture A belongs to shapeB. Where the contact lies waits for <see cref="readGeometry"/>, which
    /// must follow within the same step.
    /// </summary>
    public void readCollision(EngineContact c, bool swapped, bool began)
    {
        type = ArbiterType.COLLISION;
        _engineContact = c;
        _swapped = swapped;
        ref Manifold m = ref c.Manifold;
        int count = Math.Min(m.PointCount, 2);
        double impulse = 0;
        for (int i = 0; i < count; i++)
        {
            uint key = m.Points[i].Id.Key;
            Contact p = points[i];
            p.fresh = began || !hadKey(key);
            p.key = key;
            impulse += m.Points[i].NormalImpulse;
        }
        pointCount = count;
        normalImpulse = impulse;
        _previousCount = count;
        for (int i = 0; i < count; i++)
            _previousKeys[i] = points[i].key;
    }

    /// <summary>Where the collision read last lies: its normal, its points in the world and the reference edge.</summary>
    public void readGeometry()
    {
        if (type != ArbiterType.COLLISION || _engineContact == null)
            return;
        EngineContact c = _engineContact;
        c.GetWorldManifold(out AVec n, out FixedArray2<AVec> worldPoints);
        ref Manifold m = ref c.Manifold;
        normal = _swapped ? new Vec2(-n.X, -n.Y) : new Vec2(n.X, n.Y);
        for (int i = 0; i < pointCount; i++)
            points[i].position = Units.fromEngine(worldPoints[i]);

        // The reference face belongs to the engine's fixture A or B; its normal is in that body's frame.
        _hasEdge = false;
        if (m.Type == ManifoldType.FaceA || m.Type == ManifoldType.FaceB)
        {
            var owner = (m.Type == ManifoldType.FaceA ? c.FixtureA : c.FixtureB).Tag as Shape;
            if (owner is Polygon or EdgeLoop && owner.owner != null)
                setEdge(owner, new Vec2(m.LocalNormal.X, m.LocalNormal.Y));
        }
        else if (c.FixtureA.Tag is EdgeLoop loop && loop.owner != null)
        {
            // A round shape on a corner of a loop (the engine's loop is always fixture A): the surface
            // there faces the shape, as a polygon's corner does.
            setEdge(loop, loop.owner.worldVectorToLocal(new Vec2(n.X, n.Y)));
        }
        _engineContact = null;
    }

    private void setEdge(Shape owner, Vec2 local)
    {
        _edge ??= new Edge();
        _edge.set(owner, local, owner.owner!.rotation);
        _hasEdge = true;
    }

    private bool hadKey(uint key)
    {
        for (int i = 0; i < _previousCount; i++)
            if (_previousKeys[i] == key)
                return true;
        return false;
    }

    internal sealed class ContactsView : IReadOnlyList<Contact>
    {
        private readonly ContactRecord _record;

        public ContactsView(ContactRecord record)
        {
            _record = record;
        }

        public Contact this[int index]
        {
            get
            {
                if ((uint)index >= (uint)_record.pointCount)
                    throw new ArgumentOutOfRangeException(nameof(index));
                return _record.points[index];
            }
        }

        public int Count => _record.pointCount;

        public IEnumerator<Contact> GetEnumerator()
        {
            for (int i = 0; i < _record.pointCount; i++)
                yield return _record.points[i];
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
