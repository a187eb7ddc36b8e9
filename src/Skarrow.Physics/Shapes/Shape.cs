using System;
using System.Collections.Generic;
using System.Threading;
using nkast.Aether.Physics2D.Dynamics;
using AetherBody = nkast.Aether.Physics2D.Dynamics.Body;
using AetherShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Skarrow.Physics;

/// <summary>
/// A piece of a body's outline in the body's own coordinates (pixels, origin at the body's position),
/// with a material, an interaction filter and a sensor flag. A sensor senses but never collides.
/// </summary>
public abstract class Shape
{
    private static long s_nextId;

    internal readonly long id = Interlocked.Increment(ref s_nextId);

    private Material _material;
    private InteractionFilter _filter;
    private bool _sensorEnabled;

    internal Body? owner;

    /// <summary>The records of the pairs this shape touches as the pair's first (lower id) shape, linked through the records.</summary>
    internal ContactRecord? records;

    /// <summary>The engine's pieces of this shape (a convex polygon of many corners needs several).</summary>
    internal readonly List<Fixture> fixtures = new List<Fixture>(1);

    /// <summary>
    /// Whether the shape is registered with its material and filter for changes: only while its body is
    /// in a space, so a material shared by many scenes does not keep the shapes of finished ones alive.
    /// </summary>
    private bool _listening;

    private protected Shape(Material? material, InteractionFilter? filter)
    {
        _material = material ?? new Material();
        _filter = filter ?? new InteractionFilter();
    }

    public Body? body => owner;

    public Material material
    {
        get => _material;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_material, value))
                return;
            if (_listening)
            {
                _material.users.Remove(this);
                value.users.Add(this);
            }
            _material = value;
            materialChanged(true);
        }
    }

    public InteractionFilter filter
    {
        get => _filter;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (ReferenceEquals(_filter, value))
                return;
            if (_listening)
            {
                _filter.users.Remove(this);
                value.users.Add(this);
            }
            _filter = value;
            refilter();
        }
    }

    public bool sensorEnabled
    {
        get => _sensorEnabled;
        set
        {
            if (_sensorEnabled == value)
                return;
            owner?.ensureUnlocked();
            _sensorEnabled = value;
            foreach (Fixture f in fixtures)
                f.IsSensor = value;
            refilter();
        }
    }

    /// <summary>Area in square pixels.</summary>
    public abstract double area { get; }

    /// <summary>Centre of the area in the body's coordinates.</summary>
    public abstract Vec2 localCOM { get; }

    /// <summary>The shape's geometry in engine units, split into pieces the engine accepts.</summary>
    internal abstract void engineShapes(List<AetherShape> output, float density);

    /// <summary>Moves the geometry within the body (used when the body is aligned).</summary>
    internal abstract void translate(Vec2 offset);

    /// <summary>Whether the shape lies entirely inside the world circle, with the body where it is.</summary>
    internal abstract bool insideCircle(Vec2 centre, double radius);

    internal float engineDensity => (float)(_material.density * Units.DensityScale);

    internal void createFixtures(AetherBody native)
    {
        var pieces = new List<AetherShape>(1);
        engineShapes(pieces, engineDensity);
        foreach (AetherShape piece in pieces)
        {
            var fixture = new Fixture(piece)
            {
                Tag = this,
                Friction = (float)_material.dynamicFriction,
                Restitution = (float)_material.elasticity,
                IsSensor = _sensorEnabled,
            };
            native.Add(fixture);
            fixtures.Add(fixture);
        }
    }

    internal void removeFixtures(AetherBody native)
    {
        foreach (Fixture f in fixtures)
            native.Remove(f);
        fixtures.Clear();
    }

    /// <summary>Registers for (or stops hearing) changes of the material and filter, catching up on entry.</summary>
    internal void listen(bool on)
    {
        if (_listening == on)
            return;
        _listening = on;
        if (on)
        {
            _material.users.Add(this);
            _filter.users.Add(this);
            materialChanged(true);
        }
        else
        {
            _material.users.Remove(this);
            _filter.users.Remove(this);
        }
    }

    internal void materialChanged(bool density)
    {
        if (density && fixtures.Count > 0)
            owner?.ensureUnlocked();
        foreach (Fixture f in fixtures)
        {
            f.Friction = (float)_material.dynamicFriction;
            f.Restitution = (float)_material.elasticity;
            if (density)
                f.Shape.Density = engineDensity;
        }
        if (density)
            owner?.massChanged();
    }

    /// <summary>Asks the engine to re-decide every contact of this shape and to look for new ones.</summary>
    internal void refilter()
    {
        if (fixtures.Count == 0)
            return;
        owner?.ensureUnlocked();
        foreach (Fixture f in fixtures)
        {
            // Changing the category flags the fixture's contacts for filtering and touches its proxies;
            // the categories themselves are not used by the layer, so they go straight back.
            f.CollisionCategories = Category.Cat2;
            f.CollisionCategories = Category.Cat1;
        }
    }
}
