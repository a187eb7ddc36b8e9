namespace kestrow;

/// <summary>
/// The physics kinds of the scene factory and the joint pass. Physics sprites are set up as sprites first,
/// then given their body, then added, kept and created like every sprite.
/// </summary>
public static class KesPhysicsKinds
{
    public static readonly KesStep<KesSprite> spriteInit =
        static (c, s) => c.builder.initSprite(s, c.width, c.height, c.layer, c.element, c.definition);

    public static readonly KesStep<KesPhysSprite> physInit =
        static (c, s) => c.builder.initPhysSprite(s, c.width, c.height, c.element, c.definition);

    /// <summary>The recipe of every bitmap physics kind: sprite init; phys init; add; list; created.</summary>
    public static readonly KesRecipe<KesPhysSprite> physics = new("physics",
        spriteInit,
        physInit,
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    /// <summary>The recipe of the moving platforms; the race enters their kind with its own behaviour.</summary>
    public static readonly KesRecipe<DynamicPhysSprite> dynamicPhysics = new("dynamic physics",
        spriteInit,
        physInit,
        static (c, s) => c.builder.initDynamicPhysSprite(s, c.element, c.definition),
        KesRecipeSteps.add,
        KesRecipeSteps.list,
        KesRecipeSteps.created);

    public static void register(KesObjectFactory factory)
    {
        factory.registerJointsPass(static builder => builder.createJoints());
        factory.register("KesPhysSprite", static c => new KesPhysSprite(c.state, c.x, c.y, c.angle), physics);
    }
}
