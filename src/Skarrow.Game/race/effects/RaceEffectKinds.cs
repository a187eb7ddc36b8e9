/*
 * Ties names to constructors, so that the scene factory can build race effects from a string. Each
 * entry pairs a name with a function that builds the object from the context it is handed, plus a
 * recipe shared by its whole family, emitters or sprites.
 */
using kestrow;

namespace Skarrow.Game;

/// <summary>The race's weather emitters and light, lightning and vignette pictures in the scene factory.</summary>
public static class RaceEffectKinds
{
    /// <summary>
    /// The names are plain strings, so renaming a class leaves its key unchanged.
    /// </summary>
    public static void register(KesObjectFactory factory)
    {
        KesRecipe<KesEmitter> emitter = KesEffectKinds.emitter;
        factory.register<KesEmitter>("RainEmitter", static c => new RainEmitter(c.state, c.x, c.y), emitter);
        factory.register<KesEmitter>("SnowEmitter", static c => new SnowEmitter(c.state, c.x, c.y), emitter);
        factory.register<KesEmitter>("RainEmitterInGame", static c => new RainEmitterInGame(c.state, c.x, c.y), emitter);
        // Derives from SnowEmitter and shares its static direction target, but sets its launch
        // speed from the screen height.
        factory.register<KesEmitter>("SnowEmitterInGame", static c => new SnowEmitterInGame(c.state, c.x, c.y), emitter);
        factory.register<KesEmitter>("EmbersEmitter", static c => new EmbersEmitter(c.state, c.x, c.y), emitter);
        factory.register<KesEmitter>("VolcanoEmitter", static c => new VolcanoEmitter(c.state, c.x, c.y), emitter);
        factory.register<KesEmitter>("JumpStartEmitter", static c => new JumpStartEmitter(c.state, c.x, c.y), emitter);
        factory.register<KesEmitter>("TickerTapeEmitter", static c => new TickerTapeEmitter(c.state, c.x, c.y), emitter);

        KesRecipe<KesSprite> sprite = KesSpriteKinds.sprite;
        // Sprites also take the scene's angle; Light keeps it as the offset added to its aim.
        factory.register<KesSprite>("Light", static c => new Light(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesSprite>("Lightning", static c => new Lightning(c.state, c.x, c.y, c.angle), sprite);
        factory.register<KesSprite>("Vignette", static c => new Vignette(c.state, c.x, c.y, c.angle), sprite);
    }
}
