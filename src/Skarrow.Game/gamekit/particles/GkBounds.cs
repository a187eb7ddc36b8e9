using System;

namespace gamekit;

/// <summary>A range (min, max) that emitter values are drawn from; max is never below min.</summary>
public sealed class GkBounds
{
    readonly bool _minAtLeastZero;

    /// <param name="minAtLeastZero">Keep min at 0 or above (alpha ranges).</param>
    public GkBounds(double min = 0, double max = 0, bool minAtLeastZero = false)
    {
        _minAtLeastZero = minAtLeastZero;
        set(min, max);
    }

    public double min { get; private set; }
    public double max { get; private set; }

    /// <summary>Stores the range: min raised to 0 for alpha ranges, max raised to min.</summary>
    public GkBounds set(double min, double max)
    {
        if (_minAtLeastZero)
            min = Math.Max(0, min);
        this.min = min;
        this.max = Math.Max(max, min);
        return this;
    }

    /// <summary>min + random x (max - min); no draw from the generator when min equals max.</summary>
    public double draw(GkRandom random) => min == max ? min : min + random.next() * (max - min);
}
