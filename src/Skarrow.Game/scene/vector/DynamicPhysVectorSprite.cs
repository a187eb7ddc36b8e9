using gamekit;

namespace kestrow;

/// <summary>A vector-drawn moving platform: a physics vector sprite with the platform's motion channels.</summary>
public class DynamicPhysVectorSprite : KesPhysVectorSprite
{
    /// <summary>The rotation, x and y channels as the level file set them.</summary>
    public readonly KesDynamicMotion motion = new KesDynamicMotion();

    public DynamicPhysVectorSprite(GkState? parentState, double x, double y) : base(parentState, x, y)
    {
    }
}
