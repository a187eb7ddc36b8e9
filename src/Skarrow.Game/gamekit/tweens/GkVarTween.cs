using System;
using System.Collections.Generic;

namespace gamekit;

/// <summary>
/// Tweens named numbers of an object to end values. The start values are read when the start delay has passed,
/// so a tween queued behind another starts from where that one left off.
/// </summary>
public sealed class GkVarTween : GkTween
{
    IGkTweenable? _target;
    readonly GkTweenProperty[] _properties;
    readonly double[] _from;
    readonly double[] _to;

    public GkVarTween(IGkTweenable target, IReadOnlyDictionary<string, double> values, double duration, GkTweenOptions? options = null)
        : base(duration, options)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(values);
        _target = target;
        _properties = new GkTweenProperty[values.Count];
        _from = new double[values.Count];
        _to = new double[values.Count];
        int i = 0;
        foreach (KeyValuePair<string, double> pair in values)
        {
            _properties[i] = target.getTweenProperty(pair.Key)
                ?? throw new ArgumentException($"Cannot tween \"{pair.Key}\" of {target.GetType().Name}: it has no such property.", nameof(values));
            _to[i] = pair.Value;
            i++;
        }
    }

    /// <summary>The object being tweened; null after destroy.</summary>
    public IGkTweenable? target => _target;

    protected override bool readsStartLate => true;

    protected override void begin()
    {
        for (int i = 0; i < _properties.Length; i++)
            _from[i] = _properties[i].get();
    }

    protected override void apply(double eased)
    {
        if (_target == null)
            return;
        for (int i = 0; i < _properties.Length; i++)
            _properties[i].set(_from[i] + (_to[i] - _from[i]) * eased);
    }

    protected override void dropTarget() => _target = null;
}
