using Skarrow.Physics;

namespace kestrow;

/// <summary>
/// What the physics readers set up on a physics-backed scene object, whatever draws it (a bitmap physics
/// sprite, a physics vector sprite): its body and shapes, the shared material and filter, its damping,
/// its emitter name and its callback types.
/// </summary>
public interface IKesPhysBodySetup : IKesPhysics
{
    InteractionFilter interactionFilter { get; }

    double angularDamping { get; set; }

    /// <summary>Makes the object's body at the world point (pixels), owned by it, in the current physics world.</summary>
    Body createBody(BodyType type, double x, double y);

    void addShape(Shape shape, bool sensor);

    void updateMaterial();

    void updateInteractionFilter();
}
