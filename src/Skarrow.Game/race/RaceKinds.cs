using kestrow;

namespace Skarrow.Game;

/// <summary>The race's own scene kinds: the start lights, the place and alert badges and the minimap markers.</summary>
public static class RaceKinds
{
    public static void register(KesObjectFactory factory)
    {
        KesRecipe<KesSprite> sprite = KesSpriteKinds.sprite;
        factory.register<KesSprite>("StartLight", static c => new StartLight(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesSprite>("RacePosition", static c => new RacePosition(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesSprite>("AlertSprite", static c => new AlertSprite(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesSprite>("MiniMapObject", static c => new MiniMapObject(c.state, c.x, c.y, c.angle), sprite);
    }

    /// <summary>
    /// The level's vehicle slots while the game has no vehicles to fill them: the "Player" slot gets the
    /// standing stand-in and the opponents' "Ai" slots build nothing, so the player races alone. A slot
    /// whose own kind is entered keeps it. Only a race started from the command line asks for them.
    /// </summary>
    public static void registerSlotStandIns(KesObjectFactory factory)
    {
        if (factory.find("Player") == null)
            RaceStandInPlayer.register(factory);
        if (factory.find("Ai") == null)
            factory.register<object>("Ai", static _ => null, new KesRecipe<object>("opponent slot"));
    }
}
