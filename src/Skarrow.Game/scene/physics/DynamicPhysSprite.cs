using gamekit;

namespace kestrow;

/// <summary>
/// A level object whose body type decides what it is: a kinematic moving platform driven by the race's sync
/// frame, a free dynamic object, or a static piece. The scene sets up its motion channels in
/// <see cref="motion"/>; how a platform follows them belongs to the race's moving platforms.
/// </summary>
public class DynamicPhysSprite : KesPhysSprite
{
    /// <summary>The rotation, x and y channels as the level file set them.</summary>
    public readonly KesDynamicMotion motion = new KesDynamicMotion();

    public DynamicPhysSprite(GkState? parentState, double x, double y, double angle) : base(parentState, x, y, angle)
    {
    }
}
