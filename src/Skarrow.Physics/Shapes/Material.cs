using System;
using System.Collections.Generic;

namespace Skarrow.Physics;

/// <summary>
/// The surface and mass properties of shapes. One material may be shared by many shapes; a change of
/// any value reaches at once every shape that uses it on a body in a space (a body entering a space
/// takes its materials' current values). Density is mass per 1000 square pixels.
/// Two touching shapes combine friction as the geometric mean and elasticity as the larger value.
/// </summary>
public sealed class Material
{
    private double _elasticity;
    private double _dynamicFriction;
    private double _staticFriction;
    private double _density;
    private double _rollingFriction;

    internal readonly List<Shape> users = new List<Shape>();

    public Material(double elasticity = 0, double dynamicFriction = 1, double staticFriction = 2,
        double density = 1, double rollingFriction = 0.001)
    {
        _elasticity = check(elasticity, nameof(elasticity));
        _dynamicFriction = check(dynamicFriction, nameof(dynamicFriction));
        _staticFriction = check(staticFriction, nameof(staticFriction));
        _density = check(density, nameof(density));
        _rollingFriction = check(rollingFriction, nameof(rollingFriction));
    }

    /// <summary>Coefficient of restitution: 0 stops dead, 1 bounces back fully, above 1 gains energy.</summary>
    public double elasticity
    {
        get => _elasticity;
        set { _elasticity = check(value, nameof(elasticity)); changed(false); }
    }

    /// <summary>Friction while the surfaces slide over each other.</summary>
    public double dynamicFriction
    {
        get => _dynamicFriction;
        set { _dynamicFriction = check(value, nameof(dynamicFriction)); changed(false); }
    }

    /// <summary>Friction while the surfaces (nearly) rest against each other.</summary>
    public double staticFriction
    {
        get => _staticFriction;
        set { _staticFriction = check(value, nameof(staticFriction)); changed(false); }
    }

    public double density
    {
        get => _density;
        set { _density = check(value, nameof(density)); changed(true); }
    }

    /// <summary>Resistance of a circle to rolling over a surface it presses on.</summary>
    public double rollingFriction
    {
        get => _rollingFriction;
        set { _rollingFriction = check(value, nameof(rollingFriction)); changed(false); }
    }

    public Material copy() => new Material(_elasticity, _dynamicFriction, _staticFriction, _density, _rollingFriction);

    private void changed(bool density)
    {
        for (int i = 0; i < users.Count; i++)
            users[i].materialChanged(density);
    }

    private static double check(double value, string name)
    {
        if (!(value >= 0) || double.IsInfinity(value))
            throw new ArgumentOutOfRangeException(name, value, "A material value must be a finite number of 0 or more.");
        return value;
    }
}
