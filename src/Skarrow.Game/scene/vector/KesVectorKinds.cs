namespace kestrow;

/// <summary>
/// The vector kinds of the scene factory: terrain polygons (plain, carried by a body, or a moving platform) and the gradient sky. A vector sprite that
/// kept its graphics goes under its camera's display sprite and into the builder's draw list; one whose
/// piece went into its group's holder is destroyed at once and not kept.
/// </summary>
public static class KesVectorKinds
{
    /// <summary>Under the camera's display sprite and drawn by the builder, while the sprite keeps its own graphics.</summary>
    public static readonly KesStep<KesVectorSprite> show = static (c, s) =>
    {
        if (!s.alive || s.camera == null) return;
        s.camera.display.addChild(s);
        c.builder.keepDrawnVectorSprite(s);
    };

    public static readonly KesRecipe<KesVectorSprite> vector = new("vector sprite",
        static (c, s) => c.builder.initVectorSprite(s, c.layer, c.element, c.definition),
        static (c, s) =>
        {
            if (s.alive) return;
            s.destroy();
            c.stop();
        },
        show,
        KesRecipeSteps.created,
        KesRecipeSteps.list);

    /// <summary>
    /// The body of a physics vector kind, then its outline drawn moved by the body's centring (into the sprite, or
    /// into its group's holder: the body lives on either way).
    /// </summary>
    public static readonly KesStep<KesPhysVectorSprite> physBody = static (c, s) =>
    {
        (double ox, double oy, bool aligned) = c.builder.initPhysVectorSprite(s, s.worldX, s.worldY, c.element, c.definition);
        s.alignedToCenter = aligned;
        c.builder.drawVector(s, KesVectorInit.outlineOf(c.element), new Skarrow.Physics.Vec2(ox, oy), c.element, c.definition);
    };

    public static readonly KesRecipe<KesPhysVectorSprite> physVector = new("physics vector sprite",
        static (c, s) => c.builder.initVectorSprite(s, c.layer, c.element, c.definition),
        physBody,
        show,
        KesRecipeSteps.created,
        KesRecipeSteps.list);

    /// <summary>The recipe of the vector-drawn moving platforms; the race enters their kind with its own behaviour.</summary>
    public static readonly KesRecipe<DynamicPhysVectorSprite> dynamicPhysVector = new("dynamic physics vector sprite",
        static (c, s) => c.builder.initVectorSprite(s, c.layer, c.element, c.definition),
        physBody,
        static (c, s) => c.builder.initDynamicPhysVectorSprite(s, c.element, c.definition),
        show,
        static (c, s) => c.builder.keepUpdatedVectorSprite(s),
        KesRecipeSteps.created,
        KesRecipeSteps.list);

    public static readonly KesRecipe<KesGradientBackdrop> gradientBackdrop = new("gradient backdrop",
        static (c, b) => c.builder.initGradientBackdrop(b, c.layer, c.element),
        static (c, b) => c.builder.keepGradientBackdrop(b),
        KesRecipeSteps.list);

    public static void register(KesObjectFactory factory)
    {
        factory.register("KesVectorSprite", static c => new KesVectorSprite(c.state, c.x, c.y), vector);
        factory.register("KesPhysVectorSprite", static c => new KesPhysVectorSprite(c.state, c.x, c.y), physVector);
        factory.register("KesGradientBackdrop", static _ => new KesGradientBackdrop(), gradientBackdrop);
    }
}
