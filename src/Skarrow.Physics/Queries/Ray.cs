/*
 * Holds the input of a ray query and keeps it valid: the constructor assigns through the
 * properties, so the same checks guard a new ray and later changes. The direction is stored as
 * given, and SpaceQueries.rayCast makes it a unit vector, so its length does not stretch the
 * reach: direction (3, 0) with maxDistance 10 still ends 10 pixels away.
 */
using System;

namespace Skarrow.Physics;

/// <summary>A ray from <see cref="origin"/> along <see cref="direction"/>, at most <see cref="maxDistance"/> pixels long.</summary>
public sealed class Ray
{
    private Vec2 _origin;
    private Vec2 _direction;
    private double _maxDistance;

    public Ray(Vec2 origin, Vec2 direction, double maxDistance = double.PositiveInfinity)
    {
        this.origin = origin;
        this.direction = direction;
        this.maxDistance = maxDistance;
    }

    public Vec2 origin
    {
        get => _origin;
        set
        {
            if (!value.isFinite)
                throw new ArgumentOutOfRangeException(nameof(origin), value, "A ray's origin must be finite.");
            _origin = value;
        }
    }

    /// <summary>Any length; a zero direction hits nothing.</summary>
    public Vec2 direction
    {
        get => _direction;
        set
        {
            if (!value.isFinite)
                throw new ArgumentOutOfRangeException(nameof(direction), value, "A ray's direction must be finite.");
            _direction = value;
        }
    }

    public double maxDistance
    {
        get => _maxDistance;
        set
        {
            // NaN needs its own test because NaN < 0 is false. Infinity passes and means no limit
            // of the ray's own.
            if (double.IsNaN(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(maxDistance), value, "A ray's length must be 0 or more.");
            _maxDistance = value;
        }
    }
}
