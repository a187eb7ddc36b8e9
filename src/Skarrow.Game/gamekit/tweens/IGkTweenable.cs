namespace gamekit;

/// <summary>An object whose numbers tweens can animate by name ("x", "y", "angle", "alpha", "scaleXY", "volume" ...).</summary>
public interface IGkTweenable
{
    /// <summary>The property of that name, or null when the object has none.</summary>
    GkTweenProperty? getTweenProperty(string name);
}
