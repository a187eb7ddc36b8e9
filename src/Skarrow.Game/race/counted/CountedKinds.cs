using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The counted track objects levels place. The crate, the box, the drum, the traffic light and the cone
/// are built only in a live event or while the mission counts their class; the trash-can group and the
/// speed camera only in a live event or while the mission's class starts their name.
/// </summary>
public static class CountedKinds
{
    public static void register(KesObjectFactory factory)
    {
        KesRecipe<KesPhysSprite> physics = KesPhysicsKinds.physics;
        factory.register<KesPhysSprite>("MissionObject", static c => new MissionObject(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("Crate", static c => new Crate(c.state, c.x, c.y, c.angle), physics, gated);
        factory.register<KesPhysSprite>("CardboardBox", static c => new CardboardBox(c.state, c.x, c.y, c.angle), physics, gated);
        factory.register<KesPhysSprite>("Snowball", static c => new Snowball(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("Snowman", static c => new Snowman(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("TrashCan", static c => new TrashCan(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("TrafficCone", static c => new TrafficCone(c.state, c.x, c.y, c.angle), physics, gated);
        factory.register<KesPhysSprite>("OilDrum", static c => new OilDrum(c.state, c.x, c.y, c.angle), physics, gated);
        factory.register<KesPhysSprite>("TrafficLight", static c => new TrafficLight(c.state, c.x, c.y, c.angle), physics, gated);
        factory.register<KesPhysSprite>("Beachball", static c => new Beachball(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("People", static c => new People(c.state, c.x, c.y, c.angle), physics);
        factory.register<ComplexObject>("TrashCanComplex", static c => new TrashCanComplex(c.state, c.x, c.y, c.color),
            TrackKinds.complexObject, compositeGated);
        factory.register<ComplexObject>("SpeedCamera", static c => new SpeedCamera(c.state, c.x, c.y, c.color),
            TrackKinds.complexObject, compositeGated);
    }

    private static bool gated(KesObjectContext c) => KesCreateObjects.missionObjectGate(c.className);

    private static bool compositeGated(KesObjectContext c) => KesCreateObjects.complexObjectGate(c.className);
}
