using vuz;

namespace kestrow;

/// <summary>
/// What receives a state's screen shake: the camera target, which adds the offset to the view it
/// steers. The state writes the offset into <see cref="shakeOffset"/> every step while a shake runs.
/// </summary>
public interface IKesShakeTarget
{
    Point shakeOffset { get; }
}
