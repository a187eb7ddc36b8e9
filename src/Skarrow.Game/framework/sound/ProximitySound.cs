using gamekit;

namespace kestrow;

/// <summary>
/// What a proximity request gives back: the effect it started (or null) and the distance factor
/// (1 at the camera centre, 0 at the radius and beyond). One record is shared by every request, so
/// take what you need from it before the next one.
/// </summary>
public sealed class ProximitySound
{
    public GkSound? sound;
    public double distance;
}
