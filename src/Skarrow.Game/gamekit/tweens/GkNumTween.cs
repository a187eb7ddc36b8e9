using System;

namespace gamekit;

/// <summary>Counts a number from one value to another and hands every value to a callback (count-ups, bars).</summary>
public sealed class GkNumTween : GkTween
{
    readonly double _from;
    readonly double _to;
    Action<double>? _onValue;

    public GkNumTween(double from, double to, double duration, GkTweenOptions? options = null, Action<double>? onValue = null)
        : base(duration, options)
    {
        _from = from;
        _to = to;
        _onValue = onValue;
        value = from;
    }

    /// <summary>The value last counted.</summary>
    public double value { get; private set; }

    protected override void apply(double eased)
    {
        value = _from + (_to - _from) * eased;
        _onValue?.Invoke(value);
    }

    protected override void dropTarget() => _onValue = null;
}
