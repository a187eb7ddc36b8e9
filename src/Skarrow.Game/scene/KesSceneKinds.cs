namespace kestrow;

/// <summary>
/// The one place that fills the factory's table. Every subsystem that adds scene kinds has one
/// registration function in its own folder, called from here; a class name that none of them
/// enters is not a kind ("ERROR: Unknown object: ").
/// </summary>
public static class KesSceneKinds
{
    public static void registerAll(KesObjectFactory factory)
    {
        KesSceneBuilderKinds.register(factory);
        KesSpriteKinds.register(factory);
        KesEffectKinds.register(factory);
        KesControlKinds.register(factory);
        KesVectorKinds.register(factory);
        Skarrow.Game.RaceEffectKinds.register(factory);
        KesPhysicsKinds.register(factory);
        Skarrow.Game.VehicleKinds.register(factory);
        Skarrow.Game.CargoKinds.register(factory);
        Skarrow.Game.PlayerKinds.register(factory);
        Skarrow.Game.OpponentKinds.register(factory);
        Skarrow.Game.RaceKinds.register(factory);
        Skarrow.Game.TrackKinds.register(factory);
        Skarrow.Game.CountedKinds.register(factory);
    }
}
