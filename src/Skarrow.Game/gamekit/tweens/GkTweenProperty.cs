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

/// <summary>An object whose numbers tweens can animate by name ("x", "y", "angle", "alpha", "scaleXY", "volume" ...).</summary>
public interface IGkTweenable
{
    /// <summary>The property of that name, or null when the object has none.</summary>
    GkTweenProperty? getTweenProperty(string name);
}

/// <summary>An object with a tint colour (0xRRGGBB) and an alpha (0..1), for colour tweens.</summary>
public interface IGkColorable
{
    int color { get; set; }
    double alpha { get; set; }
}
