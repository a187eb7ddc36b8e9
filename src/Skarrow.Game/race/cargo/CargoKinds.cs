/*
 * Maps each carried-object name to a constructor call fed with the placed entry's state, position
 * and angle.
 */
using kestrow;

namespace Skarrow.Game;

/// <summary>The carried objects levels and vehicle files place: physics sprites of their own kinds.</summary>
public static class CargoKinds
{
    public static void register(KesObjectFactory factory)
    {
        // Registered as the base KesPhysSprite, so one KesPhysicsKinds.physics serves all four
        // kinds; what differs sits in their own overrides.
        factory.register<KesPhysSprite>("CarryObject", static c => new CarryObject(c.state, c.x, c.y, c.angle), KesPhysicsKinds.physics);
        factory.register<KesPhysSprite>("CarryObjectAriel", static c => new CarryObjectAriel(c.state, c.x, c.y, c.angle), KesPhysicsKinds.physics);
        factory.register<KesPhysSprite>("CarryObjectCardboardBox",
            static c => new CarryObjectCardboardBox(c.state, c.x, c.y, c.angle), KesPhysicsKinds.physics);
        // Construction leaves the fuse at 20 steps; created() adds a random 0 to 70.
        factory.register<KesPhysSprite>("CarryObjectOilDrum",
            static c => new CarryObjectOilDrum(c.state, c.x, c.y, c.angle), KesPhysicsKinds.physics);
    }
}
