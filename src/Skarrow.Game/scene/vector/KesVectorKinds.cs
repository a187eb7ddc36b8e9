namespace kestrow;

/// <summary>
/// The vector kinds of the scene factory: terrain polygons and the gradient sky. A vector sprite that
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

    public static readonly KesRecipe<KesGradientBackdrop> gradientBackdrop = new("gradient backdrop",
        static (c, b) => c.builder.initGradientBackdrop(b, c.layer, c.element),
        static (c, b) => c.builder.keepGradientBackdrop(b),
        KesRecipeSteps.list);

    public static void register(KesObjectFactory factory)
    {
        factory.register("KesVectorSprite", static c => new KesVectorSprite(c.state, c.x, c.y), vector);
        factory.register("KesGradientBackdrop", static _ => new KesGradientBackdrop(), gradientBackdrop);
    }
}
