using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The vehicle parts a vehicle scene names: wheels and wreck pieces are physics sprites of their own
/// kind; the driver and the lights are pictures pinned to a body.
/// </summary>
public static class VehicleKinds
{
    public static void register(KesObjectFactory factory)
    {
        factory.register<KesPhysSprite>("Wheel", static c => new Wheel(c.state, c.x, c.y, c.angle), KesPhysicsKinds.physics);
        factory.register<KesPhysSprite>("ExplosionVehicleObject",
            static c => new ExplosionVehicleObject(c.state, c.x, c.y, c.angle), KesPhysicsKinds.physics);
        factory.register<KesAttachedSprite>("Driver", static c => new Driver(c.state, c.x, c.y, c.angle), KesEffectKinds.attachedSprite);
        factory.register<KesAttachedSprite>("AttachedLight", static c => new AttachedLight(c.state, c.x, c.y, c.angle), KesEffectKinds.attachedSprite);
        factory.register<KesAttachedSprite>("BrakeLight", static c => new BrakeLight(c.state, c.x, c.y, c.angle), KesEffectKinds.attachedSprite);
        factory.register<KesAttachedSprite>("TurboLight", static c => new TurboLight(c.state, c.x, c.y, c.angle), KesEffectKinds.attachedSprite);
    }
}
