using System;

namespace gamekit;

/// <summary>One number of an object that a tween can read and write.</summary>
public sealed class GkTweenProperty
{
    public GkTweenProperty(Func<double> get, Action<double> set)
    {
        this.get = get;
        this.set = set;
    }

    public Func<double> get { get; }
    public Action<double> set { get; }
}
