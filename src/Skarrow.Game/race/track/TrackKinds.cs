/*
 * Ties the names used in level data to a constructor and a recipe, the ordered steps that
 * configure the new object. register() hands these pairs to the factory, which later builds an
 * object from its name. In the recipes here created() is the last step, because an object's
 * created() relies on being configured and added to its state.
 */
using kestrow;

namespace Skarrow.Game;

/// <summary>
/// The track objects levels place: coins and checkpoints, the pads, the moving platforms and free
/// objects, composite objects, sound sources and the bot triggers.
/// </summary>
public static class TrackKinds
{
    /// <summary>A coin's reach goes into its definition first: the cash magnet widens it.</summary>
    public static readonly KesRecipe<KesPhysSprite> cash = new("cash",
        static (c, _) => KesCreateObjects.writeCashShape(c),
        KesPhysicsKinds.spriteInit,
        KesPhysicsKinds.physInit,
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    /// <summary>
    /// The sprite and body set-up run first, then the step that reads the trigger's own attributes
    /// from the element.
    /// </summary>
    public static readonly KesRecipe<AutoplayActionActivator> autoplayActionActivator = new("bot trigger",
        KesPhysicsKinds.spriteInit,
        KesPhysicsKinds.physInit,
        static (c, t) => c.builder.initAutoplayActionActivator(t, c.element),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    /// <summary>
    /// No sprite or body steps: the builder's own step configures the object from its element and
    /// definition.
    /// </summary>
    public static readonly KesRecipe<ComplexObject> complexObject = new("composite object",
        static (c, o) => c.builder.initComplexObject(o, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static readonly KesRecipe<SoundSource> sound = new("sound source",
        static (c, s) => c.builder.initSound(s, c.element),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static void register(KesObjectFactory factory)
    {
        // One recipe serves the pads and the checkpoint, whose differences lie in their classes.
        KesRecipe<KesPhysSprite> physics = KesPhysicsKinds.physics;
        // The coin needs its own recipe, because its shape must be in the definition before the
        // body is made from it.
        factory.register<KesPhysSprite>("Cash", static c => new Cash(c.state, c.x, c.y, c.angle), cash);
        factory.register<KesPhysSprite>("Checkpoint", static c => new Checkpoint(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("SpeedBoost", static c => new SpeedBoost(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("Spring", static c => new Spring(c.state, c.x, c.y, c.angle), physics);
        factory.register<KesPhysSprite>("GravitySwitcher", static c => new GravitySwitcher(c.state, c.x, c.y, c.angle), physics);
        // The type argument is the base class, matching the recipe, while the constructor makes
        // the race's derived class.
        factory.register<DynamicPhysSprite>("DynamicPhysSprite",
            static c => new TrackDynamicSprite(c.state, c.x, c.y, c.angle), KesPhysicsKinds.dynamicPhysics);
        // The vector kind takes no angle in its constructor.
        factory.register<DynamicPhysVectorSprite>("DynamicPhysVectorSprite",
            static c => new TrackDynamicVectorSprite(c.state, c.x, c.y), KesVectorKinds.dynamicPhysVector);
        factory.register("ComplexObject", static c => new ComplexObject(c.state, c.x, c.y, c.color), complexObject);
        factory.register("Sound", static c => new SoundSource(c.state, c.x, c.y), sound);
        factory.register("AutoplayActionActivator",
            static c => new AutoplayActionActivator(c.state, c.x, c.y, c.angle), autoplayActionActivator);
    }
}
