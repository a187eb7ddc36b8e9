using kestrow;

namespace Skarrow.Game;

/// <summary>
/// Fills the scene factory's table. Every subsystem that adds scene kinds has one registration function
/// in its own folder, called from here, so that the scene builder names none of the classes above it; a
/// class name that none of them enters is not a kind ("ERROR: Unknown object: ").
/// </summary>
public static class SceneKindRegistrations
{
    /// <summary>A table holding every subsystem's kinds.</summary>
    public static KesObjectFactory NewTable()
    {
        var factory = new KesObjectFactory();
        RegisterAll(factory);
        return factory;
    }

    /// <summary>Enters every subsystem's kinds; a kind already in the table is an error.</summary>
    public static void RegisterAll(KesObjectFactory factory)
    {
        KesSceneBuilderKinds.register(factory);
        KesSpriteKinds.register(factory);
        KesEffectKinds.register(factory);
        KesControlKinds.register(factory);
        KesVectorKinds.register(factory);
        RaceEffectKinds.register(factory);
        KesPhysicsKinds.register(factory);
        VehicleKinds.register(factory);
        CargoKinds.register(factory);
        PlayerKinds.register(factory);
        OpponentKinds.register(factory);
        RaceKinds.register(factory);
        TrackKinds.register(factory);
        CountedKinds.register(factory);
        TutorialKinds.register(factory);
    }
}
